using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// The pieces every game scene starts from, written once: the app services, the main camera, the world's size,
/// the screen-edge walls (placed on the edges again by the match's <c>PositionScreenBounds</c>) and the shared
/// in-game screen.
/// </summary>
public static class SceneKit
{
    public const float WallThickness = 1f;

    /// <summary>The app services and the main camera: orthographic, centred on the origin, the world 10 units high.</summary>
    public static Camera Begin(Runtime runtime, Color background)
    {
        AppServices.Build(runtime);
        var camera = runtime.CreateObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = GameResources.CameraHalfHeight;
        camera.BackgroundColor = background;
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    /// <summary>The visible world's width and height, in world units, for the screen's aspect.</summary>
    public static Vector2 WorldSize(Runtime runtime)
    {
        float height = 2f * GameResources.CameraHalfHeight;
        return new Vector2(height * runtime.Screen.Aspect, height);
    }

    /// <summary>
    /// Four walls just outside the screen edges, tagged "Wall", as triggers or solid boxes; each reaches 2 units
    /// past the corners so that nothing slips out between two of them. <paramref name="withTop"/> false leaves the top open.
    /// </summary>
    public static EdgeWalls Walls(Runtime runtime, bool triggers, bool withTop = true, PhysicsMaterial2D? material = null)
    {
        var size = WorldSize(runtime);
        float w = size.X, h = size.Y, t = WallThickness;
        var top = withTop ? Wall(runtime, "Top", new Vector3(0, h / 2 + t / 2, 0), new Vector3(w + 4, t, 1), triggers, material) : null;
        return new EdgeWalls(
            top,
            Wall(runtime, "Bottom", new Vector3(0, -h / 2 - t / 2, 0), new Vector3(w + 4, t, 1), triggers, material),
            Wall(runtime, "Left", new Vector3(-w / 2 - t / 2, 0, 0), new Vector3(t, h + 4, 1), triggers, material),
            Wall(runtime, "Right", new Vector3(w / 2 + t / 2, 0, 0), new Vector3(t, h + 4, 1), triggers, material));
    }

    /// <summary>Gives the walls to the match controller, which places them on the screen edges at its start.</summary>
    public static void AssignWalls<TSelf, TScreen>(MatchController<TSelf, TScreen> match, EdgeWalls walls)
        where TSelf : MatchController<TSelf, TScreen>
        where TScreen : InGameUIManager
    {
        match.topWall = walls.Top;
        match.bottomWall = walls.Bottom;
        match.leftWall = walls.Left;
        match.rightWall = walls.Right;
    }

    /// <summary>The shared in-game screen with the parts the game asks for, wired into its screen controller.</summary>
    public static TScreen Screen<TScreen>(Runtime runtime, ScreenParts parts) where TScreen : InGameUIManager, new()
    {
        var screen = runtime.CreateObject(typeof(TScreen).Name).AddComponent<TScreen>();
        InGameScreen.Build(runtime, screen, parts);
        return screen;
    }

    private static GameObject Wall(Runtime runtime, string name, Vector3 position, Vector3 scale, bool trigger, PhysicsMaterial2D? material)
    {
        var wall = runtime.CreateObject(name);
        wall.Tag = "Wall";
        wall.Transform.Position = position;
        wall.Transform.LocalScale = scale;
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = Vector2.One;
        box.IsTrigger = trigger;
        if (material != null) box.SharedMaterial = material;
        return wall;
    }
}
