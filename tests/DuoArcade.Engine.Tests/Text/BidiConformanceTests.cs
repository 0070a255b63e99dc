/*
 * Runs recorded bidi cases through the resolver and compares the outcome as text. The two fixture
 * tests read their files line by line and pass each case to Run, which spells levels and order the
 * way the files do, so a plain string comparison decides. Mismatches are collected and asserted at
 * the end, so one run gives the full count and the first five differences. Only the character
 * fixture and the two small table tests reach BidiData; the class-sequence fixture supplies its
 * classes directly, so a wrong class table cannot show there.
 */
using System.Globalization;
using System.IO.Compression;
using DuoArcade.Engine.Text;
using Xunit.Abstractions;

namespace DuoArcade.Engine.Tests.Text;

/// <summary>
/// Runs Unicode's own bidi conformance data (all of BidiCharacterTest.txt and a part of BidiTest.txt, made by
/// tools/unicode/make-bidi-fixtures.py) through the resolver the way the layouter drives it: one paragraph, then
/// the line rules over the whole text as one line, then the visual order.
/// </summary>
public class BidiConformanceTests
{
    /// <summary>
    /// Resolved beside the test assembly, so the fixture files have to be copied to the build
    /// output for the tests to find them.
    /// </summary>
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Text", "Fixtures");
    private readonly ITestOutputHelper _output;

    public BidiConformanceTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// Fields of a line, split at semicolons: hex code points, requested direction, expected
    /// paragraph level, expected levels, expected visual order. The last two are compared
    /// unnormalised, so the fixture must use single spaces.
    /// </summary>
    [Fact]
    public void EveryCharacterTestLineResolvesAsUnicodeSays()
    {
        // One resolver serves the whole loop, so state left over from one case would show up as a
        // failure in a later one.
        var bidi = new Bidi();
        int total = 0, plain = 0, plainPassed = 0;
        var failures = new List<string>();
        foreach (var line in ReadCompressedLines(Path.Combine(Fixtures, "BidiCharacterTest.txt.gz")))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var f = line.Split(';');
            int[] codePoints = f[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(h => int.Parse(h, NumberStyles.HexNumber)).ToArray();
            var classes = codePoints.Select(BidiData.ClassOf).ToArray();
            // The file writes 2 for "find the direction from the text", which the resolver takes
            // as -1; 0 and 1 pass through as left-to-right and right-to-left.
            int direction = f[1] == "2" ? -1 : int.Parse(f[1]);
            // The range test relies on BidiClass declaring the embedding, override and isolate
            // controls next to each other, from LRE to PDI. It only splits the statistics; lines
            // with controls must pass too.
            bool explicitControls = classes.Any(c => c is >= BidiClass.LRE and <= BidiClass.PDI);

            var got = Run(bidi, classes, codePoints, direction);
            bool passed = got == (int.Parse(f[2]), f[3], f[4]);
            total++;
            if (!explicitControls) plain++;
            if (passed && !explicitControls) plainPassed++;
            if (!passed) failures.Add($"{line}\n   got {got}");
        }
        // Written before the assertions so that the score is also there when the test fails.
        _output.WriteLine($"{total - failures.Count} of {total} lines right; without explicit controls {plainPassed} of {plain} ({100.0 * plainPassed / plain:F2} %)");
        // Guards against an empty or cut-off fixture, which would otherwise pass with no failures.
        Assert.True(total > 1000, $"only {total} lines read");
        Assert.True(failures.Count == 0, $"{failures.Count} of {total} lines differ, first:\n{string.Join('\n', failures.Take(5))}");
    }

