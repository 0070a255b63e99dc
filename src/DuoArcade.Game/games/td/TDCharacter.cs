using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.TD;

/// <summary>
/// A unit walking its lane. Units of one side that touch form a column (<see cref="currentTrain"/>, front unit
/// first, one list shared by every member) whose push, kept on the front unit, is the sum of its members' own; when
/// two enemy columns meet the stronger walks on and pushes the weaker back, equal ones stand. A unit walking into
/// the enemy base takes its damage off the enemy's life; one pushed back into its own base gives the enemy that
/// life back.
/// </summary>
public sealed class TDCharacter : Component
{
    public const string UnitTag = "TDCharacter";

    /// <summary>Frames per second the walking speed is given for: <see cref="speed"/> is lane units per frame at this rate.</summary>
    public const float FramesPerSecond = 60f;

    public bool isBelongToPlayerOne;
    public TDSinglePath? relatedPath;
    public BoxCollider2D? characterCol;
    public TDPlayerController? relatedPlayerController;
    public List<TDCharacter> currentTrain = new();
    public TDCharacter? collidedOpponent;
    public int damage = 10;
    public TDMoveDirection currentMoveDirection = TDMoveDirection.Forward;
    public float speed = 0.02f;
    public int singlePushForce = 1;
    public int totalPushForce = 1;
    public TDCharacter? currentCollidedCharacter;
    public bool isControlAllowed;
    public bool isLinkedToOther;

    /// <summary>The unit's picture, in its side's colour.</summary>
    public SpriteRenderer? picture;

    /// <summary>The kind the unit was made from (its pictures).</summary>
    public TDCharacterKind? kind;

    private bool _reachedTarget;

    private static TDGameManager? Manager => TDGameManager.Instance;

    /// <summary>The unit at the head of this unit's column.</summary>
    public TDCharacter Front => currentTrain.Count > 0 ? currentTrain[0] : this;

    /// <summary>Still on the field (not yet walked into a base).</summary>
    public bool IsOnField => !_reachedTarget && GameObject.IsAlive;

    protected override void Awake()
    {
        characterCol ??= GetComponent<BoxCollider2D>();
    }

