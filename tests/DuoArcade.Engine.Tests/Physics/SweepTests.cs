using System.Numerics;
using DuoArcade.Engine.Physics;

namespace DuoArcade.Engine.Tests.Physics;

public class SweepTests
{
    private static EdgeCollider2D ThinWall(PhysicsScene scene, float x)
    {
        var go = scene.Object("Wall", new Vector2(x, 0));
        return go.AddComponent<EdgeCollider2D>(e =>
        {
            e.Points = new[] { new Vector2(0, -3), new Vector2(0, 3) };
            e.SharedMaterial = new PhysicsMaterial2D(1f, 0f);
        });
    }

    [Theory]
    [InlineData(0.5f, -40f, 0f)]
    [InlineData(0.4f, -30f, 20f)]
    public void FastBallHeadingForAThinWallBouncesOffIt(float start, float vx, float vy)
    {
        using var scene = new PhysicsScene();
        ThinWall(scene, 0f);
        var ball = scene.Ball(new Vector2(start, 0), new Vector2(vx, vy), bounciness: 1f);

        for (int i = 0; i < 3; i++) scene.Step();

        Assert.True(ball.Position.X > 0f, $"the ball passed the wall to x = {ball.Position.X}");
        Assert.True(ball.Velocity.X > 0f, $"the ball did not bounce: vx = {ball.Velocity.X}");
    }

    /// <summary>
    /// A fast ball just right of a thin wall, heading away from it, meets a heavy block that is slow for its size and is
    /// sent back far faster than its own size per step: the block touches it already (the solver turns the ball), or
    /// reaches it within the step as a swept body (the sweep turns it).
    /// </summary>
    [Theory]
    [InlineData(-0.01f, false)]
    [InlineData(0.2f, true)]
    public void FastBallSentBackTowardsAThinWallByACollisionStaysOnItsSide(float gap, bool sweptBlock)
    {
        using var scene = new PhysicsScene();
        ThinWall(scene, 0f);
        var ball = scene.Ball(new Vector2(0.3f, 0), new Vector2(8, 0), bounciness: 1f);
        var block = scene.Object("Block", new Vector2(2.55f + gap, 0));
        block.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(4, 4);
            c.SharedMaterial = new PhysicsMaterial2D(1f, 0f);
        });
        block.AddComponent<Rigidbody2D>(rb =>
        {
            rb.Mass = 100f;
            rb.Velocity = new Vector2(-30, 0);
            rb.ContinuousCollision = sweptBlock;
        });

        for (int i = 0; i < 3; i++)
        {
            scene.Step();
            Assert.True(ball.Position.X > 0f, $"step {i}: the ball passed the wall to x = {ball.Position.X}");
        }
    }
}
