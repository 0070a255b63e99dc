using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Effects;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>
/// One ship of a fleet: it sails from above the screen to below it in <see cref="sailTime"/> seconds, facing its
/// course. A cannonball sinks it (a point for the shooter, or one off when it was the shooter's own fleet); a ship
/// that reaches the bottom is simply removed.
/// </summary>
public sealed class PirateShip : Component
{
    public Transform? partsParent;
    [OptionalReference] public PirateShipPlayerController? relatedPlayer;
    public Template? deadEffect;
    public BoxCollider2D? shipCollider;
    public bool isDead;
    public Vector3 targetDestination;
    public List<GameObject> parts = new();

    /// <summary>The foam behind the ship; it stops when the ship is hit.</summary>
    [OptionalReference] public GameObject? wake;
    public float sailTime = 6f;

    /// <summary>How many of the parts shrink and fade as the ship goes down.</summary>
    public int sinkingParts = 4;

    /// <summary>The floating "+1" / "-1" is drawn large enough to read over the waves.</summary>
    public float pointsFontSize = 1f;

    private Tween? _sail;

    /// <summary>World units per second along the course, while it sails (the bot leads its shots by it).</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsPlayerOnesFleet => relatedPlayer?.isPlayerOne ?? false;

    private PirateShipGameManager? Manager => PirateShipGameManager.Instance;

    /// <summary>Lists the parts, picks a destination below the screen, faces it and sets sail.</summary>
    public void Init(PirateShipPlayerController relatedPlayerController)
    {
        relatedPlayer = relatedPlayerController;
        DeclareParts();
        var environment = Manager?.environmentManager;
        var r = GameResources.Instance;
        float x = environment?.RandomLaneX() ?? Transform.Position.X;
        float bottom = r?.screenBottomPoint ?? -5f;
        targetDestination = new Vector3(x, bottom - 2f, Transform.Position.Z);
        var start = Transform.Position;
        Velocity = new Vector2(targetDestination.X - start.X, targetDestination.Y - start.Y) / MathF.Max(sailTime, 0.01f);
        _sail = Transform.TweenMove(targetDestination, sailTime).SetEase(Ease.Linear).OnComplete(OnCompletePath);
        LookAtDestination();
    }

    public void DeclareParts()
    {
        parts.Clear();
        if (partsParent == null) return;
        foreach (var child in partsParent.Children) parts.Add(child.GameObject);
    }

    /// <summary>Turns the ship so its bow (the bottom of its pictures) points along its course.</summary>
    public void LookAtDestination()
    {
        var p = Transform.Position;
        var course = new Vector2(targetDestination.X - p.X, targetDestination.Y - p.Y);
        if (course.LengthSquared() < AimMath.Epsilon) return;
        Transform.Rotation = Angles.AboutZ(MathF.Atan2(course.Y, course.X) * Angles.Rad2Deg + 90f);
    }

    public void OnCompletePath()
    {
        if (!isDead) ShipDestroyed(false, isTimedOut: true);
    }

    /// <summary>Sinks the ship once: shot by a player, or timed out at the bottom.</summary>
    public void ShipDestroyed(bool isShotByPlayerOne, bool isTimedOut)
    {
        if (isDead) return;
        StartRoutine(ShipDestroyedProcess(isShotByPlayerOne, isTimedOut));
    }

    public IEnumerator<object?> ShipDestroyedProcess(bool isShotByPlayerOne, bool isTimedOut)
    {
        if (shipCollider != null) shipCollider.Enabled = false;
        isDead = true;
        var environment = Manager?.environmentManager;
        if (isTimedOut)
        {
            environment?.ShipDeprecated(this);
            yield break;
        }
        SoundManager.Instance?.PlaySound(SoundTypes.PushCharacterCrash);
        _sail?.Kill();
        Velocity = Vector2.Zero;
        wake?.SetActive(false);
        int points = IsPlayerOnesFleet == isShotByPlayerOne ? -1 : 1;
        ShowPoints(isShotByPlayerOne, points);
        Manager?.PlayerScored(isShotByPlayerOne, points);
        var at = Transform.Position + new Vector3(0, 0, 0.1f);
        environment?.RandomExplodeEffect()?.Instantiate(Runtime, at, Quaternion.Identity);
        deadEffect?.Instantiate(Runtime, at, Quaternion.Identity);
        DestroyShip(1f);
        yield return Wait.Seconds(1f);
        environment?.ShipDeprecated(this);
    }

    /// <summary>"+1" in green or "-1" in red floats off towards the shooter's side.</summary>
    private void ShowPoints(bool isShotByPlayerOne, int points)
    {
        var template = GameResources.Instance?.gainedScoreText;
        if (template == null) return;
        var label = template.Instantiate(Runtime, Transform.Position - new Vector3(0, 0, 1f), Quaternion.Identity);
        label.GetComponent<GainedScoreText>()?.Init(points > 0 ? "+1" : "-1", isShotByPlayerOne ? MoveDirection.Left : MoveDirection.Right,
            1f, 2f, points > 0 ? PirateShipColors.PointGained : PirateShipColors.PointLost);
        var text = label.GetComponent<WorldText>();
        if (text != null) text.FontSize = pointsFontSize;
    }

    /// <summary>The first parts shrink to nothing and fade out over <paramref name="animTime"/>.</summary>
    public void DestroyShip(float animTime)
    {
        for (int i = 0; i < Math.Min(sinkingParts, parts.Count); i++)
        {
            var part = parts[i];
            part.Transform.TweenScale(0f, animTime);
            var picture = part.GetComponent<SpriteRenderer>();
            picture?.TweenColor(picture.Color.WithAlpha(0f), animTime);
        }
    }
}
