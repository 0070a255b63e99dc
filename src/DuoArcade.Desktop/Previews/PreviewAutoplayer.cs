using System.Numerics;
using DuoArcade.Desktop.Input;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Games.Tennis;

namespace DuoArcade.Desktop.Previews;

/// <summary>
/// Plays player 1 well enough to look like play in a preview clip: one finger in the left half that follows
/// the ball's height a little late, as a person would.
/// </summary>
internal sealed class PreviewAutoplayer
{
    private const float Follow = 0.14f;

    private readonly int _finger = VirtualFinger.FingerIdFor(1);
    private bool _down;
    private Vector2 _position;

    /// <summary>Injects this frame's touch; call once before each frame.</summary>
    public void Step(Runtime runtime)
    {
        var screen = runtime.Screen;
        var target = new Vector2(screen.Width * 0.18f, screen.Height * 0.5f);
        var camera = runtime.MainCamera;
        var ball = runtime.Scenes.FindAll<TennisBall>().FirstOrDefault(b => b.IsActiveAndEnabled);
        if (camera != null && ball != null)
            target.Y = Math.Clamp(camera.WorldToScreenPoint(ball.Transform.Position).Y, 0f, screen.Height - 1f);

        if (!_down)
        {
            _position = target;
            runtime.Input.InjectTouchDown(_finger, _position);
            _down = true;
            return;
        }
        _position = new Vector2(target.X, _position.Y + (target.Y - _position.Y) * Follow);
        runtime.Input.InjectTouchMove(_finger, _position);
    }
}
