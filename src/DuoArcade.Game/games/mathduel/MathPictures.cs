/*
 * Paints the quiz board's field, question card, answer tiles and robot face onto a SkiaSharp
 * canvas. Each public method derives its measures from the size it is given, so a picture scales
 * as a whole, and keeps no state between calls. Layers go down back to front, shadow before body
 * before gloss, so the order of the draw calls is part of the result. The private helpers supply
 * the shared pieces, such as shadows, insets and bulbs, and every paint is disposed after use.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.MathDuel;

/// <summary>How the quiz board looks, drawn in the picture's own units (y down).</summary>
public static class MathPictures
{
    /// <summary>
    /// The field: each half in its player's colour with a sunburst behind its board and faint sums, a gold
    /// marquee down the middle with its bulbs lit.
    /// </summary>
    public static void Field(SKCanvas c, float w, float h)
    {
        for (int side = 0; side < 2; side++)
        {
            bool isPlayerOne = side == 0;
            var colour = Palette.PlayerColor(isPlayerOne);
            float left = isPlayerOne ? 0 : w / 2;
            using (var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), Ink.Lighter(colour, 0.12f), Palette.PlayerDark(isPlayerOne)))
                c.DrawRect(left, 0, w / 2, h, fill);
            // The rays reach far beyond one half, so the clip keeps them off the other player's
            // side. Restore must follow, or the second half would be clipped to the first and
            // vanish.
            c.Save();
            c.ClipRect(new SKRect(left, 0, left + w / 2, h));
            Sunburst(c, left + w / 4, h * 0.5f, MathF.Max(w, h));
            Sums(c, left, w / 2, h, side);
            c.Restore();
        }
        // Laid over both halves at once, so the darkening runs from the middle of the whole field
        // and not of each half.
        using (var vignette = Ink.Radial(new SKPoint(w / 2, h / 2), MathF.Max(w, h) * 0.75f, Color.Clear, Color.Black.WithAlpha(0.3f)))
            c.DrawRect(0, 0, w, h, vignette);
        // Comes last so that it covers the seam between the halves and is not dimmed by the
        // vignette.
        Marquee(c, w / 2, h);
    }

    /// <summary>The question card: a night-blue panel in a gold frame, with a row of bulbs along the frame.</summary>
    public static void QuestionCard(SKCanvas c, float w, float h, float margin)
    {
        // The margin is kept free on all sides as room for the shadow, which falls outside the
        // card.
        var outer = new SKRect(margin, margin, w - margin, h - margin);
        float r = outer.Height * 0.3f;
        Shadow(c, outer, r, margin);
        using (var gold = Ink.Linear(new SKPoint(0, outer.Top), new SKPoint(0, outer.Bottom), MathColors.Gold, MathColors.GoldDeep))
            c.DrawRoundRect(outer, r, r, gold);
        var inner = Inset(outer, outer.Height * 0.09f);
        float ri = r * 0.75f;
        using (var panel = Ink.Linear(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom), MathColors.Card, MathColors.CardDeep))
            c.DrawRoundRect(inner, ri, ri, panel);
        using (var gloss = Ink.Fill(Color.White.WithAlpha(0.07f)))
            c.DrawRoundRect(new SKRect(inner.Left + ri * 0.5f, inner.Top + 4, inner.Right - ri * 0.5f, inner.MidY), ri * 0.6f, ri * 0.6f, gloss);
        // The two insets leave 0.18 of the card's height, so a 200 high card has an 18 wide frame
        // band and bulbs of radius 7.92, which just fit inside it.
        float bulb = (outer.Height - inner.Height) * 0.22f;
        // One bulb per seven radii of width: 600 by 200 gives 600 / 55.44, cut to 10. The minimum
        // of four also keeps the division by count - 1 below from hitting zero.
        int count = Math.Max(4, (int)(outer.Width / (bulb * 7)));
        for (int i = 0; i < count; i++)
        {
            // Runs from the end of the left corner's curve to the start of the right one's, so no
            // bulb sits on a rounded corner.
            float x = outer.Left + r + (outer.Width - 2 * r) * i / (count - 1);
            Bulb(c, x, (outer.Top + inner.Top) / 2, bulb);
            Bulb(c, x, (outer.Bottom + inner.Bottom) / 2, bulb);
        }
    }

    /// <summary>An answer tile: a cream key standing on a base in the player's colour.</summary>
    public static void Tile(SKCanvas c, float w, float h, float margin, bool isPlayerOne)
    {
        // The face gives up this height so that the base, the same shape moved down by it, still
        // ends at the margin. With h 200 and margin 10, depth is 12, the face spans 10 to 178 and
        // the base 22 to 190.
        float depth = h * 0.06f;
        var face = new SKRect(margin, margin, w - margin, h - margin - depth);
        var baseRect = face;
        baseRect.Offset(0, depth);
        float r = face.Height * 0.22f;
        Shadow(c, baseRect, r, margin);
        using (var bottom = Ink.Fill(Palette.PlayerDark(isPlayerOne))) c.DrawRoundRect(baseRect, r, r, bottom);
        using (var fill = Ink.Linear(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), MathColors.Tile, MathColors.TileDeep))
            c.DrawRoundRect(face, r, r, fill);
        // A stroke is centred on its outline, so insetting by half its width (0.0175 of 0.035)
        // puts its outer edge exactly on the face's edge.
        using (var rim = Ink.Stroke(Palette.PlayerColor(isPlayerOne), face.Height * 0.035f))
            c.DrawRoundRect(Inset(face, face.Height * 0.0175f), r, r, rim);
        using (var gloss = Ink.Fill(Color.White.WithAlpha(0.6f)))
            c.DrawRoundRect(new SKRect(face.Left + r, face.Top + face.Height * 0.08f, face.Right - r, face.Top + face.Height * 0.2f), r * 0.3f, r * 0.3f, gloss);
    }

    /// <summary>The computer's face in its half while it thinks: a friendly robot head with a thought of three dots.</summary>
    public static void Robot(SKCanvas c, float size, float margin)
    {
        // All parts are placed as fractions of this square, the picture less its margins.
        float s = size - 2 * margin;
        float x0 = margin, y0 = margin;
        var head = new SKRect(x0 + s * 0.18f, y0 + s * 0.3f, x0 + s * 0.82f, y0 + s * 0.86f);
        float r = head.Width * 0.22f;
        Shadow(c, head, r, margin);
        using (var stem = Ink.Stroke(MathColors.Tile, s * 0.035f)) c.DrawLine(head.MidX, head.Top, head.MidX, y0 + s * 0.17f, stem);
        using (var knob = Ink.Fill(MathColors.Gold)) c.DrawCircle(head.MidX, y0 + s * 0.15f, s * 0.05f, knob);
        // The ears overlap the head by 0.02 of the size and are drawn first, so the head hides
        // their inner edges.
        using (var ear = Ink.Fill(Palette.Player2Dark))
        {
            c.DrawRoundRect(new SKRect(head.Left - s * 0.06f, head.MidY - s * 0.1f, head.Left + s * 0.02f, head.MidY + s * 0.1f), s * 0.03f, s * 0.03f, ear);
            c.DrawRoundRect(new SKRect(head.Right - s * 0.02f, head.MidY - s * 0.1f, head.Right + s * 0.06f, head.MidY + s * 0.1f), s * 0.03f, s * 0.03f, ear);
        }
        using (var fill = Ink.Linear(new SKPoint(0, head.Top), new SKPoint(0, head.Bottom), MathColors.Tile, MathColors.TileDeep))
            c.DrawRoundRect(head, r, r, fill);
        var screen = Inset(head, head.Width * 0.1f);
        // Raising only the bottom edge leaves a chin below the glass.
        screen.Bottom -= head.Height * 0.12f;
        using (var glass = Ink.Fill(MathColors.Card)) c.DrawRoundRect(screen, r * 0.6f, r * 0.6f, glass);
        using (var eye = Ink.Fill(Palette.Player2Light))
        {
            c.DrawCircle(screen.Left + screen.Width * 0.3f, screen.MidY - screen.Height * 0.08f, screen.Height * 0.16f, eye);
            c.DrawCircle(screen.Left + screen.Width * 0.7f, screen.MidY - screen.Height * 0.08f, screen.Height * 0.16f, eye);
        }
        // Angles run clockwise from the right because y points down, so 20 to 160 degrees passes
        // through the bottom and curves up at both ends.
        using (var smile = Ink.Stroke(Palette.Player2Light, screen.Height * 0.08f))
            c.DrawArc(new SKRect(screen.MidX - screen.Width * 0.18f, screen.MidY, screen.MidX + screen.Width * 0.18f, screen.Bottom - screen.Height * 0.12f), 20, 140, false, smile);
        using var dot = Ink.Fill(MathColors.Tile);
        // The dots climb to the right and grow: centres at 0.64, 0.75 and 0.86 across, radii 0.03,
        // 0.042 and 0.054 of the size.
        for (int i = 0; i < 3; i++) c.DrawCircle(x0 + s * (0.64f + i * 0.11f), y0 + s * (0.2f - i * 0.05f), s * (0.03f + i * 0.012f), dot);
    }

    private static void Sunburst(SKCanvas c, float cx, float cy, float reach)
    {
        const int Rays = 18;
        using var ray = Ink.Fill(Color.White.WithAlpha(0.055f));
        using var builder = new SKPathBuilder();
        for (int i = 0; i < Rays; i++)
        {
            // Each ray fills the first half of its 20 degree step, leaving a 10 degree gap before
            // the next.
            float a0 = MathF.Tau * i / Rays, a1 = a0 + MathF.Tau / Rays / 2;
            builder.MoveTo(cx, cy);
            builder.LineTo(cx + MathF.Cos(a0) * reach, cy + MathF.Sin(a0) * reach);
            builder.LineTo(cx + MathF.Cos(a1) * reach, cy + MathF.Sin(a1) * reach);
            builder.Close();
        }
        using var path = builder.Detach();
        c.DrawPath(path, ray);
        using var glow = Ink.Radial(new SKPoint(cx, cy), reach * 0.35f, Color.White.WithAlpha(0.14f), Color.Clear);
        c.DrawCircle(cx, cy, reach * 0.35f, glow);
    }

    /// <summary>Faint plus, minus, times and equals signs scattered over a half, the same each time.</summary>
    private static void Sums(SKCanvas c, float left, float w, float h, int seed)
    {
        // A fixed seed repeats the pattern on every redraw, and the side number makes the halves
        // differ. The draws below are taken in sequence, so adding, dropping or reordering one
        // changes all later signs.
        var random = new Random(1729 + seed);
        float size = h * 0.045f;
        using var pen = Ink.Stroke(Color.White.WithAlpha(0.09f), size * 0.22f);
        // Cells are about 4.2 sign sizes wide. A half of 960 by 1080 has size 48.6 and cells of
        // 204, giving 4 columns and 5 rows.
        int columns = Math.Max(3, (int)(w / (size * 4.2f))), rows = Math.Max(3, (int)(h / (size * 4.2f)));
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < columns; col++)
            {
                // The shift is at most 0.3 of a cell either way, so a centre stays between 0.2 and
                // 0.8 of its own cell and neighbours keep apart.
                float x = left + (col + 0.5f + (float)(random.NextDouble() - 0.5) * 0.6f) * w / columns;
                float y = (row + 0.5f + (float)(random.NextDouble() - 0.5) * 0.6f) * h / rows;
                float half = size * (0.35f + (float)random.NextDouble() * 0.25f);
                c.Save();
                // Moving the origin to the sign's centre makes the tilt, up to 15 degrees either
                // way, turn it in place. Restore undoes both before the next cell.
                c.Translate(x, y);
                c.RotateDegrees((float)(random.NextDouble() - 0.5) * 30f);
                switch (random.Next(4))
                {
                    case 0: c.DrawLine(-half, 0, half, 0, pen); c.DrawLine(0, -half, 0, half, pen); break;
                    case 1: c.DrawLine(-half, 0, half, 0, pen); break;
                    case 2: c.DrawLine(-half * 0.75f, -half * 0.75f, half * 0.75f, half * 0.75f, pen); c.DrawLine(-half * 0.75f, half * 0.75f, half * 0.75f, -half * 0.75f, pen); break;
                    default: c.DrawLine(-half, -half * 0.35f, half, -half * 0.35f, pen); c.DrawLine(-half, half * 0.35f, half, half * 0.35f, pen); break;
                }
                c.Restore();
            }
        }
    }

    private static void Marquee(SKCanvas c, float x, float h)
    {
        float band = h * 0.028f;
        // The shadow is 0.2 of a band wider on each side, so it shows past both edges of the gold.
        using (var shadow = Ink.Shadow(band * 0.6f)) c.DrawRect(x - band / 2 - band * 0.2f, 0, band * 1.4f, h, shadow);
        using (var gold = Ink.Linear(new SKPoint(x - band / 2, 0), new SKPoint(x + band / 2, 0), MathColors.GoldDeep, MathColors.Gold))
            c.DrawRect(x - band / 2, 0, band, h, gold);
        // Both measures scale with h, so the count comes to 22 at any ordinary height. Centring
        // each bulb in an equal slot leaves half a slot at the top and bottom.
        int bulbs = (int)(h / (band * 1.6f));
        for (int i = 0; i < bulbs; i++) Bulb(c, x, (i + 0.5f) * h / bulbs, band * 0.26f);
    }

    private static void Bulb(SKCanvas c, float x, float y, float r)
    {
        // The glow fades to the same colour at zero alpha, so only its opacity changes towards the
        // rim.
        using (var glow = Ink.Radial(new SKPoint(x, y), r * 2.6f, MathColors.Bulb.WithAlpha(0.55f), MathColors.Bulb.WithAlpha(0f)))
            c.DrawCircle(x, y, r * 2.6f, glow);
        using var bulb = Ink.Fill(MathColors.Bulb);
        c.DrawCircle(x, y, r, bulb);
    }

    /// <summary>
    /// Must be called before the shape it belongs to, which then covers all but the part peeking
    /// out below. Offset and softness both scale with the margin, the free room around the shape.
    /// </summary>
    private static void Shadow(SKCanvas c, SKRect rect, float r, float margin)
    {
        using var shadow = Ink.Shadow(margin * 0.45f);
        // SKRect is a struct, so the offset moves this copy and not the caller's rectangle.
        var s = rect;
        s.Offset(0, margin * 0.4f);
        c.DrawRoundRect(s, r, r, shadow);
    }

    /// <summary>
    /// Moves each edge inwards, so width and height both shrink by twice the given amount.
    /// </summary>
    private static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
