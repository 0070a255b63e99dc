using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.TD;

/// <summary>
/// The Tower defence match: lanes between two bases, one shared queue of unit kinds read by both sides with their
/// own cursor, a gauge per side that readies the next unit, and a life of 50 per side; a side whose life reaches 0
/// loses. There is no countdown and no score.
/// </summary>
public sealed class TDGameManager : MatchController<TDGameManager, TDInGameUIManager>
{
    /// <summary>How many unit kinds are drawn into the queue at a time.</summary>
    public const int QueueBatch = 50;

    public TDPlayerController? player1;
    public TDPlayerController? player2;
    public TDTutorial? tutorial;
    public List<TDCharacterKind> characters = new();
    public List<TDSinglePath> paths = new();
    public Color player1Color = Match.Palette.Player1;
    public Color player2Color = Match.Palette.Player2;
    public GameObject? gameElements;
    public bool isTurnActive = true;
    public List<int> charactersInRound = new();
    public TDCharacterKind? selectedCharacterForPlayer1;
    public TDCharacterKind? selectedCharacterForPlayer2;
    public bool isNewCharacterReadyForPlayer1;
    public bool isNewCharacterReadyForPlayer2;
    public int player1CurCharacter;
    public int player2CurCharacter;
    public float coolDownForNewcharacter = 1f;

    /// <summary>Sparks thrown where a unit walks into a base, in the attacker's colour.</summary>
    public ParticleEmitter? baseHitBurst;

    protected override MatchStart PlayStart => MatchStart.Turn;

    public override void Init()
    {
        ReadPlayerMode();
        charactersInRound.Clear();
        InitGameElementsScale();
        isTurnActive = false;
        isGameEnd = false;
        player1Score = player2Score = 0;
        StartGame();
    }

    /// <summary>A narrower screen than 16:9 gets a smaller field, so both bases stay on screen.</summary>
    public void InitGameElementsScale()
    {
        var r = GameResources.Instance;
        if (gameElements == null || r == null || r.screenResolutionMulitplier <= 0f) return;
        gameElements.Transform.LocalScale /= r.screenResolutionMulitplier;
    }

    public void StartGame()
    {
        isTurnActive = true;
        tutorial?.ActivateTutorial(true);
        if (!isPlayingWithBots) tutorial?.ActivateTutorial(false);
        DeclareCharactersInRound();
        SelectNewCharacterForPlayer1();
        SelectNewCharacterForPlayer2();
    }

    /// <summary>A fresh queue of <see cref="QueueBatch"/> unit kinds drawn at random.</summary>
    public void DeclareCharactersInRound()
    {
        charactersInRound.Clear();
        AddNewCharactersForRound();
    }

    public void AddNewCharactersForRound()
    {
        if (characters.Count == 0) return;
        for (int i = 0; i < QueueBatch; i++) charactersInRound.Add(Runtime.Random.Range(0, characters.Count));
    }

    public void SelectNewCharacterForPlayer1() => SelectNewCharacter(true);

    public void SelectNewCharacterForPlayer2() => SelectNewCharacter(false);

    /// <summary>The side's next unit is the queue's entry at its cursor; the queue grows when a cursor reaches its end.</summary>
    private void SelectNewCharacter(bool isPlayerOne)
    {
        if (isGameEnd || characters.Count == 0) return;
        if (charactersInRound.Count == 0) AddNewCharactersForRound();
        int cursor = isPlayerOne ? player1CurCharacter : player2CurCharacter;
        var kind = characters[charactersInRound[cursor]];
        cursor++;
        if (cursor >= charactersInRound.Count) AddNewCharactersForRound();
        if (isPlayerOne)
        {
            isNewCharacterReadyForPlayer1 = false;
            selectedCharacterForPlayer1 = kind;
            player1CurCharacter = cursor;
            inGameUIManager?.ActivateNewCharacterForPlayer1(kind);
        }
        else
        {
            isNewCharacterReadyForPlayer2 = false;
            selectedCharacterForPlayer2 = kind;
            player2CurCharacter = cursor;
            inGameUIManager?.ActivateNewCharacterForPlayer2(kind);
        }
    }

    /// <summary>The gauge filled: the side's unit is ready and enters once a lane is chosen.</summary>
    public void CharacterReady(bool isPlayerOne)
    {
        if (isGameEnd) return;
        if (isPlayerOne) isNewCharacterReadyForPlayer1 = true; else isNewCharacterReadyForPlayer2 = true;
        (isPlayerOne ? player1 : player2)?.StartSpawn();
    }

    public Color SideColor(bool isPlayerOne) => isPlayerOne ? player1Color : player2Color;

    /// <summary>A burst where a unit walked into the base of <paramref name="defenderIsPlayerOne"/>'s side.</summary>
    public void BaseHit(bool defenderIsPlayerOne, Vector3 at)
    {
        if (baseHitBurst == null) return;
        baseHitBurst.Transform.Position = new Vector3(at.X, at.Y, 0);
        baseHitBurst.EmitDirection = defenderIsPlayerOne ? 180f : 0f;
        baseHitBurst.StartColor = SideColor(!defenderIsPlayerOne);
        baseHitBurst.Emit(18);
    }

    /// <summary>The match is over: no lane is chosen any more, no unit enters and the gauges stop; units stand where they are.</summary>
    protected override void OnGameEnded()
    {
        isTurnActive = false;
        player1?.StopActing();
        player2?.StopActing();
        inGameUIManager?.StopGauges();
    }
}
