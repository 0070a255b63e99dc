using System.Numerics;
using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Effects.Art;

/// <summary>
/// Comic impact bursts: spiky stars with a comic word inside ("BAM!", "POW!", "BOOM!", …) and a wordless sparkle.
/// Drawn in a 100-unit design box; the crash effect shows them at 0.4 of their natural size, so they are rasterised
/// at that scale to stay sharp.
/// </summary>
internal static class BurstArt
{
    /// <summary>Natural size in world units; the crash effect grows to 0.4 of it (two units across).</summary>
    public const float Size = 5f;

    /// <summary>The scale the crash effect shows the bursts at.</summary>
    public const float ShownScale = 0.4f;

    private sealed record Style(string Word, int Seed, int Spikes, Color Outer, Color Inner, Color WordFill, Color WordShade, float Tilt);

    private static readonly Style[] Styles =
    {
        new("BAM!", 11, 14, Palette.Sun, Palette.Orange, Palette.Paper, EffectPaint.Flame, -8f),
        new("POW!", 23, 12, Palette.Paper, Palette.Player2, Palette.Sun, Palette.Orange, 6f),
        new("BOOM!", 37, 16, Palette.Orange, Palette.Sun, Palette.Paper, EffectPaint.Flash, -5f),
        new("WHAM!", 41, 13, Palette.Sun, Palette.Grape, Palette.Paper, EffectPaint.Flash, 7f),
        new("ZAP!", 53, 11, Palette.Mint, Palette.Paper, Palette.Sun, Palette.Orange, -10f),
        new("", 67, 8, Palette.Sun, Palette.Orange, Palette.Paper, Palette.Paper, 0f),
    };

    /// <summary>Every burst variant, sized for the crash effect.</summary>
    public static Sprite[] CrashBursts(float pixelsPerUnit) =>
        Styles.Select(s => SpriteFactory.Create($"Burst{(s.Word.Length > 0 ? s.Word.TrimEnd('!') : "Sparkle")}", Size, Size,
            pixelsPerUnit * ShownScale, (c, _) => DrawBurst(c, s))).ToArray();

    /// <summary>A comic word on its own, for captions that pop over an explosion.</summary>
    public static Sprite Word(string word, float widthUnits, float pixelsPerUnit, Color fill, Color shade) =>
        SpriteFactory.Create($"Word{word.TrimEnd('!')}", widthUnits, widthUnits * 0.5f, pixelsPerUnit, (c, _) =>
        {
            c.Scale(widthUnits / 100f);
            ComicLettering.DrawWord(c, word, 50f, 25f, 78f, 34f, -6f, fill, shade, 4.5f);
        });

    private static void DrawBurst(SKCanvas c, Style s)
    {
        c.Scale(Size / 100f);
        var random = new Random(s.Seed);
        var outerRadii = Enumerable.Range(0, s.Spikes).Select(_ => 40f + (float)random.NextDouble() * 8f).ToArray();
        float turn = (float)random.NextDouble() * 30f;
        using var outer = StarPath(50, 50, outerRadii, 28f, turn);
        using var inner = StarPath(50, 50, outerRadii.Select(r => r * 0.68f).ToArray(), 20f, turn + 180f / s.Spikes);

        using (var shadow = EffectPaint.SoftFill(Palette.Ink.WithAlpha(0.28f), 1.6f)) { c.Save(); c.Translate(2.2f, 3.2f); c.DrawPath(outer, shadow); c.Restore(); }
        using (var fill = EffectPaint.Fill(s.Outer)) c.DrawPath(outer, fill);
        using (var rim = EffectPaint.Stroke(Palette.Ink, 2.6f)) c.DrawPath(outer, rim);
        using (var fill = EffectPaint.Fill(s.Inner)) c.DrawPath(inner, fill);
        if (s.Word.Length == 0) DrawSparkle(c);
        else ComicLettering.DrawWord(c, s.Word, 50f, 51f, s.Word.Length > 4 ? 66f : 56f, 30f, s.Tilt, s.WordFill, s.WordShade, 2.8f);
        DrawSpecks(c, random);
    }

    /// <summary>The wordless variant: a bright four-point glint in the middle.</summary>
    private static void DrawSparkle(SKCanvas c)
    {
        using var glint = GlintPath(50, 50, 26);
        using (var glow = EffectPaint.SoftFill(Palette.Paper.WithAlpha(0.9f), 3f)) c.DrawCircle(50, 50, 12, glow);
        using (var fill = EffectPaint.Fill(Palette.Paper)) c.DrawPath(glint, fill);
        using (var rim = EffectPaint.Stroke(Palette.Ink, 2f)) c.DrawPath(glint, rim);
    }

    /// <summary>Little flying dots around the star, so the burst reads as an impact.</summary>
    private static void DrawSpecks(SKCanvas c, Random random)
    {
        using var fill = EffectPaint.Fill(Palette.Paper);
        using var rim = EffectPaint.Stroke(Palette.Ink, 1.4f);
        for (int i = 0; i < 5; i++)
        {
            float a = (float)(random.NextDouble() * Math.PI * 2);
            float d = 44f + (float)random.NextDouble() * 3f;
            float r = 1.6f + (float)random.NextDouble() * 1.4f;
            var p = new Vector2(50 + MathF.Cos(a) * d, 50 + MathF.Sin(a) * d);
            c.DrawCircle(p.X, p.Y, r, fill);
            c.DrawCircle(p.X, p.Y, r, rim);
        }
    }

    /// <summary>A star with one spike per outer radius, alternating with <paramref name="innerRadius"/>, turned by <paramref name="degrees"/>.</summary>
    public static SKPath StarPath(float cx, float cy, IReadOnlyList<float> outerRadii, float innerRadius, float degrees)
    {
        var path = new SKPathBuilder();
        int n = outerRadii.Count;
        for (int i = 0; i < n * 2; i++)
        {
            float a = (degrees + i * 180f / n - 90f) * MathF.PI / 180f;
            float r = (i & 1) == 0 ? outerRadii[i / 2] : innerRadius;
            float x = cx + MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r;
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>A four-point glint of radius <paramref name="r"/> with pinched sides.</summary>
    public static SKPath GlintPath(float x, float y, float r)
    {
        var path = new SKPathBuilder();
        path.MoveTo(x, y - r);
        path.QuadTo(x + r * 0.12f, y - r * 0.12f, x + r, y);
        path.QuadTo(x + r * 0.12f, y + r * 0.12f, x, y + r);
        path.QuadTo(x - r * 0.12f, y + r * 0.12f, x - r, y);
        path.QuadTo(x - r * 0.12f, y - r * 0.12f, x, y - r);
        path.Close();
        return path.Detach();
    }
}
