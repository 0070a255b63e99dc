using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>
/// Player 1 of the Seesaw preview: on each of its turns, after a moment's thought, presses behind its turret and
/// drags back along the line to a spot on the pile just left of the pivot (a person's aim is never exact), then lets go.
/// </summary>
public sealed class SeesawPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private const int DragFrames = 20;

    private int _waitFrames = 40;
    private int _frame = -1;
    private Vector2 _from, _to;

    public void Step(Runtime runtime)
    {
        var manager = SeesawGameManager.Instance;
        var player = manager?.player1;
        var camera = runtime.MainCamera;
        if (manager == null || player == null || camera == null) return;
        if (_frame >= 0)
        {
            _frame++;
            var p = Vector2.Lerp(_from, _to, Math.Min(1f, _frame / (float)DragFrames));
            if (_frame <= DragFrames) runtime.Input.InjectTouchMove(Finger, Pixel(camera, p));
            else
            {
                runtime.Input.InjectTouchUp(Finger, Pixel(camera, _to));
                _frame = -1;
                _waitFrames = 40;
            }
            return;
        }
        if (!player.isMyTurn || !manager.isTurnReady || manager.isGameEnd) return;
        if (--_waitFrames > 0) return;
        var turret = new Vector2(player.Transform.Position.X, player.Transform.Position.Y);
        var target = new Vector2(runtime.Random.Range(-1.6f, -0.4f), SeesawScene.PivotY + 0.6f);
        var back = AimMath.NormalizeOr(turret - target, -Vector2.UnitX);
        _from = turret + back * 0.6f;
        _to = turret + back * 1.6f;
        _frame = 0;
        runtime.Input.InjectTouchDown(Finger, Pixel(camera, _from));
    }

    private static Vector2 Pixel(Camera camera, Vector2 world)
    {
        var p = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }
}
