/*
 * Plays player 1 in the preview by injecting touches, so shots go through the same aiming and
 * firing code as a person's. Step is a small state machine: it waits until the cannon is ready,
 * presses, drags over twelve calls, lifts the finger and rests.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>
/// Player 1 of the Pirate ship preview: once the cannon is ready it picks a red ship on the screen, presses behind
/// the cannon on the line through it, pulls a little along that line for a few frames and lets go.
/// </summary>
public sealed class PirateShipPreviewPlayer : IPreviewPlayer
{
    /// <summary>
    /// The press, moves and release share this id so that they form one touch.
    /// </summary>
    private const int Finger = 3001;
    private const int PullFrames = 12;
    private const float PullBack = 1.4f;

    /// <summary>
    /// Negative means no pull is under way; otherwise it counts the calls since the press.
    /// </summary>
    private int _frame = -1;
    private int _rest = 40;
    private Vector2 _from, _to;

    public void Step(Runtime runtime)
    {
        var manager = PirateShipGameManager.Instance;
        var cannon = manager?.player1;
        var camera = runtime.MainCamera;
        if (manager == null || cannon == null || camera == null || manager.isGameEnd) return;
        if (_frame >= 0)
        {
            _frame++;
            var p = Vector2.Lerp(_from, _to, Math.Min(1f, _frame / (float)PullFrames));
            if (_frame <= PullFrames) runtime.Input.InjectTouchMove(Finger, Pixel(camera, p));
            else
            {
                // The thirteenth call after the press releases at the pull's end point.
                runtime.Input.InjectTouchUp(Finger, Pixel(camera, _to));
                _frame = -1;
                _rest = 30;
            }
            return;
        }
        // The rest counts down only while play is on and the cannon is loaded. Without a target it
        // stays spent, so the next call looks again.
        if (!manager.isTurnReady || !cannon.isFireReady || --_rest > 0) return;
        var target = Target(manager);
        if (target == null) return;
        var c = new Vector2(cannon.Transform.Position.X, cannon.Transform.Position.Y);
        var t = target.Transform.Position;
        var lead = new Vector2(t.X, t.Y) + target.Velocity * 0.9f;
        var d = AimMath.NormalizeOr(lead - c, Vector2.UnitX);
        // The cannon fires away from the finger, so both points lie behind it on one line and the
        // drag keeps the aim steady.
        _from = c - d * 0.6f;
        _to = c - d * PullBack;
        _frame = 0;
        runtime.Input.InjectTouchDown(Finger, Pixel(camera, _from));
    }

    /// <summary>
    /// The first live red ship in list order within the middle band of the sea, or null.
    /// </summary>
    private static PirateShip? Target(PirateShipGameManager manager)
    {
        var ships = manager.environmentManager?.redShips;
        if (ships == null) return null;
        foreach (var ship in ships)
        {
            if (ship.isDead || !ship.IsAlive) continue;
            float y = ship.Transform.Position.Y;
            if (y < 2.5f && y > -2f) return ship;
        }
        return null;
    }

    private static Vector2 Pixel(Camera camera, Vector2 world)
    {
        var p = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }
}
