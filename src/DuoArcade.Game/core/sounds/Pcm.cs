using DuoArcade.Engine.Audio;

namespace DuoArcade.Game.Core.Sounds;

/// <summary>Mono float buffers at the mixer's rate: rendering, mixing, fades and levels.</summary>
internal static class Pcm
{
    public const int Rate = AudioMixer.SampleRate;

    public static int Length(double seconds) => Math.Max(1, (int)Math.Round(seconds * Rate));

    /// <summary>Calls <paramref name="sample"/> once per sample in order, with the time in seconds.</summary>
    public static float[] Render(double seconds, Func<double, double> sample)
    {
        var buffer = new float[Length(seconds)];
        for (var i = 0; i < buffer.Length; i++) buffer[i] = (float)sample(i / (double)Rate);
        return buffer;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from a sample offset; what falls outside is dropped.</summary>
    public static void Add(float[] target, float[] source, int offset = 0, float gain = 1f)
    {
        var start = Math.Max(0, -offset);
        var end = Math.Min(source.Length, target.Length - offset);
        for (var i = start; i < end; i++) target[i + offset] += source[i] * gain;
    }

    /// <summary>
    /// Layers several parts, each starting at its own time, into one buffer long enough for all. Each part's
    /// last milliseconds are faded as it is added, so a part cut short never clicks under the others.
    /// </summary>
    public static float[] Layer(params (double at, float[] part, float gain)[] parts)
    {
        var length = parts.Max(p => Length(p.at) + p.part.Length);
        var mix = new float[length];
        foreach (var (at, part, gain) in parts)
        {
            var offset = (int)Math.Round(at * Rate);
            var fade = Math.Min(part.Length, Length(0.003));
            for (var i = 0; i < part.Length; i++)
            {
                var edge = part.Length - i;
                var weight = edge <= fade ? edge / (float)(fade + 1) : 1f;
                mix[i + offset] += part[i] * gain * weight;
            }
        }
        return mix;
    }

    /// <summary>Scales the buffer so that its largest magnitude is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        var current = Peak(buffer);
        if (current <= 1e-9f) return buffer;
        var scale = peak / current;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= scale;
        return buffer;
    }

    /// <summary>Raised-cosine fades at both ends so that a clip starts and stops without a click.</summary>
    public static float[] FadeEdges(float[] buffer, double inSeconds, double outSeconds)
    {
        var fadeIn = Math.Min(buffer.Length, (int)(inSeconds * Rate));
        for (var i = 0; i < fadeIn; i++) buffer[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn));
        var fadeOut = Math.Min(buffer.Length, (int)(outSeconds * Rate));
        for (var i = 0; i < fadeOut; i++) buffer[buffer.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut));
        return buffer;
    }

    /// <summary>Cuts the quiet end of a decaying sound (below <paramref name="floor"/> of the peak), keeping a short fade.</summary>
    public static float[] TrimTail(float[] buffer, float floor = 0.001f)
    {
        var limit = Peak(buffer) * floor;
        var last = buffer.Length - 1;
        while (last > 0 && Math.Abs(buffer[last]) < limit) last--;
        var length = Math.Min(buffer.Length, last + Length(0.01));
        return length == buffer.Length ? buffer : buffer[..length];
    }

    public static float Peak(float[] buffer)
    {
        var peak = 0f;
        foreach (var s in buffer) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>
    /// Soft saturation, in place: rounds off peaks and adds overtones, so a low body is still heard on small
    /// speakers that cannot play its fundamental. The peak is kept.
    /// </summary>
    public static float[] Saturate(float[] buffer, double drive)
    {
        var peak = Peak(buffer);
        if (peak <= 1e-9f) return buffer;
        var scale = drive / peak;
        var ceiling = peak / Math.Tanh(drive);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = (float)(Math.Tanh(buffer[i] * scale) * ceiling);
        return buffer;
    }
}
