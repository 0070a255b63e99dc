/*
 * Paints the pitch, discs, turn ring and aiming dot onto a canvas the caller supplies, and fixes
 * the look of the goal nets. Each painter works from the sizes it is given and layers its shapes
 * back to front, so the order of the draw calls decides what covers what. Nothing is kept between
 * calls: paints and paths are disposed as soon as they have been used. Span and Star build the
 * shapes that the painters repeat.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>How the Soccer stars pieces look, drawn in world units (y down inside each picture).</summary>
public static class SoccerStarsPictures
{
    private const float LineWidth = 0.08f;

    /// <summary>The goal nets: a mesh on a dark shade, with white frames.</summary>
    public static readonly GoalNetLook GoalLook = new(SoccerStarsColors.NetShade, SoccerStarsColors.Net, 0.035f, 0.2f, 0.16f, SoccerStarsColors.Post);

    /// <summary>The pitch: mown stripes, touchlines, the halfway line, the centre circle and both penalty areas.</summary>
    public static void Pitch(SKCanvas c, float w, float h)
    {
        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), SoccerStarsColors.Grass, SoccerStarsColors.GrassDeep)) c.DrawRect(0, 0, w, h, bg);
        // The count is rounded and the width then derived from it, so whole stripes fill the pitch
        // exactly: w = 18 gives 13 stripes of about 1.38, of which the even ones are lightened. At
        // least 8 are drawn on a narrow pitch.
        int stripes = Math.Max(8, (int)MathF.Round(w / 1.4f));
        float sw = w / stripes;
        using (var stripe = Ink.Fill(Color.White.WithAlpha(0.06f)))
            for (int i = 0; i < stripes; i += 2) c.DrawRect(i * sw, 0, sw, h, stripe);
        using (var halfTint1 = Ink.Fill(Palette.Player1.WithAlpha(0.07f))) c.DrawRect(0, 0, w / 2, h, halfTint1);
        using (var halfTint2 = Ink.Fill(Palette.Player2.WithAlpha(0.07f))) c.DrawRect(w / 2, 0, w / 2, h, halfTint2);
        using (var vignette = Ink.Radial(new SKPoint(w / 2, h / 2), w * 0.7f, Color.Clear, Color.Black.WithAlpha(0.2f))) c.DrawRect(0, 0, w, h, vignette);

        float inset = 0.22f, cy = h / 2;
        // The markings come after the grass, tints and vignette, which would otherwise discolour
        // them.
        using var lines = Ink.Stroke(SoccerStarsColors.Line, LineWidth);
        c.DrawRoundRect(new SKRect(inset, inset, w - inset, h - inset), 0.3f, 0.3f, lines);
        c.DrawLine(w / 2, inset, w / 2, h - inset, lines);
        c.DrawCircle(w / 2, cy, 1.45f, lines);
        using var spot = Ink.Fill(SoccerStarsColors.Line);
        c.DrawCircle(w / 2, cy, 0.12f, spot);
        foreach (bool left in new[] { true, false })
        {
            // Both ends share the code below: edge is the goal-side touchline and into points
            // towards midfield, so edge + into * d lies d inside the pitch at either end.
            float edge = left ? inset : w - inset, into = left ? 1f : -1f;
            float box = MathF.Min(2.6f, w * 0.16f), small = box * 0.42f;
            c.DrawRect(Span(edge, edge + into * box, cy - 2.7f, cy + 2.7f), lines);
            c.DrawRect(Span(edge, edge + into * small, cy - 1.75f, cy + 1.75f), lines);
            float spotX = edge + into * box * 0.7f;
            c.DrawCircle(spotX, cy, 0.09f, spot);
            using var arcPath = new SKPathBuilder();
            var arcRect = new SKRect(spotX - 1.2f, cy - 1.2f, spotX + 1.2f, cy + 1.2f);
            // Skia's angles run clockwise from the right, so the 106 degrees centre on 0 (facing
            // right) at the left end and on 180 at the right end.
            arcPath.AddArc(arcRect, left ? -53 : 127, 106);
            using var arc = arcPath.Detach();
            c.Save();
            // Only the part of the arc outside the penalty box may show. The restore must follow,
            // or this clip would also cut off the corner arcs and the other end's markings.
            c.ClipRect(Span(edge + into * box, edge + into * (box + 2f), 0, h));
            c.DrawPath(arc, lines);
            c.Restore();
            foreach (float cornerY in new[] { inset, h - inset })
            {
                // Picks the quarter circle that lies inside the pitch: with y down, the top left
                // corner sweeps from 0 (right) to 90 (down).
                float start = (left, cornerY == inset) switch { (true, true) => 0, (true, false) => 270, (false, true) => 90, _ => 180 };
                c.DrawArc(new SKRect(edge - 0.45f, cornerY - 0.45f, edge + 0.45f, cornerY + 0.45f), start, 90, false, lines);
            }
        }
    }

    /// <summary>
    /// Puts the corners in order, since at the right end the second x is the smaller: 17.78 and
    /// 15.18 become left 15.18, right 17.78.
    /// </summary>
    private static SKRect Span(float x1, float x2, float y1, float y2) => new(MathF.Min(x1, x2), MathF.Min(y1, y2), MathF.Max(x1, x2), MathF.Max(y1, y2));

    /// <summary>A disc pawn: a soft shadow, a rim in the player's dark colour, a domed face and a white star.</summary>
    public static void Disc(SKCanvas c, float size, float margin, bool isPlayerOne)
    {
        // The margin leaves room for the shadow, which is shifted down and right, so it must stay
        // below half the size for the disc to have a radius.
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        using (var shadow = Ink.Shadow(margin * 0.55f)) c.DrawCircle(cx + margin * 0.3f, cy + margin * 0.45f, r, shadow);
        var colour = Palette.PlayerColor(isPlayerOne);
        using (var rim = Ink.Fill(Palette.PlayerDark(isPlayerOne))) c.DrawCircle(cx, cy, r, rim);
        using (var face = Ink.Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.2f, Ink.Lighter(colour, 0.3f), colour))
            c.DrawCircle(cx, cy, r * 0.84f, face);
        using (var ring = Ink.Stroke(Color.White.WithAlpha(0.55f), r * 0.05f)) c.DrawCircle(cx, cy, r * 0.7f, ring);
        using (var starShadow = Ink.Fill(Palette.PlayerDark(isPlayerOne).WithAlpha(0.6f)))
        using (var shadowPath = Star(cx + r * 0.03f, cy + r * 0.06f, r * 0.52f, r * 0.22f)) c.DrawPath(shadowPath, starShadow);
        using (var star = Ink.Fill(Color.White))
        using (var starPath = Star(cx, cy, r * 0.52f, r * 0.22f)) c.DrawPath(starPath, star);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.22f)))
            c.DrawOval(new SKRect(cx - r * 0.62f, cy - r * 0.78f, cx + r * 0.1f, cy - r * 0.42f), shine);
    }

    /// <summary>The ring that marks the pawn to play: a soft golden glow under a dashed ring, so its turn shows.</summary>
    public static void Ring(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2, r = size * 0.36f;
        using (var glow = Ink.Radial(new SKPoint(cx, cy), size / 2, SoccerStarsColors.Ring.WithAlpha(0.55f), SoccerStarsColors.Ring.WithAlpha(0f)))
            c.DrawCircle(cx, cy, size / 2, glow);
        using var dashes = Ink.Stroke(SoccerStarsColors.Ring, size * 0.07f);
        // Dash and gap are each a sixteenth of the circumference, so 8 pairs close the circle
        // without a cut dash at the seam.
        dashes.PathEffect = SKPathEffect.CreateDash(new[] { 2 * MathF.PI * r / 16f, 2 * MathF.PI * r / 16f }, 0);
        c.DrawCircle(cx, cy, r, dashes);
    }

    /// <summary>One dot of the aiming line, with a dark edge that reads on the grass; the line repeats it.</summary>
    public static void AimDot(SKCanvas c, float w, float h)
    {
        // The smaller side sets the radius, so the dot stays round in an oblong picture; its dark
        // edge spans about 65% of that side, leaving a gap between repeats.
        float r = MathF.Min(w, h) * 0.24f;
        using (var edge = Ink.Fill(Palette.Ink.WithAlpha(0.45f))) c.DrawCircle(w / 2, h / 2, r * 1.35f, edge);
        using (var dot = Ink.Fill(Color.White)) c.DrawCircle(w / 2, h / 2, r, dot);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose.
    /// </summary>
    private static SKPath Star(float cx, float cy, float outer, float inner)
    {
        using var builder = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            // Ten points 36 degrees apart alternate tips and notches; starting at -90 puts the
            // first tip at the top, and the first notch follows at -54.
            float a = (-90 + i * 36) * MathF.PI / 180f;
            var p = new SKPoint(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
            if (i == 0) builder.MoveTo(p); else builder.LineTo(p);
        }
        builder.Close();
        return builder.Detach();
    }
}
