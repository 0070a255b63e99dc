using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Push;

/// <summary>
/// The Push match: every round starts at once with a whistle, the rocks armed and both characters at their start; a
/// character whose centre leaves the arena falls and the other player scores; first to <c>gameEndingScore</c>. A
/// round is settled once every character that fell in it has finished falling, so two falls in one round give one
/// point each and one next round; when that brings both players to the winning score together, the match ends level.
/// </summary>
public sealed class PushGameManager : MatchController<PushGameManager, PushInGameUIManager>
{
    public PushPlayerController? player1;
    public PushPlayerController? player2;
    public PushTutorial? tutorial;
    public Transform? rocksParent;

    /// <summary>The rocks, in child order; collected at match start.</summary>
    public List<GameObject> rocks = new();

    protected override MatchStart PlayStart => MatchStart.Turn;

    protected override void ApplyPhysicsSettings() => GameManager.Instance?.RestorePhysicsDefaults();

    protected override void StartTutorial() => tutorial?.ShowAtMatchStart();

    public override void Init()
    {
        InitRocks();
        base.Init();
    }

    /// <summary>Collects the children of <see cref="rocksParent"/>, in order.</summary>
    public void InitRocks()
    {
        rocks.Clear();
        if (rocksParent == null) return;
        for (int i = 0; i < rocksParent.ChildCount; i++) rocks.Add(rocksParent.GetChild(i).GameObject);
    }

    public void ResetRocks()
    {
        foreach (var rock in rocks)
            if (rock.IsAlive) rock.GetComponent<PushGameSprings>()?.ResetRock();
    }

    /// <summary>A round: the whistle, every rock back, both characters at their start, and play begins at once.</summary>
    public override void StartTurn()
    {
        if (isGameEnd) return;
        SoundManager.Instance?.PlaySound(SoundTypes.Whistle);
        ResetRocks();
        player1?.ResetPlayer();
        player2?.ResetPlayer();
        isTurnReady = true;
    }

    /// <summary>
    /// A character has finished falling. While the other one still falls the round waits for it; then each fallen
    /// character gives its opponent a point, the labels update, and the match ends or the next round starts.
    /// </summary>
    public void PlayerDead(PushPlayerController deadPlayer)
    {
        if (isGameEnd) return;
        deadPlayer.hasFallen = true;
        if (IsFalling(player1) || IsFalling(player2)) return;
        SettleFalls(player1 is { isPlayerDead: true }, player2 is { isPlayerDead: true });
    }

    /// <summary>The other character of <paramref name="player"/>.</summary>
    public PushPlayerController? Opponent(PushPlayerController player) => player == player1 ? player2 : player1;

    private static bool IsFalling(PushPlayerController? player) => player is { isPlayerDead: true, hasFallen: false };

    /// <summary>Nothing slides on after the match is decided, and no instruction panel covers the game-over panel.</summary>
    protected override void OnGameEnded()
    {
        player1?.Freeze();
        player2?.Freeze();
        tutorial?.HideAll();
    }
}
