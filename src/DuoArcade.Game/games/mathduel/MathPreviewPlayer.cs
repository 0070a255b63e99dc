/*
 * Plays each tap over two calls of Step: one finds the tile whose value equals the manager's
 * finalAnswer and injects a touch down there, and the next lifts the finger at the same stored
 * position before looking at the game at all.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.MathDuel;

/// <summary>Player 1 of the preview clip: reads each question for a moment, then taps the right tile.</summary>
public sealed class MathPreviewPlayer : IPreviewPlayer
{
    private const float ThinkSeconds = 1.3f;
    private const int Finger = 3001;

    private bool _down;
    private Vector2 _position;

    public void Step(Runtime runtime)
    {
        if (_down)
        {
            runtime.Input.InjectTouchUp(Finger, _position);
            _down = false;
            return;
        }
        var m = MathGameManager.Instance;
        var screen = m?.inGameUIManager;
        if (m == null || screen == null || m.isGameEnd || !m.isQuestionShown || !m.isTurnReady) return;
        // With 1.3 seconds of thinking, a question shown at 10.0 is tapped at 11.3 at the
        // earliest.
        if (m.player1 == null || m.player1.isPlayerAnswered || runtime.Time.TimeSinceStart - m.questionShownTime < ThinkSeconds) return;
        // Values 12, 22, 11, 13 with the answer 11 give index 2, so player1Button3Text is the
        // target.
        int right = Array.IndexOf(screen.player1ButtonValues, m.finalAnswer);
        var label = right switch { 0 => screen.player1Button1Text, 1 => screen.player1Button2Text, 2 => screen.player1Button3Text, _ => screen.player1Button4Text };
        if (label == null) return;
        var rect = label.RectTransform;
        var r = rect.Rect;
        var centre = Vector2.Transform(new Vector2(r.MidX, r.MidY), rect.LocalToCanvas);
        _position = CanvasSpace.CanvasToScreen(runtime.Screen, centre);
        runtime.Input.InjectTouchDown(Finger, _position);
        _down = true;
    }
}
