using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Match.Art;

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

    private float _pixelsPerUnit;

    protected override void Start()
    {
        _pixelsPerUnit = ArtCache.WorldPixelsPerUnit(Runtime);
        if (isHorizontalMovement) Transform.TweenMoveX(-0.5f, horizontalSpeed).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// The sway stops on whole pixels of the sea's picture, so the full-screen water is copied, not resampled, each
    /// frame (the tween sets its own position again next frame, so nothing drifts).
    /// </summary>
    protected override void LateUpdate()
    {
        if (!isHorizontalMovement || !(_pixelsPerUnit > 0f)) return;
        var p = Transform.Position;
        Transform.Position = p with { X = MathF.Round(p.X * _pixelsPerUnit) / _pixelsPerUnit };
    }

    protected override void Update()
    {
        if (!isVerticalMovement || currRenderer == null) return;
        var size = currRenderer.Size;
        currRenderer.Size = size with { Y = size.Y + (isGoingUp ? -verticalSpeed : verticalSpeed) };
    }
}
