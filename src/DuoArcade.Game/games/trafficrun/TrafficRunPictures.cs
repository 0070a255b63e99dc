/*
 * Paints the ground strips, vehicles and runners of Traffic run onto a Skia canvas. The methods
 * keep no state between calls, so they can be called in any order, but inside a method the order
 * of the draw calls is the stacking order. The vehicles share helpers: wheels first, then body
 * parts that hide their inner halves, and the headlights last. Scattered details take their places
 * from Frac of their height instead of a random source, so the same size gives the same picture.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.TrafficRun;

/// <summary>How the Traffic run pieces look, drawn in world units (y down inside each picture; vehicles face down).</summary>
public static class TrafficRunPictures
{
    /// <summary>A road lane: asphalt with a dashed line along its left edge (the next road's line marks its right).</summary>
    public static void Road(SKCanvas c, float w, float h, bool yellowLine)
    {
        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(w, 0), TrafficRunColors.Asphalt, TrafficRunColors.AsphaltDeep)) c.DrawRect(0, 0, w, h, bg);
        // Specks stay between 0.2w and 0.8w: at y = 0.2, Frac(0.74) gives 0.644w; at y = 0.75,
        // Frac(2.775) gives 0.665w.
        using (var grain = Ink.Fill(Color.White.WithAlpha(0.035f)))
            for (float y = 0.2f; y < h; y += 0.55f) c.DrawCircle(w * (0.2f + 0.6f * Frac(y * 3.7f)), y, 0.05f, grain);
        using var line = Ink.Stroke(yellowLine ? TrafficRunColors.RoadLineYellow : TrafficRunColors.RoadLine, 0.07f, SKStrokeCap.Butt);
        // A dash of 0.55 and a gap of 0.45 repeat every whole unit, starting with a dash at the
        // top.
        line.PathEffect = SKPathEffect.CreateDash(new[] { 0.55f, 0.45f }, 0);
        c.DrawLine(0.05f, 0, 0.05f, h, line);
    }

    /// <summary>A pavement lane: light slabs between two curbs.</summary>
    public static void Pavement(SKCanvas c, float w, float h)
    {
        using (var bg = Ink.Fill(TrafficRunColors.Pavement)) c.DrawRect(0, 0, w, h, bg);
        using (var joint = Ink.Stroke(TrafficRunColors.PavementJoint, 0.035f))
        {
            // Joints run from curb to curb, so the 0.12 here must match the curb width below.
            for (float y = 0; y < h; y += 0.75f) c.DrawLine(0.12f, y, w - 0.12f, y, joint);
            c.DrawLine(w / 2, 0, w / 2, h, joint);
        }
        using var curb = Ink.Fill(TrafficRunColors.Curb);
        c.DrawRect(0, 0, 0.12f, h, curb);
        c.DrawRect(w - 0.12f, 0, 0.12f, h, curb);
    }

    /// <summary>A strip of park: grass with bushes and a few flowers, edged by curbs.</summary>
    public static void Park(SKCanvas c, float w, float h)
    {
        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(w, 0), TrafficRunColors.Grass, TrafficRunColors.GrassDeep)) c.DrawRect(0, 0, w, h, bg);
        using (var curb = Ink.Fill(TrafficRunColors.Curb))
        {
            c.DrawRect(0, 0, 0.1f, h, curb);
            c.DrawRect(w - 0.1f, 0, 0.1f, h, curb);
        }
        for (float y = 0.9f; y < h; y += 2.3f) Bush(c, w * (0.35f + 0.3f * Frac(y * 1.3f)), y, 0.34f);
        using var flower = Ink.Fill(TrafficRunColors.Flower);
        for (float y = 0.3f; y < h; y += 0.8f) c.DrawCircle(w * (0.2f + 0.6f * Frac(y * 2.9f)), y, 0.06f, flower);
    }

    /// <summary>The meadow the runners start on, with a chequered start line at its right end.</summary>
    public static void StartArea(SKCanvas c, float w, float h)
    {
        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(w, 0), TrafficRunColors.GrassDeep, TrafficRunColors.Grass)) c.DrawRect(0, 0, w, h, bg);
        // Stripes are counted back from the right edge: with w = 10 they cover 7 to 8.5, 4 to 5.5
        // and 1 to 2.5.
        using (var stripe = Ink.Fill(Color.White.WithAlpha(0.06f)))
            for (float x = w - 1.5f; x > 0; x -= 3f) c.DrawRect(x - 1.5f, 0, 1.5f, h, stripe);
        for (float y = 1.4f; y < h; y += 3.1f) Bush(c, w * 0.25f + Frac(y) * 0.8f, y, 0.42f);
        // Two columns of 0.25 and the 0.1 curb put the left edge of the chequers at w - 0.6, so
        // they end where the curb starts.
        float s = 0.25f, x0 = w - 2 * s - 0.1f;
        using var white = Ink.Fill(Color.White);
        using var dark = Ink.Fill(Palette.Ink);
        // The parity of row + col flips with each step, so the top row is white then dark and the
        // next dark then white.
        for (int row = 0; row * s < h; row++)
            for (int col = 0; col < 2; col++)
                c.DrawRect(x0 + col * s, row * s, s, s, (row + col) % 2 == 0 ? white : dark);
        using var curb = Ink.Fill(TrafficRunColors.Curb);
        c.DrawRect(w - 0.1f, 0, 0.1f, h, curb);
    }

    /// <summary>
    /// The three circles share one gradient fixed to the bush, so they are lit as one shape. The
    /// side lobes reach 0.6r + 0.7r = 1.3r from the centre; leave that much room beside it.
    /// </summary>
    private static void Bush(SKCanvas c, float x, float y, float r)
    {
        using (var shadow = Ink.Shadow(0.08f)) c.DrawCircle(x + 0.05f, y + 0.08f, r, shadow);
        using (var fill = Ink.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.4f, Ink.Lighter(TrafficRunColors.Bush, 0.3f), TrafficRunColors.Bush))
        {
            c.DrawCircle(x, y, r, fill);
            c.DrawCircle(x - r * 0.6f, y + r * 0.3f, r * 0.7f, fill);
            c.DrawCircle(x + r * 0.6f, y + r * 0.25f, r * 0.7f, fill);
        }
    }

    /// <summary>A car seen from above, nose down: a rounded body, a windscreen, a roof, wheels and headlights.</summary>
    public static void Car(SKCanvas c, float w, float h, float margin, Color body, bool taxi)
    {
        // The margin keeps room inside the picture for what reaches past the body: the wheels, by
        // 0.07 on both sides, and the shadow, which is shifted right and down.
        var rect = new SKRect(margin, margin, w - margin, h - margin);
        Wheels(c, rect, 0.22f);
        Body(c, rect, body, rect.Width * 0.32f, margin);
        float inset = rect.Width * 0.14f;
        using (var glass = Ink.Fill(TrafficRunColors.Glass))
        {
            // Measured from the top, the windscreen takes 58% to 73% of the body, the rear window
            // 12% to 22% and the roof 25% to 55%, so the three do not overlap.
            c.DrawRoundRect(new SKRect(rect.Left + inset, rect.Bottom - rect.Height * 0.42f, rect.Right - inset, rect.Bottom - rect.Height * 0.27f), 0.08f, 0.08f, glass);
            c.DrawRoundRect(new SKRect(rect.Left + inset, rect.Top + rect.Height * 0.12f, rect.Right - inset, rect.Top + rect.Height * 0.22f), 0.06f, 0.06f, glass);
        }
        using (var roof = Ink.Fill(Ink.Lighter(body, 0.2f)))
            c.DrawRoundRect(new SKRect(rect.Left + inset, rect.Top + rect.Height * 0.25f, rect.Right - inset, rect.Bottom - rect.Height * 0.45f), 0.1f, 0.1f, roof);
        if (taxi)
        {
            using var sign = Ink.Fill(Palette.Ink);
            c.DrawRoundRect(new SKRect(rect.MidX - 0.16f, rect.MidY - 0.12f, rect.MidX + 0.16f, rect.MidY + 0.02f), 0.04f, 0.04f, sign);
        }
        Lights(c, rect);
    }

    /// <summary>A lorry from above, nose down: a cab and a long box.</summary>
    public static void Truck(SKCanvas c, float w, float h, float margin)
    {
        var rect = new SKRect(margin, margin, w - margin, h - margin);
        Wheels(c, rect, 0.26f);
        // The cab takes the last 28%: on a body 3 long that is 0.84, and after the 0.06 gap the
        // box gets 2.1.
        float cabTop = rect.Bottom - rect.Height * 0.28f;
        Body(c, new SKRect(rect.Left + 0.04f, cabTop, rect.Right - 0.04f, rect.Bottom), Palette.Grape, 0.22f, margin);
        using (var glass = Ink.Fill(TrafficRunColors.Glass))
            c.DrawRoundRect(new SKRect(rect.Left + 0.16f, rect.Bottom - rect.Height * 0.16f, rect.Right - 0.16f, rect.Bottom - rect.Height * 0.08f), 0.05f, 0.05f, glass);
        Body(c, new SKRect(rect.Left, rect.Top, rect.Right, cabTop - 0.06f), TrafficRunColors.Truck, 0.1f, margin);
        using (var rib = Ink.Stroke(Palette.InkSoft.WithAlpha(0.25f), 0.04f))
            for (float y = rect.Top + 0.3f; y < cabTop - 0.2f; y += 0.3f) c.DrawLine(rect.Left + 0.12f, y, rect.Right - 0.12f, y, rib);
        Lights(c, rect);
    }

    /// <summary>A bus from above, nose down: a long orange roof with a row of windows down each side.</summary>
    public static void Bus(SKCanvas c, float w, float h, float margin)
    {
        var rect = new SKRect(margin, margin, w - margin, h - margin);
        Wheels(c, rect, 0.28f);
        Body(c, rect, TrafficRunColors.Bus, 0.22f, margin);
        using (var glass = Ink.Fill(TrafficRunColors.Glass))
        {
            c.DrawRoundRect(new SKRect(rect.Left + 0.1f, rect.Bottom - 0.32f, rect.Right - 0.1f, rect.Bottom - 0.14f), 0.06f, 0.06f, glass);
            // Windows 0.3 long repeat every 0.42, leaving gaps of 0.12. The last one ends more
            // than 0.25 before the nose, clear of the headlights.
            for (float y = rect.Top + 0.25f; y < rect.Bottom - 0.55f; y += 0.42f)
            {
                c.DrawRect(rect.Left + 0.06f, y, 0.1f, 0.3f, glass);
                c.DrawRect(rect.Right - 0.16f, y, 0.1f, 0.3f, glass);
            }
        }
        using (var hatch = Ink.Fill(Ink.Lighter(TrafficRunColors.Bus, 0.3f)))
            c.DrawRoundRect(new SKRect(rect.MidX - 0.18f, rect.Top + rect.Height * 0.35f, rect.MidX + 0.18f, rect.Top + rect.Height * 0.5f), 0.05f, 0.05f, hatch);
        Lights(c, rect);
    }

    private static void Body(SKCanvas c, SKRect rect, Color colour, float r, float margin)
    {
        // Save and Restore confine the shift to the shadow; without them the body and everything
        // drawn later would move too.
        using (var shadow = Ink.Shadow(margin * 0.5f)) { c.Save(); c.Translate(margin * 0.3f, margin * 0.45f); c.DrawRoundRect(rect, r, r, shadow); c.Restore(); }
        using (var fill = Ink.Linear(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0), Ink.Lighter(colour, 0.2f), Ink.Darker(colour, 0.12f)))
            c.DrawRoundRect(rect, r, r, fill);
    }

    /// <summary>
    /// Tyres are centred on the side edges of the body, so their outer halves stick out once the
    /// body covers the rest. Called after Body, this would leave whole tyres lying on top of the
    /// paintwork.
    /// </summary>
    private static void Wheels(SKCanvas c, SKRect rect, float length)
    {
        using var tyre = Ink.Fill(TrafficRunColors.Tyre);
        float t = 0.07f;
        foreach (float y in new[] { rect.Top + rect.Height * 0.18f, rect.Bottom - rect.Height * 0.2f })
        {
            c.DrawRoundRect(new SKRect(rect.Left - t, y - length / 2, rect.Left + t, y + length / 2), t, t, tyre);
            c.DrawRoundRect(new SKRect(rect.Right - t, y - length / 2, rect.Right + t, y + length / 2), t, t, tyre);
        }
    }

    /// <summary>
    /// Places the lamps along the bottom edge, so it fits only pictures whose nose points down.
    /// </summary>
    private static void Lights(SKCanvas c, SKRect rect)
    {
        using var light = Ink.Fill(Color.FromHex("#FFF4B8"));
        c.DrawOval(new SKRect(rect.Left + 0.08f, rect.Bottom - 0.1f, rect.Left + 0.26f, rect.Bottom - 0.02f), light);
        c.DrawOval(new SKRect(rect.Right - 0.26f, rect.Bottom - 0.1f, rect.Right - 0.08f, rect.Bottom - 0.02f), light);
    }

    /// <summary>A runner: a round body in the player's colour looking right, on two feet (spread wide in the air).</summary>
    public static void Runner(SKCanvas c, float size, float margin, bool isPlayerOne, bool jumping)
    {
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        var colour = Palette.PlayerColor(isPlayerOne);
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawOval(new SKRect(cx - r * 0.9f, cy + r * 0.55f, cx + r * 0.9f, cy + r * 1.05f), shadow);
        using (var feet = Ink.Fill(Palette.PlayerDark(isPlayerOne)))
        {
            // In the air the feet go wider and higher: their outer edge is at (0.75 + 0.28)r =
            // 1.03r against 0.68r when standing, so the margin has to take the extra 0.03r.
            float spread = jumping ? 0.75f : 0.4f, drop = jumping ? 0.7f : 0.82f;
            c.DrawOval(new SKRect(cx - r * (spread + 0.28f), cy + r * (drop - 0.15f), cx - r * (spread - 0.28f), cy + r * (drop + 0.15f)), feet);
            c.DrawOval(new SKRect(cx + r * (spread - 0.28f), cy + r * (drop - 0.15f), cx + r * (spread + 0.28f), cy + r * (drop + 0.15f)), feet);
        }
        // Smaller than r so that the feet, drawn first, show below it: the body ends at 0.78r, the
        // standing feet at 0.97r.
        float body = r * 0.78f;
        using (var fill = Ink.Radial(new SKPoint(cx - body * 0.35f, cy - body * 0.4f), body * 1.6f, Ink.Lighter(colour, 0.3f), Ink.Darker(colour, 0.12f)))
            c.DrawCircle(cx, cy, body, fill);
        using (var white = Ink.Fill(Color.White))
        {
            // Both eyes sit right of the centre and the farther one is smaller, which turns the
            // face to the right.
            c.DrawCircle(cx + body * 0.18f, cy - body * 0.22f, body * 0.26f, white);
            c.DrawCircle(cx + body * 0.62f, cy - body * 0.22f, body * 0.22f, white);
        }
        using (var pupil = Ink.Fill(Palette.Ink))
        {
            c.DrawCircle(cx + body * 0.28f, cy - body * 0.2f, body * 0.12f, pupil);
            c.DrawCircle(cx + body * 0.7f, cy - body * 0.2f, body * 0.1f, pupil);
        }
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.4f)))
            c.DrawOval(new SKRect(cx - body * 0.7f, cy - body * 0.75f, cx - body * 0.15f, cy - body * 0.4f), shine);
    }

    /// <summary>
    /// The part after the decimal point: 2.775 gives 0.775. Floor also keeps negative input from
    /// giving a result below zero: -0.25 gives 0.75.
    /// </summary>
    private static float Frac(float v) => v - MathF.Floor(v);
}
