/*
 * Checks the recording of sound to disk at three levels: WavWriter alone, a whole SimRunner run
 * with AudioOut set, and MixRecorder, where Capture takes samples in and Drain moves them on
 * towards the file. The tests write into a temporary folder and read the result back through
 * WavFile, after the writer or recorder has been disposed. The failure cases check the exit code,
 * the error text or the log lines instead.
 */
using DuoArcade.Desktop.Audio;
using DuoArcade.Desktop.Cli;
using DuoArcade.Desktop.Simulation;
using DuoArcade.Engine.Diagnostics;

namespace DuoArcade.Desktop.Tests.Audio;

/// <summary>Writing the mix to a WAV file, from a simulated run and from the window's audio thread.</summary>
[Collection(GameInstancesCollection.Name)]
public sealed class MixRecordingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own folder and
    /// the file names reused below do not collide.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("duoarcade-wav-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Interleaved stereo with a rising magnitude, left positive and right negative, so a lost,
    /// repeated or swapped sample shows up in a comparison. Ramp(2) gives 0, -0.25, 0.5, -0.75.
    /// </summary>
    private static float[] Ramp(int frames, float from = 0f) =>
        Enumerable.Range(0, frames * 2).Select(i => from + (i % 2 == 0 ? 1 : -1) * i / (float)(frames * 2)).ToArray();

    [Fact]
    public void AWrittenFileReadsBackSampleForSampleWithItsLength()
    {
        // Nothing in the test creates the nested folder, so the writer has to.
        string path = Path.Combine(_folder, "nested", "mix.wav");
        var samples = Ramp(48_000);
        using (var writer = WavWriter.Create(path))
        {
            writer.Write(samples.AsSpan(0, 1001));
            writer.Write(samples.AsSpan(1000));
            Assert.Equal(48_000, writer.Frames);
        }

        var wav = WavFile.Read(path);
        Assert.Equal((2, 48_000, 1.0), (wav.Channels, wav.SampleRate, wav.Seconds));
        Assert.Equal(samples, wav.Samples);
    }

    [Fact]
    public void ASimRecordsExactlyItsSimulatedTime()
    {
        string path = Path.Combine(_folder, "sim.wav");
        var options = new SimOptions { Scene = "HostTest", Seconds = 2.5f, AudioOut = path };

        Assert.Equal(0, SimRunner.Run(options, new StringWriter(), new StringWriter()));

        var wav = WavFile.Read(path);
        // The tolerance is far below one frame, which lasts about 0.00002 s at 48 kHz, so a single
        // frame too many or too few fails.
        Assert.Equal(2.5, wav.Seconds, 1e-9);
        Assert.True(Loudness.SamplePeak(wav.Samples) > 0.01, "the start tone is in the file");
    }

    [Fact]
    public void ASimThatCannotWriteItsFileSaysSoAndStopsBeforePlaying()
    {
        // A plain file stands where the path needs a folder, so the recording cannot be created.
        string blocker = Path.Combine(_folder, "file");
        File.WriteAllText(blocker, "");
        var errors = new StringWriter();
        var output = new StringWriter();

        int code = SimRunner.Run(new SimOptions { Scene = "HostTest", AudioOut = Path.Combine(blocker, "mix.wav") }, output, errors);

        Assert.Equal(3, code);
        Assert.Contains("cannot be recorded", errors.ToString());
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void TheWindowsRecorderKeepsWhatTheDeviceWasGivenInOrder()
    {
        string path = Path.Combine(_folder, "window.wav");
        var log = new Log();
        var samples = Ramp(10_000);
        using (var recorder = MixRecorder.Open(path, log)!)
        {
            // The 20,000 samples go in as nine blocks of 2048 and a last one of 1568. Drain runs
            // only at 0, 8192 and 16384, so the last block is still waiting when the recorder is
            // disposed, and disposal has to write it.
            for (int at = 0; at < samples.Length; at += 2048)
            {
                recorder.Capture(samples.AsSpan(at, Math.Min(2048, samples.Length - at)));
                if (at % 8192 == 0) recorder.Drain();
            }
        }

        Assert.Equal(samples, WavFile.Read(path).Samples);
        Assert.DoesNotContain(log.Lines, l => l.Contains("lost"));
    }

    [Fact]
    public void TheWindowsRecorderDropsWhatItCannotHoldAndSaysSoOnce()
    {
        string path = Path.Combine(_folder, "slow.wav");
        var log = new Log();
        var block = Ramp(4096);
        using (var recorder = MixRecorder.Open(path, log)!)
        {
            // 819,200 samples arrive with no Drain between them, more than the recorder is
            // expected to hold. The second Drain shows that the loss is not reported again.
            for (int i = 0; i < 100; i++) recorder.Capture(block);
            recorder.Drain();
            recorder.Drain();
        }

        Assert.Single(log.Lines, l => l.Contains("lost samples"));
        Assert.True(WavFile.Read(path).Seconds is > 0 and < 4096 * 100 / 48_000.0);
    }

    [Fact]
    public void AnUnwritableRecordingIsOneLogLineAndNoRecorder()
    {
        string blocker = Path.Combine(_folder, "file");
        File.WriteAllText(blocker, "");
        var log = new Log();

        Assert.Null(MixRecorder.Open(Path.Combine(blocker, "mix.wav"), log));
        Assert.Single(log.Lines, l => l.Contains("cannot be recorded"));
    }

    [Fact]
    public void CaptureAllocatesNothing()
    {
        using var recorder = MixRecorder.Open(Path.Combine(_folder, "alloc.wav"), new Log())!;
        var block = Ramp(1024);
        // One round before the count starts keeps first-use allocations out of it. The counter
        // covers this thread only, and no Drain runs while it is being read.
        recorder.Capture(block);
        recorder.Drain();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) recorder.Capture(block);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
