/*
 * Draws button glyphs as plain Skia shapes whose coordinates are all written for a 100 × 100 box
 * with y down. Each public method hands its drawing to InBox as a callback, and InBox scales the
 * canvas so the box fills the requested size. Some glyphs take their main colour from the caller,
 * while the speaker, note and pause glyphs are fixed to the dark ink. Home and Gear cut real holes
 * by erasing pixels, so they need a canvas on which nothing underneath has to survive.
 */
using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Art;

/// <summary>The small glyphs of the in-game and menu buttons, drawn in a 100 × 100 box scaled to the target.</summary>
public static class IconArt
{
    /// <summary>
    /// The body is drawn the same way in both states; only what stands to its right changes, two
    /// sound waves or a red cross.
    /// </summary>
    public static void Speaker(SKCanvas c, float size, bool on) => InBox(c, size, () =>
    {
        using var bodyBuilder = new SKPathBuilder();
        bodyBuilder.MoveTo(18, 40); bodyBuilder.LineTo(34, 40); bodyBuilder.LineTo(54, 22); bodyBuilder.LineTo(54, 78); bodyBuilder.LineTo(34, 60); bodyBuilder.LineTo(18, 60); bodyBuilder.Close();
        using var body = bodyBuilder.Detach();
        using var fill = Ink.Fill(Palette.Ink);
        c.DrawPath(body, fill);
        using var line = Ink.Stroke(Palette.Ink, 7);
        if (on)
        {
            // Skia measures arc angles clockwise from the right, so starting at -50 and sweeping
            // 100 ends at +50: a wave centred on the horizontal and bulging away from the speaker.
            c.DrawArc(new SKRect(46, 34, 74, 66), -50, 100, false, line);
            c.DrawArc(new SKRect(44, 22, 90, 78), -50, 100, false, line);
        }
        else
        {
            using var cross = Ink.Stroke(Palette.Player2, 8);
            c.DrawLine(64, 38, 86, 62, cross);
            c.DrawLine(86, 38, 64, 62, cross);
        }
    });

    public static void Note(SKCanvas c, float size, bool on) => InBox(c, size, () =>
    {
        using var fill = Ink.Fill(Palette.Ink);
        c.DrawOval(new SKRect(20, 62, 44, 80), fill);
        c.DrawOval(new SKRect(58, 54, 82, 72), fill);
        // Butt caps and the width of 7 make the stems flush with the beam: the left stem at x = 41
        // covers 37.5 to 44.5 and the right one at 79 covers 75.5 to 82.5, which are the beam's
        // outer edges. Their top ends at y = 24 and 16 lie hidden inside the beam, which is drawn
        // over them.
        using var stem = Ink.Stroke(Palette.Ink, 7, SKStrokeCap.Butt);
        c.DrawLine(41, 72, 41, 24, stem);
        c.DrawLine(79, 64, 79, 16, stem);
        using var beamBuilder = new SKPathBuilder();
        beamBuilder.MoveTo(37.5f, 22); beamBuilder.LineTo(82.5f, 13); beamBuilder.LineTo(82.5f, 26); beamBuilder.LineTo(37.5f, 35); beamBuilder.Close();
        using var beam = beamBuilder.Detach();
        c.DrawPath(beam, fill);
        if (!on)
        {
            // Drawn last so that the slash lies over the finished note.
            using var slash = Ink.Stroke(Palette.Player2, 9);
            c.DrawLine(16, 16, 86, 86, slash);
        }
    });

    public static void Pause(SKCanvas c, float size) => InBox(c, size, () =>
    {
        using var fill = Ink.Fill(Palette.Ink);
        c.DrawRoundRect(new SKRect(30, 24, 44, 76), 5, 5, fill);
        c.DrawRoundRect(new SKRect(56, 24, 70, 76), 5, 5, fill);
    });

    public static void Home(SKCanvas c, float size, Color color) => InBox(c, size, () =>
    {
        using var fill = Ink.Fill(color);
        using var roofBuilder = new SKPathBuilder();
        roofBuilder.MoveTo(50, 14); roofBuilder.LineTo(88, 48); roofBuilder.LineTo(78, 48); roofBuilder.LineTo(78, 84); roofBuilder.LineTo(22, 84); roofBuilder.LineTo(22, 48); roofBuilder.LineTo(12, 48); roofBuilder.Close();
        using var roof = roofBuilder.Detach();
        c.DrawPath(roof, fill);
        using var door = Ink.Fill(Color.Clear);
        // A transparent fill in the normal blend mode would change nothing. Clear mode wipes the
        // covered pixels instead, so the door must come after the house body, and it also erases
        // whatever the canvas already held there.
        door.BlendMode = SKBlendMode.Clear;
        c.DrawRoundRect(new SKRect(42, 58, 58, 84), 4, 4, door);
    });

    public static void Replay(SKCanvas c, float size, Color color) => InBox(c, size, () =>
    {
        using var arc = Ink.Stroke(color, 11);
        // The arc starts at -60 degrees and sweeps 290 to end at 230, leaving a gap of 70 degrees
        // near the top. Its start is at about (65, 24), inside the triangle drawn next, so the
        // arrow head hides that round cap and points back along the arc.
        c.DrawArc(new SKRect(20, 20, 80, 80), -60, 290, false, arc);
        using var headBuilder = new SKPathBuilder();
        headBuilder.MoveTo(60, 8); headBuilder.LineTo(82, 26); headBuilder.LineTo(56, 36); headBuilder.Close();
        using var head = headBuilder.Detach();
        using var fill = Ink.Fill(color);
        c.DrawPath(head, fill);
    });

