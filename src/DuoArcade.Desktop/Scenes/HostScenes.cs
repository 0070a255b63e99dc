/*
 * Builds two scenes from code alone. Register hands the runtime a builder for each name, and each
 * builder adds a camera first and then fills the view through Place, which returns the object so
 * that callers can attach movement, sound or physics. Drifter moves the plain sprites, while the
 * bench's balls are left to the physics bodies.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Desktop.Scenes;

/// <summary>
/// Scenes of the host itself: "HostTest" (a camera, a few coloured sprites and a start tone, for window smoke tests) and
/// "EngineBench" (a thousand moving sprites, a hundred of them pulsing by endless tweens, and two hundred
/// balls bouncing in a walled box, for measuring the engine). Registered after the game's scenes.
/// </summary>
internal static class HostScenes
{
    public const string HostTest = "HostTest";
    public const string EngineBench = "EngineBench";

    public const int BenchSprites = 1000;
    public const int BenchTweens = 100;
    public const int BenchBodies = 200;

    private const float PixelsPerUnit = 108f;

    private static readonly Color Background = new(0.10f, 0.12f, 0.18f);
    private static readonly Color Blue = new(0.20f, 0.55f, 0.95f);
    private static readonly Color Red = new(0.95f, 0.30f, 0.30f);
    private static readonly Color Yellow = new(0.98f, 0.82f, 0.25f);

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(HostTest, BuildHostTest);
        runtime.Scenes.Register(EngineBench, BuildEngineBench);
    }

    private static void AddCamera(Runtime runtime)
    {
        var camera = runtime.CreateObject("Main Camera");
        // The sprites lie at z = 0, so the camera stands back from them along z.
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>(c => c.BackgroundColor = Background);
    }

    private static void BuildHostTest(Runtime runtime)
    {
        AddCamera(runtime);
        // Both sprites are white and shared by several objects; the visible colour comes from each
        // object's renderer.
        var block = SpriteFactory.Rectangle("Block", 1f, 1f, PixelsPerUnit, Color.White);
        var disc = SpriteFactory.Circle("Disc", 1f, PixelsPerUnit, Color.White);
        Place(runtime, "Left", block, new Vector3(-4.5f, 0, 0), 3f, Blue);
        Place(runtime, "Right", disc, new Vector3(4.5f, 0, 0), 3f, Red);
        // Place scales width and height alike, so the thin, tall shape is set afterwards,
        // replacing the scale of 1.
        Place(runtime, "Net", block, Vector3.Zero, 1f, Color.White).Transform.LocalScale = new Vector3(0.2f, 10f, 1f);
        var ball = Place(runtime, "Ball", disc, new Vector3(0, 2, 0), 0.6f, Yellow);
        // Drifter turns at the view's edge and knows nothing of other objects, so the ball passes
        // over the net and both sides. With a half-height of 5 it rises from y = 2 to the top in
        // (5 - 2) / 2 = 1.5 seconds.
        ball.AddComponent<Drifter>(d => d.Velocity = new Vector2(3f, 2f));
        ball.AddComponent<StartBeep>();
    }

    private static void BuildEngineBench(Runtime runtime)
    {
        AddCamera(runtime);
        var block = SpriteFactory.Rectangle("Block", 0.25f, 0.25f, PixelsPerUnit, Color.White);
        var disc = SpriteFactory.Circle("Disc", 0.25f, PixelsPerUnit, Color.White);
        // The runtime's generator supplies only the seed, so the layout follows from its state.
        // Everything below draws from this one sequence: adding, removing or moving a draw changes
        // all later positions and speeds, the balls' included, and with them the measured load.
        var random = new GameRandom(runtime.Random.Range(0, int.MaxValue));
        for (int i = 0; i < BenchSprites; i++)
        {
            var position = new Vector3(random.Range(-8f, 8f), random.Range(-4.5f, 4.5f), 0);
            // Even indices become discs and odd ones blocks, 500 of each, so both kinds of sprite
            // are measured equally.
            var go = Place(runtime, "Mover", i % 2 == 0 ? disc : block, position, 1f, Color.Lerp(Blue, Red, random.Range(0f, 1f)));
            go.AddComponent<Drifter>(d => d.Velocity = new Vector2(random.Range(-3f, 3f), random.Range(-3f, 3f)));
            // The first 100 movers, half discs and half blocks, grow to scale 2 and shrink back
            // without end. Durations are drawn per object, so the pulses drift out of step.
            if (i < BenchTweens) go.Transform.TweenScale(2f, random.Range(0.5f, 1.5f)).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        }
        AddBouncingBalls(runtime, random);
    }

    private static void AddBouncingBalls(Runtime runtime, GameRandom random)
    {
        // The box has a fixed 16:9 shape, with halfW = 5 * 16 / 9, about 8.89. It does not follow
        // the camera, so the physics load is the same at every window size.
        const float halfH = 5f, halfW = halfH * 16f / 9f, radius = 0.15f;
        // Weightless and perfectly bouncy, the balls never come to rest, so every measured frame has contacts to solve.
        var bouncy = new PhysicsMaterial2D(bounciness: 1f, friction: 0f);
        var walls = runtime.CreateObject("Walls");
        walls.AddComponent<EdgeCollider2D>(e =>
        {
            // An edge collider is an open chain, so the first corner is repeated: four points
            // would give three sides and let balls out on the left.
            e.Points = new[] { new Vector2(-halfW, -halfH), new Vector2(halfW, -halfH), new Vector2(halfW, halfH), new Vector2(-halfW, halfH), new Vector2(-halfW, -halfH) };
            e.SharedMaterial = bouncy;
        });
        // The sprite is sized by diameter, 0.3 here, to match the collider's radius of 0.15. That
        // holds at scale 1, which the Place call below passes.
        var ball = SpriteFactory.Circle("Ball", radius * 2f, PixelsPerUnit, Color.White);
        for (int i = 0; i < BenchBodies; i++)
        {
            // One unit of margin keeps starting positions within about 7.89 by 4, so no ball of
            // radius 0.15 begins inside a wall.
            var position = new Vector3(random.Range(-halfW + 1f, halfW - 1f), random.Range(-halfH + 1f, halfH - 1f), 0);
            var go = Place(runtime, "Ball", ball, position, 1f, Yellow);
            go.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = radius;
                c.SharedMaterial = bouncy;
            });
            go.AddComponent<Rigidbody2D>(b =>
            {
                b.GravityScale = 0f;
                b.Velocity = new Vector2(random.Range(-4f, 4f), random.Range(-4f, 4f));
            });
        }
    }

    /// <summary>
    /// Creates a sprite object scaled evenly in x and y; z stays 1.
    /// </summary>
    private static GameObject Place(Runtime runtime, string name, Sprite sprite, Vector3 position, float scale, Color color)
    {
        var go = runtime.CreateObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.Color = color;
        });
        return go;
    }
}
