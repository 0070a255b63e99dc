/*
 * Composes the musical cues by placing notes and noises at start times in seconds, mixing them
 * with Pcm.Layer and, for all but the wrong-answer buzzer, passing the mix through Reverb.Add.
 * Pitches are mostly note numbers converted by Voices.Note. Buzz, Net, Brass and Crowd render the
 * timbres that are built here, with fresh oscillators, noise and filters per call because these
 * carry state between samples. Variants choose tunings and melodies, either by switch or by array
 * index.
 */
namespace DuoArcade.Game.Core.Sounds;

/// <summary>Musical cues: winning, scoring, right and wrong answers, a new question.</summary>
internal static class JingleSounds
{
    /// <summary>A bright rising arpeggio landing on a held major chord with a bell sparkle on top.</summary>
    public static float[] GameWon()
    {
        var parts = new List<(double, float[], float)>();
        int[] run = { 72, 76, 79, 84 };
        // The run starts notes at 0, 0.09, 0.18 and 0.27 s. The chord waits until 0.38 s, slightly
        // later than the next even step at 0.36 s, and its lowest note repeats the top of the run.
        for (var i = 0; i < run.Length; i++)
            parts.Add((i * 0.09, Voices.Chip(Voices.Note(run[i]), 0.08, 0.06, 0.3), 0.7f));
        foreach (var note in new[] { 84, 88, 91 })
            parts.Add((0.38, Voices.Chip(Voices.Note(note), 0.55, 0.35, 0.4, 0.008), 0.45f));
        parts.Add((0.38, Voices.Bell(Voices.Note(96), 0.35, 3.5, 1.8), 0.35f));
        parts.Add((0.5, Voices.Bell(Voices.Note(100), 0.3, 3.5, 1.5), 0.25f));
        return Reverb.Add(Pcm.Layer(parts.ToArray()), 0.35, 0.6, 0.5, 0.5);
    }

    /// <summary>A soft two-note electric-piano prompt.</summary>
    public static float[] MathNewQuestion()
    {
        var first = Voices.Bell(Voices.Note(79), 0.18, 1, 1.4);
        var second = Voices.Bell(Voices.Note(86), 0.3, 1, 1.4);
        return Reverb.Add(Pcm.Layer((0, first, 0.8f), (0.12, second, 1f)), 0.25, 0.5, 0.5, 0.3);
    }

    /// <summary>A quick bright major triad going up: right.</summary>
    public static float[] MathCorrectAnswer()
    {
        // The index sets both the start time (0, 0.075, 0.15 s) and the stress: the last note is
        // louder and gets twice the decay of the others.
        var parts = new[] { 84, 88, 91 }
            .Select((note, i) => (i * 0.075, Voices.Bell(Voices.Note(note), i == 2 ? 0.3 : 0.15, 2, 1.2), i == 2 ? 1f : 0.8f))
            .ToArray();
        return Reverb.Add(Pcm.Layer(parts), 0.2, 0.5, 0.5, 0.3);
    }

    /// <summary>A low rough buzzer in two falling steps: wrong.</summary>
    public static float[] MathWrongAnswer()
    {
        // The first buzz ends at 0.19 s with its release, so it is still fading when the second
        // starts at 0.17 s.
        var first = Buzz(196, 0.14);
        var second = Buzz(147, 0.26);
        return Pcm.Layer((0, first, 1f), (0.17, second, 1f));
    }

    /// <summary>
    /// The square runs 1.2% sharp of the saw, about 2.4 Hz apart at 196 Hz, which makes the tone
    /// beat and sound rough. The 0.05 s added to the gate holds the envelope's release.
    /// </summary>
    private static float[] Buzz(double hz, double gate)
    {
        var a = new Oscillator(Wave.Saw);
        var b = new Oscillator(Wave.Square, 0.3);
        var tone = new ResonantFilter(2000, 1.2);
        return Pcm.Render(gate + 0.05, t =>
        {
            var x = a.Next(hz) * 0.6 + b.Next(hz * 1.012) * 0.4;
            return tone.LowPass(x) * Envelope.Adsr(t, 0.005, 0.03, 0.85, 0.05, gate);
        });
    }

    /// <summary>A point won: a short rising chip fifth with a ping on top.</summary>
    public static float[] TennisScore()
    {
        var first = Voices.Chip(Voices.Note(86), 0.09, 0.06, 0.5);
        var second = Voices.Chip(Voices.Note(93), 0.22, 0.2, 0.5, 0.006);
        var ping = Voices.Bell(Voices.Note(105), 0.15, 2, 0.8);
        return Reverb.Add(Pcm.Layer((0, first, 0.9f), (0.11, second, 1f), (0.11, ping, 0.25f)), 0.25, 0.5, 0.5, 0.3);
    }

