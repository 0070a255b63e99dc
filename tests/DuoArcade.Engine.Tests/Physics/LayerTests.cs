/*
 * Checks how the layer collision matrix decides which colliders meet. Most tests change the matrix
 * or a layer, step the scene, and then read a ContactLog, the ball's position or both. A ball that
 * starts at the origin with speed 5 would reach x = 5 in one second, so a position beyond the wall
 * at x = 1 means that it passed through.
 */
using System.Numerics;
using DuoArcade.Engine.Physics;

namespace DuoArcade.Engine.Tests.Physics;

public class LayerTests
{
    /// <summary>
    /// The rows cover a layer against itself, two different layers, and layer 31, the highest one
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(3, 5, false, true)]
    [InlineData(3, 5, true, false)]
    [InlineData(31, 31, true, false)]
    [InlineData(31, 0, true, false)]
    public void TheCollisionMatrixDecidesWhetherTwoLayersMeet(int ballLayer, int wallLayer, bool ignore, bool collides)
    {
        using var scene = new PhysicsScene();
        scene.Physics.IgnoreLayerCollision(ballLayer, wallLayer, ignore);
        scene.Wall(new Vector2(1, 0), new Vector2(0.2f, 4), layer: wallLayer);
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0), layer: ballLayer);
        var log = ball.GameObject.AddComponent<ContactLog>();
        scene.StepSeconds(1f);

        Assert.Equal(collides, log.Events.Count > 0);
        // The wall's near face is at 0.9 and the ball's radius is 0.25, so a stopped ball has its
        // centre near 0.65, while a free one goes far past 1.
        Assert.Equal(collides, ball.Position.X < 1f);
        // The layers are read back in the opposite order to the call that set them, which checks
        // that the matrix is symmetric.
        Assert.Equal(ignore, scene.Physics.GetIgnoreLayerCollision(wallLayer, ballLayer));
    }

    [Fact]
    public void TriggersFollowTheMatrixToo()
    {
        using var scene = new PhysicsScene();
        scene.Physics.IgnoreLayerCollision(1, 2);
        scene.Wall(new Vector2(1, 0), new Vector2(0.2f, 4), layer: 2, trigger: true);
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0), layer: 1);
        var log = ball.GameObject.AddComponent<ContactLog>();
        scene.StepSeconds(1f);

        // A trigger would not stop the ball, so its position proves nothing here and only the log
        // can show that the pair was skipped.
        Assert.Empty(log.Events);
    }

    [Fact]
    public void IgnoringLayersEndsContactsAlreadyTouchingAndRestoringStartsThemAgain()
    {
        using var scene = new PhysicsScene();
        scene.Wall(Vector2.Zero, new Vector2(2, 2), name: "Zone", layer: 4, trigger: true);
        // The ball rests inside the zone without gravity or velocity, so only the matrix changes
        // below can start or end the contact.
        var ball = scene.Ball(Vector2.Zero, layer: 6);
        var log = ball.GameObject.AddComponent<ContactLog>();
        scene.Step(2);
        scene.Physics.IgnoreLayerCollision(4, 6);
        scene.Step(2);
        scene.Physics.IgnoreLayerCollision(4, 6, false);
        scene.Step(3);

        Assert.Equal(new[] { "trigger enter Zone", "trigger exit Zone", "trigger enter Zone" }, log.Events);
    }

    [Fact]
    public void ChangingAnObjectsLayerTakesEffectAtTheNextStep()
    {
        using var scene = new PhysicsScene();
        scene.Physics.IgnoreLayerCollision(0, 8);
        scene.Wall(new Vector2(1, 0), new Vector2(0.2f, 4));
        var ball = scene.Ball(Vector2.Zero, new Vector2(5, 0));
        // The ball was created on layer 0, which meets the wall, and is moved to layer 8 before
        // the first step.
        ball.GameObject.Layer = 8;
        scene.StepSeconds(1f);

        Assert.True(ball.Position.X > 1f);
        // The mask holds one bit per layer, so ignoring layer 0 alone leaves the other 31 bits
        // set.
        Assert.Equal(~(1 << 0), scene.Physics.GetLayerCollisionMask(8));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void LayerOutsideTheRangeIsRefusedWithALogLine(int layer)
    {
        using var scene = new PhysicsScene();
        int before = scene.Runtime.Log.Count;
        scene.Physics.IgnoreLayerCollision(layer, 0);
        // The refused call adds exactly one line to the log.
        Assert.Equal(before + 1, scene.Runtime.Log.Count);

        var ball = scene.Ball(Vector2.Zero, layer: layer);
        scene.Step();
        // An object with such a layer still gets its collider into the world, at the cost of one
        // more log line, hence before + 2 below.
        Assert.True(ball.GetComponent<Collider2D>()!.IsInWorld);
        Assert.Equal(before + 2, scene.Runtime.Log.Count);
    }
}
