using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Effects.Art;

/// <summary>
/// Explosion sprite sheets drawn frame by frame: an expanding fireball that cools into smoke (orange and red
/// variants), a small smoke puff, and a comic impact star with speed lines. Every sequence ends on an empty
/// frame, so holding the last frame shows nothing. Frames are drawn in a 100-unit design box each.
/// </summary>
internal static class ExplosionArt
{
    public const float FireballSize = 3f;
    public const float SmallSize = 1.6f;
    public const float ImpactSize = 3f;

    /// <summary>Colours of one fireball, from the hottest to the coolest.</summary>
    private sealed record Heat(Color Flash, Color Core, Color Mid, Color Outer, Color Smoke, Color SmokeLight);

    private static readonly Heat Orange = new(EffectPaint.Flash, EffectPaint.Flame, Palette.Orange, EffectPaint.Ember, EffectPaint.Smoke, EffectPaint.SmokeLight);
    private static readonly Heat Red = new(Color.FromHex("#FFF1E0"), Color.FromHex("#FFB04A"), Palette.Player2, EffectPaint.Wine, Color.FromHex("#4E4358"), Color.FromHex("#8E7F96"));

    public static Sprite[] Fireball(float pixelsPerUnit) => Sheet("Fireball", 4, 4, FireballSize, pixelsPerUnit, (c, t) => DrawFireball(c, t, Orange, 1f));

    public static Sprite[] FireballRed(float pixelsPerUnit) => Sheet("FireballRed", 4, 4, FireballSize, pixelsPerUnit, (c, t) => DrawFireball(c, t, Red, 1f));

    public static Sprite[] SmallPuff(float pixelsPerUnit) => Sheet("SmallPuff", 4, 2, SmallSize, pixelsPerUnit, DrawPuff);

    public static Sprite[] Impact(float pixelsPerUnit) => Sheet("Impact", 4, 3, ImpactSize, pixelsPerUnit, DrawImpact);

    /// <summary>One picture holding <paramref name="columns"/> × <paramref name="rows"/> frames, cut into frames in reading order.</summary>
    private static Sprite[] Sheet(string name, int columns, int rows, float frameUnits, float pixelsPerUnit, Action<SKCanvas, float> frame)
    {
        int count = columns * rows;
        var sheet = SpriteFactory.Create(name, columns * frameUnits, rows * frameUnits, pixelsPerUnit, (c, _) =>
        {
            for (int i = 0; i < count; i++)
            {
                c.Save();
                c.Translate(i % columns * frameUnits, i / columns * frameUnits);
                c.ClipRect(new SKRect(0, 0, frameUnits, frameUnits));
                c.Scale(frameUnits / 100f);
                frame(c, i / (float)(count - 1));
                c.Restore();
            }
        });
        return SpriteSheet.Split(sheet, columns, rows);
    }

    private static float EaseOut(float t) => 1f - MathF.Pow(1f - Math.Clamp(t, 0f, 1f), 3f);

    private static float Phase(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);

    private static void DrawFireball(SKCanvas c, float t, Heat heat, float size)
    {
        DrawShockRing(c, t * 1.3f, heat.Flash);
        DrawCloud(c, t, heat, puffs: 11, seed: 5, reach: 22f * size, radius: 17f * size);
        DrawSparks(c, t, heat.Core);
        DrawFlash(c, t, heat.Flash);
    }

