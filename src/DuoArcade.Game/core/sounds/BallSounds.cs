namespace DuoArcade.Game.Core.Sounds;

/// <summary>Balls meeting bats, clubs, floors and walls.</summary>
internal static class BallSounds
{
    /// <summary>A crisp "pock": a hollow ball's short ring with a hard edge, higher or lower per variant.</summary>
    public static float[] TennisBallCollideStick(int variant)
    {
        var (hz, decay, modeRatio, edgeHz) = variant switch
        {
            0 => (1050.0, 0.022, 2.3, 4200.0),
            1 => (820.0, 0.03, 2.6, 3000.0),
            2 => (1320.0, 0.017, 2.1, 5600.0),
            _ => (690.0, 0.036, 2.9, 2400.0),
        };
        var body = Voices.Tone(decay * 7, variant == 3 ? Wave.Triangle : Wave.Sine,
            t => Sweep.Settle(t, hz * 1.18, hz, 0.006), t => Envelope.Percussive(t, 0.0004, decay));
        var mode = Voices.Ping(hz * modeRatio, decay * 0.45);
        var edge = Voices.Click(61 + variant, edgeHz, 0.0015);
        return Pcm.Layer((0, body, 1f), (0, mode, 0.3f), (0, edge, 0.45f));
    }

    /// <summary>A softer, duller thud off a wall.</summary>
    public static float[] TennisBallCollideWithWalls()
    {
        var body = Voices.Thump(380, 250, 0.012, 0.04, 0.002);
        var dull = Voices.Rumble(71, 0.06, _ => 1100, t => Envelope.Percussive(t, 0.001, 0.008));
        var tap = Voices.Ping(760, 0.012);
        return Pcm.Layer((0, body, 1f), (0, dull, 0.5f), (0, tap, 0.35f));
    }

    /// <summary>A club's sharp tick on a hard ball, then a short airy flight.</summary>
    public static float[] GolfShootBall(int variant)
    {
        var (tickHz, flight, thwackHz) = variant switch
        {
            0 => (3300.0, 0.25, 0.0),
            1 => (2500.0, 0.36, 170.0),
            2 => (4300.0, 0.18, 0.0),
            _ => (2900.0, 0.3, 230.0),
        };
        var tick = Voices.Resonance(tickHz, 6, 0.06, 81 + variant);
        var ping = Voices.Ping(tickHz * 0.5, 0.012);
        var air = Voices.Hiss(85 + variant, flight, t => Sweep.Exponential(t, 2200, 900, flight), 1.4, t => Envelope.Swell(t, flight, 0.2));
        var parts = new List<(double, float[], float)> { (0, tick, 1f), (0, ping, 0.5f), (0.01, air, 0.22f) };
        if (thwackHz > 0) parts.Add((0, Voices.Thump(thwackHz * 1.5, thwackHz, 0.01, 0.03), 0.6f));
        return Pcm.Layer(parts.ToArray());
    }

    /// <summary>A small hard "tok" of a golf ball landing.</summary>
    public static float[] GolfBallBounce()
    {
        var tok = Voices.Ping(1550, 0.014);
        var ring = Voices.Ping(3400, 0.006);
        var floor = Voices.Thump(320, 240, 0.01, 0.03);
        return Pcm.Layer((0, tok, 1f), (0, ring, 0.35f), (0, floor, 0.5f), (0, Voices.Click(91, 6000, 0.001), 0.3f));
    }

    /// <summary>A launch: a soft push thump and the whoosh of the ball leaving.</summary>
    public static float[] BasketBallShoot(int variant)
    {
        var (thumpHz, whoosh, fromHz, toHz) = variant switch
        {
            0 => (140.0, 0.24, 700.0, 2400.0),
            1 => (105.0, 0.32, 500.0, 1700.0),
            2 => (175.0, 0.18, 1000.0, 3400.0),
            _ => (125.0, 0.28, 600.0, 2000.0),
        };
        var push = Voices.Thump(thumpHz * 1.8, thumpHz, 0.015, 0.05, 0.002);
        var air = Voices.Hiss(101 + variant, whoosh, t => Sweep.Exponential(t, fromHz, toHz, whoosh * 0.7), 1.6, t => Envelope.Swell(t, whoosh, 0.35));
        var parts = new List<(double, float[], float)> { (0, push, 0.7f), (0.02, air, 0.9f) };
        if (variant == 3) parts.Add((0, Voices.Click(105, 1800, 0.004), 0.5f));
        return Pcm.Layer(parts.ToArray());
    }

    /// <summary>A basketball on hardwood: a low hollow bonk with the shell's ring.</summary>
    public static float[] BasketBallBounce()
    {
        var bonk = Pcm.Saturate(Voices.Thump(260, 150, 0.02, 0.07, 0.0015), 2.5);
        var shell = Voices.Resonance(880, 9, 0.25, 111);
        var seam = Voices.Resonance(1390, 12, 0.15, 113);
        var slap = Voices.Click(112, 2600, 0.003);
        return Pcm.Layer((0, bonk, 0.8f), (0, shell, 0.75f), (0, seam, 0.3f), (0, slap, 0.5f));
    }

    /// <summary>A football: a round leather thump with a slap on top.</summary>
    public static float[] SoccerBallBounce()
    {
        var thump = Pcm.Saturate(Voices.Thump(200, 95, 0.015, 0.05, 0.0015), 2.5);
        var leather = Voices.Rumble(121, 0.05, _ => 2500, t => Envelope.Percussive(t, 0.0005, 0.006));
        var panel = Voices.Resonance(680, 5, 0.1, 122);
        return Pcm.Layer((0, thump, 0.8f), (0, leather, 0.8f), (0, panel, 0.6f));
    }
}
