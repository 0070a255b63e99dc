namespace DuoArcade.Game.Core.Sounds;

/// <summary>The music's pitched instruments: bass, chord stabs, pad, pluck arpeggio, lead.</summary>
internal static class MusicInstruments
{
    /// <summary>A round, punchy bass: saw plus sub sine through a low-pass that snaps shut after the attack.</summary>
    public static float[] Bass(int midi, double gate)
    {
        var hz = Voices.Note(midi);
        var saw = new Oscillator(Wave.Saw);
        var sub = new Oscillator(Wave.Sine);
        var tone = new ResonantFilter(600, 1.4);
        return Pcm.Render(gate + 0.03, t =>
        {
            tone.Tune(220 + 1100 * Math.Exp(-t / 0.06));
            var x = tone.LowPass(saw.Next(hz)) * 0.7 + sub.Next(hz) * 0.6;
            return x * Envelope.Adsr(t, 0.003, 0.12, 0.65, 0.03, gate);
        });
    }

    /// <summary>A short bright chord hit on the off-beat: detuned saws with a fast filter fall.</summary>
    public static float[] Stab(IReadOnlyList<int> chord, double gate)
    {
        var oscillators = chord.SelectMany(n => new[] { (new Oscillator(Wave.Saw), Voices.Note(n) * 1.004), (new Oscillator(Wave.Saw, 0.4), Voices.Note(n) * 0.996) }).ToArray();
        var tone = new ResonantFilter(3000, 1.2);
        return Pcm.Render(gate + 0.06, t =>
        {
            tone.Tune(1000 + 4500 * Math.Exp(-t / 0.05));
            double x = 0;
            foreach (var (osc, hz) in oscillators) x += osc.Next(hz);
            return tone.LowPass(x / oscillators.Length) * Envelope.Adsr(t, 0.002, 0.06, 0.5, 0.06, gate);
        });
    }

    /// <summary>A soft held chord that swells in: detuned saws through a dark filter with a slow sweep.</summary>
    public static float[] Pad(int midi, double length, double detune)
    {
        var hz = Voices.Note(midi);
        var a = new Oscillator(Wave.Saw);
        var b = new Oscillator(Wave.Saw, 0.33);
        var c = new Oscillator(Wave.Triangle, 0.66);
        var tone = new ResonantFilter(900, 0.9);
        return Pcm.Render(length + 0.5, t =>
        {
            tone.Tune(700 + 500 * Math.Sin(Math.PI * Math.Min(1, t / length)));
            var x = a.Next(hz * (1 + detune)) + b.Next(hz * (1 - detune)) + 0.8 * c.Next(hz * 2);
            return tone.LowPass(x / 2.8) * Envelope.Adsr(t, 0.35, 0.3, 0.8, 0.5, length);
        });
    }

    /// <summary>A short plucked note for the arpeggio: a pulse whose brightness decays quickly.</summary>
    public static float[] Pluck(int midi)
    {
        var hz = Voices.Note(midi);
        var pulse = new Oscillator(Wave.Square) { PulseWidth = 0.3 };
        var tone = new ResonantFilter(3000, 2);
        return Pcm.Render(0.2, t =>
        {
            tone.Tune(600 + 4000 * Math.Exp(-t / 0.03));
            return tone.LowPass(pulse.Next(hz)) * Envelope.Percussive(t, 0.001, 0.06);
        });
    }

    /// <summary>The singing lead: a square and a saw an octave apart, softened, with vibrato that grows on held notes.</summary>
    public static float[] Lead(int midi, double gate)
    {
        var hz = Voices.Note(midi);
        var square = new Oscillator(Wave.Square) { PulseWidth = 0.42 };
        var saw = new Oscillator(Wave.Saw);
        var tone = new ResonantFilter(3200, 1.1);
        return Pcm.Render(gate + 0.12, t =>
        {
            var vibrato = 1 + 0.006 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Clamp((t - 0.15) / 0.2, 0, 1);
            var f = hz * vibrato;
            tone.Tune(2600 + 3000 * Math.Exp(-t / 0.12));
            var x = square.Next(f) * 0.6 + saw.Next(f * 2) * 0.25;
            return tone.LowPass(x) * Envelope.Adsr(t, 0.008, 0.15, 0.75, 0.1, gate);
        });
    }
}
