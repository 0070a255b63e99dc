namespace DuoArcade.Engine.Rendering;

/// <summary>A value over normalised time 0..1, linear between keys; before the first key and after the last it holds.</summary>
public sealed class FloatCurve
{
    private readonly (float Time, float Value)[] _keys;

    /// <param name="keys">(time 0..1, value) pairs in any order; none means a constant 1.</param>
    public FloatCurve(params (float Time, float Value)[] keys)
    {
        _keys = keys.Length == 0 ? new[] { (0f, 1f) } : keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>From <paramref name="start"/> at time 0 to <paramref name="end"/> at time 1.</summary>
    public static FloatCurve Linear(float start, float end) => new((0f, start), (1f, end));

    public float Evaluate(float t)
    {
        var k = _keys;
        if (t <= k[0].Time) return k[0].Value;
        for (int i = 1; i < k.Length; i++)
        {
            if (t > k[i].Time) continue;
            float span = k[i].Time - k[i - 1].Time;
            float u = span > 0 ? (t - k[i - 1].Time) / span : 1f;
            return k[i - 1].Value + (k[i].Value - k[i - 1].Value) * u;
        }
        return k[^1].Value;
    }
}
