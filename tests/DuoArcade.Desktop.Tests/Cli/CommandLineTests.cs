/*
 * Pins the command line's grammar: which words choose a command, which options each command takes,
 * and what is left as default. Each test turns one line of text into arguments through the local
 * Parse helper and inspects the ParsedCommand that comes back. A good line has a null Error and
 * fills the options object of its own command; a bad one reports through Error, not by throwing.
 * Nothing is launched, so scene names need not exist here.
 */
using DuoArcade.Desktop.Cli;

namespace DuoArcade.Desktop.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// Splitting on spaces and dropping empty pieces turns "" into an empty argument array, the
    /// same as starting with no arguments. A value that itself contains a space can't be tested
    /// through this helper.
    /// </summary>
    private static ParsedCommand Parse(string line) =>
        CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    [Fact]
    public void NoArgumentsOpensTheWindowWithDefaults()
    {
        var c = Parse("");
        Assert.Equal(CommandKind.Window, c.Kind);
        Assert.Null(c.Error);
        Assert.Equal((1280, 720), (c.Window.Width, c.Window.Height));
        Assert.Equal(16f / 9f, c.Window.Aspect);
        Assert.Equal(RendererChoice.Auto, c.Window.Renderer);
        Assert.Null(c.Window.Scene);
        Assert.Null(c.Window.Screenshot);
    }

    [Fact]
    public void WindowOptionsAreReadInBothSpellings()
    {
        // Both "--name value" and "--name=value" are mixed in one line, so neither form may
        // swallow the argument after it.
        var c = Parse("--scene TennisGame --players=1 --lang de --seed 42 --fullscreen --size 800x600 " +
                      "--aspect=4:3 --renderer cpu --profile /tmp/p --screenshot shot.png --frames 10 --audio-out=run.wav");
        Assert.Null(c.Error);
        var w = c.Window;
        Assert.Equal("TennisGame", w.Scene);
        Assert.Equal(1, w.Players);
        // The code was given as "de"; the parser stores it in upper case.
        Assert.Equal("DE", w.Language);
        Assert.Equal(42, w.Seed);
        Assert.True(w.Fullscreen);
        Assert.Equal((800, 600), (w.Width, w.Height));
        Assert.Equal(4f / 3f, w.Aspect, 4);
        Assert.Equal(RendererChoice.Cpu, w.Renderer);
        Assert.Equal("/tmp/p", w.Profile);
        Assert.Equal("shot.png", w.Screenshot);
        Assert.Equal(10, w.Frames);
        Assert.Equal("run.wav", w.AudioOut);
    }

    [Fact]
    public void ScreenshotRunsAHundredAndTwentyFramesUnlessTold()
    {
        // The parser leaves Frames null when none were given, so a caller can tell "not told" from
        // an explicit number; the 120 lives in a constant of its own.
        Assert.Null(Parse("--screenshot a.png").Window.Frames);
        Assert.Equal(120, WindowOptions.DefaultScreenshotFrames);
    }

    [Fact]
    public void FrameStatsRunUntilClosedOrForTheFramesGiven()
    {
        var open = Parse("--frame-stats stats.json").Window;
        // Null means no frame limit was given. The cast gives the tuple's second item a type, as a
        // bare null has none.
        Assert.Equal(("stats.json", (int?)null), (open.FrameStats, open.Frames));
        Assert.Equal(300, Parse("--frame-stats stats.json --frames 300").Window.Frames);
    }

    [Fact]
    public void SimHasItsDefaultsAndReadsEveryOption()
    {
        var defaults = Parse("sim --scene TennisGame").Sim!;
        Assert.Equal((SimPlayer.Monkey, SimPlayer.Bot, 60f, 1, false),
                     (defaults.Player1, defaults.Player2, defaults.Seconds, defaults.Seed, defaults.Json));

        var c = Parse("sim --scene PoolGame --p1 idle --p2 monkey --seconds 12.5 --seed 7 --json --audio-out mix.wav --mute music");
        Assert.Equal(CommandKind.Sim, c.Kind);
        // The comparison is between two separate objects, so it relies on SimOptions comparing by
        // value. An option missing from this initializer must therefore hold its default in the
        // parsed result.
        Assert.Equal(new SimOptions
        {
            Scene = "PoolGame",
            Player1 = SimPlayer.Idle,
            Player2 = SimPlayer.Monkey,
            Seconds = 12.5f,
            Seed = 7,
            Json = true,
            AudioOut = "mix.wav",
            Mute = SimMute.Music,
        }, c.Sim);
        Assert.Equal((null, SimMute.None), (defaults.AudioOut, defaults.Mute));
        Assert.Equal(SimMute.Sound, Parse("sim --scene A --mute sound").Sim!.Mute);
    }

    [Fact]
    public void BenchDefaultsToTheEngineBenchScene()
    {
        var c = Parse("bench --frames 50 --json");
        Assert.Equal(CommandKind.Bench, c.Kind);
        // No --scene was passed, so the scene name here comes from the parser; sim, by contrast,
        // refuses to run without one.
        Assert.Equal(new BenchOptions { Scene = "EngineBench", Frames = 50, Json = true }, c.Bench);
        Assert.True(Parse("bench --scene TanksGame --play").Bench!.Play);
    }

    [Fact]
    public void ScenesListsTheSceneNames()
    {
        Assert.Equal(CommandKind.Scenes, Parse("scenes").Kind);
    }

    /// <summary>
    /// The last case shows that asking for help wins over sim's missing --scene, which would
    /// otherwise be an error.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("help")]
    [InlineData("sim --help")]
    public void HelpIsAskedForAnywhere(string line)
    {
        var c = Parse(line);
        Assert.Equal(CommandKind.Help, c.Kind);
        Assert.Null(c.Error);
    }

    /// <summary>
    /// Several cases are wrong only in context. "--frames 10" alone has no screenshot or frame
    /// stats to apply to, "bot" is accepted for --p2 but not for --p1, --mute belongs to sim, and
    /// --fullscreen to the window. Others are a missing value, a repeated option, a stray word, or
    /// a number out of range such as "--players 3" or "--frames 0".
    /// </summary>
    [Theory]
    [InlineData("--players 3")]
    [InlineData("--players two")]
    [InlineData("--lang XX")]
    [InlineData("--size 800")]
    [InlineData("--size 10x10")]
    [InlineData("--aspect 16:0")]
    [InlineData("--renderer vulkan")]
    [InlineData("--seed")]
    [InlineData("--frames 10")]
    [InlineData("--frame-stats")]
    [InlineData("--screenshot a.png --frames 0")]
    [InlineData("--bogus 1")]
    [InlineData("--scene A --scene B")]
    [InlineData("stray")]
    [InlineData("--scene A stray")]
    [InlineData("sim")]
    [InlineData("sim --scene A --p1 bot")]
    [InlineData("sim --scene A --p2 human")]
    [InlineData("sim --scene A --seconds -1")]
    [InlineData("sim --scene A --fullscreen")]
    [InlineData("sim --scene A --audio-out")]
    [InlineData("sim --scene A --mute everything")]
    [InlineData("--mute music")]
    [InlineData("bench --frames 0")]
    [InlineData("scenes --json")]
    public void BadArgumentsGiveAnErrorInsteadOfAGuess(string line)
    {
        var c = Parse(line);
        Assert.NotNull(c.Error);
    }

    [Theory]
    [InlineData("ENG")]
    [InlineData("TR")]
    [InlineData("ESP")]
    [InlineData("FR")]
    [InlineData("DE")]
    [InlineData("RU")]
    [InlineData("VIE")]
    [InlineData("KOR")]
    [InlineData("JA")]
    [InlineData("ARAB")]
    public void EveryShippedLanguageCodeIsAccepted(string code)
    {
        // Typed in lower case and expected back in upper case, so the test covers the case folding
        // as well as the list of codes.
        Assert.Equal(code, Parse("--lang " + code.ToLowerInvariant()).Window.Language);
    }
}
