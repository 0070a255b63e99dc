namespace DuoArcade.Game.Core.Sounds;

/// <summary>Interface and referee sounds: swipe, click, countdown beep, whistle, lane select.</summary>
internal static class UiSounds
{
    /// <summary>Air pushed by a fast finger: noise whose colour sweeps up and falls back.</summary>
    public static float[] Swipe()
    {
        const double length = 0.3;
        var body = Voices.Hiss(11, length, t => Sweep.Exponential(t, 450, 2600, length * 0.8), 1.3, t => Envelope.Swell(t, length, 0.45));
        var edge = Voices.Hiss(12, length, t => Sweep.Exponential(t, 1800, 6000, length * 0.7), 2.0, t => Envelope.Swell(t, length, 0.55));
        return Pcm.Layer((0, body, 1f), (0, edge, 0.35f));
    }

    /// <summary>A clean short beep at 880 Hz.</summary>
    public static float[] Countdown()
    {
        var osc = new Oscillator(Wave.Sine);
        var second = new Oscillator(Wave.Sine);
        return Pcm.Render(0.18, t =>
        {
            var env = Envelope.Adsr(t, 0.003, 0.05, 0.75, 0.05, 0.12);
            return (osc.Next(880) + 0.08 * second.Next(1760)) * env;
        });
    }

    /// <summary>
    /// A referee's pea whistle: a high tone near 2.9 kHz trilled by the pea (fast pitch and level flutter),
    /// with breath noise in the same band; a short chirp and then the long blast.
    /// </summary>
    public static float[] Whistle()
    {
        var chirp = Blast(0.12, 31, 41);
        var blast = Blast(0.5, 27, 42);
        return Pcm.Layer((0, chirp, 0.8f), (0.16, blast, 1f));
    }

    private static float[] Blast(double length, double trillHz, int seed)
    {
        var tone = new Oscillator(Wave.Sine);
        var overtone = new Oscillator(Wave.Sine);
        var breathNoise = new Noise(seed);
        var breath = new ResonantFilter(2900, 3);
        return Pcm.Render(length, t =>
        {
            var trill = Math.Sin(2 * Math.PI * trillHz * t);
            var f = 2880 + 190 * trill + 60 * Math.Min(1, t / 0.05);
            var level = Envelope.Adsr(t, 0.015, 0.05, 0.85, 0.06, length - 0.06) * (0.65 + 0.35 * trill);
            var voice = tone.Next(f) + 0.12 * overtone.Next(2 * f);
            breath.Tune(f);
            return (voice + 0.35 * breath.BandPass(breathNoise.Next())) * level;
        });
    }

    /// <summary>A tight tick: a crisp noise edge on a tiny high body.</summary>
    public static float[] ButtonClick()
    {
        var edge = Voices.Click(21, 5000, 0.0012, 0.9);
        var body = Voices.Ping(1900, 0.006);
        var knock = Voices.Ping(520, 0.01);
        return Pcm.Layer((0, edge, 0.6f), (0, body, 0.8f), (0, knock, 0.45f));
    }

    /// <summary>Two quick rising chip notes: a lane is chosen.</summary>
    public static float[] TdPathSelect()
    {
        var low = Voices.Chip(Voices.Note(88), 0.05, 0.04, 0.25);
        var high = Voices.Chip(Voices.Note(95), 0.07, 0.08, 0.25);
        return Pcm.Layer((0, low, 0.8f), (0.06, high, 1f));
    }
}
