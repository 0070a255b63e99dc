using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.TrafficRun;

/// <summary>
/// Player 1 of the Traffic run preview: it taps its half at a person's pace when the next lane is clear a good way
/// up and down, and at once when a vehicle bears down on its own lane and the next one is free.
/// </summary>
public sealed class TrafficRunPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private const float SafeReach = 3.5f, DangerReach = 2.6f, EscapeReach = 1.05f;
    private static readonly int[] RestFrames = { 10, 16, 8, 20, 12, 14 };

    private int _rested;
    private int _hop;
    private bool _down;

    public void Step(Runtime runtime)
    {
        var at = new Vector2(runtime.Screen.Width * 0.25f, runtime.Screen.Height * 0.45f);
        if (_down)
        {
            runtime.Input.InjectTouchUp(Finger, at);
            _down = false;
            return;
        }
        var manager = TrafficRunGameManager.Instance;
        var runner = manager?.player1;
        if (manager == null || runner == null || !manager.IsRunning || runner.isPlayerDead) return;
        _rested++;
        bool escape = !runner.IsLaneClear(0, DangerReach) && runner.IsLaneClear(1, EscapeReach);
        bool onward = _rested >= RestFrames[_hop % RestFrames.Length] && runner.IsLaneClear(1, SafeReach);
        if (!escape && !onward) return;
        _rested = 0;
        _hop++;
        runtime.Input.InjectTouchDown(Finger, at);
        _down = true;
    }
}
