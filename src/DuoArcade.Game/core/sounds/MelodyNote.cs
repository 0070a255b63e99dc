namespace DuoArcade.Game.Core.Sounds;

/// <summary>One note of a tune: when it starts and how long it lasts, in beats, and its note number.</summary>
internal readonly record struct MelodyNote(double Beat, int Midi, double Beats)
{
    private static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    /// <summary>
    /// Reads a tune written as "G4:1 C5:.5 E5:.5 r:1 …" (note name with an optional # or b, octave, colon,
    /// length in beats; "r" rests; "|" between bars is ignored), starting at <paramref name="startBeat"/>.
    /// </summary>
    public static List<MelodyNote> Parse(string tune, double startBeat = 0)
    {
        var notes = new List<MelodyNote>();
        var beat = startBeat;
        foreach (var token in tune.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var parts = token.Split(':');
            var beats = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "r") notes.Add(new MelodyNote(beat, NoteNumber(parts[0]), beats));
            beat += beats;
        }
        return notes;
    }

    private static int NoteNumber(string name)
    {
        var step = Steps[name[0]];
        var rest = name[1..];
        if (rest.StartsWith('#')) { step++; rest = rest[1..]; }
        else if (rest.StartsWith('b')) { step--; rest = rest[1..]; }
        return 12 * (int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture) + 1) + step;
    }
}
