using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.RobotBattle;

/// <summary>
/// Player 1 of the Robot battle preview: it taps its half when its robot turns to face the other robot, as a person
/// timing a throw would, then waits a moment before the next.
/// </summary>
public sealed class RobotBattlePreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private const float AimDegrees = 3f;
    private const int RestFrames = 40;

    private bool _down;
    private int _rest;

    public void Step(Runtime runtime)
    {
        var at = new Vector2(runtime.Screen.Width * 0.08f, runtime.Screen.Height * 0.5f);
        if (_down)
        {
            runtime.Input.InjectTouchUp(Finger, at);
            _down = false;
            return;
        }
        if (_rest > 0) { _rest--; return; }
        var manager = RobotBattleGameManager.Instance;
        var me = manager?.player1;
        var other = manager?.player2;
        if (me == null || other == null || !me.CanAct) return;
        var toOther = new Vector2(other.Transform.Position.X - me.Transform.Position.X, other.Transform.Position.Y - me.Transform.Position.Y);
        float off = MathF.Abs(Angles.SignedAngle(me.Facing, toOther));
        if (off > AimDegrees) return;
        runtime.Input.InjectTouchDown(Finger, at);
        _down = true;
        _rest = RestFrames;
    }
}
