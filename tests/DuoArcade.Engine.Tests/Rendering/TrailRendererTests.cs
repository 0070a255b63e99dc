/*
 * Checks how a trail records, draws, drops and reuses the points its object passes. `MovingTrail`
 * creates the object at x = -3, and `Move` shifts it a little before each host step, because the
 * trail takes up positions while the host steps. Rendering only draws what has been recorded by
 * then. The last test compares the memory used by a trail that shrinks and regrows with that of
 * one standing still.
 */
using System.Numerics;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Engine.Tests.Rendering;

public class TrailRendererTests
{
    private static readonly Color Red = new(1, 0, 0);

    private static TrailRenderer MovingTrail(RenderFixture f, float time = 1f)
    {
        var go = f.Runtime.CreateObject("ball");
        // Placed before the trail is added, so that no ribbon can run from the origin to the
        // starting point.
        go.Transform.Position = new Vector3(-3, 0, 0);
        return go.AddComponent<TrailRenderer>(t =>
        {
            t.Time = time;
            // Equal widths and colours at both ends make the expected pixel independent of a
            // point's age.
            t.StartWidth = t.EndWidth = 0.4f;
            t.StartColor = t.EndColor = Red;
        });
    }

    private static void Move(RenderFixture f, TrailRenderer trail, float toX, int frames)
    {
        var from = trail.Transform.Position;
        // Starts at 1 so that the first step already moves the object, and ends exactly on `toX`.
        for (int i = 1; i <= frames; i++)
        {
            trail.Transform.Position = Vector3.Lerp(from, new Vector3(toX, 0, 0), i / (float)frames);
            f.Host.Step();
        }
    }

    [Fact]
    public void MovingRecordsPointsAndDrawsARibbonAlongThePath()
    {
        using var f = new RenderFixture();
        var trail = MovingTrail(f);
        Move(f, trail, 3f, 30);
        f.Render();

        Assert.True(trail.PointCount > 10);
        // Index 0 is the newest point, at the object itself.
        Assert.Equal(3f, trail.GetPosition(0).X, 3);
        ColorAssert.Near(Red, f.AtWorld(-2f, 0f));
        // The ribbon is 0.4 wide and reaches 0.2 to either side of the path: y = 0.1 lies inside
        // it and y = 0.5 outside.
        ColorAssert.Near(Red, f.AtWorld(1f, 0.1f));
        ColorAssert.Near(RenderFixture.Background, f.AtWorld(0f, 0.5f));
    }

    [Fact]
    public void ClearForgetsThePathSoATeleportLeavesNoStreak()
    {
        using var f = new RenderFixture();
        var trail = MovingTrail(f);
        Move(f, trail, 3f, 20);

        trail.Clear();
        trail.Transform.Position = new Vector3(0, -3, 0);
        // Has to be checked before the next step, which records a point at the new place.
        Assert.Equal(0, trail.PointCount);
        Assert.False(trail.IsVisible);
        f.Host.Step();
        trail.Transform.Position = new Vector3(0.5f, -3, 0);
        f.Host.Step();
        f.Render();

        Assert.Equal(2, trail.PointCount);
        // (1.5, -1.5) is the middle of the line from the old end (3, 0) to (0, -3), where a streak
        // would run. (2, 0) lies on the forgotten path.
        ColorAssert.Near(RenderFixture.Background, f.AtWorld(1.5f, -1.5f));
        ColorAssert.Near(RenderFixture.Background, f.AtWorld(2f, 0f));
        ColorAssert.Near(Red, f.AtWorld(0.25f, -3f));
    }

    [Fact]
    public void ATrailAtRestIsNotDrawnUntilItsObjectMoves()
    {
        using var f = new RenderFixture();
        var trail = MovingTrail(f);
        f.Host.Step(20);
        Assert.False(trail.IsVisible);
        Move(f, trail, -2.5f, 5);
        Assert.True(trail.IsVisible);
        // Longer than the trail time of 1 s, so the points left by the move have expired.
        f.Host.StepSeconds(1.2f);
        Assert.False(trail.IsVisible);
    }

    [Fact]
    public void PointsExpireAfterTheTrailTime()
    {
        using var f = new RenderFixture();
        var trail = MovingTrail(f, time: 0.25f);
        Move(f, trail, 3f, 30);
        f.Host.StepSeconds(0.3f);
        // One point may remain, since the trail can still hold the object's current position.
        Assert.True(trail.PointCount <= 1, $"{trail.PointCount} points left");
    }

    [Fact]
    public void PointsCloserThanTheMinimumDistanceAreNotRecorded()
    {
        using var f = new RenderFixture();
        var trail = MovingTrail(f);
        trail.MinVertexDistance = 1f;
        Move(f, trail, 3f, 60);
        // The object covers 6 units in steps of 0.1. A point for each unit plus the starting one
        // makes 7, and the range allows one fewer.
        Assert.InRange(trail.PointCount, 6, 7);
    }

    /// <summary>
    /// A skid mark laid now and then: the trail lengthens, dies away and lengthens again, drawn every frame. Its vertex
    /// buffers stay as they grew, so a cycle allocates no more than drawing a standing trail as often does (the
    /// drawing library's own per-call wrapper).
    /// </summary>
    [Fact]
    public void ATrailThatShortensAndGrowsAgainKeepsItsBuffers()
    {
        using var f = new RenderFixture();
        var trail = MovingTrail(f, time: 0.4f);
        trail.MinVertexDistance = 0.05f;
        trail.MaxPoints = 64;
        // Kept outside `Cycle`, so each cycle goes on from where the last one stopped.
        float x = -3f;
        const int growing = 40, fading = 30;
        void Cycle()
        {
            trail.Emitting = true;
            for (int i = 0; i < growing; i++)
            {
                x = x > 3f ? -3f : x + 0.15f;
                trail.Transform.Position = new Vector3(x, 0, 0);
                f.Host.Step();
                f.Render();
            }
            trail.Emitting = false;
            for (int i = 0; i < fading; i++)
            {
                f.Host.Step();
                f.Render();
            }
        }
        // An unmeasured cycle first lets the buffers grow to their working size.
        Cycle();
        long cycle = SteadyState.AllocatedBytes(Cycle, frames: 1);

        trail.Emitting = true;
        Move(f, trail, 2f, 20);
        trail.Time = 100f;
        // Renders 70 times, as often as one cycle does, so that the two amounts can be compared.
        long standing = SteadyState.AllocatedBytes(f.Render, frames: growing + fading);
        Assert.InRange(cycle, 0L, standing);
    }
}
