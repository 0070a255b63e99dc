namespace DuoArcade.Game.Core.Sounds;

/// <summary>A feedback delay whose repeats darken as they fade, like a slap-back off a far wall.</summary>
internal sealed class Echo
{
    private readonly int _delay;
    private readonly double _feedback;
    private readonly double _dampingHz;

    public Echo(double delaySeconds, double feedback, double dampingHz = 5000)
    {
        _delay = Pcm.Length(delaySeconds);
        _feedback = feedback;
        _dampingHz = dampingHz;
    }

    /// <summary>The wet (delayed) signal only, as long as the input; the line starts empty.</summary>
    public float[] Process(float[] dry)
    {
        var line = new float[_delay];
        var damping = new OnePoleLowPass(_dampingHz);
        var wet = new float[dry.Length];
        var position = 0;
        for (var i = 0; i < dry.Length; i++)
        {
            var delayed = line[position];
            line[position] = (float)(dry[i] + damping.Process(delayed) * _feedback);
            if (++position == line.Length) position = 0;
            wet[i] = delayed;
        }
        return wet;
    }
}
