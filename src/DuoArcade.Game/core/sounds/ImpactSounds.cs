/*
 * Builds collision, spring and life-loss sounds by layering short synthesized parts, given as
 * start time in seconds, samples and gain. Where a method takes a variant, a switch picks its
 * tuning and the default arm serves 3 and whatever lies outside 0 to 2. Fixed seeds feed the noisy
 * parts. Oscillators, FM voices and filters keep state from sample to sample, so they are created
 * anew for the render that uses them.
 */
namespace DuoArcade.Game.Core.Sounds;

/// <summary>Bodies hitting bodies: crashes, clacks, clangs, bonks, bumps, springs, a life lost.</summary>
internal static class ImpactSounds
{
    /// <summary>A crash: a heavy thump, a noise crack that falls in pitch, and debris rattling after.</summary>
    public static float[] PushCharacterCrash(int variant)
    {
        var (thumpHz, crackHz, debris, seed) = variant switch
        {
            0 => (110.0, 1800.0, 5, 131),
            1 => (80.0, 1200.0, 8, 137),
            2 => (150.0, 2600.0, 3, 139),
            _ => (95.0, 1500.0, 6, 149),
        };
        var thump = Voices.Thump(thumpHz * 2.2, thumpHz * 0.45, 0.04, 0.12, 0.002);
        var crack = Voices.Hiss(seed, 0.4, t => Sweep.Settle(t, crackHz, crackHz * 0.25, 0.08), 0.9, t => Envelope.Percussive(t, 0.001, 0.09));
        var parts = new List<(double, float[], float)> { (0, thump, 0.7f), (0, crack, 1f) };
        // One generator supplies start time, pitch and gain for the debris, drawn in that order in
        // each pass. Adding, removing or reordering a draw changes the pieces that follow. The
        // pieces start between 0.05 and 0.35 s, after the main hit.
        var scatter = new Noise(seed + 1);
        for (var i = 0; i < debris; i++)
        {
            var at = 0.05 + scatter.Range(0, 0.3);
            parts.Add((at, Voices.Resonance(scatter.Range(900, 3200), 12, 0.06, seed + 10 + i), (float)scatter.Range(0.1, 0.25)));
        }
        if (variant == 2) parts.Add((0, Voices.Bell(620, 0.12, 1.41, 3), 0.25f));
        return Pcm.Layer(parts.ToArray());
    }

    /// <summary>Two hard pucks clacking: two bright modes that ring only briefly.</summary>
    public static float[] OloCrash(int variant)
    {
        var (low, high, decay) = variant switch
        {
            0 => (1800.0, 2950.0, 0.03),
            1 => (1450.0, 2400.0, 0.04),
            2 => (2200.0, 3500.0, 0.022),
            _ => (1250.0, 2150.0, 0.05),
        };
        return Pcm.Layer(
            (0, Voices.Ping(low, decay), 1f),
            (0, Voices.Ping(high, decay * 0.6), 0.5f),
            (0, Voices.Click(151 + variant, 5000, 0.001), 0.4f),
            (0, Voices.Thump(500, 300, 0.01, 0.015), 0.35f));
    }

    /// <summary>Knife on knife: a metallic clang of inharmonic partials with a clink.</summary>
    public static float[] KnifeCrash()
    {
        var clang = Voices.Bell(1900, 0.16, 1.414, 3, 0.7);
        var partial = Voices.Bell(3070, 0.09, 2.76, 2.5, 0.5);
        var low = Voices.Bell(870, 0.12, 1.73, 2, 0.5);
        var clink = Voices.Click(161, 7000, 0.0015);
        return Pcm.Layer((0, clang, 0.8f), (0, partial, 0.45f), (0, low, 0.35f), (0, clink, 0.5f));
    }

    /// <summary>Two goats' horns meeting: a woody clonk over a body thud.</summary>
    public static float[] GoatCrashSound()
    {
        var clonk = Voices.Resonance(720, 14, 0.3, 171);
        var knock = Voices.Resonance(1180, 12, 0.2, 172);
        var thud = Voices.Thump(220, 90, 0.02, 0.08);
        var crunch = Voices.Hiss(173, 0.12, _ => 1600, 1, t => Envelope.Percussive(t, 0.0005, 0.02));
        return Pcm.Layer((0, clonk, 1f), (0.004, knock, 0.6f), (0, thud, 0.55f), (0, crunch, 0.4f));
    }

