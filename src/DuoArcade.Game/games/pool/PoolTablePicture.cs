/*
 * Paints the pool table's backdrop from a PoolTable's measurements, back to front, so that each
 * layer covers the one before: room, shadow, wood, felt, sights, pockets, cushions, then the faint
 * markings. Draw owns the conversion from world to picture points and hands it as a delegate to
 * DrawSights and Polygon, while DrawPocket and Diamond receive points already converted. No state
 * is kept between calls, and the paints and paths made here are disposed once their layer is done.
 */
using System.Numerics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// The whole view, drawn once and opaque: the room around the table, the table's soft shadow, wooden rails with
/// sights, the felt with its cushions, the six pockets, the head string and the foot spot. Drawn in world units
/// with y down; the picture's centre is the world's origin, so it lands on the screen's own pixels.
/// </summary>
public static class PoolTablePicture
{
    private const float ShadowBlur = 0.18f;

    /// <summary>
    /// Only points are converted, lengths are used as they are, so one canvas unit must equal one
    /// world unit. P moves the origin to the middle and flips y: with a size of 20 by 10, world (1,
    /// 2) becomes (11, 3).
    /// </summary>
    public static void Draw(SKCanvas c, PoolTable t, Vector2 size)
    {
        // World point to picture point.
        SKPoint P(Vector2 w) => new(w.X + size.X / 2, size.Y / 2 - w.Y);
        using (var room = Ink.Radial(new SKPoint(size.X / 2, size.Y / 2), size.X * 0.6f, Ink.Lighter(PoolColors.Background, 0.08f), PoolColors.Background))
            c.DrawRect(0, 0, size.X, size.Y, room);
        var topLeft = P(t.Centre + new Vector2(-t.OuterSize.X / 2, t.OuterSize.Y / 2));
        var outer = SKRect.Create(topLeft.X, topLeft.Y, t.OuterSize.X, t.OuterSize.Y);
        float corner = t.Rail * 0.9f;

        // Save and Restore confine the offset to the shadow; without them everything drawn later
        // would shift too.
        using (var shadow = Ink.Shadow(ShadowBlur)) { c.Save(); c.Translate(0.06f, 0.12f); c.DrawRoundRect(outer, corner, corner, shadow); c.Restore(); }
        using (var wood = Ink.Linear(new SKPoint(0, outer.Top), new SKPoint(0, outer.Bottom), PoolColors.WoodLight, PoolColors.WoodDeep))
            c.DrawRoundRect(outer, corner, corner, wood);
        using (var grain = Ink.Stroke(PoolColors.WoodDeep.WithAlpha(0.18f), 0.03f))
            for (int i = 1; i < 6; i++)
            {
                float inset = t.Rail * i / 6f;
                // Each ring's corner radius shrinks by its inset, which keeps the curves
                // concentric. At scale 1 the rail is 0.62 and the corner 0.558, so the fifth ring,
                // inset by 0.517, would be left with 0.041 and takes the floor of 0.05 instead.
                var r = SKRect.Inflate(outer, -inset, -inset);
                c.DrawRoundRect(r, MathF.Max(0.05f, corner - inset), MathF.Max(0.05f, corner - inset), grain);
            }

        // The world's top edge goes in as the rectangle's top because P turns it into the smaller
        // y.
        var field = new SKRect(P(new Vector2(t.Left, t.Top)).X, P(new Vector2(t.Left, t.Top)).Y, P(new Vector2(t.Right, t.Bottom)).X, P(new Vector2(t.Right, t.Bottom)).Y);
        // The felt reaches one cushion depth past the field, so it also shows in the gaps between
        // the cushion jaws.
        var bed = SKRect.Inflate(field, t.CushionDepth, t.CushionDepth);
        using (var felt = Ink.Radial(new SKPoint(bed.MidX, bed.MidY), bed.Width * 0.6f, PoolColors.Felt, PoolColors.FeltDeep))
            c.DrawRect(bed, felt);

        DrawSights(c, t, P);
        foreach (var (centre, radius) in t.Pockets) DrawPocket(c, P(centre), radius);
        using (var cushion = Ink.Fill(PoolColors.Cushion))
        using (var nose = Ink.Stroke(Color.White.WithAlpha(0.16f), 0.03f))
            foreach (var outline in t.Cushions)
            {
                using var path = Polygon(outline, P);
                c.DrawPath(path, cushion);
                // Relies on PoolTable listing the two nose points first in each outline; another
                // order there would put this highlight on a jaw or the back.
                c.DrawLine(P(outline[0]), P(outline[1]), nose);
            }

        using (var marks = Ink.Stroke(Color.White.WithAlpha(0.22f), 0.035f))
            c.DrawLine(P(new Vector2(t.HeadStringX, t.Top)), P(new Vector2(t.HeadStringX, t.Bottom)), marks);
        using (var spot = Ink.Fill(Color.White.WithAlpha(0.35f)))
        {
            c.DrawCircle(P(t.FootSpot), 0.055f * t.Scale, spot);
            c.DrawCircle(P(t.CueBallStart), 0.055f * t.Scale, spot);
        }
        using (var sheen = Ink.Radial(new SKPoint(field.Left + field.Width * 0.3f, field.Top + field.Height * 0.25f), field.Width * 0.45f, Color.White.WithAlpha(0.07f), Color.Clear))
            c.DrawRect(field, sheen);
    }

