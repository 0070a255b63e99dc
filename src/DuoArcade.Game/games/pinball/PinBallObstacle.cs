using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>A table ornament; a rotating one turns <see cref="rotationSpeed"/> degrees a frame, by physics moves so it pushes the ball it sweeps.</summary>
public sealed class PinBallObstacle : Component
{
    public bool isRotating;
    public float rotationSpeed = 1f;

    public Rigidbody2D? body;

    protected override void Awake() => body ??= GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (!isRotating || (GameManager.Instance?.isGamePaused ?? false)) return;
        if (body != null) body.MoveRotation(body.Rotation + rotationSpeed);
        else Transform.LocalRotation = Angles.AboutZ(Transform.LocalEulerAngles.Z + rotationSpeed);
    }
}
