namespace DuoArcade.Engine.Rendering;

/// <summary>A colour over normalised time 0..1, blended linearly between keys; before the first key and after the last it holds.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;

    /// <param name="keys">(time 0..1, colour) pairs in any order; none means constant white.</param>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        _keys = keys.Length == 0 ? new[] { (0f, Color.White) } : keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>From <paramref name="start"/> at time 0 to <paramref name="end"/> at time 1.</summary>
    public static ColorGradient Linear(Color start, Color end) => new((0f, start), (1f, end));

    public Color Evaluate(float t)
    {
        var k = _keys;
        if (t <= k[0].Time) return k[0].Color;
        for (int i = 1; i < k.Length; i++)
        {
            if (t > k[i].Time) continue;
            float span = k[i].Time - k[i - 1].Time;
            return Color.Lerp(k[i - 1].Color, k[i].Color, span > 0 ? (t - k[i - 1].Time) / span : 1f);
        }
        return k[^1].Color;
    }
}
