using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>
/// The block supply: every half second while the match runs, a new block of a random kind drops from the supply
/// point whenever the spot under it is clear. Also the bars on the board, of which mirrored pairs can be hidden.
/// </summary>
public sealed class SeesawEnvironmentManager : Component
{
    public Template[] blocks = Array.Empty<Template>();
    public Transform? spawnPoint;
    public Transform? overlapPointForNewBlocks;
    public Transform? blocksParent;
    [OptionalReference] public GameObject? lastSpawnedBlock;
    public int initialBlockCount = 10;
    [OptionalReference] public Engine.Physics.Collider2D? overlappedCollider;
    public Transform? leftBarsParent;
    public Transform? rightBarsParent;
    public List<int> barToHide = new();
    public int randomNewBarToHide;

    public static readonly Vector2 SpotSize = new(0.5f, 0.5f);

    public void StartSupply() => StartRoutine(CheckForRequiredNewBlocks());

    public IEnumerator<object?> CheckForRequiredNewBlocks()
    {
        DeleteDummyblocks();
        while (true)
        {
            var manager = SeesawGameManager.Instance;
            if (manager != null && manager.isGameEnd) yield break;
            if (SpotIsClear()) yield return StartRoutine(SpawnBlock());
            yield return Wait.Seconds(0.5f);
        }
    }

    private bool SpotIsClear()
    {
        if (overlapPointForNewBlocks == null) return false;
        var p = overlapPointForNewBlocks.Position;
        overlappedCollider = Runtime.Physics.OverlapBox(new Vector2(p.X, p.Y), SpotSize, 0f, 1 << SeesawScene.BlockLayer, includeTriggers: false);
        return overlappedCollider == null;
    }

    public IEnumerator<object?> SpawnBlock()
    {
        var template = GetRandomBlock();
        if (template != null && spawnPoint != null)
            lastSpawnedBlock = template.Instantiate(Runtime, spawnPoint.Position, Quaternion.Identity, blocksParent);
        yield return Wait.Seconds(0.5f);
    }

    public Template? GetRandomBlock() => blocks.Length == 0 ? null : blocks[Runtime.Random.Range(0, blocks.Length)];

    /// <summary>The placeholder blocks of the scene go, last first.</summary>
    public void DeleteDummyblocks()
    {
        if (blocksParent == null) return;
        for (int i = blocksParent.ChildCount - 1; i >= 0; i--) Runtime.Destroy(blocksParent.GetChild(i).GameObject);
    }

    /// <summary>Every bar shows again, then one to three mirrored pairs of bars (drawn at random) are hidden.</summary>
    public void ReceiveNewBarOrder()
    {
        if (leftBarsParent == null || rightBarsParent == null) return;
        barToHide.Clear();
        for (int i = 0; i < leftBarsParent.ChildCount; i++) leftBarsParent.GetChild(i).GameObject.SetActive(true);
        for (int i = 0; i < rightBarsParent.ChildCount; i++) rightBarsParent.GetChild(i).GameObject.SetActive(true);
        int count = Math.Min(leftBarsParent.ChildCount, rightBarsParent.ChildCount);
        if (count == 0) return;
        for (int i = 0; i < 3; i++)
        {
            randomNewBarToHide = Runtime.Random.Range(0, count);
            if (barToHide.Contains(randomNewBarToHide)) continue;
            barToHide.Add(randomNewBarToHide);
            leftBarsParent.GetChild(randomNewBarToHide).GameObject.SetActive(false);
            rightBarsParent.GetChild(randomNewBarToHide).GameObject.SetActive(false);
        }
    }
}
