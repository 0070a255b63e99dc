using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match.Joystick.Art;

namespace DuoArcade.Game.Match.Joystick;

/// <summary>Builds a joystick on an interface layer: the base picture with the knob as its first child.</summary>
public static class JoystickKit
{
    /// <summary>
    /// A joystick of <paramref name="size"/> canvas units under <paramref name="parent"/>, centred at
    /// <paramref name="position"/> from <paramref name="anchor"/> (fractions of the parent, y down), with the knob in
    /// <paramref name="isPlayerOne"/>'s colour. With <paramref name="ownedByPlayer"/> only that player's fingers (from their
    /// half) move it.
    /// </summary>
    public static SingleJoystick Build(Runtime runtime, Transform parent, string name, bool isPlayerOne, Vector2 anchor, Vector2 position,
        float size = 300f, bool staysInFixedPosition = false, bool ownedByPlayer = false)
    {
        var go = runtime.CreateObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(size);
        go.AddComponent<UIImage>().Sprite = JoystickArt.Base(runtime);

        var knob = go.CreateChild("Knob");
        var knobRect = knob.AddComponent<RectTransform>();
        knobRect.SizeDelta = new Vector2(size * 0.44f);
        knob.AddComponent<UIImage>().Sprite = JoystickArt.Knob(runtime, isPlayerOne);

        return go.AddComponent<SingleJoystick>(j =>
        {
            j.joystickStaysInFixedPosition = staysInFixedPosition;
            j.ownerPlayer = ownedByPlayer ? (isPlayerOne ? 1 : 2) : 0;
        });
    }
}