    /// <summary>Enters the unit for its side in its lane: named, coloured, a column of its own, at entry scale.</summary>
    public void Init(bool isPlayerOne, TDSinglePath path)
    {
        GameObject.Name = (isPlayerOne ? "PlayerOne" : "PlayerTwo") + Runtime.Random.Range(0, 1000);
        if (picture != null)
        {
            if (kind != null) picture.Sprite = kind.Picture(isPlayerOne);
            picture.FlipX = !isPlayerOne;
        }
        currentTrain = new List<TDCharacter> { this };
        // A column's push lives on its front unit; a lone unit pushes with its own.
        totalPushForce = singlePushForce;
        Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        relatedPath = path;
        isBelongToPlayerOne = isPlayerOne;
        var manager = Manager;
        relatedPlayerController = isPlayerOne ? manager?.player1 : manager?.player2;
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || _reachedTarget || (GameManager.Instance?.isGamePaused ?? false)) return;
        Walk(Time.DeltaTime * FramesPerSecond);
    }

    /// <summary>
    /// One step of <paramref name="frames"/> frames' worth of walking along the lane, then the base test. The step follows
    /// game time, so the pace is the same at any frame rate and nothing moves while time stands still.
    /// </summary>
    public void Walk(float frames)
    {
        if (relatedPath == null || currentMoveDirection == TDMoveDirection.Stopped) return;
        float direction = WorldDirection;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = p.X + direction * speed * frames };
        float x = Transform.LocalPosition.X;
        if ((direction > 0 && x > relatedPath.BaseLine(false)) || (direction < 0 && x < relatedPath.BaseLine(true)))
            CharacterReachedTarget();
    }

    /// <summary>+1 when walking toward +x, −1 toward −x, 0 when standing.</summary>
    public float WorldDirection => currentMoveDirection switch
    {
        TDMoveDirection.Forward => isBelongToPlayerOne ? 1f : -1f,
        TDMoveDirection.Backwards => isBelongToPlayerOne ? -1f : 1f,
        _ => 0f,
    };

    /// <summary>
    /// The unit walked into a base: forward into the enemy's, it takes its damage off the enemy's life; pushed back
    /// into its own, it gives the enemy that life back. Then it leaves its column and the field. Once the match is over
    /// no life changes any more.
    /// </summary>
    public void CharacterReachedTarget()
    {
        if (_reachedTarget) return;
        _reachedTarget = true;
        var manager = Manager;
        if (manager != null && !manager.isGameEnd)
        {
            var enemy = isBelongToPlayerOne ? manager.player2 : manager.player1;
            if (currentMoveDirection != TDMoveDirection.Backwards)
            {
                SoundManager.Instance?.PlaySound(SoundTypes.TDDecreaseLife);
                manager.BaseHit(!isBelongToPlayerOne, Transform.Position);
                enemy?.relatedStatusElements?.PlayerGetHit(damage);
            }
            else
            {
                enemy?.relatedStatusElements?.PlayerGetHit(-damage);
            }
        }
        LeaveColumn();
        Runtime.Destroy(GameObject);
    }

    /// <summary>The unit leaves its column: the column's push (on whichever unit is then its front) loses the unit's own.</summary>
    private void LeaveColumn()
    {
        var column = currentTrain;
        column.Remove(this);
        if (column.Count > 0) column[0].totalPushForce = PushOf(column);
        currentTrain = new List<TDCharacter> { this };
        totalPushForce = singlePushForce;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var manager = Manager;
        if (isLinkedToOther || _reachedTarget || manager == null || manager.isGameEnd || other.Tag != UnitTag) return;
        var unit = other.GetComponent<TDCharacter>();
        if (unit == null || unit == this || !unit.IsOnField || unit.relatedPath != relatedPath) return;
        isControlAllowed = false;
        currentCollidedCharacter = unit;
        if (unit.isBelongToPlayerOne != isBelongToPlayerOne) MeetEnemy(unit);
        else if (IsAhead(unit) && !unit.currentTrain.Contains(this)) JoinColumn(unit);
    }

    /// <summary>Whether a teammate stands further toward the enemy base than this unit.</summary>
    private bool IsAhead(TDCharacter teammate)
    {
        float dx = teammate.Transform.LocalPosition.X - Transform.LocalPosition.X;
        return isBelongToPlayerOne ? dx > 0 : dx < 0;
    }

    /// <summary>
    /// Two enemy columns meet: both fronts remember each other (so the one that did not react still knows its
    /// opponent when a teammate joins it later), then the two pushes decide who walks.
    /// </summary>
    private void MeetEnemy(TDCharacter enemy)
    {
        isLinkedToOther = true;
        collidedOpponent = enemy;
        var ownFront = Front;
        var enemyFront = enemy.Front;
        ownFront.collidedOpponent = enemy;
        enemyFront.collidedOpponent = this;
        Push(ownFront, enemyFront);
    }

    /// <summary>
    /// The unit, with any teammates that had joined it, joins the column ahead: the column's push grows by theirs, and
    /// its front measures itself again against the enemy it touches. A column touching no enemy walks on.
    /// </summary>
    private void JoinColumn(TDCharacter teammate)
    {
        isControlAllowed = true;
        isLinkedToOther = true;
        var column = teammate.currentTrain;
        var joining = currentTrain;
        foreach (var member in joining)
        {
            if (column.Contains(member)) continue;
            column.Add(member);
            member.currentTrain = column;
        }
        var front = column[0];
        front.totalPushForce = PushOf(column);
        var enemy = front.collidedOpponent;
        if (enemy != null && enemy.IsOnField) Push(front, enemy.Front);
        else SetDirection(column, TDMoveDirection.Forward);
    }

    /// <summary>The stronger column walks on and the weaker is pushed back; equal ones stand.</summary>
    private static void Push(TDCharacter front, TDCharacter enemyFront)
    {
        int f = front.totalPushForce, g = enemyFront.totalPushForce;
        var own = f < g ? TDMoveDirection.Backwards : f > g ? TDMoveDirection.Forward : TDMoveDirection.Stopped;
        var theirs = f < g ? TDMoveDirection.Forward : f > g ? TDMoveDirection.Backwards : TDMoveDirection.Stopped;
        SetDirection(front.currentTrain, own);
        SetDirection(enemyFront.currentTrain, theirs);
    }

    private static void SetDirection(List<TDCharacter> column, TDMoveDirection direction)
    {
        foreach (var unit in column) unit.currentMoveDirection = direction;
    }

    /// <summary>The sum of the members' own pushes.</summary>
    public static int PushOf(List<TDCharacter> column)
    {
        int sum = 0;
        foreach (var unit in column) sum += unit.singlePushForce;
        return sum;
    }
}
