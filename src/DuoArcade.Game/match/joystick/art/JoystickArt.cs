/*
 * Draws the joystick's two pictures in code, each on a 100 by 100 canvas with y down and its
 * centre at (50, 50). Both methods ask ArtCache for a sprite by key and screen pixel density,
 * passing the drawing steps as a callback. Within a callback the order matters, as later shapes
 * paint over earlier ones.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;
using SkiaSharp;

namespace DuoArcade.Game.Match.Joystick.Art;

/// <summary>The joystick's base (a frosted disc with a rim and four direction marks) and its knob (a glossy ball in the player's colour).</summary>
internal static class JoystickArt
{
    public static Sprite Base(Runtime runtime) =>
        ArtCache.Get("joystick.base", ArtCache.ScreenPixelsPerUnit(runtime), ppu => SpriteFactory.Create("joystick base", 100, 100, ppu, (c, _) =>
        {
            using (var shadow = Ink.Shadow(3f)) c.DrawCircle(50, 52, 46, shadow);
            using (var disc = Ink.Radial(new SKPoint(50, 40), 52, Palette.Paper.WithAlpha(0.75f), Palette.Paper.WithAlpha(0.45f))) c.DrawCircle(50, 50, 46, disc);
            // At radius 45 and width 3.2 the stroke spans 43.4 to 46.6, so it covers the disc's
            // edge at 46.
            using (var rim = Ink.Stroke(Palette.Ink.WithAlpha(0.55f), 3.2f)) c.DrawCircle(50, 50, 45, rim);
            using (var inner = Ink.Stroke(Palette.Ink.WithAlpha(0.18f), 2f)) c.DrawCircle(50, 50, 30, inner);
            using var mark = Ink.Fill(Palette.Ink.WithAlpha(0.45f));
            for (int i = 0; i < 4; i++)
            {
                c.Save();
                // Turns the upward mark about the centre: at i = 1 its tip moves from (50, 9) to
                // (91, 50), pointing right.
                c.RotateDegrees(i * 90f, 50, 50);
                using var b = new SKPathBuilder();
                b.MoveTo(50, 9); b.LineTo(57, 17); b.LineTo(43, 17); b.Close();
                using var arrow = b.Detach();
                c.DrawPath(arrow, mark);
                c.Restore();
            }
        }));

    /// <summary>
    /// The key differs per player because the colour is painted into the picture.
    /// </summary>
    public static Sprite Knob(Runtime runtime, bool isPlayerOne) =>
        ArtCache.Get(isPlayerOne ? "joystick.knob1" : "joystick.knob2", ArtCache.ScreenPixelsPerUnit(runtime), ppu => SpriteFactory.Create("joystick knob", 100, 100, ppu, (c, _) =>
        {
            var colour = Palette.PlayerColor(isPlayerOne);
            using (var shadow = Ink.Shadow(4f)) c.DrawCircle(50, 55, 42, shadow);
            using (var ball = Ink.Radial(new SKPoint(40, 34), 60, Ink.Lighter(colour, 0.35f), Palette.PlayerDark(isPlayerOne))) c.DrawCircle(50, 50, 42, ball);
            using (var rim = Ink.Stroke(Palette.Ink, 4f)) c.DrawCircle(50, 50, 41, rim);
            using (var shine = Ink.Fill(Palette.Paper.WithAlpha(0.55f))) c.DrawOval(new SKRect(27, 20, 55, 38), shine);
        }));
}
