using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.Drift;

/// <summary>
/// The drifting background decoration: two layers of pictures (layer 0 nearer and quicker, layer 1 farther and
/// slower) that cross the screen on the wind. Some are spread over the screen at the start, then one at a time
/// enters from the side the layer drifts from. Nothing in the match depends on it.
/// </summary>
public sealed class EnvironmentManager : Component
{
    public List<Template> distance0Objects = new();
    public List<Template> distance1Objects = new();
    public EnvironmentMoveDirection distance0ObjectsMoveDirection = EnvironmentMoveDirection.Right;
    public EnvironmentMoveDirection distance1ObjectsMoveDirection = EnvironmentMoveDirection.Right;
    public Transform? distance0ObjectsParent;
    public Transform? distance1ObjectsParent;
    public int distance0FirstSpawnCount = 5;
    public int distance1FirstSpawnCount = 5;
    public float distance0ObjectsAverageSpeed = 0.8f;
    public float distance1ObjectsAverageSpeed = 0.45f;
    public float distance0ObjectsAverageAlpha = 0.9f;
    public float distance1ObjectsAverageAlpha = 0.8f;
    public int distance0ObjectsCount;
    public int distance1ObjectsCount;
    public GameObject? createdDistance0Object;
    public GameObject? createdDistance1Object;

    private const float Distance0Depth = 20f;
    private const float Distance1Depth = 30f;

    protected override void Start() => Init();

    public void Init()
    {
        distance0ObjectsCount = distance0Objects.Count;
        distance1ObjectsCount = distance1Objects.Count;
        if (distance0ObjectsCount > 0) StartRoutine(SpawnDistance0Objects());
        if (distance1ObjectsCount > 0) StartRoutine(SpawnDistance1Objects());
    }

    public IEnumerator<object?> SpawnDistance0Objects()
    {
        for (int i = 0; i < distance0FirstSpawnCount; i++) createdDistance0Object = Spawn(0, isFirst: true);
        while (true)
        {
            createdDistance0Object = Spawn(0, isFirst: false);
            yield return Wait.Seconds(Runtime.Random.Range(3f, 6f));
        }
    }

    public IEnumerator<object?> SpawnDistance1Objects()
    {
        for (int i = 0; i < distance1FirstSpawnCount; i++) createdDistance1Object = Spawn(1, isFirst: true);
        while (true)
        {
            createdDistance1Object = Spawn(1, isFirst: false);
            yield return Wait.Seconds(Runtime.Random.Range(5f, 10f));
        }
    }

    /// <summary>One picture of a layer: anywhere on the screen at the start, else just off the side it comes from.</summary>
    private GameObject? Spawn(int layer, bool isFirst)
    {
        var r = GameResources.Instance;
        var templates = layer == 0 ? distance0Objects : distance1Objects;
        if (r == null || templates.Count == 0) return null;
        var direction = layer == 0 ? distance0ObjectsMoveDirection : distance1ObjectsMoveDirection;
        float x = isFirst
            ? Runtime.Random.Range(r.screenLeftPoint, r.screenRightPoint)
            : r.screenRightPoint * (direction == EnvironmentMoveDirection.Right ? -1.5f : 1.5f);
        float y = Runtime.Random.Range(r.screenBottomPoint, r.screenTopPoint);
        var parent = layer == 0 ? distance0ObjectsParent : distance1ObjectsParent;
        var go = templates[Runtime.Random.Range(0, templates.Count)].Instantiate(Runtime, parent);
        go.Transform.LocalPosition = new Vector3(x, y, layer == 0 ? Distance0Depth : Distance1Depth);
        var single = go.GetComponent<SingleEnvironment>() ?? go.AddComponent<SingleEnvironment>();
        single.Init(direction,
            layer == 0 ? distance0ObjectsAverageSpeed : distance1ObjectsAverageSpeed,
            layer == 0 ? distance0ObjectsAverageAlpha : distance1ObjectsAverageAlpha,
            isFirst);
        return go;
    }
}
