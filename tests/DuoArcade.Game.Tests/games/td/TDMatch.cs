using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Game.Games.TD;

namespace DuoArcade.Game.Tests.Games.TD;

/// <summary>The Tower defence scene on the shared match host, with its lanes, sides and a way to put units down.</summary>
internal sealed class TDMatch : IDisposable
{
    private readonly MatchHost _match;

    public TDMatch(bool withBot = false, int width = 1920, int height = 1080, int seed = 1) =>
        _match = new MatchHost(TDScene.Name, withBot, width: width, height: height, seed: seed);

    public HeadlessHost Host => _match.Host;
    public MatchHost Shared => _match;
    public TDGameManager Manager => TDGameManager.Instance!;
    public TDInGameUIManager Screen => Manager.inGameUIManager!;
    public TDPlayerController Player(bool playerOne) => playerOne ? Manager.player1! : Manager.player2!;
    public PlayerStatus Status(bool playerOne) => Player(playerOne).relatedStatusElements!;
    public int Life(bool playerOne) => Status(playerOne).currentLife;
    public TDSinglePath Lane(int index) => Manager.paths[index];

    /// <summary>The start point's x of a side in every lane's space (the lanes are alike).</summary>
    public float StartX(bool playerOne) => Lane(0).StartPoint(playerOne).X;

    /// <summary>The units on the field now.</summary>
    public List<TDCharacter> Units(bool playerOne) =>
        Host.Runtime.Scenes.FindAll<TDCharacter>().Where(u => u.isBelongToPlayerOne == playerOne && u.IsOnField).ToList();

    /// <summary>A tap in the player's half on a lane, a few units from the middle.</summary>
    public void TapLane(bool playerOne, int lane, int finger = 7) =>
        _match.TapWorld(playerOne ? -3f : 3f, Lane(lane).Transform.Position.Y, finger);

    /// <summary>Puts a unit of the given kind into a lane at a lane-space x, as if it had entered there.</summary>
    public TDCharacter Place(bool playerOne, int lane, int kind, float x)
    {
        var path = Lane(lane);
        var go = Manager.characters[kind].Prefab.Instantiate(Host.Runtime, path.Transform);
        go.Transform.LocalPosition = new Vector3(x, 0, 0.5f);
        var unit = go.GetComponent<TDCharacter>()!;
        unit.Init(playerOne, path);
        return unit;
    }

    /// <summary>Steps until <paramref name="condition"/> holds, failing the test when it does not within the time.</summary>
    public void StepUntil(Func<bool> condition, float seconds = 10f) =>
        Assert.True(Host.StepUntil(condition, (int)(seconds * 60)), "the expected moment did not come");

    public void Dispose() => _match.Dispose();
}
