using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>Player 1 of the Pinball preview: holds the flipper on the ball's side for a moment when the ball comes near the left end.</summary>
public sealed class PinBallPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private const int HoldFrames = 14;

    /// <summary>The ball counts as near within this distance (world units) of the flippers' line.</summary>
    private const float Reach = 1.6f;

    private int _held = -1;
    private Vector2 _position;

    public void Step(Runtime runtime)
    {
        if (_held >= 0)
        {
            if (++_held < HoldFrames)
            {
                runtime.Input.InjectTouchMove(Finger, _position);
                return;
            }
            runtime.Input.InjectTouchUp(Finger, _position);
            _held = -1;
            return;
        }
        var manager = PinBallGameManager.Instance;
        var ball = manager?.ball;
        var pad = manager?.player1?.leftPad;
        if (ball == null || pad == null || !ball.isBallActive) return;
        var p = ball.Transform.Position;
        if (p.X > pad.Transform.Position.X + Reach * manager!.TableScale || p.X < pad.Transform.Position.X - Reach) return;
        var screen = runtime.Screen;
        _position = new Vector2(screen.Width * 0.2f, p.Y >= 0 ? screen.Height * 0.75f : screen.Height * 0.25f);
        runtime.Input.InjectTouchDown(Finger, _position);
        _held = 0;
    }
}
