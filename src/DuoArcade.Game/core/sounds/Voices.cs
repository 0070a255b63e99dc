namespace DuoArcade.Game.Core.Sounds;

/// <summary>The building blocks that most effects are layered from: tones, thumps, filtered noise, bells.</summary>
internal static class Voices
{
    /// <summary>A wave whose pitch and level follow functions of time.</summary>
    public static float[] Tone(double seconds, Wave wave, Func<double, double> hz, Func<double, double> level, double pulseWidth = 0.5)
    {
        var osc = new Oscillator(wave) { PulseWidth = pulseWidth };
        return Pcm.Render(seconds, t => osc.Next(hz(t)) * level(t));
    }

    /// <summary>A struck tone: instant attack, exponential decay.</summary>
    public static float[] Ping(double hz, double decay, Wave wave = Wave.Sine, double attack = 0.0005) =>
        Tone(decay * 7, wave, _ => hz, t => Envelope.Percussive(t, attack, decay));

    /// <summary>A sine whose pitch drops fast from <paramref name="fromHz"/> to <paramref name="toHz"/>: kicks, thuds, booms.</summary>
    public static float[] Thump(double fromHz, double toHz, double drop, double decay, double attack = 0.001) =>
        Tone(decay * 7, Wave.Sine, t => Sweep.Settle(t, fromHz, toHz, drop), t => Envelope.Percussive(t, attack, decay));

    /// <summary>Noise through a resonant band-pass whose centre and level follow functions of time (peak 1).</summary>
    public static float[] Hiss(int seed, double seconds, Func<double, double> centreHz, double q, Func<double, double> level)
    {
        var noise = new Noise(seed);
        var filter = new ResonantFilter(centreHz(0), q);
        return Pcm.Normalize(Pcm.Render(seconds, t =>
        {
            filter.Tune(centreHz(t));
            return filter.BandPass(noise.Next()) * level(t);
        }), 1f);
    }

    /// <summary>Noise through a low-pass whose cutoff and level follow functions of time: rumble, splashes, breath (peak 1).</summary>
    public static float[] Rumble(int seed, double seconds, Func<double, double> cutoffHz, Func<double, double> level, double q = 0.707)
    {
        var noise = new Noise(seed);
        var filter = new ResonantFilter(cutoffHz(0), q);
        return Pcm.Normalize(Pcm.Render(seconds, t =>
        {
            filter.Tune(cutoffHz(t));
            return filter.LowPass(noise.Next()) * level(t);
        }), 1f);
    }

    /// <summary>A very short noise crack at a colour: the hard edge at the start of a hit.</summary>
    public static float[] Click(int seed, double centreHz, double decay = 0.002, double q = 1.2) =>
        Hiss(seed, decay * 8, _ => centreHz, q, t => Envelope.Percussive(t, 0.0002, decay));

    /// <summary>A struck resonance: an impulse ringing a narrow band-pass (wood, plastic, a ball's shell), peak 1.</summary>
    public static float[] Resonance(double hz, double q, double seconds, int seed = 1)
    {
        var noise = new Noise(seed);
        var filter = new ResonantFilter(hz, q);
        return Pcm.Normalize(Pcm.Render(seconds, t => filter.BandPass(t < 0.0015 ? noise.Next() * (1 - t / 0.0015) : 0)), 1f);
    }

    /// <summary>An FM bell or chime; odd ratios ring metallic, 1 or 2 sound like an electric piano.</summary>
    public static float[] Bell(double hz, double decay, double ratio = 3.5, double index = 2.5, double seconds = 0)
    {
        var fm = new FmVoice();
        var length = seconds > 0 ? seconds : decay * 6;
        return Pcm.Render(length, t =>
        {
            var env = Envelope.Percussive(t, 0.001, decay);
            return fm.Next(hz, ratio, index * Math.Exp(-t / (decay * 0.6))) * env;
        });
    }

    /// <summary>A short musical note for jingles: a bright pulse with a triangle under it, smoothly gated and softened on top.</summary>
    public static float[] Chip(double hz, double gate, double release = 0.08, double pulseWidth = 0.35, double vibrato = 0)
    {
        var pulse = new Oscillator(Wave.Square) { PulseWidth = pulseWidth };
        var sub = new Oscillator(Wave.Triangle);
        var tone = new ResonantFilter(Math.Min(hz * 4, 7000), 0.8);
        return Pcm.Render(gate + release, t =>
        {
            var f = hz * (1 + vibrato * Math.Sin(2 * Math.PI * 6 * t) * Math.Min(1, t / 0.15));
            var x = pulse.Next(f) * 0.55 + sub.Next(f) * 0.45;
            return tone.LowPass(x) * Envelope.Adsr(t, 0.004, 0.08, 0.7, release, gate);
        });
    }

    /// <summary>The frequency of a note number (69 = A4 = 440 Hz).</summary>
    public static double Note(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
