using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Olo;

/// <summary>How the Olo pieces look, drawn in world units (y down inside each picture).</summary>
public static class OloPictures
{
    /// <summary>The ice table: a cold gradient, faint skate scratches and sparkles, a rink line inside the edge and a dashed centre line.</summary>
    public static void Table(SKCanvas c, float w, float h)
    {
        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(w * 0.3f, h), OloColors.Ice, OloColors.IceDeep)) c.DrawRect(0, 0, w, h, bg);
        using (var halfTint1 = Ink.Fill(Palette.Player1.WithAlpha(0.06f))) c.DrawRect(0, 0, w / 2, h, halfTint1);
        using (var halfTint2 = Ink.Fill(Palette.Player2.WithAlpha(0.06f))) c.DrawRect(w / 2, 0, w / 2, h, halfTint2);
        using (var scratch = Ink.Stroke(OloColors.Frost.WithAlpha(0.22f), 0.04f))
        {
            var random = new Random(7);
            for (int i = 0; i < 18; i++)
            {
                float x = (float)random.NextDouble() * w, y = (float)random.NextDouble() * h;
                float radius = 1.5f + (float)random.NextDouble() * 3f, start = (float)random.NextDouble() * 360f;
                c.DrawArc(new SKRect(x - radius, y - radius, x + radius, y + radius), start, 25f + (float)random.NextDouble() * 35f, false, scratch);
            }
        }
        using (var sparkle = Ink.Fill(Color.White.WithAlpha(0.5f)))
        {
            var random = new Random(11);
            for (int i = 0; i < 30; i++) c.DrawCircle((float)random.NextDouble() * w, (float)random.NextDouble() * h, 0.025f + (float)random.NextDouble() * 0.03f, sparkle);
        }
        using (var vignette = Ink.Radial(new SKPoint(w / 2, h / 2), w * 0.7f, Color.Clear, OloColors.Rim.WithAlpha(0.35f))) c.DrawRect(0, 0, w, h, vignette);

        float inset = 0.25f;
        using var lines = Ink.Stroke(OloColors.Line, 0.08f);
        c.DrawRoundRect(new SKRect(inset, inset, w - inset, h - inset), 0.5f, 0.5f, lines);
        using (var dashed = Ink.Stroke(OloColors.Line.WithAlpha(0.45f), 0.07f))
        {
            dashed.PathEffect = SKPathEffect.CreateDash(new[] { 0.3f, 0.3f }, 0);
            c.DrawLine(w / 2, inset, w / 2, h - inset, dashed);
        }
    }

    /// <summary>A target area seen from above: rings in the owner's colour around a bright centre.</summary>
    public static void Area(SKCanvas c, float size, float radius, bool isPlayerOne)
    {
        float cx = size / 2, cy = size / 2;
        var colour = Palette.PlayerColor(isPlayerOne);
        using (var glow = Ink.Shadow(0.12f, colour.WithAlpha(0.35f))) c.DrawCircle(cx, cy, radius, glow);
        using (var fill = Ink.Radial(new SKPoint(cx, cy), radius, colour.WithAlpha(0.18f), colour.WithAlpha(0.4f))) c.DrawCircle(cx, cy, radius, fill);
        using (var outer = Ink.Stroke(colour, 0.12f)) c.DrawCircle(cx, cy, radius - 0.06f, outer);
        using (var white = Ink.Stroke(Color.White.WithAlpha(0.85f), 0.07f)) c.DrawCircle(cx, cy, radius * 0.66f, white);
        using (var inner = Ink.Fill(colour.WithAlpha(0.55f))) c.DrawCircle(cx, cy, radius * 0.34f, inner);
        using (var dot = Ink.Fill(Color.White.WithAlpha(0.9f))) c.DrawCircle(cx, cy, radius * 0.1f, dot);
    }

    /// <summary>The highlight ring of an area during the tutorial: a bright dashed ring with a soft glow.</summary>
    public static void Identifier(SKCanvas c, float size, float radius)
    {
        float cx = size / 2, cy = size / 2;
        using (var glow = Ink.Stroke(OloColors.Highlight.WithAlpha(0.45f), 0.22f)) { glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.06f); c.DrawCircle(cx, cy, radius - 0.12f, glow); }
        using var ring = Ink.Stroke(OloColors.Highlight, 0.12f);
        ring.PathEffect = SKPathEffect.CreateDash(new[] { 0.42f, 0.24f }, 0);
        c.DrawCircle(cx, cy, radius - 0.12f, ring);
    }

    /// <summary>A disc: a stone in the owner's colour with a white top and a handle bar, so its spin shows.</summary>
    public static void Disc(SKCanvas c, float size, float margin, bool isPlayerOne)
    {
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        var colour = Palette.PlayerColor(isPlayerOne);
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.3f, cy + margin * 0.45f, r, shadow);
        using (var body = Ink.Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.4f, Ink.Lighter(colour, 0.2f), Ink.Darker(colour, 0.2f))) c.DrawCircle(cx, cy, r, body);
        using (var top = Ink.Radial(new SKPoint(cx - r * 0.2f, cy - r * 0.25f), r, OloColors.Stone, Ink.Darker(OloColors.Stone, 0.12f))) c.DrawCircle(cx, cy, r * 0.68f, top);
        using (var handle = Ink.Stroke(Palette.PlayerDark(isPlayerOne), r * 0.26f)) c.DrawLine(cx - r * 0.42f, cy, cx + r * 0.42f, cy, handle);
        using (var knob = Ink.Fill(colour)) c.DrawCircle(cx + r * 0.42f, cy, r * 0.17f, knob);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.4f))) c.DrawOval(new SKRect(cx - r * 0.75f, cy - r * 0.85f, cx - r * 0.15f, cy - r * 0.55f), shine);
    }

    /// <summary>The ring around a disc that counts for its owner: gold, with four small sparkles.</summary>
    public static void Counted(SKCanvas c, float size, float radius)
    {
        float cx = size / 2, cy = size / 2;
        using (var ring = Ink.Stroke(OloColors.Counted, 0.09f)) c.DrawCircle(cx, cy, radius - 0.05f, ring);
        using var sparkle = Ink.Fill(Color.White);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI / 4 + i * MathF.PI / 2;
            c.DrawCircle(cx + MathF.Cos(a) * (radius - 0.05f), cy + MathF.Sin(a) * (radius - 0.05f), 0.05f, sparkle);
        }
    }

    /// <summary>The throwing spot: a soft glow in the player's colour with a dashed circle.</summary>
    public static void Spot(SKCanvas c, float size, bool isPlayerOne)
    {
        float cx = size / 2, cy = size / 2, r = size / 2;
        var colour = Palette.PlayerColor(isPlayerOne);
        using (var glow = Ink.Radial(new SKPoint(cx, cy), r, colour.WithAlpha(0.32f), colour.WithAlpha(0f))) c.DrawCircle(cx, cy, r, glow);
        using var ring = Ink.Stroke(Color.White.WithAlpha(0.75f), 0.05f);
        ring.PathEffect = SKPathEffect.CreateDash(new[] { 0.18f, 0.14f }, 0);
        c.DrawCircle(cx, cy, r * 0.55f, ring);
    }
}
