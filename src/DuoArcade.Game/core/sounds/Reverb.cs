namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// A small room: parallel damped feedback combs for the dense tail, then all-passes in series to smear the
/// echoes. A different <c>spread</c> detunes the delay lengths so that a left and a right copy decorrelate
/// into width. Each block is processed one stage at a time, which keeps each loop tight; the room keeps its
/// state between blocks, so a signal processed in blocks sounds exactly as if processed whole.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = { 1433, 1601, 1867, 2053, 2251, 2399 };
    private static readonly int[] AllPassLengths = { 347, 113, 37 };
    private const float InputGain = 0.2f;
    private const float AllPassGain = 0.5f;

    private readonly float _feedback;
    private readonly float _damping;
    private readonly DelayLine[] _combs;
    private readonly DelayLine[] _allPasses;

    /// <param name="size">0..1, the length of the tail.</param>
    /// <param name="damping">0..1, how fast the highs die away.</param>
    /// <param name="spread">A few samples added to every delay length.</param>
    public Reverb(double size = 0.7, double damping = 0.4, int spread = 0)
    {
        _feedback = (float)(0.7 + 0.28 * Math.Clamp(size, 0, 1));
        _damping = (float)Math.Clamp(damping, 0, 0.95);
        _combs = CombLengths.Select(length => new DelayLine(length + spread)).ToArray();
        _allPasses = AllPassLengths.Select(length => new DelayLine(length + spread / 3)).ToArray();
    }

    /// <summary>The wet (reverberant) signal only, as long as the input, going on from what the room already holds (nothing at first).</summary>
    public float[] Process(float[] dry)
    {
        var wet = new float[dry.Length];
        Process(dry, wet);
        return wet;
    }

    /// <summary>Writes the wet signal of one block into <paramref name="wet"/> (as long as <paramref name="dry"/>).</summary>
    public void Process(ReadOnlySpan<float> dry, Span<float> wet)
    {
        wet[..dry.Length].Clear();
        foreach (var comb in _combs) Comb(comb, dry, wet);
        foreach (var allPass in _allPasses) AllPass(allPass, wet[..dry.Length]);
    }

    private void Comb(DelayLine comb, ReadOnlySpan<float> dry, Span<float> sum)
    {
        var line = comb.Samples;
        var position = comb.Position;
        var damped = comb.Damped;
        for (var i = 0; i < dry.Length; i++)
        {
            var delayed = line[position];
            damped = delayed * (1 - _damping) + damped * _damping;
            line[position] = dry[i] * InputGain + damped * _feedback;
            if (++position == line.Length) position = 0;
            sum[i] += delayed;
        }
        comb.Position = position;
        comb.Damped = damped;
    }

    private static void AllPass(DelayLine allPass, Span<float> signal)
    {
        var line = allPass.Samples;
        var position = allPass.Position;
        for (var i = 0; i < signal.Length; i++)
        {
            var delayed = line[position];
            var x = signal[i];
            line[position] = x + delayed * AllPassGain;
            signal[i] = delayed - x * AllPassGain;
            if (++position == line.Length) position = 0;
        }
        allPass.Position = position;
    }

    /// <summary>The dry sound with a room added, longer by the tail.</summary>
    public static float[] Add(float[] dry, double wet, double size = 0.6, double damping = 0.45, double tailSeconds = 0.6)
    {
        var padded = new float[dry.Length + Pcm.Length(tailSeconds)];
        dry.CopyTo(padded, 0);
        var room = new Reverb(size, damping).Process(padded);
        for (var i = 0; i < padded.Length; i++) padded[i] += (float)(wet * room[i]);
        return padded;
    }

    private sealed class DelayLine(int length)
    {
        public readonly float[] Samples = new float[length];
        public int Position;
        public float Damped;
    }
}
