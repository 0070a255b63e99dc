using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>
/// A cannonball: it flies straight at <see cref="speed"/>, sinks the first ship it meets, and two balls that meet
/// both vanish. A ball that leaves the screen is removed, so a miss never flies on for ever or sinks a ship no one
/// can see yet.
/// </summary>
public sealed class PirateShipBall : Component
{
    public bool isBelongToPlayerOne;
    public CircleCollider2D? ballCollider;
    public Rigidbody2D? ballRb;
    [OptionalReference] public TrailRenderer? trail;
    public float speed = 10f;

    /// <summary>How far past a screen edge the ball's centre may go before it is removed: just out of sight.</summary>
    public float edgeMargin = 0.25f;

    private bool _spent;

    private PirateShipGameManager? Manager => PirateShipGameManager.Instance;

    public void Init(bool isPlayerOne, Vector2 moveDirection)
    {
        isBelongToPlayerOne = isPlayerOne;
        var direction = AimMath.NormalizeOr(moveDirection, isPlayerOne ? Vector2.UnitX : -Vector2.UnitX);
        if (ballRb != null) ballRb.Velocity = direction * speed;
        if (trail != null)
        {
            var colour = Match.Palette.PlayerColor(isPlayerOne);
            trail.StartColor = colour.WithAlpha(0.7f);
            trail.EndColor = colour.WithAlpha(0f);
            trail.Clear();
        }
    }

    protected override void Update()
    {
        var r = GameResources.Instance;
        if (r == null || _spent) return;
        var p = Transform.Position;
        if (p.X < r.screenLeftPoint - edgeMargin || p.X > r.screenRightPoint + edgeMargin ||
            p.Y < r.screenBottomPoint - edgeMargin || p.Y > r.screenTopPoint + edgeMargin)
            Spend();
    }

    /// <summary>
    /// A ship is sunk by the shooter, another ball takes this one with it; anything else lets the ball carry on.
    /// A spent ball (one that already hit something this step) and any contact after the match ended do nothing.
    /// </summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var manager = Manager;
        if (_spent || manager == null || manager.isGameEnd) return;
        if (other.Tag == "Target")
        {
            var ship = other.GetComponent<PirateShip>();
            if (ship == null || ship.isDead) return;
            Spend();
            ship.ShipDestroyed(isBelongToPlayerOne, isTimedOut: false);
        }
        else if (other.Tag == "Ball")
        {
            Spend();
        }
    }

    private void Spend()
    {
        _spent = true;
        if (ballCollider != null) ballCollider.Enabled = false;
        Runtime.Destroy(GameObject);
    }
}
