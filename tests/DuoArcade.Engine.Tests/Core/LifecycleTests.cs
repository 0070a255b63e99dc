/*
 * Checks when components receive their lifecycle callbacks, and that destruction and exceptions do
 * not upset a frame. Most tests attach Recorder components that write to a shared journal, step
 * the host and compare the entries. Adding a component to an active object runs its initializer,
 * then Awake and OnEnable at once, while Start waits for the next frame. Two small private
 * components cover what a journal cannot: what Awake sees after a deferred build, and the claim on
 * a static instance.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;

namespace DuoArcade.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void CallbacksRunInTheDocumentedOrder()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var go = host.Runtime.CreateObject("a");
        // The initializer runs before Awake; otherwise the first entry would go to the recorder's
        // own default list.
        go.AddComponent<Recorder>(r => r.Journal = journal);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);

        host.Step();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, journal);

        journal.Clear();
        go.SetActive(false);
        host.Runtime.Destroy(go);
        host.Step();
        // The object was already disabled, so destroying it does not report OnDisable a second
        // time.
        Assert.Equal(new[] { "r.OnDisable", "r.OnDestroy" }, journal);
    }

    [Fact]
    public void FixedUpdateRunsOncePerFixedStepOfScaledTime()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.Runtime.CreateObject("a").AddComponent<Recorder>(r => r.Journal = journal);
        host.Runtime.Time.FixedDeltaTime = 0.005f;
        host.Step(60);
        // Sixty frames of 1/60 s make one second, which holds 200 steps of 0.005 s. The margin of
        // one either way allows for rounding in the accumulated time.
        Assert.InRange(journal.Count(x => x == "r.FixedUpdate"), 199, 201);

        journal.Clear();
        // Scaled time stands still at zero, so no fixed step falls due, while Update still runs
        // once per frame.
        host.Runtime.Time.TimeScale = 0;
        host.Step(30);
        Assert.DoesNotContain("r.FixedUpdate", journal);
        Assert.Equal(30, journal.Count(x => x == "r.Update"));
    }

    [Fact]
    public void BuildWaitsForTheWholeTreeBeforeAwake()
    {
        using var host = new HeadlessHost();
        string? seen = null;
        // Inside Build, Awake is held back until the callback returns, so references may be wired
        // after AddComponent.
        host.Runtime.Build(() =>
        {
            var go = host.Runtime.CreateObject("a");
            var probe = go.AddComponent<AwakeProbe>();
            probe.Reference = "wired";
            seen = probe.SeenInAwake;
        });
        // Read inside the callback, so null shows that Awake had not run yet. Outside Build it
        // would have run during AddComponent, before Reference was set.
        Assert.Null(seen);
        Assert.Equal("wired", host.Runtime.Scenes.FindAll<AwakeProbe>()[0].SeenInAwake);
    }

    private sealed class AwakeProbe : Component
    {
        public string? Reference;
        public string? SeenInAwake;
        protected internal override void Awake() => SeenInAwake = Reference;
    }

    [Fact]
    public void InactiveObjectAwakesWhenFirstActivated()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = host.Runtime.CreateObject("p");
        parent.SetActive(false);
        // The child is active itself, but its inactive parent keeps it from waking.
        parent.CreateChild("c").AddComponent<Recorder>(r => r.Journal = journal);
        host.Step();
        Assert.Empty(journal);
        parent.SetActive(true);
        host.Step();
        // FixedUpdate is filtered out because whether a fixed step falls in this frame depends on
        // the time accumulated so far.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, journal.Where(x => x != "r.FixedUpdate"));
    }

    [Fact]
    public void DestroyInsideOwnUpdateIsDeferredAndDoesNotBreakTheFrame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var a = host.Runtime.CreateObject("a");
        // Destroys itself twice within its own Update; the second request must neither repeat the
        // work nor raise an exception.
        a.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "a"; r.OnUpdate = self => { self.Runtime.Destroy(self.GameObject); self.Runtime.Destroy(self.GameObject); }; });
        host.Runtime.CreateObject("b").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "b"; });
        host.Step();
        Assert.Contains("b.Update", journal);
        Assert.Contains("a.OnDestroy", journal);
        // The deferral ends within the same Step: OnDestroy has run and the object is dead once
        // the frame is over.
        Assert.False(a.IsAlive);
        journal.Clear();
        host.Step();
        Assert.DoesNotContain(journal, x => x.StartsWith("a."));
        Assert.Equal(0, host.Runtime.ExceptionCount);
    }

    [Fact]
    public void AnExceptionInACallbackIsLoggedAndTheFrameGoesOn()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.Runtime.CreateObject("bad").AddComponent<Recorder>(r => { r.Label = "bad"; r.OnUpdate = _ => throw new InvalidOperationException("boom"); });
        host.Runtime.CreateObject("good").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "good"; });
        host.Step(2);
        Assert.Equal(2, journal.Count(x => x == "good.Update"));
        // One exception per frame: the faulty component is not switched off after its first throw,
        // so it throws again in the second.
        Assert.Equal(2, host.Runtime.ExceptionCount);
        Assert.Contains("boom", host.Runtime.FirstExceptionMessage);
    }

    [Fact]
    public void ASecondSingleInstanceRemovesItself()
    {
        using var host = new HeadlessHost();
        var first = host.Runtime.CreateObject("one").AddComponent<Single>();
        var second = host.Runtime.CreateObject("two").AddComponent<Single>();
        Assert.Same(first, Single.Instance);
        // The loser is dead as soon as AddComponent returns, without a step in between.
        Assert.False(second.GameObject.IsAlive);
        Assert.False(second.DidWork);
        host.Runtime.Destroy(first.GameObject);
        host.Step();
        // Once the first holder is destroyed and a frame has run, the claim is open again.
        var third = host.Runtime.CreateObject("three").AddComponent<Single>();
        Assert.Same(third, Single.Instance);
        // The static field outlives the host, so it is cleared to keep this test's instance from
        // reaching a later claim.
        Single.Instance = null;
    }

    private sealed class Single : Component
    {
        public static Single? Instance;
        public bool DidWork;
        protected internal override void Awake()
        {
            // A failed claim must leave Awake at once, as this object is already being removed.
            if (!SingleInstance.Claim(ref Instance, this)) return;
            DidWork = true;
        }
    }
}
