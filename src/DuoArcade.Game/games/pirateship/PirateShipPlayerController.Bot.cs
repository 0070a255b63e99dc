using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>
/// The computer's cannon: after a pause of one to three seconds it picks a ship of player 1's fleet on the screen
/// (sinking one earns the computer a point), aims where that ship will be when the ball arrives, give or take, turns
/// there three degrees a frame the short way round, and fires. With no such ship it fires straight away.
/// </summary>
public sealed partial class PirateShipPlayerController
{
    public float botCalculatedRot;
    public Routine? botCoroutine;

    /// <summary>Degrees the barrel turns per frame, and how close it must be before it fires.</summary>
    public float botTurnStep = 3f;
    public float botAimTolerance = 5f;

    /// <summary>The bot's lead is this fraction of the true one, drawn per shot: it hits often but not always.</summary>
    public float botMinLead = 0.5f;
    public float botMaxLead = 1.25f;

    /// <summary>The cannonball's speed, for the lead.</summary>
    public float botBallSpeed = 10f;

    public IEnumerator<object?> BotProcess()
    {
        yield return Wait.Seconds(Runtime.Random.Range(1f, 3f));
        if (!BotMayAct()) { botCoroutine = null; yield break; }
        var target = BotTarget();
        if (target == null)
        {
            Fire();
            yield return Wait.Seconds(0.25f);
            botCoroutine = null;
            yield break;
        }
        BotLookAtDestination(LeadPoint(target, Runtime.Random.Range(botMinLead, botMaxLead)));
        while (true)
        {
            yield return null;
            if (!BotMayAct()) { botCoroutine = null; yield break; }
            if (IsPaused) continue;
            float delta = ShortestTurn(Angle, botCalculatedRot);
            if (MathF.Abs(delta) <= botAimTolerance) break;
            Transform.Rotation = Angles.AboutZ(Angle + MathF.Sign(delta) * botTurnStep);
        }
        Fire();
        yield return Wait.Seconds(0.25f);
        botCoroutine = null;
    }

    /// <summary>Aims at <paramref name="targetDestination"/>, stores that angle, then turns back 20 degrees to sweep onto it.</summary>
    public void BotLookAtDestination(Vector3 targetDestination)
    {
        var p = Transform.Position;
        var d = new Vector2(targetDestination.X - p.X, targetDestination.Y - p.Y);
        float angle = d.LengthSquared() < 1e-8f ? Angle : MathF.Atan2(d.Y, d.X) * Angles.Rad2Deg + 180f;
        botCalculatedRot = Angles.Wrap360(angle);
        Transform.Rotation = Angles.AboutZ(botCalculatedRot - 20f);
    }

    /// <summary>The signed turn in (-180, 180] that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float ShortestTurn(float from, float to)
    {
        float d = Angles.Wrap360(to - from);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>A ship of player 1's fleet afloat and wholly on the screen, chosen uniformly; null when there is none.</summary>
    private PirateShip? BotTarget()
    {
        var ships = Manager?.environmentManager?.greenShips;
        var r = GameResources.Instance;
        if (ships == null || r == null) return null;
        int count = 0;
        foreach (var ship in ships) if (IsTargetable(ship, r)) count++;
        if (count == 0) return null;
        int pick = Runtime.Random.Range(0, count);
        foreach (var ship in ships)
        {
            if (!IsTargetable(ship, r)) continue;
            if (pick-- == 0) return ship;
        }
        return null;
    }

    private static bool IsTargetable(PirateShip ship, GameResources r)
    {
        if (!ship.IsAlive || ship.isDead) return false;
        float y = ship.Transform.Position.Y;
        return y < r.screenTopPoint - 1f && y > r.screenBottomPoint + 1.5f;
    }

    /// <summary>Where the ship will be when a ball fired now reaches it, the lead scaled by <paramref name="lead"/>.</summary>
    private Vector3 LeadPoint(PirateShip ship, float lead)
    {
        var p = ship.Transform.Position;
        float speed = MathF.Max(botBallSpeed, 0.01f);
        float distance = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(Transform.Position.X, Transform.Position.Y));
        float time = distance / speed + 0.15f;
        var v = ship.Velocity * time * lead;
        return p + new Vector3(v, 0f);
    }

    private bool BotMayAct()
    {
        var manager = Manager;
        return manager != null && !manager.isGameEnd && manager.isTurnReady && IsBot;
    }

    public void StopBot()
    {
        if (botCoroutine == null) return;
        StopRoutine(botCoroutine);
        botCoroutine = null;
    }
}
