using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Drift;

/// <summary>
/// Player 1 of the Drift preview: holds the top or bottom of the left half to swing the blue buggy's nose towards
/// the red one, lets go when it points near enough, and steers away from walls it is about to meet.
/// </summary>
public sealed class DriftPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private const float AimedDegrees = 12f;

    private int _held;

    public void Step(Runtime runtime)
    {
        var manager = DriftGameManager.Instance;
        var me = manager?.player1;
        var them = manager?.player2;
        int wanted = 0;
        if (me?.playerRB != null && them != null && manager!.isTurnReady && !manager.isGameEnd)
        {
            var to = new Vector2(them.Transform.Position.X - me.Transform.Position.X, them.Transform.Position.Y - me.Transform.Position.Y);
            var ahead = me.Forward;
            float turn = Angles.SignedAngle(ahead, to);
            var p = me.Transform.Position;
            var r = Core.GameResources.Instance;
            float top = r == null ? 0f : r.screenTopPoint - manager.arenaTopInset;
            bool nearWall = r != null && (p.X + ahead.X * 2f < r.screenLeftPoint + 0.5f || p.X + ahead.X * 2f > r.screenRightPoint - 0.5f
                || p.Y + ahead.Y * 2f < r.screenBottomPoint + 0.5f || p.Y + ahead.Y * 2f > top - 0.5f);
            if (nearWall) wanted = 1;
            else if (MathF.Abs(turn) > AimedDegrees) wanted = turn > 0 ? 1 : -1;
        }
        Hold(runtime, wanted);
    }

    /// <summary>+1 holds the upper quarter (turns left), −1 the lower (turns right), 0 lifts the finger.</summary>
    private void Hold(Runtime runtime, int wanted)
    {
        if (wanted == _held) return;
        var screen = runtime.Screen;
        var at = new Vector2(screen.Width * 0.25f, screen.Height * (wanted > 0 ? 0.75f : 0.25f));
        if (wanted == 0) runtime.Input.InjectTouchUp(Finger, at);
        else if (_held == 0) runtime.Input.InjectTouchDown(Finger, at);
        else runtime.Input.InjectTouchMove(Finger, at);
        _held = wanted;
    }
}
