/*
 * Turns the argument list into one ParsedCommand, or into a failed one that carries an error
 * message. Parse picks the command from the first argument, TryReadOptions collects the rest into
 * a dictionary of names and values, and the chosen command's parser folds each entry into its
 * options record; the preview commands hand the dictionary to PreviewArguments instead. Helpers
 * that check a value throw FormatException, which Parse catches, so a new helper has to report bad
 * input the same way.
 */
using System.Globalization;
using DuoArcade.Desktop.Previews;
using DuoArcade.Game.Core;

namespace DuoArcade.Desktop.Cli;

/// <summary>
/// Reads the command line: no command opens the window; <c>sim</c> and <c>bench</c> run headless; <c>scenes</c> lists the scene names.
/// Options are <c>--name value</c> or <c>--name=value</c>; anything unknown is an error, never ignored.
/// </summary>
internal static class CommandLine
{
    /// <summary>
    /// Options that stand alone. A new flag must be added here as well as in its command's switch,
    /// or TryReadOptions takes the argument after it as its value.
    /// </summary>
    private static readonly HashSet<string> Flags = new(StringComparer.Ordinal) { "--fullscreen", "--json", "--play", "--help", "-h" };

    public static ParsedCommand Parse(IReadOnlyList<string> args)
    {
        var kind = CommandKind.Window;
        int start = 0;
        // Only the first argument can name a command. When it starts with a dash, the command
        // stays Window and reading begins at index 0, so that the option itself is not skipped.
        if (args.Count > 0 && !args[0].StartsWith('-'))
        {
            switch (args[0])
            {
                case "sim": kind = CommandKind.Sim; break;
                case "bench": kind = CommandKind.Bench; break;
                case "scenes": kind = CommandKind.Scenes; break;
                case "record-previews": kind = CommandKind.RecordPreviews; break;
                case "serve-previews": kind = CommandKind.ServePreviews; break;
                // Returns at once, so whatever follows "help" is not checked.
                case "help": return new ParsedCommand(CommandKind.Help);
                default: return ParsedCommand.Failed($"unknown command \"{args[0]}\"");
            }
            start = 1;
        }

        if (!TryReadOptions(args, start, out var options, out var error)) return ParsedCommand.Failed(error);
        // Checked before the command's own rules, so "sim --help" works without the --scene that
        // ParseSim demands. Errors in the form of the options, such as a repeated name, still come
        // first.
        if (options.ContainsKey("--help") || options.ContainsKey("-h")) return new ParsedCommand(CommandKind.Help);

        try
        {
            return kind switch
            {
                CommandKind.Sim => ParseSim(options),
                CommandKind.Bench => ParseBench(options),
                CommandKind.RecordPreviews => new ParsedCommand(kind) { Record = PreviewArguments.Record(options) },
                CommandKind.ServePreviews => new ParsedCommand(kind) { Serve = PreviewArguments.Serve(options) },
                CommandKind.Scenes => options.Count == 0 ? new ParsedCommand(CommandKind.Scenes) : throw Unknown(options.Keys.First(), "scenes"),
                _ => ParseWindow(options),
            };
        }
        catch (FormatException e)
        {
            // The exception's message becomes the text of the failed result, so messages are
            // worded for the person at the command line.
            return ParsedCommand.Failed(e.Message);
        }
    }