    [Fact]
    public void EveryClassSequenceCaseResolvesAsUnicodeSays()
    {
        var bidi = new Bidi();
        string levels = "", order = "";
        int total = 0;
        var failures = new List<string>();
        foreach (var line in File.ReadLines(Path.Combine(Fixtures, "BidiTest-sample.txt")))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            if (line.StartsWith("@Levels:")) { levels = Normalise(line["@Levels:".Length..]); continue; }
            if (line.StartsWith("@Reorder:")) { order = Normalise(line["@Reorder:".Length..]); continue; }
            if (line[0] == '@') continue;
            var f = line.Split(';');
            var classes = f[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<BidiClass>).ToArray();
            int directions = int.Parse(f[1].Trim(), NumberStyles.HexNumber);
            // The second field is a bit set of paragraph directions: 1 for automatic, 2 for
            // left-to-right, 4 for right-to-left. A value of 3 therefore runs the line twice, with
            // -1 and 0.
            foreach (var (bit, direction) in new[] { (1, -1), (2, 0), (4, 1) })
            {
                if ((directions & bit) == 0) continue;
                // No code points are known for a bare class sequence, so the resolver gets an
                // empty span.
                var got = Run(bidi, classes, ReadOnlySpan<int>.Empty, direction);
                total++;
                if (got.Levels != levels || got.Order != order) failures.Add($"{line} (direction {direction}): want {levels};{order}, got {got}");
            }
        }
        _output.WriteLine($"{total - failures.Count} of {total} cases right");
        Assert.True(total > 1000, $"only {total} cases read");
        Assert.True(failures.Count == 0, $"{failures.Count} of {total} cases differ, first:\n{string.Join('\n', failures.Take(5))}");
    }

    [Theory]
    [InlineData(0x20B9, "ET")] // ₹
    [InlineData(0x00B1, "ET")] // ±
    [InlineData(0x20C1, "ET")] // unassigned in the currency block
    [InlineData(0x00B2, "EN")] // ²
    [InlineData(0x200E, "L")] // left-to-right mark
    [InlineData(0x200F, "R")] // right-to-left mark
    [InlineData(0x061C, "AL")] // Arabic letter mark
    [InlineData(0x200D, "BN")] // zero-width joiner
    [InlineData(0x00AD, "BN")] // soft hyphen
    [InlineData(0x06DD, "AN")] // end of ayah
    [InlineData(0x2003, "WS")] // em space
    [InlineData(0x0009, "S")]
    [InlineData(0x2029, "B")]
    [InlineData(0x05FF, "R")] // unassigned in the Hebrew block
    [InlineData(0x07BF, "AL")] // unassigned after Thaana
    [InlineData(0x10FFFF, "BN")] // noncharacter
    [InlineData(0x110000, "L")] // outside the code space
    [InlineData(-1, "L")]
    public void ClassesFollowUnicodeDataIncludingItsDefaultsForUnassignedCodePoints(int cp, string expected) =>
        Assert.Equal(Enum.Parse<BidiClass>(expected), BidiData.ClassOf(cp));

    /// <summary>
    /// U+2329 is canonically equivalent to U+3008, whose partner is U+3009. BracketOf gives both
    /// halves of a pair the same value and tells them apart by the out flag; -1 means the character
    /// is no bracket.
    /// </summary>
    [Fact]
    public void CanonicallyEquivalentAngleBracketsPairWithEachOther()
    {
        int open = BidiData.BracketOf(0x2329, out bool opens);
        int close = BidiData.BracketOf(0x3009, out bool closeOpens);
        Assert.True(opens);
        Assert.False(closeOpens);
        Assert.Equal(open, close);
        Assert.Equal(-1, BidiData.BracketOf('a', out _));
    }

    /// <summary>The paragraph level, the levels (x for removed characters) and the visual order, as the test files write them.</summary>
    private static (int Paragraph, string Levels, string Order) Run(Bidi bidi, BidiClass[] classes, ReadOnlySpan<int> codePoints, int direction)
    {
        var levels = new byte[classes.Length];
        int paragraph = bidi.ResolveParagraph(classes, codePoints, direction, levels);
        // Has to follow ResolveParagraph and precede Reorder: it adjusts the levels in place, and
        // the visual order is computed from the adjusted levels.
        Bidi.ResolveLine(classes, levels, paragraph);
        var order = new int[classes.Length];
        Bidi.Reorder(levels, order);
        // Removed characters keep their place in the levels but vanish from the order: three
        // characters with the middle one removed may give "0 x 1" and "0 2".
        var shown = levels.Select((l, i) => Bidi.IsRemoved(classes[i]) ? "x" : l.ToString(CultureInfo.InvariantCulture));
        var visual = order.Where(i => !Bidi.IsRemoved(classes[i]));
        return (paragraph, string.Join(' ', shown), string.Join(' ', visual));
    }

    /// <summary>
    /// Being an iterator, it opens the file at the first step of the caller's loop and closes the
    /// whole chain of streams when that loop ends.
    /// </summary>
    private static IEnumerable<string> ReadCompressedLines(string path)
    {
        using var reader = new StreamReader(new GZipStream(File.OpenRead(path), CompressionMode.Decompress));
        while (reader.ReadLine() is { } line) yield return line;
    }

    /// <summary>
    /// Collapses runs of spaces and tabs to one space. A heading with nothing after it becomes an
    /// empty string, which equals the order Run gives when no character remains.
    /// </summary>
    private static string Normalise(string list) => string.Join(' ', list.Split(new[] { ' ', '\t' }, StringSplitOptions.RemoveEmptyEntries));
}
