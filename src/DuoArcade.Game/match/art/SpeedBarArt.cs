using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Art;

/// <summary>The speed bar of the two-tap shot and its marker, in world units (y down inside each picture).</summary>
public static class SpeedBarArt
{
    /// <summary>The bar's colours from slow to fast.</summary>
    public static readonly Color Weak = Color.FromHex("#4CD47A");
    public static readonly Color Middle = Color.FromHex("#FFD23F");
    public static readonly Color Strong = Color.FromHex("#FF5A4E");

    /// <summary>
    /// A dark pill holding a gradient from green (slow) to red (fast), slow at the left when <paramref name="weakAtLeft"/>.
    /// Returns the gradient's rectangle, for a game's own marks on it.
    /// </summary>
    public static SKRect Bar(SKCanvas c, float w, float h, bool weakAtLeft)
    {
        var rect = new SKRect(0, 0, w, h);
        float r = h / 2f;
        using (var back = Ink.Fill(Palette.Ink.WithAlpha(0.55f))) c.DrawRoundRect(rect, r, r, back);
        var inner = new SKRect(h * 0.16f, h * 0.16f, w - h * 0.16f, h - h * 0.16f);
        var colours = new[] { Weak.ToSKColor(), Middle.ToSKColor(), Strong.ToSKColor() };
        if (!weakAtLeft) Array.Reverse(colours);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(inner.Left, 0), new SKPoint(inner.Right, 0), colours, SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(inner, inner.Height / 2f, inner.Height / 2f, fill);
        return inner;
    }

    /// <summary>The bar's marker: a white needle with an ink outline, taller than the bar is thick.</summary>
    public static void Marker(SKCanvas c, float w, float h)
    {
        var rect = new SKRect(w * 0.2f, h * 0.05f, w * 0.8f, h * 0.95f);
        using (var shadow = Ink.Shadow(w * 0.12f)) c.DrawRoundRect(rect, w * 0.3f, w * 0.3f, shadow);
        using (var fill = Ink.Fill(Palette.Paper)) c.DrawRoundRect(rect, w * 0.3f, w * 0.3f, fill);
        using var edge = Ink.Stroke(Palette.Ink, w * 0.12f);
        c.DrawRoundRect(rect, w * 0.3f, w * 0.3f, edge);
    }
}
