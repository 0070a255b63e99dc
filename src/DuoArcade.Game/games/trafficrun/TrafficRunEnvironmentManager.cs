using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.TrafficRun;

/// <summary>
/// The endless band of lanes and the scrolling view. Lanes sit in slots of <see cref="singlePathWidth"/> from
/// <see cref="startingPoint"/>; a lane well off the left edge is taken back and new lanes are placed at the right end.
/// Lanes (and their vehicles) are kept for reuse, so an endless match holds the same objects throughout.
/// </summary>
public sealed class TrafficRunEnvironmentManager : Component
{
    public Transform? roadsParent;
    public Transform? sidewaysParent;
    public List<Template> roadPrefabs = new();
    public List<Template> sidewalkPrefabs = new();
    public float cameraMoveSpeed = 0.015f;
    public float cameraMoveTresholdWithTime;
    public TrafficRunSinglePath? lastSpawnedPath;
    public int lastSpawnedPathOrder;
    public float singlePathWidth = 1.5f;
    public float startingPoint;
    public int pathCountForScreenWidth;
    public int currentConsecutiveRoads;

    /// <summary>The view catches up this fast while a runner is more than <see cref="leaderLead"/> ahead of its centre.</summary>
    public float catchUpStep = 0.1f;
    public float leaderLead = 2f;

    /// <summary>The scroll steps are per frame of this length: a faster display scrolls no faster.</summary>
    public const float StepSeconds = 1f / 60f;

    /// <summary>How many lane slots the band holds, as many as it was given at the start.</summary>
    public int bandSlots;

    private readonly List<TrafficRunSinglePath> _placed = new();
    private readonly List<Stack<TrafficRunSinglePath>> _freeRoads = new();
    private readonly List<Stack<TrafficRunSinglePath>> _freeSidewalks = new();
    private readonly Dictionary<Template, Stack<TrafficRunVehicle>> _freeVehicles = new();
    private int _placedSlots;

    private TrafficRunGameManager? Manager => TrafficRunGameManager.Instance;

    /// <summary>Lanes on the band now.</summary>
    public IReadOnlyList<TrafficRunSinglePath> PlacedPaths => _placed;

    /// <summary>Every lane object made so far, on the band or kept for reuse.</summary>
    public int LanesMade { get; private set; }

    /// <summary>Every vehicle object made so far, driving or kept for reuse.</summary>
    public int VehiclesMade { get; private set; }

    protected override void Awake()
    {
        DeleteDummyRoads();
        DeleteDummtSideWays();
    }

    public void DeleteDummyRoads() => DeleteChildren(roadsParent);

    public void DeleteDummtSideWays() => DeleteChildren(sidewaysParent);

    private void DeleteChildren(Transform? parent)
    {
        if (parent == null) return;
        foreach (var child in parent.Children.ToList()) Runtime.Destroy(child.GameObject);
    }

    public float SinglePathWidth() => singlePathWidth;

    /// <summary>The lanes of the start: as many calls of <see cref="SpawnNewPath"/> as 1.75 views of lanes.</summary>
    public void InitFirstEnvironmnet()
    {
        startingPoint = 0f;
        float screenWidth = GameResources.Instance?.screenWidth ?? 17.78f;
        pathCountForScreenWidth = (int)(screenWidth / singlePathWidth * 1.75f);
        for (int i = 0; i < pathCountForScreenWidth; i++) SpawnNewPath();
        bandSlots = _placedSlots;
    }

    /// <summary>A sidewalk, or one or three roads; never more than four road slots before a sidewalk.</summary>
    public void SpawnNewPath()
    {
        int a = Runtime.Random.Range(0, 3);
        if (a == 2 || currentConsecutiveRoads >= 4)
        {
            currentConsecutiveRoads = 0;
            Place(GetRandomSidewalk(), false);
            return;
        }
        int roads = Runtime.Random.Range(0, 2) == 1 ? 3 : 1;
        for (int i = 0; i < roads; i++)
        {
            var road = Place(GetRandomRoad(), true);
            if (road != null) currentConsecutiveRoads += road.width;
        }
    }

    public int GetRandomRoad() => roadPrefabs.Count == 0 ? -1 : Runtime.Random.Range(0, roadPrefabs.Count);

    public int GetRandomSidewalk() => sidewalkPrefabs.Count == 0 ? -1 : Runtime.Random.Range(0, sidewalkPrefabs.Count);

    /// <summary>
    /// A lane left the view: it is taken back, and new lanes fill the band up to its length again. (A group of three
    /// roads placed for one lane gone would make the band grow without end.)
    /// </summary>
    public void PathDepreciated(TrafficRunSinglePath path)
    {
        if (!_placed.Remove(path)) return;
        _placedSlots -= path.width;
        path.Recycle();
        (path.isRoad ? _freeRoads : _freeSidewalks)[path.templateIndex].Push(path);
        while (_placedSlots < bandSlots) SpawnNewPath();
    }

