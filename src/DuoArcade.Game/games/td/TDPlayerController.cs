using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.TD;

/// <summary>
/// One side: a human chooses the lane of their next unit by tapping it in their own half; the bot answers player
/// 1's pending choice or picks a lane at random. A ready unit enters the chosen lane as soon as one is chosen.
/// </summary>
public sealed class TDPlayerController : Component
{
    public const string BlockedLaneLog = "There are close characters. Cant Build Here";

    public PlayerStatus? relatedStatusElements;
    public bool isPlayerOne;
    public TDSinglePath? selectedPath;
    public Collider2D? selectedPathCollider;
    public Collider2D? closestColliderToStartArea;
    public Vector2 touchPos;
    public Camera? mainCam;
    public GameObject? createdChar;
    public bool canSpawnCharacter;
    public Routine? botCoroutine;

    /// <summary>Seconds the bot waits before looking again when its lane's entry area is taken.</summary>
    public float botRetrySeconds = 0.5f;

    private Routine? _spawn;

    private static TDGameManager? Manager => TDGameManager.Instance;

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    private static bool IsPaused => GameManager.Instance?.isGamePaused ?? false;

    protected override void Awake() => mainCam ??= Runtime.MainCamera;

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || !manager.isTurnActive || IsPaused) return;
        if (IsBot)
        {
            if (!canSpawnCharacter && botCoroutine == null) botCoroutine = StartRoutine(BotControl());
            return;
        }
        ChooseLane();
    }

    /// <summary>
    /// Every touch that began in this player's half this frame (never the other player's): the first that lands on a
    /// lane chooses it. A touch of one's own half on no lane, or on a lane whose entry area is taken, withdraws the
    /// choice, and the markers say so.
    /// </summary>
    private void ChooseLane()
    {
        bool touched = false;
        foreach (var touch in PlayerTouches.In(Runtime, isPlayerOne, TouchPhase.Began))
        {
            if (PlayerTouches.IsOverInterface(Runtime, touch)) continue;
            touched = true;
            touchPos = PlayerTouches.WorldPoint(Runtime, touch);
            canSpawnCharacter = false;
            var hit = Runtime.Physics.OverlapPoint(touchPos, 1 << TDSinglePath.PathLayer);
            var lane = hit?.GetComponent<TDSinglePath>();
            if (lane == null) continue;
            selectedPathCollider = hit;
            TryChoose(lane);
            break;
        }
        if (touched && !canSpawnCharacter && selectedPath != null) DeactivateSelectedPath();
    }

    private void TryChoose(TDSinglePath lane)
    {
        if (lane.EntryAreaHasUnits(isPlayerOne))
        {
            Runtime.Log.Info(BlockedLaneLog);
            lane.ShakeMarker(isPlayerOne);
            return;
        }
        Manager?.tutorial?.DeactivateTutorial(isPlayerOne);
        canSpawnCharacter = true;
        ActivateSelectedPath(lane);
    }

    /// <summary>The lane is chosen: a click, and this side's markers show it.</summary>
    public void ActivateSelectedPath(TDSinglePath lane)
    {
        SoundManager.Instance?.PlaySound(SoundTypes.TDPathSelect);
        selectedPath = lane;
        var manager = Manager;
        if (manager == null) return;
        foreach (var path in manager.paths) path.ShowMarker(isPlayerOne, path == lane, manager.SideColor(isPlayerOne));
    }

    /// <summary>No lane is chosen: this side's markers all show the unchosen state.</summary>
    public void DeactivateSelectedPath()
    {
        selectedPath = null;
        var manager = Manager;
        if (manager == null) return;
        foreach (var path in manager.paths) path.ShowMarker(isPlayerOne, false, manager.SideColor(isPlayerOne));
    }

    /// <summary>The side's next unit is ready: it enters as soon as a lane is chosen.</summary>
    public void StartSpawn()
    {
        StopRoutine(_spawn);
        _spawn = StartRoutine(SpawnMonster());
    }

    /// <summary>
    /// Tests the chosen lane's entry area once more, waits until the unit is ready and a free lane is chosen, then the
    /// unit enters there and the side's next gauge starts. Nothing enters once the match is over.
    /// </summary>
    public IEnumerator<object?> SpawnMonster()
    {
        if (selectedPath != null && selectedPath.EntryAreaHasUnits(isPlayerOne))
        {
            canSpawnCharacter = false;
            DeactivateSelectedPath();
        }
        while (!(IsReady && canSpawnCharacter && selectedPath != null))
        {
            if (Manager?.isGameEnd ?? true) yield break;
            yield return null;
        }
        var manager = Manager;
        if (manager == null || manager.isGameEnd) yield break;
        Enter(manager, selectedPath);
    }

    private bool IsReady => Manager is { } m && (isPlayerOne ? m.isNewCharacterReadyForPlayer1 : m.isNewCharacterReadyForPlayer2);

    private void Enter(TDGameManager manager, TDSinglePath lane)
    {
        var kind = isPlayerOne ? manager.selectedCharacterForPlayer1 : manager.selectedCharacterForPlayer2;
        if (kind != null)
        {
            var go = kind.Prefab.Instantiate(Runtime, lane.Transform);
            go.Transform.LocalPosition = lane.StartPoint(isPlayerOne) + new Vector3(0, 0, 0.5f);
            go.Transform.LocalRotation = Quaternion.Identity;
            go.GetComponent<TDCharacter>()?.Init(isPlayerOne, lane);
            createdChar = go;
        }
        if (isPlayerOne) manager.isNewCharacterReadyForPlayer1 = false; else manager.isNewCharacterReadyForPlayer2 = false;
        canSpawnCharacter = false;
        DeactivateSelectedPath();
        if (isPlayerOne) manager.SelectNewCharacterForPlayer1(); else manager.SelectNewCharacterForPlayer2();
    }

    /// <summary>
    /// The bot's choice: player 1's pending lane if there is one, else a random lane; while that lane's entry area is
    /// taken it looks again every half second. It tests the lane at the moment it commits to it, waits while the match
    /// is paused and stops when the match ends.
    /// </summary>
    public IEnumerator<object?> BotControl()
    {
        yield return null;
        var lane = BotLane(requireFree: false);
        while (true)
        {
            while (IsPaused) yield return null;
            var manager = Manager;
            if (manager == null || manager.isGameEnd) { botCoroutine = null; yield break; }
            if (lane != null && !lane.EntryAreaHasUnits(false)) break;
            yield return Wait.Seconds(botRetrySeconds);
            lane = BotLane(requireFree: true);
        }
        canSpawnCharacter = true;
        ActivateSelectedPath(lane!);
        botCoroutine = null;
    }

    /// <summary>Player 1's chosen lane (when <paramref name="requireFree"/>, only if its right end is free), else a random lane.</summary>
    private TDSinglePath? BotLane(bool requireFree)
    {
        var manager = Manager;
        if (manager == null || manager.paths.Count == 0) return null;
        var player1Lane = manager.player1?.selectedPath;
        if (player1Lane != null && (!requireFree || !player1Lane.EntryAreaHasUnits(false))) return player1Lane;
        return manager.paths[Runtime.Random.Range(0, manager.paths.Count)];
    }

    /// <summary>The match is over: the side's pending entry and the bot's search stop.</summary>
    public void StopActing()
    {
        StopRoutine(_spawn);
        _spawn = null;
        StopRoutine(botCoroutine);
        botCoroutine = null;
    }
}
