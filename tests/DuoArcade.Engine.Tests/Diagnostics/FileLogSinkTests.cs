/*
 * Runs FileLogSink against real files in a TempFolder, with a fixed clock so that whole lines can
 * be compared. The tests cover the line format, appending across runs, setting a full file aside
 * as ".1", and a path that can't be opened. xUnit builds a new instance for each test, so no two
 * tests share a folder.
 */
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Tests.Storage;

namespace DuoArcade.Engine.Tests.Diagnostics;

public class FileLogSinkTests : IDisposable
{
    private static readonly DateTimeOffset Moment = new(2026, 3, 14, 9, 5, 7, 250, TimeSpan.FromHours(1));

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void LinesAreAppendedWithTimestampAndLevelInAFolderMadeOnDemand()
    {
        var path = _folder.File("state/duoarcade/duoarcade.log");
        File.WriteAllText(_folder.File("placeholder"), "");
        var log = new Log();
        // The block disposes the sink before the file is read back, so the assertion sees a
        // finished file.
        using (var sink = new FileLogSink(path, clock: () => Moment))
        {
            log.AddSink(sink.Write);
            log.Info("Language: ENG");
            log.Warn("Audio device missing");
        }

        Assert.Equal(new[]
        {
            "2026-03-14 09:05:07.250 +01:00 [Info] Language: ENG",
            "2026-03-14 09:05:07.250 +01:00 [Warning] Audio device missing",
        }, File.ReadAllLines(path));
    }

    [Fact]
    public void LaterRunsAppendToTheSameFile()
    {
        var path = _folder.File("run.log");
        // The first sink closes at the end of this statement, so the second opens the file as a
        // later run would.
        using (var first = new FileLogSink(path, clock: () => Moment)) first.Write(LogLevel.Info, "first run");
        using (var second = new FileLogSink(path, clock: () => Moment)) second.Write(LogLevel.Error, "second run");

        Assert.Equal(2, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void OversizedFileFromEarlierRunsIsSetAside()
    {
        var path = _folder.File("run.log");
        File.WriteAllText(path, new string('x', 200));

        using (var sink = new FileLogSink(path, clock: () => Moment, maxBytes: 100)) sink.Write(LogLevel.Info, "fresh");

        Assert.Single(File.ReadAllLines(path));
        Assert.Equal(200, new FileInfo(path + ".1").Length);
    }

    [Fact]
    public void TheFileIsRotatedWhenItGrowsPastItsSizeWhileRunning()
    {
        var path = _folder.File("run.log");
        using var sink = new FileLogSink(path, clock: () => Moment, maxBytes: 1000);

        // Each line takes 101 characters plus its line ending, so nine fit in 1000 bytes and 100
        // lines force many rotations. The last line must still end up in the current file.
        for (int i = 0; i < 100; i++) sink.Write(LogLevel.Warning, $"refused request {i:000} {new string('x', 40)}");

        Assert.InRange(new FileInfo(path).Length, 1, 1000);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, 1000);
        Assert.EndsWith("refused request 099 " + new string('x', 40), File.ReadAllLines(path)[^1]);
        Assert.False(sink.Failed);
    }

    [Fact]
    public void UnavailableFileGivesOneNoteOnStandardErrorAndNoException()
    {
        // A regular file stands where the log's directory should be, so the path below can't be
        // created on any platform.
        File.WriteAllText(_folder.File("blocker"), "");
        var errors = new StringWriter();
        using var sink = new FileLogSink(_folder.File("blocker/run.log"), errors);

        sink.Write(LogLevel.Info, "one");
        sink.Write(LogLevel.Info, "two");

        Assert.True(sink.Failed);
        // Two writes fail, yet only one non-empty line may reach the error writer.
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
