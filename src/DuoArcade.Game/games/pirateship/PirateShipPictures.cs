/*
 * Paints the match's pieces onto a canvas the caller supplies, from the sea and shores to cannons,
 * ships, balls and splashes. Each method stands alone: it takes the picture's size, derives its
 * measures as fractions of that, and layers paints from back to front, so the order of the draw
 * calls decides what covers what. Where a margin is passed, it is the empty border that holds the
 * offset shadow and the outer half of outline strokes. No state is kept between calls, and paints
 * and paths are disposed as soon as they are used. Hull outlines share one helper, HullPath.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;
using C = DuoArcade.Game.Games.PirateShip.PirateShipColors;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>How the Pirate ship pieces look from above, drawn in world units (y down inside each picture).</summary>
public static class PirateShipPictures
{
    /// <summary>The open sea: a deep gradient with rows of soft wave crests, the same each time it is drawn.</summary>
    public static void Sea(SKCanvas c, float w, float h)
    {
        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), C.SeaTop, C.SeaBottom)) c.DrawRect(0, 0, w, h, bg);
        using (var glow = Ink.Radial(new SKPoint(w / 2, h * 0.45f), w * 0.6f, Color.White.WithAlpha(0.10f), Color.Clear)) c.DrawRect(0, 0, w, h, glow);
        // The fixed seed repeats the same waves for the same size. Crests draw from one sequence,
        // so a different width changes how many numbers a row uses and shifts the rows below it.
        var random = new Random(22);
        using var wave = Ink.Stroke(C.Wave, 0.07f);
        for (float y = 0.45f; y < h; y += 0.9f)
        {
            // Each row starts up to 1.6 units left of the edge, which staggers the crests and
            // leaves no bare strip at the left side.
            float offset = (float)random.NextDouble() * 1.6f;
            for (float x = -offset; x < w; x += 1.6f + (float)random.NextDouble() * 0.8f)
            {
                // A crest is at most 0.75 wide and the step at least 1.6, so neighbours in a row
                // stay 0.85 or more apart.
                float span = 0.45f + (float)random.NextDouble() * 0.3f;
                // With y down, 200 to 340 degrees runs over the top of the oval, so only a low
                // hump is drawn.
                c.DrawArc(new SKRect(x, y, x + span, y + span * 0.45f), 200, 140, false, wave);
            }
        }
    }

    /// <summary>A sandy shore along one side edge with a foam line on its water side.</summary>
    public static void Shore(SKCanvas c, float w, float h, bool isLeft)
    {
        using var path = new SKPathBuilder();
        float land = w * 0.55f;
        // Two sine waves of different pitch move the waterline by at most 0.17 of the width around
        // 0.55, so it stays between 0.38 and 0.72 of the picture.
        float inner(float y) => land + MathF.Sin(y * 1.7f) * w * 0.12f + MathF.Sin(y * 4.1f + 1f) * w * 0.05f;
        // The shape is worked out for a left shore; the right one mirrors each x, so w = 2 turns
        // 0.5 into 1.5.
        float X(float x) => isLeft ? x : w - x;
        path.MoveTo(X(0), 0);
        // The extra 0.01 absorbs rounding from adding 0.1 repeatedly, which could otherwise skip
        // the last point at the bottom edge.
        for (float y = 0; y <= h + 0.01f; y += 0.1f) path.LineTo(X(inner(y)), y);
        path.LineTo(X(0), h);
        path.Close();
        using var shape = path.Detach();
        using (var foam = Ink.Stroke(C.Foam, w * 0.16f)) c.DrawPath(shape, foam);
        using (var sand = Ink.Linear(new SKPoint(X(0), 0), new SKPoint(X(land), 0), C.SandDeep, C.Sand)) c.DrawPath(shape, sand);
        // Different seeds keep the two shores from being speckled as mirror images.
        var random = new Random(isLeft ? 3 : 4);
        using var speck = Ink.Fill(C.SandDeep.WithAlpha(0.6f));
        for (int i = 0; i < 40; i++)
            c.DrawCircle(X((float)random.NextDouble() * land * 0.8f), (float)random.NextDouble() * h, 0.03f + (float)random.NextDouble() * 0.03f, speck);
    }

    /// <summary>The round stone fort a cannon stands on, ringed in its player's colour.</summary>
    public static void Fort(SKCanvas c, float size, float margin, bool isPlayerOne)
    {
        // The radius stops short of the picture's edge by the margin, because the shadow is
        // shifted right and down and needs that room.
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.25f, cy + margin * 0.4f, r, shadow);
        using (var stone = Ink.Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.4f, Ink.Lighter(C.Stone, 0.25f), C.StoneDark)) c.DrawCircle(cx, cy, r, stone);
        using (var joints = Ink.Stroke(C.StoneDark.WithAlpha(0.8f), r * 0.04f))
        {
            for (int i = 0; i < 12; i++)
            {
                // Twelve joints, one every 30 degrees, cross only the outer band from 0.72 of the
                // radius to the rim.
                float a = i * MathF.PI / 6f;
                c.DrawLine(cx + MathF.Cos(a) * r * 0.72f, cy + MathF.Sin(a) * r * 0.72f, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, joints);
            }
        }
        // The ring covers 0.65 to 0.79 of the radius and so hides the inner ends of the joints;
        // the floor stops at 0.62, leaving a thin line of stone between them.
        using (var ring = Ink.Stroke(Palette.PlayerColor(isPlayerOne), r * 0.14f)) c.DrawCircle(cx, cy, r * 0.72f, ring);
        using (var floor = Ink.Fill(Ink.Lighter(C.Stone, 0.35f))) c.DrawCircle(cx, cy, r * 0.62f, floor);
    }

    /// <summary>The turret disc in the player's colour, with a highlight; the barrel turns with it.</summary>
    public static void Turret(SKCanvas c, float size, float margin, bool isPlayerOne)
    {
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        var colour = Palette.PlayerColor(isPlayerOne);
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.2f, cy + margin * 0.35f, r, shadow);
        using (var fill = Ink.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.35f), r * 1.5f, Ink.Lighter(colour, 0.3f), Palette.PlayerDark(isPlayerOne))) c.DrawCircle(cx, cy, r, fill);
        // Centred at 0.95 of the radius and 0.1 wide, the rim ends exactly on the disc's edge
        // instead of widening it.
        using (var rim = Ink.Stroke(Palette.PlayerDark(isPlayerOne), r * 0.1f)) c.DrawCircle(cx, cy, r * 0.95f, rim);
        using (var bolt = Ink.Fill(Color.White.WithAlpha(0.8f))) c.DrawCircle(cx, cy, r * 0.2f, bolt);
    }

    /// <summary>The iron barrel, pointing right from its left end, with a band in the player's colour near the muzzle.</summary>
    public static void Barrel(SKCanvas c, float w, float h, float margin, bool isPlayerOne)
    {
        // The body is a further 8% of the height thinner at top and bottom than the muzzle below,
        // which makes the muzzle stand out as a lip.
        var body = new SKRect(margin, margin + h * 0.08f, w - margin, h - margin - h * 0.08f);
        float r = body.Height * 0.4f;
        // Save and Restore confine the shift to the shadow; without Restore the iron and all later
        // layers would move with it.
        using (var shadow = Ink.Shadow(margin * 0.5f)) { c.Save(); c.Translate(margin * 0.2f, margin * 0.35f); c.DrawRoundRect(body, r, r, shadow); c.Restore(); }
        using (var iron = Ink.Linear(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), Ink.Lighter(C.Iron, 0.35f), C.Iron)) c.DrawRoundRect(body, r, r, iron);
        var muzzle = new SKRect(body.Right - body.Height * 0.45f, margin, body.Right, h - margin);
        using (var lip = Ink.Fill(Ink.Lighter(C.Iron, 0.15f))) c.DrawRoundRect(muzzle, r * 0.6f, r * 0.6f, lip);
        // The band is measured back from the muzzle end, 32% to 42% of the body's length, so it
        // stays near the muzzle if the barrel is resized.
        using (var band = Ink.Fill(Palette.PlayerColor(isPlayerOne))) c.DrawRect(new SKRect(body.Right - body.Width * 0.42f, body.Top, body.Right - body.Width * 0.32f, body.Bottom), band);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.28f))) c.DrawRoundRect(new SKRect(body.Left + r, body.Top + body.Height * 0.15f, body.Right - r, body.Top + body.Height * 0.35f), r * 0.2f, r * 0.2f, shine);
    }

    /// <summary>A pennant on a pole in the fleet's colour: the flag the fort's own ships fly.</summary>
    public static void Pennant(SKCanvas c, float w, float h, bool isPlayerOnesFleet, bool pointsRight)
    {
        // Pole and tip swap sides with the direction: 0.12 and 0.95 of the width when pointing
        // right, 0.88 and 0.05 when pointing left. The curves between them use the midpoint, so
        // one path serves both.
        float pole = pointsRight ? w * 0.12f : w * 0.88f;
        using (var stick = Ink.Stroke(C.WoodDark, w * 0.07f)) c.DrawLine(pole, h * 0.05f, pole, h * 0.95f, stick);
        float tip = pointsRight ? w * 0.95f : w * 0.05f;
        using var flag = new SKPathBuilder();
        flag.MoveTo(pole, h * 0.08f);
        flag.QuadTo((pole + tip) / 2, h * 0.12f, tip, h * 0.3f);
        flag.QuadTo((pole + tip) / 2, h * 0.4f, pole, h * 0.55f);
        flag.Close();
        using var shape = flag.Detach();
        using (var fill = Ink.Fill(C.Fleet(isPlayerOnesFleet))) c.DrawPath(shape, fill);
        using (var edge = Ink.Stroke(C.FleetDark(isPlayerOnesFleet), w * 0.04f)) c.DrawPath(shape, edge);
    }

    /// <summary>The hull from above, bow at the bottom: wooden planks, a deck and the rail, on a soft shadow.</summary>
    public static void Hull(SKCanvas c, float w, float h, float margin, bool isPlayerOnesFleet)
    {
        using var hull = HullPath(w, h, margin);
        using (var shadow = Ink.Shadow(margin * 0.5f)) { c.Save(); c.Translate(margin * 0.3f, margin * 0.4f); c.DrawPath(hull, shadow); c.Restore(); }
        using (var wood = Ink.Linear(new SKPoint(margin, 0), new SKPoint(w - margin, 0), C.WoodDark, C.Wood)) c.DrawPath(hull, wood);
        // The deck is the same outline drawn further in, by 13% of the hull's width, so a wooden
        // border remains all round it.
        using var deck = HullPath(w, h, margin + (w - 2 * margin) * 0.13f);
        using (var boards = Ink.Fill(C.Deck)) c.DrawPath(deck, boards);
        // Three lines at 0.35, 0.5 and 0.65 of the width; they end at 0.8 of the height, before
        // the bow comes to its point.
        using (var plank = Ink.Stroke(C.WoodDark.WithAlpha(0.35f), w * 0.02f))
            for (int i = 1; i < 4; i++) c.DrawLine(w * (0.2f + i * 0.15f), h * 0.14f, w * (0.2f + i * 0.15f), h * 0.8f, plank);
        // The rail is stroked last, over the deck and wood. Half its width falls outside the hull,
        // into the margin.
        using (var rail = Ink.Stroke(C.FleetDark(isPlayerOnesFleet), w * 0.06f)) c.DrawPath(hull, rail);
    }

    /// <summary>A square sail seen from above: a bar across the ship on its yard, bellied towards the bow (down), in the fleet's colour with a light stripe.</summary>
    public static void Sail(SKCanvas c, float w, float h, float margin, bool isPlayerOnesFleet)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(margin, h * 0.5f);
        // A quadratic curve reaches only halfway to its control point: the lower edge sinks from
        // 0.5 to 0.825 of the height and the upper from 0.28 to 0.43, so the cloth stays inside
        // the picture although this control lies below it.
        path.QuadTo(w / 2, h * 1.15f, w - margin, h * 0.5f);
        path.LineTo(w - margin, h * 0.28f);
        path.QuadTo(w / 2, h * 0.58f, margin, h * 0.28f);
        path.Close();
        using var sail = path.Detach();
        using (var shadow = Ink.Shadow(margin * 0.6f)) { c.Save(); c.Translate(margin * 0.3f, margin * 0.6f); c.DrawPath(sail, shadow); c.Restore(); }
        var colour = C.Fleet(isPlayerOnesFleet);
        using (var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), Ink.Lighter(colour, 0.2f), colour)) c.DrawPath(sail, fill);
        using (var stripe = Ink.Stroke(C.Sail.WithAlpha(0.85f), h * 0.08f, SKStrokeCap.Butt))
        {
            c.Save();
            // The stripe is drawn the full height of the picture and the clip trims it to the
            // curved cloth. Restore must come before the edge and yard, as the yard reaches beyond
            // the sail.
            c.ClipPath(sail, antialias: true);
            c.DrawLine(w / 2, 0, w / 2, h, stripe);
            c.Restore();
        }
        using (var edge = Ink.Stroke(C.FleetDark(isPlayerOnesFleet), h * 0.05f)) c.DrawPath(sail, edge);
        using (var yard = Ink.Stroke(C.WoodDark, h * 0.07f)) c.DrawLine(margin * 0.6f, h * 0.26f, w - margin * 0.6f, h * 0.26f, yard);
    }

    /// <summary>The stern flag: a fleet-coloured square with a white skull mark.</summary>
    public static void Flag(SKCanvas c, float w, float h, bool isPlayerOnesFleet)
    {
        var flag = new SKRect(w * 0.1f, h * 0.1f, w * 0.9f, h * 0.9f);
        using (var fill = Ink.Fill(C.FleetDark(isPlayerOnesFleet))) c.DrawRoundRect(flag, w * 0.12f, w * 0.12f, fill);
        using (var mark = Ink.Fill(C.Sail))
        {
            c.DrawCircle(w / 2, h * 0.42f, w * 0.2f, mark);
            c.DrawRect(new SKRect(w * 0.38f, h * 0.5f, w * 0.62f, h * 0.68f), mark);
        }
        // The eyes take the cloth's colour, so they look like holes in the white mark; they must
        // follow it or it would cover them.
        using (var eye = Ink.Fill(C.FleetDark(isPlayerOnesFleet)))
        {
            c.DrawCircle(w * 0.42f, h * 0.42f, w * 0.06f, eye);
            c.DrawCircle(w * 0.58f, h * 0.42f, w * 0.06f, eye);
        }
    }

    /// <summary>The foam a sailing ship leaves: a soft V opening behind it (upwards in the picture).</summary>
    public static void Wake(SKCanvas c, float w, float h)
    {
        using var foam = Ink.Stroke(C.Foam.WithAlpha(0.55f), w * 0.09f);
        // Both arms start at the bottom centre, nearest the ship, and spread towards the top.
        c.DrawLine(w / 2, h * 0.95f, w * 0.12f, h * 0.08f, foam);
        c.DrawLine(w / 2, h * 0.95f, w * 0.88f, h * 0.08f, foam);
        using var trail = Ink.Stroke(C.Foam.WithAlpha(0.3f), w * 0.14f);
        c.DrawLine(w / 2, h * 0.85f, w / 2, h * 0.1f, trail);
    }

    /// <summary>The cannonball: dark iron with a highlight, on a soft shadow.</summary>
    public static void Ball(SKCanvas c, float size, float margin)
    {
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.3f, cy + margin * 0.45f, r, shadow);
        // The gradient's centre lies up and to the left, on the same side as the shine and
        // opposite the shadow, so the light seems to come from one direction.
        using (var fill = Ink.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.35f), r * 1.5f, Ink.Lighter(C.Iron, 0.45f), C.Iron)) c.DrawCircle(cx, cy, r, fill);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.55f))) c.DrawOval(new SKRect(cx - r * 0.55f, cy - r * 0.6f, cx - r * 0.1f, cy - r * 0.3f), shine);
    }

    /// <summary>A ring of foam thrown up where a ship goes down.</summary>
    public static void Splash(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2, r = size * 0.38f;
        using (var ring = Ink.Stroke(C.Foam, size * 0.07f)) c.DrawCircle(cx, cy, r, ring);
        using (var inner = Ink.Stroke(C.Foam.WithAlpha(0.5f), size * 0.04f)) c.DrawCircle(cx, cy, r * 0.62f, inner);
        using var drop = Ink.Fill(C.Foam);
        for (int i = 0; i < 8; i++)
        {
            // Eight drops, 45 degrees apart, begin at 0.3 radians so that none sits exactly on an
            // axis. At 0.47 of the size plus a radius of 0.03 they just touch the picture's edge,
            // so a larger drop would be cut off.
            float a = i * MathF.PI / 4f + 0.3f;
            c.DrawCircle(cx + MathF.Cos(a) * size * 0.47f, cy + MathF.Sin(a) * size * 0.47f, size * 0.03f, drop);
        }
    }

    /// <summary>
    /// The hull outline, square at the stern (top) and pointed at the bow (bottom), shrunk by the
    /// inset. The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath HullPath(float w, float h, float inset)
    {
        using var b = new SKPathBuilder();
        // The ends move in by only 0.8 of the inset while the sides take all of it, and the stern
        // keeps a further 2% of the height free.
        float l = inset, r = w - inset, top = inset * 0.8f + h * 0.02f, bottom = h - inset * 0.8f;
        // The corners take 18% of the hull's width: with w = 1 and an inset of 0.1 the flat stern
        // runs from 0.244 to 0.756.
        b.MoveTo(l + (r - l) * 0.18f, top);
        b.LineTo(r - (r - l) * 0.18f, top);
        b.QuadTo(r, top, r, top + (bottom - top) * 0.18f);
        b.LineTo(r, top + (bottom - top) * 0.55f);
        // The two bow curves meet at the centre from opposite sides, which gives a point rather
        // than a round end.
        b.QuadTo(r, top + (bottom - top) * 0.8f, w / 2, bottom);
        b.QuadTo(l, top + (bottom - top) * 0.8f, l, top + (bottom - top) * 0.55f);
        b.LineTo(l, top + (bottom - top) * 0.18f);
        b.QuadTo(l, top, l + (r - l) * 0.18f, top);
        b.Close();
        return b.Detach();
    }
}
