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

    /// <summary>Feeds one dry sample and returns the wet (delayed) signal only.</summary>
    public double Process(double x)
    {
        var delayed = _line[_position];
        _line[_position] = (float)(x + _damping.Process(delayed) * _feedback);
        _position = (_position + 1) % _line.Length;
        return delayed;
    }
}
