using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using DuoArcade.Game.Match.Effects.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>How the Seesaw pieces look, drawn in world units (y down inside each picture).</summary>
public static class SeesawPictures
{
    /// <summary>The sky: a soft gradient, a few clouds and two rows of rolling hills low down.</summary>
    public static void Backdrop(SKCanvas c, float w, float h)
    {
        using (var sky = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), SeesawColors.SkyTop, SeesawColors.SkyBottom)) c.DrawRect(0, 0, w, h, sky);
        using (var sun = Ink.Radial(new SKPoint(w * 0.5f, h * 0.12f), 2.4f, Palette.Sun.WithAlpha(0.55f), Palette.Sun.WithAlpha(0f))) c.DrawCircle(w * 0.5f, h * 0.12f, 2.4f, sun);
        LandscapeArt.Cloud(c, w * 0.2f, h * 0.16f, 1.1f, SeesawColors.Cloud, SeesawColors.CloudShade);
        LandscapeArt.Cloud(c, w * 0.78f, h * 0.1f, 0.9f, SeesawColors.Cloud, SeesawColors.CloudShade);
        LandscapeArt.Cloud(c, w * 0.62f, h * 0.3f, 0.7f, SeesawColors.Cloud, SeesawColors.CloudShade);
        LandscapeArt.Hills(c, w, h, h * 0.74f, 0.5f, 0.3f, SeesawColors.HillFar);
        LandscapeArt.Hills(c, w, h, h * 0.84f, 0.4f, 1.7f, SeesawColors.HillNear);
    }

    /// <summary>The stand under the pivot: a tapered column down past the bottom edge with a bright bolt at its top.</summary>
    public static void Stand(SKCanvas c, float w, float h)
    {
        float top = 0.2f, mid = w / 2;
        using var path = new SKPathBuilder();
        path.MoveTo(mid - 0.35f, top);
        path.LineTo(mid + 0.35f, top);
        path.LineTo(mid + w * 0.42f, h);
        path.LineTo(mid - w * 0.42f, h);
        path.Close();
        using var shape = path.Detach();
        using (var shadow = Ink.Shadow(0.08f)) { c.Save(); c.Translate(0.08f, 0.06f); c.DrawPath(shape, shadow); c.Restore(); }
        using (var fill = Ink.Linear(new SKPoint(0, top), new SKPoint(w, top), SeesawColors.Stand, SeesawColors.StandDark)) c.DrawPath(shape, fill);
        using (var rib = Ink.Stroke(Color.White.WithAlpha(0.12f), 0.08f))
            for (float y = top + 0.8f; y < h; y += 0.9f) c.DrawLine(mid - 0.3f - y * 0.1f, y, mid + 0.3f + y * 0.1f, y, rib);
    }

    /// <summary>
    /// The board: a wooden plank, its left half edged in player 1's blue and its right half in player 2's red, with the
    /// end stops standing up at both ends and the pivot bolt in the middle. The plank's top face is at
    /// <paramref name="plankTop"/> in the picture.
    /// </summary>
    public static void Board(SKCanvas c, float w, float h, float plankTop, float plankThickness, float endWidth, float endHeight)
    {
        float bottom = plankTop + plankThickness;
        var plank = new SKRect(0, plankTop, w, bottom);
        using (var shadow = Ink.Shadow(0.06f)) c.DrawRoundRect(new SKRect(0.05f, plankTop + 0.08f, w + 0.05f, bottom + 0.08f), 0.1f, 0.1f, shadow);
        using (var wood = Ink.Linear(new SKPoint(0, plankTop), new SKPoint(0, bottom), Ink.Lighter(SeesawColors.Wood, 0.2f), SeesawColors.WoodDark))
            c.DrawRoundRect(plank, 0.1f, 0.1f, wood);
        using (var grain = Ink.Stroke(SeesawColors.WoodDark.WithAlpha(0.35f), 0.025f))
            for (float x = 0.6f; x < w; x += 1.1f) c.DrawLine(x, plankTop + plankThickness * 0.35f, x + 0.5f, plankTop + plankThickness * 0.35f, grain);
        using (var left = Ink.Fill(Palette.Player1)) c.DrawRect(endWidth, bottom - 0.07f, w / 2 - endWidth - 0.3f, 0.07f, left);
        using (var right = Ink.Fill(Palette.Player2)) c.DrawRect(w / 2 + 0.3f, bottom - 0.07f, w / 2 - endWidth - 0.3f, 0.07f, right);
        End(c, new SKRect(0, plankTop - endHeight, endWidth, bottom), Palette.Player1);
        End(c, new SKRect(w - endWidth, plankTop - endHeight, w, bottom), Palette.Player2);
        float cy = plankTop + plankThickness / 2;
        using (var bolt = Ink.Fill(SeesawColors.Bolt)) c.DrawCircle(w / 2, cy, plankThickness * 0.42f, bolt);
        using (var ring = Ink.Stroke(Ink.Darker(SeesawColors.Bolt, 0.35f), 0.03f)) c.DrawCircle(w / 2, cy, plankThickness * 0.42f, ring);
    }

    private static void End(SKCanvas c, SKRect r, Color colour)
    {
        using (var fill = Ink.Linear(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0), Ink.Lighter(colour, 0.2f), Ink.Darker(colour, 0.2f)))
            c.DrawRoundRect(r, 0.05f, 0.05f, fill);
        using var shine = Ink.Fill(Color.White.WithAlpha(0.35f));
        c.DrawRect(r.Left + r.Width * 0.2f, r.Top + 0.05f, r.Width * 0.2f, r.Height * 0.6f, shine);
    }

    /// <summary>A bar on the board: a short rounded peg that catches sliding blocks.</summary>
    public static void Bar(SKCanvas c, float w, float h)
    {
        using var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(w, 0), Ink.Lighter(SeesawColors.WoodDark, 0.15f), Ink.Darker(SeesawColors.WoodDark, 0.2f));
        c.DrawRoundRect(new SKRect(0, 0, w, h), w * 0.4f, w * 0.4f, fill);
    }

    /// <summary>A red zone: a glowing pad striped in warning red, its top edge bright where the seesaw's end lands.</summary>
    public static void Redzone(SKCanvas c, float w, float h)
    {
        var r = new SKRect(0, 0, w, h);
        using (var glow = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), SeesawColors.Danger.WithAlpha(0.75f), SeesawColors.Danger.WithAlpha(0.05f)))
            c.DrawRoundRect(r, 0.14f, 0.14f, glow);
        c.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddRoundRect(r, 0.14f, 0.14f);
            using var shape = clip.Detach();
            c.ClipPath(shape, antialias: true);
        }
        using (var stripe = Ink.Stroke(SeesawColors.DangerDeep.WithAlpha(0.35f), 0.16f, SKStrokeCap.Butt))
            for (float x = -h; x < w + h; x += 0.45f) c.DrawLine(x, h, x + h, 0, stripe);
        c.Restore();
        using (var edge = Ink.Fill(Color.White.WithAlpha(0.8f))) c.DrawRoundRect(new SKRect(0.05f, 0, w - 0.05f, 0.09f), 0.05f, 0.05f, edge);
        using var rim = Ink.Stroke(SeesawColors.DangerDeep, 0.05f);
        c.DrawRoundRect(new SKRect(0.025f, 0.025f, w - 0.025f, h - 0.025f), 0.14f, 0.14f, rim);
    }

    /// <summary>A turret's base: a dome in the player's colour on a short post with a dark foot.</summary>
    public static void TurretBase(SKCanvas c, float w, float h, bool isPlayerOne)
    {
        var colour = Palette.PlayerColor(isPlayerOne);
        float cx = w / 2, cy = h * 0.42f, r = w * 0.3f;
        using (var shadow = Ink.Shadow(0.06f)) c.DrawCircle(cx + 0.05f, cy + 0.07f, r, shadow);
        using (var post = Ink.Fill(Palette.PlayerDark(isPlayerOne))) c.DrawRoundRect(new SKRect(cx - r * 0.45f, cy, cx + r * 0.45f, h - 0.12f), 0.06f, 0.06f, post);
        using (var foot = Ink.Fill(Palette.Ink)) c.DrawRoundRect(new SKRect(cx - r * 1.1f, h - 0.2f, cx + r * 1.1f, h - 0.02f), 0.08f, 0.08f, foot);
        using (var dome = Ink.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f, Ink.Lighter(colour, 0.35f), Ink.Darker(colour, 0.2f)))
            c.DrawCircle(cx, cy, r, dome);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.4f))) c.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.75f, cx - r * 0.05f, cy - r * 0.35f), shine);
    }

    /// <summary>A barrel pointing right from the picture's left middle (the turret's centre).</summary>
    public static void Barrel(SKCanvas c, float w, float h, bool isPlayerOne)
    {
        float mid = h / 2, thick = h * 0.5f;
        var dark = Palette.PlayerDark(isPlayerOne);
        using (var tube = Ink.Linear(new SKPoint(0, mid - thick / 2), new SKPoint(0, mid + thick / 2), Ink.Lighter(Palette.Ink, 0.35f), Palette.Ink))
            c.DrawRoundRect(new SKRect(w * 0.12f, mid - thick / 2, w * 0.9f, mid + thick / 2), thick * 0.3f, thick * 0.3f, tube);
        using (var muzzle = Ink.Fill(dark)) c.DrawRoundRect(new SKRect(w * 0.8f, mid - thick * 0.65f, w, mid + thick * 0.65f), thick * 0.25f, thick * 0.25f, muzzle);
        using var band = Ink.Fill(Palette.PlayerColor(isPlayerOne));
        c.DrawRect(w * 0.45f, mid - thick / 2, w * 0.08f, thick, band);
    }

    /// <summary>The aim marker: dots heading down the picture to an arrow head at its bottom, in the player's light colour.</summary>
    public static void AimMarker(SKCanvas c, float w, float h, bool isPlayerOne)
    {
        var colour = isPlayerOne ? Palette.Player1Light : Palette.Player2Light;
        float cx = w / 2;
        using var dot = Ink.Fill(colour);
        using var ink = Ink.Stroke(Palette.Ink.WithAlpha(0.5f), 0.025f);
        for (int i = 0; i < 5; i++)
        {
            float y = 0.15f + i * (h - 0.65f) / 4f;
            float r = 0.06f + i * 0.012f;
            c.DrawCircle(cx, y, r, dot);
            c.DrawCircle(cx, y, r, ink);
        }
        using var head = new SKPathBuilder();
        head.MoveTo(cx - w * 0.42f, h - 0.42f);
        head.LineTo(cx + w * 0.42f, h - 0.42f);
        head.LineTo(cx, h - 0.04f);
        head.Close();
        using var shape = head.Detach();
        c.DrawPath(shape, dot);
        c.DrawPath(shape, ink);
    }

    /// <summary>The shell: a dark round bomb with a highlight and a glowing fuse cap.</summary>
    public static void Shell(SKCanvas c, float size, float margin)
    {
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.3f, cy + margin * 0.4f, r, shadow);
        using (var fill = Ink.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.35f), r * 1.6f, Ink.Lighter(SeesawColors.Shell, 0.35f), SeesawColors.Shell)) c.DrawCircle(cx, cy, r, fill);
        using (var cap = Ink.Fill(SeesawColors.Fuse)) c.DrawCircle(cx + r * 0.45f, cy - r * 0.45f, r * 0.28f, cap);
        using var shine = Ink.Fill(Color.White.WithAlpha(0.45f));
        c.DrawOval(new SKRect(cx - r * 0.65f, cy - r * 0.6f, cx - r * 0.15f, cy - r * 0.25f), shine);
    }

    /// <summary>A block: a rounded crate in its class's colour with its weight lettered across it.</summary>
    public static void Block(SKCanvas c, float size, float margin, Color colour, string label)
    {
        var r = new SKRect(margin, margin, size - margin, size - margin);
        float corner = r.Width * 0.14f;
        using (var fill = Ink.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), Ink.Lighter(colour, 0.2f), Ink.Darker(colour, 0.18f)))
            c.DrawRoundRect(r, corner, corner, fill);
        using (var frame = Ink.Stroke(Ink.Darker(colour, 0.38f), r.Width * 0.07f)) c.DrawRoundRect(Inset(r, r.Width * 0.035f), corner, corner, frame);
        using (var plank = Ink.Stroke(Ink.Darker(colour, 0.25f).WithAlpha(0.5f), r.Width * 0.05f))
        {
            c.DrawLine(r.Left + r.Width * 0.15f, r.Top + r.Height * 0.2f, r.Right - r.Width * 0.15f, r.Top + r.Height * 0.2f, plank);
            c.DrawLine(r.Left + r.Width * 0.15f, r.Bottom - r.Height * 0.2f, r.Right - r.Width * 0.15f, r.Bottom - r.Height * 0.2f, plank);
        }
        using var word = ComicLettering.WordPath(label, r.Width * 0.72f, r.Height * 0.34f, slant: 0f);
        if (word == null) return;
        c.Save();
        c.Translate(size / 2, size / 2);
        using (var ink = Ink.Stroke(Palette.Ink, r.Width * 0.06f)) { ink.StrokeJoin = SKStrokeJoin.Round; c.DrawPath(word, ink); }
        using (var white = Ink.Fill(Color.White)) c.DrawPath(word, white);
        c.Restore();
    }

    private static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
