using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>
/// One end's pair of flippers. A person holds a finger in the upper or lower quarter of their own half (player 1's
/// upper quarter is their left flipper, player 2's is their right one); the bot flips when the ball comes near.
/// </summary>
public sealed class PinBallPlayerController : Component
{
    public bool isPlayerOne;
    public PinBallPad? leftPad;
    public PinBallPad? rightPad;

    /// <summary>The bot's hold of a flipper, while it runs.</summary>
    public Routine? botCoroutine;

    /// <summary>The layer of the ball, which the bot looks for (mask 1024).</summary>
    public const int BallLayer = 10;

    /// <summary>The square in front of the bot's flippers where it looks for the ball (table units).</summary>
    public const float BotSight = 2f;

    public const float BotMinHold = 0.2f;
    public const float BotMaxHold = 0.5f;

    private PinBallGameManager? Manager => PinBallGameManager.Instance;

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || !manager.isTurnReady || manager.isGameEnd || (GameManager.Instance?.isGamePaused ?? false)) return;
        if (IsBot) BotStep(manager);
        else ReadTouches(manager);
    }

    /// <summary>Presses or releases one flipper (on-screen buttons may call it too).</summary>
    public void PlayerPressed(bool isLeft, bool isActivated)
    {
        var pad = isLeft ? leftPad : rightPad;
        pad?.PlayerPressed(isActivated);
    }

    /// <summary>Both flippers down.</summary>
    public void ReleaseBoth()
    {
        PlayerPressed(true, false);
        PlayerPressed(false, false);
    }

    /// <summary>
    /// Each flipper is up exactly while one of this player's fingers rests in its quarter: a finger that slides to
    /// the other quarter, is cancelled or lifts lets its flipper down, and a second finger keeps it up. A finger on a
    /// screen control, on the middle line, or in its first frame presses nothing.
    /// </summary>
    private void ReadTouches(PinBallGameManager manager)
    {
        float half = Runtime.Screen.Height / 2f;
        bool upper = false, lower = false;
        foreach (var touch in PlayerTouches.In(Runtime, isPlayerOne))
        {
            if (touch.Phase is not (TouchPhase.Moved or TouchPhase.Stationary)) continue;
            if (PlayerTouches.IsOverInterface(Runtime, touch)) continue;
            if (touch.Position.Y > half) upper = true;
            else if (touch.Position.Y < half) lower = true;
        }
        if (upper || lower) manager.tutorial?.DeactivateTutorial(isPlayerOne);
        PlayerPressed(true, isPlayerOne ? upper : lower);
        PlayerPressed(false, isPlayerOne ? lower : upper);
    }

    /// <summary>With no hold running, looks for the ball in front of the flippers and flips the one on its side.</summary>
    private void BotStep(PinBallGameManager manager)
    {
        if (botCoroutine != null || leftPad == null) return;
        float size = BotSight * manager.TableScale;
        var centre = new Vector2(leftPad.Transform.Position.X, 0);
        var hit = Runtime.Physics.OverlapBox(centre, new Vector2(size, size), 0f, 1 << BallLayer, includeTriggers: false);
        if (hit == null) return;
        // Player 2's right flipper is the upper one.
        botCoroutine = StartRoutine(BotMovement(isLeft: hit.Transform.Position.Y <= 0));
    }

    /// <summary>Holds one flipper up for a random moment, then lets both down so that the next frame looks again.</summary>
    public IEnumerator<object?> BotMovement(bool isLeft)
    {
        PlayerPressed(isLeft, true);
        yield return Wait.Seconds(Runtime.Random.Range(BotMinHold, BotMaxHold));
        ReleaseBoth();
        botCoroutine = null;
    }
}
