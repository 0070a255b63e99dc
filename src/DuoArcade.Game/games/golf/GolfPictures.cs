using System.Numerics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Golf;

/// <summary>How the Golf pieces look, drawn in world units (y down inside each picture). Golfers face right.</summary>
public static class GolfPictures
{
    /// <summary>The sky over the course: a gradient, the sun, clouds, far hills with trees, and the mown strip at the bottom.</summary>
    public static void Sky(SKCanvas c, float w, float h)
    {
        using (var sky = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), GolfColors.SkyTop, GolfColors.SkyBottom)) c.DrawRect(0, 0, w, h, sky);
        LandscapeArt.Sun(c, new SKPoint(w * 0.12f, h * 0.17f), 2.0f, 0.4f, 0.65f, 0.25f);
        var cloud = GolfColors.Cloud.WithAlpha(0.96f);
        var shade = GolfColors.CloudShade;
        LandscapeArt.Cloud(c, w * 0.3f, h * 0.27f, 0.9f, cloud, shade);
        LandscapeArt.Cloud(c, w * 0.55f, h * 0.14f, 0.7f, cloud, shade);
        LandscapeArt.Cloud(c, w * 0.78f, h * 0.3f, 1.1f, cloud, shade);
        LandscapeArt.Cloud(c, w * 0.97f, h * 0.12f, 0.6f, cloud, shade);
        float ground = h - GolfArt.GroundHeight;
        LandscapeArt.Hills(c, w, h, ground - 2.2f, 1.2f, 0.4f, GolfColors.FarHill);
        Trees(c, w, ground - 1.25f);
        LandscapeArt.Hills(c, w, h, ground - 0.55f, 0.55f, 2.1f, GolfColors.NearHill);
        Fairway(c, w, h, ground);
    }

    /// <summary>A row of round trees on the far hills, spaced by a fixed pattern.</summary>
    private static void Trees(SKCanvas c, float w, float baseY)
    {
        using var trunk = Ink.Fill(GolfColors.Trunk);
        using var crown = Ink.Fill(GolfColors.Tree);
        using var shade = Ink.Fill(GolfColors.TreeDark);
        var rng = new Random(11);
        for (float x = 0.4f; x < w; x += 1.1f + (float)rng.NextDouble() * 1.6f)
        {
            float s = 0.55f + (float)rng.NextDouble() * 0.35f;
            float y = baseY + (float)rng.NextDouble() * 0.3f;
            c.DrawRect(x - 0.05f * s, y - 0.1f, 0.1f * s, 0.5f * s + 0.1f, trunk);
            c.DrawCircle(x + 0.06f * s, y - 0.3f * s, 0.42f * s, shade);
            c.DrawCircle(x, y - 0.36f * s, 0.4f * s, crown);
        }
    }

    /// <summary>The mown strip the golfers stand on: light and dark bands and a darker edge along its top.</summary>
    private static void Fairway(SKCanvas c, float w, float h, float top)
    {
        using (var fill = Ink.Fill(GolfColors.Fairway)) c.DrawRect(0, top, w, h - top, fill);
        using (var stripe = Ink.Fill(GolfColors.FairwayStripe))
            for (float x = 0f; x < w; x += 1.6f) c.DrawRect(x, top, 0.8f, h - top, stripe);
        using (var edge = Ink.Fill(GolfColors.FairwayEdge)) c.DrawRect(0, top, w, 0.07f, edge);
        using var soil = Ink.Fill(GolfColors.Soil.WithAlpha(0.35f));
        c.DrawRect(0, h - 0.08f, w, 0.08f, soil);
    }

    /// <summary>A tower from its outline: the cup's dark hole, the body in its style, grass or coping on every top face.</summary>
    public static void Tower(SKCanvas c, GolfTowerShape shape)
    {
        SKPoint At(Vector2 p) => new(p.X - shape.Left, shape.Top - p.Y);
        float cw = GolfTowers.CupHalfWidth, cd = GolfTowers.CupDepth;
        var hole = new SKRect(At(new Vector2(-cw, 0f)).X, At(new Vector2(0f, 0f)).Y, At(new Vector2(cw, 0f)).X, At(new Vector2(0f, -cd)).Y);
        using (var dark = Ink.Linear(new SKPoint(0, hole.Top), new SKPoint(0, hole.Bottom), Ink.Lighter(GolfColors.CupHole, 0.15f), GolfColors.CupHole))
            c.DrawRect(hole, dark);

        using var builder = new SKPathBuilder();
        builder.MoveTo(At(shape.Outline[0]));
        for (int i = 1; i < shape.Outline.Length; i++) builder.LineTo(At(shape.Outline[i]));
        builder.Close();
        using var path = builder.Detach();
        var (light, deep) = BodyColours(shape.Style);
        float height = shape.Top - shape.Bottom;
        using (var body = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, MathF.Min(height, 9f)), light, deep)) c.DrawPath(path, body);

        c.Save();
        c.ClipPath(path, antialias: true);
        switch (shape.Style)
        {
            case GolfTowerStyle.Pillar: Bricks(c, shape, 0.34f, 0.62f, GolfColors.Mortar); break;
            case GolfTowerStyle.Castle: Bricks(c, shape, 0.4f, 0.7f, GolfColors.CastleStoneDeep); Windows(c, shape); break;
            case GolfTowerStyle.Spire: Stripes(c, shape); break;
            case GolfTowerStyle.Hill: Tufts(c, shape); break;
        }
        TopFaces(c, shape, At);
        using (var side = Ink.Linear(new SKPoint(0, 0), new SKPoint(shape.Right - shape.Left, 0), Color.White.WithAlpha(0.12f), Color.Black.WithAlpha(0.12f)))
            c.DrawRect(0, 0, shape.Right - shape.Left, height, side);
        c.Restore();

        using (var rim = Ink.Stroke(Ink.Darker(deep, 0.25f), 0.045f)) c.DrawPath(path, rim);
        using var liner = Ink.Fill(GolfColors.CupLiner);
        c.DrawRect(hole.Left, hole.Top, 0.06f, 0.16f, liner);
        c.DrawRect(hole.Right - 0.06f, hole.Top, 0.06f, 0.16f, liner);
    }

    private static (Color Light, Color Deep) BodyColours(GolfTowerStyle style) => style switch
    {
        GolfTowerStyle.Hill => (GolfColors.HillEarth, GolfColors.HillEarthDeep),
        GolfTowerStyle.Castle => (GolfColors.CastleStone, GolfColors.CastleStoneDeep),
        GolfTowerStyle.Spire => (GolfColors.Stripe, Ink.Darker(GolfColors.Stripe, 0.12f)),
        _ => (GolfColors.Stone, GolfColors.StoneDeep),
    };

    /// <summary>Courses of bricks counted from the cup's rim, every other course shifted by half a brick.</summary>
    private static void Bricks(SKCanvas c, GolfTowerShape shape, float course, float brick, Color mortar)
    {
        using var line = Ink.Stroke(mortar.WithAlpha(0.7f), 0.035f, SKStrokeCap.Butt);
        float w = shape.Right - shape.Left;
        int row = 0;
        for (float y = shape.Top - MathF.Floor(shape.Top / course) * course; y < shape.Top - shape.Bottom; y += course, row++)
        {
            c.DrawLine(0, y, w, y, line);
            float shift = row % 2 == 0 ? 0f : brick / 2f;
            for (float x = -shape.Left % brick + shift - brick; x < w; x += brick) c.DrawLine(x, y, x, y + course, line);
        }
    }

    /// <summary>Two dark arched windows in the castle's wall.</summary>
    private static void Windows(SKCanvas c, GolfTowerShape shape)
    {
        using var glass = Ink.Fill(GolfColors.Window);
        float cx = -shape.Left;
        foreach (float y in new[] { 1.6f, 3.4f })
        {
            float top = shape.Top + y;
            var rect = new SKRect(cx - 0.16f, top, cx + 0.16f, top + 0.55f);
            c.DrawRoundRect(rect, 0.16f, 0.16f, glass);
            c.DrawRect(rect.Left, rect.MidY, rect.Width, rect.Height / 2f, glass);
        }
    }

    /// <summary>Bands of the lighthouse-like spire, counted from its top.</summary>
    private static void Stripes(SKCanvas c, GolfTowerShape shape)
    {
        using var band = Ink.Fill(GolfColors.StripeRed);
        float w = shape.Right - shape.Left;
        for (float y = shape.Top + 0.55f; y < shape.Top - shape.Bottom; y += 1.1f) c.DrawRect(0, y, w, 0.55f, band);
    }

    /// <summary>Lighter tufts and a few flowers scattered over the hill.</summary>
    private static void Tufts(SKCanvas c, GolfTowerShape shape)
    {
        using var tuft = Ink.Stroke(GolfColors.GrassLight.WithAlpha(0.7f), 0.04f);
        using var petal = Ink.Fill(Palette.Paper);
        using var heart = Ink.Fill(Palette.Sun);
        var rng = new Random(5);
        float w = shape.Right - shape.Left, h = shape.Top - shape.Bottom;
        for (int i = 0; i < 40; i++)
        {
            float x = (float)rng.NextDouble() * w, y = 0.4f + (float)rng.NextDouble() * (h - 0.4f);
            c.DrawLine(x, y, x - 0.05f, y - 0.12f, tuft);
            c.DrawLine(x + 0.06f, y, x + 0.08f, y - 0.13f, tuft);
            if (i % 6 != 0) continue;
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.PI * 2f / 5f;
                c.DrawCircle(x + 0.2f + MathF.Cos(a) * 0.05f, y - 0.1f + MathF.Sin(a) * 0.05f, 0.04f, petal);
            }
            c.DrawCircle(x + 0.2f, y - 0.1f, 0.035f, heart);
        }
    }

    /// <summary>
    /// A band of grass (or, on the castle, light coping) under every face of the outline that looks up: the outline runs
    /// clockwise, so a face that runs to the right has the tower below it. The cup's floor keeps its dark hole.
    /// </summary>
    private static void TopFaces(SKCanvas c, GolfTowerShape shape, Func<Vector2, SKPoint> at)
    {
        bool castle = shape.Style == GolfTowerStyle.Castle;
        var top = castle ? Ink.Lighter(GolfColors.CastleStone, 0.35f) : GolfColors.Grass;
        var shine = castle ? Color.White.WithAlpha(0.5f) : GolfColors.GrassLight;
        var cap = castle ? SKStrokeCap.Butt : SKStrokeCap.Round;
        using var band = Ink.Stroke(top, castle ? 0.28f : 0.36f, cap);
        using var light = Ink.Stroke(shine, 0.07f, cap);
        for (int i = 0; i < shape.Outline.Length; i++)
        {
            var a = shape.Outline[i];
            var b = shape.Outline[(i + 1) % shape.Outline.Length];
            float dx = b.X - a.X, dy = b.Y - a.Y;
            if (dx <= 0f || MathF.Abs(dy) > 2f * dx) continue;
            if (a.Y <= -GolfTowers.CupDepth + 0.001f && MathF.Abs(a.X) <= GolfTowers.CupHalfWidth + 0.001f) continue;
            c.DrawLine(at(a), at(b), band);
            c.DrawLine(at(a), at(b), light);
        }
    }

    /// <summary>The golfer at the address, facing right: shoes, trousers, a polo in the player's colour and a cap.</summary>
    public static void Golfer(SKCanvas c, float w, float h, bool isPlayerOne)
    {
        SKPoint P(float x, float y) => new(w / 2f + x, h - y);
        var shirt = Palette.PlayerColor(isPlayerOne);
        var dark = Palette.PlayerDark(isPlayerOne);

        using (var shadow = Ink.Shadow(0.05f)) c.DrawOval(new SKRect(P(-0.45f, 0f).X, P(0, 0.06f).Y, P(0.45f, 0f).X, P(0, -0.04f).Y), shadow);

        using (var leg = Ink.Stroke(GolfColors.Trousers, 0.2f))
        {
            Leg(c, leg, P(-0.02f, 0.98f), P(-0.13f, 0.52f), P(-0.2f, 0.12f));
            Leg(c, leg, P(0.13f, 0.98f), P(0.22f, 0.52f), P(0.2f, 0.12f));
        }
        Shoe(c, P(-0.2f, 0.06f));
        Shoe(c, P(0.22f, 0.06f));

        using var torsoBuilder = new SKPathBuilder();
        torsoBuilder.MoveTo(P(-0.15f, 0.9f));
        torsoBuilder.LineTo(P(0.28f, 0.9f));
        torsoBuilder.LineTo(P(0.32f, 1.46f));
        torsoBuilder.LineTo(P(-0.08f, 1.52f));
        torsoBuilder.Close();
        using var torso = torsoBuilder.Detach();
        using (var fill = Ink.Linear(P(0f, 1.5f), P(0f, 0.9f), Ink.Lighter(shirt, 0.12f), Ink.Darker(shirt, 0.08f))) c.DrawPath(torso, fill);
        using (var edge = Ink.Stroke(dark, 0.035f)) c.DrawPath(torso, edge);
        using (var belt = Ink.Fill(Palette.Ink)) c.DrawRect(new SKRect(P(-0.15f, 0f).X, P(0, 0.98f).Y, P(0.28f, 0f).X, P(0, 0.9f).Y), belt);

        using (var neck = Ink.Fill(Ink.Darker(GolfColors.Skin, 0.08f))) c.DrawRect(new SKRect(P(0.09f, 0).X, P(0, 1.6f).Y, P(0.22f, 0).X, P(0, 1.46f).Y), neck);
        using (var collar = Ink.Fill(Ink.Lighter(shirt, 0.5f))) c.DrawRoundRect(new SKRect(P(0.02f, 0).X, P(0, 1.54f).Y, P(0.28f, 0).X, P(0, 1.46f).Y), 0.03f, 0.03f, collar);

        var head = P(0.17f, 1.74f);
        using (var face = Ink.Fill(GolfColors.Skin)) c.DrawCircle(head, 0.19f, face);
        using (var eye = Ink.Fill(Palette.Ink)) c.DrawCircle(head.X + 0.1f, head.Y + 0.01f, 0.025f, eye);
        using (var ear = Ink.Fill(Ink.Darker(GolfColors.Skin, 0.12f))) c.DrawCircle(head.X - 0.05f, head.Y + 0.02f, 0.05f, ear);
        using var cap = Ink.Fill(dark);
        c.DrawArc(new SKRect(head.X - 0.2f, head.Y - 0.22f, head.X + 0.2f, head.Y + 0.12f), 180, 180, true, cap);
        c.DrawRoundRect(new SKRect(head.X + 0.05f, head.Y - 0.07f, head.X + 0.33f, head.Y - 0.01f), 0.03f, 0.03f, cap);
        using var button = Ink.Fill(shirt);
        c.DrawCircle(head.X, head.Y - 0.21f, 0.03f, button);
    }

    private static void Leg(SKCanvas c, SKPaint paint, SKPoint hip, SKPoint knee, SKPoint ankle)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(hip);
        builder.LineTo(knee);
        builder.LineTo(ankle);
        using var path = builder.Detach();
        c.DrawPath(path, paint);
    }

    private static void Shoe(SKCanvas c, SKPoint at)
    {
        using var sole = Ink.Fill(GolfColors.ShoeSole);
        using var upper = Ink.Fill(GolfColors.Shoe);
        c.DrawRoundRect(new SKRect(at.X - 0.13f, at.Y - 0.02f, at.X + 0.17f, at.Y + 0.06f), 0.03f, 0.03f, sole);
        c.DrawRoundRect(new SKRect(at.X - 0.12f, at.Y - 0.1f, at.X + 0.15f, at.Y + 0.01f), 0.06f, 0.06f, upper);
    }

    /// <summary>
    /// The arms and the club along +x from the shoulders (the picture's left middle): sleeves, forearms, gloved hands,
    /// the shaft, and the club head turned so that it lies flat on the ground at the address.
    /// </summary>
    public static void Club(SKCanvas c, float length, float thickness, bool isPlayerOne)
    {
        float mid = thickness / 2f;
        using (var sleeve = Ink.Stroke(Palette.PlayerColor(isPlayerOne), 0.16f)) c.DrawLine(0.05f, mid, 0.24f, mid, sleeve);
        using (var arm = Ink.Stroke(GolfColors.Skin, 0.11f)) c.DrawLine(0.24f, mid, 0.56f, mid, arm);
        using (var shaft = Ink.Stroke(GolfColors.Shaft, 0.04f)) c.DrawLine(0.6f, mid, length - 0.1f, mid, shaft);
        using (var glove = Ink.Fill(GolfColors.Glove)) c.DrawCircle(0.62f, mid, 0.075f, glove);
        float a = 70f * MathF.PI / 180f;
        var heel = new SKPoint(length - 0.1f, mid);
        var toe = new SKPoint(heel.X + MathF.Cos(a) * 0.15f, mid - MathF.Sin(a) * 0.15f);
        using var head = Ink.Stroke(GolfColors.ClubHead, 0.09f);
        c.DrawLine(heel, toe, head);
    }

    /// <summary>A golf ball with a soft shadow, shading and a few dimples.</summary>
    public static void Ball(SKCanvas c, float size, float radius)
    {
        float cx = size / 2f;
        using (var shadow = Ink.Shadow(size * 0.04f)) c.DrawCircle(cx + 0.015f, cx + 0.025f, radius, shadow);
        using (var body = Ink.Radial(new SKPoint(cx - radius * 0.35f, cx - radius * 0.4f), radius * 1.7f, GolfColors.Ball, GolfColors.BallShade))
            c.DrawCircle(cx, cx, radius, body);
        using var dimple = Ink.Fill(GolfColors.BallShade.WithAlpha(0.8f));
        for (int i = 0; i < 7; i++)
        {
            float ang = i * 0.9f, d = radius * (i % 2 == 0 ? 0.45f : 0.7f);
            c.DrawCircle(cx + MathF.Cos(ang) * d, cx + MathF.Sin(ang) * d, radius * 0.09f, dimple);
        }
        using var edge = Ink.Stroke(Ink.Darker(GolfColors.BallShade, 0.25f), 0.015f);
        c.DrawCircle(cx, cx, radius, edge);
    }

    /// <summary>A wooden tee: a small cup on a stem, its base on the ground.</summary>
    public static void Tee(SKCanvas c, float w, float h)
    {
        using var wood = Ink.Fill(GolfColors.Tee);
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 0);
        builder.LineTo(w, 0);
        builder.LineTo(w * 0.62f, h * 0.3f);
        builder.LineTo(w * 0.58f, h);
        builder.LineTo(w * 0.42f, h);
        builder.LineTo(w * 0.38f, h * 0.3f);
        builder.Close();
        using var path = builder.Detach();
        c.DrawPath(path, wood);
    }

    /// <summary>The aiming arrow: white dashes from the ball and a chevron head, outlined so it shows on sky and grass.</summary>
    public static void Arrow(SKCanvas c, float length, float height, float start)
    {
        float mid = height / 2f;
        AimArt.ChevronArrow(c, length, height, 0.95f, 0.22f, (paint, headStart) =>
        {
            for (float x = start; x < headStart - height * 0.3f; x += height * 0.8f) c.DrawLine(x, mid, x + height * 0.3f, mid, paint);
        });
    }

    /// <summary>The speed bar, slow at the left for player 1, at the right for player 2, with ticks at its quarters.</summary>
    public static void SpeedBar(SKCanvas c, float w, float h, bool weakAtLeft)
    {
        var inner = SpeedBarArt.Bar(c, w, h, weakAtLeft);
        using var tick = Ink.Stroke(Color.White.WithAlpha(0.55f), 0.025f);
        for (int i = 1; i < 4; i++)
        {
            float x = inner.Left + inner.Width * i / 4f;
            c.DrawLine(x, inner.Top + inner.Height * 0.2f, x, inner.Bottom - inner.Height * 0.2f, tick);
        }
    }

    /// <summary>The flag: a white pole from the cup's floor with a knob, and a waving yellow pennant near its top.</summary>
    public static void Flag(SKCanvas c, float w, float h, float poleX)
    {
        using (var pole = Ink.Stroke(Ink.Darker(GolfColors.Pole, 0.3f), 0.07f)) c.DrawLine(poleX, 0.08f, poleX, h, pole);
        using (var pole = Ink.Stroke(GolfColors.Pole, 0.045f)) c.DrawLine(poleX, 0.08f, poleX, h, pole);
        using (var knob = Ink.Fill(GolfColors.FlagClothDeep)) c.DrawCircle(poleX, 0.06f, 0.05f, knob);
        using var builder = new SKPathBuilder();
        builder.MoveTo(poleX + 0.02f, 0.12f);
        builder.CubicTo(poleX + 0.3f, 0.05f, poleX + 0.5f, 0.3f, w - 0.02f, 0.3f);
        builder.CubicTo(poleX + 0.5f, 0.36f, poleX + 0.3f, 0.55f, poleX + 0.02f, 0.62f);
        builder.Close();
        using var cloth = builder.Detach();
        using (var fill = Ink.Linear(new SKPoint(poleX, 0), new SKPoint(w, 0), GolfColors.FlagCloth, GolfColors.FlagClothDeep)) c.DrawPath(cloth, fill);
        using var edge = Ink.Stroke(Ink.Darker(GolfColors.FlagClothDeep, 0.2f), 0.025f);
        c.DrawPath(cloth, edge);
    }

    /// <summary>A white scrap of confetti (the burst colours it).</summary>
    public static void Confetti(SKCanvas c, float w, float h)
    {
        using var fill = Ink.Fill(Color.White);
        c.DrawRoundRect(new SKRect(0, 0, w, h), h * 0.3f, h * 0.3f, fill);
    }
}
