using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Art;

/// <summary>Pieces of the aiming arrows the flicking games draw, in world units (y down inside each picture).</summary>
public static class AimArt
{
    /// <summary>The arrow head, white with a dark edge that reads on the grass, pointing up from its base at the bottom.</summary>
    public static void ArrowHead(SKCanvas c, float w, float h, float margin)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(w / 2, margin);
        builder.LineTo(w - margin, h - margin);
        builder.LineTo(w / 2, h - margin - (h - 2 * margin) * 0.25f);
        builder.LineTo(margin, h - margin);
        builder.Close();
        using var head = builder.Detach();
        using (var edge = Ink.Stroke(Palette.Ink.WithAlpha(0.45f), margin * 1.6f)) c.DrawPath(head, edge);
        using (var fill = Ink.Fill(Color.White)) c.DrawPath(head, fill);
    }
}