    /// <summary>Characters bumping: a rubbery bonk that squishes down in pitch.</summary>
    public static float[] SoccerCharacterBounce(int variant)
    {
        var (hz, drop, ratio) = variant switch
        {
            0 => (300.0, 0.55, 1.5),
            1 => (230.0, 0.6, 2.0),
            2 => (390.0, 0.5, 1.5),
            _ => (190.0, 0.65, 0.5),
        };
        var fm = new FmVoice();
        // Higher variants last longer: 0.22 s for variant 0, 0.31 s for variant 3.
        var length = 0.22 + 0.03 * variant;
        var bonk = Pcm.Render(length, t =>
        {
            // The factor heads from 1.25 towards drop, so variant 0 starts at 375 Hz and settles
            // towards 165 Hz.
            var f = hz * Sweep.Settle(t, 1.25, drop, 0.05);
            // The modulation depth fades with a 40 ms time constant, faster than the 60 ms
            // loudness decay, so the bonk starts bright and ends close to a plain sine.
            return fm.Next(f, ratio, 2.2 * Math.Exp(-t / 0.04)) * Envelope.Percussive(t, 0.002, 0.06);
        });
        return Pcm.Layer((0, bonk, 1f), (0, Voices.Thump(140, 70, 0.02, 0.05), 0.35f));
    }

    /// <summary>A spring hop: a twangy "boing" that slides up with a wobble that dies away.</summary>
    public static float[] PushSpring(int variant)
    {
        var (hz, rise, wobbleHz, length) = variant switch
        {
            0 => (220.0, 1.8, 14.0, 0.38),
            1 => (300.0, 1.5, 18.0, 0.32),
            2 => (170.0, 2.2, 11.0, 0.45),
            _ => (260.0, 1.7, 22.0, 0.35),
        };
        var fm = new FmVoice();
        var twang = Pcm.Render(length, t =>
        {
            // The wobble starts at up to 9% of the pitch and fades with a 150 ms time constant,
            // leaving the later part of the slide steady.
            var wobble = 1 + 0.09 * Math.Sin(2 * Math.PI * wobbleHz * t) * Math.Exp(-t / 0.15);
            // The slide takes 60% of the length: variant 0 climbs from 220 to 396 Hz in 0.228 s.
            var f = hz * Sweep.Exponential(t, 1, rise, length * 0.6) * wobble;
            return fm.Next(f, 1, 1.6 * Math.Exp(-t / 0.12)) * Envelope.Percussive(t, 0.003, length * 0.35);
        });
        return Pcm.Layer((0, twang, 1f), (0, Voices.Thump(160, 90, 0.01, 0.03), 0.35f));
    }

    /// <summary>A life lost: a falling "bwow" with a hit underneath; each variant has its own colour and drop.</summary>
    public static float[] TdDecreaseLife(int variant)
    {
        var hit = Voices.Thump(180, 60, 0.03, 0.08);
        // The default arm layers two falls instead of one. The first lasts 0.16 s with its release
        // and the second enters at 0.14 s, so they overlap by 20 ms and leave no gap.
        float[] drop = variant switch
        {
            0 => Falling(Wave.Square, 440, 220, 0.3, 0.5),
            1 => Falling(Wave.Saw, 560, 190, 0.35, 0.5),
            2 => Falling(Wave.Triangle, 700, 260, 0.28, 0.5),
            _ => Pcm.Layer((0, Falling(Wave.Square, Voices.Note(69), Voices.Note(68), 0.12, 0.3), 1f),
                           (0.14, Falling(Wave.Square, Voices.Note(64), Voices.Note(62), 0.22, 0.3), 1f)),
        };
        return Pcm.Layer((0, drop, 0.8f), (0, hit, 0.7f));
    }

    /// <summary>
    /// Renders one note whose pitch and low-pass cutoff fall together over the length, so it grows
    /// duller as it drops. The extra 0.04 s matches the envelope's release; change both together,
    /// or the tail is cut off or padded with silence.
    /// </summary>
    private static float[] Falling(Wave wave, double fromHz, double toHz, double length, double pulseWidth)
    {
        var osc = new Oscillator(wave) { PulseWidth = pulseWidth };
        var tone = new ResonantFilter(2500, 1.5);
        return Pcm.Render(length + 0.04, t =>
        {
            // Tuning comes before filtering in each sample, so the first one already uses 3000 Hz
            // and the constructor's 2500 Hz is only a placeholder.
            tone.Tune(Sweep.Exponential(t, 3000, 700, length));
            return tone.LowPass(osc.Next(Sweep.Exponential(t, fromHz, toHz, length))) * Envelope.Adsr(t, 0.004, 0.05, 0.8, 0.04, length);
        });
    }
}
