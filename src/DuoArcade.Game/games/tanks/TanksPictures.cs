using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>How the Tanks pieces look, drawn in world units (y down inside each picture). Tanks face right; player 2's is mirrored.</summary>
public static class TanksPictures
{
    /// <summary>The sky: a soft gradient, a sun, a few clouds and two rows of far hills behind the columns.</summary>
    public static void Sky(SKCanvas c, float w, float h)
    {
        using (var sky = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), TanksColors.SkyTop, TanksColors.SkyBottom)) c.DrawRect(0, 0, w, h, sky);
        LandscapeArt.Sun(c, new SKPoint(w * 0.83f, h * 0.2f), 2.2f, 0.45f, 0.75f, 0.2f);
        var cloud = TanksColors.Cloud.WithAlpha(0.95f);
        var shade = Color.FromHex("#DDEFFA");
        LandscapeArt.Cloud(c, w * 0.14f, h * 0.3f, 1.1f, cloud, shade);
        LandscapeArt.Cloud(c, w * 0.42f, h * 0.16f, 0.8f, cloud, shade);
        LandscapeArt.Cloud(c, w * 0.64f, h * 0.36f, 1.0f, cloud, shade);
        LandscapeArt.Cloud(c, w * 0.93f, h * 0.42f, 0.7f, cloud, shade);
        LandscapeArt.Hills(c, w, h, h * 0.5f, 1.4f, 0.9f, TanksColors.FarHill);
        LandscapeArt.Hills(c, w, h, h * 0.62f, 1.0f, 1.7f, TanksColors.NearHill);
    }

    /// <summary>A tile of the top row: earth under a band of grass, with a tuft or a flower on some variants.</summary>
    public static void TopTile(SKCanvas c, float s, int variant)
    {
        Earth(c, s, variant + 3);
        using var builder = new SKPathBuilder();
        float band = s * 0.36f;
        builder.MoveTo(0, 0);
        builder.LineTo(s, 0);
        builder.LineTo(s, band);
        const int drips = 4;
        for (int i = drips; i >= 0; i--)
        {
            float x = s * i / drips;
            float y = band + (i % 2 == 0 ? 0f : s * 0.1f);
            builder.LineTo(x, y);
        }
        builder.Close();
        using var grassPath = builder.Detach();
        using (var grass = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, band + s * 0.1f), TanksColors.Grass, TanksColors.GrassDeep)) c.DrawPath(grassPath, grass);
        using (var shine = Ink.Fill(TanksColors.GrassLight)) c.DrawRect(0, 0, s, s * 0.07f, shine);
        using var blade = Ink.Stroke(TanksColors.GrassDeep, s * 0.045f);
        if (variant == 1)
        {
            c.DrawLine(s * 0.3f, s * 0.02f, s * 0.26f, s * 0.18f, blade);
            c.DrawLine(s * 0.36f, s * 0.02f, s * 0.38f, s * 0.2f, blade);
            c.DrawLine(s * 0.7f, s * 0.03f, s * 0.68f, s * 0.17f, blade);
        }
        else if (variant == 2)
        {
            using var petal = Ink.Fill(Palette.Paper);
            using var heart = Ink.Fill(Palette.Sun);
            float fx = s * 0.66f, fy = s * 0.16f, r = s * 0.055f;
            for (int i = 0; i < 5; i++)
            {
                float a = i * MathF.PI * 2f / 5f;
                c.DrawCircle(fx + MathF.Cos(a) * r * 1.2f, fy + MathF.Sin(a) * r * 1.2f, r, petal);
            }
            c.DrawCircle(fx, fy, r * 0.9f, heart);
        }
        Bevel(c, s);
    }

    /// <summary>A tile below the top row: earth with a few pebbles placed by the variant.</summary>
    public static void BodyTile(SKCanvas c, float s, int variant)
    {
        Earth(c, s, variant);
        Bevel(c, s);
    }

    private static void Earth(SKCanvas c, float s, int variant)
    {
        using (var earth = Ink.Linear(new SKPoint(0, 0), new SKPoint(s, s), TanksColors.Dirt, TanksColors.DirtDeep)) c.DrawRect(0, 0, s, s, earth);
        using var pebble = Ink.Fill(TanksColors.Pebble.WithAlpha(0.75f));
        using var light = Ink.Fill(TanksColors.PebbleLight.WithAlpha(0.7f));
        var rng = new Random(17 + variant * 31);
        for (int i = 0; i < 4; i++)
        {
            float x = s * (0.15f + 0.7f * (float)rng.NextDouble());
            float y = s * (0.45f + 0.45f * (float)rng.NextDouble());
            float r = s * (0.035f + 0.04f * (float)rng.NextDouble());
            c.DrawOval(new SKRect(x - r * 1.3f, y - r, x + r * 1.3f, y + r), i % 2 == 0 ? pebble : light);
        }
    }

    /// <summary>A light top-left edge and a dark bottom-right edge, so neighbouring tiles read as blocks.</summary>
    private static void Bevel(SKCanvas c, float s)
    {
        float e = s * 0.05f;
        using (var dark = Ink.Fill(Color.Black.WithAlpha(0.16f)))
        {
            c.DrawRect(0, s - e, s, e, dark);
            c.DrawRect(s - e, 0, e, s, dark);
        }
        using var bright = Ink.Fill(Color.White.WithAlpha(0.12f));
        c.DrawRect(0, 0, e, s - e, bright);
    }

    /// <summary>
    /// The hull: tracks with wheels, a sloped body in the player's colour with a star, and the turret dome; the picture's
    /// bottom edge is the ground. <paramref name="turretX"/>, <paramref name="turretY"/> place the dome's centre.
    /// </summary>
    public static void Hull(SKCanvas c, float w, float h, float turretX, float turretY, bool isPlayerOne)
    {
        var colour = Palette.PlayerColor(isPlayerOne);
        var dark = Palette.PlayerDark(isPlayerOne);
        float left = (w - TanksArt.TrackWidth) / 2f, right = left + TanksArt.TrackWidth;
        float trackTop = h - TanksArt.TrackHeight;
        using (var shadow = Ink.Shadow(0.06f)) c.DrawRoundRect(new SKRect(left + 0.04f, trackTop + 0.08f, right + 0.04f, h), 0.16f, 0.16f, shadow);

        using (var dome = Ink.Radial(new SKPoint(turretX - 0.1f, turretY - 0.12f), TanksArt.TurretRadius * 1.6f, Ink.Lighter(colour, 0.3f), dark))
            c.DrawCircle(turretX, turretY, TanksArt.TurretRadius, dome);

        using var builder = new SKPathBuilder();
        float hullTop = turretY + 0.04f;
        builder.MoveTo(left + 0.02f, trackTop + 0.06f);
        builder.LineTo(left + 0.1f, hullTop);
        builder.LineTo(right - 0.32f, hullTop);
        builder.LineTo(right + 0.04f, trackTop - 0.12f);
        builder.LineTo(right - 0.02f, trackTop + 0.06f);
        builder.Close();
        using var hullPath = builder.Detach();
        using (var body = Ink.Linear(new SKPoint(0, hullTop), new SKPoint(0, trackTop + 0.06f), Ink.Lighter(colour, 0.15f), Ink.Darker(colour, 0.1f)))
            c.DrawPath(hullPath, body);
        using (var rim = Ink.Stroke(dark, 0.035f)) c.DrawPath(hullPath, rim);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.3f)))
            c.DrawRoundRect(new SKRect(left + 0.16f, hullTop + 0.05f, right - 0.45f, hullTop + 0.11f), 0.03f, 0.03f, shine);
        Star(c, (left + right) / 2f - 0.12f, (hullTop + trackTop) / 2f + 0.03f, 0.11f);

        using (var track = Ink.Fill(TanksColors.Track)) c.DrawRoundRect(new SKRect(left, trackTop, right, h - 0.01f), 0.17f, 0.17f, track);
        using var wheel = Ink.Fill(TanksColors.Wheel);
        using var hub = Ink.Fill(Palette.Paper.WithAlpha(0.8f));
        float wheelY = trackTop + TanksArt.TrackHeight / 2f;
        for (int i = 0; i < 5; i++)
        {
            float x = left + 0.18f + i * (TanksArt.TrackWidth - 0.36f) / 4f;
            c.DrawCircle(x, wheelY, 0.1f, wheel);
            c.DrawCircle(x, wheelY, 0.035f, hub);
        }
    }

    private static void Star(SKCanvas c, float x, float y, float r)
    {
        using var builder = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            if (i == 0) builder.MoveTo(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
            else builder.LineTo(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }
        builder.Close();
        using var path = builder.Detach();
        using var fill = Ink.Fill(Palette.Paper.WithAlpha(0.92f));
        c.DrawPath(path, fill);
    }

    /// <summary>The barrel, pointing right from its pivot at the picture's left middle, with a muzzle ring.</summary>
    public static void Barrel(SKCanvas c, float length, float thickness, bool isPlayerOne)
    {
        var dark = Palette.PlayerDark(isPlayerOne);
        float t = thickness;
        using (var tube = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, t), Ink.Lighter(dark, 0.25f), Ink.Darker(dark, 0.2f)))
            c.DrawRoundRect(new SKRect(0, t * 0.15f, length - t * 0.3f, t * 0.85f), t * 0.2f, t * 0.2f, tube);
        using var ring = Ink.Fill(TanksColors.Track);
        c.DrawRoundRect(new SKRect(length - t * 0.55f, 0, length, t), t * 0.2f, t * 0.2f, ring);
    }

    /// <summary>The aiming arrow: white dots from the barrel's end and a chevron head, outlined so it shows on the sky.</summary>
    public static void Arrow(SKCanvas c, float length, float height, float start)
    {
        float mid = height / 2f;
        AimArt.ChevronArrow(c, length, height, 0.9f, 0.24f, (paint, headStart) =>
        {
            for (float x = start; x < headStart; x += height * 0.55f) c.DrawPoint(x, mid, paint);
        });
    }

    /// <summary>The speed bar, slow at <paramref name="weakAtLeft"/>'s side, with a shine along its top.</summary>
    public static void SpeedBar(SKCanvas c, float w, float h, bool weakAtLeft)
    {
        var inner = SpeedBarArt.Bar(c, w, h, weakAtLeft);
        float r = h / 2f;
        using var shine = Ink.Fill(Color.White.WithAlpha(0.28f));
        c.DrawRoundRect(new SKRect(inner.Left + r * 0.4f, inner.Top + inner.Height * 0.12f, inner.Right - r * 0.4f, inner.Top + inner.Height * 0.42f), r * 0.2f, r * 0.2f, shine);
    }

    /// <summary>A round shell with a shine.</summary>
    public static void Shell(SKCanvas c, float size)
    {
        float cx = size / 2f, r = size * 0.4f;
        using (var shadow = Ink.Shadow(size * 0.05f)) c.DrawCircle(cx + size * 0.03f, cx + size * 0.05f, r, shadow);
        using (var body = Ink.Radial(new SKPoint(cx - r * 0.35f, cx - r * 0.4f), r * 1.6f, Ink.Lighter(TanksColors.Shell, 0.35f), Ink.Darker(TanksColors.Shell, 0.3f)))
            c.DrawCircle(cx, cx, r, body);
        using var shine = Ink.Fill(Color.White.WithAlpha(0.55f));
        c.DrawOval(new SKRect(cx - r * 0.6f, cx - r * 0.7f, cx - r * 0.1f, cx - r * 0.35f), shine);
    }

    /// <summary>The driver's head in a helmet of the player's colour, with goggles.</summary>
    public static void Head(SKCanvas c, float s, bool isPlayerOne)
    {
        float cx = s / 2f, cy = s * 0.55f, r = s * 0.36f;
        using (var face = Ink.Fill(TanksColors.Skin)) c.DrawCircle(cx, cy, r, face);
        using (var helmet = Ink.Fill(Palette.PlayerDark(isPlayerOne)))
            c.DrawArc(new SKRect(cx - r * 1.08f, cy - r * 1.12f, cx + r * 1.08f, cy + r * 0.9f), 180, 180, true, helmet);
        using var goggles = Ink.Fill(Palette.Ink);
        using var glass = Ink.Fill(Color.FromHex("#9FE3FF"));
        c.DrawRoundRect(new SKRect(cx - r * 0.2f, cy - r * 0.18f, cx + r * 1.02f, cy + r * 0.22f), r * 0.18f, r * 0.18f, goggles);
        c.DrawCircle(cx + r * 0.55f, cy + r * 0.02f, r * 0.15f, glass);
    }

    /// <summary>The hatch lid, hinged at its left end.</summary>
    public static void Cover(SKCanvas c, float w, float h, bool isPlayerOne)
    {
        using var lid = Ink.Fill(Ink.Darker(Palette.PlayerColor(isPlayerOne), 0.2f));
        c.DrawRoundRect(new SKRect(0, h * 0.2f, w, h * 0.8f), h * 0.3f, h * 0.3f, lid);
        using var rim = Ink.Stroke(Palette.PlayerDark(isPlayerOne), h * 0.12f);
        c.DrawRoundRect(new SKRect(0, h * 0.2f, w, h * 0.8f), h * 0.3f, h * 0.3f, rim);
    }

    /// <summary>A soft white streak for the wind particles.</summary>
    public static void WindStreak(SKCanvas c, float w, float h)
    {
        var colours = new[] { Color.White.WithAlpha(0f).ToSKColor(), Color.White.ToSKColor(), Color.White.WithAlpha(0f).ToSKColor() };
        using var streak = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), colours, SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(new SKRect(0, 0, w, h), h / 2f, h / 2f, streak);
    }

    /// <summary>A square clod of earth for the debris of a struck tile.</summary>
    public static void Clod(SKCanvas c, float s)
    {
        using var fill = Ink.Fill(TanksColors.DirtDeep);
        c.DrawRoundRect(new SKRect(0, 0, s, s), s * 0.25f, s * 0.25f, fill);
    }
}
