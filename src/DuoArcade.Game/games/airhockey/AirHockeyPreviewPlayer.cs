using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.AirHockey;

/// <summary>
/// Player 1 of the Air hockey preview: one finger in the left half that guards in front of its goal and, when the
/// puck comes into its half, swings in from behind it to strike it at the other goal, a little late, as a person would.
/// </summary>
public sealed class AirHockeyPreviewPlayer : IPreviewPlayer
{
    private const float Follow = 0.2f;
    private const int Finger = 3001;

    private bool _down;
    private Vector2 _position;

    public void Step(Runtime runtime)
    {
        var screen = runtime.Screen;
        var camera = runtime.MainCamera;
        var manager = AirHockeyGameManager.Instance;
        var target = new Vector2(screen.Width * 0.1f, screen.Height * 0.5f);
        if (camera != null && manager?.ball != null && manager.player1 != null)
        {
            var puck = manager.ball.Transform.Position;
            float reach = manager.player1.playerfingerDistance;
            var mallet = puck.X < 0 ? new Vector3(puck.X - 0.3f, puck.Y, 0) : new Vector3(camera.ScreenToWorldPoint(new Vector3(screen.Width * 0.12f, 0, 10)).X, puck.Y * 0.6f, 0);
            var finger = camera.WorldToScreenPoint(mallet - new Vector3(reach, 0, 0));
            target = new Vector2(Math.Clamp(finger.X, 1f, screen.Width * 0.5f - 2f), Math.Clamp(finger.Y, 1f, screen.Height - 2f));
        }

        if (!_down)
        {
            _position = target;
            runtime.Input.InjectTouchDown(Finger, _position);
            _down = true;
            return;
        }
        _position += (target - _position) * Follow;
        runtime.Input.InjectTouchMove(Finger, _position);
    }
}
