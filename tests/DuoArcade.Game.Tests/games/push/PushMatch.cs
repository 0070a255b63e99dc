using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Games.Push;

namespace DuoArcade.Game.Tests.Games.Push;

/// <summary>The Push scene on the shared match host, a few frames in, with helpers to place, turn and hold characters.</summary>
internal sealed class PushMatch : IDisposable
{
    private readonly MatchHost _match;

    public PushMatch(bool withBot = false, int seed = 1, MemoryStore? store = null, int width = 1920, int height = 1080)
    {
        _match = new MatchHost(PushScene.Name, withBot, store, width, height, seed);
        Host.StepSeconds(0.3f);
    }

    public HeadlessHost Host => _match.Host;
    public MatchHost Shared => _match;
    public PushGameManager Manager => PushGameManager.Instance!;
    public PushInGameUIManager Screen => Manager.inGameUIManager!;
    public PushPlayerController Player(bool playerOne) => playerOne ? Manager.player1! : Manager.player2!;
    public PushGameSprings Rock(int index) => Manager.rocks[index].GetComponent<PushGameSprings>()!;

    /// <summary>Stops the character's spin and turns it to face along <paramref name="direction"/>.</summary>
    public void Face(bool playerOne, Vector2 direction)
    {
        var player = Player(playerOne);
        player.rotateSpeed = 0f;
        player.Transform.Rotation = FacingRotation(direction);
    }

    public void Place(bool playerOne, Vector2 at)
    {
        var player = Player(playerOne);
        player.Transform.Position = new Vector3(at, 0f);
        player.StopBody();
    }

    /// <summary>The rotation whose −up points along <paramref name="direction"/> (how characters face).</summary>
    public static Quaternion FacingRotation(Vector2 direction) => Angles.AboutZ(MathF.Atan2(direction.X, -direction.Y) * 180f / MathF.PI);

    /// <summary>A finger put down high in the player's half, away from the panels and the buttons.</summary>
    public void Hold(bool playerOne, int finger = 7)
    {
        var p = _match.ScreenPoint(playerOne ? -6f : 6f, 2.5f);
        Host.TouchDown(finger, p.X, p.Y);
    }

    public void Release(bool playerOne, int finger = 7)
    {
        var p = _match.ScreenPoint(playerOne ? -6f : 6f, 2.5f);
        Host.TouchUp(finger, p.X, p.Y);
    }

    public void SetScores(int player1, int player2)
    {
        Manager.player1Score = player1;
        Manager.player2Score = player2;
        Screen.UpdatePlayerScores();
    }

    public int Whistles => _match.SoundCount("whsitle");
    public int Falls => _match.SoundCount("pushFalling");

    public void Dispose() => _match.Dispose();
}
