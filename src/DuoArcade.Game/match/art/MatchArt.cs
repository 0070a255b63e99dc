/*
 * Collects the sprites for the match interface when it is constructed, taking each from ArtCache
 * so that further instances at the same resolution reuse the pictures. Icons and the ribbon are
 * sized by the screen scale, the hands by the world scale. The properties are set only in the
 * constructor, so a changed screen size needs a new instance.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Art;

/// <summary>The pictures every in-game screen shares: toggles, the hand, the winner ribbon, button faces.</summary>
public sealed class MatchArt
{
    public const float HandHeightUnits = 1.6f;
    public const float WinnerStripHeight = 1080f;

    public MatchArt(Runtime runtime)
    {
        float ui = ArtCache.ScreenPixelsPerUnit(runtime);
        float world = ArtCache.WorldPixelsPerUnit(runtime);
        SoundOn = Icon("icon.soundOn", ui, (c, s) => IconArt.Speaker(c, s, true));
        SoundOff = Icon("icon.soundOff", ui, (c, s) => IconArt.Speaker(c, s, false));
        MusicOn = Icon("icon.musicOn", ui, (c, s) => IconArt.Note(c, s, true));
        MusicOff = Icon("icon.musicOff", ui, (c, s) => IconArt.Note(c, s, false));
        PauseIcon = Icon("icon.pause", ui, (c, s) => IconArt.Pause(c, s));
        HomeIcon = Icon("icon.home", ui, (c, s) => IconArt.Home(c, s, Color.White));
        ReplayIcon = Icon("icon.replay", ui, (c, s) => IconArt.Replay(c, s, Color.White));
        PlayIcon = Icon("icon.play", ui, (c, s) => IconArt.Play(c, s, Color.White));
        Hand = ArtCache.Get("hand", world, p =>
            SpriteFactory.Create("tutorial hand", HandHeightUnits * HandArt.Aspect, HandHeightUnits, p,
                (c, _) => HandArt.Draw(c, HandHeightUnits * HandArt.Aspect, HandHeightUnits)));
        // The cache looks only at the key and the resolution, not at the drawing callback, so this
        // hand needs its own key; under "hand" it would come back with player 1's cuff.
        Player2Hand = ArtCache.Get("hand.player2", world, p =>
            SpriteFactory.Create("tutorial hand of player 2", HandHeightUnits * HandArt.Aspect, HandHeightUnits, p,
                (c, _) => HandArt.Draw(c, HandHeightUnits * HandArt.Aspect, HandHeightUnits, isPlayerOne: false)));
        float stripWidth = WinnerStripHeight * 0.5635359f;
        // Rasterised at half the interface resolution: with a screen scale of 1, the strip of 1080
        // units is 540 pixels tall.
        WinnerStrip = ArtCache.Get("winner", ui * 0.5f, p =>
            SpriteFactory.Create("winner ribbon", stripWidth, WinnerStripHeight, p, (c, _) => WinnerArt.Draw(c, stripWidth, WinnerStripHeight)));
    }

    public Sprite SoundOn { get; }
    public Sprite SoundOff { get; }
    public Sprite MusicOn { get; }
    public Sprite MusicOff { get; }
    public Sprite PauseIcon { get; }
    public Sprite HomeIcon { get; }
    public Sprite ReplayIcon { get; }
    public Sprite PlayIcon { get; }
    public Sprite Hand { get; }

    /// <summary>The same hand with player 2's cuff.</summary>
    public Sprite Player2Hand { get; }
    public Sprite WinnerStrip { get; }

    /// <summary>
    /// The key serves as both cache key and sprite name, and the drawing runs only when the cache
    /// has no match.
    /// </summary>
    private static Sprite Icon(string key, float ppu, Action<SKCanvas, float> draw) =>
        ArtCache.Get(key, ppu, p => SpriteFactory.Create(key, 100, 100, p, (c, _) => draw(c, 100)));
}
