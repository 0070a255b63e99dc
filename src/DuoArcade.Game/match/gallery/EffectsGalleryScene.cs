/*
 * Lays out a showcase page in two rows of six world-space columns, with screen-space controls on a
 * canvas above them. Build sets up the services and camera, then calls one method per group; these
 * create objects and hand settings to small gallery components. Nothing plays during the build:
 * the spawners, hands and circling hand begin in their own Start, and the spawners and circling
 * hand look up the shared GameResources there. Column positions come from X and row heights from
 * the constants, so each item and its caption move together.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Art;
using DuoArcade.Game.Match.Effects;
using DuoArcade.Game.Match.Gallery.Art;
using DuoArcade.Game.Match.Joystick;
using DuoArcade.Game.Match.Screen;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Match.Gallery;

/// <summary>
/// Builds the "EffectsGallery" scene, a developer's page that is not in the catalogue: every shared effect looping,
/// a tutorial hand of each motion, the circling hand, a sheet animation, an instruction panel and a joystick.
/// </summary>
public static class EffectsGalleryScene
{
    public const string Name = "EffectsGallery";

    /// <summary>
    /// Heights are in world units around y = 0. Effects sit at 2.55 with captions 1.35 lower, at
    /// 1.2; hands sit at -0.15 with captions 1.8 lower, at -1.95. Changing one row means checking
    /// that its captions still clear the row below.
    /// </summary>
    private const float EffectRow = 2.55f;
    private const float HandRow = -0.15f;
    private const float HandCaptionDrop = 1.8f;
    private const float Column = 2.9f;
    private const float CaptionDrop = 1.35f;

    public static void Build(Runtime rt)
    {
        AppServices.Build(rt);
        var camera = rt.CreateObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = GameResources.CameraHalfHeight;
        camera.BackgroundColor = Palette.TealDeep;
        camera.Transform.Position = new Vector3(0, 0, -10);

        Backdrop(rt);
        Effects(rt);
        Hands(rt);
        Interface(rt);
    }

    /// <summary>
    /// Centres columns 0 to 5 on x = 0, since 2.5 is their midpoint: column 0 gives -2.5 × 2.9 =
    /// -7.25 and column 5 gives 7.25. A seventh column would need a new midpoint.
    /// </summary>
    private static float X(int column) => (column - 2.5f) * Column;

    private static void Backdrop(Runtime rt)
    {
        var bg = rt.CreateObject("Backdrop");
        bg.Transform.Position = new Vector3(0, 0, 5);
        var sprite = bg.AddComponent<SpriteRenderer>();
        sprite.Sprite = GalleryArt.Backdrop(rt);
        sprite.SortingOrder = -100;
    }

    /// <summary>
    /// Start delays are staggered so the effects do not all burst at once. The score light and
    /// score text share a 1.8 second interval, which keeps each text 1.2 seconds behind its light.
    /// </summary>
    private static void Effects(Runtime rt)
    {
        Spawner(rt, "Crash burst", r => r.crashEffect, X(0), 0.6f, 0f);
        Spawner(rt, "Animated crash", r => r.animatedCrashEffect, X(1), 1.4f, 0.2f);
        Spawner(rt, "Small explosion", r => r.animatedSmallExplosionEffect, X(2), 1.2f, 0.4f);
        Spawner(rt, "Fire explosion", r => r.fireExplosion, X(3), 1.4f, 0.6f);
        Spawner(rt, "Red explosion", r => r.fireExplosionRed, X(4), 1.4f, 0.8f);
        Spawner(rt, "Score light", r => r.singleShotScoreEffect, X(5), 1.8f, 0f);
        var score = Spawner(rt, "Score text", r => r.gainedScoreText, X(5) + 0.05f, 1.8f, 1.2f);
        // Moving the spawner and setting its text after creation works because its loop reads both
        // each time it makes a copy.
        score.Transform.Position += new Vector3(0, 0.3f, 0);
        score.GetComponent<GallerySpawner>()!.scoreText = "+3";
    }

    /// <summary>
    /// Takes a function instead of a template because the choice has to wait until the spawner
    /// starts and the resources exist.
    /// </summary>
    private static GameObject Spawner(Runtime rt, string caption, Func<GameResources, Template?> template, float x, float interval, float delay)
    {
        var go = rt.CreateObject(caption);
        go.Transform.Position = new Vector3(x, EffectRow, 0);
        go.AddComponent<GallerySpawner>(s =>
        {
            s.effect = template;
            s.interval = interval;
            s.delay = delay;
        });
        // The score text shares the last column with the score light, so a second caption would
        // land on the first. The test compares the caption string, so renaming that spawner must
        // change it here too.
        if (caption != "Score text") Caption(rt, caption, new Vector3(x, EffectRow - CaptionDrop, 0));
        return go;
    }

    private static void Hands(Runtime rt)
    {
        // Each "with" makes a copy, so the slower or faster speed stays in the gallery and the
        // shared row is untouched. The slide target fills in only y and the push target only x,
        // matching the axis in their captions.
        Hand(rt, "Slide (move y)", HandRows.Tennis with { Speed = 2.5f }, X(0), new Vector3(X(0), HandRow + 0.5f, -1), new Vector3(0, HandRow - 0.6f, 0));
        Hand(rt, "Flick (move to)", HandRows.BasketBall with { Speed = 2.5f }, X(1), new Vector3(X(1) + 0.4f, HandRow + 0.35f, -1), new Vector3(X(1) - 0.5f, HandRow - 0.35f, -1));
        Hand(rt, "Push (move x)", HandRows.Pool with { Speed = 1.2f }, X(2), new Vector3(X(2) + 0.5f, HandRow, -1), new Vector3(X(2) - 0.5f, 0, 0));
        Hand(rt, "Tap (pulse)", HandRows.Knifehit, X(3), new Vector3(X(3), HandRow, -1), default);
        Circling(rt, X(4));
        SheetAnimation(rt, X(5));
    }

    private static void Hand(Runtime rt, string caption, HandRow row, float x, Vector3 from, Vector3 to)
    {
        rt.CreateObject(caption).AddComponent<GalleryHand>(h =>
        {
            h.row = row;
            h.from = from;
            h.to = to;
        });
        Caption(rt, caption, new Vector3(x, HandRow - HandCaptionDrop, 0));
    }

    private static void Circling(Runtime rt, float x)
    {
        var root = rt.CreateObject("Circling hand");
        var parent = root.CreateChild("HandParent");
        // This is the centre of the circle, not the hand's place: GalleryCircling adds the hand as
        // a child, offset by its radius of 0.55.
        parent.Transform.Position = new Vector3(x - 0.35f, HandRow - 0.15f, -1);
        var panel = Caption(rt, "Circle (joystick)", new Vector3(x, HandRow - HandCaptionDrop, 0));
        root.AddComponent<GalleryCircling>(c =>
        {
            c.player1TutorialHandParent = parent;
            c.player1TutorialElements = panel;
        });
    }

    private static void SheetAnimation(Runtime rt, float x)
    {
        var coin = rt.CreateObject("Sheet animation");
        coin.Transform.Position = new Vector3(x, HandRow, 0);
        var sprite = coin.AddComponent<SpriteRenderer>();
        sprite.Sprite = GalleryArt.CoinSheet(rt);
        coin.AddComponent<AnimateTexture>(a =>
        {
            a.lR = sprite;
            // The tile counts must match the grid the coin sheet was drawn with, so both use the
            // same constants. Its 16 frames at 14 per second make one turn in about 1.14 seconds.
            a.uvAnimationTileX = GalleryArt.CoinColumns;
            a.uvAnimationTileY = GalleryArt.CoinRows;
            a.framesPerSecond = 14f;
        });
        Caption(rt, "Sheet animation", new Vector3(x, HandRow - HandCaptionDrop, 0));
    }

    private static GameObject Caption(Runtime rt, string text, Vector3 position)
    {
        var go = rt.CreateObject($"Caption {text}");
        go.Transform.Position = position;
        var label = go.AddComponent<WorldText>();
        label.Text = text;
        label.FontSize = 0.3f;
        label.Color = Palette.Paper;
        label.Alignment = TextAlignment.MiddleCenter;
        return go;
    }

    private static void Interface(Runtime rt)
    {
        var kit = new UiKit(rt);
        var canvas = kit.Canvas("GalleryCanvas", 10);
        var close = canvas.GameObject.AddComponent<GalleryClose>();
        var closeIcon = ArtCache.Get("icon.close", ArtCache.ScreenPixelsPerUnit(rt),
            p => Engine.Rendering.SpriteFactory.Create("icon.close", 100, 100, p, (c, _) => IconArt.Close(c, 100, Palette.Ink)));
        // The button calls the same Close as the back key, so both ways out share its check for a
        // load already pending.
        kit.RoundIconButton(canvas.Transform, "CloseButton", closeIcon, new Vector2(0f, 0f), new Vector2(70, 62), 96, close.Close, out _);
        kit.Label(canvas.Transform, "Title", "Effects gallery", new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(900, 84), 60f, Palette.Paper,
            translate: false);
        var panel = TutorialPanelKit.Build(kit, canvas.Transform, "Instruction panel", true, "1- Direction Arrow", "Tap to Stop Arrow to Set Direction",
            new Vector2(0.3f, 0.85f), translate: false);
        panel.Root.SetActive(true);
        var joystick = JoystickKit.Build(rt, canvas.Transform, "Joystick", false, new Vector2(0.66f, 0.85f), Vector2.Zero, 230f);
        var readout = kit.Label(canvas.Transform, "Joystick direction", "", new Vector2(0.66f, 0.85f), new Vector2(340, 0), new Vector2(300, 80),
            40f, Palette.Paper, TextAlignment.MiddleLeft, translate: false);
        // The label starts empty and is rewritten on every update from the joystick's current
        // direction, to two decimals.
        readout.GameObject.AddComponent<GalleryJoystickReadout>(g =>
        {
            g.joystick = joystick;
            g.label = readout;
        });
    }
}
