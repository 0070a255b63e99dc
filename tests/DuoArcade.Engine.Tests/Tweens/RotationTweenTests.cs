/*
 * Tests rotation tweens: which way they turn, how far, and how they loop or combine. An angle read
 * at the end cannot tell a full turn from none, so most tests run the tween through TurnedAboutZ,
 * which adds up the turn frame by frame. Tests about other axes compare quaternions instead. Frame
 * counts assume 60 steps to the second, often with a few spare frames to show that the rotation
 * stops.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Engine.Tests.Tweens;

public class RotationTweenTests
{
    /// <summary>Degrees turned about z over <paramref name="frames"/> frames, following every wrap of the angle.</summary>
    private static float TurnedAboutZ(TweenWorld w, int frames)
    {
        float total = 0;
        float last = w.Transform.LocalEulerAngles.Z;
        for (int i = 0; i < frames; i++)
        {
            w.Step();
            float now = w.Transform.LocalEulerAngles.Z;
            float step = now - last;
            // A jump of more than half a turn is taken as a wrap: from 359 to 1 the raw step is
            // -358, which becomes 2. This holds while the object turns less than 180 degrees a
            // frame; the fastest case here turns about 33.
            if (step > 180) step -= 360;
            if (step < -180) step += 360;
            total += step;
            last = now;
        }
        return total;
    }

    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 270f, -90f)]
    public void AFastRotationTakesTheShortestWay(float from, float to, float turned)
    {
        using var w = new TweenWorld();
        w.Transform.LocalEulerAngles = new Vector3(0, 0, from);
        w.Transform.TweenLocalRotate(new Vector3(0, 0, to), 1f);
        TweenWorld.Near(turned, TurnedAboutZ(w, 70), 0.01f);
    }

    /// <summary>
    /// The difference is taken literally, so 90 to -270 is one full turn backwards although it ends
    /// in the same orientation.
    /// </summary>
    [Theory]
    [InlineData(0f, 720f, 720f)]
    [InlineData(0f, 1350f, 1350f)]
    [InlineData(90f, -270f, -360f)]
    public void BeyondThreeSixtyTurnsThroughEveryDegreeOfTheTarget(float from, float to, float turned)
    {
        using var w = new TweenWorld();
        w.Transform.LocalEulerAngles = new Vector3(0, 0, from);
        w.Transform.TweenLocalRotate(new Vector3(0, 0, to), 2f, RotateMode.FastBeyond360).SetEase(Ease.OutCubic);
        TweenWorld.Near(turned, TurnedAboutZ(w, 130), 0.01f);
    }

    /// <summary>
    /// The parent is turned by 90 degrees, so writing the target into the child's local rotation
    /// would give a wrong world rotation.
    /// </summary>
    [Fact]
    public void AWorldRotationOfAChildAllowsForItsParent()
    {
        using var w = new TweenWorld();
        w.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = w.Object.CreateChild("arrow").Transform;
        child.TweenRotate(new Vector3(0, 180, 0), 0.25f).SetEase(Ease.OutBounce);
        w.Step(15);
        var expected = Angles.FromEuler(0, 180, 0);
        // A quaternion and its negative are the same rotation, hence the absolute value. Above
        // 0.9999 means within about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, child.Rotation)) > 0.9999f);
    }

    /// <summary>
    /// Two tweens overlap and a direct turn falls between them: 30 + 60 + 100 = 190. A tween
    /// writing absolute angles would wipe out the others' share.
    /// </summary>
    [Fact]
    public void RotatingByAddsToRotationsMadeMeanwhile()
    {
        using var w = new TweenWorld();
        w.Transform.TweenRotateBy(30f, 1f);
        w.Transform.TweenRotateBy(60f, 0.5f);
        w.Step(20);
        w.Transform.Rotate(new Vector3(0, 0, 100));
        w.Step(60);
        TweenWorld.Near(190f, w.Transform.LocalEulerAngles.Z, 0.01f);
    }

    /// <summary>
    /// By the shortest way 181 would become -179 and -300 would become 60, so these amounts show
    /// that the full turn is made.
    /// </summary>
    [Theory]
    [InlineData(181f)]
    [InlineData(359f)]
    [InlineData(-300f)]
    public void RotatingByTurnsTheFullAmountEvenPastHalfATurn(float degrees)
    {
        using var w = new TweenWorld();
        w.Transform.TweenRotateBy(degrees, 2f).SetEase(Ease.OutQuad);
        TweenWorld.Near(degrees, TurnedAboutZ(w, 130), 0.01f);
    }

    [Fact]
    public void RotatingByAboutAnAxisTurnsAboutThatAxis()
    {
        using var w = new TweenWorld();
        w.Transform.TweenRotateBy(new Vector3(1, 1, 0), 270f, 0.5f);
        w.Step(30);
        // The axis passed in has a length of about 1.41, but the expected turn is still 270
        // degrees: only its direction matters.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 1, 0)), 270f * Angles.Deg2Rad);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, w.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void IncrementalLoopsOfARotationKeepTurningAtTheSameRate()
    {
        using var w = new TweenWorld();
        var tween = w.Transform.TweenRotateBy(179f, 4f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        // Each loop starts where the last ended. Ten seconds are two and a half loops, 358 + 89.5
        // = 447.5 degrees.
        TweenWorld.Near(179f / 4f * 10f, TurnedAboutZ(w, 600), 0.05f);
        Assert.True(tween.IsPlaying);
    }

    /// <summary>
    /// Start and end are the same orientation, so the two halves are followed separately: one full
    /// turn back, then one forward.
    /// </summary>
    [Fact]
    public void AYoyoTurnByAFullCircleComesBack()
    {
        using var w = new TweenWorld();
        w.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        w.Transform.TweenRotateBy(-360f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        TweenWorld.Near(-360f, TurnedAboutZ(w, 60), 0.01f);
        TweenWorld.Near(360f, TurnedAboutZ(w, 60), 0.01f);
        TweenWorld.Near(45f, w.Transform.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void AnIncrementalAbsoluteRotationRepeatsItsChange()
    {
        using var w = new TweenWorld();
        w.Transform.TweenLocalRotate(new Vector3(0, 0, 90), 0.5f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        // Three loops add 90 degrees each, although the target was given as an absolute angle.
        TweenWorld.Near(270f, TurnedAboutZ(w, 95), 0.01f);
    }

    /// <summary>
    /// The target is 100 + 200 = 300 and the turn runs the full 200 forward; the shortest way would
    /// have been 160 back.
    /// </summary>
    [Fact]
    public void ARelativeRotationAddsItsAnglesToTheStart()
    {
        using var w = new TweenWorld();
        w.Transform.LocalEulerAngles = new Vector3(0, 0, 100);
        w.Transform.TweenLocalRotate(new Vector3(0, 0, 200), 1f).SetRelative();
        TweenWorld.Near(200f, TurnedAboutZ(w, 65), 0.01f);
    }

    [Fact]
    public void ASpeedBasedRotationMeasuresDegrees()
    {
        using var w = new TweenWorld();
        var tween = w.Transform.TweenRotateBy(90f, 45f).SetSpeedBased();
        w.Step();
        // With SetSpeedBased the second argument is degrees per second, so 90 degrees at 45 last 2
        // seconds.
        TweenWorld.Near(2f, tween.Duration);
    }
}
