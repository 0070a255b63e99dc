using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Menu;

/// <summary>Builds the "MainMenu" scene.</summary>
public static class MainMenuScene
{
    public static void Build(Runtime rt)
    {
        AppServices.Build(rt);
        var camera = rt.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#5B8DEF");
        camera.Transform.Position = new Vector3(0, 0, -10);
        GameManager.Instance?.RestorePhysicsDefaults();

        var kit = new UiKit(rt);
        var canvas = kit.Canvas("MenuCanvas", 0);
        var centre = new Vector2(0.5f, 0.5f);
        kit.Label(canvas.Transform, "Title", "Duo Arcade", new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(1200, 200), 150, Color.White, translate: false);
        kit.Button(canvas.Transform, "OnePlayer", "1 Player", null, Palette.Player1, centre, new Vector2(-200, 40), new Vector2(340, 120),
            () => SetPlayers(true));
        kit.Button(canvas.Transform, "TwoPlayers", "2 Players", null, Palette.Player2, centre, new Vector2(200, 40), new Vector2(340, 120),
            () => SetPlayers(false));
        kit.Button(canvas.Transform, "Tennis", "Tennis", null, Palette.Mint, centre, new Vector2(0, 230), new Vector2(420, 140),
            () => Launch(rt, GameType.Tennis));
    }

    private static void SetPlayers(bool withBot)
    {
        SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
        if (PlayerprefsManager.Instance != null) PlayerprefsManager.Instance.IsPlayingWithBots = withBot;
    }

    private static void Launch(Runtime rt, GameType type)
    {
        SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
        var scene = GameScenes.SceneOf(type);
        if (scene != null) rt.Scenes.LoadScene(scene);
    }
}
