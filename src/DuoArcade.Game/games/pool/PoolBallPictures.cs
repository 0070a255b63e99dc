using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using DuoArcade.Game.Match.Effects.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// How the balls and the cue's pieces look, drawn in world units with y down. A ball is two pictures: its face
/// (colour, stripe and number), which turns as the ball rolls, and a fixed shading with the highlight on top.
/// </summary>
public static class PoolBallPictures
{
    /// <summary>A ball's face: solid colour, or white with a band of colour, and a white disc with the number.</summary>
    public static void Face(SKCanvas c, float d, Color colour, bool isStriped, int number)
    {
        float r = d / 2;
        c.Save();
        using (var clipBuilder = new SKPathBuilder())
        {
            clipBuilder.AddCircle(r, r, r);
            using var clip = clipBuilder.Detach();
            c.ClipPath(clip, antialias: true);
        }
        using (var body = Ink.Fill(isStriped ? PoolColors.CueBall : colour)) c.DrawCircle(r, r, r, body);
        if (isStriped)
            using (var band = Ink.Fill(colour)) c.DrawRect(0, r - r * 0.56f, d, r * 1.12f, band);
        c.Restore();
        if (number <= 0) return;
        using (var disc = Ink.Fill(PoolColors.CueBall)) c.DrawCircle(r, r, r * 0.5f, disc);
        using var digits = ComicLettering.WordPath(number.ToString(), r * (number >= 10 ? 0.72f : 0.46f), r * 0.5f, 0f);
        if (digits == null) return;
        digits.Offset(r, r);
        using var ink = Ink.Fill(Palette.Ink);
        c.DrawPath(digits, ink);
    }

    /// <summary>The fixed light on every ball: a darker lower right, a soft rim and a highlight at the upper left.</summary>
    public static void Shading(SKCanvas c, float d)
    {
        float r = d / 2;
        using (var shade = Ink.Radial(new SKPoint(r * 0.7f, r * 0.65f), r * 1.45f, Color.Clear, Color.Black.WithAlpha(0.38f)))
            c.DrawCircle(r, r, r, shade);
        using (var rim = Ink.Stroke(Color.Black.WithAlpha(0.18f), r * 0.06f)) c.DrawCircle(r, r, r * 0.97f, rim);
        using var shine = Ink.Fill(Color.White.WithAlpha(0.7f));
        c.DrawOval(new SKRect(r * 0.42f, r * 0.3f, r * 0.86f, r * 0.62f), shine);
    }

    /// <summary>A ball's soft shadow on the felt.</summary>
    public static void Shadow(SKCanvas c, float size, float r)
    {
        using var shadow = Ink.Shadow(r * 0.35f, Color.Black.WithAlpha(0.4f));
        c.DrawCircle(size / 2, size / 2, r, shadow);
    }

    /// <summary>A white ring, tinted by its renderer: the pulse around a ball that may be played.</summary>
    public static void Ring(SKCanvas c, float size, float width)
    {
        using var ring = Ink.Stroke(Color.White, width);
        c.DrawCircle(size / 2, size / 2, size / 2 - width, ring);
    }

    /// <summary>A white disc with a brighter edge, tinted green or red while the cue ball is being placed.</summary>
    public static void Indicator(SKCanvas c, float size)
    {
        float r = size / 2;
        using (var fill = Ink.Fill(Color.White)) c.DrawCircle(r, r, r, fill);
    }

    /// <summary>The indicator's edge: a dashed ring.</summary>
    public static void IndicatorEdge(SKCanvas c, float size, float width)
    {
        using var ring = Ink.Stroke(Color.White, width, SKStrokeCap.Round);
        ring.PathEffect = SKPathEffect.CreateDash(new[] { width * 2.2f, width * 1.6f }, 0);
        c.DrawCircle(size / 2, size / 2, size / 2 - width, ring);
    }

    /// <summary>The cue, pointing up: a pale tip at the top, a long shaft, a dark wrapped butt at the bottom.</summary>
    public static void Cue(SKCanvas c, float w, float h)
    {
        float tip = w * 0.42f, butt = w;
        using var b = new SKPathBuilder();
        b.MoveTo(w / 2 - tip / 2, 0);
        b.LineTo(w / 2 + tip / 2, 0);
        b.LineTo(w / 2 + butt / 2, h);
        b.LineTo(w / 2 - butt / 2, h);
        b.Close();
        using var shaft = b.Detach();
        using (var wood = Ink.Linear(new SKPoint(0, 0), new SKPoint(w, 0), Ink.Lighter(PoolColors.CueStick, 0.3f), Ink.Darker(PoolColors.CueStick, 0.25f)))
            c.DrawPath(shaft, wood);
        c.Save();
        c.ClipPath(shaft, antialias: true);
        using (var wrap = Ink.Fill(PoolColors.CueStickDark)) c.DrawRect(0, h * 0.7f, w, h * 0.3f, wrap);
        using (var ring = Ink.Fill(PoolColors.Diamond)) c.DrawRect(0, h * 0.68f, w, h * 0.02f, ring);
        using (var ferrule = Ink.Fill(Color.White)) c.DrawRect(0, h * 0.012f, w, h * 0.02f, ferrule);
        using (var chalk = Ink.Fill(Color.FromHex("#4FA3E0"))) c.DrawRect(0, 0, w, h * 0.012f, chalk);
        c.Restore();
    }

    /// <summary>One step of the aiming guide: a round dot in the middle of a square tile.</summary>
    public static void GuideDot(SKCanvas c, float size)
    {
        using var dot = Ink.Fill(Color.White);
        c.DrawCircle(size / 2, size / 2, size * 0.28f, dot);
    }
}
