namespace DuoArcade.Game.Core.Sounds;

/// <summary>The music's drum kit, each hit rendered once and reused.</summary>
internal static class DrumVoices
{
    /// <summary>A round kick: a sine falling from a punchy attack to a low body, with a small click.</summary>
    public static float[] Kick()
    {
        var body = Voices.Thump(160, 48, 0.035, 0.16, 0.001);
        var click = Voices.Click(501, 3500, 0.0015);
        return Pcm.TrimTail(Pcm.Layer((0, body, 1f), (0, click, 0.15f)));
    }

    /// <summary>A clap: three quick noise bursts and a short room, over a little snare tone.</summary>
    public static float[] Clap(int seed)
    {
        var parts = new List<(double, float[], float)>();
        for (var i = 0; i < 3; i++)
            parts.Add((i * 0.009, Voices.Hiss(seed + i, 0.02, _ => 1500, 1.2, t => Envelope.Percussive(t, 0.0005, 0.004)), 0.8f));
        parts.Add((0.018, Voices.Hiss(seed + 9, 0.25, _ => 1300, 0.9, t => Envelope.Percussive(t, 0.001, 0.045)), 0.8f));
        parts.Add((0, Voices.Thump(260, 185, 0.01, 0.04), 0.35f));
        return Pcm.TrimTail(Pcm.Layer(parts.ToArray()));
    }

    /// <summary>A closed hi-hat tick: bright high-passed noise.</summary>
    public static float[] Hat(int seed, double decay = 0.018)
    {
        var noise = new Noise(seed);
        var high = new ResonantFilter(8000, 0.8);
        var sheen = new ResonantFilter(11000, 2);
        return Pcm.TrimTail(Pcm.Normalize(Pcm.Render(decay * 8, t =>
        {
            var n = noise.Next();
            return (high.HighPass(n) + 0.4 * sheen.BandPass(n)) * Envelope.Percussive(t, 0.0005, decay);
        }), 1f));
    }

    /// <summary>A crash cymbal that washes out over two seconds.</summary>
    public static float[] Crash(int seed)
    {
        var noise = new Noise(seed);
        var high = new ResonantFilter(5000, 0.7);
        var shimmer = new FmVoice();
        return Pcm.TrimTail(Pcm.Normalize(Pcm.Render(2.5, t =>
        {
            var metal = shimmer.Next(3700, 1.47, 3) * 0.15;
            return (high.HighPass(noise.Next()) + metal) * Envelope.Percussive(t, 0.001, 0.55);
        }), 1f));
    }

    /// <summary>A snare hit for fills: a tone body and a rattling noise tail.</summary>
    public static float[] Snare(int seed)
    {
        var body = Voices.Thump(240, 180, 0.01, 0.035);
        var wires = Voices.Hiss(seed, 0.25, _ => 3500, 0.7, t => Envelope.Percussive(t, 0.0005, 0.05));
        return Pcm.TrimTail(Pcm.Layer((0, body, 0.7f), (0, wires, 0.8f)));
    }
}
