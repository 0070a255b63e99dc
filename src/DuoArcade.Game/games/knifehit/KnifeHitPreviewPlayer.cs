using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.KnifeHit;

/// <summary>Player 1 of the Knife hit preview: at each of its turns it waits a moment, as a person aiming would, and taps its half.</summary>
public sealed class KnifeHitPreviewPlayer : IPreviewPlayer
{
    private const int Finger = 3001;
    private static readonly int[] AimFrames = { 40, 55, 30, 70, 45 };

    private int _waited;
    private int _turn;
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
        var player = KnifeHitGameManager.Instance?.player1;
        if (player == null || !player.isMyTurn || player.spawnedKnife == null)
        {
            _waited = 0;
            return;
        }
        if (++_waited < AimFrames[_turn % AimFrames.Length]) return;
        _waited = 0;
        _turn++;
        runtime.Input.InjectTouchDown(Finger, at);
        _down = true;
    }
}
