namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// A small room: parallel damped feedback combs for the dense tail, then all-passes to smear the echoes.
/// A different <c>spread</c> detunes the delay lengths so that a left and a right copy decorrelate into width.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = { 1433, 1601, 1867, 2053, 2251, 2399 };
    private static readonly int[] AllPassLengths = { 347, 113, 37 };

    private readonly float[][] _combs;
    private readonly double[] _combDamping;
    private readonly int[] _combPositions;
    private readonly float[][] _allPasses;
    private readonly int[] _allPassPositions;
    private readonly double _feedback;
    private readonly double _damping;

    /// <param name="size">0..1, the length of the tail.</param>
    /// <param name="damping">0..1, how fast the highs die away.</param>
    /// <param name="spread">A few samples added to every delay length.</param>
    public Reverb(double size = 0.7, double damping = 0.4, int spread = 0)
    {
        _feedback = 0.7 + 0.28 * Math.Clamp(size, 0, 1);
        _damping = Math.Clamp(damping, 0, 0.95);
        _combs = CombLengths.Select(l => new float[l + spread]).ToArray();
        _combDamping = new double[_combs.Length];
        _combPositions = new int[_combs.Length];
        _allPasses = AllPassLengths.Select(l => new float[l + spread / 3]).ToArray();
        _allPassPositions = new int[_allPasses.Length];
    }

    /// <summary>Feeds one dry sample and returns the wet (reverberant) signal only.</summary>
    public double Process(double x)
    {
        var input = x * 0.2;
        double sum = 0;
        for (var c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            var position = _combPositions[c];
            var delayed = line[position];
            _combDamping[c] = delayed * (1 - _damping) + _combDamping[c] * _damping;
            line[position] = (float)(input + _combDamping[c] * _feedback);
            _combPositions[c] = (position + 1) % line.Length;
            sum += delayed;
        }
        for (var a = 0; a < _allPasses.Length; a++)
        {
            var line = _allPasses[a];
            var position = _allPassPositions[a];
            var delayed = line[position];
            line[position] = (float)(sum + delayed * 0.5);
            sum = delayed - sum * 0.5;
            _allPassPositions[a] = (position + 1) % line.Length;
        }
        return sum;
    }

    /// <summary>The dry sound with a room added, longer by the tail.</summary>
    public static float[] Add(float[] dry, double wet, double size = 0.6, double damping = 0.45, double tailSeconds = 0.6)
    {
        var room = new Reverb(size, damping);
        var output = new float[dry.Length + Pcm.Length(tailSeconds)];
        for (var i = 0; i < output.Length; i++)
        {
            var x = i < dry.Length ? dry[i] : 0;
            output[i] = (float)(x + wet * room.Process(x));
        }
        return output;
    }
}
