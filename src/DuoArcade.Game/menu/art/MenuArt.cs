/*
 * Paints the menu's pictures in code and hands them out as sprites. The constructor works out the
 * screen's pixels per unit once, then asks ArtCache for each picture under a string key, with a
 * callback that paints it through SpriteFactory at the density the cache passes in. The private
 * drawing methods are those painters: they work in layout units and lay one shape over another, so
 * the order of their calls decides what covers what. The sound and music sprites are taken from
 * MatchArt instead.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Menu.Art;

/// <summary>The main menu's pictures: the backdrop, the emblem, the panel icons and the game pictures.</summary>
public sealed class MenuArt
{
    public const float EmblemSize = 150f;

    public MenuArt(Runtime runtime)
    {
        float ui = ArtCache.ScreenPixelsPerUnit(runtime);
        // The layout is 1080 units high on every screen, so a 16:9 screen gives a width of 1920
        // and a 4:3 screen 1440. The whole part of the width goes into the key, because two
        // screens can share a density and still need backdrops of different widths.
        float width = 1080f * runtime.Screen.Aspect;
        // At the screen's own resolution and opaque, the backdrop is copied onto the frame pixel for pixel.
        Backdrop = ArtCache.Get("menu.backdrop." + (int)width, ui, p =>
            SpriteFactory.Create("menu backdrop", width, 1080f, p, (c, _) => DrawBackdrop(c, width, 1080f), opaque: true));
        Emblem = ArtCache.Get("menu.emblem", ui, p => SpriteFactory.Create("menu emblem", EmblemSize, EmblemSize, p, (c, _) => DrawEmblem(c, EmblemSize)));
        Gear = Icon("icon.gear", ui, (c, s) => IconArt.Gear(c, s, Palette.Ink));
        Close = Icon("icon.close", ui, (c, s) => IconArt.Close(c, s, Palette.Ink));
        Star = Icon("icon.star", ui, (c, s) => IconArt.Star(c, s, Palette.Sun));
        Globe = Icon("icon.globe", ui, (c, s) => IconArt.Globe(c, s, Palette.Ink));
        Shield = Icon("icon.shield", ui, (c, s) => IconArt.Shield(c, s, Palette.Mint));
        Table = Icon("icon.table", ui, (c, s) => IconArt.Table(c, s, Palette.Ink));
        Play = Icon("icon.play", ui, (c, s) => IconArt.Play(c, s, Color.White));
        var shared = new MatchArt(runtime);
        SoundOn = shared.SoundOn;
        SoundOff = shared.SoundOff;
        MusicOn = shared.MusicOn;
        MusicOff = shared.MusicOff;
    }

    public Sprite Backdrop { get; }
    public Sprite Emblem { get; }
    public Sprite Gear { get; }
    public Sprite Close { get; }
    public Sprite Star { get; }
    public Sprite Globe { get; }
    public Sprite Shield { get; }
    public Sprite Table { get; }
    public Sprite Play { get; }
    public Sprite SoundOn { get; }
    public Sprite SoundOff { get; }
    public Sprite MusicOn { get; }
    public Sprite MusicOff { get; }

    /// <summary>The catalogue picture of <paramref name="type"/>, made once per resolution.</summary>
    public static Sprite GamePicture(Runtime runtime, GameType type) =>
        ArtCache.Get("game." + type, ArtCache.ScreenPixelsPerUnit(runtime), p =>
            SpriteFactory.Create(type + " picture", GameIconArt.Width, GameIconArt.Height, p, (c, _) => GameIconArt.Draw(c, type)));

    /// <summary>
    /// The key also names the sprite, and the 100 given to the painter has to match the sprite's
    /// 100 by 100 units. The colour is bound inside the callback, where the key does not show it,
    /// so the same icon in a second colour needs a key of its own.
    /// </summary>
    private static Sprite Icon(string key, float ppu, Action<SKCanvas, float> draw) =>
        ArtCache.Get(key, ppu, p => SpriteFactory.Create(key, 100, 100, p, (c, _) => draw(c, 100)));

    private static void DrawBackdrop(SKCanvas c, float w, float h)
    {
        // The sky has to fill the whole area, because the sprite is created as opaque; the layers
        // after it are translucent and only tint it.
        using var sky = Ink.Linear(new SKPoint(0, 0), new SKPoint(w * 0.3f, h), Color.FromHex("#6FB7FF"), Color.FromHex("#8E6CF0"));
        c.DrawRect(new SKRect(0, 0, w, h), sky);
        // Each glow fades to its own colour at zero alpha, so it ends without a visible edge. At a
        // height of 1080 it reaches 972 units from its bottom corner.
        using var glowLeft = Ink.Radial(new SKPoint(0, h), h * 0.9f, Palette.Player1Light.WithAlpha(0.55f), Palette.Player1Light.WithAlpha(0f));
        c.DrawRect(new SKRect(0, 0, w, h), glowLeft);
        using var glowRight = Ink.Radial(new SKPoint(w, h), h * 0.9f, Palette.Player2Light.WithAlpha(0.55f), Palette.Player2Light.WithAlpha(0f));
        c.DrawRect(new SKRect(0, 0, w, h), glowRight);
        using var bubble = Ink.Fill(new Color(1f, 1f, 1f, 0.07f));
        c.DrawCircle(w * 0.12f, h * 0.16f, 160, bubble);
        c.DrawCircle(w * 0.86f, h * 0.08f, 230, bubble);
        // The centre lies below the picture, at 1101.6 for a height of 1080, so only the top of
        // this circle shows.
        c.DrawCircle(w * 0.55f, h * 1.02f, 280, bubble);
        // The fixed seed gives the same scatter on each drawing. A piece takes four numbers in
        // turn, for x, y, size and angle, so one call more or less moves all the pieces after it.
        var random = new Random(7);
        Color[] confetti = { Palette.Sun, Palette.Mint, Palette.Paper, Palette.Orange, Palette.Player2Light };
        for (int i = 0; i < 46; i++)
        {
            using var piece = Ink.Fill(confetti[i % confetti.Length].WithAlpha(0.35f));
            float x = (float)random.NextDouble() * w, y = (float)random.NextDouble() * h;
            float s = 6 + (float)random.NextDouble() * 10;
            c.Save();
            c.RotateDegrees((float)random.NextDouble() * 180, x, y);
            // Every third piece is a dot, 16 of the 46. With s between 6 and 16, a dot's radius is
            // 3.6 to 9.6 and a strip is 12 to 32 units long.
            if (i % 3 == 0) c.DrawCircle(x, y, s * 0.6f, piece);
            else c.DrawRoundRect(new SKRect(x - s, y - s * 0.4f, x + s, y + s * 0.4f), 3, 3, piece);
            c.Restore();
        }
    }

    /// <summary>Two pads, blue and red, leaning on each other: one screen for two players.</summary>
    private static void DrawEmblem(SKCanvas c, float size)
    {
        float s = size / 100f;
        c.Save();
        // The coordinates below sit on a 100-unit grid; at EmblemSize the scale is 1.5.
        c.Scale(s);
        using var shadow = Ink.Shadow(6);
        c.DrawRoundRect(new SKRect(10, 26, 94, 86), 26, 26, shadow);
        Pad(c, 6, 18, Palette.Player1, -8);
        // Drawn second, this pad covers the first where they overlap, roughly from x 40 to 60.
        Pad(c, 40, 22, Palette.Player2, 8);
        c.Restore();
    }

    private static void Pad(SKCanvas c, float x, float y, Color color, float degrees)
    {
        c.Save();
        c.RotateDegrees(degrees, x + 27, y + 30);
        var body = new SKRect(x, y, x + 54, y + 58);
        using var fill = Ink.Linear(new SKPoint(0, y), new SKPoint(0, y + 58), Ink.Lighter(color, 0.25f), color);
        c.DrawRoundRect(body, 18, 18, fill);
        using var rim = Ink.Stroke(Palette.Paper, 4);
        c.DrawRoundRect(body, 18, 18, rim);
        using var mark = Ink.Fill(Palette.Paper);
        // Two crossing bars share the centre (x + 20, y + 28) and form a plus sign.
        c.DrawRect(new SKRect(x + 12, y + 25, x + 28, y + 31), mark);
        c.DrawRect(new SKRect(x + 17, y + 20, x + 23, y + 36), mark);
        c.DrawCircle(x + 40, y + 23, 4.5f, mark);
        c.DrawCircle(x + 40, y + 36, 4.5f, mark);
        c.Restore();
    }
}
