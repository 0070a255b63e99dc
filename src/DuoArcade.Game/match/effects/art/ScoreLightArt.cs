using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Effects.Art;

/// <summary>
/// The score light: a glowing golden ring with a soft halo and four glints, filled in and out around its centre.
/// The picture has a margin round the ring, so the halo's blur fades out inside it instead of ending at a square edge.
/// </summary>
internal static class ScoreLightArt
{
    public const float Size = 2.6f;

    /// <summary>The margin on each side, in hundredths of <see cref="Size"/>.</summary>
    private const float Margin = 18f;

    private const float Canvas = Size * (100f + 2 * Margin) / 100f;

    public static Sprite Light(float pixelsPerUnit) => SpriteFactory.Create("ScoreLight", Canvas, Canvas, pixelsPerUnit, (c, _) =>
    {
        c.Scale(Size / 100f);
        c.Translate(Margin, Margin);
        using (var halo = EffectPaint.SoftStroke(Palette.Sun.WithAlpha(0.55f), 16f, 6f)) c.DrawCircle(50, 50, 34, halo);
        using (var ring = EffectPaint.Stroke(Palette.Sun, 10f)) c.DrawCircle(50, 50, 34, ring);
        using (var inner = EffectPaint.Stroke(EffectPaint.Flash, 4.5f)) c.DrawCircle(50, 50, 34, inner);
        using (var rim = EffectPaint.Stroke(Palette.Orange.WithAlpha(0.8f), 1.6f))
        {
            c.DrawCircle(50, 50, 39.6f, rim);
            c.DrawCircle(50, 50, 28.4f, rim);
        }
        for (int i = 0; i < 4; i++) Glint(c, 50 + 34 * MathF.Cos(i * MathF.PI / 2 + 0.78f), 50 + 34 * MathF.Sin(i * MathF.PI / 2 + 0.78f), 7f);
    });

    private static void Glint(SKCanvas c, float x, float y, float r)
    {
        using var path = BurstArt.GlintPath(x, y, r);
        using var glow = EffectPaint.SoftFill(Color.White.WithAlpha(0.8f), 2f);
        c.DrawCircle(x, y, r * 0.45f, glow);
        using var fill = EffectPaint.Fill(Color.White);
        c.DrawPath(path, fill);
    }
}
