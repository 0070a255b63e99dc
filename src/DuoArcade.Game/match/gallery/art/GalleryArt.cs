using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;
using DuoArcade.Game.Match.Effects.Art;
using SkiaSharp;

namespace DuoArcade.Game.Match.Gallery.Art;

/// <summary>The gallery's own pictures: a soft backdrop and a sheet of a spinning coin for the sheet animation.</summary>
internal static class GalleryArt
{
    public const int CoinColumns = 4;
    public const int CoinRows = 4;
    public const float CoinSize = 1.4f;

    /// <summary>
    /// A 16 × 9 picture stretched over the whole view (10 units tall): a deep-to-light court gradient with faint diagonal
    /// stripes and a soft vignette. Made at the screen's own resolution and opaque, it is copied onto the frame pixel for pixel.
    /// </summary>
    public static Sprite Backdrop(Runtime runtime)
    {
        float height = 2f * Core.GameResources.CameraHalfHeight, width = height * runtime.Screen.Aspect;
        return ArtCache.Get("gallery.backdrop." + (int)MathF.Round(width * 1000f), ArtCache.WorldPixelsPerUnit(runtime), ppu => SpriteFactory.Create("gallery backdrop", width, height, ppu, (c, _) =>
        {
            c.Scale(width / 16f, height / 9f);
            using (var sky = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, 9), Palette.Teal, Palette.TealDeep)) c.DrawRect(0, 0, 16, 9, sky);
            using (var stripe = Ink.Stroke(Palette.Paper.WithAlpha(0.05f), 0.5f))
                for (float x = -9f; x < 16f; x += 1.4f) c.DrawLine(x, 9.5f, x + 9.5f, -0.5f, stripe);
            using var glow = Ink.Radial(new SKPoint(8, 3.8f), 9f, Palette.Paper.WithAlpha(0.12f), Palette.Paper.WithAlpha(0f));
            c.DrawRect(0, 0, 16, 9, glow);
        }, opaque: true));
    }

    /// <summary>
    /// A <see cref="CoinColumns"/> × <see cref="CoinRows"/> sheet of a gold coin turning about its vertical axis, frames
    /// left to right, top row first. Its natural size is one frame, as the sheet animation shows one tile at a time.
    /// </summary>
    public static Sprite CoinSheet(Runtime runtime) =>
        ArtCache.Get("gallery.coin", ArtCache.WorldPixelsPerUnit(runtime), ppu =>
        {
            int frames = CoinColumns * CoinRows;
            var sheet = SpriteFactory.Create("coin sheet", CoinColumns * CoinSize, CoinRows * CoinSize, ppu, (c, _) =>
            {
                for (int i = 0; i < frames; i++)
                {
                    c.Save();
                    c.Translate(i % CoinColumns * CoinSize, i / CoinColumns * CoinSize);
                    c.Scale(CoinSize / 100f);
                    Coin(c, i / (float)frames);
                    c.Restore();
                }
            });
            return SpriteFactory.FromImage("coin sheet", sheet.Image, ppu * CoinColumns);
        });

    private static void Coin(SKCanvas c, float turn)
    {
        float squash = MathF.Cos(turn * MathF.Tau);
        float width = MathF.Max(0.08f, MathF.Abs(squash));
        bool front = squash >= 0f;
        using (var shadow = Ink.Shadow(2.5f)) c.DrawOval(new SKRect(50 - 36 * width + 3, 18, 50 + 36 * width + 3, 90), shadow);
        c.Save();
        c.Translate(50, 50);
        c.Scale(width, 1f);
        using (var edge = Ink.Fill(Ink.Darker(Palette.Orange, 0.1f))) c.DrawCircle(0, 2.5f, 38, edge);
        using (var face = Ink.Radial(new SKPoint(-12, -14), 56, Ink.Lighter(Palette.Sun, 0.45f), front ? Palette.Sun : Ink.Darker(Palette.Sun, 0.12f))) c.DrawCircle(0, 0, 38, face);
        using (var rim = Ink.Stroke(Palette.Ink, 3.2f)) c.DrawCircle(0, 0, 38, rim);
        using (var ring = Ink.Stroke(Palette.Orange, 3f)) c.DrawCircle(0, 0, 29, ring);
        if (front)
        {
            using var star = BurstArt.StarPath(0, 0, new[] { 17f, 17f, 17f, 17f, 17f }, 7.5f, 0f);
            using var fill = Ink.Fill(Palette.Paper);
            using var outline = Ink.Stroke(Palette.Orange, 2.5f);
            c.DrawPath(star, fill);
            c.DrawPath(star, outline);
        }
        c.Restore();
    }
}
