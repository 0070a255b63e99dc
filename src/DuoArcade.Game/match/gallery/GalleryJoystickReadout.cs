using DuoArcade.Engine.Core;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match.Joystick;

namespace DuoArcade.Game.Match.Gallery;

/// <summary>Writes the joystick's direction beside it, so a drag on the gallery shows what a game would read.</summary>
internal sealed class GalleryJoystickReadout : Component
{
    public SingleJoystick? joystick;
    public UILabel? label;

    protected override void Update()
    {
        if (joystick == null || label == null) return;
        var d = joystick.GetInputDirection();
        label.Text = $"({d.X:0.00}, {d.Y:0.00})";
    }
}
