using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Art;

/// <summary>The football of the games played on a pitch seen from above, drawn in world units (y down inside the picture).</summary>
public static class FootballArt
{
    /// <summary>
    /// The ball: <paramref name="ball"/> white with a <paramref name="patch"/> pentagon in the middle and five around
    /// it, optionally joined by seams, shaded like a sphere (<paramref name="shadeAlpha"/> at its far side), on a soft shadow.
    /// </summary>
    public static void Ball(SKCanvas c, float size, float margin, Color ball, Color patch, float shadeAlpha, bool withSeams)
    {
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.3f, cy + margin * 0.45f, r, shadow);
        using (var fill = Ink.Fill(ball)) c.DrawCircle(cx, cy, r, fill);
        c.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddCircle(cx, cy, r);
            using var clipPath = clip.Detach();
            c.ClipPath(clipPath, antialias: true);
        }
        using (var patches = Ink.Fill(patch))
        {
            using (var centre = Pentagon(cx, cy, r * 0.34f, -90)) c.DrawPath(centre, patches);
            for (int i = 0; i < 5; i++)
            {
                float a = (-54 + i * 72) * MathF.PI / 180f;
                using var outer = Pentagon(cx + MathF.Cos(a) * r * 0.95f, cy + MathF.Sin(a) * r * 0.95f, r * 0.3f, -54 + i * 72);
                c.DrawPath(outer, patches);
            }
        }
        if (withSeams)
        {
            using var seams = Ink.Stroke(patch.WithAlpha(0.5f), r * 0.05f);
            for (int i = 0; i < 5; i++)
            {
                float a = (-90 + i * 72) * MathF.PI / 180f;
                c.DrawLine(cx + MathF.Cos(a) * r * 0.34f, cy + MathF.Sin(a) * r * 0.34f, cx + MathF.Cos(a) * r * 0.7f, cy + MathF.Sin(a) * r * 0.7f, seams);
            }
        }
        using (var shade = Ink.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f, Color.White.WithAlpha(0f), Color.Black.WithAlpha(shadeAlpha)))
            c.DrawCircle(cx, cy, r, shade);
        c.Restore();
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.55f))) c.DrawOval(new SKRect(cx - r * 0.62f, cy - r * 0.7f, cx - r * 0.12f, cy - r * 0.4f), shine);
        using (var outline = Ink.Stroke(patch.WithAlpha(0.35f), r * 0.06f)) c.DrawCircle(cx, cy, r, outline);
    }

    private static SKPath Pentagon(float cx, float cy, float radius, float startDegrees)
    {
        using var builder = new SKPathBuilder();
        for (int i = 0; i < 5; i++)
        {
            float a = (startDegrees + i * 72) * MathF.PI / 180f;
            var p = new SKPoint(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
            if (i == 0) builder.MoveTo(p); else builder.LineTo(p);
        }
        builder.Close();
        return builder.Detach();
    }
}
