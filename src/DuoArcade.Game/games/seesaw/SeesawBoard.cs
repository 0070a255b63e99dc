using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.UI;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>
/// The seesaw's balance. The board hangs on a hinge at its pivot; twice a second or so the blocks resting on each
/// half are weighed and the board turns, over one second, to −6.5° per kilogram of (right − left): the heavier side
/// goes down. The hinge's limits stop the board where its low end rests in the red zone, so a large difference lays
/// it there instead of turning it over.
/// </summary>
public sealed class SeesawBoard : Component
{
    public const float DegreesPerKilogram = -6.5f;
    public const float TurnSeconds = 1f;

    public Rigidbody2D? seesaw;
    public HingeJoint2D? hinge;
    public Transform? leftSideCollider;
    public Transform? rightSideCollider;

    /// <summary>The size of each side area in the board's own axes.</summary>
    public Vector2 sideAreaSize = new(3.8f, 1.6f);
    public int blockCheckingContactFilter = 1 << SeesawScene.BlockLayer;
    public List<Collider2D> blocksOnSeesaw = new();
    public int leftSideBlockCount;
    public int rightSideBlockCount;
    public float leftSideBlockWeight;
    public float rightSideBlockWeight;
    public UILabel? leftSideWeightText;
    public UILabel? rightSideWeightText;
    public float weightDifference;

    /// <summary>The steepest tilt either way: the low end then rests in its red zone.</summary>
    public float maxTilt = 32f;

    /// <summary>How hard the hinge's motor may work to hold the board on its way.</summary>
    public float motorTorque = 200000f;

    private float _fromAngle;
    private float _targetAngle;
    private float _turnTime = TurnSeconds;

    /// <summary>The angle the board is turning to.</summary>
    public float TargetAngle => _targetAngle;

    /// <summary>The board's tilt now, degrees, counter-clockwise positive.</summary>
    public float Angle => seesaw?.Rotation ?? 0f;

    protected override void Awake()
    {
        if (seesaw != null) seesaw.Rotation = 0f;
        if (hinge == null) return;
        hinge.UseLimits = true;
        hinge.LowerAngle = -maxTilt;
        hinge.UpperAngle = maxTilt;
        hinge.UseMotor = true;
        hinge.MaxMotorTorque = motorTorque;
    }

    protected override void Start() => StartRoutine(CheckForBlocksOnSeesaw());

    /// <summary>The motor follows the turn in progress: it closes the gap to where the turn should be by now within a step or two.</summary>
    protected override void FixedUpdate()
    {
        if (hinge == null) return;
        float dt = Time.FixedDeltaTime;
        if (!(dt > 0f)) return;
        _turnTime = MathF.Min(TurnSeconds, _turnTime + dt);
        float t = _turnTime / TurnSeconds;
        float wanted = _fromAngle + (_targetAngle - _fromAngle) * (1f - (1f - t) * (1f - t));
        hinge.MotorSpeed = Math.Clamp((wanted - Angle) / (2f * dt), -360f, 360f);
    }

    public IEnumerator<object?> CheckForBlocksOnSeesaw()
    {
        ShowWeight(leftSideWeightText, 0f);
        ShowWeight(rightSideWeightText, 0f);
        yield return Wait.Seconds(0.1f);
        while (true)
        {
            CheckSideBlock(true);
            CheckSideBlock(false);
            yield return Wait.Seconds(0.5f);
            CompareWeightAndMoveSeesaw();
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>
    /// Weighs one side: every block over the side's area that lies more than 1 unit from the pivot and less than 1
    /// unit above the board (measured across the board, so that blocks resting on a raised half still weigh; only
    /// blocks still in the air do not) counts its weight, however many blocks the area holds.
    /// </summary>
    public void CheckSideBlock(bool isLeftSide)
    {
        var area = isLeftSide ? leftSideCollider : rightSideCollider;
        float weight = 0f;
        int count = 0;
        if (area != null)
        {
            var p = area.Position;
            Runtime.Physics.OverlapBoxAll(new Vector2(p.X, p.Y), sideAreaSize, blocksOnSeesaw, Angle, blockCheckingContactFilter, includeTriggers: false);
            count = blocksOnSeesaw.Count;
            foreach (var c in blocksOnSeesaw)
            {
                var block = c.GetComponent<SeesawBlock>();
                if (block == null || c.GameObject.IsDestroyed) continue;
                var b = block.Transform.Position;
                if (MathF.Abs(b.X) > 1f && HeightAboveBoard(new Vector2(b.X, b.Y)) < 1f) weight += block.blockWeight;
            }
        }
        if (isLeftSide)
        {
            leftSideBlockCount = count;
            leftSideBlockWeight = weight;
            ShowWeight(leftSideWeightText, weight);
        }
        else
        {
            rightSideBlockCount = count;
            rightSideBlockWeight = weight;
            ShowWeight(rightSideWeightText, weight);
        }
    }

    /// <summary>The board starts turning, over one second, to −6.5° per kilogram of difference, held within the hinge's limits.</summary>
    public void CompareWeightAndMoveSeesaw()
    {
        weightDifference = rightSideBlockWeight - leftSideBlockWeight;
        TurnTo(DegreesPerKilogram * weightDifference);
    }

    public void TurnTo(float angle)
    {
        _fromAngle = Angle;
        _targetAngle = Math.Clamp(angle, -maxTilt, maxTilt);
        _turnTime = 0f;
    }

    /// <summary>How far a point lies above the board's centre line, across the board.</summary>
    public float HeightAboveBoard(Vector2 point)
    {
        var pivot = seesaw?.Position ?? Vector2.Zero;
        var rel = point - pivot;
        float a = Angle * MathF.PI / 180f;
        return -rel.X * MathF.Sin(a) + rel.Y * MathF.Cos(a);
    }

    private static void ShowWeight(UILabel? label, float weight)
    {
        if (label != null) label.Text = $"{weight:0.##} Kg";
    }
}
