/*
 * Paints the meadow and the goats with Skia, in world units, for GoatArt to turn into sprites.
 * Field lays down the scenery from back to front and finishes with Flower and EdgePost; Goat
 * builds one animal and calls Horn for each horn. Later shapes cover earlier ones, so the order of
 * the drawing calls is the depth order. No state is kept between calls, and paints, builders and
 * paths are disposed where they are used.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Games.Goat;

/// <summary>How the Goat pieces look, drawn in world units (y down inside each picture).</summary>
public static class GoatPictures
{
    /// <summary>
    /// The meadow seen from the side: sky, sun, clouds and hills, the grass the goats stand on with a dirt path, a
    /// marker in the middle and each player's coloured edge post.
    /// </summary>
    public static void Field(SKCanvas c, float w, float h, float groundY)
    {
        // The sky runs 0.5 past the grass line so that no gap shows at the seam; the grass drawn
        // later covers the overlap.
        using (var sky = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, groundY), GoatColors.SkyTop, GoatColors.SkyLow)) c.DrawRect(0, 0, w, groundY + 0.5f, sky);
        var sunAt = new SKPoint(w * 0.87f, h * 0.2f);
        // The glow fades to zero alpha at its own radius, so its rim leaves no visible edge.
        using (var glow = Ink.Radial(sunAt, 2f, GoatColors.Sun.WithAlpha(0.55f), GoatColors.Sun.WithAlpha(0f))) c.DrawCircle(sunAt, 2f, glow);
        using (var sun = Ink.Fill(GoatColors.Sun)) c.DrawCircle(sunAt, 0.7f, sun);
        // The clouds keep below the push bar's band near the top of the middle.
        LandscapeArt.Cloud(c, w * 0.14f, h * 0.25f, 1.1f, GoatColors.Cloud, GoatColors.CloudShade);
        LandscapeArt.Cloud(c, w * 0.68f, h * 0.33f, 0.85f, GoatColors.Cloud, GoatColors.CloudShade);
        LandscapeArt.Cloud(c, w * 0.4f, h * 0.31f, 0.55f, GoatColors.Cloud, GoatColors.CloudShade);
        LandscapeArt.Hills(c, w, h, groundY - 1.6f, 0.7f, 0.3f, GoatColors.HillFar);
        LandscapeArt.Hills(c, w, h, groundY - 0.8f, 0.45f, 2.1f, GoatColors.HillNear);

        using (var grass = Ink.Linear(new SKPoint(0, groundY), new SKPoint(0, h), GoatColors.Grass, GoatColors.GrassDeep)) c.DrawRect(0, groundY, w, h - groundY, grass);
        // The path overshoots both sides by 0.5, more than its 0.4 corner radius, so the rounded
        // ends fall outside the picture and the path seems to run on.
        using (var path = Ink.Linear(new SKPoint(0, groundY + 0.1f), new SKPoint(0, groundY + 0.9f), GoatColors.Path, GoatColors.PathDeep))
            c.DrawRoundRect(new SKRect(-0.5f, groundY + 0.1f, w + 0.5f, groundY + 0.9f), 0.4f, 0.4f, path);
        using (var clump = Ink.Fill(GoatColors.GrassDeep.WithAlpha(0.45f)))
            for (float x = 0.6f; x < w; x += 1.7f)
            {
                // The remainder scatters the clumps without a random source, so each redraw
                // matches. At x = 0.6, 4.38 % 2.2 = 2.18 gives groundY + 3.88; at x = 2.3, 16.79 %
                // 2.2 = 1.39 gives groundY + 3.09.
                float y = groundY + 1.7f + (x * 7.3f % 2.2f);
                c.DrawCircle(x - 0.16f, y, 0.14f, clump);
                c.DrawCircle(x + 0.16f, y, 0.14f, clump);
                c.DrawCircle(x, y - 0.1f, 0.18f, clump);
                // Squares off the clump's foot: the strip ends at y + 0.14, level with the bottom
                // of the two side circles.
                c.DrawRect(x - 0.3f, y, 0.6f, 0.14f, clump);
            }
        // Same scatter as the clumps with other steps, keeping flowers between 2.3 and 4.1 below
        // the grass line; x = 1.4 gives 2.3 + 0.74 = 3.04.
        for (float x = 1.4f; x < w; x += 3.1f) Flower(c, x, groundY + 2.3f + (x * 3.1f % 1.8f));

        using (var mark = Ink.Stroke(Color.White.WithAlpha(0.85f), 0.12f))
        {
            // The line is 0.7 long, so it shows two full dashes, at 0 to 0.22 and 0.42 to 0.64.
            mark.PathEffect = SKPathEffect.CreateDash(new[] { 0.22f, 0.2f }, 0);
            c.DrawLine(w / 2, groundY + 0.15f, w / 2, groundY + 0.85f, mark);
        }
        // A post is 0.13 wide on each side of its centre, so an inset of 0.22 leaves 0.09 between
        // it and the picture's side.
        EdgePost(c, 0.22f, groundY, true);
        EdgePost(c, w - 0.22f, groundY, false);
    }

    /// <summary>A small five-petalled meadow flower.</summary>
    private static void Flower(SKCanvas c, float x, float y)
    {
        using var petal = Ink.Fill(Color.White.WithAlpha(0.92f));
        for (int i = 0; i < 5; i++)
        {
            // Petals sit 72 degrees apart, the first pointing right. Their inner edges stop 0.02
            // from the centre, and the heart drawn last covers that hole.
            float a = i * MathF.PI * 2 / 5;
            c.DrawCircle(x + MathF.Cos(a) * 0.09f, y + MathF.Sin(a) * 0.09f, 0.07f, petal);
        }
        using var heart = Ink.Fill(GoatColors.Flower);
        c.DrawCircle(x, y, 0.06f, heart);
    }

    /// <summary>A striped post on a player's edge: the goat pushed past it loses the round.</summary>
    private static void EdgePost(SKCanvas c, float x, float groundY, bool isPlayerOne)
    {
        var colour = Palette.PlayerColor(isPlayerOne);
        // The post is 2.4 tall, and its foot is level with the lower edge of the dirt path.
        var post = new SKRect(x - 0.13f, groundY - 1.5f, x + 0.13f, groundY + 0.9f);
        using (var shadow = Ink.Shadow(0.06f)) c.DrawRoundRect(new SKRect(post.Left + 0.05f, post.Top + 0.08f, post.Right + 0.05f, post.Bottom + 0.08f), 0.1f, 0.1f, shadow);
        using (var fill = Ink.Fill(colour)) c.DrawRoundRect(post, 0.1f, 0.1f, fill);
        // Stripes start 0.3, 0.9, 1.5 and 2.1 below the top. Stopping 0.2 short of the bottom, one
        // stripe's height, keeps the last one inside the post.
        using (var stripe = Ink.Fill(Color.White.WithAlpha(0.9f)))
            for (float y = post.Top + 0.3f; y < post.Bottom - 0.2f; y += 0.6f) c.DrawRect(post.Left, y, post.Width, 0.2f, stripe);
        using (var flag = Ink.Fill(colour))
        {
            using var builder = new SKPathBuilder();
            // Flags point into the field; the other way, their 0.7 length would run off the
            // picture, as the posts stand only 0.22 from its sides.
            float dir = isPlayerOne ? 1f : -1f;
            builder.MoveTo(x, post.Top);
            builder.LineTo(x + dir * 0.7f, post.Top + 0.22f);
            builder.LineTo(x, post.Top + 0.44f);
            builder.Close();
            using var path = builder.Detach();
            c.DrawPath(path, flag);
        }
    }

    /// <summary>
    /// A goat standing side-on, facing right for player 1 and left for player 2: cream fur, horns and a bandana in
    /// the player's colour, on a soft shadow. <paramref name="w"/> × <paramref name="h"/> holds it with a margin.
    /// </summary>
    public static void Goat(SKCanvas c, float w, float h, float margin, bool isPlayerOne)
    {
        // Pairs with the last Restore, so the mirroring below does not leak to the caller's
        // canvas.
        c.Save();
        // Maps x to w - x, so everything below is written for a goat facing right. With w = 2.4, a
        // point at 0.5 lands at 1.9. The translation must come first, or the flipped goat would
        // fall left of the picture.
        if (!isPlayerOne) { c.Translate(w, 0); c.Scale(-1, 1); }
        var colour = Palette.PlayerColor(isPlayerOne);
        var dark = Palette.PlayerDark(isPlayerOne);
        float feet = h - margin;
        float bodyTop = h * 0.36f, bodyBottom = h * 0.72f;
        // For the 2.4 by 2 goat with margin 0.12, the body spans x 0.27 to 1.632 and y 0.72 to
        // 1.44. Legs, tail, neck and bandana are placed from this rectangle, so they follow if it
        // changes.
        var body = new SKRect(margin + 0.15f, bodyTop, w * 0.68f, bodyBottom);

        using (var shadow = Ink.Shadow(0.07f)) c.DrawOval(new SKRect(body.Left + 0.1f, feet - 0.1f, body.Right + 0.2f, feet + 0.06f), shadow);
        using (var leg = Ink.Fill(GoatColors.FurShade))
        using (var hoof = Ink.Fill(GoatColors.Hoof))
            foreach (float x in new[] { body.Left + 0.18f, body.Left + 0.42f, body.Right - 0.42f, body.Right - 0.2f })
            {
                // Legs start at mid-body, where the fur drawn later hides their tops, and stop
                // 0.04 above the feet, where the hooves cover their ends.
                c.DrawRoundRect(new SKRect(x - 0.08f, body.MidY, x + 0.08f, feet - 0.04f), 0.07f, 0.07f, leg);
                c.DrawRoundRect(new SKRect(x - 0.09f, feet - 0.14f, x + 0.09f, feet), 0.05f, 0.05f, hoof);
            }
        using (var tail = Ink.Fill(GoatColors.Fur)) c.DrawOval(new SKRect(body.Left - 0.12f, bodyTop - 0.08f, body.Left + 0.16f, bodyTop + 0.2f), tail);
        // A corner radius of half the height turns both ends into half circles.
        using (var fur = Ink.Linear(new SKPoint(0, bodyTop), new SKPoint(0, bodyBottom), GoatColors.Fur, GoatColors.FurShade))
            c.DrawRoundRect(body, body.Height * 0.5f, body.Height * 0.5f, fur);
        using (var shine = Ink.Fill(Color.White.WithAlpha(0.6f)))
            c.DrawRoundRect(new SKRect(body.Left + 0.25f, bodyTop + 0.06f, body.MidX, bodyTop + 0.16f), 0.05f, 0.05f, shine);

        // Head: in front of the body, snout forward, two horns swept back over the neck.
        float hx = w * 0.72f, hy = h * 0.33f, hr = 0.34f;
        using (var neck = Ink.Fill(GoatColors.Fur))
        {
            using var builder = new SKPathBuilder();
            // The neck overlaps both the body and the head circle, so no gap shows between them.
            // The bandana goes over it, and the head over both.
            builder.MoveTo(body.Right - 0.45f, bodyTop + 0.05f);
            builder.LineTo(hx - 0.12f, hy - 0.12f);
            builder.LineTo(hx + 0.1f, hy + 0.28f);
            builder.LineTo(body.Right - 0.05f, body.MidY + 0.1f);
            builder.Close();
            using var path = builder.Detach();
            c.DrawPath(path, neck);
        }
        using (var bandana = Ink.Fill(colour))
            c.DrawRoundRect(new SKRect(body.Right - 0.36f, bodyTop - 0.02f, body.Right + 0.02f, body.MidY + 0.1f), 0.09f, 0.09f, bandana);
        // The far horn, darker and slightly larger, goes first so the near one overlaps it; the
        // head drawn afterwards hides their roots.
        Horn(c, hx - 0.2f, hy - 0.22f, dark, 1.05f);
        Horn(c, hx - 0.06f, hy - 0.26f, colour, 1f);
        using (var ear = Ink.Fill(GoatColors.FurShade))
        {
            c.Save();
            // Turns about a point near the head, which lifts the ear's outer end while its inner
            // end stays tucked under the head circle. The inner Save and Restore keep this tilt
            // off the head.
            c.RotateDegrees(20, hx - 0.32f, hy + 0.02f);
            c.DrawOval(new SKRect(hx - 0.62f, hy - 0.06f, hx - 0.18f, hy + 0.1f), ear);
            c.Restore();
        }
        using (var head = Ink.Linear(new SKPoint(0, hy - hr), new SKPoint(0, hy + hr), GoatColors.Fur, GoatColors.FurShade))
        {
            c.DrawCircle(hx, hy, hr, head);
            // At w = 2.4, hx is 1.728, so the snout ends at 1.728 + 0.34 + 0.3 = 2.368, only 0.032
            // from the picture's side. Lengthening it or moving the head forward needs a wider
            // picture.
            c.DrawRoundRect(new SKRect(hx, hy - 0.12f, hx + hr + 0.3f, hy + 0.26f), 0.18f, 0.18f, head);
        }
        using (var nose = Ink.Fill(GoatColors.Nose)) c.DrawOval(new SKRect(hx + hr + 0.16f, hy - 0.02f, hx + hr + 0.3f, hy + 0.1f), nose);
        // Skia sweeps clockwise from the right, so 20 to 140 degrees traces the bottom of the
        // oval, a smile.
        using (var mouth = Ink.Stroke(GoatColors.Hoof.WithAlpha(0.6f), 0.03f)) c.DrawArc(new SKRect(hx + 0.3f, hy + 0.08f, hx + 0.56f, hy + 0.22f), 20, 120, false, mouth);
        using (var beard = Ink.Fill(GoatColors.FurShade))
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(hx + 0.2f, hy + 0.22f);
            builder.LineTo(hx + 0.42f, hy + 0.24f);
            builder.LineTo(hx + 0.28f, hy + 0.58f);
            builder.Close();
            using var path = builder.Detach();
            c.DrawPath(path, beard);
        }
        using (var eye = Ink.Fill(Palette.Ink)) c.DrawCircle(hx + 0.12f, hy - 0.08f, 0.065f, eye);
        using (var glint = Ink.Fill(Color.White)) c.DrawCircle(hx + 0.14f, hy - 0.1f, 0.022f, glint);
        using (var brow = Ink.Stroke(Palette.Ink, 0.04f)) c.DrawLine(hx + 0.02f, hy - 0.2f, hx + 0.22f, hy - 0.16f, brow);
        c.Restore();
    }

    /// <summary>A horn rooted at (<paramref name="x"/>, <paramref name="y"/>) that sweeps back and up to a point.</summary>
    private static void Horn(SKCanvas c, float x, float y, Color colour, float size)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x + 0.12f * size, y + 0.04f);
        // The first curve runs along the upper edge to the tip and the second returns underneath
        // to the root. At size 1.05 the tip lies 0.5775 behind and 0.21 above the given point. The
        // root's 0.04 and 0.06 drops are not scaled, so horns of different sizes sit equally deep
        // in the head.
        builder.CubicTo(x + 0.1f * size, y - 0.3f * size, x - 0.3f * size, y - 0.45f * size, x - 0.55f * size, y - 0.2f * size);
        builder.CubicTo(x - 0.35f * size, y - 0.3f * size, x - 0.1f * size, y - 0.2f * size, x - 0.12f * size, y + 0.06f);
        builder.Close();
        using var path = builder.Detach();
        using var fill = Ink.Fill(colour);
        c.DrawPath(path, fill);
        using var ridge = Ink.Stroke(Color.White.WithAlpha(0.35f), 0.025f);
        c.DrawLine(x - 0.02f * size, y - 0.12f * size, x - 0.1f * size, y - 0.06f * size, ridge);
    }
}
