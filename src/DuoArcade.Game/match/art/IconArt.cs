using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Art;

/// <summary>The small glyphs of the in-game and menu buttons, drawn in a 100 × 100 box scaled to the target.</summary>
public static class IconArt
{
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
        using var stem = Ink.Stroke(Palette.Ink, 7, SKStrokeCap.Butt);
        c.DrawLine(41, 72, 41, 24, stem);
        c.DrawLine(79, 64, 79, 16, stem);
        using var beamBuilder = new SKPathBuilder();
        beamBuilder.MoveTo(37.5f, 22); beamBuilder.LineTo(82.5f, 13); beamBuilder.LineTo(82.5f, 26); beamBuilder.LineTo(37.5f, 35); beamBuilder.Close();
        using var beam = beamBuilder.Detach();
        c.DrawPath(beam, fill);
        if (!on)
        {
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
        door.BlendMode = SKBlendMode.Clear;
        c.DrawRoundRect(new SKRect(42, 58, 58, 84), 4, 4, door);
    });

    public static void Replay(SKCanvas c, float size, Color color) => InBox(c, size, () =>
    {
        using var arc = Ink.Stroke(color, 11);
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
        using var round = Ink.Stroke(color, 10);
        c.DrawPath(tri, fill);
        c.DrawPath(tri, round);
    });

    private static void InBox(SKCanvas c, float size, Action draw)
    {
        c.Save();
        c.Scale(size / 100f);
        draw();
        c.Restore();
    }
}
