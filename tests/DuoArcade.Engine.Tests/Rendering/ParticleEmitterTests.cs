/*
 * Steps particle emitters through simulated time and checks emission, motion, lifetime and
 * drawing. Emitter creates a quiet, repeatable emitter to which a test adds just the behaviour it
 * examines. A test with a burst at time zero usually calls Host.Step once to fire it, then
 * StepSeconds to let the particles age. Results are read with GetParticle and ParticleCount, or
 * from pixels after Render. Expected values mostly use the particle's own age, so they do not
 * depend on how many host steps make up the time.
 */
using System.Numerics;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// Sets the defaults first and runs setup last, so a test can override them. With no rate and
    /// no start speed, particles come from what the test adds and move only by the effects it turns
    /// on. The 10 s lifetime outlasts the runs, so counts do not drop unless a test shortens it,
    /// and the fixed seed repeats the random picks.
    /// </summary>
    private static ParticleEmitter Emitter(RenderFixture f, Action<ParticleEmitter> setup)
    {
        var go = f.Runtime.CreateObject("sparks");
        return go.AddComponent<ParticleEmitter>(e =>
        {
            e.RateOverTime = 0;
            e.StartSpeed = 0;
            e.StartLifetime = 10f;
            e.Reseed(42);
            setup(e);
        });
    }

    [Fact]
    public void VelocityOverLifetimeIsPickedPerParticleBetweenTheTwoVectors()
    {
        using var f = new RenderFixture();
        var e = Emitter(f, e =>
        {
            e.VelocityOverLifetimeMin = new Vector2(1, -2);
            e.VelocityOverLifetimeMax = new Vector2(3, 4);
            e.Bursts.Add(new ParticleBurst(0, 50));
        });
        f.Host.Step();
        f.Host.StepSeconds(1f);

        Assert.Equal(50, e.ParticleCount);
        var velocities = Enumerable.Range(0, e.ParticleCount).Select(i => e.GetParticle(i).Velocity).ToList();
        Assert.All(velocities, v =>
        {
            Assert.InRange(v.X, 1f, 3f);
            Assert.InRange(v.Y, -2f, 4f);
        });
        // One velocity shared by the whole burst would pass the range checks above; a spread over
        // half of the 2 unit range shows separate picks.
        Assert.True(velocities.Max(v => v.X) - velocities.Min(v => v.X) > 1f, "velocities should spread over the range");
        var p = e.GetParticle(0);
        // Holds because the emitter stands at the origin and the start speed is zero, leaving this
        // constant velocity as the sole motion.
        Assert.Equal(p.Velocity.X * p.Age, p.Position.X, 2);
    }

    [Fact]
    public void RateEmitsOverTimeAndBurstsFireOncePerCycle()
    {
        using var f = new RenderFixture();
        var e = Emitter(f, e =>
        {
            e.RateOverTime = 30;
            e.Duration = 1f;
            e.Bursts.Add(new ParticleBurst(0.5f, 20));
        });
        f.Host.StepSeconds(0.4f);
        // 30 per second for 0.4 s is 12, give or take one for step rounding; the burst at 0.5 s
        // has not fired yet.
        Assert.InRange(e.ParticleCount, 11, 13);
        f.Host.StepSeconds(0.2f);
        // At 0.6 s: 20 from the burst and 18 from the rate.
        Assert.InRange(e.ParticleCount, 20 + 17, 20 + 19);
        f.Host.StepSeconds(1f);
        // At 1.6 s the second one-second cycle has passed its own burst at 1.5 s, so two bursts
        // give 40 and the rate gives 48, with a margin of two.
        Assert.InRange(e.ParticleCount, 40 + 46, 40 + 50);
    }

    [Fact]
    public void MaxParticlesCapsTheLiveCount()
    {
        using var f = new RenderFixture();
        var e = Emitter(f, e => { e.MaxParticles = 25; e.Bursts.Add(new ParticleBurst(0, 100)); });
        f.Host.Step();
        Assert.Equal(25, e.ParticleCount);
    }

    [Fact]
    public void ParticlesDieAfterTheirLifetimeAndAFinishedOneShotRemovesItsObject()
    {
        using var f = new RenderFixture();
        var e = Emitter(f, e =>
        {
            e.Loop = false;
            // Emission ends at 0.1 s while the particles live until 0.5 s, so the object has to
            // outlast its own duration and go when the last particle is gone.
            e.Duration = 0.1f;
            e.StartLifetime = 0.5f;
            e.DestroyWhenFinished = true;
            e.Bursts.Add(new ParticleBurst(0, 10));
        });
        f.Host.Step();
        Assert.Equal(10, e.ParticleCount);
        f.Host.StepSeconds(0.6f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
        Assert.False(e.GameObject.IsAlive);
    }

    [Fact]
    public void GravityPullsParticlesDown()
    {
        using var f = new RenderFixture();
        var e = Emitter(f, e => { e.GravityModifier = 1f; e.Bursts.Add(new ParticleBurst(0, 1)); });
        f.Host.Step();
        f.Host.StepSeconds(1f);
        var p = e.GetParticle(0);
        // Starting from rest, the speed is gravity times age; the comparison allows for one
        // decimal place.
        Assert.Equal(-ParticleEmitter.StandardGravity * p.Age, p.Velocity.Y, 1);
        Assert.True(p.Position.Y < -4f);
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 5f)]
    [InlineData(SimulationSpace.World, 0f)]
    public void LocalParticlesFollowTheEmitterAndWorldParticlesStayBehind(SimulationSpace space, float expectedX)
    {
        using var f = new RenderFixture();
        var e = Emitter(f, e => { e.SimulationSpace = space; e.StartSize = 0.5f; e.Bursts.Add(new ParticleBurst(0, 1)); });
        f.Host.Step();
        // Moved after the particle was born and with no step before rendering, so the simulation
        // space alone decides where it is drawn.
        e.Transform.Position = new Vector3(5, 0, 0);
        f.Render();
        ColorAssert.Near(Color.White, f.AtWorld(expectedX, 0f), 12);
        // For expected positions 5 and 0 this samples 0 and 5, the place where the particle would
        // be in the other space.
        ColorAssert.Near(RenderFixture.Background, f.AtWorld(5f - expectedX, 0f));
    }

    [Fact]
    public void StopEndsEmissionAndClearRemovesEveryParticle()
    {
        using var f = new RenderFixture();
        var e = Emitter(f, e => e.RateOverTime = 60);
        f.Host.StepSeconds(0.5f);
        e.Stop();
        int count = e.ParticleCount;
        f.Host.StepSeconds(0.5f);
        // No particle reaches its 10 s lifetime here, so any change in the count could come only
        // from further emission.
        Assert.Equal(count, e.ParticleCount);
        e.Clear();
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsVisible);
    }

    [Fact]
    public void ColourAndSizeFollowTheirCurvesOverLifetime()
    {
        using var f = new RenderFixture();
        var e = Emitter(f, e =>
        {
            e.StartLifetime = 1f;
            e.StartSize = 2f;
            e.SizeOverLifetime = FloatCurve.Linear(1f, 0f);
            e.ColorOverLifetime = ColorGradient.Linear(Color.White, Color.White.WithAlpha(0f));
            e.Bursts.Add(new ParticleBurst(0, 1));
        });
        f.Host.Step();
        f.Host.StepSeconds(0.5f);
        var p = e.GetParticle(0);
        // About 0.5 here, where the size has fallen from 2 to about 1 and the alpha to about 0.5.
        float t = p.Age / p.Lifetime;
        Assert.Equal(2f * (1 - t), p.Size, 3);
        Assert.Equal(1 - t, p.Color.A, 3);
    }
}
