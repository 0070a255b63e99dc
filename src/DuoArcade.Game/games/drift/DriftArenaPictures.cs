using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Drift;

/// <summary>
/// How the Drift arena looks, drawn in world units (y down inside each picture): a sandy floor worn with old skid
/// marks, a striped kerb, the start boxes, the turning hints of each quarter, and the drifting decoration.
/// </summary>
public static class DriftArenaPictures
{
    private const float Kerb = 0.2f;

    /// <summary>The floor of a <paramref name="w"/> × <paramref name="h"/> arena whose top <paramref name="band"/> is the stand under the scores.</summary>
    public static void Floor(SKCanvas c, float w, float h, float band)
    {
        using (var bg = Ink.Radial(new SKPoint(w / 2, h / 2), w * 0.62f, DriftColors.Sand, DriftColors.SandDeep)) c.DrawRect(0, 0, w, h, bg);
        Grain(c, w, h);
        OldSkids(c, w, h);
        Stains(c, w, h);
        Markings(c, w, h);
        TurnHints(c, w, h);
        StartBox(c, 1f, h / 2, true);
        StartBox(c, w - 1f, h / 2, false);
        Stand(c, w, band);
        KerbBand(c, w, h, band);
    }

    /// <summary>The stand along the top, under the scores and buttons: hatched slate tinted by each side's colour.</summary>
    private static void Stand(SKCanvas c, float w, float band)
    {
        if (band <= 0f) return;
        using (var slate = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, band), DriftColors.StandLight, DriftColors.Stand))
            c.DrawRect(0, 0, w, band, slate);
        using (var tint1 = Ink.Fill(Palette.Player1.WithAlpha(0.16f))) c.DrawRect(0, 0, w / 2, band, tint1);
        using (var tint2 = Ink.Fill(Palette.Player2.WithAlpha(0.16f))) c.DrawRect(w / 2, 0, w / 2, band, tint2);
        using (var hatch = Ink.Stroke(Color.White.WithAlpha(0.06f), 0.12f))
            for (float x = -band; x < w; x += 0.45f) c.DrawLine(x, band, x + band, 0, hatch);
        using var foot = Ink.Fill(Color.Black.WithAlpha(0.18f));
        c.DrawRect(0, band - 0.08f, w, 0.08f, foot);
    }

    /// <summary>Fine specks of darker and lighter sand, the same every time.</summary>
    private static void Grain(SKCanvas c, float w, float h)
    {
        var random = new GameRandom(18);
        using var dark = Ink.Fill(DriftColors.SandGrain.WithAlpha(0.22f));
        using var light = Ink.Fill(Color.White.WithAlpha(0.22f));
        int count = (int)(w * h * 9);
        for (int i = 0; i < count; i++)
        {
            float x = random.Range(0f, w), y = random.Range(0f, h), r = random.Range(0.012f, 0.04f);
            c.DrawCircle(x, y, r, i % 3 == 0 ? light : dark);
        }
    }

    /// <summary>Pairs of tyre tracks curling over the floor: the marks of earlier duels.</summary>
    private static void OldSkids(SKCanvas c, float w, float h)
    {
        using var track = Ink.Stroke(DriftColors.Rubber.WithAlpha(0.14f), 0.13f, SKStrokeCap.Round);
        using var faint = Ink.Stroke(DriftColors.Rubber.WithAlpha(0.08f), 0.11f, SKStrokeCap.Round);
        (float, float, float, float, float, float, float, float, bool)[] curves =
        {
            (0.12f, 0.78f, 0.22f, 0.35f, 0.42f, 0.22f, 0.52f, 0.42f, false),
            (0.58f, 0.18f, 0.75f, 0.10f, 0.92f, 0.35f, 0.80f, 0.62f, true),
            (0.30f, 0.88f, 0.45f, 0.62f, 0.62f, 0.95f, 0.74f, 0.80f, false),
            (0.06f, 0.30f, 0.16f, 0.12f, 0.30f, 0.16f, 0.34f, 0.30f, true),
            (0.66f, 0.52f, 0.56f, 0.70f, 0.70f, 0.86f, 0.90f, 0.84f, true),
        };
        foreach (var (x0, y0, x1, y1, x2, y2, x3, y3, isFaint) in curves)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(x0 * w, y0 * h);
            builder.CubicTo(x1 * w, y1 * h, x2 * w, y2 * h, x3 * w, y3 * h);
            using var path = builder.Detach();
            var paint = isFaint ? faint : track;
            c.DrawPath(path, paint);
            c.Save();
            c.Translate(0.32f, 0.48f);
            c.DrawPath(path, paint);
            c.Restore();
        }
    }

    private static void Stains(SKCanvas c, float w, float h)
    {
        using var oil = Ink.Fill(DriftColors.Rubber.WithAlpha(0.07f));
        c.DrawOval(new SKRect(w * 0.36f, h * 0.30f, w * 0.36f + 0.9f, h * 0.30f + 0.5f), oil);
        c.DrawOval(new SKRect(w * 0.68f, h * 0.66f, w * 0.68f + 0.7f, h * 0.66f + 0.42f), oil);
        c.DrawOval(new SKRect(w * 0.18f, h * 0.58f, w * 0.18f + 0.5f, h * 0.58f + 0.3f), oil);
    }

    /// <summary>A dashed centre line and a centre ring in worn white paint.</summary>
    private static void Markings(SKCanvas c, float w, float h)
    {
        using var line = Ink.Stroke(DriftColors.Paint, 0.1f);
        using (var dashed = Ink.Stroke(DriftColors.Paint, 0.1f))
        {
            dashed.PathEffect = SKPathEffect.CreateDash(new[] { 0.45f, 0.35f }, 0);
            c.DrawLine(w / 2, Kerb + 0.3f, w / 2, h - Kerb - 0.3f, dashed);
        }
        c.DrawCircle(w / 2, h / 2, 1.3f, line);
        using var dot = Ink.Fill(DriftColors.Paint);
        c.DrawCircle(w / 2, h / 2, 0.14f, dot);
    }

    /// <summary>
    /// A faint curved arrow in each quarter saying which way holding there turns that side's car: player 1's top turns
    /// left and bottom right; player 2's top turns right and bottom left.
    /// </summary>
    private static void TurnHints(SKCanvas c, float w, float h)
    {
        Arrow(c, w * 0.25f, h * 0.25f, counterClockwise: true, Palette.Player1);
        Arrow(c, w * 0.25f, h * 0.75f, counterClockwise: false, Palette.Player1);
        Arrow(c, w * 0.75f, h * 0.25f, counterClockwise: false, Palette.Player2);
        Arrow(c, w * 0.75f, h * 0.75f, counterClockwise: true, Palette.Player2);
    }

    private static void Arrow(SKCanvas c, float cx, float cy, bool counterClockwise, Color tint)
    {
        const float radius = 0.62f, sweep = 230f, start = 160f;
        var colour = Color.Lerp(Color.White, tint, 0.35f).WithAlpha(0.4f);
        using var stroke = Ink.Stroke(colour, 0.13f);
        // Screen angles grow counter-clockwise; the picture's y runs down, so a point is (cos, −sin).
        float direction = counterClockwise ? 1f : -1f;
        float from = counterClockwise ? start : start + sweep;
        using (var builder = new SKPathBuilder())
        {
            for (int i = 0; i <= 24; i++)
            {
                float a = (from + direction * sweep * i / 24f) * Angles.Deg2Rad;
                float x = cx + radius * MathF.Cos(a), y = cy - radius * MathF.Sin(a);
                if (i == 0) builder.MoveTo(x, y); else builder.LineTo(x, y);
            }
            using var path = builder.Detach();
            c.DrawPath(path, stroke);
        }
        float end = (from + direction * sweep) * Angles.Deg2Rad;
        var tip = new SKPoint(cx + radius * MathF.Cos(end), cy - radius * MathF.Sin(end));
        var tangent = new SKPoint(-MathF.Sin(end) * direction, -MathF.Cos(end) * direction);
        var normal = new SKPoint(-tangent.Y, tangent.X);
        const float head = 0.3f;
        using var fill = Ink.Fill(colour);
        using var arrow = new SKPathBuilder();
        arrow.MoveTo(tip.X + tangent.X * head, tip.Y + tangent.Y * head);
        arrow.LineTo(tip.X + normal.X * head * 0.8f, tip.Y + normal.Y * head * 0.8f);
        arrow.LineTo(tip.X - normal.X * head * 0.8f, tip.Y - normal.Y * head * 0.8f);
        arrow.Close();
        using var headPath = arrow.Detach();
        c.DrawPath(headPath, fill);
    }

    /// <summary>The painted box a car starts in, in its player's colour.</summary>
    private static void StartBox(SKCanvas c, float x, float y, bool isPlayerOne)
    {
        var colour = Palette.PlayerColor(isPlayerOne);
        var box = new SKRect(x - 0.75f, y - 1f, x + 0.75f, y + 1f);
        using (var tint = Ink.Fill(colour.WithAlpha(0.12f))) c.DrawRoundRect(box, 0.18f, 0.18f, tint);
        using var edge = Ink.Stroke(colour.WithAlpha(0.55f), 0.08f);
        edge.PathEffect = SKPathEffect.CreateDash(new[] { 0.3f, 0.18f }, 0);
        c.DrawRoundRect(box, 0.18f, 0.18f, edge);
    }

    /// <summary>A striped kerb all round the arena's edge (its top one at the stand's foot), with a soft shadow falling inwards.</summary>
    private static void KerbBand(SKCanvas c, float w, float h, float top)
    {
        using (var shadow = Ink.Stroke(Palette.Shadow, 0.22f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.08f);
            c.DrawRect(Kerb + 0.05f, top + Kerb + 0.08f, w - 2 * Kerb - 0.05f, h - top - 2 * Kerb - 0.05f, shadow);
        }
        using var light = Ink.Fill(DriftColors.KerbLight);
        using var dark = Ink.Fill(DriftColors.KerbDark);
        const float block = 0.5f;
        for (float x = 0; x < w; x += block)
        {
            var paint = ((int)MathF.Round(x / block) & 1) == 0 ? dark : light;
            c.DrawRect(x, top, block, Kerb, paint);
            c.DrawRect(x, h - Kerb, block, Kerb, paint);
        }
        for (float y = top; y < h; y += block)
        {
            var paint = ((int)MathF.Round((y - top) / block) & 1) == 0 ? dark : light;
            c.DrawRect(0, y, Kerb, block, paint);
            c.DrawRect(w - Kerb, y, Kerb, block, paint);
        }
    }

    /// <summary>The flat shadow of a passing cloud: a few puffs merged into one shape of even shade.</summary>
    public static void CloudShadow(SKCanvas c, float w, float h) =>
        Puffs(c, DriftColors.CloudShadow, (0.28f, 0.6f, 0.24f), (0.5f, 0.42f, 0.3f), (0.72f, 0.58f, 0.24f), (0.5f, 0.68f, 0.26f), w, h);

    /// <summary>A pale, flat wisp of blown dust.</summary>
    public static void DustWisp(SKCanvas c, float w, float h) =>
        Puffs(c, DriftColors.Dust, (0.3f, 0.55f, 0.3f), (0.55f, 0.45f, 0.34f), (0.78f, 0.56f, 0.24f), (0.5f, 0.6f, 0.3f), w, h);

    /// <summary>Circles (centre x, centre y as fractions of the picture, radius as a fraction of its height) filled as one shape.</summary>
    private static void Puffs(SKCanvas c, Color colour, (float X, float Y, float R) a, (float X, float Y, float R) b,
        (float X, float Y, float R) d, (float X, float Y, float R) e, float w, float h)
    {
        using var builder = new SKPathBuilder();
        foreach (var (x, y, r) in new[] { a, b, d, e }) builder.AddCircle(x * w, y * h, r * h);
        using var path = builder.Detach();
        using var fill = Ink.Fill(colour);
        c.DrawPath(path, fill);
    }
}