    /// <summary>
    /// Overlapping puffs that burst outwards, burn from flame to ember, cool into smoke, then drift up, part and
    /// shrink away. Each colour layer is one path, so overlapping puffs read as one flat shape.
    /// </summary>
    private static void DrawCloud(SKCanvas c, float t, Heat heat, int puffs, int seed, float reach, float radius)
    {
        float grow = EaseOut(t / 0.4f);
        float cool = Phase(t, 0.25f, 0.7f);
        float drift = Phase(t, 0.4f, 1f);
        float fade = 1f - Phase(t, 0.7f, 1f);
        if (fade <= 0f) return;
        var random = new Random(seed);
        Span<(float X, float Y, float R)> circles = stackalloc (float, float, float)[puffs];
        for (int i = 0; i < puffs; i++)
        {
            float a = i * MathF.Tau / puffs + (float)random.NextDouble() * 0.6f;
            float d = i == 0 ? 0f : reach * (0.45f + (float)random.NextDouble() * 0.55f);
            // The middle puff is the largest so the rings of puffs around it never leave a gap in the middle.
            float r = radius * (0.7f + (float)random.NextDouble() * 0.5f) * (i == 0 ? 1.5f : 1f);
            float spread = d * (0.35f + 0.65f * grow) + reach * 0.5f * drift * (i == 0 ? 0f : 1f);
            float rise = reach * 0.6f * drift * drift;
            circles[i] = (50f + MathF.Cos(a) * spread, 50f + MathF.Sin(a) * spread - rise,
                r * (0.45f + 0.55f * grow) * (1f - 0.55f * drift));
        }
        Centre(circles);
        Layer(c, circles, 1f, 0f, EffectPaint.Lerp(heat.Outer, heat.Smoke, cool).WithAlpha(fade), 0.8f);
        Layer(c, circles, 0.78f, -radius * 0.12f, EffectPaint.Lerp(heat.Mid, heat.SmokeLight, cool).WithAlpha(fade), 0.7f);
        float hot = 1f - Phase(t, 0.2f, 0.55f);
        if (hot > 0f) Layer(c, circles, 0.5f, -radius * 0.22f, heat.Core.WithAlpha(hot), 0.9f);
        float white = 1f - Phase(t, 0.05f, 0.3f);
        if (white > 0f) Layer(c, circles[..1], 0.8f, -radius * 0.2f, heat.Flash.WithAlpha(white), 1.2f);
    }

    /// <summary>Shifts the puffs sideways so the cloud stays centred on the frame whatever the random spread.</summary>
    private static void Centre(Span<(float X, float Y, float R)> circles)
    {
        float sum = 0f, weight = 0f;
        foreach (var (x, _, r) in circles) { sum += x * r; weight += r; }
        if (weight <= 0f) return;
        float shift = 50f - sum / weight;
        for (int i = 0; i < circles.Length; i++) circles[i].X += shift;
    }

    private static void Layer(SKCanvas c, ReadOnlySpan<(float X, float Y, float R)> circles, float scale, float lift, Color color, float blur)
    {
        if (color.A <= 0.01f) return;
        using var paint = EffectPaint.SoftFill(color, blur);
        var builder = new SKPathBuilder { FillType = SKPathFillType.Winding };
        foreach (var (x, y, r) in circles) builder.AddCircle(x, y + lift, r * scale, SKPathDirection.Clockwise);
        // One path per layer keeps overlapping puffs one flat shape instead of darker overlaps.
        using var path = builder.Detach();
        c.DrawPath(path, paint);
    }

    private static void DrawShockRing(SKCanvas c, float t, Color color)
    {
        float p = Phase(t, 0f, 0.45f);
        if (p >= 1f) return;
        using var ring = EffectPaint.SoftStroke(color.WithAlpha(0.9f * (1f - p)), 5f * (1f - p) + 0.5f, 0.6f);
        c.DrawCircle(50, 50, 16f + 30f * EaseOut(p), ring);
    }

    private static void DrawFlash(SKCanvas c, float t, Color color)
    {
        float p = Phase(t, 0f, 0.18f);
        if (p >= 1f) return;
        float r = 14f + 22f * p;
        using var glow = EffectPaint.Radial(new SKPoint(50, 50), r,
            (color.WithAlpha(1f - p), 0f), (color.WithAlpha(0.85f * (1f - p)), 0.55f), (color.WithAlpha(0f), 1f));
        c.DrawCircle(50, 50, r, glow);
    }

