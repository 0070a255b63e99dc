/*
 * Fills the sound, music, tutorial hand and winner strip fields of GameResources, which calls it
 * once it has claimed its instance. EffectTemplates adds its own part first, then one MatchArt
 * supplies the pictures. The two templates made here build their objects from code, and their
 * builders keep using that same MatchArt.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match.Art;
using DuoArcade.Game.Match.Effects;

namespace DuoArcade.Game.Core;

/// <summary>Fills the shared pictures and templates of <see cref="GameResources"/>.</summary>
public static class SharedArt
{
    /// <summary>Sorting order of tutorial overlays: above every game piece.</summary>
    public const int OverlayOrder = 500;

    public static void Apply(GameResources resources)
    {
        EffectTemplates.Apply(resources);
        var art = new MatchArt(resources.Runtime);
        resources.soundOn = art.SoundOn;
        resources.soundOff = art.SoundOff;
        resources.musicOn = art.MusicOn;
        resources.musicOff = art.MusicOff;
        resources.player2TutorialHand = art.Player2Hand;
        resources.tutorialHandGO = new Template("TutorialHand", (rt, parent) =>
        {
            var hand = rt.CreateObject("TutorialHand", parent);
            var sprite = hand.AddComponent<SpriteRenderer>();
            sprite.Sprite = art.Hand;
            sprite.SortingOrder = OverlayOrder;
            return hand;
        });
        resources.gamewonEffect = new Template("GameWonEffect", (rt, parent) =>
        {
            var strip = rt.CreateObject("GameWonEffect", parent);
            var rect = strip.AddComponent<RectTransform>();
            // The width follows from the height by a fixed ratio: a height of 100 would give a
            // width of about 56.4.
            rect.SizeDelta = new Vector2(MatchArt.WinnerStripHeight * 0.5635359f, MatchArt.WinnerStripHeight);
            var image = strip.AddComponent<UIImage>();
            image.Sprite = art.WinnerStrip;
            // The strip is only a picture, so it must not catch touches meant for the interface
            // elements it covers.
            image.RaycastTarget = false;
            return strip;
        });
    }
}
