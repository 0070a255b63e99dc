/*
 * Paints the pitch, goals, ball, footballers, arrow and marker onto a canvas the caller supplies,
 * scaling most shapes from the sizes passed in. No state is kept between calls: paints and paths
 * are made in each call and disposed there. Layers go down back to front, so the order of the draw
 * calls decides what stays visible. Pitch draws each end through PenaltyArea, Ball builds its
 * patches and clip with Pentagon and Circle, and Kicker and Defender both end in Footballer. With
 * y down, angles run clockwise from +x, so -90 points up.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Freekick;

/// <summary>How the Free kick pieces look, drawn in world units (y down inside each picture).</summary>
public static class FreekickPictures
{
    /// <summary>The pitch seen from above: mown stripes, the halfway line and circle, a penalty area at each end.</summary>
    public static void Pitch(SKCanvas c, float w, float h)
    {
        using (var bg = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), FreekickColors.Grass, FreekickColors.GrassDeep)) c.DrawRect(0, 0, w, h, bg);
        // Stripes are laid outwards from the halfway line in mirrored pairs, so both halves match
        // at any width. The first pair meets in the middle as one band 2.2 wide. The loop runs on
        // to -stripe so that a stripe partly off the edge is still drawn: at w = 10, x takes 3.9,
        // 1.7 and -0.5, and the last shows as 0 to 0.6.
        float stripe = 1.1f;
        using (var mown = Ink.Fill(FreekickColors.GrassStripe))
            for (float x = w / 2 - stripe; x > -stripe; x -= 2 * stripe)
            {
                c.DrawRect(x, 0, stripe, h, mown);
                c.DrawRect(w - x - stripe, 0, stripe, h, mown);
            }
        // The shading and the team tints go down before the markings, so they darken and colour
        // the grass but not the lines.
        using (var vignette = Ink.Radial(new SKPoint(w / 2, h / 2), w * 0.7f, Color.Clear, Color.Black.WithAlpha(0.2f))) c.DrawRect(0, 0, w, h, vignette);
        using (var tint1 = Ink.Fill(Palette.Player1.WithAlpha(0.05f))) c.DrawRect(0, 0, w / 2, h, tint1);
        using (var tint2 = Ink.Fill(Palette.Player2.WithAlpha(0.05f))) c.DrawRect(w / 2, 0, w / 2, h, tint2);

        float inset = 0.25f, line = 0.07f;
        using var lines = Ink.Stroke(FreekickColors.Line, line);
        c.DrawRect(new SKRect(inset, inset, w - inset, h - inset), lines);
        c.DrawLine(w / 2, inset, w / 2, h - inset, lines);
        c.DrawCircle(w / 2, h / 2, 1.35f, lines);
        using var spot = Ink.Fill(FreekickColors.Line);
        c.DrawCircle(w / 2, h / 2, 0.11f, spot);
        foreach (bool left in new[] { true, false }) PenaltyArea(c, w, h, inset, left, lines, spot);
        float corner = 0.45f;
        // Each circle is centred on a corner of the outline, and its start angle picks the quarter
        // that lies inside the pitch: 0 to 90 degrees is right and down, which suits the top left
        // corner.
        c.DrawArc(new SKRect(inset - corner, inset - corner, inset + corner, inset + corner), 0, 90, false, lines);
        c.DrawArc(new SKRect(w - inset - corner, inset - corner, w - inset + corner, inset + corner), 90, 90, false, lines);
        c.DrawArc(new SKRect(inset - corner, h - inset - corner, inset + corner, h - inset + corner), 270, 90, false, lines);
        c.DrawArc(new SKRect(w - inset - corner, h - inset - corner, w - inset + corner, h - inset + corner), 180, 90, false, lines);
    }

    /// <summary>
    /// Draws one end's markings for both sides with the same sums: dir is the way into the pitch,
    /// so each distance from the goal line is multiplied by it. The paints belong to Pitch, which
    /// disposes them.
    /// </summary>
    private static void PenaltyArea(SKCanvas c, float w, float h, float inset, bool left, SKPaint lines, SKPaint spot)
    {
        float depth = 2.7f, height = 6.2f, small = 1.05f, smallHeight = 3.6f;
        float edge = left ? inset : w - inset, dir = left ? 1f : -1f;
        c.DrawRect(Span(edge, edge + dir * depth, h / 2 - height / 2, h / 2 + height / 2), lines);
        c.DrawRect(Span(edge, edge + dir * small, h / 2 - smallHeight / 2, h / 2 + smallHeight / 2), lines);
        float spotX = edge + dir * 1.95f;
        c.DrawCircle(spotX, h / 2, 0.09f, spot);
        var arc = new SKRect(spotX - 1.3f, h / 2 - 1.3f, spotX + 1.3f, h / 2 + 1.3f);
        // Only the part of the circle beyond the area is drawn. Its ends sit 53 degrees either
        // side of the inward direction, at 1.95 + 1.3 × cos 53° ≈ 2.73 from the edge, so they meet
        // the area's front line at 2.7. The right end is centred on 180 degrees, hence the start
        // at 127.
        c.DrawArc(arc, left ? -53 : 127, 106, false, lines);
    }

    /// <summary>
    /// Puts the two x values in order, because at the right end the far side has the smaller x:
    /// with w = 20 the edge is 19.75 and the area's front 17.05. The y values must already be in
    /// order.
    /// </summary>
    private static SKRect Span(float x1, float x2, float y1, float y2) => new(MathF.Min(x1, x2), y1, MathF.Max(x1, x2), y2);

    /// <summary>
    /// A goal from above, its mouth facing +x: the net's mesh inside the frame, white side bars and a back bar,
    /// and the crossbar across the mouth between two round posts. <paramref name="depth"/> and
    /// <paramref name="height"/> are the frame's outer size; the picture has <paramref name="margin"/> around it.
    /// </summary>
    public static void Goal(SKCanvas c, float depth, float height, float margin, float bar)
    {
        var frame = new SKRect(margin, margin, margin + depth, margin + height);
        using (var shadow = Ink.Shadow(margin * 0.4f)) { c.Save(); c.Translate(margin * 0.25f, margin * 0.35f); c.DrawRect(frame, shadow); c.Restore(); }
        using (var shade = Ink.Fill(FreekickColors.NetShade)) c.DrawRect(frame, shade);
        // The mesh lines run past the frame, so they are clipped to it. The clip has to be lifted
        // before the bars and posts, since the posts reach outside the frame.
        c.Save();
        c.ClipRect(frame);
        using (var mesh = Ink.Stroke(FreekickColors.Net, 0.025f))
        {
            float step = 0.16f;
            // Each line runs at 45 degrees and moves sideways by the full height on its way
            // across. Starting at -height is what fills the lower left corner with one set of
            // diagonals and the upper left with the other.
            for (float d = -height; d < depth + height; d += step)
            {
                c.DrawLine(frame.Left + d, frame.Top, frame.Left + d + height, frame.Bottom, mesh);
                c.DrawLine(frame.Left + d, frame.Bottom, frame.Left + d + height, frame.Top, mesh);
            }
        }
        c.Restore();
        using var white = Ink.Fill(FreekickColors.Post);
        using var edge = Ink.Stroke(Color.FromHex("#C9D2DE"), 0.02f);
        var top = new SKRect(frame.Left, frame.Top, frame.Right, frame.Top + bar);
        var bottom = new SKRect(frame.Left, frame.Bottom - bar, frame.Right, frame.Bottom);
        var back = new SKRect(frame.Left, frame.Top, frame.Left + bar * 0.8f, frame.Bottom);
        var crossbar = new SKRect(frame.Right - bar, frame.Top, frame.Right, frame.Bottom);
        // The bars overlap at the corners, so each later one covers the ends of those before it,
        // and the crossbar lies on top at the mouth.
        foreach (var r in new[] { top, bottom, back, crossbar })
        {
            c.DrawRoundRect(r, bar * 0.4f, bar * 0.4f, white);
            c.DrawRoundRect(r, bar * 0.4f, bar * 0.4f, edge);
        }
        // The posts come last to cover the crossbar's ends. With a radius of 0.85 bar around a
        // centre half a bar inside, they stand 0.35 bar outside the frame, which the margin has to
        // hold.
        c.DrawCircle(crossbar.MidX, frame.Top + bar / 2, bar * 0.85f, white);
        c.DrawCircle(crossbar.MidX, frame.Bottom - bar / 2, bar * 0.85f, white);
    }

    /// <summary>The ball: white with dark patches and a soft shadow.</summary>
    public static void Ball(SKCanvas c, float size, float margin)
    {
        // The margin comes off the radius on all sides to leave room for the shadow, so it must
        // stay below half the size.
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.3f, cy + margin * 0.45f, r, shadow);
        using (var fill = Ink.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.35f), r * 1.6f, FreekickColors.Ball, Color.FromHex("#C9D1DC")))
            c.DrawCircle(cx, cy, r, fill);
        c.Save();
        // The outer patches reach 0.98r + 0.3r = 1.28r from the centre, so the clip trims them to
        // the ball's edge.
        using (var clip = Circle(cx, cy, r)) c.ClipPath(clip, antialias: true);
        using var patch = Ink.Fill(FreekickColors.BallPatch);
        Pentagon(c, cx, cy, r * 0.36f, -90, patch);
        for (int i = 0; i < 5; i++)
        {
            float a = (-90 + i * 72) * MathF.PI / 180f;
            // The extra 180 degrees turns a corner of each outer patch towards the middle. That
            // corner lies at 0.98r - 0.3r = 0.68r.
            Pentagon(c, cx + MathF.Cos(a) * r * 0.98f, cy + MathF.Sin(a) * r * 0.98f, r * 0.3f, -90 + i * 72 + 180, patch);
        }
        using var seam = Ink.Stroke(FreekickColors.BallPatch.WithAlpha(0.55f), r * 0.06f);
        for (int i = 0; i < 5; i++)
        {
            float a = (-90 + i * 72) * MathF.PI / 180f;
            // A seam starts on a corner of the middle patch at 0.36r and ends at 0.7r, just inside
            // the outer patch's corner at 0.68r, so no gap shows.
            c.DrawLine(cx + MathF.Cos(a) * r * 0.36f, cy + MathF.Sin(a) * r * 0.36f, cx + MathF.Cos(a) * r * 0.7f, cy + MathF.Sin(a) * r * 0.7f, seam);
        }
        c.Restore();
        // Drawn after the clip is lifted, otherwise the outer half of the rim's stroke would be
        // cut away.
        using (var rim = Ink.Stroke(Color.FromHex("#9AA5B4"), r * 0.06f)) c.DrawCircle(cx, cy, r, rim);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.5f))) c.DrawOval(new SKRect(cx - r * 0.62f, cy - r * 0.72f, cx - r * 0.12f, cy - r * 0.38f), shine);
    }

    /// <summary>
    /// Fills a regular five-cornered shape whose first corner lies at startDegrees, the others
    /// following every 72 degrees. The caller keeps ownership of the paint.
    /// </summary>
    private static void Pentagon(SKCanvas c, float cx, float cy, float r, float startDegrees, SKPaint paint)
    {
        using var builder = new SKPathBuilder();
        for (int i = 0; i < 5; i++)
        {
            float a = (startDegrees + i * 72) * MathF.PI / 180f;
            float x = cx + MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r;
            if (i == 0) builder.MoveTo(x, y); else builder.LineTo(x, y);
        }
        builder.Close();
        using var path = builder.Detach();
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// A footballer from above facing +x (the picture's right): shoulders in the team colour, arms at the sides, a
    /// head with hair. <paramref name="w"/> × <paramref name="h"/> includes <paramref name="margin"/>.
    /// </summary>
    public static void Kicker(SKCanvas c, float w, float h, float margin, bool isPlayerOne) =>
        Footballer(c, w, h, margin, Palette.PlayerColor(isPlayerOne), withArms: true);

    /// <summary>
    /// A defender's body from above facing up (the picture's top): shoulders in the team colour and a head; the
    /// arms are separate pictures so they can swing.
    /// </summary>
    public static void Defender(SKCanvas c, float w, float h, float margin, bool isPlayerOne)
    {
        // Turns Footballer's +x to point up about the picture's centre. Width and height are
        // swapped in the call, so a picture 1 wide and 0.6 high is drawn as a figure 0.6 deep and
        // 1 across, and its centre (0.3, 0.5) lands on (0.5, 0.3).
        c.Save();
        c.Translate(w / 2, h / 2);
        c.RotateDegrees(-90);
        c.Translate(-h / 2, -w / 2);
        Footballer(c, h, w, margin, Palette.PlayerColor(isPlayerOne), withArms: false);
        c.Restore();
    }

    /// <summary>A player from above facing +x, <paramref name="w"/> deep and <paramref name="h"/> across the shoulders.</summary>
    private static void Footballer(SKCanvas c, float w, float h, float margin, Color team, bool withArms)
    {
        float cx = w / 2, cy = h / 2;
        float bodyW = w - 2 * margin, bodyH = h - 2 * margin;
        // The torso takes the middle 80% of the span across the shoulders, leaving a tenth at each
        // side for the arms.
        var torso = new SKRect(cx - bodyW * 0.5f, margin + bodyH * 0.1f, cx + bodyW * 0.5f, h - margin - bodyH * 0.1f);
        using (var shadow = Ink.Shadow(margin * 0.5f)) { c.Save(); c.Translate(margin * 0.3f, margin * 0.45f); c.DrawOval(torso, shadow); c.Restore(); }
        // Arms go under the shirt, which hides their inner edge: a sleeve spans 1% to 17% of the
        // body's height and the torso begins at 10%. The hands go before the sleeves, so only
        // their front part shows.
        if (withArms)
        {
            using var skin = Ink.Fill(FreekickColors.Skin);
            c.DrawCircle(cx + bodyW * 0.22f, margin + bodyH * 0.07f, bodyH * 0.075f, skin);
            c.DrawCircle(cx + bodyW * 0.22f, h - margin - bodyH * 0.07f, bodyH * 0.075f, skin);
            using var sleeve = Ink.Fill(Ink.Darker(team, 0.1f));
            c.DrawRoundRect(new SKRect(cx - bodyW * 0.2f, margin + bodyH * 0.01f, cx + bodyW * 0.24f, margin + bodyH * 0.17f), bodyH * 0.08f, bodyH * 0.08f, sleeve);
            c.DrawRoundRect(new SKRect(cx - bodyW * 0.2f, h - margin - bodyH * 0.17f, cx + bodyW * 0.24f, h - margin - bodyH * 0.01f), bodyH * 0.08f, bodyH * 0.08f, sleeve);
        }
        using (var shirt = Ink.Linear(new SKPoint(torso.Left, 0), new SKPoint(torso.Right, 0), Ink.Darker(team, 0.15f), Ink.Lighter(team, 0.2f)))
            c.DrawOval(torso, shirt);
        using (var outline = Ink.Stroke(Ink.Darker(team, 0.35f), bodyW * 0.05f)) c.DrawOval(torso, outline);
        using (var stripe = Ink.Stroke(Color.White.WithAlpha(0.75f), bodyW * 0.09f))
            c.DrawLine(torso.MidX - bodyW * 0.22f, torso.Top + bodyH * 0.16f, torso.MidX - bodyW * 0.22f, torso.Bottom - bodyH * 0.16f, stripe);
        // The smaller of the two limits wins, so a shallow body does not get a head deeper than
        // itself. With a body 0.5 by 1 the choice is between 0.2 and 0.21, giving 0.2.
        float head = MathF.Min(bodyH * 0.2f, bodyW * 0.42f);
        float hx = cx + bodyW * 0.06f;
        using (var skin = Ink.Fill(FreekickColors.Skin)) c.DrawCircle(hx, cy, head, skin);
        // The half disc from 90 through 180 to 270 degrees is the back of the head, as the figure
        // faces +x. The oval after it carries the hair a quarter of a radius past the centre,
        // leaving the face bare in front.
        using (var hair = Ink.Fill(FreekickColors.Hair)) c.DrawArc(new SKRect(hx - head, cy - head, hx + head, cy + head), 90, 180, true, hair);
        using (var hairTop = Ink.Fill(FreekickColors.Hair)) c.DrawOval(new SKRect(hx - head, cy - head * 0.98f, hx + head * 0.25f, cy + head * 0.98f), hairTop);
    }

    /// <summary>
    /// A defender's arm from its shoulder (the picture's right edge for the left arm, the left edge for the right
    /// arm) out to the hand: sleeve and hand.
    /// </summary>
    public static void Arm(SKCanvas c, float w, float h, bool isPlayerOne, bool isLeft)
    {
        // The shapes below describe a left arm, with the hand at x = 0 and the shoulder at w. For
        // a right arm the canvas is mirrored, so x lands at w - x.
        if (!isLeft)
        {
            c.Translate(w, 0);
            c.Scale(-1, 1);
        }
        var team = Palette.PlayerColor(isPlayerOne);
        float r = h * 0.42f;
        using (var skin = Ink.Fill(FreekickColors.Skin))
        {
            c.DrawRoundRect(new SKRect(r * 0.3f, h / 2 - r * 0.8f, w * 0.62f, h / 2 + r * 0.8f), r * 0.8f, r * 0.8f, skin);
            c.DrawCircle(r * 1.05f, h / 2, r * 0.95f, skin);
        }
        // The sleeve starts at 0.45w while the bare arm runs on to 0.62w, so the overlap hides the
        // joint.
        using (var sleeve = Ink.Fill(Ink.Darker(team, 0.08f))) c.DrawRoundRect(new SKRect(w * 0.45f, h / 2 - r, w, h / 2 + r), r, r, sleeve);
    }

    /// <summary>
    /// The aiming arrow pointing +x, starting clear of the ball: a shaft of dashes growing towards a bold head,
    /// in the shooter's colour with a white outline.
    /// </summary>
    public static void Arrow(SKCanvas c, float w, float h, float start, bool isPlayerOne)
    {
        var team = Palette.PlayerColor(isPlayerOne);
        // These are half-heights measured from the centre line. The head is 1.5 × 0.42h = 0.63h
        // long, so start must be less than w - 0.63h for the shaft to have any length. The shaft
        // is one solid shape that widens from 0.096h to 0.16h either side.
        float mid = h / 2, head = h * 0.42f, shaft = h * 0.16f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(start, mid - shaft * 0.6f);
        builder.LineTo(w - head * 1.5f, mid - shaft);
        builder.LineTo(w - head * 1.5f, mid - head);
        builder.LineTo(w - 0.04f, mid);
        builder.LineTo(w - head * 1.5f, mid + head);
        builder.LineTo(w - head * 1.5f, mid + shaft);
        builder.LineTo(start, mid + shaft * 0.6f);
        builder.Close();
        using var path = builder.Detach();
        using (var shadow = Ink.Shadow(0.05f)) { c.Save(); c.Translate(0.03f, 0.05f); c.DrawPath(path, shadow); c.Restore(); }
        // The outline goes under the fill, which covers the stroke's inner half. The tail's fill
        // is only 70% opaque, so some white shows through there.
        using (var outline = Ink.Stroke(Color.White, 0.07f)) c.DrawPath(path, outline);
        using (var fill = Ink.Linear(new SKPoint(start, 0), new SKPoint(w, 0), Ink.Lighter(team, 0.35f).WithAlpha(0.7f), team)) c.DrawPath(path, fill);
    }

    /// <summary>
    /// The marker over the attacked goal: a bold chevron pointing down (the scene turns it towards the goal) in the
    /// shooter's colour, with a white rim.
    /// </summary>
    public static void Marker(SKCanvas c, float size, Color color)
    {
        // At size 1 the upper edge drops from 0.24 at the sides to 0.45 in the middle, and the
        // lower edge from 0.5 to the tip at 0.88, so the chevron is thickest at its point.
        float m = size * 0.12f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(m, m + size * 0.12f);
        builder.LineTo(size / 2, size * 0.45f);
        builder.LineTo(size - m, m + size * 0.12f);
        builder.LineTo(size - m, size * 0.5f);
        builder.LineTo(size / 2, size - m);
        builder.LineTo(m, size * 0.5f);
        builder.Close();
        using var path = builder.Detach();
        using (var shadow = Ink.Shadow(size * 0.05f)) { c.Save(); c.Translate(size * 0.03f, size * 0.05f); c.DrawPath(path, shadow); c.Restore(); }
        using (var outline = Ink.Stroke(Color.White, size * 0.07f)) c.DrawPath(path, outline);
        using (var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, size), Ink.Lighter(color, 0.3f), color)) c.DrawPath(path, fill);
    }

    /// <summary>
    /// Detach hands the finished path to the caller, who must dispose it; the builder can go at
    /// once.
    /// </summary>
    private static SKPath Circle(float cx, float cy, float r)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(cx, cy, r);
        return builder.Detach();
    }
}
