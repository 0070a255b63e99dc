using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Match.Tutorial.Art;

/// <summary>The small pictures of the instruction panels, drawn once per resolution.</summary>
internal static class TutorialArt
{
    /// <summary>A bold rounded cross in ink, for the panels' close buttons (100 × 100 reference units).</summary>
    public static Sprite CloseIcon(Runtime runtime) =>
        ArtCache.Get("tutorial.close", ArtCache.ScreenPixelsPerUnit(runtime), ppu => SpriteFactory.Create("close icon", 100, 100, ppu, (c, _) =>
        {
            using var line = Ink.Stroke(Palette.Ink, 15f);
            c.DrawLine(30, 30, 70, 70, line);
            c.DrawLine(70, 30, 30, 70, line);
        }));
}
