/*
 * Plays scripted touches through the runtime's input, so a lane is chosen by the same route as a
 * real tap. Each call to Step either lifts the finger pressed by the call before or counts one
 * more frame toward the next press.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.TD;

/// <summary>Player 1 of the Tower defence preview: it taps a lane in its half about once a second, as a person choosing would.</summary>
public sealed class TDPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private static readonly int[] Lanes = { 1, 0, 2, 1, 2, 0, 1 };
    private static readonly int[] WaitFrames = { 40, 70, 55, 80, 45, 65, 50 };

    private int _waited;
    private int _tap;
    private bool _down;
    private Vector2 _at;

    public void Step(Runtime runtime)
    {
        if (_down)
        {
            runtime.Input.InjectTouchUp(Finger, _at);
            _down = false;
            return;
        }
        var manager = TDGameManager.Instance;
        var camera = runtime.MainCamera;
        if (manager == null || camera == null || manager.isGameEnd || manager.paths.Count == 0) return;
        // The first press comes on the 40th counted call; calls that lift the finger return
        // earlier and are not counted.
        if (++_waited < WaitFrames[_tap % WaitFrames.Length]) return;
        _waited = 0;
        var lane = manager.paths[Lanes[_tap % Lanes.Length] % manager.paths.Count];
        _tap++;
        // A 16:9 screen gives x of about -3.9, left of the middle and so in player 1's half.
        var world = new Vector3(-runtime.Screen.Width / (float)runtime.Screen.Height * 2.2f, lane.Transform.Position.Y, 0);
        var screen = camera.WorldToScreenPoint(world);
        _at = new Vector2(screen.X, screen.Y);
        runtime.Input.InjectTouchDown(Finger, _at);
        _down = true;
    }
}
