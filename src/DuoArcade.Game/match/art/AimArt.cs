using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Art;

/// <summary>Pieces of the aiming arrows the flicking and two-tap games draw, in world units (y down inside each picture).</summary>
public static class AimArt
{
    /// <summary>The arrow head, white with a dark edge that reads on the grass, pointing up from its base at the bottom.</summary>
    public static void ArrowHead(SKCanvas c, float w, float h, float margin)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(w / 2, margin);
        builder.LineTo(w - margin, h - margin);
        builder.LineTo(w / 2, h - margin - (h - 2 * margin) * 0.25f);
        builder.LineTo(margin, h - margin);
        builder.Close();
        using var head = builder.Detach();
        using (var edge = Ink.Stroke(Palette.Ink.WithAlpha(0.45f), margin * 1.6f)) c.DrawPath(head, edge);
        using (var fill = Ink.Fill(Color.White)) c.DrawPath(head, fill);
    }

    /// <summary>
    /// A flat arrow along +x, <paramref name="length"/> × <paramref name="height"/>: a trail of marks and a chevron head
    /// <paramref name="headShare"/> of the height long, both drawn first in a dark outline and then in white, so it
    /// shows on sky and grass. <paramref name="trail"/> draws the marks with each pass's paint, up to the x it is given
    /// (where the head starts); the white marks are <paramref name="markShare"/> of the height thick.
    /// </summary>
    public static void ChevronArrow(SKCanvas c, float length, float height, float headShare, float markShare, Action<SKPaint, float> trail)
    {
        float mid = height / 2f;
        float head = height * headShare;
        using var outline = Ink.Stroke(Palette.Ink.WithAlpha(0.45f), height * 0.42f);
        using var mark = Ink.Stroke(Palette.Paper, height * markShare);
        for (int pass = 0; pass < 2; pass++)
        {
            var paint = pass == 0 ? outline : mark;
            trail(paint, length - head);
            using var builder = new SKPathBuilder();
            builder.MoveTo(length - head, mid - head * 0.42f);
            builder.LineTo(length - height * 0.15f, mid);
            builder.LineTo(length - head, mid + head * 0.42f);
            using var chevron = builder.Detach();
            c.DrawPath(chevron, paint);
        }
    }

    /// <summary>One dot of a flight preview, <paramref name="size"/> square: a round mark in <paramref name="color"/> with a soft shadow.</summary>
    public static void Dot(SKCanvas c, float size, Color color)
    {
        float r = size * 0.32f;
        using (var shadow = Ink.Shadow(size * 0.1f)) c.DrawCircle(size / 2 + size * 0.06f, size / 2 + size * 0.08f, r, shadow);
        using var fill = Ink.Fill(color);
        c.DrawCircle(size / 2, size / 2, r, fill);
    }
}
