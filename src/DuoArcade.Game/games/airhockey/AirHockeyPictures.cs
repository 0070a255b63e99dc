/*
 * Paints the rink, mallets and puck onto a Skia canvas as layers of gradients, strokes and fills,
 * later layers covering earlier ones, so the order of the draw calls is part of the picture.
 * AirHockeyArt calls Rink, Mallet and Puck from its sprite callbacks; Rink hands its surface
 * texture, creases and goal mouths to the private helpers. Each helper draws both players'
 * versions from one flag, mirroring the shape and picking the colour, or covers the whole ice.
 * Nothing is kept between calls, and each paint is disposed after use.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.AirHockey;

/// <summary>How the Air hockey pieces look, drawn in world units (y down inside each picture).</summary>
public static class AirHockeyPictures
{
    /// <summary>
    /// The rink: a dark rail round a sheet of ice, a centre line and circle, a crease in front of each goal and the
    /// goal mouths in the owner's colour (player 1 defends the left goal).
    /// </summary>
    public static void Rink(SKCanvas c, float w, float h, float goalHeight)
    {
        using (var rail = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), AirHockeyColors.Rail, AirHockeyColors.RailDeep)) c.DrawRect(0, 0, w, h, rail);
        // The rail is only what the ice leaves uncovered, a band 0.16 units wide on all four
        // sides.
        float inset = 0.16f, corner = 0.9f;
        var ice = new SKRect(inset, inset, w - inset, h - inset);
        using (var sheet = Ink.Radial(new SKPoint(w / 2, h / 2), w * 0.62f, AirHockeyColors.Ice, AirHockeyColors.IceDeep)) c.DrawRoundRect(ice, corner, corner, sheet);
        // Scratches and holes go down before the tints, lines and creases, so those colour over
        // the texture.
        Scratches(c, ice);
        AirHoles(c, ice);

        // Each tint falls from 10% at its player's end to nothing at the centre line, and uses the
        // ice's own rounded shape so that it does not spill onto the rail at the corners.
        using (var tint1 = Ink.Linear(new SKPoint(ice.Left, 0), new SKPoint(w / 2, 0), Palette.Player1.WithAlpha(0.10f), Palette.Player1.WithAlpha(0f)))
            c.DrawRoundRect(ice, corner, corner, tint1);
        using (var tint2 = Ink.Linear(new SKPoint(w / 2, 0), new SKPoint(ice.Right, 0), Palette.Player2.WithAlpha(0f), Palette.Player2.WithAlpha(0.10f)))
            c.DrawRoundRect(ice, corner, corner, tint2);

        float line = 0.07f;
        using (var lines = Ink.Stroke(AirHockeyColors.IceLine, line))
        {
            c.DrawLine(w * 0.3f, ice.Top, w * 0.3f, ice.Bottom, lines);
            c.DrawLine(w * 0.7f, ice.Top, w * 0.7f, ice.Bottom, lines);
        }
        using (var centre = Ink.Stroke(AirHockeyColors.CentreLine.WithAlpha(0.8f), line * 1.6f))
        {
            c.DrawLine(w / 2, ice.Top, w / 2, ice.Bottom, centre);
            c.DrawCircle(w / 2, h / 2, 1.45f, centre);
        }
        using (var dot = Ink.Fill(AirHockeyColors.CentreLine)) c.DrawCircle(w / 2, h / 2, 0.16f, dot);

        Crease(c, ice.Left, h / 2, goalHeight, true);
        Crease(c, ice.Right, h / 2, goalHeight, false);
        // The goal mouths follow the creases because their posts and lit strip must cover the
        // crease's edge along the goal line.
        GoalMouth(c, ice, corner, h / 2, goalHeight, true);
        GoalMouth(c, ice, corner, h / 2, goalHeight, false);

        using (var rim = Ink.Stroke(Color.White.WithAlpha(0.55f), 0.05f)) c.DrawRoundRect(ice, corner, corner, rim);
    }

    private static void Scratches(SKCanvas c, SKRect ice)
    {
        // The fixed seed repeats the same sequence on each call, so a rink redrawn at another
        // resolution keeps its scratches in place.
        var random = new Random(7);
        using var scratch = Ink.Stroke(Color.White.WithAlpha(0.55f), 0.025f);
        for (int i = 0; i < 60; i++)
        {
            float x = ice.Left + (float)random.NextDouble() * ice.Width;
            float y = ice.Top + (float)random.NextDouble() * ice.Height;
            // Half a turn covers every slant, since a line looks the same from either end.
            float a = (float)(random.NextDouble() * Math.PI);
            float l = 0.3f + (float)random.NextDouble() * 0.9f;
            // The vertical part is cut to 0.35, which keeps scratches mostly level: a length of 1
            // at a right angle rises only 0.35 units.
            c.DrawLine(x, y, x + MathF.Cos(a) * l, y + MathF.Sin(a) * l * 0.35f, scratch);
        }
    }

    /// <summary>The rows of tiny air holes that float the puck.</summary>
    private static void AirHoles(SKCanvas c, SKRect ice)
    {
        using var hole = Ink.Fill(AirHockeyColors.IceLine.WithAlpha(0.35f));
        const float step = 0.62f;
        // The grid starts 0.465 units inside the ice and stops more than 0.31 short of the far
        // edges. Even the corner holes therefore stay within the 0.9 corner radius, and no clip is
        // needed.
        for (float y = ice.Top + step * 0.75f; y < ice.Bottom - step * 0.5f; y += step)
            for (float x = ice.Left + step * 0.75f; x < ice.Right - step * 0.5f; x += step)
                c.DrawCircle(x, y, 0.028f, hole);
    }

    /// <summary>A half disc in front of a goal, filled lightly in the defender's colour.</summary>
    private static void Crease(SKCanvas c, float edgeX, float cy, float goalHeight, bool isPlayerOne)
    {
        var colour = Palette.PlayerColor(isPlayerOne);
        // Wider than the goal: a goal 4 units high gives r = 2.48, so the arc meets the edge 0.48
        // beyond each post.
        float r = goalHeight * 0.62f;
        var oval = new SKRect(edgeX - r, cy - r, edgeX + r, cy + r);
        // Skia angles run clockwise on a y-down canvas, from 0 at the right. Starting at -90
        // sweeps from the top through the right, into the rink from the left goal; 90 sweeps from
        // the bottom through the left.
        float start = isPlayerOne ? -90f : 90f;
        using (var fill = Ink.Fill(colour.WithAlpha(0.16f))) c.DrawArc(oval, start, 180f, true, fill);
        using (var edge = Ink.Stroke(colour.WithAlpha(0.75f), 0.08f)) c.DrawArc(oval, start, 180f, false, edge);
        using var faceoff = Ink.Stroke(colour.WithAlpha(0.55f), 0.06f);
        // The sign points from the goal line towards the centre. With a goal 4 units high the
        // spots lie 4.6 units in and 3.4 above and below the middle.
        float fx = edgeX + (isPlayerOne ? 1f : -1f) * goalHeight * 1.15f;
        c.DrawCircle(fx, cy - goalHeight * 0.85f, 0.55f, faceoff);
        c.DrawCircle(fx, cy + goalHeight * 0.85f, 0.55f, faceoff);
        using var spot = Ink.Fill(colour.WithAlpha(0.7f));
        c.DrawCircle(fx, cy - goalHeight * 0.85f, 0.1f, spot);
        c.DrawCircle(fx, cy + goalHeight * 0.85f, 0.1f, spot);
    }

    /// <summary>The goal: a dark slot through the rail, lit from inside in the defender's colour, between two bright posts.</summary>
    private static void GoalMouth(SKCanvas c, SKRect ice, float corner, float cy, float goalHeight, bool isPlayerOne)
    {
        var colour = Palette.PlayerColor(isPlayerOne);
        float top = cy - goalHeight / 2, bottom = cy + goalHeight / 2;
        float edge = isPlayerOne ? ice.Left : ice.Right;
        c.Save();
        // The clip keeps the glow off the rail. It is set before the scale below, so the clip
        // itself is not squashed.
        using (var iceClip = new SKRoundRect(ice, corner, corner)) c.ClipRoundRect(iceClip, antialias: true);
        float reach = goalHeight * 0.55f;
        using (var glow = Ink.Radial(new SKPoint(edge, cy), reach, colour.WithAlpha(0.42f), colour.WithAlpha(0f)))
        {
            c.Save();
            // Squashes the glow to 70% of its width about the goal line itself, so its centre
            // stays on the edge while the circle becomes an upright oval.
            c.Scale(0.7f, 1f, edge, cy);
            c.DrawCircle(edge, cy, reach, glow);
            c.Restore();
        }
        // The clip must be gone before the slot is drawn, because most of the slot lies outside
        // the ice.
        c.Restore();
        float slot = 0.2f;
        var mouth = isPlayerOne ? new SKRect(edge - slot, top, edge + 0.04f, bottom) : new SKRect(edge - 0.04f, top, edge + slot, bottom);
        using (var dark = Ink.Fill(Color.FromHex("#0B1226"))) c.DrawRect(mouth, dark);
        // Butt caps end the strip exactly at the goal's top and bottom, where the posts drawn next
        // cover its square ends.
        using (var lit = Ink.Stroke(colour, 0.16f, SKStrokeCap.Butt)) c.DrawLine(edge, top, edge, bottom, lit);
        using var post = Ink.Fill(Ink.Lighter(colour, 0.2f));
        using var postRim = Ink.Stroke(Color.White.WithAlpha(0.8f), 0.03f);
        foreach (float y in new[] { top, bottom })
        {
            c.DrawCircle(edge, y, 0.14f, post);
            c.DrawCircle(edge, y, 0.14f, postRim);
        }
    }

    /// <summary>A mallet seen from above: a soft glow, a rim in the player's colour, a dished top and a round knob.</summary>
    public static void Mallet(SKCanvas c, float size, float radius, bool isPlayerOne)
    {
        float cx = size / 2, cy = size / 2;
        var colour = Palette.PlayerColor(isPlayerOne);
        // The glow reaches zero alpha at size / 2, the border of the square picture, so it is not
        // cut off visibly.
        using (var glow = Ink.Radial(new SKPoint(cx, cy), size / 2, colour.WithAlpha(0.5f), colour.WithAlpha(0f))) c.DrawCircle(cx, cy, size / 2, glow);
        using (var shadow = Ink.Shadow(radius * 0.12f)) c.DrawCircle(cx + radius * 0.06f, cy + radius * 0.1f, radius, shadow);
        // The light spot sits up and to the left, opposite the shadow's offset, so both suggest
        // one light from the upper left.
        using (var rim = Ink.Radial(new SKPoint(cx - radius * 0.3f, cy - radius * 0.3f), radius * 1.4f, Ink.Lighter(colour, 0.3f), Ink.Darker(colour, 0.2f)))
            c.DrawCircle(cx, cy, radius, rim);
        // Here the light spot moves to the lower right, the reverse of the rim, which makes the
        // top read as hollow; the knob below turns it back and so looks raised.
        using (var dish = Ink.Radial(new SKPoint(cx + radius * 0.15f, cy + radius * 0.15f), radius * 0.8f, Ink.Lighter(colour, 0.1f), Ink.Darker(colour, 0.35f)))
            c.DrawCircle(cx, cy, radius * 0.74f, dish);
        using (var ring = Ink.Stroke(Color.White.WithAlpha(0.7f), radius * 0.06f)) c.DrawCircle(cx, cy, radius * 0.74f, ring);
        float knob = radius * 0.36f;
        using (var knobShadow = Ink.Shadow(knob * 0.2f)) c.DrawCircle(cx + knob * 0.1f, cy + knob * 0.18f, knob, knobShadow);
        using (var top = Ink.Radial(new SKPoint(cx - knob * 0.35f, cy - knob * 0.35f), knob * 1.5f, Ink.Lighter(colour, 0.55f), colour))
            c.DrawCircle(cx, cy, knob, top);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.55f))) c.DrawOval(new SKRect(cx - knob * 0.6f, cy - knob * 0.7f, cx - knob * 0.05f, cy - knob * 0.3f), shine);
    }

    /// <summary>The puck: a dark disc with a glowing rim.</summary>
    public static void Puck(SKCanvas c, float size, float radius)
    {
        float cx = size / 2, cy = size / 2;
        using (var glow = Ink.Radial(new SKPoint(cx, cy), size / 2, AirHockeyColors.PuckGlow.WithAlpha(0.6f), AirHockeyColors.PuckGlow.WithAlpha(0f)))
            c.DrawCircle(cx, cy, size / 2, glow);
        using (var shadow = Ink.Shadow(radius * 0.15f)) c.DrawCircle(cx + radius * 0.08f, cy + radius * 0.12f, radius, shadow);
        using (var body = Ink.Radial(new SKPoint(cx - radius * 0.3f, cy - radius * 0.3f), radius * 1.4f, Ink.Lighter(AirHockeyColors.Puck, 0.25f), AirHockeyColors.Puck))
            c.DrawCircle(cx, cy, radius, body);
        // The stroke is centred at 0.86 of the radius and 0.16 wide, so it covers 0.78 to 0.94 and
        // leaves a thin dark edge outside the glowing ring.
        using (var rim = Ink.Stroke(AirHockeyColors.PuckGlow, radius * 0.16f)) c.DrawCircle(cx, cy, radius * 0.86f, rim);
        using (var inner = Ink.Stroke(AirHockeyColors.PuckGlow.WithAlpha(0.45f), radius * 0.06f)) c.DrawCircle(cx, cy, radius * 0.5f, inner);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.3f))) c.DrawOval(new SKRect(cx - radius * 0.55f, cy - radius * 0.62f, cx - radius * 0.05f, cy - radius * 0.3f), shine);
    }
}
