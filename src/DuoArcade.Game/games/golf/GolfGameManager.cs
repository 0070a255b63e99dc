using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Golf;

/// <summary>
/// The Golf match: a tower with a cup rises from below; both golfers shoot at will; a ball in the cup scores for its
/// shooter, and then the flag punches, every ball is removed, the tower sinks and a new one rises before play resumes.
/// First to <c>gameEndingScore</c> wins; nothing changes the match after its end.
/// </summary>
public sealed class GolfGameManager : MatchController<GolfGameManager, GolfInGameUIManager>
{
    /// <summary>The depth towers rise from and sink to, far below the screen.</summary>
    public const float HiddenY = -30f;

    /// <summary>A cup rests at least this far above the bottom edge, so the golfers can reach into it.</summary>
    public const float CupBottomMargin = 1.5f;

    /// <summary>A cup rests at least this far below the top edge: its flag stays under the score pills and the pause button.</summary>
    public const float CupTopMargin = 3.2f;

    public GolfPlayerController? player1;
    public GolfPlayerController? player2;
    public GolfTutorial? tutorial;

    /// <summary>Builds a ball (the scene sets it).</summary>
    public Template? golfBall;

    /// <summary>The towers to choose from (the scene sets them).</summary>
    public List<Template> golfBuildings = new();

    public List<GameObject> spawnedBalls = new();
    [OptionalReference] public GameObject? spawnedBuilding;
    public float buildingBuildTime = 1f;
    public float randomBuildingYPos;
    [OptionalReference] public Transform? target;
    [OptionalReference] public GameObject? targetFlag;

    /// <summary>Confetti thrown from the cup in the scorer's colour.</summary>
    [OptionalReference] public ParticleEmitter? scoreBurst;

    private Routine? _buildingChange;

    protected override MatchStart PlayStart => MatchStart.Turn;

    public override void Init()
    {
        ReadPlayerMode();
        if (tutorial != null && !tutorial.IsClosed) tutorial.ShowAtMatchStart();
        PositionScreenBounds();
        spawnedBalls = new List<GameObject>();
        player1Score = player2Score = 0;
        isGameEnd = false;
        _buildingChange = StartRoutine(BuildNewBuilding());
    }

    /// <summary>
    /// A tower drawn at random rises from far below to its resting height in <see cref="buildingBuildTime"/>; then the
    /// turn starts.
    /// </summary>
    public IEnumerator<object?> BuildNewBuilding()
    {
        if (golfBuildings.Count == 0)
        {
            Runtime.Log.Error("GolfGameManager: no towers to build; play starts without a target");
            StartTurn();
            yield break;
        }
        var template = golfBuildings[Runtime.Random.Range(0, golfBuildings.Count)];
        var tower = template.Instantiate(Runtime);
        var p = tower.Transform.Position;
        tower.Transform.Position = new Vector3(0f, HiddenY, p.Z);
        float shrink = GameResources.Instance?.screenResolutionMulitplier ?? 1f;
        tower.Transform.LocalScale /= shrink > 0f ? shrink : 1f;
        spawnedBuilding = tower;
        var building = tower.GetComponent<GolfBuilding>();
        target = building?.target?.Transform;
        targetFlag = target != null && target.ChildCount > 0 ? target.GetChild(0).GameObject : null;
        SoundManager.Instance?.PlaySound(SoundTypes.GolfTowerUp);
        randomBuildingYPos = building == null ? 0f : KeepCupOnScreen(building.RestingHeight(Runtime.Random), tower.Name);
        yield return tower.Transform.TweenMoveY(randomBuildingYPos, buildingBuildTime);
        _buildingChange = null;
        StartTurn();
    }

    /// <summary>
    /// A resting height that puts the cup inside the screen, clear of the score pills; a tower authored out of reach is
    /// brought to the nearest height that is.
    /// </summary>
    public float KeepCupOnScreen(float height, string tower)
    {
        var r = GameResources.Instance;
        if (r == null) return height;
        float lowest = r.screenBottomPoint + CupBottomMargin;
        float highest = r.screenTopPoint - CupTopMargin;
        float kept = Math.Clamp(height, lowest, highest);
        if (kept != height) Runtime.Log.Warn($"GolfGameManager: {tower} would rest its cup at {height:F2}, off the screen; it rests at {kept:F2}");
        return kept;
    }

    /// <summary>Both golfers are back to aiming with a fresh ball; then a ball in the cup scores.</summary>
    public override void StartTurn()
    {
        if (isGameEnd) return;
        player1?.ResetPlayer();
        player2?.ResetPlayer();
        isTurnReady = true;
    }

    /// <summary>A ball in the cup: a point for <paramref name="winnerPlayer"/>, then the end or a new tower.</summary>
    public void PlayerScored(GolfPlayerController winnerPlayer)
    {
        if (isGameEnd || !isTurnReady) return;
        isTurnReady = false;
        Celebrate(winnerPlayer.isPlayerOne);
        ScorePoint(winnerPlayer.isPlayerOne);
    }

    protected override void NextRound()
    {
        if (_buildingChange != null) StopRoutine(_buildingChange);
        _buildingChange = StartRoutine(DestroyOldBuilding());
    }

    /// <summary>
    /// The flag punches; every ball still in play is removed, the newest first; the tower sinks out of sight; a new one
    /// rises.
    /// </summary>
    public IEnumerator<object?> DestroyOldBuilding()
    {
        if (targetFlag != null) yield return targetFlag.Transform.TweenPunchScale(new Vector3(0.4f), 1f, vibrato: 5, elasticity: 0f);
        ClearBalls();
        var tower = spawnedBuilding;
        if (tower != null)
        {
            tower.Transform.TweenMoveY(HiddenY, buildingBuildTime);
            SoundManager.Instance?.PlaySound(SoundTypes.GolfTowerDown);
            yield return Wait.Seconds(buildingBuildTime);
            Runtime.Destroy(tower);
        }
        spawnedBuilding = null;
        target = null;
        targetFlag = null;
        _buildingChange = StartRoutine(BuildNewBuilding());
    }

    /// <summary>Every ball that still exists is removed, the last made first.</summary>
    public void ClearBalls()
    {
        for (int i = spawnedBalls.Count - 1; i >= 0; i--)
        {
            var ball = spawnedBalls[i];
            if (ball != null && ball.IsAlive) Runtime.Destroy(ball);
        }
        spawnedBalls.Clear();
    }

    public void NewBall(GameObject ball) => spawnedBalls.Add(ball);

    public void BallDestroyed(GameObject ball) => spawnedBalls.Remove(ball);

    private void Celebrate(bool isPlayerOne)
    {
        if (scoreBurst == null || target == null) return;
        var p = target.Position;
        scoreBurst.Transform.Position = new Vector3(p.X, p.Y + 0.4f, -1.5f);
        scoreBurst.StartColor = Palette.PlayerColor(isPlayerOne);
        scoreBurst.Emit(36);
    }
}
