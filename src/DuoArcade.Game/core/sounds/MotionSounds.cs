/*
 * Synthesises short movement and impact sounds as sample arrays. Each public method builds its
 * ingredients (filtered noise, thumps, resonances, swept oscillators) and hands them to Pcm.Layer
 * as start time, samples and gain, all times in seconds. Methods with a variant choose a row of
 * numbers first; a variant outside 0 to 2 takes the last row but still shifts the seeds that add
 * it. The class has no fields: oscillators and filters are created anew in each call, so no phase
 * or filter memory carries over between sounds.
 */
namespace DuoArcade.Game.Core.Sounds;

/// <summary>Things thrown, sliding, falling, stuck in wood, and towers moving.</summary>
internal static class MotionSounds
{
    /// <summary>A disc sent off by hand: a short rising whoosh.</summary>
    public static float[] OloThrow()
    {
        // The pitch sweep gets 80% of this, 0.24 s, while the swell spans the full 0.3 s.
        const double length = 0.3;
        var air = Voices.Hiss(201, length, t => Sweep.Exponential(t, 600, 1900, length * 0.8), 1.4, t => Envelope.Swell(t, length, 0.3));
        return Pcm.Layer((0, air, 1f), (0, Voices.Thump(180, 110, 0.01, 0.03), 0.35f));
    }

    /// <summary>A disc gliding over a board: a tap, then friction that fades as it slows; smooth, dark, bright or rattling.</summary>
    public static float[] OloSlide(int variant)
    {
        // A grainHz of 0 means no rattle; bright picks hiss over rumble for the friction.
        var (length, hz, bright, grainHz) = variant switch
        {
            0 => (0.7, 900.0, false, 0.0),
            1 => (0.9, 420.0, false, 23.0),
            2 => (0.55, 1900.0, true, 0.0),
            _ => (0.8, 1150.0, true, 37.0),
        };
        Func<double, double> level = t =>
        {
            // Swings the level between 0.4 and 1, so the rattle never cuts the friction off
            // completely.
            var grain = grainHz > 0 ? 0.7 + 0.3 * Math.Sin(2 * Math.PI * grainHz * t) : 1;
            // The last two times add up to length (0.42 + 0.28 = 0.7 for variant 0), so the
            // envelope keeps fitting the sound if a length in the table changes.
            return Envelope.Adsr(t, 0.02, 0.1, 0.7, length * 0.6, length * 0.4) * grain;
        };
        var slide = bright
            ? Voices.Hiss(211 + variant, length, t => Sweep.Linear(t, hz, hz * 0.7, length), grainHz > 0 ? 4 : 1.8, level)
            : Voices.Rumble(211 + variant, length, t => Sweep.Linear(t, hz, hz * 0.5, length), level, 1.4);
        // Seeds start at 215 because the friction uses 211 to 214 for variants 0 to 3; the tap
        // thus gets a seed of its own.
        var tap = Voices.Resonance(hz * 1.8, 8, 0.06, 215 + variant);
        return Pcm.Layer((0, slide, 1f), (0, tap, 0.45f));
    }

    /// <summary>A knife cutting the air: a fast bright swish; variants differ in length, colour and spin.</summary>
    public static float[] KnifeThrow(int variant)
    {
        var (length, fromHz, peakHz, spinHz) = variant switch
        {
            0 => (0.17, 1400.0, 4200.0, 0.0),
            1 => (0.24, 1000.0, 3000.0, 0.0),
            2 => (0.2, 1800.0, 5500.0, 28.0),
            _ => (0.26, 1200.0, 3600.0, 19.0),
        };
        var swish = Voices.Hiss(221 + variant, length, t => Sweep.Exponential(t, fromHz, peakHz, length * 0.6), 2.8, t =>
        {
            // Taking the absolute value turns each half wave into a pulse, so spinHz counts pulses
            // per second: 28 over 0.2 s gives 5.6 of them, each between 0.55 and 1.
            var spin = spinHz > 0 ? 0.55 + 0.45 * Math.Abs(Math.Sin(Math.PI * spinHz * t)) : 1;
            return Envelope.Swell(t, length, 0.55) * spin;
        });
        var edge = Voices.Hiss(225 + variant, length, _ => peakHz * 1.6, 5, t => Envelope.Swell(t, length, 0.7));
        return Pcm.Layer((0, swish, 1f), (0, edge, 0.25f));
    }

