/*
 * Fills the effect slots of the game's resources with named templates, each holding a delegate
 * that builds one effect object under an optional parent. The builders share a pattern: create the
 * object, give it a renderer or label, fetch pictures by key and pixel density, then attach the
 * components that play the effect or limit its life. Apply itself only hands over the delegates
 * and checks the lettering font.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Effects.Art;

namespace DuoArcade.Game.Match.Effects;

/// <summary>
/// The shared effect templates of <see cref="GameResources"/>: crash bursts, animated explosions (orange, red,
/// small, comic impact), the score light and the floating score text. Their pictures are drawn on first use and
/// shared afterwards.
/// </summary>
public static class EffectTemplates
{
    /// <summary>Effects draw over the game pieces and under the tutorial overlays.</summary>
    public const int EffectOrder = 400;

    /// <summary>Seconds a floating score text lives: enough for the longest drift the games ask for.</summary>
    public const float GainedScoreTextLifetime = 2f;

    public static void Apply(GameResources r)
    {
        r.crashEffect = new Template("CrashEffect", Crash);
        r.animatedCrashEffect = new Template("AnimatedCrashEffect", AnimatedCrash);
        r.animatedSmallExplosionEffect = new Template("AnimatedSmallExplosionEffect",
            (rt, parent) => Explosion(rt, parent, "AnimatedSmallExplosionEffect", ExplosionArt.SmallPuff, 16f));
        r.fireExplosion = new Template("FireExplosion", (rt, parent) => Explosion(rt, parent, "FireExplosion", ExplosionArt.Fireball, 20f));
        r.fireExplosionRed = new Template("FireExplosionRed", (rt, parent) => Explosion(rt, parent, "FireExplosionRed", ExplosionArt.FireballRed, 20f));
        r.singleShotScoreEffect = new Template("SingleShotScoreEffect", ScoreLight);
        r.gainedScoreText = new Template("GainedScoreText", ScoreText);
        // Reading IsAvailable triggers the one-time font load. Without a font DrawWord returns
        // early, so the burst shapes still appear, only wordless.
        if (!ComicLettering.IsAvailable) r.Runtime.Log.Warn("The comic lettering font is missing; crash bursts show no words");
    }

    private static float Ppu(Runtime rt) => EffectSprites.PixelsPerUnit(rt);

    private static SpriteRenderer Picture(GameObject go, int order = EffectOrder)
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>Plays the frames once from the moment the effect is made; every sequence ends on an empty frame.</summary>
    private static void PlayOnce(GameObject go, SpriteRenderer sprite, Sprite[] frames, float fps) =>
        go.AddComponent<SpriteAnimator>(a =>
        {
            a.Target = sprite;
            a.Frames = frames;
            a.FramesPerSecond = fps;
            a.Loop = false;
        });

    private static GameObject Crash(Runtime rt, Transform? parent)
    {
        var go = rt.CreateObject("CrashEffect", parent);
        var sprite = Picture(go);
        var bursts = EffectSprites.Get("CrashBursts", Ppu(rt), BurstArt.CrashBursts);
        go.AddComponent<CrashEffect>(c =>
        {
            c.sR = sprite;
            // ToList gives each burst its own list, so editing one leaves the shared array alone;
            // the sprites themselves stay shared.
            c.crashSprites = bursts.ToList();
        });
        return go;
    }

    private static GameObject AnimatedCrash(Runtime rt, Transform? parent)
    {
        var go = rt.CreateObject("AnimatedCrashEffect", parent);
        var sprite = Picture(go);
        var frames = EffectSprites.Get("Impact", Ppu(rt), ExplosionArt.Impact);
        // AnimatedCrashEffect destroys the object after one second, so at 15 frames per second a
        // sequence longer than 15 frames would be cut short.
        PlayOnce(go, sprite, frames, 15f);
        go.AddComponent<AnimatedCrashEffect>();

        var word = go.CreateChild("CrashWord");
        // The caption sits above the burst as a child with its own timeline of about 0.6 seconds,
        // so it is gone before the parent is removed at one second.
        word.Transform.LocalPosition = new Vector3(0f, 0.75f, -0.1f);
        // One order higher than the burst, so the word stays in front. Its picture is 2 units wide
        // and 1 high, as Word halves the width.
        Picture(word, EffectOrder + 1).Sprite = EffectSprites.GetOne("WordCrash", Ppu(rt),
            ppu => BurstArt.Word("CRASH!", 2f, ppu, Palette.Paper, EffectPaint.Flash));
        word.AddComponent<CrashWordEffect>();
        return go;
    }

    /// <summary>
    /// The name is both the object's name and the picture key, so each art function needs its own
    /// name or it would share another's frames.
    /// </summary>
    private static GameObject Explosion(Runtime rt, Transform? parent, string name, Func<float, Sprite[]> art, float fps)
    {
        var go = rt.CreateObject(name, parent);
        var sprite = Picture(go);
        var frames = EffectSprites.Get(name, Ppu(rt), art);
        PlayOnce(go, sprite, frames, fps);
        go.AddComponent<MiscManager>();
        return go;
    }

    private static GameObject ScoreLight(Runtime rt, Transform? parent)
    {
        var go = rt.CreateObject("SingleShotScoreEffect", parent);
        var sprite = Picture(go);
        sprite.Sprite = EffectSprites.GetOne("ScoreLight", Ppu(rt), ScoreLightArt.Light);
        // ScoreEffect drives FillAmount from 0 to 1, holds it, then runs it back, and this setting
        // makes that a radial sweep. With its default times the light lasts about 1.4 seconds.
        sprite.FillMethod = FillMethod.Radial;
        go.AddComponent<ScoreEffect>(e => e.scoreLight = sprite);
        return go;
    }

    private static GameObject ScoreText(Runtime rt, Transform? parent)
    {
        var go = rt.CreateObject("GainedScoreText", parent);
        var label = go.AddComponent<WorldText>();
        label.FontSize = 0.7f;
        label.Alignment = TextAlignment.MiddleCenter;
        label.SortingOrder = EffectOrder + 2;
        go.AddComponent<GainedScoreText>(g => g.text = label);
        // GainedScoreText only fades and moves the label and never destroys it, so the lifetime is
        // set here. An animation time above 2 seconds would be cut off before the fade ends.
        go.AddComponent<MiscManager>(m => m.destroyTime = GainedScoreTextLifetime);
        return go;
    }
}
