using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>
/// The Tanks match: both tanks fire at will; a hit on the other tank scores for the shooter and starts a new turn
/// with a new wind and new column heights, while shells still flying may still score. A tank that drops onto the
/// bottom trigger loses at once. First to <c>gameEndingScore</c> wins; nothing changes the match after its end.
/// </summary>
public sealed class TanksGameManager : MatchController<TanksGameManager, TanksInGameManager>
{
    public TanksPlayerController? player1;
    public TanksPlayerController? player2;
    public TanksTutorial? tutorial;
    public TanksEnviromentManager? tanksEnvironmentManager;
    public ParticleEmitter? windEffect;
    public GameObject? bottomTrigger;

    /// <summary>Builds a shell (the scene sets it).</summary>
    public Template? tanksBall;

    public List<GameObject> spawnedBalls = new();
    public float windDirection;
    public ValueRange velocityRates;
    public float maxWindEffect = 3f;

    protected override MatchStart PlayStart => MatchStart.Turn;

    public override void Init()
    {
        PositionBottomTrigger();
        PositionScreenBounds();
        InitWindEffect();
        ReadPlayerMode();
        if (tutorial != null && !tutorial.IsClosed) tutorial.ShowAtMatchStart();
        tanksEnvironmentManager?.Init();
        spawnedBalls = new List<GameObject>();
        player1Score = player2Score = 0;
        isGameEnd = false;
        StartTurn();
    }

    /// <summary>One unit below the bottom edge of the screen, so that a tank that loses its ground falls into it.</summary>
    public void PositionBottomTrigger()
    {
        var r = GameResources.Instance;
        if (bottomTrigger == null || r == null) return;
        bottomTrigger.Transform.Position = new Vector3(0, r.screenBottomPoint - 1f, 0);
    }

    /// <summary>The wind particles start with the calm of the first turn's wind (set at once by <see cref="ChangeWind"/>).</summary>
    public void InitWindEffect()
    {
        if (windEffect != null && !windEffect.IsPlaying) windEffect.Play();
    }

    /// <summary>Both tanks re-armed, a new wind, new column heights; then hits score.</summary>
    public override void StartTurn()
    {
        if (isGameEnd) return;
        player1?.ResetPlayer();
        player2?.ResetPlayer();
        ChangeWind();
        tanksEnvironmentManager?.ArrangeRandomHeights();
        isTurnReady = true;
    }

    /// <summary>A wind between −<see cref="maxWindEffect"/> and +<see cref="maxWindEffect"/>, its text and its particles.</summary>
    public void ChangeWind() => SetWind(Runtime.Random.Range(-maxWindEffect, maxWindEffect));

    /// <summary>
    /// The wind <paramref name="w"/> (positive blows to the right): its text, and its particles' speeds between
    /// w − 2 and w for a wind to the left, between w and w + 2 otherwise.
    /// </summary>
    public void SetWind(float w)
    {
        windDirection = w;
        inGameUIManager?.UpdateWindSpeedText(w);
        velocityRates = w < 0 ? new ValueRange(w - 2f, w) : new ValueRange(w, w + 2f);
        if (windEffect == null) return;
        windEffect.VelocityOverLifetimeMin = new Vector2(velocityRates.Min, 0f);
        windEffect.VelocityOverLifetimeMax = new Vector2(velocityRates.Max, 0f);
    }

    /// <summary>A hit on the other tank: a point for <paramref name="winnerPlayer"/>, then the end or the next turn.</summary>
    public void PlayerScored(TanksPlayerController winnerPlayer)
    {
        if (isGameEnd) return;
        isTurnReady = false;
        ScorePoint(winnerPlayer.isPlayerOne);
    }

    /// <summary>The other tank fell onto the bottom trigger: <paramref name="winnerPlayer"/> reaches the winning score at once.</summary>
    public void GameEndInstantly(TanksPlayerController winnerPlayer)
    {
        if (isGameEnd) return;
        isTurnReady = false;
        if (winnerPlayer.isPlayerOne) player1Score = gameEndingScore; else player2Score = gameEndingScore;
        inGameUIManager?.UpdatePlayerScores();
        var winner = DecidedWinner();
        if (winner.HasValue) GameEnd(winner.Value);
    }

    public void NewBall(GameObject ball) => spawnedBalls.Add(ball);

    public void BallDestroyed(GameObject ball) => spawnedBalls.Remove(ball);

    /// <summary>The two engines idle while the match runs; pausing and the end of the match silence them.</summary>
    public void ActivateInGameSounds(bool isActive)
    {
        var sounds = SoundManager.Instance;
        if (sounds == null) return;
        if (isActive && !isGameEnd)
        {
            sounds.PlaySound(SoundTypes.BuggyPlayer1Throttle);
            sounds.PlaySound(SoundTypes.BuggyPlayer2Throttle);
        }
        else if (!isActive)
        {
            sounds.StopSound(SoundTypes.BuggyPlayer1Throttle);
            sounds.StopSound(SoundTypes.BuggyPlayer2Throttle);
        }
    }

    protected override void OnGameEnded() => ActivateInGameSounds(false);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ActivateInGameSounds(false);
    }
}
