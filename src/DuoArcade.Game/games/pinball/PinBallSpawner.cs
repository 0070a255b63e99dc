using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>The launcher in the middle: it grows in, spins to a random angle, fires the ball along its own x axis and sweeps out of view.</summary>
public sealed class PinBallSpawner : Component
{
    public const float MinSpin = 179f;
    public const float MaxSpin = 1440f;

    /// <summary>The scale the launcher sweeps out to after a throw (its ring then lies far beyond the screen).</summary>
    public const float SweptScale = 120f;

    /// <summary>The launcher's picture; hidden once it has swept out of view, where drawing it would cost a whole screen of blending.</summary>
    public SpriteRenderer? picture;

    private PinBallGameManager? Manager => PinBallGameManager.Instance;

    /// <summary>One launch; the round's sequence waits for it.</summary>
    public IEnumerator<object?> SpawnBall()
    {
        var manager = Manager;
        var ball = manager?.ball;
        if (manager == null || ball == null) yield break;
        float scale = manager.TableScale;
        ball.PrepareBall(Transform.Position);
        Transform.KillTweens();
        if (picture != null) picture.Enabled = true;
        yield return Transform.TweenScale(scale, 0.5f);
        float spin = Runtime.Random.Range(MinSpin, MaxSpin);
        yield return Transform.TweenRotateBy(spin, 1f).SetEase(Ease.InOutQuad);
        if (manager.isGameEnd) yield break;
        var right = Transform.Right;
        ball.ThrowBall(new Vector2(right.X, right.Y));
        Transform.TweenScale(SweptScale * scale, 2f).SetEase(Ease.InQuad);
    }

    /// <summary>Once the growing ring lies beyond the screen's corners, the picture stops being drawn.</summary>
    protected override void LateUpdate()
    {
        var r = GameResources.Instance;
        if (picture == null || !picture.Enabled || r == null) return;
        float ringInside = (PinBallArt.LauncherRadius - 0.05f) * Transform.LocalScale.X;
        float corner = MathF.Sqrt(r.screenRightPoint * r.screenRightPoint + r.screenTopPoint * r.screenTopPoint);
        if (ringInside > corner) picture.Enabled = false;
    }
}