    /// <summary>
    /// Splits arguments into names and values without knowing which names a command accepts; the
    /// command parsers reject unknown ones. On false, options may be partly filled and error says
    /// why.
    /// </summary>
    private static bool TryReadOptions(IReadOnlyList<string> args, int start, out Dictionary<string, string> options, out string error)
    {
        options = new Dictionary<string, string>(StringComparer.Ordinal);
        error = "";
        for (int i = start; i < args.Count; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith('-'))
            {
                error = $"unexpected argument \"{arg}\"";
                return false;
            }
            string name = arg, value = "";
            // Only the first equals sign splits: "--profile=a=b" gives the value "a=b". "--scene="
            // gives an empty value, which NonEmpty refuses later.
            int eq = arg.IndexOf('=');
            if (eq > 0)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
            }
            else if (!Flags.Contains(name))
            {
                if (i + 1 >= args.Count)
                {
                    error = $"{name} needs a value";
                    return false;
                }
                // Takes the next argument as it stands, even with a leading dash, so "--seed -5"
                // reads as minus five. Advancing i keeps the loop from reading the value as an
                // option.
                value = args[++i];
            }
            // Both spellings share one key, so "--seed 1 --seed=2" is refused instead of one value
            // silently winning.
            if (!options.TryAdd(name, value))
            {
                error = $"{name} is given twice";
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Starts from the defaults of WindowOptions and replaces one property per option given, so
    /// options left out keep their default.
    /// </summary>
    private static ParsedCommand ParseWindow(Dictionary<string, string> o)
    {
        var result = new WindowOptions();
        foreach (var (name, value) in o)
        {
            result = name switch
            {
                "--scene" => result with { Scene = NonEmpty(name, value) },
                "--players" => result with { Players = IntIn(name, value, 1, 2) },
                "--lang" => result with { Language = LanguageCode(value) },
                "--seed" => result with { Seed = Int(name, value) },
                "--fullscreen" => result with { Fullscreen = true },
                "--size" => WithSize(result, value),
                "--aspect" => result with { Aspect = Aspect(value) },
                "--renderer" => result with { Renderer = Renderer(value) },
                "--profile" => result with { Profile = NonEmpty(name, value) },
                "--screenshot" => result with { Screenshot = NonEmpty(name, value) },
                "--frames" => result with { Frames = IntIn(name, value, 1, 1_000_000) },
                "--audio-out" => result with { AudioOut = NonEmpty(name, value) },
                "--frame-stats" => result with { FrameStats = NonEmpty(name, value) },
                _ => throw Unknown(name, "the window"),
            };
        }
        // Tested after the loop because it concerns several options together, which may be given
        // in any order.
        if (o.ContainsKey("--frames") && result.Screenshot == null && result.FrameStats == null)
            throw new FormatException("--frames only goes with --screenshot or --frame-stats");
        return new ParsedCommand(CommandKind.Window) { Window = result };
    }

    private static ParsedCommand ParseSim(Dictionary<string, string> o)
    {
        // The scene is the one option sim requires. It is read ahead of the loop, whose own
        // --scene arm only keeps the name from being reported as unknown.
        if (!o.TryGetValue("--scene", out var scene)) throw new FormatException("sim needs --scene NAME");
        var result = new SimOptions { Scene = NonEmpty("--scene", scene) };
        foreach (var (name, value) in o)
        {
            result = name switch
            {
                "--scene" => result,
                "--p1" => result with { Player1 = Player(name, value, SimPlayer.Idle, SimPlayer.Monkey) },
                "--p2" => result with { Player2 = Player(name, value, SimPlayer.Bot, SimPlayer.Idle, SimPlayer.Monkey) },
                "--seconds" => result with { Seconds = Seconds(value) },
                "--seed" => result with { Seed = Int(name, value) },
                "--json" => result with { Json = true },
                "--audio-out" => result with { AudioOut = NonEmpty(name, value) },
                "--mute" => result with { Mute = Mute(value) },
                _ => throw Unknown(name, "sim"),
            };
        }
        return new ParsedCommand(CommandKind.Sim) { Sim = result };
    }

    /// <summary>
    /// Every option may be left out: a bare "bench" measures EngineBench for 600 frames with seed
    /// 1.
    /// </summary>
    private static ParsedCommand ParseBench(Dictionary<string, string> o)
    {
        var result = new BenchOptions();
        foreach (var (name, value) in o)
        {
            result = name switch
            {
                "--scene" => result with { Scene = NonEmpty(name, value) },
                "--frames" => result with { Frames = IntIn(name, value, 1, 10_000_000) },
                "--seed" => result with { Seed = Int(name, value) },
                "--json" => result with { Json = true },
                "--play" => result with { Play = true },
                _ => throw Unknown(name, "bench"),
            };
        }
        return new ParsedCommand(CommandKind.Bench) { Bench = result };
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write "throw Unknown(...)"
    /// as a switch arm.
    /// </summary>
    private static FormatException Unknown(string name, string where) => new($"unknown option {name} for {where}");

    /// <summary>
    /// Refuses blank values too, but returns an accepted value untrimmed.
    /// </summary>
    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new FormatException($"{name} needs a value") : value;

    /// <summary>
    /// A number too large for an int fails to parse and gets the same message as text that is no
    /// number.
    /// </summary>
    private static int Int(string name, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)
            ? v : throw new FormatException($"{name} wants a whole number, not \"{value}\"");

    /// <summary>
    /// Both limits are allowed values: --players accepts 1 and 2.
    /// </summary>
    private static int IntIn(string name, string value, int min, int max)
    {
        int v = Int(name, value);
        return v >= min && v <= max ? v : throw new FormatException($"{name} must be between {min} and {max}");
    }

    /// <summary>
    /// The range test also refuses NaN, for which every comparison is false, and infinity, which
    /// exceeds the upper limit.
    /// </summary>
    private static float Seconds(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0 && s <= 86_400
            ? s : throw new FormatException($"--seconds wants a positive number of seconds, not \"{value}\"");

    /// <summary>
    /// Accepts either case and returns the upper-case name. Comparing with the names, where
    /// Enum.TryParse would also take digits, refuses a value such as "0".
    /// </summary>
    private static string LanguageCode(string value)
    {
        string code = value.ToUpperInvariant();
        return Enum.GetNames<LANGUAGES>().Contains(code)
            ? code : throw new FormatException($"--lang wants one of {string.Join(' ', Enum.GetNames<LANGUAGES>())}");
    }

    /// <summary>
    /// Pair yields floats, which hold whole numbers exactly far beyond 16384, so the casts after
    /// the range check lose nothing.
    /// </summary>
    private static WindowOptions WithSize(WindowOptions o, string value)
    {
        var (w, h) = Pair(value, 'x', "--size wants WIDTHxHEIGHT such as 1280x720");
        if (w < 160 || h < 90 || w > 16384 || h > 16384) throw new FormatException("--size must be between 160x90 and 16384x16384");
        return o with { Width = (int)w, Height = (int)h };
    }

    /// <summary>
    /// Keeps only the ratio: 16:9 becomes about 1.78, while 5:1 gives 5 and is refused.
    /// </summary>
    private static float Aspect(string value)
    {
        var (w, h) = Pair(value, ':', "--aspect wants WIDTH:HEIGHT such as 16:9");
        float aspect = w / h;
        return aspect is >= 0.25f and <= 4f ? aspect : throw new FormatException("--aspect must lie between 1:4 and 4:1");
    }

    /// <summary>
    /// Reads two positive whole numbers. Lower-casing lets "1280X720" split at 'x',
    /// NumberStyles.None refuses signs and spaces, and "1280x720x2" fails for having three parts.
    /// Refusing zero also spares Aspect a division by zero.
    /// </summary>
    private static (float, float) Pair(string value, char separator, string message)
    {
        var parts = value.ToLowerInvariant().Split(separator);
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int a)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int b)
            && a > 0 && b > 0)
            return (a, b);
        throw new FormatException(message);
    }

    /// <summary>
    /// Matches exact lower-case words, unlike --lang and the sim players, which ignore case.
    /// </summary>
    private static RendererChoice Renderer(string value) => value switch
    {
        "gpu" => RendererChoice.Gpu,
        "cpu" => RendererChoice.Cpu,
        _ => throw new FormatException("--renderer wants gpu or cpu"),
    };

    /// <summary>
    /// Since an option cannot be repeated, one run mutes either music or sound, not both.
    /// </summary>
    private static SimMute Mute(string value) => value switch
    {
        "music" => SimMute.Music,
        "sound" => SimMute.Sound,
        _ => throw new FormatException("--mute wants music or sound"),
    };

    /// <summary>
    /// The caller lists the players that fit the option, and the error names just those: "--p1 bot"
    /// fails with "--p1 wants idle|monkey", while --p2 accepts bot.
    /// </summary>
    private static SimPlayer Player(string name, string value, params SimPlayer[] allowed)
    {
        foreach (var p in allowed)
            if (string.Equals(p.ToString(), value, StringComparison.OrdinalIgnoreCase)) return p;
        throw new FormatException($"{name} wants {string.Join('|', allowed.Select(p => p.ToString().ToLowerInvariant()))}");
    }
}
