namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// The party track on paper: 32 bars in C major in four sections of eight (verse, hook, bridge, verse again),
/// the chord of every half bar and the lead tune. The last bar turns around to lead back into the first.
/// </summary>
internal static class MusicScore
{
    public const double Bpm = 120;
    public const int BeatsPerBar = 4;
    public const int Bars = 32;

    private static readonly Dictionary<string, int[]> Voicings = new()
    {
        ["C"] = new[] { 60, 64, 67 },
        ["G"] = new[] { 59, 62, 67 },
        ["Am"] = new[] { 60, 64, 69 },
        ["F"] = new[] { 60, 65, 69 },
        ["Em"] = new[] { 59, 64, 67 },
    };

    private static readonly Dictionary<string, int> Roots = new() { ["C"] = 36, ["G"] = 43, ["Am"] = 45, ["F"] = 41, ["Em"] = 40 };

    // Two chords per bar, one per half bar.
    private static readonly string[] Progression = Expand(
        "C C G G Am Am F F C C G G Am Am F F",
        "C C G G Am Am F F C C G G Am Am F F",
        "F F G G Em Em Am Am F F G G C C G G",
        "C C G G Am Am F F C C G G Am Am F G");

    private const string Verse =
        "G4:1 C5:.5 E5:.5 G5:1 E5:1 | D5:1 B4:.5 D5:.5 G5:2 | C5:1 E5:.5 A5:.5 G5:1 E5:1 | F5:.5 E5:.5 D5:.5 C5:.5 D5:2 | " +
        "G4:1 C5:.5 E5:.5 G5:1 A5:1 | B5:1 A5:.5 G5:.5 D5:2 | E5:1 A5:.5 G5:.5 E5:1 C5:1 | A4:.5 C5:.5 F5:1 E5:1 r:1";

    private const string Hook =
        "E5:.5 E5:.5 G5:.5 E5:.5 C6:1 G5:1 | D5:.5 D5:.5 G5:.5 D5:.5 B5:1 G5:1 | C5:.5 E5:.5 A5:.5 C6:.5 B5:1 A5:1 | A5:.5 G5:.5 F5:.5 E5:.5 D5:2 | " +
        "E5:.5 E5:.5 G5:.5 E5:.5 C6:1 G5:1 | D5:.5 D5:.5 G5:.5 D5:.5 B5:1 D6:1 | C6:1 B5:.5 A5:.5 E5:1 A5:1 | G5:.5 F5:.5 E5:.5 D5:.5 C5:2";

    private const string Bridge =
        "A5:1.5 G5:.5 F5:1 A5:1 | B5:1.5 A5:.5 G5:1 D5:1 | E5:1.5 G5:.5 B5:2 | C6:1.5 B5:.5 A5:2 | " +
        "A5:1.5 G5:.5 F5:1 C6:1 | B5:1.5 C6:.5 D6:2 | E6:2 C6:1 G5:1 | B5:1 A5:1 G5:1 D5:1";

    private const string Return =
        "G4:1 C5:.5 E5:.5 G5:1 E5:1 | D5:1 B4:.5 D5:.5 G5:2 | C5:1 E5:.5 A5:.5 G5:1 E5:1 | F5:.5 E5:.5 D5:.5 C5:.5 D5:2 | " +
        "G4:1 C5:.5 E5:.5 G5:1 A5:1 | B5:1 A5:.5 G5:.5 D5:2 | E5:1 A5:.5 G5:.5 E5:1 C5:1 | A4:.5 C5:.5 F5:1 D5:1 B4:1";

    public static double SecondsPerBeat => 60 / Bpm;

    public static int TotalBeats => Bars * BeatsPerBar;

    public static MusicSection SectionOf(int bar) => (MusicSection)(bar / 8 % 4);

    /// <summary>The chord sounding at a beat (its name).</summary>
    public static string ChordAt(double beat) => Progression[(int)(beat / 2) % Progression.Length];

    public static IReadOnlyList<int> Voicing(string chord) => Voicings[chord];

    public static int Root(string chord) => Roots[chord];

    /// <summary>The whole lead tune, in beats from the loop's start.</summary>
    public static List<MelodyNote> Lead() =>
        MelodyNote.Parse(Verse, 0)
            .Concat(MelodyNote.Parse(Hook, 32))
            .Concat(MelodyNote.Parse(Bridge, 64))
            .Concat(MelodyNote.Parse(Return, 96))
            .ToList();

    private static string[] Expand(params string[] sections) =>
        sections.SelectMany(s => s.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
}
