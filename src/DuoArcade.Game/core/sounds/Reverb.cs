namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// A small room: parallel damped feedback combs for the dense tail, then all-passes in series to smear the
/// echoes. A different <c>spread</c> detunes the delay lengths so that a left and a right copy decorrelate
/// into width. Whole buffers are processed one stage at a time, which keeps each loop tight.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = { 1433, 1601, 1867, 2053, 2251, 2399 };
    private static readonly int[] AllPassLengths = { 347, 113, 37 };
    private const float InputGain = 0.2f;
    private const float AllPassGain = 0.5f;

    private readonly float _feedback;
    private readonly float _damping;
    private readonly int _spread;

    /// <param name="size">0..1, the length of the tail.</param>
    /// <param name="damping">0..1, how fast the highs die away.</param>
    /// <param name="spread">A few samples added to every delay length.</param>
    public Reverb(double size = 0.7, double damping = 0.4, int spread = 0)
    {
        _feedback = (float)(0.7 + 0.28 * Math.Clamp(size, 0, 1));
        _damping = (float)Math.Clamp(damping, 0, 0.95);
        _spread = spread;
    }

    /// <summary>The wet (reverberant) signal only, as long as the input; the room starts empty.</summary>
    public float[] Process(float[] dry)
    {
        var wet = new float[dry.Length];
        foreach (var length in CombLengths) Comb(dry, wet, length + _spread);
        foreach (var length in AllPassLengths) AllPass(wet, length + _spread / 3);
        return wet;
    }

    private void Comb(float[] dry, float[] sum, int length)
    {
        var line = new float[length];
        var position = 0;
        var damped = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            var delayed = line[position];
            damped = delayed * (1 - _damping) + damped * _damping;
            line[position] = dry[i] * InputGain + damped * _feedback;
            if (++position == length) position = 0;
            sum[i] += delayed;
        }
    }

    private static void AllPass(float[] signal, int length)
    {
        var line = new float[length];
        var position = 0;
        for (var i = 0; i < signal.Length; i++)
        {
            var delayed = line[position];
            var x = signal[i];
            line[position] = x + delayed * AllPassGain;
            signal[i] = delayed - x * AllPassGain;
            if (++position == length) position = 0;
        }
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
}
