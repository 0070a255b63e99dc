/*
 * Paints the Push pieces from shapes and gradients onto a canvas the caller supplies. The public
 * methods keep no state and do not depend on one another, so they can run in any order. Within a
 * method the order of the draw calls is the layering: shadows first, then bodies, then details on
 * top. Lengths are world units, so a stroke of 0.05 is a twentieth of a unit and the caller's
 * canvas must already be scaled to match. Scattered details use fixed random seeds, so a picture
 * of a given size comes out the same every time.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Push;

/// <summary>
/// How the Push pieces look, drawn in world units (y down inside each picture, so the bottom of a character's picture
/// is the way it faces).
/// </summary>
public static class PushPictures
{
    /// <summary>The sky under the floating arena: a soft gradient with drifting clouds.</summary>
    public static void Sky(SKCanvas c, float w, float h)
    {
        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), PushColors.Sky, PushColors.SkyDeep)) c.DrawRect(0, 0, w, h, bg);
        // Each tint is strongest at its outer edge and reaches zero alpha at the middle, so the
        // two halves meet without a visible seam.
        using (var tint1 = Ink.Linear(new SKPoint(0, 0), new SKPoint(w / 2, 0), Palette.Player1.WithAlpha(0.14f), Palette.Player1.WithAlpha(0f)))
            c.DrawRect(0, 0, w / 2, h, tint1);
        using (var tint2 = Ink.Linear(new SKPoint(w, 0), new SKPoint(w / 2, 0), Palette.Player2.WithAlpha(0.14f), Palette.Player2.WithAlpha(0f)))
            c.DrawRect(w / 2, 0, w / 2, h, tint2);
        // The fixed seed repeats the same clouds; adding or reordering NextDouble calls moves all
        // that follow.
        var random = new Random(23);
        using var cloud = Ink.Fill(PushColors.Cloud);
        // One cloud per nine square units: a 16 by 9 sky gets 144 / 9 = 16, and an area below 9
        // gets none.
        int count = (int)(w * h / 9f);
        for (int i = 0; i < count; i++)
        {
            float x = (float)random.NextDouble() * w, y = (float)random.NextDouble() * h;
            float s = 0.5f + (float)random.NextDouble() * 0.7f;
            Cloud(c, x, y, s, cloud);
        }
    }

    /// <summary>
    /// Two puffs overlap a flat oval to make one cloud, with every offset multiplied by s. At s = 1
    /// it is 2.2 wide and reaches from 0.85 above y to 0.32 below it, so a cloud near the border
    /// runs off the picture.
    /// </summary>
    private static void Cloud(SKCanvas c, float x, float y, float s, SKPaint paint)
    {
        c.DrawOval(new SKRect(x - 1.1f * s, y - 0.28f * s, x + 1.1f * s, y + 0.32f * s), paint);
        c.DrawCircle(x - 0.35f * s, y - 0.25f * s, 0.42f * s, paint);
        c.DrawCircle(x + 0.3f * s, y - 0.35f * s, 0.5f * s, paint);
    }

    /// <summary>The arena: a grassy stadium on an earthen cliff, a chalk edge line, a tint of each player's colour on their side.</summary>
    public static void Arena(SKCanvas c, float w, float h, float margin)
    {
        float r = PushArt.ArenaRadius, half = PushArt.ArenaHalfStraight;
        // The centre is measured from the top margin, not from half the height, which leaves the
        // space below for the cliff. PushScene lowers the picture by half of CliffDepth, so moving
        // cy shifts the grass against its ground colliders.
        float cx = w / 2, cy = margin + r;
        // Corners of radius r on a box 2r high make full half circles at both ends. PushScene
        // builds the ground from the same two constants, so the visible edge and the edge a
        // character falls from stay together.
        var top = new SKRect(cx - half - r, cy - r, cx + half + r, cy + r);
        // Shadow and cliff are the grass shape moved down; the grass drawn over them leaves only
        // their lower rim showing.
        using (var shadow = Ink.Shadow(0.25f)) c.DrawRoundRect(Offset(top, 0.15f, PushArt.CliffDepth + 0.1f), r, r, shadow);
        using (var cliff = Ink.Linear(new SKPoint(0, cy), new SKPoint(0, cy + r + PushArt.CliffDepth), PushColors.Cliff, PushColors.CliffDeep))
            c.DrawRoundRect(Offset(top, 0f, PushArt.CliffDepth), r, r, cliff);
        using (var grass = Ink.Radial(new SKPoint(cx, cy - r * 0.3f), r * 2.2f, PushColors.Grass, PushColors.GrassDeep))
            c.DrawRoundRect(top, r, r, grass);
        // The tints and tufts below cover the whole bounding box, and the clip trims them to the
        // rounded ends. Restore must follow, or the clip would stay on the caller's canvas.
        c.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddRoundRect(top, r, r);
            using var path = clip.Detach();
            c.ClipPath(path, antialias: true);
        }
        using (var tint1 = Ink.Fill(Palette.Player1.WithAlpha(0.1f))) c.DrawRect(top.Left, top.Top, cx - top.Left, top.Height, tint1);
        using (var tint2 = Ink.Fill(Palette.Player2.WithAlpha(0.1f))) c.DrawRect(cx, top.Top, top.Right - cx, top.Height, tint2);
        using (var tuft = Ink.Stroke(PushColors.GrassDeep.WithAlpha(0.5f), 0.05f))
        {
            var random = new Random(5);
            for (int i = 0; i < 90; i++)
            {
                float x = top.Left + (float)random.NextDouble() * top.Width, y = top.Top + (float)random.NextDouble() * top.Height;
                // Two strokes rise from one root to form a small V; y grows downwards, so minus
                // 0.14 is up.
                c.DrawLine(x, y, x - 0.06f, y - 0.14f, tuft);
                c.DrawLine(x, y, x + 0.06f, y - 0.14f, tuft);
            }
        }
        c.Restore();
        using (var edge = Ink.Stroke(PushColors.Line, 0.09f))
        {
            var inset = top;
            // A negative inflate shrinks this copy by 0.3 on each side and leaves top unchanged.
            // The corner radius drops by the same 0.3, which keeps the chalk line parallel to the
            // edge.
            inset.Inflate(-0.3f, -0.3f);
            edge.PathEffect = SKPathEffect.CreateDash(new[] { 0.4f, 0.25f }, 0);
            c.DrawRoundRect(inset, r - 0.3f, r - 0.3f, edge);
        }
        using (var centre = Ink.Stroke(PushColors.Line.WithAlpha(0.5f), 0.07f)) c.DrawLine(cx, top.Top + 0.6f, cx, top.Bottom - 0.6f, centre);
    }

    private static SKRect Offset(SKRect r, float dx, float dy) => new(r.Left + dx, r.Top + dy, r.Right + dx, r.Bottom + dy);

    /// <summary>A pusher: a round body in the player's colour with a bumper at the front and two eyes looking ahead.</summary>
    public static void Character(SKCanvas c, float size, float radius, bool isPlayerOne)
    {
        float cx = size / 2, cy = size / 2;
        var colour = Palette.PlayerColor(isPlayerOne);
        using (var shadow = Ink.Shadow(0.08f)) c.DrawCircle(cx + 0.05f, cy + 0.08f, radius, shadow);
        using (var fill = Ink.Radial(new SKPoint(cx - radius * 0.35f, cy - radius * 0.4f), radius * 1.6f, Ink.Lighter(colour, 0.3f), Ink.Darker(colour, 0.15f)))
            c.DrawCircle(cx, cy, radius, fill);
        // Skia measures angles clockwise from the right when y points down, so 35 plus a sweep of
        // 110 ends at 145, centred on 90, the front. The stroke straddles 0.9 of the radius and
        // reaches 1.01.
        using (var bumper = Ink.Stroke(Palette.PlayerDark(isPlayerOne), radius * 0.22f, SKStrokeCap.Round))
            c.DrawArc(new SKRect(cx - radius * 0.9f, cy - radius * 0.9f, cx + radius * 0.9f, cy + radius * 0.9f), 35, 110, false, bumper);
        using (var arrow = Ink.Fill(Palette.Paper.WithAlpha(0.9f)))
        using (var builder = new SKPathBuilder())
        {
            // The arrow lies outside the body, with its tip at 1.4 radii, so size must be at least
            // 2.8 radii to hold it.
            builder.MoveTo(cx - radius * 0.3f, cy + radius * 1.05f);
            builder.LineTo(cx, cy + radius * 1.4f);
            builder.LineTo(cx + radius * 0.3f, cy + radius * 1.05f);
            builder.Close();
            using var path = builder.Detach();
            c.DrawPath(path, arrow);
        }
        using var white = Ink.Fill(Palette.Paper);
        using var pupil = Ink.Fill(Palette.Ink);
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = cx + side * radius * 0.36f, ey = cy + radius * 0.28f;
            c.DrawCircle(ex, ey, radius * 0.22f, white);
            // Shifting the pupil forward makes the eyes look ahead; it stays inside the white
            // because 0.08 + 0.11 is less than 0.22.
            c.DrawCircle(ex, ey + radius * 0.08f, radius * 0.11f, pupil);
        }
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.35f))) c.DrawOval(new SKRect(cx - radius * 0.6f, cy - radius * 0.75f, cx - radius * 0.05f, cy - radius * 0.4f), shine);
    }

    /// <summary>A rock: a rounded grey block with cracks, on a soft shadow.</summary>
    public static void Rock(SKCanvas c, float size, float margin)
    {
        // The margin is the room for the shadow, whose offsets are fractions of it and so grow
        // with it.
        var body = new SKRect(margin, margin, size - margin, size - margin);
        float round = body.Width * 0.28f;
        using (var shadow = Ink.Shadow(margin * 0.4f)) c.DrawRoundRect(Offset(body, margin * 0.3f, margin * 0.45f), round, round, shadow);
        using (var fill = Ink.Linear(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), PushColors.Stone, PushColors.StoneDeep))
            c.DrawRoundRect(body, round, round, fill);
        using (var crack = Ink.Stroke(PushColors.StoneDeep, 0.035f))
        {
            c.DrawLine(body.Left + body.Width * 0.2f, body.Top + body.Height * 0.3f, body.Left + body.Width * 0.4f, body.Top + body.Height * 0.45f, crack);
            c.DrawLine(body.Right - body.Width * 0.25f, body.Bottom - body.Height * 0.2f, body.Right - body.Width * 0.4f, body.Bottom - body.Height * 0.4f, crack);
        }
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.3f)))
            c.DrawRoundRect(new SKRect(body.Left + body.Width * 0.15f, body.Top + body.Height * 0.1f, body.Right - body.Width * 0.15f, body.Top + body.Height * 0.24f), 0.05f, 0.05f, shine);
    }

    /// <summary>A spring lying across its rock: a golden coil with a pad at each end.</summary>
    public static void Spring(SKCanvas c, float w, float h)
    {
        // The coil runs along x because PushGameSprings stretches the x scale and turns that axis
        // towards the kicked character.
        float cy = h / 2, pad = h * 0.28f;
        using (var plate = Ink.Fill(PushColors.CoilDeep))
        {
            c.DrawRoundRect(new SKRect(0, 0, pad, h), pad * 0.4f, pad * 0.4f, plate);
            c.DrawRoundRect(new SKRect(w - pad, 0, w, h), pad * 0.4f, pad * 0.4f, plate);
        }
        using var coil = Ink.Stroke(PushColors.Coil, h * 0.16f);
        int turns = 5;
        // The turns share the length between the pads. With w = 2.56 and h = 1, pad is 0.28 and
        // step 0.4, so the first turn peaks at x = 0.38 and dips at 0.58.
        float step = (w - 2 * pad) / turns;
        using var builder = new SKPathBuilder();
        builder.MoveTo(pad, cy);
        for (int i = 0; i < turns; i++)
        {
            float x = pad + i * step;
            builder.LineTo(x + step * 0.25f, cy - h * 0.32f);
            builder.LineTo(x + step * 0.75f, cy + h * 0.32f);
        }
        // Ends on the centre line at the right pad; the path stays open, since closing it would
        // draw a line back through the coil.
        builder.LineTo(w - pad, cy);
        using var path = builder.Detach();
        c.DrawPath(path, coil);
    }

    /// <summary>A ring of the wave: a thin light circle.</summary>
    public static void Wave(SKCanvas c, float size, float radius)
    {
        // The stroke is centred on the radius, so the ring reaches 0.03 beyond it.
        using var ring = Ink.Stroke(PushColors.Wave, 0.06f);
        c.DrawCircle(size / 2, size / 2, radius, ring);
    }

    /// <summary>The centre mark the waves start from: a cream disc with a star.</summary>
    public static void Mark(SKCanvas c, float size, float radius)
    {
        float cx = size / 2, cy = size / 2;
        using (var disc = Ink.Fill(PushColors.Ring.WithAlpha(0.8f))) c.DrawCircle(cx, cy, radius, disc);
        using (var rim = Ink.Stroke(PushColors.GrassDeep, 0.05f)) c.DrawCircle(cx, cy, radius * 0.8f, rim);
        using var star = Ink.Fill(Palette.Sun);
        using var builder = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting straight up. Even ones are tips at 0.55 of the
            // radius and odd ones notches at 0.24, giving five tips, all inside the rim at 0.8.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? radius * 0.55f : radius * 0.24f;
            if (i == 0) builder.MoveTo(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            else builder.LineTo(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        builder.Close();
        using var path = builder.Detach();
        c.DrawPath(path, star);
    }
}
