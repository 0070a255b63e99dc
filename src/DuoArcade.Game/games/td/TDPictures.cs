/*
 * Paints the field, towers, markers, units and gauge icons onto a canvas that the caller supplies
 * and owns. The methods keep no state between calls; sizes come in as arguments, and details are
 * either fixed world lengths or fractions of the piece's size. Every picture is built back to
 * front, so the order of the draw calls decides what covers what. Unit is the one composite: it
 * places the body, then hands anchor points and scaled radii to Eyes, Dagger, Shield and Helmet.
 * Where a margin is passed, it leaves room for the soft shadow and anything else reaching past the
 * main shape.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.TD;

/// <summary>How the Tower defence pieces look, drawn in world units (y down inside each picture).</summary>
public static class TDPictures
{
    /// <summary>The meadow under everything: soft grass with tufts and a few flowers, each half faintly in its side's colour.</summary>
    public static void Meadow(SKCanvas c, float w, float h)
    {
        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), TDColors.Grass, TDColors.GrassDeep)) c.DrawRect(0, 0, w, h, bg);
        // The fixed seed gives the same meadow on each call with the same size. Tufts and flowers
        // draw from this one sequence, so changing the number of tufts also moves the flowers.
        var random = new Random(21);
        using (var tuft = Ink.Stroke(TDColors.GrassTuft.WithAlpha(0.7f), 0.05f))
        {
            // The count follows the area, which keeps the density equal at any size: a 16 by 9
            // field gives 129.6, cut to 129 tufts, and the flower loop below gives 17.28, cut to
            // 17.
            for (int i = 0; i < (int)(w * h * 0.9f); i++)
            {
                float x = (float)random.NextDouble() * w, y = (float)random.NextDouble() * h;
                // Three blades fan out from one root; y grows downward, so subtracting from it
                // makes them point up.
                c.DrawLine(x, y, x - 0.07f, y - 0.16f, tuft);
                c.DrawLine(x, y, x + 0.02f, y - 0.2f, tuft);
                c.DrawLine(x, y, x + 0.1f, y - 0.14f, tuft);
            }
        }
        for (int i = 0; i < (int)(w * h * 0.12f); i++)
        {
            float x = (float)random.NextDouble() * w, y = (float)random.NextDouble() * h;
            using var petal = Ink.Fill(i % 2 == 0 ? TDColors.FlowerA : TDColors.FlowerB);
            for (int k = 0; k < 5; k++)
            {
                // Five petals sit 72 degrees apart, 0.06 from the centre with radius 0.05, so a
                // flower reaches 0.11 out. The sun-coloured heart comes afterwards to cover the
                // point where they meet.
                float a = k * MathF.PI * 2 / 5;
                c.DrawCircle(x + MathF.Cos(a) * 0.06f, y + MathF.Sin(a) * 0.06f, 0.05f, petal);
            }
            using var heart = Ink.Fill(Palette.Sun);
            c.DrawCircle(x, y, 0.04f, heart);
        }
        // The tints go over the finished grass and flowers, and their low alpha lets those show
        // through; the two halves meet at w / 2 without overlapping.
        using (var tint1 = Ink.Fill(Palette.Player1.WithAlpha(0.07f))) c.DrawRect(0, 0, w / 2, h, tint1);
        using (var tint2 = Ink.Fill(Palette.Player2.WithAlpha(0.07f))) c.DrawRect(w / 2, 0, w / 2, h, tint2);
        // Darkens toward the rim and comes last so that it shades the tints too. The radius is
        // 0.75 of the width, so the left and right edges lie two thirds of the way along the
        // gradient.
        using (var vignette = Ink.Radial(new SKPoint(w / 2, h / 2), w * 0.75f, Color.Clear, Color.Black.WithAlpha(0.16f))) c.DrawRect(0, 0, w, h, vignette);
    }

    /// <summary>A lane: a sandy road with darker verges, a soft shadow and scattered pebbles; a dashed line marks the middle of the field.</summary>
    public static void Road(SKCanvas c, float w, float h, float margin)
    {
        // The margin is taken off the top and bottom only; the road runs the full width of the
        // picture.
        var road = new SKRect(0, margin, w, h - margin);
        // Save and Restore confine the downward shift to the shadow; without them the road itself
        // would be drawn off its place.
        using (var shadow = Ink.Shadow(margin * 0.5f)) { c.Save(); c.Translate(0, margin * 0.45f); c.DrawRoundRect(road, 0.3f, 0.3f, shadow); c.Restore(); }
        using (var verge = Ink.Fill(TDColors.RoadEdge)) c.DrawRoundRect(road, 0.3f, 0.3f, verge);
        // The sand is inset by 0.1 above and 0.12 below but not at the ends, so the verge shows as
        // two long strips, slightly thicker at the bottom.
        var inner = new SKRect(road.Left, road.Top + 0.1f, road.Right, road.Bottom - 0.12f);
        using (var fill = Ink.Linear(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom), TDColors.Road, TDColors.RoadDeep))
            c.DrawRoundRect(inner, 0.25f, 0.25f, fill);
        var random = new Random(7);
        using (var pebble = Ink.Fill(TDColors.Pebble))
        using (var dark = Ink.Fill(TDColors.RoadEdge.WithAlpha(0.35f)))
        {
            for (int i = 0; i < (int)(w * 2.2f); i++)
            {
                // Centres keep 0.15 away from the sand's top and bottom while the largest pebble
                // is 0.08 in half-height, so none touches the verge. This needs an inner height
                // above 0.3; below that the range turns negative.
                float x = (float)random.NextDouble() * w, y = inner.Top + 0.15f + (float)random.NextDouble() * (inner.Height - 0.3f);
                float r = 0.03f + (float)random.NextDouble() * 0.05f;
                c.DrawOval(new SKRect(x - r * 1.4f, y - r, x + r * 1.4f, y + r), i % 3 == 0 ? dark : pebble);
            }
        }
        using var dashed = Ink.Stroke(Color.White.WithAlpha(0.55f), 0.07f, SKStrokeCap.Round);
        // Round caps add half the stroke width, 0.035, to both ends of a dash, so 0.22 on and 0.2
        // off appear as 0.29 and 0.13. A wider stroke would close the gaps.
        dashed.PathEffect = SKPathEffect.CreateDash(new[] { 0.22f, 0.2f }, 0);
        c.DrawLine(w / 2, inner.Top + 0.12f, w / 2, inner.Bottom - 0.12f, dashed);
    }

    /// <summary>A side's tower at a lane's end: stone walls with battlements, a roof band and a flag in the side's colour, and a dark gate.</summary>
    public static void Tower(SKCanvas c, float w, float h, float margin, bool isPlayerOne)
    {
        var colour = Palette.PlayerColor(isPlayerOne);
        // The 0.55 above the battlements is the space for the flag and its pole, so the picture
        // must be taller than the walls by that much.
        float left = margin, right = w - margin, top = margin + 0.55f, bottom = h - margin;
        var body = new SKRect(left, top + 0.25f, right, bottom);
        using (var shadow = Ink.Shadow(margin * 0.5f)) { c.Save(); c.Translate(margin * 0.3f, margin * 0.45f); c.DrawRoundRect(body, 0.12f, 0.12f, shadow); c.Restore(); }
        using (var stone = Ink.Linear(new SKPoint(left, 0), new SKPoint(right, 0), TDColors.Stone, TDColors.StoneDeep)) c.DrawRoundRect(body, 0.12f, 0.12f, stone);
        using (var joints = Ink.Stroke(TDColors.StoneDeep.WithAlpha(0.6f), 0.03f))
        {
            // The first joint lies at top + 0.6, just under the roof band that ends at top + 0.55;
            // the loop stops 0.1 short of the foot.
            for (float y = body.Top + 0.35f; y < body.Bottom - 0.1f; y += 0.32f)
                c.DrawLine(body.Left + 0.05f, y, body.Right - 0.05f, y, joints);
        }
        float merlon = (right - left) / 5f;
        // The width is cut into five slots and only 0, 2 and 4 are filled, leaving two gaps. The
        // blocks reach down to top + 0.4, past the wall's upper edge at top + 0.25, and the band
        // drawn next hides their lower ends.
        using (var cap = Ink.Fill(TDColors.Stone))
            for (int i = 0; i < 5; i += 2) c.DrawRoundRect(new SKRect(left + i * merlon, top, left + (i + 1) * merlon, top + 0.4f), 0.05f, 0.05f, cap);
        using (var band = Ink.Fill(colour)) c.DrawRect(new SKRect(left, top + 0.3f, right, top + 0.55f), band);
        float doorW = (right - left) * 0.5f, doorTop = bottom - (bottom - top) * 0.42f;
        var door = new SKRect(w / 2 - doorW / 2, doorTop, w / 2 + doorW / 2, bottom);
        using (var doorPaint = Ink.Fill(TDColors.Door))
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(door.Left, door.Bottom);
            builder.LineTo(door.Left, door.Top + doorW / 2);
            // Half a circle from the left side over the top to the right, in a square as wide as
            // the door. The straight sides stop at doorW / 2 below the door's top so that they
            // meet it.
            builder.ArcTo(new SKRect(door.Left, door.Top, door.Right, door.Top + doorW), 180, 180, false);
            builder.LineTo(door.Right, door.Bottom);
            builder.Close();
            using var path = builder.Detach();
            c.DrawPath(path, doorPaint);
        }
        // The slit ends at top + 1.05 and the door starts 58 percent of the way down from top to
        // bottom, so the two stay apart only when that height exceeds about 1.81.
        using (var window = Ink.Fill(Palette.Ink.WithAlpha(0.75f))) c.DrawRoundRect(new SKRect(w / 2 - 0.07f, top + 0.75f, w / 2 + 0.07f, top + 1.05f), 0.07f, 0.07f, window);
        float poleX = w / 2;
        using (var pole = Ink.Stroke(TDColors.Door, 0.05f)) c.DrawLine(poleX, margin, poleX, top + 0.05f, pole);
        using (var flag = Ink.Fill(colour))
        {
            using var builder = new SKPathBuilder();
            // The flag points toward the enemy base: right for player 1, left for player 2.
            float dir = isPlayerOne ? 1f : -1f;
            builder.MoveTo(poleX, margin);
            builder.LineTo(poleX + dir * 0.5f, margin + 0.14f);
            builder.LineTo(poleX, margin + 0.3f);
            builder.Close();
            using var path = builder.Detach();
            c.DrawPath(path, flag);
        }
    }

    /// <summary>A marker plate: a white rounded square (tinted in play).</summary>
    public static void Plate(SKCanvas c, float size, float margin)
    {
        // The rounded square is inset on all four sides, and the blurred shadow, shifted down by
        // 0.35 of the margin, spreads into that border.
        var r = new SKRect(margin, margin, size - margin, size - margin);
        using (var shadow = Ink.Shadow(margin * 0.4f, Color.Black.WithAlpha(0.25f))) { c.Save(); c.Translate(0, margin * 0.35f); c.DrawRoundRect(r, 0.16f, 0.16f, shadow); c.Restore(); }
        using var fill = Ink.Fill(Color.White);
        c.DrawRoundRect(r, 0.16f, 0.16f, fill);
    }

    /// <summary>A marker sign: a white double chevron pointing right (tinted in play, mirrored for player 2).</summary>
    public static void Chevron(SKCanvas c, float size)
    {
        using var stroke = Ink.Stroke(Color.White, size * 0.16f, SKStrokeCap.Round);
        stroke.StrokeJoin = SKStrokeJoin.Round;
        for (int i = 0; i < 2; i++)
        {
            // The two signs start at 0.28 and 0.54 of the size and have their tips at 0.48 and
            // 0.74. The paths stay open, since closing them would add a back edge and turn them
            // into triangles.
            float x = size * (0.28f + i * 0.26f);
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, size * 0.22f);
            builder.LineTo(x + size * 0.2f, size * 0.5f);
            builder.LineTo(x, size * 0.78f);
            using var path = builder.Detach();
            c.DrawPath(path, stroke);
        }
    }

    /// <summary>
    /// A unit facing right: a round body in the side's colour on two feet, big eyes, and the gear of its kind (0 a
    /// headband and dagger, 1 a round shield, 2 a helmet with a plume and a big shield); stronger kinds are bigger.
    /// </summary>
    public static void Unit(SKCanvas c, float size, float margin, int kind, bool isPlayerOne)
    {
        var colour = Palette.PlayerColor(isPlayerOne);
        var dark = Palette.PlayerDark(isPlayerOne);
        float r = TDArt.BodyRadius(kind);
        // The centre is measured up from the ground line at size - margin, so units of different
        // radius stand at the same height and grow upward. The feet end at cy + 1.08r, which is
        // 0.04r above that line.
        float cx = size / 2 - r * 0.05f, cy = size - margin - r * 1.12f;
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawOval(new SKRect(cx - r * 0.9f, size - margin - r * 0.22f, cx + r * 0.9f, size - margin + r * 0.08f), shadow);
        using (var feet = Ink.Fill(dark))
        {
            // The feet go down before the body so that the body's lower edge covers their tops.
            c.DrawOval(new SKRect(cx - r * 0.7f, cy + r * 0.75f, cx - r * 0.1f, cy + r * 1.08f), feet);
            c.DrawOval(new SKRect(cx + r * 0.15f, cy + r * 0.75f, cx + r * 0.75f, cy + r * 1.08f), feet);
        }
        // The gradient's centre sits up and to the left of the body's, which puts the highlight
        // there and the darker tone at the lower right.
        using (var body = Ink.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f, Ink.Lighter(colour, 0.3f), Ink.Darker(colour, 0.12f)))
            c.DrawCircle(cx, cy, r, body);
        using (var belly = Ink.Fill(Color.White.WithAlpha(0.22f))) c.DrawOval(new SKRect(cx - r * 0.45f, cy + r * 0.05f, cx + r * 0.45f, cy + r * 0.75f), belly);
        if (kind == 0)
        {
            using var band = Ink.Stroke(Palette.Sun, r * 0.2f, SKStrokeCap.Butt);
            // Angles run clockwise from the right, so 200 plus a sweep of 140 passes over the
            // crown and ends at 340. It is drawn before the eyes, which therefore stay on top.
            c.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 200, 140, false, band);
        }
        Eyes(c, cx + r * 0.3f, cy - r * 0.18f, r);
        if (kind == 0) Dagger(c, cx + r * 0.95f, cy + r * 0.25f, r);
        // The gear follows the eyes so that it lies in front of the body. A kind above 2 would get
        // the large shield but no helmet.
        if (kind >= 1) Shield(c, cx + r * 0.8f, cy + r * 0.3f, r * (kind == 1 ? 0.5f : 0.62f), colour);
        if (kind == 2) Helmet(c, cx, cy, r, colour);
    }

    /// <summary>
    /// Takes the midpoint between the eyes and the body's radius. The whites are centred 0.21r to
    /// either side, leaving a gap of 0.1r, and the pupils are moved 0.06r right, just touching the
    /// white's edge, so the unit looks ahead.
    /// </summary>
    private static void Eyes(SKCanvas c, float x, float y, float r)
    {
        using var white = Ink.Fill(Color.White);
        using var pupil = Ink.Fill(Palette.Ink);
        for (int i = 0; i < 2; i++)
        {
            float ex = x + (i - 0.5f) * r * 0.42f;
            c.DrawOval(new SKRect(ex - r * 0.16f, y - r * 0.22f, ex + r * 0.16f, y + r * 0.22f), white);
            c.DrawCircle(ex + r * 0.06f, y + r * 0.02f, r * 0.1f, pupil);
        }
    }

    /// <summary>
    /// The anchor is near the blade's base: the tip reaches 0.62r to the right of it and the grip
    /// 0.3r to the left. From Unit's anchor that puts the tip 1.57r from the body's centre, which
    /// the picture must have room for.
    /// </summary>
    private static void Dagger(SKCanvas c, float x, float y, float r)
    {
        using var blade = Ink.Fill(TDColors.Steel);
        using var builder = new SKPathBuilder();
        builder.MoveTo(x - r * 0.1f, y - r * 0.06f);
        builder.LineTo(x + r * 0.5f, y - r * 0.02f);
        builder.LineTo(x + r * 0.62f, y + r * 0.04f);
        builder.LineTo(x - r * 0.1f, y + r * 0.1f);
        builder.Close();
        using var path = builder.Detach();
        c.DrawPath(path, blade);
        using var grip = Ink.Stroke(TDColors.Wood, r * 0.12f);
        c.DrawLine(x - r * 0.3f, y + r * 0.02f, x - r * 0.1f, y + r * 0.02f, grip);
        using var guard = Ink.Stroke(Palette.Sun, r * 0.08f);
        // Drawn last to cover the seam where blade and grip meet.
        c.DrawLine(x - r * 0.1f, y - r * 0.14f, x - r * 0.1f, y + r * 0.18f, guard);
    }

    /// <summary>
    /// Here r is half the shield's height, not the body's radius; Unit passes 0.5 or 0.62 of the
    /// latter. The face is 0.14r smaller than the rim on all sides, leaving an even steel edge
    /// around it.
    /// </summary>
    private static void Shield(SKCanvas c, float x, float y, float r, Color colour)
    {
        using (var rim = Ink.Fill(TDColors.SteelDeep)) c.DrawOval(new SKRect(x - r * 0.7f, y - r, x + r * 0.7f, y + r), rim);
        using (var face = Ink.Linear(new SKPoint(x - r, y - r), new SKPoint(x + r, y + r), TDColors.Steel, Ink.Darker(TDColors.Steel, 0.1f)))
            c.DrawOval(new SKRect(x - r * 0.56f, y - r * 0.86f, x + r * 0.56f, y + r * 0.86f), face);
        using var emblem = Ink.Fill(colour);
        c.DrawOval(new SKRect(x - r * 0.22f, y - r * 0.34f, x + r * 0.22f, y + r * 0.34f), emblem);
    }

    /// <summary>
    /// Relies on the eyes being drawn already: the brim's lower edge is at cy - 0.24r while the
    /// whites begin at cy - 0.4r, so the helmet covers their tops and they peer out from under it.
    /// </summary>
    private static void Helmet(SKCanvas c, float cx, float cy, float r, Color colour)
    {
        var dome = new SKRect(cx - r * 1.02f, cy - r * 1.08f, cx + r * 1.02f, cy + r * 0.5f);
        using (var steel = Ink.Linear(new SKPoint(cx, dome.Top), new SKPoint(cx, dome.Bottom), TDColors.Steel, TDColors.SteelDeep))
            c.DrawArc(dome, 180, 180, true, steel);
        using (var brim = Ink.Stroke(TDColors.SteelDeep, r * 0.12f, SKStrokeCap.Round)) c.DrawLine(cx - r * 1.0f, cy - r * 0.3f, cx + r * 1.0f, cy - r * 0.3f, brim);
        using var plume = Ink.Fill(Palette.Sun);
        using var builder = new SKPathBuilder();
        builder.MoveTo(cx - r * 0.1f, dome.Top + r * 0.05f);
        // The plume sweeps left, behind a unit that faces right, and rises about 0.19r above the
        // dome. The stud drawn at the end covers its root.
        builder.QuadTo(cx - r * 0.9f, dome.Top - r * 0.5f, cx - r * 1.1f, dome.Top + r * 0.2f);
        builder.QuadTo(cx - r * 0.6f, dome.Top - r * 0.1f, cx + r * 0.1f, dome.Top + r * 0.15f);
        builder.Close();
        using var path = builder.Detach();
        c.DrawPath(path, plume);
        using var stud = Ink.Fill(colour);
        c.DrawCircle(cx, dome.Top + r * 0.12f, r * 0.1f, stud);
    }

    /// <summary>A white rounded bar (a life bar's fill, tinted).</summary>
    public static void Pill(SKCanvas c, float w, float h)
    {
        using var fill = Ink.Fill(Color.White);
        // A corner radius of half the height turns both ends into semicircles; the bar fills the
        // picture to its edges.
        c.DrawRoundRect(new SKRect(0, 0, w, h), h / 2, h / 2, fill);
    }

    /// <summary>A heart, for the life display.</summary>
    public static void Heart(SKCanvas c, float size)
    {
        float s = size;
        using var builder = new SKPathBuilder();
        // The outline starts at the bottom point, climbs the left lobe to the notch at 0.28 and
        // returns down the right. The last two curves mirror the first two about x = 0.5, so a
        // change on one side needs its twin on the other.
        builder.MoveTo(s * 0.5f, s * 0.9f);
        builder.CubicTo(s * 0.05f, s * 0.6f, s * 0.02f, s * 0.3f, s * 0.22f, s * 0.16f);
        builder.CubicTo(s * 0.36f, s * 0.07f, s * 0.48f, s * 0.16f, s * 0.5f, s * 0.28f);
        builder.CubicTo(s * 0.52f, s * 0.16f, s * 0.64f, s * 0.07f, s * 0.78f, s * 0.16f);
        builder.CubicTo(s * 0.98f, s * 0.3f, s * 0.95f, s * 0.6f, s * 0.5f, s * 0.9f);
        builder.Close();
        using var path = builder.Detach();
        // One path serves both the shifted shadow and the fill; Restore brings the canvas back so
        // the fill lands at its own place.
        using (var shadow = Ink.Shadow(s * 0.04f)) { c.Save(); c.Translate(0, s * 0.04f); c.DrawPath(path, shadow); c.Restore(); }
        using (var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, s), Ink.Lighter(TDColors.Heart, 0.2f), Ink.Darker(TDColors.Heart, 0.1f))) c.DrawPath(path, fill);
        using var shine = Ink.Fill(Color.White.WithAlpha(0.5f));
        c.DrawOval(new SKRect(s * 0.2f, s * 0.22f, s * 0.36f, s * 0.34f), shine);
    }

    /// <summary>A sword pointing up and to the right, for the damage on the gauge.</summary>
    public static void Sword(SKCanvas c, float size)
    {
        float s = size;
        c.Save();
        // The sword is laid out upright and turned clockwise about the picture's centre. Its tip,
        // 0.48s above the centre, lands near 0.84s across and 0.16s down, and the hilt falls in
        // the opposite corner.
        c.RotateDegrees(45, s / 2, s / 2);
        using (var blade = Ink.Fill(Color.White))
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(s * 0.5f, s * 0.02f);
            builder.LineTo(s * 0.61f, s * 0.16f);
            builder.LineTo(s * 0.61f, s * 0.64f);
            builder.LineTo(s * 0.39f, s * 0.64f);
            builder.LineTo(s * 0.39f, s * 0.16f);
            builder.Close();
            using var path = builder.Detach();
            c.DrawPath(path, blade);
        }
        // The guard starts at 0.62s, above the blade's end at 0.64s, and the grip overlaps the
        // guard in the same way, so no gaps show between the parts.
        using (var guard = Ink.Fill(Palette.Sun)) c.DrawRoundRect(new SKRect(s * 0.2f, s * 0.62f, s * 0.8f, s * 0.74f), s * 0.06f, s * 0.06f, guard);
        using (var grip = Ink.Fill(Palette.Sun)) c.DrawRoundRect(new SKRect(s * 0.43f, s * 0.72f, s * 0.57f, s * 0.92f), s * 0.05f, s * 0.05f, grip);
        using (var pommel = Ink.Fill(Palette.Sun)) c.DrawCircle(s * 0.5f, s * 0.94f, s * 0.07f, pommel);
        // Undoes the rotation, so whatever the caller draws next on this canvas is not turned.
        c.Restore();
    }
}
