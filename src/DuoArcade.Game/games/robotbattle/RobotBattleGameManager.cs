using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.RobotBattle;

/// <summary>
/// The Robot battle match: every round both robots are put back and turn; a robot hit by a knife falls into the
/// water and the other player scores; first to <c>gameEndingScore</c>. A round is settled once every robot hit in it
/// has reached the water, so two robots that fall in one round give one point each and one next round; when that
/// brings both players to the winning score together, the match ends level.
/// </summary>
public sealed class RobotBattleGameManager : MatchController<RobotBattleGameManager, RobotBattleInGameUIManager>
{
    public RobotBattlePlayerController? player1;
    public RobotBattlePlayerController? player2;
    public RobotBattleTutorial? tutorial;
    public RobotBattleCenterTotem? centerTotem;
    public Color player1Color = Palette.Player1;
    public Color player2Color = Palette.Player2;

    /// <summary>Every knife thrown and still in the air; a new round clears them.</summary>
    [OptionalReference] public GameObject? knivesParent;

    protected override MatchStart PlayStart => MatchStart.Turn;

    protected override void ApplyPhysicsSettings() => GameManager.Instance?.RestorePhysicsDefaults();

    protected override void StartTutorial() => tutorial?.ShowAtMatchStart();

    /// <summary>A round: the whistle, both robots put back, and play may begin.</summary>
    public override void StartTurn()
    {
        if (isGameEnd) return;
        SoundManager.Instance?.PlaySound(SoundTypes.Whistle);
        ClearKnives();
        player1?.StartReset();
        player2?.StartReset();
        isTurnReady = true;
    }

    /// <summary>
    /// A robot reached the water. While another robot hit in this round is still falling the round waits for it;
    /// then each fallen robot gives its opponent a point, the labels update, and the match ends or the next round starts.
    /// </summary>
    public void PlayerDead(RobotBattlePlayerController deadPlayer)
    {
        if (isGameEnd) return;
        deadPlayer.isPlayerDead = true;
        deadPlayer.hasFallen = true;
        if (IsFalling(player1) || IsFalling(player2)) return;
        SettleFalls(player1 is { isPlayerDead: true }, player2 is { isPlayerDead: true });
    }

    private static bool IsFalling(RobotBattlePlayerController? player) => player is { isPlayerDead: true, hasFallen: false };

    /// <summary>Knives of a settled round never reach into the next one.</summary>
    private void ClearKnives()
    {
        var parent = knivesParent?.Transform;
        if (parent == null) return;
        for (int i = parent.ChildCount - 1; i >= 0; i--) Runtime.Destroy(parent.GetChild(i).GameObject);
    }

    /// <summary>The bots stop, and no instruction panel covers the game-over panel.</summary>
    protected override void OnGameEnded()
    {
        player1?.StopBot();
        player2?.StopBot();
        tutorial?.HideAll();
    }
}
