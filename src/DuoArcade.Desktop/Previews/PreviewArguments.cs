/*
 * Turns the option pairs of two commands into typed option objects. Record and Serve start from
 * the defaults, replace one property per pair and pass the text through the checks at the end of
 * the class, so a caller gets complete options or an exception, not a half-read set.
 */
using System.Globalization;

namespace DuoArcade.Desktop.Previews;

/// <summary>Reads the options of <c>record-previews</c> and <c>serve-previews</c>; an unknown or bad option is a <see cref="FormatException"/>.</summary>
internal static class PreviewArguments
{
    public static RecordOptions Record(IReadOnlyDictionary<string, string> options)
    {
        var result = new RecordOptions();
        foreach (var (name, value) in options)
        {
            // Each arm copies the result with one property changed, so an option that is not given
            // keeps its default.
            result = name switch
            {
                "--scene" => result with { Scene = NonEmpty(name, value) },
                "--seconds" => result with { Seconds = Seconds(value) },
                "--out" => result with { Out = NonEmpty(name, value) },
                "--seed" => result with { Seed = Whole(name, value, int.MinValue, int.MaxValue) },
                "--quality" => result with { Quality = Whole(name, value, 1, 100) },
                _ => throw new FormatException($"unknown option {name} for record-previews"),
            };
        }
        return result;
    }

    public static ServeOptions Serve(IReadOnlyDictionary<string, string> options)
    {
        var result = new ServeOptions();
        foreach (var (name, value) in options)
        {
            // Port 0 is accepted on purpose: PreviewServer takes it as a request for a free port.
            result = name switch
            {
                "--dir" => result with { Dir = NonEmpty(name, value) },
                "--port" => result with { Port = Whole(name, value, 0, 65535) },
                _ => throw new FormatException($"unknown option {name} for serve-previews"),
            };
        }
        return result;
    }

    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new FormatException($"{name} needs a value") : value;

    /// <summary>
    /// Both bounds are inclusive. Text too large for an int fails the parse, so it gives the same
    /// message as a value out of range.
    /// </summary>
    private static int Whole(string name, string value, int min, int max) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max
            ? v : throw new FormatException($"{name} wants a whole number from {min} to {max}, not \"{value}\"");

    /// <summary>
    /// The range test also rejects NaN and infinity, which parse as floats. The decimal mark is a
    /// point in any system language: "1.5" passes, "1,5" does not.
    /// </summary>
    private static float Seconds(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0 && s <= 120
            ? s : throw new FormatException($"--seconds wants a number of seconds above 0 and up to 120, not \"{value}\"");
}
