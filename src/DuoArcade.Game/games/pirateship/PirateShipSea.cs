using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>
/// The decorative water: it sways to x = -0.5 and back, <see cref="horizontalSpeed"/> seconds each way. The vertical
/// breathing has no bound of its own, so the scene leaves it off.
/// </summary>
public sealed class PirateShipSea : Component
{
    public bool isHorizontalMovement = true;
    public float horizontalSpeed = 3f;
    public bool isVerticalMovement;
    public bool isGoingUp = true;
    public float verticalSpeed = 0.1f;
    public SpriteRenderer? currRenderer;
    public float currentYOffset = 1f;

    protected override void Start()
    {
        if (isHorizontalMovement) Transform.TweenMoveX(-0.5f, horizontalSpeed).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update()
    {
        if (!isVerticalMovement || currRenderer == null) return;
        var size = currRenderer.Size;
        currRenderer.Size = size with { Y = size.Y + (isGoingUp ? -verticalSpeed : verticalSpeed) };
    }
}