    /// <summary>A knife biting into wood: a woody thunk and crack, then the blade's short twang.</summary>
    public static float[] KnifeScore(int variant)
    {
        var (thunkHz, woodHz, twangHz, twang) = variant switch
        {
            0 => (180.0, 340.0, 520.0, 0.3f),
            1 => (150.0, 280.0, 430.0, 0.38f),
            2 => (215.0, 420.0, 640.0, 0.22f),
            _ => (165.0, 310.0, 480.0, 0.45f),
        };
        var thunk = Voices.Thump(thunkHz * 1.6, thunkHz, 0.01, 0.045, 0.0008);
        var wood = Voices.Resonance(woodHz, 4, 0.15, 231 + variant);
        var grain = Voices.Resonance(woodHz * 2.3, 6, 0.08, 239 + variant);
        var crack = Voices.Click(235 + variant, 2400, 0.002, 1.5);
        var blade = new Oscillator(Wave.Sine);
        var ring = Pcm.Render(0.35, t =>
        {
            // Starts at 1, leaving the attack at full level, then dips to 0.4 and back 32 times a
            // second.
            var flutter = 1 - 0.6 * Math.Abs(Math.Sin(Math.PI * 32 * t));
            return blade.Next(twangHz) * Envelope.Percussive(t, 0.003, 0.09) * flutter;
        });
        // The ring enters 5 ms after the impact. Its table value is scaled here, so 0.3 becomes a
        // gain of 0.45.
        return Pcm.Layer((0, thunk, 0.6f), (0, wood, 0.8f), (0, grain, 0.4f), (0, crack, 0.55f), (0.005, ring, twang * 1.5f));
    }

    /// <summary>
    /// Falling off: a sliding whistle downwards, then the landing. The variants fall differently: a plain slide
    /// into a splash, a buzzy slide into a big splash, a quick slide into a small plop, a warbling slide onto a thud.
    /// </summary>
    public static float[] PushFalling(int variant)
    {
        // Only the last row has a wobble; with 0 the warble factor below stays exactly 1.
        var (wave, fromHz, toHz, fall, wobble) = variant switch
        {
            0 => (Wave.Sine, 1400.0, 350.0, 0.5, 0.0),
            1 => (Wave.Square, 900.0, 200.0, 0.42, 0.0),
            2 => (Wave.Sine, 1800.0, 650.0, 0.3, 0.0),
            _ => (Wave.Triangle, 1200.0, 260.0, 0.6, 0.06),
        };
        var slide = new Oscillator(wave) { PulseWidth = 0.3 };
        var soften = new OnePoleLowPass(2500);
        var whistle = Pcm.Render(fall, t =>
        {
            // Bends the pitch by up to 6% either way, nine times a second.
            var warble = 1 + wobble * Math.Sin(2 * Math.PI * 9 * t);
            var x = soften.Process(slide.Next(Sweep.Exponential(t, fromHz, toHz, fall) * warble));
            return x * Envelope.Adsr(t, 0.02, 0.1, 0.8, 0.08, fall - 0.08);
        });
        // The square gets a lower gain because it carries more energy than a sine of the same
        // peak. The list is open-ended since the landings add different numbers of layers.
        var parts = new List<(double, float[], float)> { (0, whistle, wave == Wave.Square ? 0.3f : 0.45f) };
        // The landing starts 20 ms before the whistle ends, so no gap opens between them: at 0.48
        // s for variant 0.
        var land = fall - 0.02;
        switch (variant)
        {
            case 0:
                // Splash times count from its own start, so each is moved to the moment of
                // landing.
                parts.AddRange(Splash(241, 0.35, 4).Select(p => (land + p.at, p.part, p.gain)));
                break;
            case 1:
                parts.AddRange(Splash(242, 0.6, 7).Select(p => (land + p.at, p.part, p.gain * 1.1f)));
                break;
            case 2:
                parts.Add((land, Voices.Tone(0.09, Wave.Sine, t => Sweep.Exponential(t, 280, 950, 0.07), t => Envelope.Swell(t, 0.09, 0.25)), 0.8f));
                // The small splash follows the rising blip by 30 ms at half gain.
                parts.AddRange(Splash(243, 0.15, 2).Select(p => (land + 0.03 + p.at, p.part, p.gain * 0.5f)));
                break;
            default:
                parts.Add((land, Voices.Thump(130, 45, 0.04, 0.12, 0.002), 1f));
                parts.Add((land, Voices.Rumble(244, 0.3, _ => 700, t => Envelope.Percussive(t, 0.001, 0.05)), 0.45f));
                break;
        }
        return Pcm.Layer(parts.ToArray());
    }

