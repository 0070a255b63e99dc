/*
 * Paints the Basketball pictures onto a canvas that BasketballArt supplies through SpriteFactory.
 * Each method works alone and keeps no state: it derives its geometry from the sizes passed in,
 * then lays shapes from back to front, so the order of the draw calls decides what covers what.
 * Paints and paths are disposed as soon as their scope ends. Sizes that must agree with the rest
 * of the scene, such as the floor height or the rim's reach, arrive as arguments, while purely
 * decorative measures are written in place.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Basketball;

/// <summary>How the Basketball pieces look, drawn in world units (y down inside each picture), the hoops facing +x.</summary>
public static class BasketballPictures
{
    /// <summary>
    /// The arena from the side: a blue wall with soft lights and a faint half-court ring, each half tinted in its
    /// player's colour, and a polished wooden floor of <paramref name="floor"/> units along the bottom.
    /// </summary>
    public static void Court(SKCanvas c, float w, float h, float floor)
    {
        using (var wall = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, h), BasketballColors.WallTop, BasketballColors.WallBottom)) c.DrawRect(0, 0, w, h, wall);
        using (var tint1 = Ink.Fill(Palette.Player1.WithAlpha(0.08f))) c.DrawRect(0, 0, w / 2, h, tint1);
        using (var tint2 = Ink.Fill(Palette.Player2.WithAlpha(0.08f))) c.DrawRect(w / 2, 0, w / 2, h, tint2);
        // The lights are centred 0.4 above the top edge, so only the lower part of each glow falls
        // on the wall.
        foreach (float x in new[] { w * 0.2f, w * 0.5f, w * 0.8f })
            using (var light = Ink.Radial(new SKPoint(x, -0.4f), h * 0.55f, Color.White.WithAlpha(0.16f), Color.White.WithAlpha(0f))) c.DrawRect(0, 0, w, h, light);
        using (var ring = Ink.Stroke(Color.White.WithAlpha(0.12f), 0.09f))
        {
            c.DrawCircle(w / 2, h * 0.46f, 1.6f, ring);
            c.DrawCircle(w / 2, h * 0.46f, 0.55f, ring);
            c.DrawLine(w / 2, 0, w / 2, h - floor, ring);
        }
        using (var band = Ink.Fill(Color.Black.WithAlpha(0.12f))) c.DrawRect(0, h - floor - 0.5f, w, 0.5f, band);

        var wood = new SKRect(0, h - floor, w, h);
        using (var fill = Ink.Linear(new SKPoint(0, wood.Top), new SKPoint(0, wood.Bottom), BasketballColors.Wood, BasketballColors.WoodDeep)) c.DrawRect(wood, fill);
        using (var plank = Ink.Stroke(BasketballColors.Plank, 0.025f))
        {
            // Two rows of planks, split at half the floor's depth. Joints are 0.9 apart in both
            // rows, but the lower row starts at 0.35 and the upper at 0.8, half a plank later, so
            // the joints are staggered.
            for (float x = 0.35f; x < w; x += 0.9f) c.DrawLine(x, wood.Top + floor * 0.5f, x, wood.Bottom, plank);
            for (float x = 0.8f; x < w; x += 0.9f) c.DrawLine(x, wood.Top, x, wood.Top + floor * 0.5f, plank);
            c.DrawLine(0, wood.Top + floor * 0.5f, w, wood.Top + floor * 0.5f, plank);
        }
        // The stroke is 0.05 thick and centred 0.025 down, so its upper edge lies exactly on the
        // top of the wood.
        using (var gloss = Ink.Stroke(Color.White.WithAlpha(0.55f), 0.05f)) c.DrawLine(0, wood.Top + 0.025f, w, wood.Top + 0.025f, gloss);
        // Starts 0.06 down, just clear of the gloss, and is shortened by the same amount so that
        // it ends at the picture's bottom.
        using (var line = Ink.Fill(Color.White.WithAlpha(0.8f))) c.DrawRect(w / 2 - 0.04f, wood.Top + 0.06f, 0.08f, floor - 0.06f, line);
    }

    /// <summary>
    /// The stand of a hoop: a steel pole at the screen edge with a padded foot in the owner's colour, and the
    /// backboard turned a little towards the viewer, its face on the court side. The picture's left edge is the
    /// screen edge; the board's face is its right edge.
    /// </summary>
    public static void Stand(SKCanvas c, float w, float h, float boardTop, float boardBottom, float board, float pole, bool isPlayerOne)
    {
        var team = Palette.PlayerColor(isPlayerOne);
        // The pole starts halfway down the board, and the plate drawn later covers most of its
        // upper end.
        var poleRect = new SKRect(0.04f, (boardTop + boardBottom) / 2f, 0.04f + pole, h);
        using (var shadow = Ink.Shadow(0.06f)) c.DrawRoundRect(new SKRect(poleRect.Left + 0.05f, poleRect.Top + 0.05f, poleRect.Right + 0.05f, poleRect.Bottom), pole * 0.4f, pole * 0.4f, shadow);
        using (var steel = Ink.Linear(new SKPoint(poleRect.Left, 0), new SKPoint(poleRect.Right, 0), Color.FromHex("#E3E9F1"), Color.FromHex("#9AA8BA")))
            c.DrawRoundRect(poleRect, pole * 0.4f, pole * 0.4f, steel);
        using (var edge = Ink.Stroke(BasketballColors.PoleDeep, 0.03f)) c.DrawRoundRect(poleRect, pole * 0.4f, pole * 0.4f, edge);
        var pad = new SKRect(poleRect.Left - 0.03f, h - 1.5f, poleRect.Right + 0.03f, h - 0.02f);
        using (var padFill = Ink.Linear(new SKPoint(pad.Left, 0), new SKPoint(pad.Right, 0), Ink.Lighter(team, 0.15f), Ink.Darker(team, 0.2f)))
            c.DrawRoundRect(pad, 0.08f, 0.08f, padFill);
        using (var padLine = Ink.Stroke(Color.White.WithAlpha(0.6f), 0.03f)) c.DrawLine(pad.Left + 0.04f, pad.Top + 0.3f, pad.Right - 0.04f, pad.Top + 0.3f, padLine);

        // The far edge is moved in at top and bottom by the slant, which gives the turned look.
        // With BasketballArt's sizes (w 0.62, board 0.2, height 1.9) far is 0.12, the near edge is
        // 1.9 tall and the far edge 1.62. A picture narrower than board + 0.3 would put the far
        // edge outside it.
        float far = w - board - 0.3f, slant = 0.14f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(far, boardTop + slant);
        builder.LineTo(w, boardTop);
        builder.LineTo(w, boardBottom);
        builder.LineTo(far, boardBottom - slant);
        builder.Close();
        using var plate = builder.Detach();
        // Save and Restore confine the shift to the shadow; without them the plate and all that
        // follows would be drawn displaced.
        using (var plateShadow = Ink.Shadow(0.06f)) { c.Save(); c.Translate(-0.03f, 0.06f); c.DrawPath(plate, plateShadow); c.Restore(); }
        using (var glass = Ink.Linear(new SKPoint(far, 0), new SKPoint(w, 0), Color.FromHex("#DDE6F2"), BasketballColors.Board)) c.DrawPath(plate, glass);
        using (var frame = Ink.Stroke(team, 0.06f)) c.DrawPath(plate, frame);
        float t = 0.35f, y0 = boardBottom - 0.85f, y1 = boardBottom - 0.3f;
        float Lerp(float yFar, float yNear, float f) => yFar + (yNear - yFar) * f;
        // The target square runs from 35% to 85% of the way across the plate. Its corners are
        // moved in by the slant times the distance left to the near edge (0.65 and 0.15), so its
        // sides follow the plate's perspective.
        float xa = far + (w - far) * t, xb = far + (w - far) * 0.85f;
        using var squareBuilder = new SKPathBuilder();
        squareBuilder.MoveTo(xa, Lerp(y0 + slant * (1 - t), y0, 0));
        squareBuilder.LineTo(xb, y0 + slant * 0.15f);
        squareBuilder.LineTo(xb, y1 - slant * 0.15f);
        squareBuilder.LineTo(xa, y1 - slant * (1 - t));
        squareBuilder.Close();
        using var square = squareBuilder.Detach();
        using (var mark = Ink.Stroke(team, 0.05f)) c.DrawPath(square, mark);
        // Drawn last, over the frame, so the edge the ball strikes stays one clean strip along the
        // picture's right side.
        using (var face = Ink.Fill(Color.FromHex("#B8C4D4"))) c.DrawRect(w - board * 0.35f, boardTop, board * 0.35f, boardBottom - boardTop, face);
    }

    /// <summary>
    /// The rim and its net in front of the ball: the orange rim from the board (the picture's left edge) out to
    /// <paramref name="reach"/>, with the net hanging <paramref name="net"/> below it. <paramref name="rimY"/> is
    /// the rim's height inside the picture.
    /// </summary>
    public static void Hoop(SKCanvas c, float w, float h, float rimY, float back, float reach, float net)
    {
        float top = rimY, bottom = rimY + net;
        // The net narrows by 18% of the mouth on each side: with back 0.16 and reach 1.45 the
        // mouth is 1.29 wide and the bottom about 0.83.
        float inset = (reach - back) * 0.18f;
        using var mesh = Ink.Stroke(BasketballColors.Net, 0.03f);
        const int strands = 6;
        // Six gaps need seven strands, hence the inclusive bound.
        for (int i = 0; i <= strands; i++)
        {
            float f = i / (float)strands;
            float x0 = back + (reach - back) * f, x1 = back + inset + (reach - back - 2 * inset) * f;
            c.DrawLine(x0, top, x1, bottom, mesh);
        }
        for (int row = 1; row <= 3; row++)
        {
            // Dividing by 3.5 puts the rows at about 0.29, 0.57 and 0.86 of the depth; the last
            // one sags by 0.12 more to 0.98, still inside the net.
            float f = row / 3.5f;
            float y = top + net * f;
            // The same taper as the strands, so each row's knots fall on them at that height.
            float l = back + inset * f, r = reach - inset * f;
            for (int i = 0; i < strands; i++)
            {
                float a = l + (r - l) * i / strands, b = l + (r - l) * (i + 1) / strands;
                c.DrawLine(a, y, (a + b) / 2, y + net * 0.12f, mesh);
                c.DrawLine((a + b) / 2, y + net * 0.12f, b, y, mesh);
            }
        }
        // Bracket and rim come after the net so that they cover the strands' upper ends.
        using (var bracket = Ink.Stroke(BasketballColors.RimDeep, 0.07f)) c.DrawLine(0, top + 0.02f, back, top + 0.02f, bracket);
        using (var rimShadow = Ink.Stroke(BasketballColors.RimDeep, 0.11f)) c.DrawLine(back, top + 0.03f, reach, top + 0.03f, rimShadow);
        using (var rim = Ink.Stroke(BasketballColors.Rim, 0.09f)) c.DrawLine(back, top, reach, top, rim);
        using (var shine = Ink.Stroke(Color.White.WithAlpha(0.45f), 0.025f)) c.DrawLine(back + 0.1f, top - 0.02f, reach - 0.1f, top - 0.02f, shine);
    }

    /// <summary>The ball: orange with a soft shadow, black seams and a highlight.</summary>
    public static void Ball(SKCanvas c, float size, float margin)
    {
        // The margin leaves room for the shadow, which is offset down and right. With size 0.88
        // and margin 0.12 the radius is 0.32, half of BallDiameter.
        float cx = size / 2, cy = size / 2, r = size / 2 - margin;
        using (var shadow = Ink.Shadow(margin * 0.5f)) c.DrawCircle(cx + margin * 0.3f, cy + margin * 0.45f, r, shadow);
        using (var fill = Ink.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.35f), r * 1.55f, Ink.Lighter(BasketballColors.Ball, 0.2f), BasketballColors.BallDeep))
            c.DrawCircle(cx, cy, r, fill);
        c.Save();
        // Keeps the seams inside the ball: the ends of the curved ones lie about 1.1 radii from
        // its centre.
        using (var clip = Circle(cx, cy, r)) c.ClipPath(clip, antialias: true);
        using var seam = Ink.Stroke(BasketballColors.Seam, r * 0.09f);
        c.DrawLine(cx - r, cy, cx + r, cy, seam);
        c.DrawLine(cx, cy - r, cx, cy + r, seam);
        // Each side seam is part of an oval centred on the ball's left or right edge. Angles run
        // clockwise from +x, so -62 to 62 is the left oval's inner side, bulging to a quarter
        // radius from the centre; 118 to 242 mirrors it.
        c.DrawArc(new SKRect(cx - r * 1.75f, cy - r, cx - r * 0.25f, cy + r), -62, 124, false, seam);
        c.DrawArc(new SKRect(cx + r * 0.25f, cy - r, cx + r * 1.75f, cy + r), 118, 124, false, seam);
        c.Restore();
        // Drawn after Restore, as the clip would cut away the outer half of this outline.
        using (var rim = Ink.Stroke(BasketballColors.Seam.WithAlpha(0.6f), r * 0.06f)) c.DrawCircle(cx, cy, r, rim);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.35f))) c.DrawOval(new SKRect(cx - r * 0.62f, cy - r * 0.72f, cx - r * 0.1f, cy - r * 0.36f), shine);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath Circle(float cx, float cy, float r)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(cx, cy, r);
        return builder.Detach();
    }
}
