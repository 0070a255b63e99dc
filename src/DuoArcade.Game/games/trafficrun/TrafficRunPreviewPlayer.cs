using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.TrafficRun;

/// <summary>Player 1 of the Traffic run preview: it taps its half at a person's pace whenever the next lane looks clear.</summary>
public sealed class TrafficRunPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private static readonly int[] RestFrames = { 14, 22, 12, 30, 18, 16 };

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
        if (++_rested < RestFrames[_hop % RestFrames.Length] || !runner.IsNextLaneClear()) return;
        _rested = 0;
        _hop++;
        runtime.Input.InjectTouchDown(Finger, at);
        _down = true;
    }
}
