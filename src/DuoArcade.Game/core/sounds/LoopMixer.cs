namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// Mixes the events of a looping track into interleaved stereo one block at a time, so that only the notes sounding
/// near the current block and a few blocks of scratch are held, never buffers as long as the track. Notes are
/// rendered a little before their block comes (in parallel) and let go once they have ended.
/// <para>
/// Each event goes to the dry mix at its level and place and to each effect send at that send's level; the effects
/// run on block after block, past the end of the loop for as long as they ring. Everything that sounds after the
/// end (notes ringing on and the effects' tails) is folded back onto the start, which is exactly what the start
/// hears when the loop comes round again, so the loop has no seam. The output does not depend on the block size.
/// </para>
/// </summary>
internal sealed class LoopMixer
{
    /// <summary>How many frames of notes are rendered at once, a stretch ahead of the block being mixed.</summary>
    private static readonly int RenderAhead = Pcm.Length(2);

    /// <summary>Each block is mixed in this many slices at once; every sample still sums its notes in the same order.</summary>
    private const int Slices = 8;

    private readonly IReadOnlyList<MusicEvent> _events;
    private readonly int[] _offsets;
    private readonly int[] _byStart;
    private readonly float[]?[] _rendered;
    private readonly List<int> _sounding = new();
    private (int last, Task task)? _pending;
    private int _launched, _committed;

    /// <param name="events">The track's events, mixed in this order.</param>
    /// <param name="offsets">Each event's start in frames.</param>
    /// <param name="loopFrames">Length of the loop.</param>
    /// <param name="noteOverrun">How long a note may ring past the end of the loop before it is cut.</param>
    /// <param name="effectOverrun">How long the effects ring on past the end of the loop.</param>
    public LoopMixer(IReadOnlyList<MusicEvent> events, int[] offsets, int loopFrames, int noteOverrun, int effectOverrun)
    {
        if (Math.Max(noteOverrun, effectOverrun) >= loopFrames) throw new ArgumentException("The overruns must be shorter than the loop.");
        _events = events;
        _offsets = offsets;
        _byStart = Enumerable.Range(0, events.Count).OrderBy(i => offsets[i]).ThenBy(i => i).ToArray();
        _rendered = new float[events.Count][];
        LoopFrames = loopFrames;
        NoteEnd = loopFrames + noteOverrun;
        End = loopFrames + Math.Max(noteOverrun, effectOverrun);
    }

    public int LoopFrames { get; }

    /// <summary>Where notes are cut: the end of the loop plus the note overrun.</summary>
    private int NoteEnd { get; }

    /// <summary>Where mixing stops: the end of the loop plus the longer overrun.</summary>
    private int End { get; }

    /// <summary>How many frames at the start of the loop receive what sounds past its end.</summary>
    public int FoldFrames => End - LoopFrames;

    /// <summary>
    /// Mixes the whole loop into <paramref name="output"/>, in blocks of <paramref name="blockFrames"/>, through
    /// <paramref name="sends"/> in the order given.
    /// </summary>
    public void Mix(LoopOutput output, int blockFrames, IReadOnlyList<EffectSend> sends)
    {
        var block = new Block(Math.Clamp(blockFrames, 1, End), sends.Count);
        for (var from = 0; from < End; from += block.Length)
        {
            var to = Math.Min(End, from + block.Length);
            RenderUpTo(to);
            MixNotes(block, sends, from, to);
            ApplyEffects(block, sends, to - from);
            Write(block, sends, output, from, to);
        }
    }

    /// <summary>
    /// Makes sure that every note starting before <paramref name="frame"/> is rendered and sounding, then starts
    /// rendering the notes of the next stretch in the background, so that they are ready while this block mixes.
    /// </summary>
    private void RenderUpTo(int frame)
    {
        while (_committed < _byStart.Length && _offsets[_byStart[_committed]] < frame)
        {
            if (_pending == null) Launch(frame + RenderAhead);
            Commit();
        }
        if (_pending == null) Launch(frame + 2 * RenderAhead);
    }

    private void Launch(int frame)
    {
        var first = _launched;
        while (_launched < _byStart.Length && _offsets[_byStart[_launched]] < Math.Min(frame, NoteEnd)) _launched++;
        if (_launched == first) return;
        var last = _launched;
        _pending = (last, Task.Run(() => Parallel.For(first, last, k => _rendered[_byStart[k]] = _events[_byStart[k]].Render())));
    }

    private void Commit()
    {
        if (_pending is not var (last, task)) return;
        task.Wait();
        _pending = null;
        for (var k = _committed; k < last; k++) _sounding.Add(_byStart[k]);
        _committed = last;
        // Every sample sums its notes in the events' own order, whatever the block size.
        _sounding.Sort();
    }

