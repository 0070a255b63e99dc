using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Storage;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Games.RobotBattle;

namespace DuoArcade.Game.Tests.Games.RobotBattle;

/// <summary>
/// The Robot battle scene on the shared match host, past the first reset, with the turret quiet unless a test lets
/// it throw, and helpers to aim a robot and count knives.
/// </summary>
internal sealed class RobotBattleMatch : IDisposable
{
    private readonly MatchHost _match;

    public RobotBattleMatch(bool withBot = false, int seed = 1, bool turretThrows = false, MemoryStore? store = null,
        int width = 1920, int height = 1080)
    {
        _match = new MatchHost(RobotBattleScene.Name, withBot, store, width, height, seed);
        if (!turretThrows) Totem.StopAllRoutines();
        Host.StepSeconds(0.3f);
    }

    public HeadlessHost Host => _match.Host;
    public MatchHost Shared => _match;
    public RobotBattleGameManager Manager => RobotBattleGameManager.Instance!;
    public RobotBattleCenterTotem Totem => Manager.centerTotem!;
    public RobotBattleInGameUIManager Screen => Manager.inGameUIManager!;
    public RobotBattlePlayerController Player(bool playerOne) => playerOne ? Manager.player1! : Manager.player2!;
    public int KnivesInFlight => Manager.knivesParent!.Transform.ChildCount;
    public int Throws => _match.SoundCount("knifeThrow");

    /// <summary>Stops the robot's turning and turns it to face <paramref name="target"/>.</summary>
    public void Face(bool playerOne, Vector2 target)
    {
        var robot = Player(playerOne);
        robot.rotateSpeed = 0f;
        var p = robot.Transform.Position;
        robot.Transform.Rotation = FacingRotation(target - new Vector2(p.X, p.Y));
    }

    /// <summary>Knives pass through this robot, so a test of throwing is not cut short by a hit.</summary>
    public void Untouchable(bool playerOne) => Player(playerOne).GetComponent<CircleCollider2D>()!.Enabled = false;

    /// <summary>Faces the robot at the other robot.</summary>
    public void FaceOpponent(bool playerOne)
    {
        var other = Player(!playerOne).Transform.Position;
        Face(playerOne, new Vector2(other.X, other.Y));
    }

    /// <summary>The rotation whose −up points along <paramref name="direction"/> (how robots and the turret face).</summary>
    public static Quaternion FacingRotation(Vector2 direction) => Angles.AboutZ(MathF.Atan2(direction.X, -direction.Y) * 180f / MathF.PI);

    /// <summary>A tap in the player's half, away from the panels and the buttons.</summary>
    public void TapHalf(bool playerOne, int finger = 7) => _match.TapWorld(playerOne ? -6f : 6f, 2.5f, finger);

    /// <summary>A knife of the turret made <paramref name="distance"/> units from a robot, flying straight at it.</summary>
    public void KnifeAt(bool playerOne, float distance)
    {
        var p = Player(playerOne).Transform.Position;
        var from = new Vector3(p.X, p.Y + distance, 0f);
        var knife = Totem.bulletPrefab!.Instantiate(Host.Runtime, from, Angles.AboutZ(-90f), Manager.knivesParent!.Transform);
        knife.GetComponent<RobotBattleKnife>()!.Fly();
    }

    /// <summary>Gives both players these scores, as if the rounds so far had gone so.</summary>
    public void SetScores(int player1, int player2)
    {
        Manager.player1Score = player1;
        Manager.player2Score = player2;
        Screen.UpdatePlayerScores();
    }

    /// <summary>The centre pixel of a player's instruction panel.</summary>
    public Vector2 PanelPoint(bool playerOne)
    {
        var bounds = Manager.tutorial!.Panel(playerOne)!.GetComponent<RectTransform>()!.CanvasBounds;
        return CanvasSpace.CanvasToScreen(Host.Runtime.Screen, new Vector2(bounds.MidX, bounds.MidY + 40f));
    }

    public void Dispose() => _match.Dispose();
}
