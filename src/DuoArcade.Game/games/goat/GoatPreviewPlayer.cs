using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Goat;

/// <summary>Player 1 of the Goat preview: drums on its half a little faster than the bot, a little unevenly, so the clip shows a point.</summary>
public sealed class GoatPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private static readonly int[] Gaps = { 1, 2, 1, 2, 2 };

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
