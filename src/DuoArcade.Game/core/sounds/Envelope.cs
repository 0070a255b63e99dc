namespace DuoArcade.Game.Core.Sounds;

/// <summary>Amplitude shapes over time (seconds from the note's start), 0..1.</summary>
internal static class Envelope
{
    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static double Percussive(double t, double attack, double decay)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Attack, decay to <paramref name="sustain"/>, hold while the gate is open, then release.</summary>
    public static double Adsr(double t, double attack, double decay, double sustain, double release, double gate)
    {
        if (t < 0) return 0;
        var level = Held(Math.Min(t, gate), attack, decay, sustain);
        if (t <= gate) return level;
        return level * Math.Max(0, 1 - (t - gate) / release);
    }

    /// <summary>A smooth rise and fall across <paramref name="length"/>, peaking at <paramref name="peakAt"/> (0..1 of the length).</summary>
    public static double Swell(double t, double length, double peakAt)
    {
        if (t <= 0 || t >= length) return 0;
        var x = t / length;
        var side = x < peakAt ? x / peakAt : (1 - x) / (1 - peakAt);
        return Math.Sin(side * Math.PI / 2) * Math.Sin(side * Math.PI / 2);
    }

    private static double Held(double t, double attack, double decay, double sustain)
    {
        if (t < attack) return t / attack;
        var d = t - attack;
        return d < decay ? 1 - (1 - sustain) * d / decay : sustain;
    }
}
