/*
 * Pins when FirstFrameStarter calls its factory: at the first FrameShown, once only, and not at
 * all without a frame. The starter owns what the factory returns and disposes it with itself.
 */
using DuoArcade.Desktop.Hosting;

namespace DuoArcade.Desktop.Tests.Hosting;

public class FirstFrameStarterTests
{
    private sealed class Started : IDisposable
    {
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void NothingStartsBeforeTheFirstFrameAndItStartsOnceAndEndsWithTheRun()
    {
        var started = new List<Started>();
        var starter = new FirstFrameStarter(() =>
        {
            var s = new Started();
            started.Add(s);
            return s;
        });
        Assert.Empty(started);

        starter.FrameShown();
        starter.FrameShown();
        starter.FrameShown();
        starter.Dispose();

        // Single proves that three shown frames made one object; Disposed proves the starter ended
        // it.
        Assert.True(Assert.Single(started).Disposed);
    }

    [Fact]
    public void ARunWithNoShownFrameStartsNothing()
    {
        int starts = 0;
        // Disposed without a frame, the starter has nothing to end and must still close cleanly.
        using (new FirstFrameStarter(() => { starts++; return null; }))
        {
        }

        Assert.Equal(0, starts);
    }
}