    /// <summary>A ball dropping into its hole: a hollow plunk, a little rattle, then a happy chime.</summary>
    public static float[] GolfScore(int variant)
    {
        var (plunkHz, chime) = variant switch
        {
            0 => (480.0, new[] { 84, 91 }),
            1 => (400.0, new[] { 88, 93 }),
            2 => (560.0, new[] { 79, 86, 91 }),
            _ => (430.0, new[] { 86, 93, 98 }),
        };
        var parts = new List<(double, float[], float)>
        {
            (0, Voices.Thump(plunkHz * 1.4, plunkHz, 0.01, 0.05), 1f),
            (0, Voices.Resonance(plunkHz * 2.7, 18, 0.12, 3 + variant), 0.3f),
        };
        // Even variants rattle twice and odd ones three times. Gains shrink as 0.25, 0.125 and
        // 0.083, and even the third rattle, at 0.15 s, starts before the chime at 0.16 s.
        for (var i = 0; i < 2 + variant % 2; i++)
            parts.Add((0.06 + i * 0.045, Voices.Resonance(plunkHz * (3.1 + 0.4 * i), 25, 0.05, 7 + i), 0.25f / (i + 1)));
        for (var i = 0; i < chime.Length; i++)
            parts.Add((0.16 + i * 0.08, Voices.Bell(Voices.Note(chime[i]), 0.25, variant % 2 == 0 ? 3.5 : 2, 1.6), 0.55f));
        return Reverb.Add(Pcm.Layer(parts.ToArray()), 0.2, 0.5, 0.5, 0.3);
    }

    /// <summary>A swish through the net and a bright chime.</summary>
    public static float[] BasketScore(int variant)
    {
        // The variant indexes these arrays directly, so it must be 0 to 3; unlike in GolfScore, no
        // default catches other values and they throw.
        var swishLength = new[] { 0.35, 0.45, 0.28, 0.4 }[variant];
        var swishHz = new[] { 4200.0, 3400, 5200, 3800 }[variant];
        var swish = Net(31 + variant, swishLength, swishHz, 18 + variant * 5);
        int[][] chimes = { new[] { 84, 88, 91 }, new[] { 81, 88 }, new[] { 86, 91, 95 }, new[] { 79, 84, 88, 91 } };
        var parts = new List<(double, float[], float)> { (0, swish, 0.8f) };
        var notes = chimes[variant];
        for (var i = 0; i < notes.Length; i++)
            parts.Add((0.12 + i * 0.07, Voices.Chip(Voices.Note(notes[i]), 0.07, i == notes.Length - 1 ? 0.3 : 0.06, 0.25 + 0.1 * variant), 0.55f));
        return Reverb.Add(Pcm.Layer(parts.ToArray()), 0.25, 0.55, 0.5, 0.35);
    }

    /// <summary>
    /// Renders a hiss falling to 60% of its starting frequency, then scales it in place with a
    /// stepped random gain that gives the rustle.
    /// </summary>
    private static float[] Net(int seed, double length, double hz, double rustleHz)
    {
        var flutter = new Noise(seed + 100);
        var grain = 1.0;
        var swish = Voices.Hiss(seed, length, t => Sweep.Exponential(t, hz, hz * 0.6, length), 1.5, t => Envelope.Swell(t, length, 0.25));
        for (var i = 0; i < swish.Length; i++)
        {
            // The gain is redrawn at sample 0 and then once per rustle period, and holds in
            // between; it never falls below 0.55, so the swish is not broken up. The rustle rate
            // must be above zero and no higher than Pcm.Rate, or the divisor becomes unusable;
            // callers pass 18 to 33.
            if (i % (int)(Pcm.Rate / rustleHz) == 0) grain = 0.55 + 0.45 * Math.Abs(flutter.Next());
            swish[i] *= (float)grain;
        }
        return swish;
    }

    /// <summary>
    /// A goal over a cheering crowd: a rising brass call, a brass "ta-ta-ta-taa" with a drum, a chip-tune
    /// fanfare, or a peal of bells.
    /// </summary>
    public static float[] SoccerScore(int variant)
    {
        // The crowd lies under all variants and peaks at a share of its 1.6 s: 0.24 s for variant
        // 0, 0.72 s for variant 3. This index throws outside 0 to 3, so the default arm below is
        // reached by variant 3 only.
        var parts = new List<(double, float[], float)> { (0, Crowd(51 + variant, 1.6, new[] { 0.15, 0.3, 0.2, 0.45 }[variant]), 0.55f) };
        switch (variant)
        {
            case 0:
                foreach (var (at, note, gate) in new[] { (0.0, 67, 0.1), (0.12, 72, 0.1), (0.24, 76, 0.1), (0.36, 79, 0.5) })
                    parts.Add((at, Brass(Voices.Note(note), gate), 0.5f));
                parts.Add((0.36, Brass(Voices.Note(72), 0.5), 0.35f));
                break;
            case 1:
                foreach (var (at, note, gate) in new[] { (0.0, 65, 0.08), (0.1, 65, 0.08), (0.2, 65, 0.08), (0.3, 70, 0.55) })
                    parts.Add((at, Brass(Voices.Note(note), gate), 0.5f));
                parts.Add((0.3, Brass(Voices.Note(62), 0.55), 0.35f));
                parts.Add((0.3, Voices.Thump(110, 55, 0.04, 0.2), 0.8f));
                break;
            case 2:
                foreach (var (at, note) in new[] { (0.0, 84), (0.08, 88), (0.16, 91), (0.24, 96) })
                    parts.Add((at, Voices.Chip(Voices.Note(note), 0.07, 0.05, 0.25), 0.4f));
                parts.Add((0.34, Voices.Chip(Voices.Note(91), 0.45, 0.3, 0.5, 0.01), 0.35f));
                parts.Add((0.34, Voices.Chip(Voices.Note(96), 0.45, 0.3, 0.5, 0.01), 0.35f));
                break;
            default:
                var peal = new[] { 91, 88, 86, 84, 79, 84 };
                for (var i = 0; i < peal.Length; i++)
                    parts.Add((i * 0.11, Voices.Bell(Voices.Note(peal[i]), 0.28, 1.41, 2.2, 1.2), 0.35f));
                break;
        }
        return Reverb.Add(Pcm.Layer(parts.ToArray()), 0.3, 0.65, 0.5, 0.5);
    }

