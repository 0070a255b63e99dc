using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Desktop.Scenes;

/// <summary>
/// Scenes of the host itself: "HostTest" (a camera and a few coloured shapes, for window smoke tests) and
/// "EngineBench" (a thousand moving objects, a hundred of them pulsing by endless tweens, for measuring the engine). Registered after the game's scenes.
/// </summary>
internal static class HostScenes
{
    public const string HostTest = "HostTest";
    public const string EngineBench = "EngineBench";

    public const int BenchObjects = 1000;
    public const int BenchTweens = 100;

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
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>(c => c.BackgroundColor = Background);
    }

    private static void BuildHostTest(Runtime runtime)
    {
        AddCamera(runtime);
        Shape(runtime, "Left", new Vector3(-4.5f, 0, 0), 3f, 3f, Blue, ShapeKind.Rectangle);
        Shape(runtime, "Right", new Vector3(4.5f, 0, 0), 3f, 3f, Red, ShapeKind.Circle);
        Shape(runtime, "Net", Vector3.Zero, 0.2f, 10f, Color.White, ShapeKind.Rectangle);
        var ball = Shape(runtime, "Ball", new Vector3(0, 2, 0), 0.6f, 0.6f, Yellow, ShapeKind.Circle);
        ball.AddComponent<Drifter>(d => d.Velocity = new Vector2(3f, 2f));
    }

    private static void BuildEngineBench(Runtime runtime)
    {
        AddCamera(runtime);
        var random = new GameRandom(runtime.Random.Range(0, int.MaxValue));
        for (int i = 0; i < BenchObjects; i++)
        {
            var color = Color.Lerp(Blue, Red, random.Range(0f, 1f));
            var position = new Vector3(random.Range(-8f, 8f), random.Range(-4.5f, 4.5f), 0);
            var go = Shape(runtime, "Mover", position, 0.25f, 0.25f, color, i % 2 == 0 ? ShapeKind.Circle : ShapeKind.Rectangle);
            go.AddComponent<Drifter>(d => d.Velocity = new Vector2(random.Range(-3f, 3f), random.Range(-3f, 3f)));
            if (i < BenchTweens) go.Transform.TweenScale(2f, random.Range(0.5f, 1.5f)).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private static GameObject Shape(Runtime runtime, string name, Vector3 position, float w, float h, Color color, ShapeKind kind)
    {
        var go = runtime.CreateObject(name);
        go.Transform.Position = position;
        go.AddComponent<DiagnosticShape>(s =>
        {
            s.Kind = kind;
            s.Width = w;
            s.Height = h;
            s.Color = color;
        });
        return go;
    }
}
