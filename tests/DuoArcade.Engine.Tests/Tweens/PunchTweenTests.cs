/*
 * Tests punch tweens, which push a rotation, scale or position away from its start and let it
 * swing back. Punch starts the chosen kind and Offset reads the matching z component, so one test
 * body serves all three. Time advances only through TweenWorld.Step, 60 frames to the second.
 */
using System.Numerics;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Engine.Tests.Tweens;

public class PunchTweenTests
{
    public enum Kind { Rotation, Scale, Position }

    private static Tween Punch(TweenWorld w, Kind kind, Vector3 punch, float duration, int vibrato, float elasticity) => kind switch
    {
        Kind.Rotation => w.Transform.TweenPunchRotation(punch, duration, vibrato, elasticity),
        Kind.Scale => w.Transform.TweenPunchScale(punch, duration, vibrato, elasticity),
        _ => w.Transform.TweenPunchPosition(punch, duration, vibrato, elasticity),
    };

    /// <summary>
    /// Scale and position are measured from start, rotation from zero, since these tests begin
    /// unrotated. Angles above 180 are read as negative, so 355 becomes -5 and a swing back shows
    /// below zero.
    /// </summary>
    private static float Offset(TweenWorld w, Kind kind, Vector3 start) => kind switch
    {
        Kind.Rotation => w.Transform.LocalEulerAngles.Z is var z && z > 180 ? z - 360 : w.Transform.LocalEulerAngles.Z,
        Kind.Scale => w.Transform.LocalScale.Z - start.Z,
        _ => w.Transform.LocalPosition.Z - start.Z,
    };

    [Theory]
    [InlineData(Kind.Rotation, 20f, 7, 1f)]
    [InlineData(Kind.Rotation, 2f, 2, 5f)]
    [InlineData(Kind.Scale, 0.4f, 5, 0f)]
    [InlineData(Kind.Position, 0.2f, 1, 0.25f)]
    public void APunchSwingsAndReturnsToTheStart(Kind kind, float size, int vibrato, float elasticity)
    {
        using var w = new TweenWorld();
        w.Transform.LocalPosition = new Vector3(1, 2, 3);
        w.Transform.LocalScale = new Vector3(2, 2, 2);
        var startPosition = w.Transform.LocalPosition;
        var startScale = w.Transform.LocalScale;
        var start = kind == Kind.Scale ? startScale : startPosition;
        var tween = Punch(w, kind, new Vector3(0, 0, size), 1f, vibrato, elasticity);
        float highest = 0;
        float lowest = 0;
        for (int i = 0; i < 60; i++)
        {
            w.Step();
            float offset = Offset(w, kind, start);
            highest = MathF.Max(highest, offset);
            lowest = MathF.Min(lowest, offset);
        }
        Assert.True(tween.IsComplete);
        Assert.True(highest > size * 0.5f, $"peak {highest}");
        Assert.True(highest <= size * 1.0001f);
        // Elasticity limits the swing to the other side and is clamped to 0 to 1: a size of 0.2
        // with 0.25 may reach -0.05, an elasticity of 5 counts as 1, and 0 allows no swing back
        // beyond the tolerance.
        Assert.True(-lowest <= size * Math.Clamp(elasticity, 0, 1) + 1e-4f, $"swing back {lowest}");
        // Position and scale must return exactly, with no rounding left over. They and the
        // rotation are checked for each kind, so a punch may not disturb the other two.
        Assert.Equal(startPosition, w.Transform.LocalPosition);
        Assert.Equal(startScale, w.Transform.LocalScale);
        TweenWorld.Near(0f, Offset(w, Kind.Rotation, start), 1e-3f);
    }

    /// <summary>
    /// After 12 seconds the 5-second punch is in its third pass, and 3 more bring it to the end of
    /// that pass. If passes began from wherever the last one stood, the angle would have drifted
    /// from zero.
    /// </summary>
    [Fact]
    public void ARepeatingPunchStartsEachPassFromTheSamePlace()
    {
        using var w = new TweenWorld();
        var tween = w.Transform.TweenPunchRotation(new Vector3(0, 0, 2), 5f, 2, 5).SetLoops(-1);
        w.Step(60 * 12);
        Assert.True(tween.IsPlaying);
        w.Step(60 * 3);
        TweenWorld.Near(0f, Offset(w, Kind.Rotation, Vector3.Zero), 1e-3f);
    }
}
