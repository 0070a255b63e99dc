using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>
/// A weighted block: its size and mass follow its weight class and weight; it drops straight down for its first
/// 1.5 s, then moves freely, and it is removed within a second of leaving the field.
/// </summary>
public sealed class SeesawBlock : Component
{
    public enum Type
    {
        Small = 0,
        Medium = 1,
        Big = 2,
    }

    public Type blockType;
    [OptionalReference] public Rigidbody2D? blockRB;
    [OptionalReference] public BoxCollider2D? blockCol;
    public float blockWeight = 1f;

    /// <summary>What the block shows: its weight followed by "KG" (drawn into its picture).</summary>
    public string weightText = "";
    public float initialScale = 0.5f;
    public float initialBlockMass = 3f;

    public const float StartupFreezeSeconds = 1.5f;

    protected override void Awake() => InitBlock();

    protected override void Start()
    {
        StartRoutine(LimitConstaintsOnStartup());
        StartRoutine(CheckIfOutsideGameArea());
    }

    public static float SizeFactor(Type type) => type switch
    {
        Type.Small => 0.75f,
        Type.Big => 1.25f,
        _ => 1f,
    };

    /// <summary>The weight followed directly by "KG".</summary>
    public static string WeightLabel(float weight) => $"{weight:0.##}KG";

    public void InitBlock()
    {
        blockRB ??= GetComponent<Rigidbody2D>();
        blockCol ??= GetComponent<BoxCollider2D>();
        weightText = WeightLabel(blockWeight);
        if (blockRB != null)
        {
            blockRB.GravityScale = 2f;
            blockRB.Mass = initialBlockMass * blockWeight;
        }
        float s = initialScale * SizeFactor(blockType);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>A new block drops straight down: no sideways movement for its first 1.5 s.</summary>
    public IEnumerator<object?> LimitConstaintsOnStartup()
    {
        if (blockRB != null) blockRB.Constraints = RigidbodyConstraints2D.FreezePositionX;
        yield return Wait.Seconds(StartupFreezeSeconds);
        if (blockRB != null) blockRB.Constraints = RigidbodyConstraints2D.None;
    }

    /// <summary>Every second: a block beyond the sides or below the bottom of the field is removed.</summary>
    public IEnumerator<object?> CheckIfOutsideGameArea()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            var r = GameResources.Instance;
            if (r == null) continue;
            var p = Transform.Position;
            if (p.X < r.screenLeftPoint - 1f || p.X > r.screenRightPoint + 1f || p.Y < r.screenBottomPoint - 1f)
            {
                Runtime.Destroy(GameObject);
                yield break;
            }
        }
    }
}
