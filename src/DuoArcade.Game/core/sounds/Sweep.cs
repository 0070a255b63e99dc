namespace DuoArcade.Game.Core.Sounds;

/// <summary>Pitch and cutoff glides from one value to another over a time, holding the end value afterwards.</summary>
internal static class Sweep
{
    /// <summary>A glide that is even in pitch (octaves per second), the natural sound of a rising or falling tone.</summary>
    public static double Exponential(double t, double from, double to, double duration)
    {
        var x = Math.Clamp(t / duration, 0, 1);
        return from * Math.Pow(to / from, x);
    }

    public static double Linear(double t, double from, double to, double duration)
    {
        var x = Math.Clamp(t / duration, 0, 1);
        return from + (to - from) * x;
    }

    /// <summary>A glide that moves fast at first and settles into the end value (a drop with a time constant).</summary>
    public static double Settle(double t, double from, double to, double timeConstant) =>
        to + (from - to) * Math.Exp(-Math.Max(0, t) / timeConstant);
}
