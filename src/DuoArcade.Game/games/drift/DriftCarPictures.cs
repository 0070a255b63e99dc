using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Drift;

/// <summary>
/// How a buggy and its shots look from above, drawn in world units (y down, the nose at the top): the body with
/// its roll cage and driver, the tyres, the gun, the muzzle flash, the boost glow, the bullet and the wreck smoke.
/// </summary>
public static class DriftCarPictures
{
    /// <summary>The body: a rounded tub in the player's colour with side pods, bumpers, a cage and a helmet.</summary>
    public static void Body(SKCanvas c, float w, float h, float margin, bool isPlayerOne)
    {
        var colour = Palette.PlayerColor(isPlayerOne);
        var dark = Palette.PlayerDark(isPlayerOne);
        var tub = new SKRect(margin, margin, w - margin, h - margin);
        float r = tub.Width * 0.32f;
        using (var shadow = Ink.Shadow(margin * 0.5f)) { c.Save(); c.Translate(margin * 0.3f, margin * 0.45f); c.DrawRoundRect(tub, r, r, shadow); c.Restore(); }

        using (var pods = Ink.Fill(dark))
            c.DrawRoundRect(new SKRect(tub.Left, tub.Top + tub.Height * 0.22f, tub.Right, tub.Bottom - tub.Height * 0.14f), r * 0.6f, r * 0.6f, pods);
        var shell = new SKRect(tub.Left + tub.Width * 0.1f, tub.Top, tub.Right - tub.Width * 0.1f, tub.Bottom);
        using (var fill = Ink.Linear(new SKPoint(shell.Left, 0), new SKPoint(shell.Right, 0), Ink.Lighter(colour, 0.22f), Ink.Darker(colour, 0.12f)))
            c.DrawRoundRect(shell, r, r, fill);

        using (var bumper = Ink.Fill(DriftColors.Cage))
        {
            c.DrawRoundRect(new SKRect(shell.Left + 0.05f, tub.Top - 0.02f, shell.Right - 0.05f, tub.Top + 0.1f), 0.05f, 0.05f, bumper);
            c.DrawRoundRect(new SKRect(shell.Left + 0.03f, tub.Bottom - 0.1f, shell.Right - 0.03f, tub.Bottom + 0.02f), 0.05f, 0.05f, bumper);
        }
        using (var lamp = Ink.Fill(DriftColors.Headlight))
        {
            c.DrawOval(new SKRect(shell.Left + 0.08f, tub.Top + 0.12f, shell.Left + 0.2f, tub.Top + 0.2f), lamp);
            c.DrawOval(new SKRect(shell.Right - 0.2f, tub.Top + 0.12f, shell.Right - 0.08f, tub.Top + 0.2f), lamp);
        }
        using (var stripe = Ink.Fill(Color.White.WithAlpha(0.85f)))
            c.DrawRoundRect(new SKRect(w / 2 - 0.06f, tub.Top + 0.16f, w / 2 + 0.06f, tub.Top + tub.Height * 0.36f), 0.05f, 0.05f, stripe);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.28f)))
            c.DrawRoundRect(new SKRect(shell.Left + 0.06f, tub.Top + tub.Height * 0.2f, shell.Left + 0.13f, tub.Bottom - tub.Height * 0.22f), 0.04f, 0.04f, shine);

        var cockpit = new SKRect(shell.Left + 0.07f, tub.Top + tub.Height * 0.42f, shell.Right - 0.07f, tub.Bottom - tub.Height * 0.12f);
        using (var seat = Ink.Fill(DriftColors.Cage.WithAlpha(0.55f))) c.DrawRoundRect(cockpit, 0.1f, 0.1f, seat);
        using (var helmet = Ink.Radial(new SKPoint(w / 2 - 0.04f, cockpit.MidY - 0.06f), 0.2f, Color.White, Color.FromHex("#D9DEE8")))
            c.DrawCircle(w / 2, cockpit.MidY + 0.02f, 0.15f, helmet);
        using (var visor = Ink.Fill(dark)) c.DrawRoundRect(new SKRect(w / 2 - 0.11f, cockpit.MidY - 0.1f, w / 2 + 0.11f, cockpit.MidY - 0.02f), 0.04f, 0.04f, visor);
        using var cage = Ink.Stroke(DriftColors.Cage, 0.055f);
        c.DrawRoundRect(new SKRect(cockpit.Left - 0.02f, cockpit.Top - 0.04f, cockpit.Right + 0.02f, cockpit.Bottom + 0.02f), 0.12f, 0.12f, cage);
        c.DrawLine(cockpit.Left, cockpit.Top + 0.02f, cockpit.Right, cockpit.Top + 0.02f, cage);
    }

    /// <summary>A tyre seen from above: dark rubber with chevron grooves that repeat exactly over its height, so it can scroll.</summary>
    public static void Wheel(SKCanvas c, float w, float h)
    {
        using (var rubber = Ink.Linear(new SKPoint(0, 0), new SKPoint(w, 0), Ink.Darker(DriftColors.Tyre, 0.2f), Ink.Lighter(DriftColors.Tyre, 0.08f)))
            c.DrawRect(0, 0, w, h, rubber);
        using var groove = Ink.Stroke(DriftColors.TyreGroove, w * 0.16f, SKStrokeCap.Butt);
        const int grooves = 4;
        float step = h / grooves;
        for (int i = -1; i <= grooves; i++)
        {
            float y = i * step + step * 0.5f;
            c.DrawLine(w * 0.12f, y + step * 0.22f, w * 0.5f, y, groove);
            c.DrawLine(w * 0.5f, y, w * 0.88f, y + step * 0.22f, groove);
        }
        using var edge = Ink.Fill(Color.Black.WithAlpha(0.35f));
        c.DrawRect(0, 0, w * 0.1f, h, edge);
        c.DrawRect(w * 0.9f, 0, w * 0.1f, h, edge);
    }

    /// <summary>The gun: a turret disc with a barrel pointing at the nose.</summary>
    public static void Gun(SKCanvas c, float w, float h, float margin)
    {
        float cx = w / 2, turretY = h - margin - 0.17f;
        var barrel = new SKRect(cx - 0.055f, margin, cx + 0.055f, turretY);
        using (var shadow = Ink.Shadow(margin * 0.4f))
        {
            c.Save();
            c.Translate(margin * 0.25f, margin * 0.35f);
            c.DrawRoundRect(barrel, 0.04f, 0.04f, shadow);
            c.DrawCircle(cx, turretY, 0.17f, shadow);
            c.Restore();
        }
        using (var metal = Ink.Linear(new SKPoint(barrel.Left, 0), new SKPoint(barrel.Right, 0), DriftColors.GunLight, DriftColors.Gun))
            c.DrawRoundRect(barrel, 0.04f, 0.04f, metal);
        using (var tip = Ink.Fill(DriftColors.Cage)) c.DrawRoundRect(new SKRect(barrel.Left - 0.02f, margin, barrel.Right + 0.02f, margin + 0.09f), 0.03f, 0.03f, tip);
        using (var turret = Ink.Radial(new SKPoint(cx - 0.05f, turretY - 0.05f), 0.24f, DriftColors.GunLight, DriftColors.Gun))
            c.DrawCircle(cx, turretY, 0.17f, turret);
        using var rim = Ink.Stroke(DriftColors.Cage, 0.035f);
        c.DrawCircle(cx, turretY, 0.17f, rim);
        using var bolt = Ink.Fill(DriftColors.Cage);
        c.DrawCircle(cx, turretY, 0.05f, bolt);
    }

    /// <summary>A muzzle flash: a hot white core inside a spiky yellow flame that points ahead.</summary>
    public static void MuzzleFlash(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h * 0.62f;
        using (var glow = Ink.Radial(new SKPoint(cx, cy), w * 0.5f, DriftColors.Flash.WithAlpha(0.7f), DriftColors.Flash.WithAlpha(0f)))
            c.DrawCircle(cx, cy, w * 0.5f, glow);
        using var flame = new SKPathBuilder();
        const int spikes = 7;
        for (int i = 0; i < spikes * 2; i++)
        {
            float a = MathF.PI * i / spikes - MathF.PI / 2;
            bool outer = i % 2 == 0;
            float reach = outer ? (i == 0 ? h * 0.6f : w * 0.4f) : w * 0.16f;
            float x = cx + MathF.Cos(a) * reach, y = cy + MathF.Sin(a) * reach;
            if (i == 0) flame.MoveTo(x, y); else flame.LineTo(x, y);
        }
        flame.Close();
        using var path = flame.Detach();
        using (var fill = Ink.Fill(DriftColors.Flash)) c.DrawPath(path, fill);
        using var core = Ink.Fill(DriftColors.FlashHot);
        c.DrawCircle(cx, cy, w * 0.13f, core);
    }

    /// <summary>The glow under a car that fires fast: a golden halo.</summary>
    public static void BoostAura(SKCanvas c, float w, float h)
    {
        using var glow = Ink.Radial(new SKPoint(w / 2, h / 2), MathF.Max(w, h) * 0.5f, DriftColors.Bolt.WithAlpha(0.65f), DriftColors.Bolt.WithAlpha(0f));
        c.DrawOval(new SKRect(0, 0, w, h), glow);
    }

    /// <summary>A bullet: a white-hot core in a ring of the shooter's colour, with a soft glow.</summary>
    public static void Bullet(SKCanvas c, float size, bool isPlayerOne)
    {
        float cx = size / 2, r = size * 0.22f;
        var colour = Palette.PlayerColor(isPlayerOne);
        using (var glow = Ink.Radial(new SKPoint(cx, cx), size / 2, colour.WithAlpha(0.55f), colour.WithAlpha(0f))) c.DrawCircle(cx, cx, size / 2, glow);
        using (var ring = Ink.Fill(colour)) c.DrawCircle(cx, cx, r, ring);
        using var core = Ink.Fill(Color.White);
        c.DrawCircle(cx, cx, r * 0.55f, core);
    }

    /// <summary>A bullet's tracer: a streak in the shooter's light colour, bright at the top and fading away below.</summary>
    public static void Tracer(SKCanvas c, float w, float h, bool isPlayerOne)
    {
        var colour = DriftColors.Tracer(isPlayerOne);
        using var builder = new SKPathBuilder();
        builder.MoveTo(w * 0.1f, w * 0.4f);
        builder.QuadTo(w * 0.5f, -w * 0.3f, w * 0.9f, w * 0.4f);
        builder.LineTo(w * 0.5f, h);
        builder.Close();
        using var path = builder.Detach();
        using var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), colour, colour.WithAlpha(0f));
        c.DrawPath(path, fill);
    }

    /// <summary>A puff of wreck smoke, tinted by the particles.</summary>
    public static void SmokePuff(SKCanvas c, float size)
    {
        using var puff = Ink.Radial(new SKPoint(size / 2, size / 2), size / 2, Color.White, Color.White.WithAlpha(0f));
        c.DrawCircle(size / 2, size / 2, size / 2, puff);
    }
}
