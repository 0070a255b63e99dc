using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.KnifeHit;

namespace DuoArcade.Game.Tests.Games.KnifeHit;

/// <summary>The Knife hit scene on the shared match host, with the Knife hit pieces and a held table at hand.</summary>
internal sealed class KnifeHitMatch : IDisposable
{
    private readonly MatchHost _match;

    public KnifeHitMatch(bool withBot = false, bool? playerOneFirst = true, int seed = 1)
    {
        _match = new MatchHost(KnifeHitScene.Name, withBot, seed: seed);
        if (playerOneFirst is bool first && Manager.isPlayerOneTurn != first) GiveTurnTo(first);
    }

    public HeadlessHost Host => _match.Host;
    public MatchHost Shared => _match;
    public KnifeHitGameManager Manager => KnifeHitGameManager.Instance!;
    public KnifeHitTableController Table => Manager.table!;
    public KnifeHitPlayerController Player(bool playerOne) => playerOne ? Manager.player1! : Manager.player2!;
    public KnifeHitInGameUIManager Screen => Manager.inGameUIManager!;
    public GameResources Geometry => _match.Geometry;
    public int StuckKnives => Table.knifesParent!.Transform.ChildCount;

    /// <summary>Takes the knife from the side in hand and gives the turn to the other side, as if the match had started so.</summary>
    public void GiveTurnTo(bool playerOne)
    {
        foreach (bool side in new[] { true, false })
        {
            var knife = Player(side).spawnedKnife;
            if (knife != null) Host.Runtime.Destroy(knife);
            Player(side).spawnedKnife = null;
        }
        Manager.isPlayerOneTurn = playerOne;
        Manager.SetPlayerTurnVariables();
        Manager.StartTurn();
        Host.Step();
    }

    /// <summary>Stops the table's swinging and holds it at <paramref name="degrees"/>.</summary>
    public void HoldTable(float degrees)
    {
        Table.StopRoutine(Table.rotationCoroutine);
        Table.Transform.KillTweens();
        Table.Transform.Rotation = Angles.AboutZ(degrees);
        Host.Step();
    }

    /// <summary>A tap in the middle of a player's half.</summary>
    public void TapHalf(bool playerOne, int finger = 7) => _match.TapWorld(playerOne ? -4f : 4f, -1f, finger);

    /// <summary>The player taps and the knife flies until it has stuck or crashed.</summary>
    public void Throw(bool playerOne)
    {
        Assert.True(Player(playerOne).isMyTurn);
        TapHalf(playerOne);
        Assert.True(Host.StepUntil(() => Player(!playerOne).spawnedKnife != null || Manager.isGameEnd || Player(playerOne).spawnedKnife != null, 60));
    }

    /// <summary>Stops the table with one stuck knife pointing at the given side's thrower.</summary>
    public void KnifeFacing(bool playerOne)
    {
        HoldTable(0f);
        bool thrower = Manager.isPlayerOneTurn;
        Throw(thrower);
        HoldTable(thrower == playerOne ? 0f : 180f);
    }

    /// <summary>Pixel centre of a button of the shared screen.</summary>
    public System.Numerics.Vector2 ButtonPoint(string name)
    {
        var button = Host.Runtime.Scenes.FindAll<UIButton>().First(b => b.Name == name);
        var bounds = button.GetComponent<RectTransform>()!.CanvasBounds;
        return CanvasSpace.CanvasToScreen(Host.Runtime.Screen, new System.Numerics.Vector2(bounds.MidX, bounds.MidY));
    }

    public void Dispose() => _match.Dispose();
}
