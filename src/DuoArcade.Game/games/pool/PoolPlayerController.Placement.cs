using System.Numerics;
using DuoArcade.Engine.Input;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Pool;

/// <summary>The cue ball in hand after a foul: the turn holder's finger carries it, and lets go of it over a free spot.</summary>
public sealed partial class PoolPlayerController
{
    /// <summary>Opacity of the indicator's fill.</summary>
    public const float IndicatorOpacity = 0.25f;

    private readonly PoolSpotFinder _spots = new();
    private int? _placementFinger;

    /// <summary>
    /// Every frame of a person's turn while a foul is pending. The finger that went down first (the one that also
    /// dismisses the fault panel; a press on any other screen control is left to that control) carries the cue ball
    /// while it stays strictly inside the table, the indicator turning red over a ball, a cushion or a pocket and
    /// green over a free spot. Letting go over a free spot puts the ball in play; anywhere else the player must move
    /// it again. A cancelled finger carries nothing further.
    /// </summary>
    public void PlayerPlaceBallAfterFault(bool isPlayerOne)
    {
        foreach (var touch in Runtime.Input.Touches)
        {
            if (_placementFinger == null)
            {
                if (touch.Phase != TouchPhase.Began || !IsTurnHoldersTouch(touch) || IsOnOtherControl(touch)) continue;
                _placementFinger = touch.FingerId;
                BeginPlacement(isPlayerOne);
            }
            if (touch.FingerId != _placementFinger) continue;
            if (touch.Phase == TouchPhase.Canceled)
            {
                _placementFinger = null;
                return;
            }
            Carry(PlayerTouches.WorldPoint(Runtime, touch));
            if (touch.Phase == TouchPhase.Ended)
            {
                _placementFinger = null;
                TryPlace();
            }
            return;
        }
        // The finger vanished without a release (a lost device): nothing is placed.
        _placementFinger = null;
    }

    /// <summary>Whether a touch lies on a screen control other than the fault panel (the pause or sound buttons).</summary>
    private bool IsOnOtherControl(Touch touch)
    {
        if (!PlayerTouches.IsOverInterface(Runtime, touch)) return false;
        var panel = Manager?.inGameUIManager?.faultPanel;
        var rect = panel is { ActiveInHierarchy: true } ? panel.GetComponent<Engine.UI.RectTransform>() : null;
        return rect == null || !rect.ContainsScreenPoint(touch.Position);
    }

    /// <summary>The first touch of a placement: the hand goes, the fault panel closes, the cue ball shows full size.</summary>
    private void BeginPlacement(bool isPlayerOne)
    {
        Manager?.tutorial?.DeactivateTutorial(isPlayerOne);
        Manager?.inGameUIManager?.HideFaultPanel();
        playerBall?.RestoreSize();
        ballCollisionAreaIdentifier?.SetActive(true);
    }

    /// <summary>Moves the cue ball under the finger when that point is strictly inside the table, and paints the indicator.</summary>
    private void Carry(Vector2 point)
    {
        var balls = Balls;
        if (balls == null || playerBall == null) return;
        ballCollisionAreaIdentifier?.SetActive(true);
        if (!IsInsideTable(balls, point)) return;
        var p = playerBall.Transform.Position;
        playerBall.Transform.Position = new Vector3(point, p.Z);
        touchEndPos = point;
        PaintIndicator(IsSpotFree(point));
    }

    /// <summary>On release: in play when the spot is free, else nothing happens and the ball waits to be moved again.</summary>
    private void TryPlace()
    {
        var balls = Balls;
        if (balls == null || playerBall == null) return;
        if (!IsSpotFree(playerBall.Position2))
        {
            PaintIndicator(false);
            return;
        }
        PutCueBallInPlay(balls);
    }

    /// <summary>The cue ball is placed: the indicator goes, the ball is back in play and the foul is settled.</summary>
    private void PutCueBallInPlay(PoolBallsManager balls)
    {
        ballCollisionAreaIdentifier?.SetActive(false);
        playerBall?.RestoreSize();
        playerBall?.ActivateBall();
        balls.isFault = false;
    }

    private void PaintIndicator(bool isFree)
    {
        var colour = isFree ? PoolColors.FreeSpot : PoolColors.TakenSpot;
        radarColor = colour.WithAlpha(IndicatorOpacity);
        if (indicatorFill != null) indicatorFill.Color = radarColor;
        if (indicatorEdge != null) indicatorEdge.Color = colour;
    }

    /// <summary>The cue ball's full radius (a potted cue ball is shrunk until it is placed).</summary>
    private float CueRadius => (playerBall?.ballCol?.Radius ?? 0.2f) * (playerBall?.baseScale ?? 1f);

    public bool IsSpotFree(Vector2 point) => playerBall != null && _spots.IsFree(Runtime.Physics, point, CueRadius, playerBall.ballCol);

    private static bool IsInsideTable(PoolBallsManager balls, Vector2 p)
    {
        var (left, right, bottom, top) = Bounds(balls);
        return PoolSpotFinder.IsInsideTable(p, left, right, bottom, top);
    }

    private static (float Left, float Right, float Bottom, float Top) Bounds(PoolBallsManager balls) => (
        balls.tableLeftPoint?.Transform.Position.X ?? float.NegativeInfinity,
        balls.tableRightPoint?.Transform.Position.X ?? float.PositiveInfinity,
        balls.tableBottomPoint?.Transform.Position.Y ?? float.NegativeInfinity,
        balls.tableTopPoint?.Transform.Position.Y ?? float.PositiveInfinity);

    /// <summary>
    /// The bot's cue ball in hand: on the starting line at a random height, moved along the line to the nearest
    /// free spot (the same test a person's placement uses), so it never starts on a ball, a cushion or a pocket.
    /// </summary>
    private void BotPlaceBall()
    {
        var balls = Balls;
        if (balls == null || playerBall == null) return;
        var (left, right, bottom, top) = Bounds(balls);
        float x = balls.startingLine?.Transform.Position.X ?? (left + right) / 2;
        float y = Runtime.Random.Range(bottom, top);
        playerBall.RestoreSize();
        var spot = _spots.NearestFreeOnLine(Runtime.Physics, x, y, CueRadius, playerBall.ballCol, left, right, bottom, top);
        if (spot is Vector2 free)
        {
            var p = playerBall.Transform.Position;
            playerBall.Transform.Position = new Vector3(free, p.Z);
        }
        else
        {
            Runtime.Log.Warn("Pool: no free spot for the bot's cue ball; it stays where it is");
        }
        PutCueBallInPlay(balls);
    }
}
