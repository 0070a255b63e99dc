using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Goat;

/// <summary>Player 1 of the Goat preview: taps its half quickly, a little unevenly, as an eager person would.</summary>
public sealed class GoatPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private static readonly int[] Gaps = { 3, 4, 3, 2, 4, 3 };

    private int _waited;
    private int _tap;
    private bool _down;

    public void Step(Runtime runtime)
    {
        var at = new Vector2(runtime.Screen.Width * 0.25f, runtime.Screen.Height * 0.4f);
        if (_down)
        {
            runtime.Input.InjectTouchUp(Finger, at);
            _down = false;
            return;
        }
        if (++_waited < Gaps[_tap % Gaps.Length]) return;
        _waited = 0;
        _tap++;
        runtime.Input.InjectTouchDown(Finger, at);
        _down = true;
    }
}
