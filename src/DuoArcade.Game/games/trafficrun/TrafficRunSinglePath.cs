using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.TrafficRun;

/// <summary>
/// One lane of the band. A road sends vehicles between its two end points, one after another with a random gap,
/// but only while play runs; a sidewalk carries none. Each lane takes itself back once it is well off the left
/// edge of the view.
/// </summary>
public sealed class TrafficRunSinglePath : Component
{
    public Transform? startingPoint;
    public Transform? endingPoint;
    public List<Template> vehiclePrefabs = new();
    public bool isRoad;
    public int width = 1;
    public bool isReversed;
    public TrafficRunVehicle? lastVehicleSpawned;
    public float vehicleSpawnTreshold = 1f;

    /// <summary>Which template of its kind the lane was made from (its reuse pile).</summary>
    public int templateIndex;

    /// <summary>A vehicle this far (in y) from its start lets the next one go.</summary>
    public float spacing = 5f;

    private readonly List<TrafficRunVehicle> _driving = new();
    private Routine? _spawning;

    private static TrafficRunGameManager? Manager => TrafficRunGameManager.Instance;

    /// <summary>Vehicles on the lane now.</summary>
    public IReadOnlyList<TrafficRunVehicle> Driving => _driving;

    /// <summary>The lane goes into its slot and, if it is a road, draws its direction and starts its traffic.</summary>
    public void Place(Vector3 position)
    {
        GameObject.SetActive(true);
        Transform.LocalPosition = position;
        Transform.LocalRotation = Quaternion.Identity;
        isReversed = Runtime.Random.Range(0, 2) == 0;
        lastVehicleSpawned = null;
        if (isRoad && vehiclePrefabs.Count > 0 && startingPoint != null && endingPoint != null)
            _spawning = StartRoutine(SpawnVehicle());
    }

    /// <summary>Off the band: the traffic stops, the vehicles are kept and the lane is hidden.</summary>
    public void Recycle()
    {
        StopRoutine(_spawning);
        _spawning = null;
        for (int i = _driving.Count - 1; i >= 0; i--) Park(_driving[i]);
        lastVehicleSpawned = null;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var r = GameResources.Instance;
        var environment = Manager?.environmentManager;
        if (r == null || environment == null) return;
        if (Transform.Position.X < environment.ViewX - r.screenWidth / 2f - width * 1.5f) environment.PathDepreciated(this);
    }

    /// <summary>
    /// A short first wait, then: a vehicle when play runs; the next one once it is <see cref="spacing"/> on its way
    /// (looked at four times a second), after a random gap.
    /// </summary>
    public IEnumerator<object?> SpawnVehicle()
    {
        yield return Wait.Seconds(Runtime.Random.Range(0.1f, 0.5f));
        while (true)
        {
            if (Manager is { IsRunning: true }) PlaceVehicle();
            var last = lastVehicleSpawned;
            if (last != null && last.IsDriving)
            {
                float startY = last.startingPoint?.Position.Y ?? 0f;
                while (last.IsDriving && MathF.Abs(last.Transform.Position.Y - startY) < spacing) yield return Wait.Seconds(0.25f);
            }
            yield return Wait.Seconds(MathF.Max(0f, Runtime.Random.Range(vehicleSpawnTreshold - 1f, vehicleSpawnTreshold + 1f)));
        }
    }

    /// <summary>A random vehicle at the lane's start end (the top on a reversed lane), on its way to the other end.</summary>
    private void PlaceVehicle()
    {
        int index = GetRandomVehicle();
        if (index < 0 || startingPoint == null || endingPoint == null) return;
        var vehicle = Manager?.environmentManager?.TakeVehicle(vehiclePrefabs[index], this);
        if (vehicle == null) return;
        var from = isReversed ? endingPoint : startingPoint;
        var to = isReversed ? startingPoint : endingPoint;
        vehicle.GameObject.SetActive(true);
        vehicle.Transform.LocalPosition = new Vector3(0f, from.LocalPosition.Y, -1f);
        vehicle.Transform.LocalRotation = isReversed ? Quaternion.Identity : Angles.AboutZ(180f);
        _driving.Add(vehicle);
        lastVehicleSpawned = vehicle;
        vehicle.InitVehicle(from, to);
    }

    public int GetRandomVehicle() => vehiclePrefabs.Count == 0 ? -1 : Runtime.Random.Range(0, vehiclePrefabs.Count);

    /// <summary>A vehicle at the end of its trip, or on a lane taken back: hidden and kept.</summary>
    public void Park(TrafficRunVehicle vehicle)
    {
        if (!_driving.Remove(vehicle)) return;
        Manager?.environmentManager?.ParkVehicle(vehicle);
    }
}
