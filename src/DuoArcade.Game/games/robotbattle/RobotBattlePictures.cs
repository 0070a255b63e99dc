/*
 * Paints the pieces of Robot battle onto a Skia canvas, one static method per picture, called from
 * the callbacks in RobotBattleArt. Nothing is kept between calls: sizes come in as arguments and
 * most details are fractions of them. Layers go down from back to front, usually shadow, then
 * body, then highlights, so the order of the statements decides what covers what. Robot, arm and
 * turret must point down and the knife must point right, because the throwing code turns and moves
 * them on that assumption.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.RobotBattle;

/// <summary>
/// How the Robot battle pieces look, drawn in world units (y down inside each picture, so the bottom of a picture is
/// the way a robot or the turret faces).
/// </summary>
public static class RobotBattlePictures
{
    /// <summary>The water: a deep gradient, rows of small ripples and a soft tint of each player's colour on their side.</summary>
    public static void Arena(SKCanvas c, float w, float h)
    {
        // Covers the whole rectangle first, which the arena sprite relies on, being created as
        // opaque.
        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), RobotBattleColors.Water, RobotBattleColors.WaterDeep)) c.DrawRect(0, 0, w, h, bg);
        // Fades from 16 percent at the left edge to nothing at the middle; the right half mirrors
        // it, so the two tints meet without a seam.
        using (var tint1 = Ink.Linear(new SKPoint(0, 0), new SKPoint(w / 2, 0), Palette.Player1.WithAlpha(0.16f), Palette.Player1.WithAlpha(0f)))
            c.DrawRect(0, 0, w / 2, h, tint1);
        using (var tint2 = Ink.Linear(new SKPoint(w, 0), new SKPoint(w / 2, 0), Palette.Player2.WithAlpha(0.16f), Palette.Player2.WithAlpha(0f)))
            c.DrawRect(w / 2, 0, w / 2, h, tint2);
        using var ripple = Ink.Stroke(RobotBattleColors.Ripple, 0.06f);
        // A fixed seed gives the same ripples whenever the arena is drawn again at the same size.
        // Adding or reordering NextDouble calls changes the whole pattern.
        var random = new Random(17);
        // Both loops include their upper bound, so the grid runs past the right and bottom edges.
        // A width of 17 gives columns 0 to 11, the last starting at 17.6 or beyond.
        int rows = (int)(h / 0.9f), columns = (int)(w / 1.6f) + 1;
        for (int row = 0; row <= rows; row++)
            for (int col = 0; col <= columns; col++)
            {
                // Odd rows shift by half a column so the ripples don't line up. A ripple starts at
                // most 0.5 late and is at most 0.65 long, so it ends by 1.15, short of the next
                // one at 1.6.
                float x = col * 1.6f + (row % 2) * 0.8f + (float)random.NextDouble() * 0.5f;
                float y = row * 0.9f + 0.3f + (float)random.NextDouble() * 0.3f;
                float len = 0.35f + (float)random.NextDouble() * 0.3f;
                Wave(c, x, y, len, ripple);
            }
        // Drawn last so that it darkens the ripples as well as the water towards the edges.
        using (var vignette = Ink.Radial(new SKPoint(w / 2, h / 2), w * 0.7f, Color.Clear, Color.Black.WithAlpha(0.2f))) c.DrawRect(0, 0, w, h, vignette);
    }

    /// <summary>
    /// One ripple: a crest, then a trough. The two control points mirror each other about the
    /// midpoint, so the halves join smoothly; each curve rises or dips only half of its control
    /// point's 0.09, that is 0.045.
    /// </summary>
    private static void Wave(SKCanvas c, float x, float y, float len, SKPaint paint)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(x, y);
        path.QuadTo(x + len / 4, y - 0.09f, x + len / 2, y);
        path.QuadTo(x + 3 * len / 4, y + 0.09f, x + len, y);
        using var p = path.Detach();
        c.DrawPath(p, paint);
    }

    /// <summary>A robot's round pad: foam around it, a soft shadow, a riveted plate with a ring in the owner's colour.</summary>
    public static void Pad(SKCanvas c, float size, float radius, Color ring, bool hazard)
    {
        float cx = size / 2, cy = size / 2;
        // The stroke is centred on its circle, so the foam covers 0.05 to 0.15 outside the plate;
        // the picture needs at least that much margin.
        using (var foam = Ink.Stroke(RobotBattleColors.Foam.WithAlpha(0.45f), 0.1f)) c.DrawCircle(cx, cy, radius + 0.1f, foam);
        using (var shadow = Ink.Shadow(0.12f)) c.DrawCircle(cx + 0.05f, cy + 0.12f, radius, shadow);
        // The same disc 0.07 lower, left showing as a dark rim under the plate; it has to come
        // before the top.
        using (var side = Ink.Fill(RobotBattleColors.PadDeep)) c.DrawCircle(cx, cy + 0.07f, radius, side);
        using (var top = Ink.Radial(new SKPoint(cx - radius * 0.3f, cy - radius * 0.4f), radius * 1.6f, RobotBattleColors.Pad, RobotBattleColors.PadDeep))
            c.DrawCircle(cx, cy, radius, top);
        // A hazard pad gets yellow and dark stripes instead of a coloured band, and then the ring
        // argument is not used.
        if (hazard)
        {
            // Butt caps end each dash exactly at its length; round caps would spill into the
            // neighbouring stripe.
            using var stripe = Ink.Stroke(RobotBattleColors.Hazard, radius * 0.14f, SKStrokeCap.Butt);
            stripe.PathEffect = SKPathEffect.CreateDash(new[] { radius * 0.28f, radius * 0.2f }, 0);
            c.DrawCircle(cx, cy, radius * 0.86f, stripe);
            using var stripeDark = Ink.Stroke(RobotBattleColors.MetalDeep, radius * 0.14f, SKStrokeCap.Butt);
            // The dash lengths are swapped and the phase skips the first dash, so dark starts with
            // a gap of 0.28 radius and then paints 0.2, just where yellow leaves its gap. Change
            // both patterns together.
            stripeDark.PathEffect = SKPathEffect.CreateDash(new[] { radius * 0.2f, radius * 0.28f }, radius * 0.2f);
            c.DrawCircle(cx, cy, radius * 0.86f, stripeDark);
        }
        else
        {
            using var band = Ink.Stroke(ring, radius * 0.1f);
            c.DrawCircle(cx, cy, radius * 0.84f, band);
        }
        using (var groove = Ink.Stroke(RobotBattleColors.PadDeep, 0.04f)) c.DrawCircle(cx, cy, radius * 0.62f, groove);
        using var rivet = Ink.Fill(RobotBattleColors.SteelDeep);
        for (int i = 0; i < 8; i++)
        {
            // Eight rivets 45 degrees apart, starting at 22.5 so that none sits on an axis. At
            // 0.72 of the radius they lie between the groove at 0.62 and the inner edge of the
            // band at 0.79.
            double a = i * Math.PI / 4 + Math.PI / 8;
            c.DrawCircle(cx + (float)Math.Cos(a) * radius * 0.72f, cy + (float)Math.Sin(a) * radius * 0.72f, 0.045f, rivet);
        }
    }

    /// <summary>A robot seen from above: treads, a round body in the player's colour, a head whose visor looks down.</summary>
    public static void Robot(SKCanvas c, float size, float bodyRadius, bool isPlayerOne)
    {
        float cx = size / 2, cy = size / 2, r = bodyRadius;
        var colour = Palette.PlayerColor(isPlayerOne);
        var dark = Palette.PlayerDark(isPlayerOne);
        // Slightly taller than the body and a little narrower, so the treads show mainly at the
        // four corners once the body covers them.
        var treads = new SKRect(cx - r * 0.95f, cy - r * 1.05f, cx + r * 0.95f, cy + r * 1.05f);
        using (var shadow = Ink.Shadow(0.08f))
        {
            c.DrawRoundRect(new SKRect(treads.Left + 0.04f, treads.Top + 0.1f, treads.Right + 0.04f, treads.Bottom + 0.1f), r * 0.3f, r * 0.3f, shadow);
            c.DrawCircle(cx + 0.04f, cy + 0.1f, r, shadow);
        }
        using (var tread = Ink.Fill(RobotBattleColors.MetalDeep)) c.DrawRoundRect(treads, r * 0.3f, r * 0.3f, tread);
        using (var cleat = Ink.Stroke(RobotBattleColors.Metal, 0.05f, SKStrokeCap.Butt))
            for (int i = 0; i < 6; i++)
            {
                // Spreads six cleats evenly from 0.1 below the top to 0.1 above the bottom: with r
                // = 0.5 the treads are 1.05 high and the step is 0.85 / 5 = 0.17.
                float y = treads.Top + 0.1f + i * (treads.Height - 0.2f) / 5f;
                c.DrawLine(treads.Left + 0.04f, y, treads.Left + r * 0.28f, y, cleat);
                c.DrawLine(treads.Right - r * 0.28f, y, treads.Right - 0.04f, y, cleat);
            }
        using (var body = Ink.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f, Ink.Lighter(colour, 0.3f), Ink.Darker(colour, 0.2f)))
            c.DrawCircle(cx, cy, r, body);
        using (var rim = Ink.Stroke(dark, r * 0.08f)) c.DrawCircle(cx, cy, r * 0.96f, rim);
        float hr = r * 0.58f;
        using (var head = Ink.Radial(new SKPoint(cx - hr * 0.3f, cy - hr * 0.4f), hr * 1.5f, RobotBattleColors.Steel, RobotBattleColors.SteelDeep))
            c.DrawCircle(cx, cy, hr, head);
        // The visor sits below the head's centre because down is the way the robot throws. It
        // shows the player where the next knife will go, so it must agree with the controller's
        // Facing.
        var visor = new SKRect(cx - hr * 0.78f, cy + hr * 0.18f, cx + hr * 0.78f, cy + hr * 0.72f);
        using (var v = Ink.Fill(RobotBattleColors.Visor)) c.DrawRoundRect(visor, visor.Height / 2, visor.Height / 2, v);
        using (var eye = Ink.Fill(RobotBattleColors.Glow))
        {
            c.DrawCircle(cx - hr * 0.36f, visor.MidY, visor.Height * 0.26f, eye);
            c.DrawCircle(cx + hr * 0.36f, visor.MidY, visor.Height * 0.26f, eye);
        }
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.55f))) c.DrawOval(new SKRect(cx - hr * 0.55f, cy - hr * 0.7f, cx - hr * 0.05f, cy - hr * 0.4f), shine);
        using (var antenna = Ink.Fill(Palette.Sun)) c.DrawCircle(cx + hr * 0.45f, cy - hr * 0.45f, r * 0.09f, antenna);
    }

    /// <summary>An arm reaching down from its shoulder (at the top of the picture): a bar in the player's dark colour and a fist.</summary>
    public static void Arm(SKCanvas c, float w, float h, bool isPlayerOne)
    {
        // With w = 0.26 and h = 0.62 the fist's radius is about 0.11 and its lowest point 0.61,
        // just inside the picture. The bar ends near the fist's centre, and the fist, drawn later,
        // hides that end.
        float armW = w * 0.5f, cx = w / 2, fist = w * 0.42f;
        var bar = new SKRect(cx - armW / 2, 0.02f, cx + armW / 2, h - fist);
        using (var shadow = Ink.Shadow(0.05f)) c.DrawCircle(cx + 0.03f, h - fist + 0.06f, fist, shadow);
        using (var arm = Ink.Fill(Palette.PlayerDark(isPlayerOne))) c.DrawRoundRect(bar, armW / 2, armW / 2, arm);
        using (var hand = Ink.Radial(new SKPoint(cx - fist * 0.3f, h - fist * 1.3f), fist * 1.5f, RobotBattleColors.Steel, RobotBattleColors.SteelDeep))
            c.DrawCircle(cx, h - fist - 0.01f, fist, hand);
    }

    /// <summary>A throwing knife pointing right: a steel blade, a small guard, and a handle in <paramref name="handle"/>.</summary>
    public static void Knife(SKCanvas c, float length, float height, float margin, Color handleColour)
    {
        // For a length of 0.95 and a margin of 0.08 the knife runs from x = 0.08 to 1.03. The
        // handle takes the first 36 percent, the guard the next 6 and the blade the rest.
        float x0 = margin, x1 = length + margin, cy = height / 2 + margin;
        float handleEnd = x0 + length * 0.36f, guardEnd = handleEnd + length * 0.06f;
        float bladeH = height * 0.62f, handleH = height * 0.72f;
        using var blade = new SKPathBuilder();
        blade.MoveTo(guardEnd, cy - bladeH * 0.5f);
        blade.LineTo(x1 - length * 0.16f, cy - bladeH * 0.5f);
        // Curves the back of the blade down to a tip slightly below the centre line; the next line
        // cuts back to the lower edge.
        blade.QuadTo(x1 - length * 0.04f, cy - bladeH * 0.35f, x1, cy + bladeH * 0.1f);
        blade.LineTo(x1 - length * 0.08f, cy + bladeH * 0.5f);
        blade.LineTo(guardEnd, cy + bladeH * 0.5f);
        blade.Close();
        using var bladePath = blade.Detach();
        var handle = new SKRect(x0, cy - handleH / 2, handleEnd, cy + handleH / 2);
        using (var shadow = Ink.Shadow(margin * 0.4f))
        {
            // The shift applies to the shadow only. Without the Restore, the steel, guard and grip
            // would move along with it.
            c.Save();
            c.Translate(margin * 0.2f, margin * 0.35f);
            c.DrawPath(bladePath, shadow);
            c.DrawRoundRect(handle, handleH / 2, handleH / 2, shadow);
            c.Restore();
        }
        using (var steel = Ink.Linear(new SKPoint(0, cy - bladeH / 2), new SKPoint(0, cy + bladeH / 2), RobotBattleColors.Steel, RobotBattleColors.SteelDeep))
            c.DrawPath(bladePath, steel);
        using (var edge = Ink.Stroke(Color.White.WithAlpha(0.95f), height * 0.06f))
            c.DrawLine(guardEnd + length * 0.04f, cy - bladeH * 0.36f, x1 - length * 0.18f, cy - bladeH * 0.36f, edge);
        // As high as the whole knife, against 0.62 for the blade and 0.72 for the handle, so it
        // stands out on both sides where they meet.
        using (var guard = Ink.Fill(RobotBattleColors.MetalDeep))
            c.DrawRoundRect(new SKRect(handleEnd, cy - height / 2, guardEnd, cy + height / 2), height * 0.08f, height * 0.08f, guard);
        using (var grip = Ink.Linear(new SKPoint(0, handle.Top), new SKPoint(0, handle.Bottom), Ink.Lighter(handleColour, 0.25f), Ink.Darker(handleColour, 0.2f)))
            c.DrawRoundRect(handle, handleH / 2, handleH / 2, grip);
        using var rivet = Ink.Fill(RobotBattleColors.Steel);
        c.DrawCircle(handle.Left + handle.Width * 0.45f, cy, handleH * 0.16f, rivet);
    }

    /// <summary>The turret's head from above: a dark dome, a striped barrel pointing down, a warning light in its middle.</summary>
    public static void Turret(SKCanvas c, float w, float h, float radius, float barrel)
    {
        float cx = w / 2, cy = h / 2, half = radius * 0.38f;
        // The tube starts at the turret's centre, not at the rim, so the dome painted over it
        // later leaves no gap between them.
        var tube = new SKRect(cx - half, cy, cx + half, cy + barrel);
        using (var shadow = Ink.Shadow(0.08f))
        {
            c.DrawCircle(cx + 0.04f, cy + 0.1f, radius, shadow);
            c.DrawRoundRect(new SKRect(tube.Left + 0.04f, tube.Top + 0.1f, tube.Right + 0.04f, tube.Bottom + 0.1f), 0.1f, 0.1f, shadow);
        }
        using (var metal = Ink.Linear(new SKPoint(tube.Left, 0), new SKPoint(tube.Right, 0), RobotBattleColors.Metal, RobotBattleColors.MetalDeep))
            c.DrawRoundRect(tube, 0.1f, 0.1f, metal);
        using (var outline = Ink.Stroke(RobotBattleColors.Visor, 0.04f)) c.DrawRoundRect(tube, 0.1f, 0.1f, outline);
        using (var band = Ink.Fill(RobotBattleColors.Hazard))
        {
            // The muzzle band is 0.04 wider than the tube on each side; the thinner stripe behind
            // it keeps to the tube's width.
            c.DrawRoundRect(new SKRect(tube.Left - 0.04f, tube.Bottom - 0.2f, tube.Right + 0.04f, tube.Bottom - 0.02f), 0.06f, 0.06f, band);
            c.DrawRect(new SKRect(tube.Left, tube.Bottom - 0.42f, tube.Right, tube.Bottom - 0.34f), band);
        }
        // Must follow the tube, whose inner end it covers; the ring, light and shine then go on
        // top.
        using (var dome = Ink.Radial(new SKPoint(cx - radius * 0.35f, cy - radius * 0.4f), radius * 1.6f, RobotBattleColors.Metal, RobotBattleColors.MetalDeep))
            c.DrawCircle(cx, cy, radius, dome);
        using (var outline = Ink.Stroke(RobotBattleColors.Visor, 0.04f)) c.DrawCircle(cx, cy, radius, outline);
        using (var ring = Ink.Stroke(RobotBattleColors.Hazard, radius * 0.1f)) c.DrawCircle(cx, cy, radius * 0.74f, ring);
        using (var light = Ink.Radial(new SKPoint(cx, cy), radius * 0.4f, Palette.Orange, Ink.Darker(Palette.Orange, 0.3f))) c.DrawCircle(cx, cy, radius * 0.34f, light);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.4f))) c.DrawOval(new SKRect(cx - radius * 0.6f, cy - radius * 0.72f, cx - radius * 0.1f, cy - radius * 0.45f), shine);
    }

    /// <summary>A whirl in the water: a darker eye and two foam arms curling into it.</summary>
    public static void Whirl(SKCanvas c, float size, float radius)
    {
        float cx = size / 2, cy = size / 2;
        // Fades to full transparency at the radius, so the eye blends into the water without an
        // edge.
        using (var eye = Ink.Radial(new SKPoint(cx, cy), radius, RobotBattleColors.WaterDeep.WithAlpha(0.75f), RobotBattleColors.WaterDeep.WithAlpha(0f)))
            c.DrawCircle(cx, cy, radius, eye);
        for (int arm = 0; arm < 2; arm++)
        {
            using var path = new SKPathBuilder();
            // Forty straight segments stand in for the spiral. Each arm turns 288 degrees while
            // its radius shrinks from 0.95 to 0.15 of the whole; halfway, at i = 20, it has turned
            // 144 degrees and stands at 0.55. The second arm starts half a turn on.
            for (int i = 0; i <= 40; i++)
            {
                float t = i / 40f;
                double a = arm * Math.PI + t * Math.PI * 1.6;
                float r = radius * (0.95f - 0.8f * t);
                float x = cx + (float)Math.Cos(a) * r, y = cy + (float)Math.Sin(a) * r;
                if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
            }
            using var spiral = path.Detach();
            using var foam = Ink.Stroke(RobotBattleColors.Foam.WithAlpha(0.6f), radius * 0.12f);
            c.DrawPath(spiral, foam);
        }
    }

    /// <summary>The splash ring: a bright foam ring.</summary>
    public static void SplashRing(SKCanvas c, float size, float radius)
    {
        // The stroke reaches 8 percent past the radius, to 0.648 for a radius of 0.6, well within
        // the picture's half side of 0.8.
        using var ring = Ink.Stroke(RobotBattleColors.Foam, radius * 0.16f);
        c.DrawCircle(size / 2, size / 2, radius, ring);
        // A fainter disc that ends at 0.7 of the radius, leaving clear space before the ring's
        // inner edge at 0.92.
        using var inner = Ink.Fill(RobotBattleColors.Foam.WithAlpha(0.35f));
        c.DrawCircle(size / 2, size / 2, radius * 0.7f, inner);
    }
}
