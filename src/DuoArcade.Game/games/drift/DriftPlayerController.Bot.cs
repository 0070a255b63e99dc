using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Drift;

/// <summary>
/// The computer's car: most of the time it wanders, turning left whenever a wall lies in its look-ahead box; now and
/// then (15 rolls in 100, re-rolled every 2 to 4 s) it swings its nose towards player 1 and chases.
/// </summary>
public sealed partial class DriftPlayerController
{
    public int randomBotNumberToCalculateDifficulty;

    /// <summary>0 = wandering, 1 = chasing.</summary>
    public int botDifficulty;
    public Vector3 target;
    public float angle;
    [OptionalReference] public Collider2D? botRycastCal;
    public Transform? botOverLapBoxCornerA;
    public Transform? botOverLapBoxCornerB;

    /// <summary>How fast the chasing bot swings towards player 1 (blend factor per second).</summary>
    public float chaseTurnRate = 15f;

    /// <summary>The chasing bot's wheels turn only for a real swing, not for the last fraction of a degree.</summary>
    private const float ChaseWheelDegrees = 0.5f;

    private readonly List<Collider2D> _ahead = new();

    /// <summary>Re-rolls the bot's mood for the whole scene: chasing when the roll is above 84.</summary>
    public IEnumerator<object?> AdjustBotDifficulty()
    {
        while (true)
        {
            randomBotNumberToCalculateDifficulty = Runtime.Random.Range(0, 100);
            botDifficulty = randomBotNumberToCalculateDifficulty > 84 ? 1 : 0;
            yield return Wait.Seconds(Runtime.Random.Range(2f, 4f));
        }
    }

    /// <summary>One frame of the bot's steering, instead of touches.</summary>
    public void BotMovement()
    {
        if (playerRB == null) return;
        if (botDifficulty == 1) Chase();
        else Wander();
    }

    private void Chase()
    {
        float current = playerRB!.Rotation;
        var blended = Quaternion.Lerp(Angles.AboutZ(current), CalculateNeededAngle(), Math.Min(1f, chaseTurnRate * Time.DeltaTime));
        float delta = DeltaAngle(current, AngleAboutZ(blended));
        playerRB.Rotation = current + delta;
        SetTurnState(delta > ChaseWheelDegrees ? TurnState.Left : delta < -ChaseWheelDegrees ? TurnState.Right : TurnState.Idle);
        SoundManager.Instance?.PlaySound(ThrottleSound);
    }

    /// <summary>The rotation that points the car's nose at player 1.</summary>
    public Quaternion CalculateNeededAngle()
    {
        var player1 = Manager?.player1;
        var me = Transform.Position;
        var them = player1 != null ? player1.Transform.Position : me;
        target = new Vector3(them.X - me.X, them.Y - me.Y, 0f);
        angle = MathF.Atan2(target.Y, target.X) * 57.29578f;
        return Angles.AboutZ(angle - 90f);
    }

    private void Wander()
    {
        botRycastCal = WallAhead();
        if (botRycastCal != null)
        {
            SoundManager.Instance?.PlaySound(DriftSound);
            Turn(rotateSpeed);
            SetTurnState(TurnState.Left);
        }
        else
        {
            SoundManager.Instance?.PlaySound(ThrottleSound);
            SetTurnState(TurnState.Idle);
        }
    }

    /// <summary>
    /// The first solid collider in the look-ahead box other than the bot's own car, the bullets and the cars: the
    /// box is the rectangle between the two corners, turned with the car. Boosters (triggers) never count.
    /// </summary>
    private Collider2D? WallAhead()
    {
        if (botOverLapBoxCornerA == null || botOverLapBoxCornerB == null || playerRB == null) return null;
        var a = botOverLapBoxCornerA.Position;
        var b = botOverLapBoxCornerB.Position;
        var centre = new Vector2((a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f);
        var local = botOverLapBoxCornerB.LocalPosition - botOverLapBoxCornerA.LocalPosition;
        var scale = Transform.LocalScale;
        var size = new Vector2(MathF.Abs(local.X * scale.X), MathF.Abs(local.Y * scale.Y));
        Runtime.Physics.OverlapBoxAll(centre, size, _ahead, playerRB.Rotation, includeTriggers: false);
        foreach (var collider in _ahead)
        {
            if (collider.AttachedRigidbody == playerRB) continue;
            if (collider.Tag is "Ball" or "Player") continue;
            return collider;
        }
        return null;
    }

    /// <summary>The shortest signed turn from <paramref name="from"/> to <paramref name="to"/>, in (−180, 180].</summary>
    private static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    private static float AngleAboutZ(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * Angles.Rad2Deg;
}
