using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// Player 1 of a preview that plays by one drag a turn: once its turn is ready it waits a moment, presses, draws the
/// drag frame by frame and lets go, either after holding still at the end (a pull) or on the frame the drag would
/// reach its end (a flick). Whenever its turn is not ready, a finger still down is lifted and it starts over.
/// </summary>
public abstract class DragPreviewPlayer : IPreviewPlayer
{
    private readonly int _finger, _thinkFrames, _dragFrames, _holdFrames;
    private readonly bool _isFlick;

    private int _frame;
    private bool _down;
    private Vector2 _from, _to;

    /// <param name="finger">The finger id the preview injects.</param>
    /// <param name="thinkFrames">The frames before the press.</param>
    /// <param name="dragFrames">The frames the drag takes from the press point to its end.</param>
    /// <param name="holdFrames">The frames a pull holds still at its end before it lets go.</param>
    /// <param name="isFlick">A flick lets go while moving, on the frame the drag would reach its end, and never holds.</param>
    protected DragPreviewPlayer(int finger, int thinkFrames, int dragFrames, int holdFrames, bool isFlick = false)
    {
        _finger = finger;
        _thinkFrames = thinkFrames;
        _dragFrames = dragFrames;
        _holdFrames = holdFrames;
        _isFlick = isFlick;
    }

    /// <summary>Whether player 1 may play its drag now (its turn, ready, the match still on, the camera there).</summary>
    protected abstract bool IsReady(Runtime runtime, Camera camera);

    /// <summary>The press point and the drag's end, both in screen pixels, chosen at the moment of the press.</summary>
    protected abstract (Vector2 From, Vector2 To) Plan(Runtime runtime, Camera camera);

    public void Step(Runtime runtime)
    {
        var camera = runtime.MainCamera;
        if (camera == null || !IsReady(runtime, camera))
        {
            if (_down) runtime.Input.InjectTouchUp(_finger, _to);
            _down = false;
            _frame = 0;
            return;
        }
        _frame++;
        if (_frame < _thinkFrames) return;
        if (_frame == _thinkFrames)
        {
            (_from, _to) = Plan(runtime, camera);
            runtime.Input.InjectTouchDown(_finger, _from);
            _down = true;
            return;
        }
        int dragged = _frame - _thinkFrames;
        if (dragged < _dragFrames || (!_isFlick && dragged == _dragFrames))
        {
            runtime.Input.InjectTouchMove(_finger, Vector2.Lerp(_from, _to, dragged / (float)_dragFrames));
            return;
        }
        if (!_isFlick && dragged <= _dragFrames + _holdFrames) return;
        runtime.Input.InjectTouchUp(_finger, _to);
        _down = false;
        _frame = -1000;
    }

    /// <summary>Where <paramref name="world"/> shows on the screen, in pixels.</summary>
    protected static Vector2 ScreenOf(Camera camera, Vector2 world)
    {
        var p = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }
}
