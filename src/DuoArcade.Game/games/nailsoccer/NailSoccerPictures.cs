/*
 * Paints the board, a nail, the ball and one aiming chevron onto a canvas the caller supplies, and
 * fixes the look of the goal nets. Each picture is layered back to front, so the order of the draw
 * calls decides what covers what. Nail, ball and chevron scale with their size arguments, while
 * the board mixes proportions with fixed world units. Nothing is kept between calls: paints and
 * paths are disposed where they are used, including the path that Polygon hands to Ball.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.NailSoccer;

/// <summary>How the Nail soccer pieces look, drawn in world units (y down inside each picture).</summary>
public static class NailSoccerPictures
{
    private const float LineWidth = 0.07f;

    /// <summary>The goal nets: a fine mesh on a dark shade, with white frames.</summary>
    public static readonly GoalNetLook GoalLook = new(NailSoccerColors.NetShade, NailSoccerColors.Net, 0.03f, 0.18f, 0.15f, NailSoccerColors.Post);

    /// <summary>The board: a bright green checker, each half faintly in its side's colour, the lines, the centre circle and both goal areas.</summary>
    public static void Board(SKCanvas c, float w, float h)
    {
        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), NailSoccerColors.Board, NailSoccerColors.BoardDeep)) c.DrawRect(0, 0, w, h, bg);
        // Squares centred on the halfway line, so both halves look the same.
        float cell = h / 8f;
        // Columns reach past the side edges on any width: with w = 16 and h = 10 a cell is 1.25, 8
        // / 1.25 = 6.4 rounds up to 7, plus 1 gives 8 columns on each side. The parity test maps
        // the checker onto itself under a half turn about the centre.
        int columns = (int)MathF.Ceiling(w / 2 / cell) + 1;
        using (var check = Ink.Fill(NailSoccerColors.Check))
            for (int row = 0; row < 8; row++)
                for (int col = -columns; col < columns; col++)
                    if (((row + col) & 1) == 0) c.DrawRect(w / 2 + col * cell, row * cell, cell, cell, check);
        // Tints and vignette go over the checker but under the lines, which keep their full
        // colour.
        using (var halfTint1 = Ink.Fill(Palette.Player1.WithAlpha(0.08f))) c.DrawRect(0, 0, w / 2, h, halfTint1);
        using (var halfTint2 = Ink.Fill(Palette.Player2.WithAlpha(0.08f))) c.DrawRect(w / 2, 0, w / 2, h, halfTint2);
        using (var vignette = Ink.Radial(new SKPoint(w / 2, h / 2), w * 0.72f, Color.Clear, Color.Black.WithAlpha(0.2f))) c.DrawRect(0, 0, w, h, vignette);

        float inset = 0.2f, cy = h / 2;
        using var lines = Ink.Stroke(NailSoccerColors.Line, LineWidth);
        c.DrawRoundRect(new SKRect(inset, inset, w - inset, h - inset), 0.3f, 0.3f, lines);
        c.DrawLine(w / 2, inset, w / 2, h - inset, lines);
        c.DrawCircle(w / 2, cy, 1.1f, lines);
        using var spot = Ink.Fill(NailSoccerColors.Line);
        c.DrawCircle(w / 2, cy, 0.12f, spot);
        foreach (bool left in new[] { true, false })
        {
            // The sign of into turns one set of sums into both goal areas: positive is towards the
            // centre from the left edge, negative from the right.
            float edge = left ? inset : w - inset, into = left ? 1f : -1f;
            float box = MathF.Min(1.9f, w * 0.12f);
            // On the right, edge + into * box is the smaller x, so Min and Max keep the
            // rectangle's left below its right.
            var area = new SKRect(MathF.Min(edge, edge + into * box), cy - 2.3f, MathF.Max(edge, edge + into * box), cy + 2.3f);
            c.DrawRoundRect(area, 0.2f, 0.2f, lines);
            using var arc = new SKPathBuilder();
            // Angles run clockwise from the right because y points down: -90 sweeps top to bottom
            // through the right, 90 bottom to top through the left, so both arcs bulge towards
            // midfield.
            arc.AddArc(new SKRect(edge + into * box - 0.9f, cy - 0.9f, edge + into * box + 0.9f, cy + 0.9f), left ? -90 : 90, 180);
            using var arcPath = arc.Detach();
            c.DrawPath(arcPath, lines);
        }
    }

    /// <summary>A nail seen from above: a soft shadow, a steel rim with a ring in the side's colour and a bright domed head.</summary>
    public static void Pin(SKCanvas c, float size, float margin, bool isPlayerOne)
    {
        // The margin around the disc leaves room for the shadow, which is shifted right and down
        // by less than the margin.
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.35f, cy + margin * 0.5f, r, shadow);
        using (var rim = Ink.Fill(NailSoccerColors.PinRim)) c.DrawCircle(cx, cy, r, rim);
        using (var ring = Ink.Fill(Palette.PlayerColor(isPlayerOne))) c.DrawCircle(cx, cy, r * 0.86f, ring);
        using (var head = Ink.Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 0.9f, NailSoccerColors.PinHead, NailSoccerColors.PinSteel))
            c.DrawCircle(cx, cy, r * 0.62f, head);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.8f))) c.DrawCircle(cx - r * 0.22f, cy - r * 0.25f, r * 0.17f, shine);
    }

    /// <summary>The ball: white with dark hexagon patches, shaded like a sphere, on a soft shadow.</summary>
    public static void Ball(SKCanvas c, float size, float margin)
    {
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.3f, cy + margin * 0.45f, r, shadow);
        using (var fill = Ink.Fill(NailSoccerColors.Ball)) c.DrawCircle(cx, cy, r, fill);
        c.Save();
        using (var clip = new SKPathBuilder())
        {
            // The outer patches reach 0.98r + 0.27r = 1.25r from the centre, so the clip trims
            // them to the ball. It starts after the shadow, which must show outside the circle.
            clip.AddCircle(cx, cy, r);
            using var clipPath = clip.Detach();
            c.ClipPath(clipPath, antialias: true);
        }
        using (var patch = Ink.Fill(NailSoccerColors.BallPatch))
        {
            using (var centre = Polygon(cx, cy, r * 0.3f, 6, 0)) c.DrawPath(centre, patch);
            for (int i = 0; i < 6; i++)
            {
                float a = (30 + i * 60) * MathF.PI / 180f;
                using var outer = Polygon(cx + MathF.Cos(a) * r * 0.98f, cy + MathF.Sin(a) * r * 0.98f, r * 0.27f, 6, i * 60);
                c.DrawPath(outer, patch);
            }
        }
        using (var seams = Ink.Stroke(NailSoccerColors.BallPatch.WithAlpha(0.45f), r * 0.05f))
            for (int i = 0; i < 6; i++)
            {
                // Seams use the same angles as the outer patches and bridge facing flat sides: the
                // centre patch's side lies at 0.3r * cos 30° ≈ 0.26r and the outer one's at about
                // 0.75r.
                float a = (30 + i * 60) * MathF.PI / 180f;
                c.DrawLine(cx + MathF.Cos(a) * r * 0.3f, cy + MathF.Sin(a) * r * 0.3f, cx + MathF.Cos(a) * r * 0.72f, cy + MathF.Sin(a) * r * 0.72f, seams);
            }
        using (var shade = Ink.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f, Color.White.WithAlpha(0f), Color.Black.WithAlpha(0.3f)))
            c.DrawCircle(cx, cy, r, shade);
        // The clip must end before the outline, whose stroke extends 0.03r beyond the circle.
        c.Restore();
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.55f))) c.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.7f, cx - r * 0.1f, cy - r * 0.4f), shine);
        using (var outline = Ink.Stroke(NailSoccerColors.BallPatch.WithAlpha(0.35f), r * 0.06f)) c.DrawCircle(cx, cy, r, outline);
    }

    /// <summary>One chevron of the aiming line, pointing up, with a dark edge that reads on the grass; the line repeats it.</summary>
    public static void Chevron(SKCanvas c, float w, float h)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(w * 0.22f, h * 0.78f);
        builder.LineTo(w * 0.5f, h * 0.32f);
        builder.LineTo(w * 0.78f, h * 0.78f);
        using var path = builder.Detach();
        // The wider dark stroke goes first; the white one then leaves (0.32 - 0.18) / 2 = 0.07h of
        // it visible on each side.
        using (var edge = Ink.Stroke(Palette.Ink.WithAlpha(0.4f), h * 0.32f)) c.DrawPath(path, edge);
        using (var stroke = Ink.Stroke(Color.White, h * 0.18f)) c.DrawPath(path, stroke);
    }

    /// <summary>
    /// Corners are evenly spaced from startDegrees, so six sides from 0 give 0, 60, up to 300
    /// degrees. The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath Polygon(float cx, float cy, float radius, int sides, float startDegrees)
    {
        using var builder = new SKPathBuilder();
        for (int i = 0; i < sides; i++)
        {
            float a = (startDegrees + i * 360f / sides) * MathF.PI / 180f;
            var p = new SKPoint(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
            if (i == 0) builder.MoveTo(p); else builder.LineTo(p);
        }
        builder.Close();
        return builder.Detach();
    }
}
