using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Drift;

/// <summary>
/// The Drift match: a countdown, then both cars drive and fire until one side has hit the other
/// <c>gameEndingScore</c> times; the loser's car falls apart. Boosters appear every few seconds at fixed places.
/// There is no pause between hits: the cars keep driving.
/// </summary>
public sealed class DriftGameManager : MatchController<DriftGameManager, DriftInGameUIManager>
{
    public DriftPlayerController? player1;
    public DriftPlayerController? player2;
    public DriftTutorial? tutorial;

    public Template? driftCarBullet;
    public List<Template> boosters = new();
    public Transform? boosterPositionsParent;
    public List<Transform> boosterPositions = new();

    /// <summary>Seconds between two boosters (the first appears this long after the scene starts).</summary>
    public float boosterSpawnSeconds = 8f;

    /// <summary>No new booster while this many lie uncollected, so an untouched match does not pile them up for ever.</summary>
    public int maxBoosters = 16;

    private readonly List<DriftBooster> _lyingBoosters = new();

    /// <summary>How far below the screen's top edge the arena ends: the stand there carries the scores and buttons.</summary>
    public float arenaTopInset;

    public override void Init()
    {
        InitBoosters();
        base.Init();
        LowerTopWall();
    }

    /// <summary>The top wall stands at the foot of the stand, so that no car drives under the scores and buttons.</summary>
    private void LowerTopWall()
    {
        if (topWall == null || arenaTopInset <= 0f) return;
        var p = topWall.Transform.Position;
        topWall.Transform.Position = p with { Y = p.Y - arenaTopInset };
    }

    protected override void StartTutorial() => tutorial?.ShowAtMatchStart();

    /// <summary>The places are the children of <see cref="boosterPositionsParent"/>, in child order.</summary>
    public void InitBoosters()
    {
        boosterPositions.Clear();
        if (boosterPositionsParent != null)
            foreach (var child in boosterPositionsParent.Children) boosterPositions.Add(child);
        StartRoutine(BeginSppawningBooster());
    }

    /// <summary>Every few seconds, while the match is not over, a booster of a random kind at a random place.</summary>
    public IEnumerator<object?> BeginSppawningBooster()
    {
        while (!isGameEnd)
        {
            yield return Wait.Seconds(boosterSpawnSeconds);
            if (isGameEnd || boosters.Count == 0 || boosterPositions.Count == 0) continue;
            _lyingBoosters.RemoveAll(b => !b.IsAlive || b.isBoosterCollected);
            if (_lyingBoosters.Count >= maxBoosters) continue;
            var template = boosters[Runtime.Random.Range(0, boosters.Count)];
            var place = boosterPositions[Runtime.Random.Range(0, boosterPositions.Count)];
            var booster = template.Instantiate(Runtime, place.Position, Quaternion.Identity).GetComponent<DriftBooster>();
            if (booster != null) _lyingBoosters.Add(booster);
        }
    }

    /// <summary>Runs once, when the countdown ends: the cars are reset and play starts.</summary>
    public override void StartTurn()
    {
        if (isTurnReady || isGameEnd) return;
        SoundManager.Instance?.PlaySound(SoundTypes.Whistle);
        player1?.ResetPlayer();
        player2?.ResetPlayer();
        isTurnReady = true;
    }

    /// <summary>Hits never interrupt play.</summary>
    protected override void NextRound() { }

    /// <summary>A bullet hit <paramref name="deadPlayer"/>: a point for the other car; the fifth ends the match.</summary>
    public void PlayerShot(DriftPlayerController deadPlayer)
    {
        if (isGameEnd) return;
        ScorePoint(!deadPlayer.isPlayerOne);
    }

    /// <summary>A health booster taken by one car: the opponent loses a point, if it has one.</summary>
    public void HealthBoosterCollected(bool isFirstPlayer)
    {
        if (isGameEnd) return;
        ref int opponent = ref isFirstPlayer ? ref player2Score : ref player1Score;
        if (opponent <= 0) return;
        opponent--;
        inGameUIManager?.UpdatePlayerScores();
    }

    public override void GameEnd(bool isFirstPlayer, bool isDraw)
    {
        if (isGameEnd) return;
        base.GameEnd(isFirstPlayer, isDraw);
        if (!isDraw) (isFirstPlayer ? player2 : player1)?.ExplodeCar();
    }

    protected override void OnGameEnded() => DeactivateAllInGameSounds();

    /// <summary>Stops both cars' engine and drift loops.</summary>
    public void DeactivateAllInGameSounds()
    {
        var sounds = SoundManager.Instance;
        if (sounds == null) return;
        sounds.StopSound(SoundTypes.BuggyPlayer1Drift);
        sounds.StopSound(SoundTypes.BuggyPlayer2Drift);
        sounds.StopSound(SoundTypes.BuggyPlayer1Throttle);
        sounds.StopSound(SoundTypes.BuggyPlayer2Throttle);
    }

    /// <summary>Leaving the scene silences the engines.</summary>
    protected override void OnDestroy() => DeactivateAllInGameSounds();
}
