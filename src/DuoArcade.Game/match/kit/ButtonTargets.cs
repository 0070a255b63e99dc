using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.UI;

namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// The buttons a keyboard or gamepad finger can jump to in <see cref="FingerStyle.JumpToButtons"/>: every button
/// shown and interactable that reaches into the player's half, at the middle of its part in that half (a button
/// across the middle of the screen, such as the pause button, is reachable from both sides), when a tap there would
/// reach it (a panel or another piece on top hides it).
/// </summary>
public static class ButtonTargets
{
    /// <summary>Fills <paramref name="screenPoints"/> with where (screen pixels, origin bottom-left) the player's finger taps each of its buttons.</summary>
    public static void Collect(Runtime runtime, bool isPlayerOne, List<Vector2> screenPoints)
    {
        screenPoints.Clear();
        var (halfMin, halfMax) = ScreenHalves.PixelRange(isPlayerOne ? 1 : 2, runtime.Screen.Width);
        foreach (var button in runtime.Scenes.FindAll<UIButton>())
        {
            if (!button.IsActiveAndEnabled || !button.Interactable) continue;
            var rect = button.GetComponent<RectTransform>();
            if (rect == null) continue;
            var r = rect.Rect;
            float left = float.MaxValue, right = float.MinValue;
            foreach (var corner in new[] { new Vector2(r.Left, r.Top), new Vector2(r.Right, r.Bottom), new Vector2(r.Left, r.Bottom), new Vector2(r.Right, r.Top) })
            {
                float x = ScreenPoint(runtime, rect, corner).X;
                left = MathF.Min(left, x);
                right = MathF.Max(right, x);
            }
            left = MathF.Max(left, halfMin);
            right = MathF.Min(right, halfMax);
            if (right < left) continue;
            var point = new Vector2((left + right) / 2f, ScreenPoint(runtime, rect, new Vector2(r.MidX, r.MidY)).Y);
            if (Reaches(runtime.UI.Raycast(point), button)) screenPoints.Add(point);
        }
    }

    private static Vector2 ScreenPoint(Runtime runtime, RectTransform rect, Vector2 local) =>
        CanvasSpace.CanvasToScreen(runtime.Screen, Vector2.Transform(local, rect.LocalToCanvas));

    /// <summary>Whether a tap on <paramref name="hit"/> goes to <paramref name="button"/> (the hit lies on it or inside it).</summary>
    private static bool Reaches(Component? hit, UIButton button)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t == button.Transform) return true;
        return false;
    }
}