    /// <summary>
    /// Yields the layers of a splash lazily: a bed of noise, a thump and then the bubbles, with
    /// times relative to the splash. The bed lasts twice the given length, so with the lengths used
    /// here it outlasts the latest bubble.
    /// </summary>
    private static IEnumerable<(double at, float[] part, float gain)> Splash(int seed, double length, int bubbles)
    {
        yield return (0, Voices.Rumble(seed, length * 2, t => Sweep.Settle(t, 4500, 500, length * 0.4), t => Envelope.Percussive(t, 0.003, length * 0.35)), 1f);
        yield return (0, Voices.Thump(160, 70, 0.02, 0.05), 0.5f);
        // One seeded generator, separate from the bed's seed, supplies both pitch and time of each
        // bubble. Adding or reordering draws changes the bubbles that follow.
        var scatter = new Noise(seed + 50);
        for (var i = 0; i < bubbles; i++)
        {
            var hz = scatter.Range(500, 1100);
            var bubble = Voices.Tone(0.03, Wave.Sine, t => Sweep.Exponential(t, hz, hz * 1.8, 0.03), t => Envelope.Swell(t, 0.03, 0.3));
            // With a length of 0.35, bubbles start between 0.04 and 0.39 s.
            yield return (0.04 + scatter.Range(0, length), bubble, 0.25f);
        }
    }

    /// <summary>A tower sinking away: a heavy motor sliding down in pitch over rumble, then settling with a thud.</summary>
    public static float[] GolfTowerDown()
    {
        const double length = 1.0;
        var motor = new Oscillator(Wave.Saw);
        var tone = new ResonantFilter(900, 1.3);
        var sink = Pcm.Render(length, t =>
        {
            var f = Sweep.Exponential(t, 220, 70, length);
            // Retuned before each sample is filtered, so the constructor's 900 is never heard. The
            // cutoff falls along with the pitch but stays well above it, 1600 over 220 at first
            // and 400 over 70 at the end.
            tone.Tune(Sweep.Exponential(t, 1600, 400, length));
            return tone.LowPass(motor.Next(f)) * Envelope.Swell(t, length, 0.2);
        });
        var rumble = Voices.Rumble(251, length, _ => 300, t => Envelope.Swell(t, length, 0.4));
        // The thud lands at 0.95 s, overlapping the last of the motor.
        return Pcm.Layer((0, sink, 0.6f), (0, rumble, 0.5f), (length - 0.05, Voices.Thump(120, 50, 0.03, 0.1), 0.9f));
    }

    /// <summary>A tower rising: a motor climbing in pitch with a whoosh, topped by a small ding.</summary>
    public static float[] GolfTowerUp()
    {
        const double length = 0.85;
        var motor = new Oscillator(Wave.Square) { PulseWidth = 0.3 };
        var tone = new ResonantFilter(900, 1.5);
        var rise = Pcm.Render(length, t =>
        {
            var f = Sweep.Exponential(t, 110, 330, length);
            // Opens the filter fivefold while the pitch only triples, so the motor brightens as it
            // climbs.
            tone.Tune(Sweep.Exponential(t, 500, 2500, length));
            return tone.LowPass(motor.Next(f)) * Envelope.Swell(t, length, 0.8);
        });
        var air = Voices.Hiss(261, length, t => Sweep.Exponential(t, 400, 2500, length), 1.2, t => Envelope.Swell(t, length, 0.85));
        // Note 88 is E6, 12 * (6 + 1) + 4 in MelodyNote's numbering. It strikes at 0.79 s, just
        // before the motor stops.
        return Pcm.Layer((0, rise, 0.55f), (0, air, 0.35f), (length - 0.06, Voices.Bell(Voices.Note(88), 0.2, 3.5, 1.5), 0.5f));
    }
}
