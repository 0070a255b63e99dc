using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.UI;

namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// The buttons a keyboard or gamepad finger can jump to in <see cref="FingerStyle.JumpToButtons"/>: every button
/// shown and interactable whose centre lies in the player's half and would reach that button if tapped there (a
/// panel or another piece on top hides it).
/// </summary>
public static class ButtonTargets
{
    /// <summary>Fills <paramref name="screenPoints"/> with the centres (screen pixels, origin bottom-left) of the player's buttons.</summary>
    public static void Collect(Runtime runtime, bool isPlayerOne, List<Vector2> screenPoints)
    {
        screenPoints.Clear();
        float width = runtime.Screen.Width;
        foreach (var button in runtime.Scenes.FindAll<UIButton>())
        {
            if (!button.IsActiveAndEnabled || !button.Interactable) continue;
            var rect = button.GetComponent<RectTransform>();
            if (rect == null) continue;
            var r = rect.Rect;
            var centre = CanvasSpace.CanvasToScreen(runtime.Screen, Vector2.Transform(new Vector2(r.MidX, r.MidY), rect.LocalToCanvas));
            if (!ScreenHalves.IsInHalf(isPlayerOne, centre.X, width)) continue;
            if (Reaches(runtime.UI.Raycast(centre), button)) screenPoints.Add(centre);
        }
    }

    /// <summary>Whether a tap on <paramref name="hit"/> goes to <paramref name="button"/> (the hit lies on it or inside it).</summary>
    private static bool Reaches(Component? hit, UIButton button)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t == button.Transform) return true;
        return false;
    }
}
