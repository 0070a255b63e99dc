namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// The buggies: engine and tyre loops and the cannon. Every loop repeats exactly after <see cref="LoopSeconds"/>:
/// each frequency and wobble makes whole cycles in it and the noise is read from a table of that length, so after a
/// settling run the render is periodic and its end runs straight into its start.
/// </summary>
internal static class VehicleSounds
{
    public const double LoopSeconds = 2.0;
    private const double Settling = 0.5;

    /// <summary>A buggy's engine at a steady throttle; player two's runs a little higher.</summary>
    public static float[] Throttle(int player) => Loop(player == 1 ? 68 : 79, 401 + player, null);

    /// <summary>Tyres squealing in a slide over a revving engine; player two's squeal is pitched apart.</summary>
    public static float[] Drift(int player) => Loop(player == 1 ? 84 : 97, 411 + player, player == 1 ? 1150 : 1320);

    private static float[] Loop(double firingHz, int seed, double? squealHz)
    {
        var loop = Pcm.Length(LoopSeconds);
        var engine = new Engine(firingHz, Noise.Cycle(seed, loop));
        var tyres = squealHz is { } hz ? new Squeal(hz, Noise.Cycle(seed + 5, loop)) : null;
        var skip = Pcm.Length(Settling);
        var render = new float[loop + Pcm.Length(0.05)];
        for (var i = 0; i < skip + render.Length; i++)
        {
            var t = i / (double)Pcm.Rate;
            var n = i % loop;
            var x = engine.Next(t, n) * (tyres is null ? 1 : 0.45) + (tyres?.Next(t, n) ?? 0);
            if (i >= skip) render[i - skip] = (float)x;
        }
        return LoopSeam.Close(render, loop);
    }

    private sealed class Engine
    {
        private readonly double _hz;
        private readonly float[] _noise;
        private readonly Oscillator _firing = new(Wave.Saw);
        private readonly Oscillator _lope = new(Wave.Square);
        private readonly Oscillator _whine = new(Wave.Triangle);
        private readonly ResonantFilter _body = new(800, 1.6);
        private readonly ResonantFilter _rattle = new(1300, 2);
        private readonly OnePoleHighPass _dc = new(25);

        public Engine(double hz, float[] noise)
        {
            _hz = hz;
            _noise = noise;
        }

        public double Next(double t, int n)
        {
            // Wobbles at multiples of the loop's own frequency keep the cycle count whole.
            var rev = 1 + 0.012 * Math.Sin(2 * Math.PI * 1.5 * t) + 0.006 * Math.Sin(2 * Math.PI * 4 * t);
            var hz = _hz * rev;
            var firing = _firing.Next(hz);
            var lope = _lope.Next(hz / 2);
            _body.Tune(800 + 120 * Math.Sin(2 * Math.PI * 0.5 * t));
            var body = _body.LowPass(firing * 0.7 + lope * 0.35);
            // A smooth swell in every firing cycle: a chug that never jumps at the saw's reset.
            var pulse = Math.Pow(Math.Sin(Math.PI * (firing + 1) / 2), 2);
            var rattle = _rattle.BandPass(_noise[n]) * pulse * 1.1;
            var whine = _whine.Next(hz * 8) * 0.07;
            return _dc.Process(Math.Tanh(1.6 * body) + rattle + whine);
        }
    }

    private sealed class Squeal
    {
        private readonly double _hz;
        private readonly float[] _noise;
        private readonly Oscillator _tone = new(Wave.Sine);
        private readonly Oscillator _overtone = new(Wave.Sine);
        private readonly ResonantFilter _rubber;
        private readonly ResonantFilter _grit = new(2600, 0.8);

        public Squeal(double hz, float[] noise)
        {
            _hz = hz;
            _noise = noise;
            _rubber = new ResonantFilter(hz, 9);
        }

        public double Next(double t, int n)
        {
            var jitter = 0.025 * Math.Sin(2 * Math.PI * 2 * t) + 0.015 * Math.Sin(2 * Math.PI * 3.5 * t + 1) + 0.01 * Math.Sin(2 * Math.PI * 5.5 * t + 2);
            var hz = _hz * (1 + jitter);
            var flutter = 0.8 + 0.2 * Math.Sin(2 * Math.PI * 6.5 * t) * Math.Sin(2 * Math.PI * 1 * t);
            _rubber.Tune(hz);
            var squeal = _tone.Next(hz) * 0.5 + _overtone.Next(hz * 2) * 0.12 + _rubber.BandPass(_noise[n]) * 0.9;
            var grit = _grit.LowPass(_noise[(n * 7 + 13) % _noise.Length]) * 0.12;
            return squeal * flutter * 0.55 + grit;
        }
    }

    /// <summary>A cannon: a deep falling boom, a crack, and the rumble that rolls on after.</summary>
    public static float[] BuggyShoot()
    {
        var boom = Pcm.Saturate(Voices.Thump(120, 36, 0.08, 0.22, 0.002), 2);
        var crack = Voices.Hiss(421, 0.3, t => Sweep.Settle(t, 2200, 350, 0.04), 0.8, t => Envelope.Percussive(t, 0.0005, 0.05));
        var rumble = Voices.Rumble(422, 1.0, t => Sweep.Settle(t, 900, 180, 0.15), t => Envelope.Percussive(t, 0.004, 0.25));
        var blast = Voices.Hiss(423, 0.4, t => Sweep.Settle(t, 1200, 500, 0.1), 1.2, t => Envelope.Percussive(t, 0.001, 0.08));
        return Reverb.Add(Pcm.Layer((0, boom, 0.9f), (0, crack, 0.9f), (0, blast, 0.6f), (0, rumble, 0.55f)), 0.2, 0.7, 0.6, 0.6);
    }
}