    /// <summary>Short bright streaks flying out from the centre and falling slightly.</summary>
    private static void DrawSparks(SKCanvas c, float t, Color color)
    {
        float p = Phase(t, 0.04f, 0.6f);
        if (p <= 0f || p >= 1f) return;
        var random = new Random(9);
        using var streak = EffectPaint.Stroke(color.WithAlpha(1f - p * p), 2.6f * (1f - p) + 0.6f);
        for (int i = 0; i < 12; i++)
        {
            float a = (float)(random.NextDouble() * Math.PI * 2);
            float d = 16f + (26f + (float)random.NextDouble() * 10f) * EaseOut(p);
            float len = 7f * (1f - p) + 1f;
            float fall = 5f * p * p;
            c.DrawLine(50f + MathF.Cos(a) * d, 50f + MathF.Sin(a) * d + fall,
                50f + MathF.Cos(a) * (d + len), 50f + MathF.Sin(a) * (d + len) + fall, streak);
        }
    }

    /// <summary>A small pop: a short white flash inside a grey-blue puff that parts and drifts up.</summary>
    private static void DrawPuff(SKCanvas c, float t)
    {
        var smoke = new Heat(EffectPaint.Flash, EffectPaint.Flame, Palette.Paper, EffectPaint.SmokeLight, EffectPaint.Smoke, EffectPaint.SmokeLight);
        DrawShockRing(c, t * 1.6f, Palette.Paper);
        DrawCloud(c, t, smoke, puffs: 7, seed: 3, reach: 20f, radius: 18f);
        DrawFlash(c, t * 1.4f, EffectPaint.Flash);
    }

    /// <summary>A comic impact: a spiky star that pops, turns a little and shrinks, with speed lines and a smoke ring.</summary>
    private static void DrawImpact(SKCanvas c, float t)
    {
        DrawSpeedLines(c, t);
        float pop = t < 0.25f ? EaseOut(t / 0.25f) * 1.15f : t < 0.4f ? 1.15f - 0.15f * Phase(t, 0.25f, 0.4f) : 1f - Phase(t, 0.55f, 1f);
        if (pop > 0.01f)
        {
            c.Save();
            c.Translate(50, 50);
            c.RotateDegrees(20f * t);
            c.Scale(pop);
            var radii = new[] { 40f, 33f, 44f, 36f, 42f, 31f, 45f, 35f, 40f, 34f };
            using var outer = BurstArt.StarPath(0, 0, radii, 24f, 0f);
            using var inner = BurstArt.StarPath(0, 0, radii.Select(r => r * 0.6f).ToArray(), 15f, 18f);
            using (var shadow = EffectPaint.SoftFill(Palette.Ink.WithAlpha(0.25f), 1.5f)) { c.Save(); c.Translate(2f, 3f); c.DrawPath(outer, shadow); c.Restore(); }
            using (var fill = EffectPaint.Fill(Palette.Sun)) c.DrawPath(outer, fill);
            using (var rim = EffectPaint.Stroke(Palette.Ink, 2.4f)) c.DrawPath(outer, rim);
            using (var fill = EffectPaint.Fill(Palette.Orange)) c.DrawPath(inner, fill);
            using (var core = EffectPaint.Fill(Palette.Paper)) c.DrawCircle(0, 0, 7f, core);
            c.Restore();
        }
        float smoke = Phase(t, 0.35f, 1f);
        if (smoke > 0f && smoke < 1f)
        {
            using var puff = EffectPaint.SoftFill(EffectPaint.SmokeLight.WithAlpha(0.9f * (1f - smoke)), 1.5f);
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.Tau / 8f;
                float d = 30f + 14f * smoke;
                c.DrawCircle(50 + MathF.Cos(a) * d, 50 + MathF.Sin(a) * d, 7f * (1f - smoke * 0.6f), puff);
            }
        }
    }

    private static void DrawSpeedLines(SKCanvas c, float t)
    {
        float p = Phase(t, 0f, 0.5f);
        if (p >= 1f) return;
        using var line = EffectPaint.Stroke(Palette.Ink.WithAlpha(0.8f * (1f - p)), 2.4f * (1f - p) + 0.4f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f + 0.13f;
            float from = 30f + 16f * p, to = from + 14f * (1f - p) + 2f;
            c.DrawLine(50 + MathF.Cos(a) * from, 50 + MathF.Sin(a) * from, 50 + MathF.Cos(a) * to, 50 + MathF.Sin(a) * to, line);
        }
    }
}
