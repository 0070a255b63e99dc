namespace DuoArcade.Game.Core.Sounds;

/// <summary>Seeded white noise, so every synthesised sound comes out the same on every run.</summary>
internal sealed class Noise
{
    private uint _state;

    public Noise(int seed) => _state = (uint)seed * 2654435761u ^ 0x9E3779B9u | 1u;

    /// <summary>The next white-noise sample, −1..1.</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (double)uint.MaxValue * 2 - 1;
    }

    /// <summary>A uniform number in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public double Range(double min, double max) => min + (Next() + 1) * 0.5 * (max - min);

    /// <summary>A buffer of noise that can be read around and around without a seam (for loops).</summary>
    public static float[] Cycle(int seed, int length)
    {
        var noise = new Noise(seed);
        var table = new float[length];
        for (var i = 0; i < length; i++) table[i] = (float)noise.Next();
        return table;
    }
}
