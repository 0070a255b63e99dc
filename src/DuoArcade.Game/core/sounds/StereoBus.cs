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
    public void Add(float[] part, int offset, double gain, double pan = 0) => Add(part, offset, gain, pan, 0, Left.Length);

    /// <summary>Like <see cref="Add(float[], int, double, double)"/>, touching only samples in [from, to), so separate ranges can mix in parallel.</summary>
    public void Add(float[] part, int offset, double gain, double pan, int from, int to)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        var left = (float)(gain * Math.Cos(angle));
        var right = (float)(gain * Math.Sin(angle));
        var start = Math.Max(from, offset);
        var end = Math.Min(to, Math.Min(Left.Length, offset + part.Length));
        for (var i = start; i < end; i++)
        {
            var x = part[i - offset];
            Left[i] += x * left;
            Right[i] += x * right;
        }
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
    /// Runs wrapped mono sends through effects (one per side) as if the loop had already been playing, and adds
    /// their output: feeding the loop's last seconds first fills each effect with the tail it would hold.
    /// The effects are independent, so they run in parallel.
    /// </summary>
    public void AddEffects(double warmUpSeconds, params (float[] send, Func<float[], float[]> left, Func<float[], float[]> right, double gain)[] effects)
    {
        var warm = Math.Min(LoopLength, Pcm.Length(warmUpSeconds));
        var jobs = effects.SelectMany(e => new[] { (e.send, process: e.left, e.gain, target: Left), (e.send, process: e.right, e.gain, target: Right) }).ToArray();
        var wet = new float[jobs.Length][];
        Parallel.For(0, jobs.Length, j =>
        {
            var send = jobs[j].send;
            var input = new float[warm + LoopLength];
            Array.Copy(send, LoopLength - warm, input, 0, warm);
            Array.Copy(send, 0, input, warm, LoopLength);
            wet[j] = jobs[j].process(input);
        });
        for (var j = 0; j < jobs.Length; j++)
        {
            var (target, source, gain) = (jobs[j].target, wet[j], (float)jobs[j].gain);
            for (var i = 0; i < LoopLength; i++) target[i] += source[warm + i] * gain;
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