    private static void DrawPocket(SKCanvas c, SKPoint centre, float radius)
    {
        using (var rim = Ink.Fill(PoolColors.WoodDeep)) c.DrawCircle(centre, radius * 1.16f, rim);
        using (var hole = Ink.Radial(centre, radius, PoolColors.Pocket, Color.Black)) c.DrawCircle(centre, radius, hole);
    }

    /// <summary>Three diamonds on each half of a long rail and on each short rail, as on a real table.</summary>
    private static void DrawSights(SKCanvas c, PoolTable t, Func<Vector2, SKPoint> p)
    {
        using var diamond = Ink.Fill(PoolColors.Diamond);
        // Midway between the cushion's back and the rail's outer edge: at scale 1, 0.24 + 0.19 =
        // 0.43 beyond the field.
        float railMid = t.CushionDepth + (t.Rail - t.CushionDepth) * 0.5f;
        float s = 0.07f * t.Scale;
        for (int i = 1; i < 8; i++)
        {
            // The fourth eighth is the middle of the long rail, where the middle pocket sits.
            if (i == 4) continue;
            float x = t.Left + 2 * t.HalfLength * i / 8f;
            Diamond(c, p(new Vector2(x, t.Top + railMid)), s, diamond);
            Diamond(c, p(new Vector2(x, t.Bottom - railMid)), s, diamond);
        }
        for (int i = 1; i < 4; i++)
        {
            float y = t.Bottom + 2 * t.HalfHeight * i / 4f;
            Diamond(c, p(new Vector2(t.Left - railMid, y)), s, diamond);
            Diamond(c, p(new Vector2(t.Right + railMid, y)), s, diamond);
        }
    }

    private static void Diamond(SKCanvas c, SKPoint at, float s, SKPaint paint)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(at.X, at.Y - s);
        b.LineTo(at.X + s * 0.7f, at.Y);
        b.LineTo(at.X, at.Y + s);
        b.LineTo(at.X - s * 0.7f, at.Y);
        b.Close();
        using var path = b.Detach();
        c.DrawPath(path, paint);
    }

    private static SKPath Polygon(Vector2[] points, Func<Vector2, SKPoint> p)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(p(points[0]));
        for (int i = 1; i < points.Length; i++) b.LineTo(p(points[i]));
        b.Close();
        // The caller owns the returned path and has to dispose it, as Draw does with its using.
        return b.Detach();
    }
}
