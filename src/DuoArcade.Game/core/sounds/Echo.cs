namespace DuoArcade.Game.Core.Sounds;

/// <summary>A feedback delay whose repeats darken as they fade, like a slap-back off a far wall.</summary>
internal sealed class Echo
{
    private readonly float[] _line;
    private readonly double _feedback;
    private readonly OnePoleLowPass _damping;
    private int _position;

    public Echo(double delaySeconds, double feedback, double dampingHz = 5000)
    {
        _line = new float[Pcm.Length(delaySeconds)];
        _feedback = feedback;
        _damping = new OnePoleLowPass(dampingHz);
    }

    /// <summary>The wet (delayed) signal only, as long as the input, going on from what the echo already holds (nothing at first).</summary>
    public float[] Process(float[] dry)
    {
        var wet = new float[dry.Length];
        Process(dry, wet);
        return wet;
    }

    /// <summary>Writes the wet signal of one block into <paramref name="wet"/> (as long as <paramref name="dry"/>); blocks follow on seamlessly.</summary>
    public void Process(ReadOnlySpan<float> dry, Span<float> wet)
    {
        var line = _line;
        var position = _position;
        for (var i = 0; i < dry.Length; i++)
        {
            var delayed = line[position];
            line[position] = (float)(dry[i] + _damping.Process(delayed) * _feedback);
            if (++position == line.Length) position = 0;
            wet[i] = delayed;
        }
        _position = position;
    }
}
