using SkiaSharp;

namespace DuoArcade.Desktop.Hosting;

/// <summary>
/// Rasterises a CPU frame on several cores. The frame is drawn into a recording (cheap: the commands are only
/// noted), then the recording is played back into horizontal bands of the target's pixels at the same time, on
/// threads kept for it, one per core; each band draws only what falls inside it. The frame looks as if drawn whole:
/// only an anti-aliased edge may be shaded a few levels differently.
/// </summary>
internal sealed class BandedRaster : IDisposable
{
    /// <summary>More cores than this gain little: every band walks the whole recording.</summary>
    private const int MaxThreads = 8;

    /// <summary>
    /// Each core draws several thin bands spread over the frame rather than one thick one, so that a busy part of
    /// the picture (the grid of a menu, say) is shared out instead of landing on one core.
    /// </summary>
    private const int BandsPerThread = 2;

    private readonly SKPictureRecorder _recorder = new();
    private readonly int _threadCount = Math.Clamp(Environment.ProcessorCount, 1, MaxThreads);
    private readonly BandWorkers _workers;
    private Band[] _bands = [];
    private IntPtr _pixels;
    private SKImageInfo _info;
    private int _rowBytes;
    private bool _recording;

    public BandedRaster() => _workers = new BandWorkers(_threadCount - 1, DrawBands);

    private SKPicture? _frame;

    /// <summary>Starts a frame for <paramref name="target"/>'s pixels; draw it on the canvas returned, then call <see cref="Finish"/>.</summary>
    public SKCanvas Begin(SKPixmap target)
    {
        if (target.GetPixels() != _pixels || target.Info != _info || target.RowBytes != _rowBytes) MakeBands(target);
        _recording = true;
        return _recorder.BeginRecording(SKRect.Create(_info.Width, _info.Height));
    }

    /// <summary>Plays the frame drawn since <see cref="Begin"/> into every band at once and returns when all are done.</summary>
    public void Finish()
    {
        if (!_recording) return;
        _recording = false;
        using var frame = _recorder.EndRecording();
        _frame = frame;
        _workers.Run(Math.Min(_threadCount, _bands.Length) - 1);
        try { DrawBands(0); }
        finally
        {
            _workers.WaitAll();
            _frame = null;
        }
    }

    /// <summary>Draws the bands of one thread: <paramref name="thread"/>, then every thread count further on.</summary>
    private void DrawBands(int thread)
    {
        for (int band = thread; band < _bands.Length; band += _threadCount) _bands[band].Draw(_frame!);
    }

    private void MakeBands(SKPixmap target)
    {
        foreach (var band in _bands) band.Dispose();
        _pixels = target.GetPixels();
        _info = target.Info;
        _rowBytes = target.RowBytes;
        int count = Math.Clamp(_threadCount * BandsPerThread, 1, Math.Max(1, _info.Height));
        _bands = new Band[count];
        for (int b = 0; b < count; b++)
        {
            int top = _info.Height * b / count, bottom = _info.Height * (b + 1) / count;
            var info = new SKImageInfo(_info.Width, bottom - top, _info.ColorType, _info.AlphaType);
            var surface = SKSurface.Create(info, _pixels + top * _rowBytes, _rowBytes)
                          ?? throw new InvalidOperationException("Skia could not draw into a band of the frame");
            _bands[b] = new Band(surface, top);
        }
    }

    public void Dispose()
    {
        _workers.Dispose();
        if (_recording) _recorder.EndRecording()?.Dispose();
        foreach (var band in _bands) band.Dispose();
        _recorder.Dispose();
    }

    private sealed class Band(SKSurface surface, int top) : IDisposable
    {
        public void Draw(SKPicture frame)
        {
            var canvas = surface.Canvas;
            int restore = canvas.Save();
            canvas.Translate(0, -top);
            canvas.DrawPicture(frame);
            canvas.RestoreToCount(restore);
            surface.Flush();
        }

        public void Dispose() => surface.Dispose();
    }

    /// <summary>
    /// Threads that each draw their bands when told to (the first thread's, the second's, …) while the caller draws its own.
    /// Waiting and waking allocate nothing, so a steady frame costs no garbage.
    /// </summary>
    private sealed class BandWorkers : IDisposable
    {
        private readonly Action<int> _draw;
        private readonly ManualResetEventSlim[] _go;
        private readonly CountdownEvent _done = new(0);
        private readonly Thread[] _threads;
        private volatile bool _stopping;
        private Exception? _failure;

        public BandWorkers(int count, Action<int> draw)
        {
            _draw = draw;
            _go = Enumerable.Range(0, count).Select(_ => new ManualResetEventSlim(false)).ToArray();
            _threads = Enumerable.Range(0, count).Select(i => new Thread(() => Loop(i)) { IsBackground = true, Name = $"frame band {i + 1}" }).ToArray();
            foreach (var thread in _threads) thread.Start();
        }

        /// <summary>Wakes the first <paramref name="bands"/> threads, each to draw its band.</summary>
        public void Run(int bands)
        {
            bands = Math.Min(bands, _threads.Length);
            _done.Reset(bands);
            for (int i = 0; i < bands; i++) _go[i].Set();
        }

        /// <summary>Returns once every woken thread has drawn its band; a band that failed fails here.</summary>
        public void WaitAll()
        {
            _done.Wait();
            if (Interlocked.Exchange(ref _failure, null) is { } failure) throw new InvalidOperationException("A band of the frame failed to draw", failure);
        }

        private void Loop(int index)
        {
            while (true)
            {
                _go[index].Wait();
                _go[index].Reset();
                if (_stopping) return;
                try { _draw(index + 1); }
                catch (Exception e) { Interlocked.CompareExchange(ref _failure, e, null); }
                finally { _done.Signal(); }
            }
        }

        public void Dispose()
        {
            _stopping = true;
            foreach (var go in _go) go.Set();
            foreach (var thread in _threads) thread.Join();
            foreach (var go in _go) go.Dispose();
            _done.Dispose();
        }
    }
}
