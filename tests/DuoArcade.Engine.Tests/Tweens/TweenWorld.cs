/*
 * Provides the shared fixture of the tween tests: a seeded headless engine with one object, plus
 * tolerant comparisons and small components to tween. The components hold plain properties behind
 * the target interfaces, so a test sees what a tween wrote. A test steps the world by frames and
 * disposes it at the end, which disposes the host.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Engine.Tests.Tweens;

/// <summary>A headless engine with one object to tween, stepped in 1/60 s frames.</summary>
internal sealed class TweenWorld : IDisposable
{
    public TweenWorld(int seed = 1)
    {
        Host = new HeadlessHost(new RuntimeOptions { Seed = seed });
        // Host has to be set first, because Runtime reads through it.
        Object = Runtime.CreateObject("target");
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public TweenRunner Tweens => Runtime.Tweens;
    public GameObject Object { get; }
    public Transform Transform => Object.Transform;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The limit itself passes, and NaN fails because its comparison is false.
    /// </summary>
    public static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Measures the straight distance between the points, not each axis on its own.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

internal sealed class Swatch : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;
}

internal sealed class Group : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}

/// <summary>
/// The fill starts at 0, unlike the alpha of Group, which starts at 1.
/// </summary>
internal sealed class Bar : Component, IFillTarget
{
    public float FillAmount { get; set; }
}

internal sealed class Caption : Component, ITextTarget
{
    public string Text { get; set; } = "";
}
