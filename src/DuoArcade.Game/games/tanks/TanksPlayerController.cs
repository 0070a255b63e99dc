using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>
/// One tank: the shared two-tap shot (arrow, speed bar, re-arm, bot) with a shell for a ball. The tank stands on its
/// end column and moves with it; it settles onto what is left of the column as tiles are shot away, and falls when
/// none is left. Touching the bottom trigger loses the match.
/// </summary>
public sealed class TanksPlayerController : MatchTwoTapAim<TanksGameManager, TanksInGameManager>
{
    /// <summary>Seconds a tank takes to drop onto a lower tile.</summary>
    public const float SettleSeconds = 0.3f;

    public GameObject? head;
    public GameObject? cover;

    /// <summary>The barrel picture, turned with the arrow each frame.</summary>
    public GameObject? barrel;

    /// <summary>The point the shells leave from: the barrel's muzzle, above the tank's collider.</summary>
    public GameObject? muzzle;

    public Rigidbody2D? tankBody;
    public TanksBall? spawnedTankBall;

    /// <summary>True once the tank has lost its ground and falls.</summary>
    public bool isFalling;

    public TanksPlayerController()
    {
        minStartingForce = 10f;
        maxForce = 20f;
        botFireSpeed = 20f;
    }

    protected override PhasePanels? Tutorial => Match?.tutorial;

    /// <summary>The engine starts idling, the hatch wobbles and the driver looks about.</summary>
    protected override void InitVars()
    {
        if (isInited) return;
        base.InitVars();
        SoundManager.Instance?.PlaySound(isPlayerOne ? SoundTypes.BuggyPlayer1Throttle : SoundTypes.BuggyPlayer2Throttle);
        if (cover != null)
        {
            float angle = cover.Transform.LocalEulerAngles.Z;
            cover.Transform.TweenPunchRotation(new Vector3(0, 0, angle + 30f), 1f, vibrato: 5, elasticity: 0.5f).SetLoops(-1);
        }
        if (head != null)
        {
            head.Transform.TweenRotateBy(10f, 1f).SetLoops(-1, LoopType.Yoyo);
            head.Transform.TweenLocalMoveY(1f, 2f).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>A fresh, hidden shell at the muzzle; one still held is removed first.</summary>
    protected override void SpawnBall()
    {
        var manager = Match;
        if (spawnedTankBall != null && spawnedTankBall.IsAlive && !spawnedTankBall.isBallThrowed)
        {
            manager?.BallDestroyed(spawnedTankBall.GameObject);
            Runtime.Destroy(spawnedTankBall.GameObject);
        }
        spawnedTankBall = null;
        if (manager?.tanksBall == null) return;
        var shell = manager.tanksBall.Instantiate(Runtime, MuzzlePoint, Quaternion.Identity);
        spawnedTankBall = shell.GetComponent<TanksBall>();
        manager.NewBall(shell);
        if (spawnedTankBall != null) spawnedTankBall.relatedPlayercontroller = this;
    }

    /// <summary>The shell leaves from where the muzzle is now (the column may have moved since it was loaded).</summary>
    protected override void Launch(Vector2 velocity)
    {
        var shell = spawnedTankBall;
        if (shell == null || !shell.IsAlive) return;
        shell.Transform.Position = MuzzlePoint;
        SoundManager.Instance?.PlaySound(SoundTypes.BuggyShoot);
        shell.AddForce(velocity);
    }

    private Vector3 MuzzlePoint
    {
        get
        {
            var p = (muzzle ?? directionArrow ?? GameObject).Transform.Position;
            return new Vector3(p.X, p.Y, p.Z - 1f);
        }
    }

    /// <summary>How far below the screen a fallen tank comes to rest (it has lost by then).</summary>
    public const float FallDepth = 6f;

    protected override void Update()
    {
        base.Update();
        if (isFalling) StopFarBelow();
    }

    /// <summary>A fallen tank stops once it is well out of sight, so that it never falls for ever.</summary>
    private void StopFarBelow()
    {
        var r = GameResources.Instance;
        if (tankBody == null || r == null || tankBody.BodyType != BodyType2D.Dynamic) return;
        if (Transform.Position.Y > r.screenBottomPoint - FallDepth) return;
        tankBody.BodyType = BodyType2D.Kinematic;
        tankBody.Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (barrel != null && directionArrow != null) barrel.Transform.LocalRotation = directionArrow.Transform.LocalRotation;
    }

    /// <summary>
    /// Tiles of the tank's column were shot away: the tank drops onto the highest one left (<paramref name="top"/>, in
    /// the column's units), or falls when none is left.
    /// </summary>
    public void SettleOnColumn(float? top)
    {
        if (isFalling) return;
        if (top is not float y)
        {
            Fall();
            return;
        }
        if (Transform.LocalPosition.Y <= y) return;
        Transform.KillTweens();
        Transform.TweenLocalMoveY(y, SettleSeconds).SetEase(Ease.OutBounce);
    }

    /// <summary>No ground left: the tank leaves its column and falls under gravity.</summary>
    public void Fall()
    {
        if (isFalling) return;
        isFalling = true;
        Transform.KillTweens();
        Transform.SetParent(null);
        if (tankBody == null) return;
        tankBody.Constraints = RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionX;
        tankBody.GravityScale = 1f;
        tankBody.BodyType = BodyType2D.Dynamic;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var manager = Match;
        if (manager == null || other.Tag != "Wall") return;
        var winner = isPlayerOne ? manager.player2 : manager.player1;
        if (winner != null) manager.GameEndInstantly(winner);
    }
}
