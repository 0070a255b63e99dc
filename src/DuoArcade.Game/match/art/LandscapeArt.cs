using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Art;

/// <summary>The pieces of an outdoor side-view sky that several games paint: the sun, puffy clouds and rolling hills.</summary>
public static class LandscapeArt
{
    /// <summary>
    /// The sun at <paramref name="at"/>: a soft glow of <paramref name="glowRadius"/> fading out from
    /// <paramref name="glowAlpha"/>, over it a disc of <paramref name="discRadius"/> lightened by <paramref name="lift"/>.
    /// </summary>
    public static void Sun(SKCanvas c, SKPoint at, float glowRadius, float glowAlpha, float discRadius, float lift)
    {
        using (var glow = Ink.Radial(at, glowRadius, Palette.Sun.WithAlpha(glowAlpha), Palette.Sun.WithAlpha(0f))) c.DrawCircle(at, glowRadius, glow);
        using var disc = Ink.Fill(Ink.Lighter(Palette.Sun, lift));
        c.DrawCircle(at, discRadius, disc);
    }

    /// <summary>A cloud of three puffs on a flat base, centred on (<paramref name="x"/>, <paramref name="y"/>), over a soft shade.</summary>
    public static void Cloud(SKCanvas c, float x, float y, float s, Color cloud, Color shade)
    {
        using (var under = Ink.Fill(shade)) Puffs(c, x, y + 0.08f * s, s, under);
        using var white = Ink.Fill(cloud);
        Puffs(c, x, y, s, white);
    }

    /// <summary>A band of hills from <paramref name="baseY"/> (y down) to the bottom of a <paramref name="w"/> × <paramref name="h"/> picture.</summary>
    public static void Hills(SKCanvas c, float w, float h, float baseY, float amplitude, float phase, Color colour)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, h);
        const int steps = 48;
        for (int i = 0; i <= steps; i++)
        {
            float x = w * i / steps;
            float y = baseY - amplitude * (0.55f + 0.45f * MathF.Sin(x * 0.42f + phase) * MathF.Cos(x * 0.17f + phase * 2f));
            builder.LineTo(x, y);
        }
        builder.LineTo(w, h);
        builder.Close();
        using var path = builder.Detach();
        using var fill = Ink.Fill(colour);
        c.DrawPath(path, fill);
    }

    private static void Puffs(SKCanvas c, float x, float y, float s, SKPaint paint)
    {
        c.DrawCircle(x - 0.55f * s, y + 0.1f * s, 0.38f * s, paint);
        c.DrawCircle(x, y - 0.12f * s, 0.55f * s, paint);
        c.DrawCircle(x + 0.6f * s, y + 0.08f * s, 0.42f * s, paint);
        c.DrawRoundRect(new SKRect(x - 0.9f * s, y, x + 1f * s, y + 0.45f * s), 0.22f * s, 0.22f * s, paint);
    }
}
