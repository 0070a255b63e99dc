/*
 * Paints a winner panel straight onto the canvas, back to front: glow, gold band, confetti, then
 * trophy and stars, so each later layer covers the earlier ones. Draw works out the band's centre
 * and passes it to the trophy and star helpers, whose sizes come from the panel's width. Pieces
 * that move the canvas save and restore it, so the next one starts from the same coordinates.
 */
using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Art;

/// <summary>The winner decoration: a full-height ribbon of gold with a trophy, stars and confetti, fading inwards.</summary>
public static class WinnerArt
{
    public static void Draw(SKCanvas c, float w, float h)
    {
        var rect = new SKRect(0, 0, w, h);
        using (var glow = Ink.Linear(new SKPoint(0, 0), new SKPoint(w, 0), Palette.Sun.WithAlpha(0.95f), Palette.Sun.WithAlpha(0f)))
            c.DrawRect(rect, glow);
        float ribbon = w * 0.36f;
        using (var band = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), Color.FromHex("#FFB703"), Color.FromHex("#FB8500")))
            c.DrawRect(new SKRect(0, 0, ribbon, h), band);
        using (var edge = Ink.Fill(Color.White.WithAlpha(0.35f)))
            c.DrawRect(new SKRect(ribbon - w * 0.025f, 0, ribbon, h), edge);

        var confetti = new[] { Palette.Player1, Palette.Player2, Palette.Mint, Palette.Grape, Color.White, Palette.Orange };
        // The fixed seed repeats the same scatter at every call. Each piece draws x, y, size and
        // angle in that order, so an added or moved NextDouble call shifts all the pieces after
        // it.
        var rng = new Random(7);
        for (int i = 0; i < 46; i++)
        {
            float x = (float)(rng.NextDouble() * w * 0.95f);
            float y = (float)(rng.NextDouble() * h);
            float size = w * (0.025f + (float)rng.NextDouble() * 0.03f);
            // Pieces fade with distance from the left edge: opaque at x = 0, alpha 0.24 at the
            // furthest x of 0.95 w.
            using var paint = Ink.Fill(confetti[i % confetti.Length].WithAlpha(1f - x / w * 0.8f));
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees((float)(rng.NextDouble() * 180));
            if (i % 3 == 0) c.DrawCircle(0, 0, size * 0.5f, paint);
            else c.DrawRoundRect(new SKRect(-size, -size * 0.35f, size, size * 0.35f), size * 0.2f, size * 0.2f, paint);
            c.Restore();
        }

        // Star offsets follow the trophy size, not the height. The upper star reaches 1.53 t,
        // about 0.44 w, above the centre, so a panel lower than about 0.88 w cuts it off.
        float cx = ribbon * 0.5f, cy = h * 0.5f, t = ribbon * 0.8f;
        DrawTrophy(c, cx, cy, t);
        DrawStar(c, cx, cy - t * 1.25f, t * 0.28f);
        DrawStar(c, cx, cy + t * 1.15f, t * 0.22f);
    }

    private static void DrawTrophy(SKCanvas c, float cx, float cy, float size)
    {
        float s = size / 100f;
        c.Save();
        // The shapes below use a 100-unit box; this puts its centre (50, 50) on (cx, cy).
        c.Translate(cx - 50 * s, cy - 50 * s);
        c.Scale(s);
        using var cupBuilder = new SKPathBuilder();
        cupBuilder.MoveTo(22, 14); cupBuilder.LineTo(78, 14); cupBuilder.CubicTo(78, 50, 66, 62, 50, 64); cupBuilder.CubicTo(34, 62, 22, 50, 22, 14); cupBuilder.Close();
        using var cup = cupBuilder.Detach();
        using (var shadow = Ink.Shadow(3)) { c.Save(); c.Translate(2, 3); c.DrawPath(cup, shadow); c.Restore(); }
        // Handles go under the cup, which hides their inner parts.
        using (var handles = Ink.Stroke(Color.White, 6)) { c.DrawOval(new SKRect(8, 20, 30, 44), handles); c.DrawOval(new SKRect(70, 20, 92, 44), handles); }
        using (var fill = Ink.Fill(Color.White)) c.DrawPath(cup, fill);
        using (var stem = Ink.Fill(Color.White)) { c.DrawRect(new SKRect(44, 62, 56, 78), stem); c.DrawRoundRect(new SKRect(30, 78, 70, 90), 4, 4, stem); }
        using (var shine = Ink.Fill(Palette.Sun.WithAlpha(0.8f))) c.DrawRoundRect(new SKRect(32, 20, 40, 46), 4, 4, shine);
        c.Restore();
    }

    private static void DrawStar(SKCanvas c, float cx, float cy, float r)
    {
        using var builder = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top, since y grows downwards, and steps 36 degrees; even points are
            // tips, odd ones notches.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            var pt = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            if (i == 0) builder.MoveTo(pt); else builder.LineTo(pt);
        }
        builder.Close();
        using var star = builder.Detach();
        using var fill = Ink.Fill(Color.White);
        c.DrawPath(star, fill);
    }
}