    private static float[] Brass(double hz, double gate)
    {
        var a = new Oscillator(Wave.Saw);
        var b = new Oscillator(Wave.Saw, 0.5);
        var tone = new ResonantFilter(800, 1.1);
        return Pcm.Render(gate + 0.12, t =>
        {
            // One envelope drives both loudness and cutoff, so louder means brighter, as on a real
            // horn: the cutoff is 4000 Hz at the peak and 3300 Hz at the 0.8 sustain.
            var env = Envelope.Adsr(t, 0.025, 0.1, 0.8, 0.1, gate);
            tone.Tune(500 + 3500 * env);
            var f = hz * (1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t));
            return tone.LowPass(a.Next(f) + b.Next(f * 1.005)) * env * 0.5;
        });
    }

    /// <summary>
    /// A cheering crowd: a chorus of buzzing voices at scattered pitches, each drifting on its own, shaped by an
    /// open "ah" and blended with breathy roar.
    /// </summary>
    private static float[] Crowd(int seed, double length, double peakAt)
    {
        const int voices = 14;
        var scatter = new Noise(seed);
        // The draws come from one generator in a fixed order: pitches, rates, phases. ToArray
        // makes them happen once, here; a lazy query would draw new numbers on each pass, and the
        // cosine and sine below would no longer share a phase.
        var pitches = Enumerable.Range(0, voices).Select(_ => scatter.Range(170, 520)).ToArray();
        var rates = Enumerable.Range(0, voices).Select(_ => scatter.Range(2.5, 7)).ToArray();
        var phases = Enumerable.Range(0, voices).Select(_ => scatter.Range(0, 2 * Math.PI)).ToArray();
        // Each voice's slow swing turns as a rotating pair (cos, sin): far cheaper than a sine call per sample.
        var swingCos = phases.Select(Math.Cos).ToArray();
        var swingSin = phases.Select(Math.Sin).ToArray();
        // The turn is the angle a voice's swing advances in one sample, so its rate stays right if
        // Pcm.Rate changes.
        var turnCos = rates.Select(r => Math.Cos(2 * Math.PI * r / Pcm.Rate)).ToArray();
        var turnSin = rates.Select(r => Math.Sin(2 * Math.PI * r / Pcm.Rate)).ToArray();
        var singers = pitches.Select((_, i) => new Oscillator(Wave.Saw, i / (double)voices)).ToArray();
        var breath = new Noise(seed + 1);
        var formants = new[] { new ResonantFilter(800, 4), new ResonantFilter(1250, 5), new ResonantFilter(2600, 6) };
        var air = new ResonantFilter(1500, 0.6);
        var soften = new ResonantFilter(3500, 0.7);
        return Pcm.Normalize(Pcm.Render(length, t =>
        {
            double chorus = 0;
            // The whole crowd slides from 8% below to 8% above its pitches, finishing 0.2 s after
            // the loudness peak.
            var rise = Sweep.Linear(t, 0.92, 1.08, length * peakAt + 0.2);
            for (var i = 0; i < voices; i++)
            {
                // The swing is read before the pair turns, so the first sample uses the drawn
                // phase. The tuple assignment computes both new values from the old pair; as two
                // separate statements, the second would use an already turned cosine and the swing
                // would drift in size.
                var swing = swingSin[i];
                (swingCos[i], swingSin[i]) = (swingCos[i] * turnCos[i] - swingSin[i] * turnSin[i], swingSin[i] * turnCos[i] + swingCos[i] * turnSin[i]);
                // One swing moves pitch by 3% either way and level between 0.2 and 1, so a voice
                // is loudest when sharpest.
                chorus += singers[i].Next(pitches[i] * rise * (1 + 0.03 * swing)) * (0.6 + 0.4 * swing);
            }
            chorus /= voices;
            var vowel = formants[0].BandPass(chorus) + 0.7 * formants[1].BandPass(chorus) + 0.25 * formants[2].BandPass(chorus);
            var roar = air.BandPass(breath.Next()) * 0.35;
            return soften.LowPass(vowel + roar) * Envelope.Swell(t, length, peakAt);
        }), 1f);
    }
}
