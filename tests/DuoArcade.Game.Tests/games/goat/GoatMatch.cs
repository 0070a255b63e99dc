using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Goat;
using GoatPiece = DuoArcade.Game.Games.Goat.Goat;

namespace DuoArcade.Game.Tests.Games.Goat;

/// <summary>A Goat scene (either variant) on the shared match host, with the Goat pieces and tapping helpers at hand.</summary>
internal sealed class GoatMatch : IDisposable
{
    private readonly MatchHost _match;
    private int _tapFrame;

    public GoatMatch(bool pushBar = false, bool withBot = false, int width = 1920, int height = 1080, int seed = 1) =>
        _match = new MatchHost(pushBar ? GoatScene.Name2 : GoatScene.Name, withBot, width: width, height: height, seed: seed);

    public HeadlessHost Host => _match.Host;
    public MatchHost Shared => _match;
    public GoatGameManager Manager => GoatGameManager.Instance!;
    public GoatInGameUIManager Screen => Manager.inGameUIManager!;
    public GameResources Geometry => _match.Geometry;
    public GoatPlayerController Player(bool playerOne) => playerOne ? Manager.player1! : Manager.player2!;
    public GoatPiece Goat(bool playerOne) => Player(playerOne).relatedGoat!;
    public float GoatX(bool playerOne) => Goat(playerOne).Transform.Position.X;

    /// <summary>Runs the countdown until the round starts.</summary>
    public void StartRound() => Assert.True(Host.StepUntil(() => Manager.isTurnActive, 60 * 5));

    /// <summary>
    /// Holds both players' tapping rates at the given taps per half second for some frames, as if they tapped so
    /// steadily that every window counted that many.
    /// </summary>
    public void HoldRates(int player1Rate, int player2Rate, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Set(Player(true), player1Rate);
            Set(Player(false), player2Rate);
            Host.Step();
        }
    }

    private static void Set(GoatPlayerController player, int rate)
    {
        player.touchCount = rate;
        player.currentTouchTreshold = rate;
    }

    /// <summary>Starts the round and runs player 1's goat into player 2's at a held rate until they meet.</summary>
    public void Meet()
    {
        StartRound();
        for (int i = 0; i < 60 * 20 && !Manager.isPlayersConnected; i++) HoldRates(30, 30, 1);
        Assert.True(Manager.isPlayersConnected);
    }

    /// <summary>Puts the two touching goats so that player 1's (or player 2's) goat stands <paramref name="fromEdge"/> inside its edge.</summary>
    public void PlaceNearEdge(bool playerOne, float fromEdge)
    {
        float gap = Player(true).contactDistance;
        float x1 = playerOne ? Geometry.screenLeftPoint + fromEdge : Geometry.screenRightPoint - fromEdge - gap;
        SetX(Goat(true), x1);
        SetX(Goat(false), x1 + gap);
    }

    private static void SetX(GoatPiece goat, float x)
    {
        var p = goat.Transform.Position;
        goat.Transform.Position = p with { X = x };
    }

    /// <summary>Taps a player's half with this many fingers at once in one frame, and lifts them the next.</summary>
    public void TapWithFingers(bool playerOne, int fingers, int firstFinger = 20)
    {
        for (int f = 0; f < fingers; f++)
        {
            var p = _match.ScreenPoint((playerOne ? -4f : 4f) + f * 0.3f, -2f);
            Host.TouchDown(firstFinger + f, p.X, p.Y);
        }
        Host.Step();
        for (int f = 0; f < fingers; f++)
        {
            var p = _match.ScreenPoint((playerOne ? -4f : 4f) + f * 0.3f, -2f);
            Host.TouchUp(firstFinger + f, p.X, p.Y);
        }
        Host.Step();
    }

    /// <summary>Real taps: player 1 taps every <paramref name="every1"/> frames, player 2 every <paramref name="every2"/> (0: never).</summary>
    public void Tap(int every1, int every2, int frames)
    {
        for (int i = 0; i < frames; i++, _tapFrame++)
        {
            Finger(true, every1, _tapFrame);
            Finger(false, every2, _tapFrame);
            Host.Step();
        }
    }

    private void Finger(bool playerOne, int every, int frame)
    {
        if (every < 2) return;
        var p = _match.ScreenPoint(playerOne ? -4f : 4f, -2f);
        int id = playerOne ? 11 : 12;
        if (frame % every == 0) Host.TouchDown(id, p.X, p.Y);
        else if (frame % every == 1) Host.TouchUp(id, p.X, p.Y);
    }

    public Vector3 Post(bool playerOne) => Player(playerOne).Transform.Position;

    public void Dispose() => _match.Dispose();
}
