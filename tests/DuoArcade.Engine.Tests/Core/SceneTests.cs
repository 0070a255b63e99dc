/*
 * Checks scene loading, templates and the release of objects when the engine is disposed. Scenes
 * are registered as builder callbacks under a name; a load request is noted and carried out by the
 * next Step, which replaces the old objects except those marked to be kept. Requests that are
 * replaced or name an unknown scene leave a log line and do not throw.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;

namespace DuoArcade.Engine.Tests.Core;

public class SceneTests
{
    private static HeadlessHost HostWithScenes(List<string> journal)
    {
        var host = new HeadlessHost();
        foreach (var name in new[] { "A", "B" })
            host.Runtime.Scenes.Register(name, rt =>
                rt.CreateObject(name + "-root").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = name; }));
        return host;
    }

    [Fact]
    public void LoadingReplacesEveryObjectButThePersistentOnesAtTheEndOfTheFrame()
    {
        var journal = new List<string>();
        using var host = HostWithScenes(journal);
        host.LoadScene("A");
        var keeper = host.Runtime.CreateObject("keeper");
        host.Runtime.Scenes.KeepAcrossLoads(keeper);

        host.Runtime.Scenes.LoadScene("B");
        // The request alone changes nothing, so code later in the same frame still works with the
        // old scene.
        Assert.Equal("A", host.Runtime.Scenes.ActiveSceneName);
        host.Step();
        Assert.Equal("B", host.Runtime.Scenes.ActiveSceneName);
        Assert.Contains("A.OnDestroy", journal);
        Assert.True(keeper.IsAlive);
        Assert.Null(host.Runtime.Scenes.Find("A-root"));
        Assert.NotNull(host.Runtime.Scenes.Find("B-root"));
        Assert.Equal(new[] { "A", "B" }, host.ScenesLoaded);
    }

    [Fact]
    public void TwoLoadsInOneFrameLoadTheLastOnceWithALogLine()
    {
        var journal = new List<string>();
        using var host = HostWithScenes(journal);
        host.Runtime.Scenes.LoadScene("A");
        host.Runtime.Scenes.LoadScene("B");
        host.Step();
        // The second request replaces the first, so scene A is not built at all; the log line
        // tells of the dropped request.
        Assert.Equal(new[] { "B" }, host.ScenesLoaded);
        Assert.Contains(host.LogLines, l => l.Contains("already asked for"));
    }

    [Fact]
    public void AnUnknownSceneIsIgnoredWithALogLine()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.LoadScene("Nowhere");
        host.Step();
        Assert.Empty(host.ScenesLoaded);
        Assert.Contains(host.LogLines, l => l.Contains("Nowhere"));
    }

    [Fact]
    public void TemplatesBuildAFreshTreeEachTime()
    {
        using var host = new HeadlessHost();
        var template = new Template("pair", (rt, parent) =>
        {
            var root = rt.CreateObject("pair", parent);
            root.CreateChild("left");
            root.CreateChild("right");
            return root;
        });
        var holder = host.Runtime.CreateObject("holder");
        // With a parent, the new tree hangs under the holder; the overload used next takes a
        // position and rotation instead.
        var a = template.Instantiate(host.Runtime, holder.Transform);
        var b = template.Instantiate(host.Runtime, new System.Numerics.Vector3(1, 2, 0), System.Numerics.Quaternion.Identity);
        Assert.NotSame(a, b);
        Assert.Same(holder.Transform, a.Transform.Parent);
        // Two children, not four: the second call ran the builder again and added nothing to the
        // first tree.
        Assert.Equal(2, b.Transform.ChildCount);
        Assert.Equal(1f, b.Transform.Position.X);
    }

    [Fact]
    public void DisposingTheEngineReleasesItsObjects()
    {
        // Declared without using, because disposal is the step under test.
        var host = new HeadlessHost();
        var go = host.Runtime.CreateObject("x");
        host.Dispose();
        // Disposing kills the objects directly; no further frame is needed to carry it out.
        Assert.False(go.IsAlive);
    }
}
