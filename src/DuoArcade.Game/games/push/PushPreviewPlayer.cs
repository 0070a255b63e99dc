using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Push;

/// <summary>
/// Player 1 of the Push preview: it holds its half while its character faces the other one, as a person timing a
/// charge would, and lets go to turn again once it has spun past; away from the middle, while the other is not
/// charging, it first heads back to the middle.
/// </summary>
public sealed class PushPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private const float AimDegrees = 12f;

    /// <summary>How far from the middle it dares to stand while the other is not charging.</summary>
    public float safeRadius = 3f;

    private bool _down;

    public void Step(Runtime runtime)
    {
        var at = new Vector2(runtime.Screen.Width * 0.08f, runtime.Screen.Height * 0.5f);
        var manager = PushGameManager.Instance;
        var me = manager?.player1;
        var other = manager?.player2;
        bool charge = false;
        if (me != null && other != null && me.CanAct)
        {
            var p = me.Transform.Position;
            var toOther = new Vector2(other.Transform.Position.X - p.X, other.Transform.Position.Y - p.Y);
            bool safe = p.X * p.X + p.Y * p.Y < safeRadius * safeRadius;
            var aim = safe || other.isMoving ? toOther : new Vector2(-p.X, -p.Y);
            charge = MathF.Abs(Angles.SignedAngle(me.Facing, aim)) < AimDegrees;
        }
        if (charge && !_down) { runtime.Input.InjectTouchDown(Finger, at); _down = true; }
        else if (charge) runtime.Input.InjectTouchMove(Finger, at);
        else if (_down) { runtime.Input.InjectTouchUp(Finger, at); _down = false; }
    }
}
