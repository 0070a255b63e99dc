using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Soccer;

/// <summary>How the Soccer pieces look, drawn in world units (y down inside each picture).</summary>
public static class SoccerPictures
{
    private const float LineWidth = 0.08f;

    /// <summary>The nets: a mesh on a dark shade, with white frames.</summary>
    private static readonly GoalNetLook GoalLook = new(SoccerColors.NetShade, SoccerColors.Net, 0.035f, 0.2f, 0.16f, SoccerColors.Post);

    /// <summary>
    /// The pitch between the two goal lines (<paramref name="goalDepth"/> in from each edge): mown stripes, touchlines,
    /// the halfway line, the centre circle and both boxes; beyond the goal lines a darker strip with the nets.
    /// </summary>
    public static void Pitch(SKCanvas c, float w, float h, float goalDepth, float mouth, float post)
    {
        using (var stands = Ink.Fill(SoccerColors.Stands)) c.DrawRect(0, 0, w, h, stands);
        var field = new SKRect(goalDepth, 0, w - goalDepth, h);
        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), SoccerColors.Grass, SoccerColors.GrassDeep)) c.DrawRect(field, bg);
        int stripes = Math.Max(8, (int)MathF.Round(field.Width / 1.3f));
        float sw = field.Width / stripes;
        using (var stripe = Ink.Fill(Color.White.WithAlpha(0.07f)))
            for (int i = 0; i < stripes; i += 2) c.DrawRect(field.Left + i * sw, 0, sw, h, stripe);
        using (var tint1 = Ink.Fill(Palette.Player1.WithAlpha(0.07f))) c.DrawRect(field.Left, 0, field.Width / 2, h, tint1);
        using (var tint2 = Ink.Fill(Palette.Player2.WithAlpha(0.07f))) c.DrawRect(w / 2, 0, field.Width / 2, h, tint2);
        using (var vignette = Ink.Radial(new SKPoint(w / 2, h / 2), w * 0.7f, Color.Clear, Color.Black.WithAlpha(0.18f))) c.DrawRect(field, vignette);

        float inset = 0.2f, cy = h / 2;
        using var lines = Ink.Stroke(SoccerColors.Line, LineWidth);
        c.DrawRect(new SKRect(field.Left, inset, field.Right, h - inset), lines);
        c.DrawLine(w / 2, inset, w / 2, h - inset, lines);
        c.DrawCircle(w / 2, cy, 1.4f, lines);
        using var spot = Ink.Fill(SoccerColors.Line);
        c.DrawCircle(w / 2, cy, 0.12f, spot);
        foreach (bool left in new[] { true, false })
        {
            float edge = left ? field.Left : field.Right, into = left ? 1f : -1f;
            float box = MathF.Min(2.4f, field.Width * 0.15f);
            c.DrawRect(Span(edge, edge + into * box, cy - 2.6f, cy + 2.6f), lines);
            c.DrawRect(Span(edge, edge + into * box * 0.42f, cy - mouth / 2 - 0.45f, cy + mouth / 2 + 0.45f), lines);
            c.DrawCircle(edge + into * box * 0.72f, cy, 0.09f, spot);
            Net(c, w, h, goalDepth, mouth, post, left);
        }
    }

    /// <summary>A net seen from above behind its goal line, the back bar in its owner's colour (the left goal is player 1's).</summary>
    private static void Net(SKCanvas c, float w, float h, float depth, float mouth, float post, bool isLeft)
    {
        float cy = h / 2, top = cy - mouth / 2, bottom = cy + mouth / 2;
        float back = isLeft ? 0.06f : w - 0.06f, front = isLeft ? depth : w - depth;
        GoalArt.Net(c, back, front, top, bottom, GoalLook);
        using (var backBar = Ink.Stroke(Palette.PlayerColor(isLeft), 0.14f, SKStrokeCap.Butt)) c.DrawLine(back, top, back, bottom, backBar);
        GoalArt.SideBars(c, back, front, top, bottom, post, GoalLook);
        GoalArt.PostShadows(c, front, top, bottom, post);
        GoalArt.Posts(c, front, top, bottom, post, GoalLook, isLeft);
    }

    /// <summary>
    /// A character seen from above, facing up (its forward side): boots peeking out in front, shoulders in a shirt of
    /// the player's colour with a white stripe, and a round head with hair, on a soft shadow.
    /// </summary>
    public static void Character(SKCanvas c, float size, float margin, bool isPlayerOne)
    {
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.25f, cy + margin * 0.4f, r * 0.95f, shadow);
        using (var boot = Ink.Fill(SoccerColors.Boot))
        {
            c.DrawOval(new SKRect(cx - r * 0.55f, cy - r * 0.98f, cx - r * 0.15f, cy - r * 0.45f), boot);
            c.DrawOval(new SKRect(cx + r * 0.15f, cy - r * 0.98f, cx + r * 0.55f, cy - r * 0.45f), boot);
        }
        var colour = Palette.PlayerColor(isPlayerOne);
        var shoulders = new SKRect(cx - r, cy - r * 0.55f, cx + r, cy + r * 0.62f);
        using (var rim = Ink.Fill(Palette.PlayerDark(isPlayerOne))) c.DrawRoundRect(shoulders, r * 0.55f, r * 0.55f, rim);
        var shirt = new SKRect(shoulders.Left + r * 0.09f, shoulders.Top + r * 0.09f, shoulders.Right - r * 0.09f, shoulders.Bottom - r * 0.09f);
        using (var fill = Ink.Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.4f, Ink.Lighter(colour, 0.3f), colour))
            c.DrawRoundRect(shirt, r * 0.47f, r * 0.47f, fill);
        using (var stripe = Ink.Stroke(Color.White.WithAlpha(0.85f), r * 0.16f, SKStrokeCap.Butt))
            c.DrawLine(cx, shirt.Top + r * 0.05f, cx, shirt.Bottom - r * 0.05f, stripe);
        using (var head = Ink.Fill(SoccerColors.Skin)) c.DrawCircle(cx, cy, r * 0.4f, head);
        using (var hair = Ink.Fill(SoccerColors.Hair)) c.DrawArc(new SKRect(cx - r * 0.4f, cy - r * 0.4f, cx + r * 0.4f, cy + r * 0.4f), 10, 160, true, hair);
        using (var outline = Ink.Stroke(Palette.Ink.WithAlpha(0.6f), r * 0.06f)) c.DrawCircle(cx, cy, r * 0.4f, outline);
    }

    private static SKRect Span(float x1, float x2, float y1, float y2) => new(MathF.Min(x1, x2), MathF.Min(y1, y2), MathF.Max(x1, x2), MathF.Max(y1, y2));
}