    private void MixNotes(Block block, IReadOnlyList<EffectSend> sends, int from, int to)
    {
        block.Clear(to - from);
        var slice = (to - from + Slices - 1) / Slices;
        Parallel.For(0, Slices, k => MixSlice(block, sends, from, from + k * slice, Math.Min(to, from + (k + 1) * slice)));
        // Notes that have ended are let go; the ones still ringing stay for the next block.
        _sounding.RemoveAll(index =>
        {
            if (_offsets[index] + _rendered[index]!.Length > to && to < NoteEnd) return false;
            _rendered[index] = null;
            return true;
        });
    }

    /// <summary>Adds every sounding note to the frames [<paramref name="start"/>, <paramref name="stop"/>) of the block that begins at <paramref name="from"/>.</summary>
    private void MixSlice(Block block, IReadOnlyList<EffectSend> sends, int from, int start, int stop)
    {
        for (var n = 0; n < _sounding.Count; n++)
        {
            var index = _sounding[n];
            var part = _rendered[index]!;
            var offset = _offsets[index];
            var first = Math.Max(start, offset);
            var end = Math.Min(Math.Min(stop, NoteEnd), offset + part.Length);
            if (first >= end) continue;
            var e = _events[index];
            var angle = (Math.Clamp(e.Pan, -1, 1) + 1) * Math.PI / 4;
            var left = (float)(e.Gain * Math.Cos(angle));
            var right = (float)(e.Gain * Math.Sin(angle));
            for (var i = first; i < end; i++)
            {
                var x = part[i - offset];
                block.Left[i - from] += x * left;
                block.Right[i - from] += x * right;
            }
            for (var s = 0; s < sends.Count; s++)
            {
                var level = sends[s].Level(e);
                if (level <= 0) continue;
                var send = block.Sends[s];
                for (var i = first; i < end; i++) send[i - from] += (float)(part[i - offset] * level);
            }
        }
    }

    private static void ApplyEffects(Block block, IReadOnlyList<EffectSend> sends, int length)
    {
        Parallel.For(0, sends.Count * 2, j =>
        {
            var s = j / 2;
            var input = block.Sends[s].AsSpan(0, length);
            if (j % 2 == 0) sends[s].Left(input, block.WetLeft[s].AsSpan(0, length));
            else sends[s].Right(input, block.WetRight[s].AsSpan(0, length));
        });
    }

    private void Write(Block block, IReadOnlyList<EffectSend> sends, LoopOutput output, int from, int to)
    {
        for (var i = 0; i < to - from; i++)
        {
            float left = block.Left[i], right = block.Right[i];
            for (var s = 0; s < sends.Count; s++)
            {
                left += block.WetLeft[s][i] * sends[s].Return;
                right += block.WetRight[s][i] * sends[s].Return;
            }
            var frame = from + i;
            if (frame < LoopFrames) output.Set(frame, left, right);
            else output.Add(frame - LoopFrames, left, right);
        }
    }

    /// <summary>Scratch for one block: the dry sides, each send, and each effect's two sides.</summary>
    private sealed class Block
    {
        public Block(int length, int sends)
        {
            Length = length;
            Left = new float[length];
            Right = new float[length];
            Sends = Enumerable.Range(0, sends).Select(_ => new float[length]).ToArray();
            WetLeft = Enumerable.Range(0, sends).Select(_ => new float[length]).ToArray();
            WetRight = Enumerable.Range(0, sends).Select(_ => new float[length]).ToArray();
        }

        public int Length { get; }
        public float[] Left { get; }
        public float[] Right { get; }
        public float[][] Sends { get; }
        public float[][] WetLeft { get; }
        public float[][] WetRight { get; }

        public void Clear(int length)
        {
            Array.Clear(Left, 0, length);
            Array.Clear(Right, 0, length);
            foreach (var send in Sends) Array.Clear(send, 0, length);
        }
    }
}

/// <summary>
/// Where a mixed loop goes, frame by frame in order: each frame of the loop is set once, and afterwards the first
/// <see cref="LoopMixer.FoldFrames"/> frames get what sounds past the end added to them.
/// </summary>
internal abstract class LoopOutput
{
    public abstract void Set(int frame, float left, float right);

    public abstract void Add(int frame, float left, float right);
}

/// <summary>The loop as interleaved stereo floats.</summary>
internal sealed class FloatLoopOutput(float[] samples) : LoopOutput
{
    public override void Set(int frame, float left, float right)
    {
        samples[2 * frame] = left;
        samples[2 * frame + 1] = right;
    }

    public override void Add(int frame, float left, float right)
    {
        samples[2 * frame] += left;
        samples[2 * frame + 1] += right;
    }
}
