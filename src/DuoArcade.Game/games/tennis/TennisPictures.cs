/*
 * Draws the court, the paddles and the ball with Skia, each method painting back to front onto the
 * canvas it is given. Sizes are in world units, so stroke widths and insets are fractions of a
 * unit, not pixels. Paddle and ball leave a margin round the body, and their shadows scale with
 * it. No state is kept between calls, and paints are released as soon as their layer is done.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>How the Tennis pieces look, drawn in world units (y down inside each picture).</summary>
public static class TennisPictures
{
    /// <summary>The court: mown stripes, white lines, a dashed centre line and a centre circle.</summary>
    public static void Court(SKCanvas c, float w, float h)
    {
        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), TennisColors.Court, TennisColors.CourtDeep)) c.DrawRect(0, 0, w, h, bg);
        int stripes = 12;
        float sw = w / stripes;
        // Twelve equal bands with a step of two: bands 0, 2, 4 up to 10 are lightened, and the six
        // between keep the plain gradient.
        using (var stripe = Ink.Fill(Color.White.WithAlpha(0.05f)))
            for (int i = 0; i < stripes; i += 2) c.DrawRect(i * sw, 0, sw, h, stripe);
        using (var vignette = Ink.Radial(new SKPoint(w / 2, h / 2), w * 0.7f, Color.Clear, Color.Black.WithAlpha(0.22f))) c.DrawRect(0, 0, w, h, vignette);

        float inset = 0.32f, line = 0.08f;
        using var lines = Ink.Stroke(TennisColors.CourtLine, line);
        c.DrawRoundRect(new SKRect(inset, inset, w - inset, h - inset), 0.25f, 0.25f, lines);
        c.DrawLine(inset, h * 0.25f, w - inset, h * 0.25f, lines);
        c.DrawLine(inset, h * 0.75f, w - inset, h * 0.75f, lines);
        // Round caps add half the stroke width, 0.048, to both ends of a dash, so 0.35 on and 0.3
        // off shows as about 0.45 drawn and 0.2 open.
        using (var dashed = Ink.Stroke(TennisColors.CourtLine, line * 1.2f, SKStrokeCap.Round))
        {
            dashed.PathEffect = SKPathEffect.CreateDash(new[] { 0.35f, 0.3f }, 0);
            c.DrawLine(w / 2, inset, w / 2, h - inset, dashed);
        }
        c.DrawCircle(w / 2, h / 2, 1.25f, lines);
        using (var dot = Ink.Fill(TennisColors.CourtLine)) c.DrawCircle(w / 2, h / 2, 0.12f, dot);
        // The half tints go on last, so they colour the lines as well; the left half is player
        // 1's, matching the side the paddle takes.
        using (var halfTint1 = Ink.Fill(Palette.Player1.WithAlpha(0.06f))) c.DrawRect(0, 0, w / 2, h, halfTint1);
        using (var halfTint2 = Ink.Fill(Palette.Player2.WithAlpha(0.06f))) c.DrawRect(w / 2, 0, w / 2, h, halfTint2);
    }

    /// <summary>A paddle: a rounded bar in the player's colour with a highlight and grip marks, on a soft shadow.</summary>
    public static void Paddle(SKCanvas c, float w, float h, float margin, bool isPlayerOne)
    {
        var body = new SKRect(margin, margin, w - margin, h - margin);
        // Half the width as corner radius turns the short ends into half circles while the body is
        // taller than wide.
        float r = body.Width / 2;
        // Save and Restore confine the shadow's offset; without them the body and its marks would
        // be shifted too.
        using (var shadow = Ink.Shadow(margin * 0.45f)) { c.Save(); c.Translate(margin * 0.35f, margin * 0.5f); c.DrawRoundRect(body, r, r, shadow); c.Restore(); }
        var colour = Palette.PlayerColor(isPlayerOne);
        using (var fill = Ink.Linear(new SKPoint(body.Left, 0), new SKPoint(body.Right, 0), Ink.Lighter(colour, 0.25f), Ink.Darker(colour, 0.15f)))
            c.DrawRoundRect(body, r, r, fill);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.35f)))
            c.DrawRoundRect(new SKRect(body.Left + body.Width * 0.18f, body.Top + r * 0.8f, body.Left + body.Width * 0.42f, body.Bottom - r * 0.8f), r * 0.3f, r * 0.3f, shine);
        // Three short bars, at the middle and half a body width above and below it.
        using (var grip = Ink.Stroke(Palette.PlayerDark(isPlayerOne).WithAlpha(0.6f), body.Width * 0.12f))
            for (int i = -1; i <= 1; i++)
                c.DrawLine(body.Left + body.Width * 0.3f, body.MidY + i * body.Width * 0.5f, body.Right - body.Width * 0.3f, body.MidY + i * body.Width * 0.5f, grip);
    }

    /// <summary>The ball: a bright felt ball with two white seams and a highlight.</summary>
    public static void Ball(SKCanvas c, float size, float margin)
    {
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.3f, cy + margin * 0.45f, r, shadow);
        using (var fill = Ink.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.35f), r * 1.5f, Ink.Lighter(TennisColors.Ball, 0.3f), Ink.Darker(TennisColors.Ball, 0.18f)))
            c.DrawCircle(cx, cy, r, fill);
        using var seam = Ink.Stroke(Color.White.WithAlpha(0.9f), r * 0.14f);
        c.Save();
        // The seam ovals reach out to 1.9 r from the centre, so the clip keeps the strokes inside
        // the ball.
        c.ClipPath(Circle(cx, cy, r), antialias: true);
        // The oval is centred one radius to the left, and -70 to 70 degrees is its right side, so
        // the seam bulges to 0.1 r short of the ball's centre. The next arc mirrors it with 110 to
        // 250 degrees.
        c.DrawArc(new SKRect(cx - r * 1.9f, cy - r, cx - r * 0.1f, cy + r), -70, 140, false, seam);
        c.DrawArc(new SKRect(cx + r * 0.1f, cy - r, cx + r * 1.9f, cy + r), 110, 140, false, seam);
        c.Restore();
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.45f))) c.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.7f, cx - r * 0.1f, cy - r * 0.35f), shine);
    }

    private static SKPath Circle(float cx, float cy, float r)
    {
        using var pBuilder = new SKPathBuilder();
        pBuilder.AddCircle(cx, cy, r);
        // Detach hands the finished path over, so it outlives the builder disposed here.
        return pBuilder.Detach();
    }
}
