using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.Freekick;

/// <summary>
/// One defender of the wall: each time the wall is shown it goes back to its place, flaps its arms and sweeps to
/// and fro along its own right direction at a new random speed.
/// </summary>
public sealed class FreekickObstacle : Component
{
    public GameObject? leftArm;
    public GameObject? rightArm;
    public bool isMoving;
    public float randomMoveSpeed;
    public float moveAmount;
    public bool isInited;
    public Vector3 rightTransform;
    public Quaternion initialRot;
    public Vector3 initialPos;

    protected override void OnEnable()
    {
        InitObstacle();
        ResetObstacle();
        StartArmAnims();
        StartMoving();
    }

    protected override void OnDisable()
    {
        Transform.KillTweens();
        leftArm?.Transform.KillTweens();
        rightArm?.Transform.KillTweens();
        isMoving = false;
    }

    /// <summary>On the first showing: the sweep is a twentieth of the visible height; the place and facing are remembered.</summary>
    public void InitObstacle()
    {
        if (isInited) return;
        isInited = true;
        float halfHeight = Runtime.MainCamera?.OrthographicSize ?? GameResources.CameraHalfHeight;
        moveAmount = 2f * halfHeight / 20f;
        rightTransform = Transform.Right;
        initialRot = Transform.LocalRotation;
        initialPos = Transform.LocalPosition;
    }

    /// <summary>Back to the remembered place and facing, the arms lowered.</summary>
    public void ResetObstacle()
    {
        Transform.KillTweens();
        Transform.LocalPosition = initialPos;
        Transform.LocalRotation = initialRot;
        if (leftArm != null) { leftArm.Transform.KillTweens(); leftArm.Transform.LocalRotation = Angles.AboutZ(35f); }
        if (rightArm != null) { rightArm.Transform.KillTweens(); rightArm.Transform.LocalRotation = Angles.AboutZ(-35f); }
    }

    /// <summary>The arms rise to 10° and fall back, endlessly.</summary>
    public void StartArmAnims()
    {
        leftArm?.Transform.TweenLocalRotate(new Vector3(0, 0, 10f), 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        rightArm?.Transform.TweenLocalRotate(new Vector3(0, 0, -10f), 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>From one end of the sweep to the other and back, at a random speed in units per second.</summary>
    public void StartMoving()
    {
        randomMoveSpeed = Runtime.Random.Range(0.5f, 2f);
        var from = initialPos - rightTransform * moveAmount;
        Transform.LocalPosition = from;
        Transform.TweenLocalMove(from + rightTransform * (2f * moveAmount), randomMoveSpeed)
            .SetSpeedBased().SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        isMoving = true;
    }
}
