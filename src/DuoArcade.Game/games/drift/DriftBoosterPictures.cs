/*
 * Draws the booster badge and the heart and bolt icons as vector shapes, each inside a square of
 * the given side. Coordinates are fractions of that side, so a picture keeps its proportions at
 * another size. Each method paints from back to front, so the order of the draw calls decides what
 * covers what. The methods share no state, and DriftArt calls them through its sprite factories.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Drift;

/// <summary>How the boosters look (world units, y down): a white badge with a coloured ring, and its icon.</summary>
public static class DriftBoosterPictures
{
    /// <summary>The badge: a white disc ringed in the booster's colour, on a soft shadow, with a faint halo.</summary>
    public static void Badge(SKCanvas c, float size, float margin, Color ring)
    {
        // The canvas is square, so cx serves as the centre on both axes.
        float cx = size / 2, r = size / 2 - margin;
        // The disc drawn later hides the strong middle of this glow, leaving only its weak outer
        // part visible.
        using (var halo = Ink.Radial(new SKPoint(cx, cx), size / 2, ring.WithAlpha(0.45f), ring.WithAlpha(0f))) c.DrawCircle(cx, cx, size / 2, halo);
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.25f, cx + margin * 0.4f, r, shadow);
        // The gradient starts up and left of the centre, as if lit from there. The disc's farthest
        // point is about 1.42 r from that start, so a radius of 1.5 r covers it all.
        using (var disc = Ink.Radial(new SKPoint(cx - r * 0.3f, cx - r * 0.3f), r * 1.5f, Color.White, Color.FromHex("#E9ECF3"))) c.DrawCircle(cx, cx, r, disc);
        using var edge = Ink.Stroke(ring, r * 0.16f);
        // The stroke is 0.16 r wide and centred on 0.9 r, so it spans 0.82 r to 0.98 r and stays
        // just inside the disc's edge.
        c.DrawCircle(cx, cx, r * 0.9f, edge);
    }

    /// <summary>A plump heart with a highlight.</summary>
    public static void Heart(SKCanvas c, float size)
    {
        float s = size;
        using var builder = new SKPathBuilder();
        // The outline runs from the bottom tip up the left side to the notch, then back down the
        // right. The right half mirrors the left (x becomes 1 - x), so a point moved on one side
        // needs its partner moved too.
        builder.MoveTo(s * 0.5f, s * 0.9f);
        builder.CubicTo(s * 0.08f, s * 0.62f, s * 0.02f, s * 0.3f, s * 0.22f, s * 0.16f);
        builder.CubicTo(s * 0.36f, s * 0.06f, s * 0.48f, s * 0.14f, s * 0.5f, s * 0.28f);
        builder.CubicTo(s * 0.52f, s * 0.14f, s * 0.64f, s * 0.06f, s * 0.78f, s * 0.16f);
        builder.CubicTo(s * 0.98f, s * 0.3f, s * 0.92f, s * 0.62f, s * 0.5f, s * 0.9f);
        builder.Close();
        using var path = builder.Detach();
        using (var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, s), Ink.Lighter(DriftColors.Heart, 0.15f), Ink.Darker(DriftColors.Heart, 0.12f)))
            c.DrawPath(path, fill);
        using (var outline = Ink.Stroke(Ink.Darker(DriftColors.Heart, 0.35f), s * 0.05f)) c.DrawPath(path, outline);
        using var shine = Ink.Fill(Color.White.WithAlpha(0.6f));
        c.DrawOval(new SKRect(s * 0.2f, s * 0.22f, s * 0.36f, s * 0.34f), shine);
    }

    /// <summary>A lightning bolt in yellow with an orange outline.</summary>
    public static void Bolt(SKCanvas c, float size)
    {
        float s = size;
        using var builder = new SKPathBuilder();
        builder.MoveTo(s * 0.6f, s * 0.04f);
        builder.LineTo(s * 0.2f, s * 0.56f);
        builder.LineTo(s * 0.46f, s * 0.56f);
        builder.LineTo(s * 0.36f, s * 0.96f);
        builder.LineTo(s * 0.82f, s * 0.4f);
        builder.LineTo(s * 0.54f, s * 0.4f);
        builder.Close();
        using var path = builder.Detach();
        using (var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, s), Ink.Lighter(DriftColors.Bolt, 0.3f), DriftColors.Bolt)) c.DrawPath(path, fill);
        using var outline = Ink.Stroke(DriftColors.SpeedRing, s * 0.06f);
        // Round joins keep the sharp tips inside the sprite: the top tip is at 0.04 s and half the
        // stroke is 0.03 s, so the ink stops at 0.01 s, where a mitred corner would reach further.
        outline.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, outline);
    }
}