    public static void Play(SKCanvas c, float size, Color color) => InBox(c, size, () =>
    {
        using var triBuilder = new SKPathBuilder();
        triBuilder.MoveTo(32, 18); triBuilder.LineTo(82, 50); triBuilder.LineTo(32, 82); triBuilder.Close();
        using var tri = triBuilder.Detach();
        using var fill = Ink.Fill(color);
        // Stroking the same outline with round joins softens the corners and grows the triangle by
        // 5 units on each side, so its left edge sits at 27 rather than 32. Fill and stroke
        // overlap, so a translucent colour would show a denser band along the edge.
        using var round = Ink.Stroke(color, 10);
        c.DrawPath(tri, fill);
        c.DrawPath(tri, round);
    });

    public static void Gear(SKCanvas c, float size, Color color) => InBox(c, size, () =>
    {
        using var fill = Ink.Fill(color);
        using var builder = new SKPathBuilder();
        const int teeth = 8;
        // Sixteen steps of 22.5 degrees alternate between radius 44 for a tooth and 33 for a gap.
        // Each step adds its start and end at one radius, so the sides of the teeth come from the
        // jump between steps: step 0 runs from (94, 50) to about (90.7, 66.8), then step 1 begins
        // at about (80.5, 62.6).
        for (int i = 0; i < teeth * 2; i++)
        {
            float a0 = MathF.PI * 2 * i / (teeth * 2), a1 = MathF.PI * 2 * (i + 1) / (teeth * 2);
            float r = i % 2 == 0 ? 44 : 33;
            float x0 = 50 + MathF.Cos(a0) * r, y0 = 50 + MathF.Sin(a0) * r;
            if (i == 0) builder.MoveTo(x0, y0); else builder.LineTo(x0, y0);
            builder.LineTo(50 + MathF.Cos(a1) * r, 50 + MathF.Sin(a1) * r);
        }
        builder.Close();
        using var body = builder.Detach();
        c.DrawPath(body, fill);
        using var hole = Ink.Fill(Color.Clear);
        // Erases the axle hole through the body just drawn, so the order matters here as it does
        // for the door in Home.
        hole.BlendMode = SKBlendMode.Clear;
        c.DrawCircle(50, 50, 14, hole);
    });

    public static void Close(SKCanvas c, float size, Color color) => InBox(c, size, () =>
    {
        using var line = Ink.Stroke(color, 12);
        c.DrawLine(28, 28, 72, 72, line);
        c.DrawLine(72, 28, 28, 72, line);
    });

    public static void Star(SKCanvas c, float size, Color color) => InBox(c, size, () =>
    {
        using var builder = new SKPathBuilder();
        // Ten points 36 degrees apart alternate between the tips at radius 46 and the notches at
        // 20, starting straight up at (50, 8). The centre is at y = 54 because the lowest tips
        // reach only about 91, which leaves the star roughly centred in the box.
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + MathF.PI * i / 5;
            float r = i % 2 == 0 ? 46 : 20;
            float x = 50 + MathF.Cos(a) * r, y = 54 + MathF.Sin(a) * r;
            if (i == 0) builder.MoveTo(x, y); else builder.LineTo(x, y);
        }
        builder.Close();
        using var star = builder.Detach();
        using var fill = Ink.Fill(color);
        using var round = Ink.Stroke(color, 6);
        c.DrawPath(star, fill);
        c.DrawPath(star, round);
    });

    public static void Globe(SKCanvas c, float size, Color color) => InBox(c, size, () =>
    {
        using var line = Ink.Stroke(color, 7);
        c.DrawCircle(50, 50, 36, line);
        // The oval shares the circle's top and bottom, 14 and 86, so it reads as a pair of
        // meridians meeting at the poles.
        c.DrawOval(new SKRect(34, 14, 66, 86), line);
        c.DrawLine(14, 50, 86, 50, line);
        c.DrawLine(50, 14, 50, 86, line);
    });

    public static void Shield(SKCanvas c, float size, Color color) => InBox(c, size, () =>
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(50, 12); builder.LineTo(84, 24); builder.LineTo(80, 58); builder.CubicTo(74, 76, 60, 84, 50, 90);
        builder.CubicTo(40, 84, 26, 76, 20, 58); builder.LineTo(16, 24); builder.Close();
        using var shield = builder.Detach();
        using var fill = Ink.Fill(color);
        c.DrawPath(shield, fill);
        // The tick keeps the paper colour whatever the caller passes, so a white shield would hide
        // it. Its two lines share the point (47, 62), where their round caps form the joint.
        using var tick = Ink.Stroke(Palette.Paper, 8);
        c.DrawLine(36, 50, 47, 62, tick);
        c.DrawLine(47, 62, 66, 38, tick);
    });

    /// <summary>
    /// The colour applies only to the table outline; the discs keep the player colours, player 1 on
    /// the left.
    /// </summary>
    public static void Table(SKCanvas c, float size, Color color) => InBox(c, size, () =>
    {
        using var line = Ink.Stroke(color, 7);
        c.DrawRoundRect(new SKRect(26, 30, 74, 70), 8, 8, line);
        using var p1 = Ink.Fill(Palette.Player1);
        using var p2 = Ink.Fill(Palette.Player2);
        c.DrawCircle(12, 50, 9, p1);
        c.DrawCircle(88, 50, 9, p2);
    });

    /// <summary>
    /// Stroke widths scale along with the coordinates: at size 50 the factor is 0.5 and a stroke of
    /// 7 comes out 3.5 units wide. Save and Restore keep that scale from reaching whatever the
    /// caller draws next.
    /// </summary>
    private static void InBox(SKCanvas c, float size, Action draw)
    {
        c.Save();
        c.Scale(size / 100f);
        draw();
        c.Restore();
    }
}
