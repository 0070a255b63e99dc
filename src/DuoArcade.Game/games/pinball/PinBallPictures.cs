/*
 * Paints the Pinball pieces as vector shapes on a canvas that the caller supplies, and keeps no
 * state between calls. The table is composed back to front from private helpers, each of which
 * gets the same mapping function from centred table coordinates to canvas coordinates. The loose
 * pieces (flipper, ball, bumper, glows, spinner, launcher) are drawn on small canvases of their
 * own and work out their centre or pivot from the size or margin passed in. Many measurements come
 * from PinBallLayout, which PinBallScene also uses to build the colliders, so a changed constant
 * moves the picture and the physics together.
 */
using System.Numerics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>How the Pinball pieces look, drawn in table units (y down inside each picture).</summary>
public static class PinBallPictures
{
    /// <summary>The table: a deep violet field, each end tinted in its guard's colour, rails, guides, drain pockets, arrows and lamps.</summary>
    public static void Table(SKCanvas c, float w, float h)
    {
        // Turns table coordinates (origin in the middle, y up) into canvas coordinates (origin top
        // left, y down). On a 20 by 10 canvas, (-2, 3) becomes (8, 2). It only shifts and flips,
        // so radii and stroke widths are used unconverted.
        SKPoint P(float x, float y) => new(x + w / 2, h / 2 - y);

        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), PinBallColors.Field, PinBallColors.FieldDeep)) c.DrawRect(0, 0, w, h, bg);
        // Each tint fades to nothing exactly at x = 0, where its rectangle also stops, so the two
        // halves meet without a seam.
        using (var tint1 = Ink.Linear(P(-PinBallLayout.HalfWidth, 0), P(0, 0), Palette.Player1.WithAlpha(0.22f), Palette.Player1.WithAlpha(0f))) c.DrawRect(0, 0, w / 2, h, tint1);
        using (var tint2 = Ink.Linear(P(PinBallLayout.HalfWidth, 0), P(0, 0), Palette.Player2.WithAlpha(0.22f), Palette.Player2.WithAlpha(0f))) c.DrawRect(w / 2, 0, w / 2, h, tint2);
        // The gradient's radius exceeds half the width, so the side edges, at 0.5 w, are only
        // about 81% of the way to full darkness; the corners get the strongest shade.
        using (var vignette = Ink.Radial(new SKPoint(w / 2, h / 2), w * 0.62f, Color.Clear, Color.Black.WithAlpha(0.25f))) c.DrawRect(0, 0, w, h, vignette);

        Lanes(c, P);
        foreach (bool isPlayerOne in new[] { true, false }) Arrows(c, P, isPlayerOne);
        Lamps(c, P);

        // From here on the solid parts are painted over the floor markings. The guide blocks come
        // last so that their shadows and coloured faces lie on top of the pockets and rails.
        foreach (bool isPlayerOne in new[] { true, false }) Pocket(c, P, isPlayerOne);
        Rails(c, w, h, P);
        foreach (bool isPlayerOne in new[] { true, false })
            foreach (bool isUpper in new[] { true, false })
                GuideBlock(c, P, isPlayerOne, isUpper);
    }

    private static void Lanes(SKCanvas c, Func<float, float, SKPoint> P)
    {
        using var lane = Ink.Stroke(PinBallColors.Lane, 0.06f);
        var centre = P(0, 0);
        c.DrawCircle(centre, 1.25f, lane);
        c.DrawCircle(centre, 1.7f, lane);
        using var dashed = Ink.Stroke(Color.White.WithAlpha(0.16f), 0.07f);
        dashed.PathEffect = SKPathEffect.CreateDash(new[] { 0.3f, 0.28f }, 0);
        // The dashes stop at 1.8, just clear of the outer ring, whose stroke ends at 1.7 + 0.03 =
        // 1.73. The lower half repeats this below the centre.
        c.DrawLine(P(0, PinBallLayout.RailInner), P(0, 1.8f), dashed);
        c.DrawLine(P(0, -1.8f), P(0, -PinBallLayout.RailInner), dashed);
        foreach (var b in PinBallLayout.Bumpers) c.DrawCircle(P(b.X, b.Y), PinBallLayout.BumperRadius + 0.28f, lane);
    }

    /// <summary>Chevrons pointing to the end the ball falls towards in that half.</summary>
    private static void Arrows(SKCanvas c, Func<float, float, SKPoint> P, bool isPlayerOne)
    {
        float side = isPlayerOne ? -1f : 1f;
        var colour = Palette.PlayerColor(isPlayerOne);
        for (int i = 0; i < 3; i++)
        {
            // The tips step outwards from 4.6 to 5.44, and the opacity below rises with them from
            // 0.25 to 0.65, so the row strengthens towards the drain.
            float x = side * (4.6f + i * 0.42f), s = 0.32f;
            using var path = new SKPathBuilder();
            // Subtracting side * s puts the open ends nearer the middle than the tip. For player
            // 1's first chevron the tip is at x = -4.6 and the ends are at -4.28, so it points
            // left.
            path.MoveTo(P(x - side * s, s * 1.5f));
            path.LineTo(P(x, 0));
            path.LineTo(P(x - side * s, -s * 1.5f));
            using var p = path.Detach();
            using var faded = Ink.Stroke(Ink.Lighter(colour, 0.35f).WithAlpha(0.25f + 0.2f * i), 0.13f);
            faded.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(p, faded);
        }
    }

    private static void Lamps(SKCanvas c, Func<float, float, SKPoint> P)
    {
        using var lit = Ink.Fill(PinBallColors.Lamp.WithAlpha(0.85f));
        using var halo = Ink.Fill(PinBallColors.Lamp.WithAlpha(0.18f));
        for (int i = 0; i < 12; i++)
        {
            // Twelve lamps stand 30 degrees apart, starting at 15, so none lands on the dashed
            // middle line at 90 or 270. At radius 1.48 their halos span 1.32 to 1.64, which fits
            // between the two rings drawn in Lanes.
            float a = i * MathF.PI / 6f + MathF.PI / 12f;
            var at = P(1.48f * MathF.Cos(a), 1.48f * MathF.Sin(a));
            c.DrawCircle(at, 0.16f, halo);
            c.DrawCircle(at, 0.07f, lit);
        }
        foreach (float side in new[] { -1f, 1f })
            for (int i = 0; i < 5; i++)
            {
                // Each side gets five lamps from x = 1.6 to 3.8 along both rails, set 0.35 in from
                // the rail's face.
                var at = P(side * (1.6f + i * 0.55f), PinBallLayout.RailInner - 0.35f);
                var at2 = P(side * (1.6f + i * 0.55f), -PinBallLayout.RailInner + 0.35f);
                c.DrawCircle(at, 0.13f, halo);
                c.DrawCircle(at, 0.06f, lit);
                c.DrawCircle(at2, 0.13f, halo);
                c.DrawCircle(at2, 0.06f, lit);
            }
    }

    /// <summary>The drain behind a pair of flippers, dark and edged in the guard's colour.</summary>
    private static void Pocket(SKCanvas c, Func<float, float, SKPoint> P, bool isPlayerOne)
    {
        float side = isPlayerOne ? -1f : 1f;
        // The pocket starts 0.4 on the field side of the flipper pivots and runs to the face of
        // the end wall.
        float inner = MathF.Abs(PinBallLayout.Pivot.X) - 0.4f, outer = PinBallLayout.EndInner;
        var a = P(side * inner, PinBallLayout.PocketHalfHeight);
        var b = P(side * outer, -PinBallLayout.PocketHalfHeight);
        // For player 1 the outer edge has the smaller x, for player 2 the larger, so the sides
        // need sorting. Top and bottom do not: a has the higher table y, which the mapping always
        // turns into the smaller canvas y.
        var rect = new SKRect(MathF.Min(a.X, b.X), a.Y, MathF.Max(a.X, b.X), b.Y);
        var colour = Palette.PlayerDark(isPlayerOne);
        // The gradient runs from the field side to the end wall, so its direction swaps with the
        // player; the field side is partly transparent and lets the floor show through.
        using (var fill = Ink.Linear(new SKPoint(isPlayerOne ? rect.Right : rect.Left, 0), new SKPoint(isPlayerOne ? rect.Left : rect.Right, 0),
                   Ink.Darker(colour, 0.35f).WithAlpha(0.7f), Ink.Darker(colour, 0.6f)))
            c.DrawRect(rect, fill);
        using var ring = Ink.Stroke(Palette.PlayerColor(isPlayerOne).WithAlpha(0.7f), 0.05f);
        // Set in by 0.55, the larger ring reaches 0.5 + 0.025 with its stroke and so stays off the
        // end wall.
        var mouth = P(side * (outer - 0.55f), 0);
        c.DrawCircle(mouth, 0.5f, ring);
        c.DrawCircle(mouth, 0.25f, ring);
    }

    private static void Rails(SKCanvas c, float w, float h, Func<float, float, SKPoint> P)
    {
        float inner = PinBallLayout.RailInner;
        // The rail fills what is left between the field's inner face and the canvas edge, so a
        // larger RailInner makes it thinner.
        float railH = h / 2 - inner;
        using var rail = Ink.Fill(PinBallColors.Rail);
        using var edge = Ink.Stroke(PinBallColors.RailTop, 0.07f);
        using var shadow = Ink.Shadow(0.12f);
        c.DrawRect(0, h - railH + 0.06f, w, railH, shadow);
        c.DrawRect(0, 0, w, railH, rail);
        c.DrawRect(0, h - railH, w, railH, rail);
        c.DrawLine(0, railH, w, railH, edge);
        c.DrawLine(0, h - railH, w, h - railH, edge);
        float endW = w / 2 - PinBallLayout.EndInner;
        // The end walls cover the full height after the rail edges are drawn, hiding the ends of
        // those lines. The upright edges run only between the rails, which leaves one clean
        // rectangle around the field.
        c.DrawRect(0, 0, endW, h, rail);
        c.DrawRect(w - endW, 0, endW, h, rail);
        c.DrawLine(endW, railH, endW, h - railH, edge);
        c.DrawLine(w - endW, railH, w - endW, h - railH, edge);
    }

    private static void GuideBlock(SKCanvas c, Func<float, float, SKPoint> P, bool isPlayerOne, bool isUpper)
    {
        // These are the same points that PinBallScene gives the guide's polygon collider, so the
        // visible block is the one the ball hits.
        var points = PinBallLayout.GuideBlock(isPlayerOne, isUpper);
        using var builder = new SKPathBuilder();
        builder.MoveTo(P(points[0].X, points[0].Y));
        for (int i = 1; i < points.Length; i++) builder.LineTo(P(points[i].X, points[i].Y));
        builder.Close();
        using var path = builder.Detach();
        // Save and Restore confine the shadow's offset; without them the block itself and all
        // later drawing would be shifted too.
        using (var shadow = Ink.Shadow(0.12f)) { c.Save(); c.Translate(0.05f, 0.09f); c.DrawPath(path, shadow); c.Restore(); }
        using (var fill = Ink.Fill(PinBallColors.Guide)) c.DrawPath(path, fill);
        using var face = Ink.Stroke(Ink.Lighter(Palette.PlayerColor(isPlayerOne), 0.45f), 0.09f);
        // Only the edge between the first two points is lit in the player's colour, so this
        // depends on the order in which PinBallLayout lists the corners.
        c.DrawLine(P(points[0].X, points[0].Y), P(points[1].X, points[1].Y), face);
    }

    /// <summary>A flipper along +x from its pivot: a tapered bar in the player's colour, a white pivot cap, a soft shadow.</summary>
    public static void Flipper(SKCanvas c, float h, float margin, bool isPlayerOne)
    {
        float rb = PinBallLayout.FlipperBaseRadius, rt = PinBallLayout.FlipperTipRadius, l = PinBallLayout.FlipperLength;
        // The pivot sits one base radius in from the margin, so the round end starts exactly at
        // the margin and the shadow has room around it. The two circles and the bar repeat the
        // shapes of the flipper's colliders.
        float px = margin + rb, py = h / 2;
        using var builder = new SKPathBuilder();
        builder.AddCircle(px, py, rb);
        builder.AddCircle(px + l, py, rt);
        builder.MoveTo(px, py - rb);
        builder.LineTo(px + l, py - rt);
        builder.LineTo(px + l, py + rt);
        builder.LineTo(px, py + rb);
        builder.Close();
        using var path = builder.Detach();
        // Merges the overlapping circles and bar into one outline; otherwise the rim stroke would
        // also trace the seams inside the flipper. Simplify gives null when it fails, and the
        // unmerged path is then used.
        using var simplified = path.Simplify();
        var outline = simplified ?? path;
        using (var shadow = Ink.Shadow(margin * 0.45f)) { c.Save(); c.Translate(margin * 0.3f, margin * 0.45f); c.DrawPath(outline, shadow); c.Restore(); }
        var colour = Palette.PlayerColor(isPlayerOne);
        using (var fill = Ink.Linear(new SKPoint(0, py - rb), new SKPoint(0, py + rb), Ink.Lighter(colour, 0.3f), Ink.Darker(colour, 0.2f)))
            c.DrawPath(outline, fill);
        using (var rim = Ink.Stroke(Palette.PlayerDark(isPlayerOne), 0.04f)) c.DrawPath(outline, rim);
        using (var shine = Ink.Stroke(Color.White.WithAlpha(0.45f), 0.05f)) c.DrawLine(px + rb * 0.6f, py - rb * 0.45f, px + l - rt, py - rt * 0.35f, shine);
        using (var cap = Ink.Fill(Palette.Paper)) c.DrawCircle(px, py, rb * 0.45f, cap);
        using (var capRim = Ink.Stroke(Palette.PlayerDark(isPlayerOne), 0.03f)) c.DrawCircle(px, py, rb * 0.45f, capRim);
    }

    /// <summary>The steel ball: a bright chrome sphere with a highlight.</summary>
    public static void Ball(SKCanvas c, float size, float margin)
    {
        // The margin is kept free for the shadow. With size 1 and margin 0.1, the radius is 0.4
        // and the shadow, moved down by 0.045, ends at 0.945 before any softening.
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.3f, cy + margin * 0.45f, r, shadow);
        // The bright spot lies about 0.53 r up and to the left of the centre, so the farthest
        // point of the rim is 1.53 r away. A gradient radius of 1.6 r therefore almost reaches the
        // dark colour there.
        using (var fill = Ink.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f, Palette.Paper, PinBallColors.BallDeep)) c.DrawCircle(cx, cy, r, fill);
        using (var rim = Ink.Stroke(PinBallColors.BallDeep, r * 0.08f)) c.DrawCircle(cx, cy, r, rim);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.9f))) c.DrawOval(new SKRect(cx - r * 0.55f, cy - r * 0.65f, cx - r * 0.1f, cy - r * 0.3f), shine);
    }

    /// <summary>A round bumper: an orange skirt, a pale cap and a white star.</summary>
    public static void Bumper(SKCanvas c, float size, float margin)
    {
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.3f, cy + margin * 0.45f, r, shadow);
        using (var skirt = Ink.Radial(new SKPoint(cx, cy), r, Ink.Lighter(PinBallColors.Bumper, 0.2f), Ink.Darker(PinBallColors.Bumper, 0.2f))) c.DrawCircle(cx, cy, r, skirt);
        // With its stroke the ring covers 0.73 r to 0.83 r, so the skirt shows both outside it and
        // between it and the cap at 0.6 r.
        using (var ring = Ink.Stroke(Palette.Paper, r * 0.1f)) c.DrawCircle(cx, cy, r * 0.78f, ring);
        using (var cap = Ink.Fill(PinBallColors.BumperCap)) c.DrawCircle(cx, cy, r * 0.6f, cap);
        using var star = StarPath(cx, cy, r * 0.4f, r * 0.18f, 5);
        using (var white = Ink.Fill(Palette.Paper)) c.DrawPath(star, white);
    }

    /// <summary>A soft round glow, white, to be tinted by its sprite's colour.</summary>
    public static void Glow(SKCanvas c, float size)
    {
        // The glow reaches zero opacity exactly at the circle's edge, so no hard rim shows.
        using var glow = Ink.Radial(new SKPoint(size / 2, size / 2), size / 2, Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0f));
        c.DrawCircle(size / 2, size / 2, size / 2, glow);
    }

    /// <summary>A soft oblong glow that fills a drain pocket.</summary>
    public static void PocketGlow(SKCanvas c, float w, float h)
    {
        c.Save();
        // Stretches x so that a round glow drawn in an h by h square comes out w wide. With w = 3
        // and h = 6, the centre at x = 3 lands at 1.5. The height must not be zero.
        c.Scale(w / h, 1f);
        using var glow = Ink.Radial(new SKPoint(h / 2, h / 2), h / 2, Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0f));
        c.DrawCircle(h / 2, h / 2, h / 2, glow);
        c.Restore();
    }

    /// <summary>A turning star with three rounded arms and a hub.</summary>
    public static void Spinner(SKCanvas c, float size, float margin)
    {
        // The arm length comes from the layout and not from size, so the canvas must leave at
        // least r + arm / 2 on each side of the centre, plus room for the shadow.
        float cx = size / 2, cy = size / 2, r = PinBallLayout.SpinnerRadius, arm = PinBallLayout.SpinnerArmWidth;
        using var builder = new SKPathBuilder();
        for (int i = 0; i < 3; i++)
        {
            // The first arm points along +x, which PinBallScene relies on when it turns a standing
            // star towards the middle. The other two mirror each other across the x axis, so y
            // pointing down here still matches the arm colliders.
            float a = i * 2f * MathF.PI / 3f;
            var tip = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            // Half the arm's width at right angles to it: for the first arm, (0, arm / 2).
            var n = new SKPoint(-MathF.Sin(a) * arm / 2, MathF.Cos(a) * arm / 2);
            builder.MoveTo(cx + n.X, cy + n.Y);
            builder.LineTo(tip.X + n.X, tip.Y + n.Y);
            builder.LineTo(tip.X - n.X, tip.Y - n.Y);
            builder.LineTo(cx - n.X, cy - n.Y);
            builder.Close();
            builder.AddCircle(tip.X, tip.Y, arm / 2);
        }
        builder.AddCircle(cx, cy, arm * 0.9f);
        using var raw = builder.Detach();
        // Merged for the same reason as the flipper: the rim must follow the outside of the star
        // and not the joints between arms, tips and hub.
        using var simplified = raw.Simplify();
        var path = simplified ?? raw;
        using (var shadow = Ink.Shadow(margin * 0.45f)) { c.Save(); c.Translate(margin * 0.3f, margin * 0.45f); c.DrawPath(path, shadow); c.Restore(); }
        using (var fill = Ink.Fill(PinBallColors.Spinner)) c.DrawPath(path, fill);
        using (var rim = Ink.Stroke(Ink.Darker(PinBallColors.Spinner, 0.35f), 0.035f)) c.DrawPath(path, rim);
        using (var hub = Ink.Fill(Palette.Paper)) c.DrawCircle(cx, cy, arm * 0.4f, hub);
    }

    /// <summary>The launcher: a thin ring with an arrow pointing along +x; nothing filled, so that it sweeps out of view as it grows.</summary>
    public static void Launcher(SKCanvas c, float size, float radius)
    {
        float cx = size / 2, cy = size / 2;
        using (var ring = Ink.Stroke(PinBallColors.Launcher.WithAlpha(0.9f), 0.07f)) c.DrawCircle(cx, cy, radius, ring);
        using (var dashes = Ink.Stroke(PinBallColors.Launcher.WithAlpha(0.55f), 0.05f))
        {
            dashes.PathEffect = SKPathEffect.CreateDash(new[] { 0.12f, 0.12f }, 0);
            c.DrawCircle(cx, cy, radius * 0.72f, dashes);
        }
        using var arrow = new SKPathBuilder();
        // The arrow starts 0.06 outside the ring, whose stroke takes up 0.035 of that, and its tip
        // is 0.42 out. The canvas must therefore extend at least radius + 0.42 from the centre.
        arrow.MoveTo(cx + radius + 0.42f, cy);
        arrow.LineTo(cx + radius + 0.06f, cy - 0.22f);
        arrow.LineTo(cx + radius + 0.06f, cy + 0.22f);
        arrow.Close();
        using var head = arrow.Detach();
        using (var fill = Ink.Fill(PinBallColors.Launcher)) c.DrawPath(head, fill);
    }

    /// <summary>
    /// Builds a closed star from points * 2 corners that alternate between the outer and inner
    /// radius. The caller owns the returned path and must dispose it, as Bumper does.
    /// </summary>
    private static SKPath StarPath(float cx, float cy, float outer, float inner, int points)
    {
        using var builder = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            // Starting at -90 degrees puts the first tip at the top, since y points down. With
            // five points the corners are 36 degrees apart: a tip at -90, a notch at -54, the next
            // tip at -18.
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            if (i == 0) builder.MoveTo(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            else builder.LineTo(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        builder.Close();
        return builder.Detach();
    }
}