    /// <summary>Puts a lane of the template into the next slot, reusing a kept one of the same template.</summary>
    private TrafficRunSinglePath? Place(int templateIndex, bool isRoad)
    {
        var templates = isRoad ? roadPrefabs : sidewalkPrefabs;
        if (templateIndex < 0) return null;
        var path = Take(isRoad ? _freeRoads : _freeSidewalks, templates, templateIndex, isRoad);
        if (path == null) return null;
        path.Place(new Vector3(startingPoint + singlePathWidth * lastSpawnedPathOrder, 0f, -0.1f));
        _placed.Add(path);
        _placedSlots += path.width;
        lastSpawnedPath = path;
        lastSpawnedPathOrder += path.width;
        return path;
    }

    private TrafficRunSinglePath? Take(List<Stack<TrafficRunSinglePath>> free, List<Template> templates, int index, bool isRoad)
    {
        while (free.Count < templates.Count) free.Add(new Stack<TrafficRunSinglePath>());
        if (free[index].Count > 0) return free[index].Pop();
        var go = templates[index].Instantiate(Runtime, isRoad ? roadsParent : sidewaysParent);
        var path = go.GetComponent<TrafficRunSinglePath>();
        if (path == null)
        {
            Runtime.Log.Error($"TrafficRun: lane template {templates[index].Name} has no TrafficRunSinglePath");
            Runtime.Destroy(go);
            return null;
        }
        LanesMade++;
        path.templateIndex = index;
        path.isRoad = isRoad;
        return path;
    }

    /// <summary>A vehicle of the template for <paramref name="lane"/>: a kept one if there is one (any lane's), else a new one.</summary>
    public TrafficRunVehicle? TakeVehicle(Template template, TrafficRunSinglePath lane)
    {
        TrafficRunVehicle? vehicle = null;
        if (_freeVehicles.TryGetValue(template, out var free) && free.Count > 0) vehicle = free.Pop();
        if (vehicle == null)
        {
            var go = template.Instantiate(Runtime, lane.Transform);
            vehicle = go.GetComponent<TrafficRunVehicle>();
            if (vehicle == null)
            {
                Runtime.Log.Error($"TrafficRun: vehicle template {template.Name} has no TrafficRunVehicle");
                Runtime.Destroy(go);
                return null;
            }
            VehiclesMade++;
            vehicle.template = template;
        }
        else
        {
            vehicle.Transform.SetParent(lane.Transform, worldPositionStays: false);
        }
        vehicle.lane = lane;
        return vehicle;
    }

    /// <summary>A vehicle off the road: stopped, hidden and kept for any lane.</summary>
    public void ParkVehicle(TrafficRunVehicle vehicle)
    {
        vehicle.Stop();
        vehicle.GameObject.SetActive(false);
        if (vehicle.template == null) return;
        if (!_freeVehicles.TryGetValue(vehicle.template, out var free)) _freeVehicles[vehicle.template] = free = new Stack<TrafficRunVehicle>();
        free.Push(vehicle);
    }

    /// <summary>The view's x: the main camera's.</summary>
    public float ViewX => Manager?.mainCam?.Transform.Position.X ?? 0f;

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || !manager.IsRunning || manager.mainCam == null) return;
        float step = ScrollStep(Time.DeltaTime, LeaderIsAhead(manager));
        var p = manager.mainCam.Transform.Position;
        manager.mainCam.Transform.Position = p with { X = p.X + step };
    }

    private bool LeaderIsAhead(TrafficRunGameManager manager)
    {
        float x = ViewX + leaderLead;
        return (manager.player1 != null && manager.player1.Transform.Position.X > x)
            || (manager.player2 != null && manager.player2.Transform.Position.X > x);
    }

    /// <summary>
    /// How far the view moves in <paramref name="deltaTime"/> seconds: the catch-up step while a runner is well
    /// ahead, else the base step plus the extra step, which grows with time up to 0.027 (steps per 1/60 s).
    /// </summary>
    public float ScrollStep(float deltaTime, bool leaderAhead)
    {
        float frames = deltaTime / StepSeconds;
        if (leaderAhead) return catchUpStep * frames;
        if (cameraMoveTresholdWithTime < 0.02f) cameraMoveTresholdWithTime += deltaTime / 1000f;
        else if (cameraMoveTresholdWithTime < 0.027f) cameraMoveTresholdWithTime += deltaTime / 2500f;
        return (cameraMoveSpeed + cameraMoveTresholdWithTime) * frames;
    }
}
