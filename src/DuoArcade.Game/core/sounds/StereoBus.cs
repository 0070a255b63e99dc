namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// A stereo mix of one loop with room for the notes that ring past its end. <see cref="Wrap"/> folds that overrun
/// back onto the start, which is exactly what the start would hear when the loop plays again, so the seam is
/// continuous.
/// </summary>
internal sealed class StereoBus
{
    public StereoBus(int loopLength, int tailLength)
    {
        LoopLength = loopLength;
        Left = new float[loopLength + tailLength];
        Right = new float[loopLength + tailLength];
    }

    public int LoopLength { get; }
    public float[] Left { get; }
    public float[] Right { get; }

    /// <summary>Adds a mono part at a sample offset, placed by <paramref name="pan"/> (−1 left … 1 right) at equal power.</summary>
    public void Add(float[] part, int offset, double gain, double pan = 0)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        Pcm.Add(Left, part, offset, (float)(gain * Math.Cos(angle)));
        Pcm.Add(Right, part, offset, (float)(gain * Math.Sin(angle)));
    }

    public void Wrap()
    {
        for (var i = LoopLength; i < Left.Length; i++)
        {
            Left[i % LoopLength] += Left[i];
            Right[i % LoopLength] += Right[i];
            Left[i] = 0;
            Right[i] = 0;
        }
    }

    /// <summary>
    /// Runs a wrapped mono send through two effects (one per side) as if the loop had already been playing, and
    /// adds their output: feeding the loop's last seconds first fills the effects with the tail they would hold.
    /// </summary>
    public void AddEffect(float[] send, Func<double, double> left, Func<double, double> right, double gain, double warmUpSeconds)
    {
        var warm = Math.Min(LoopLength, Pcm.Length(warmUpSeconds));
        for (var i = LoopLength - warm; i < LoopLength; i++)
        {
            left(send[i]);
            right(send[i]);
        }
        for (var i = 0; i < LoopLength; i++)
        {
            Left[i] += (float)(gain * left(send[i]));
            Right[i] += (float)(gain * right(send[i]));
        }
    }

    /// <summary>The loop as interleaved stereo, passed through <paramref name="master"/>.</summary>
    public float[] Interleave(Func<float, float> master)
    {
        var output = new float[LoopLength * 2];
        for (var i = 0; i < LoopLength; i++)
        {
            output[2 * i] = master(Left[i]);
            output[2 * i + 1] = master(Right[i]);
        }
        return output;
    }
}
