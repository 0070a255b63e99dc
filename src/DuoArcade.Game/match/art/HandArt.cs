using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Game.Match.Art;

/// <summary>The tutorial hand: a white cartoon hand pointing up with its index finger, outlined, with a soft shadow.</summary>
public static class HandArt
{
    /// <summary>Width ÷ height of the hand picture.</summary>
    public const float Aspect = 0.78f;

    /// <summary>
    /// Draws the hand into a box of <paramref name="w"/> × <paramref name="h"/> units (y down); the fingertip is at the
    /// top centre and the cuff is in the player's colour.
    /// </summary>
    public static void Draw(SKCanvas c, float w, float h, bool isPlayerOne = true)
    {
        float s = h / 100f;
        c.Save();
        c.Scale(s);
        float offsetX = (w / s - 78f) / 2f;
        c.Translate(offsetX, 0);
        using var path = HandPath();
        using (var shadow = Ink.Shadow(3f)) { c.Save(); c.Translate(3f, 4f); c.DrawPath(path, shadow); c.Restore(); }
        using (var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(0, 100), Color.White, Color.FromHex("#E8ECF6"))) c.DrawPath(path, fill);
        using (var outline = Ink.Stroke(Palette.Ink, 3.2f)) c.DrawPath(path, outline);
        using (var crease = Ink.Stroke(Palette.InkSoft.WithAlpha(0.55f), 2f))
        {
            c.DrawLine(42, 58, 42, 66, crease);
            c.DrawLine(52, 59, 52, 67, crease);
            c.DrawLine(62, 61, 62, 68, crease);
        }
        using (var nail = Ink.Fill(Color.FromHex("#FFD9D0"))) c.DrawRoundRect(new SKRect(30.5f, 6, 39.5f, 15), 3.5f, 3.5f, nail);
        using (var cuff = Ink.Fill(Palette.PlayerColor(isPlayerOne))) c.DrawRoundRect(new SKRect(24, 88, 72, 98), 4, 4, cuff);
        using (var cuffLine = Ink.Stroke(Palette.Ink, 3.2f)) c.DrawRoundRect(new SKRect(24, 88, 72, 98), 4, 4, cuffLine);
        c.Restore();
    }

    private static SKPath HandPath()
    {
        using var p = new SKPathBuilder();
        // Index finger up, three folded fingers as knuckle bumps, thumb across the palm, wrist at the bottom.
        p.MoveTo(28, 50);
        p.LineTo(28, 12);
        p.CubicTo(28, 2, 42, 2, 42, 12);
        p.LineTo(42, 44);
        p.CubicTo(42, 38, 54, 38, 54, 45);
        p.CubicTo(54, 39, 66, 39, 66, 47);
        p.CubicTo(66, 42, 77, 43, 77, 51);
        p.LineTo(77, 68);
        p.CubicTo(77, 80, 70, 88, 68, 90);
        p.LineTo(28, 90);
        p.CubicTo(22, 82, 12, 70, 6, 58);
        p.CubicTo(2, 50, 10, 44, 16, 50);
        p.LineTo(28, 62);
        p.Close();
        return p.Detach();
    }
}
