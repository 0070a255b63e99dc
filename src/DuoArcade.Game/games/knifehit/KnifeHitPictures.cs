/*
 * Paints the room, the target, its shadow and the knives onto canvases that KnifeHitArt supplies.
 * Each method works from back to front, so the order of its blocks decides what covers what. Sizes
 * within a piece are mostly fractions of its radius, length or height, so it keeps its proportions
 * when those change. Table and knife sit inside a margin that leaves room for their shadows.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.KnifeHit;

/// <summary>How the Knife hit pieces look, drawn in world units (y down inside each picture).</summary>
public static class KnifeHitPictures
{
    /// <summary>The room: a dusky wall with a spotlight on the target and each thrower's corner lit in their colour.</summary>
    public static void Room(SKCanvas c, float w, float h)
    {
        // The opaque base must come first, since the later layers of the room are translucent and
        // only tint it.
        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), KnifeHitColors.Room, KnifeHitColors.RoomDeep)) c.DrawRect(0, 0, w, h, bg);
        using (var planks = Ink.Stroke(Color.Black.WithAlpha(0.12f), 0.05f))
            for (float y = 1.1f; y < h; y += 1.1f) c.DrawLine(0, y, w, y, planks);
        // The light fades to the same colour at zero alpha, at 0.55 of the height from the centre,
        // so covering the whole rectangle leaves no visible border.
        using (var spot = Ink.Radial(new SKPoint(w / 2, h / 2), h * 0.55f, KnifeHitColors.Spot.WithAlpha(0.9f), KnifeHitColors.Spot.WithAlpha(0f)))
            c.DrawRect(0, 0, w, h, spot);
        foreach (bool isPlayerOne in new[] { true, false })
        {
            // The glow is centred on the screen edge itself, so only its inner half falls inside
            // the picture.
            float x = isPlayerOne ? 0 : w;
            using var glow = Ink.Radial(new SKPoint(x, h / 2), h * 0.5f, Palette.PlayerColor(isPlayerOne).WithAlpha(0.32f), Palette.PlayerColor(isPlayerOne).WithAlpha(0f));
            c.DrawRect(0, 0, w, h, glow);
            using var rail = Ink.Fill(Palette.PlayerColor(isPlayerOne).WithAlpha(0.55f));
            // The rail is 0.12 wide and 2.6 tall, 0.18 from the edge; the right one mirrors the
            // left, from w - 0.3 to w - 0.18.
            c.DrawRoundRect(new SKRect(isPlayerOne ? 0.18f : w - 0.3f, h / 2 - 1.3f, isPlayerOne ? 0.3f : w - 0.18f, h / 2 + 1.3f), 0.06f, 0.06f, rail);
        }
        // Drawn last so it darkens the glows and rails too. The side edges lie at half the width,
        // inside the radius of 0.7, so they get less than the full 0.3 black.
        using (var vignette = Ink.Radial(new SKPoint(w / 2, h / 2), w * 0.7f, Color.Clear, Color.Black.WithAlpha(0.3f))) c.DrawRect(0, 0, w, h, vignette);
    }

    /// <summary>The target: a slice of a log, bark round the rim, growth rings, a knot and cracks so its turning shows.</summary>
    public static void Table(SKCanvas c, float size, float radius)
    {
        float cx = size / 2, cy = size / 2;
        // Flat fills: a turning picture whose flat areas stay the same pixels keeps the preview clip small.
        using (var bark = Ink.Fill(KnifeHitColors.Bark)) c.DrawCircle(cx, cy, radius, bark);
        using (var notches = Ink.Stroke(KnifeHitColors.BarkDeep, radius * 0.03f))
            for (int i = 0; i < 16; i++)
            {
                // Sixteen steps of 22.5 degrees, each pushed on by 0, 4 or 8 degrees in turn (0.07
                // radians is about 4). The uneven gaps make the turning visible, and the push
                // stays below one step, so notches keep their order.
                float a = i * MathF.PI * 2 / 16 + (i % 3) * 0.07f;
                // The notches stay outside 0.9 of the radius, where the sapwood disc drawn next
                // would cover them.
                float r1 = radius * 0.93f, r2 = radius * 0.99f;
                c.DrawLine(cx + MathF.Cos(a) * r1, cy + MathF.Sin(a) * r1, cx + MathF.Cos(a) * r2, cy + MathF.Sin(a) * r2, notches);
            }
        // The details below are fractions of this wood radius, 1.53 for a table radius of 1.7, so
        // they stay off the bark.
        float wood = radius * 0.9f;
        using (var sapwood = Ink.Fill(KnifeHitColors.WoodDeep)) c.DrawCircle(cx, cy, wood, sapwood);
        using (var heartwood = Ink.Fill(KnifeHitColors.Wood)) c.DrawCircle(cx, cy, wood * 0.82f, heartwood);
        using (var ring = Ink.Stroke(KnifeHitColors.Ring.WithAlpha(0.55f), radius * 0.022f))
            foreach (float f in new[] { 0.2f, 0.4f, 0.62f })
                c.DrawCircle(cx, cy, wood * f, ring);
        using (var crack = Ink.Stroke(KnifeHitColors.Bark.WithAlpha(0.75f), radius * 0.03f))
        {
            // The first two lines share an end point and form one bent crack; the third is a
            // separate crack on the opposite side.
            c.DrawLine(cx + wood * 0.18f, cy - wood * 0.1f, cx + wood * 0.55f, cy - wood * 0.42f, crack);
            c.DrawLine(cx + wood * 0.55f, cy - wood * 0.42f, cx + wood * 0.86f, cy - wood * 0.45f, crack);
            c.DrawLine(cx - wood * 0.3f, cy + wood * 0.2f, cx - wood * 0.7f, cy + wood * 0.5f, crack);
        }
        // The gradient's radius of 0.14 just exceeds the oval's half width of 0.13, so the fade
        // spans the whole knot.
        using (var knot = Ink.Radial(new SKPoint(cx - wood * 0.42f, cy - wood * 0.38f), wood * 0.14f, KnifeHitColors.Bark, KnifeHitColors.Ring.WithAlpha(0.4f)))
            c.DrawOval(new SKRect(cx - wood * 0.55f, cy - wood * 0.47f, cx - wood * 0.29f, cy - wood * 0.29f), knot);
        using (var heart = Ink.Fill(KnifeHitColors.Ring)) c.DrawCircle(cx, cy, wood * 0.07f, heart);
    }

    /// <summary>The soft shadow the target casts on the wall; it stays put while the target turns.</summary>
    public static void TableShadow(SKCanvas c, float size, float radius)
    {
        using var shadow = Ink.Shadow(radius * 0.08f);
        // The offset to the right and down is part of this picture, which is separate from the
        // table's so that it need not turn with it.
        c.DrawCircle(size / 2 + radius * 0.04f, size / 2 + radius * 0.07f, radius, shadow);
    }

    /// <summary>
    /// A knife lying along x with its tip at the left: a steel blade with a bright edge, a dark guard and a handle in the
    /// player's colour with two rivets, on a soft shadow.
    /// </summary>
    public static void Knife(SKCanvas c, float length, float height, float margin, bool isPlayerOne)
    {
        // The knife spans x0 to x1 around the centre line cy: with length 1.8, height 0.38 and
        // margin 0.12 that is 0.12 to 1.92 around 0.31.
        float x0 = margin, x1 = length + margin, cy = height / 2 + margin;
        // In the same example the blade ends at 1.2 and the guard at 1.308, where the handle
        // starts.
        float bladeEnd = x0 + length * 0.6f, guardEnd = bladeEnd + length * 0.06f;
        float bladeH = height * 0.62f, handleH = height * 0.78f;
        using var blade = new SKPathBuilder();
        // The tip sits a little below the centre line; from it the back curves up while the
        // cutting side drops to a straight lower edge.
        blade.MoveTo(x0, cy + bladeH * 0.15f);
        blade.QuadTo(x0 + length * 0.18f, cy - bladeH * 0.5f, bladeEnd, cy - bladeH * 0.5f);
        blade.LineTo(bladeEnd, cy + bladeH * 0.5f);
        blade.LineTo(x0 + length * 0.12f, cy + bladeH * 0.5f);
        blade.Close();
        using var bladePath = blade.Detach();
        using (var shadow = Ink.Shadow(margin * 0.4f))
        {
            // Save and Restore confine the shift to the shadow; without them every later part
            // would be drawn out of place.
            c.Save();
            c.Translate(margin * 0.25f, margin * 0.4f);
            c.DrawPath(bladePath, shadow);
            c.DrawRoundRect(new SKRect(guardEnd, cy - handleH / 2, x1, cy + handleH / 2), handleH / 2, handleH / 2, shadow);
            c.Restore();
        }
        using (var steel = Ink.Linear(new SKPoint(0, cy - bladeH / 2), new SKPoint(0, cy + bladeH / 2), KnifeHitColors.Steel, KnifeHitColors.SteelDeep))
            c.DrawPath(bladePath, steel);
        // Runs just inside the lower, cutting edge, at 0.42 of the blade height where the outline
        // is at 0.5.
        using (var edge = Ink.Stroke(Color.White.WithAlpha(0.9f), height * 0.05f))
            c.DrawLine(x0 + length * 0.1f, cy + bladeH * 0.42f, bladeEnd - length * 0.02f, cy + bladeH * 0.42f, edge);
        using (var groove = Ink.Stroke(KnifeHitColors.SteelDeep.WithAlpha(0.8f), height * 0.035f))
            c.DrawLine(x0 + length * 0.25f, cy - bladeH * 0.08f, bladeEnd - length * 0.04f, cy - bladeH * 0.08f, groove);
        // The guard takes the full height, which makes it the tallest part, and it covers the
        // blade's square end.
        using (var guard = Ink.Fill(KnifeHitColors.Guard))
            c.DrawRoundRect(new SKRect(bladeEnd, cy - height / 2, guardEnd, cy + height / 2), height * 0.08f, height * 0.08f, guard);
        var colour = Palette.PlayerColor(isPlayerOne);
        var handle = new SKRect(guardEnd, cy - handleH / 2, x1, cy + handleH / 2);
        using (var grip = Ink.Linear(new SKPoint(0, handle.Top), new SKPoint(0, handle.Bottom), Ink.Lighter(colour, 0.25f), Ink.Darker(colour, 0.2f)))
            c.DrawRoundRect(handle, handleH / 2, handleH / 2, grip);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.3f)))
            c.DrawRoundRect(new SKRect(handle.Left + handleH * 0.3f, handle.Top + handleH * 0.14f, handle.Right - handleH * 0.4f, handle.Top + handleH * 0.32f), handleH * 0.1f, handleH * 0.1f, shine);
        using var rivet = Ink.Fill(KnifeHitColors.Steel);
        c.DrawCircle(handle.Left + handle.Width * 0.3f, cy, handleH * 0.13f, rivet);
        c.DrawCircle(handle.Left + handle.Width * 0.7f, cy, handleH * 0.13f, rivet);
    }
}
