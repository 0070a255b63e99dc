using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>
/// The sea traffic: once play starts, a ship every <see cref="spawnShipTreshold"/> seconds, green (player 1's fleet)
/// and red (player 2's) in turn, each entering above the screen in the lane between the two cannons. Spawning stops
/// when the match ends.
/// </summary>
public sealed class PirateShipEnvironmentManager : Component
{
    public Template[] explosionEffects = Array.Empty<Template>();
    public Template[] redShipPrefabs = Array.Empty<Template>();
    public Template[] greenShipPrefabs = Array.Empty<Template>();
    public Transform? shipsParent;
    public List<PirateShip> redShips = new();
    public List<PirateShip> greenShips = new();
    [OptionalReference] public GameObject? lastSpawnedShip;
    public float spawnShipTreshold = 1f;
    public int currentShip;

    /// <summary>How far above the top edge a ship appears.</summary>
    public float spawnHeight = 1.5f;

    private Routine? _spawning;

    private PirateShipGameManager? Manager => PirateShipGameManager.Instance;

    protected override void Start()
    {
        if (explosionEffects.Length == 0) explosionEffects = SharedExplosions();
        DeleteDummyShips();
    }

    /// <summary>The shared fire and smoke bursts (the shared templates exist once the app's services have woken).</summary>
    private static Template[] SharedExplosions()
    {
        var r = GameResources.Instance;
        if (r == null) return Array.Empty<Template>();
        return new[] { r.fireExplosion, r.fireExplosionRed, r.animatedSmallExplosionEffect }.OfType<Template>().ToArray();
    }

    /// <summary>The placeholder ships of the scene go, last first; both fleets start empty.</summary>
    public void DeleteDummyShips()
    {
        if (shipsParent != null)
            for (int i = shipsParent.ChildCount - 1; i >= 0; i--) Runtime.Destroy(shipsParent.GetChild(i).GameObject);
        redShips = new List<PirateShip>();
        greenShips = new List<PirateShip>();
    }

    /// <summary>Starts the stream of ships (once).</summary>
    public void BeginSpawning()
    {
        if (_spawning != null) return;
        _spawning = StartRoutine(BeginSpawningShips());
    }

    public void StopSpawning()
    {
        StopRoutine(_spawning);
        _spawning = null;
    }

    public IEnumerator<object?> BeginSpawningShips()
    {
        while (true)
        {
            var manager = Manager;
            if (manager == null || manager.isGameEnd) yield break;
            if (!(GameManager.Instance?.isGamePaused ?? false)) SpawnShip();
            yield return Wait.Seconds(spawnShipTreshold);
        }
    }

    /// <summary>The next ship: green on even counts, red on odd ones, from a random template of its fleet.</summary>
    public PirateShip? SpawnShip()
    {
        var manager = Manager;
        var r = GameResources.Instance;
        if (manager == null || r == null) return null;
        bool green = currentShip % 2 == 0;
        var templates = green ? greenShipPrefabs : redShipPrefabs;
        var owner = green ? manager.player1 : manager.player2;
        currentShip++;
        if (templates.Length == 0 || owner == null) return null;
        var template = templates[Runtime.Random.Range(0, templates.Length)];
        var go = template.Instantiate(Runtime, new Vector3(RandomLaneX(), r.screenTopPoint + spawnHeight, -0.5f), Quaternion.Identity, shipsParent);
        lastSpawnedShip = go;
        var ship = go.GetComponent<PirateShip>();
        if (ship == null) return null;
        (green ? greenShips : redShips).Add(ship);
        ship.Init(owner);
        return ship;
    }

    /// <summary>A random x between half of player 1's cannon x and half of player 2's.</summary>
    public float RandomLaneX()
    {
        var manager = Manager;
        var r = GameResources.Instance;
        float left = (manager?.player1 != null ? manager.player1.RestX : r?.screenLeftPoint + 2.5f ?? -6f) / 2f;
        float right = (manager?.player2 != null ? manager.player2.RestX : r?.screenRightPoint - 2.5f ?? 6f) / 2f;
        return Runtime.Random.Range(Math.Min(left, right), Math.Max(left, right));
    }

    /// <summary>The ship leaves its fleet's list and the scene.</summary>
    public void ShipDeprecated(PirateShip ship)
    {
        redShips.Remove(ship);
        greenShips.Remove(ship);
        Runtime.Destroy(ship.GameObject);
    }

    /// <summary>One of the explosion templates, chosen uniformly; null when there are none.</summary>
    public Template? RandomExplodeEffect() =>
        explosionEffects.Length == 0 ? null : explosionEffects[Runtime.Random.Range(0, explosionEffects.Length)];
}
