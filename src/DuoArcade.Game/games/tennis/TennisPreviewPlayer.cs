using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>Player 1 of the Tennis preview: one finger in the left half that follows the ball's height a little late, as a person would.</summary>
public sealed class TennisPreviewPlayer : IPreviewPlayer
{
    private const float Follow = 0.14f;
    private const int Finger = 3001;

    private bool _down;
    private Vector2 _position;

    public void Step(Runtime runtime)
    {
        var screen = runtime.Screen;
        var target = new Vector2(screen.Width * 0.18f, screen.Height * 0.5f);
        var camera = runtime.MainCamera;
        var ball = TennisGameManager.Instance?.ball;
        if (camera != null && ball != null && ball.IsActiveAndEnabled)
            target.Y = Math.Clamp(camera.WorldToScreenPoint(ball.Transform.Position).Y, 0f, screen.Height - 1f);

        if (!_down)
        {
            _position = target;
            runtime.Input.InjectTouchDown(Finger, _position);
            _down = true;
            return;
        }
        _position = new Vector2(target.X, _position.Y + (target.Y - _position.Y) * Follow);
        runtime.Input.InjectTouchMove(Finger, _position);
    }
}
