using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Match.Screen;

/// <summary>Small lively motions of interface pieces.</summary>
public static class ScreenMotion
{
    /// <summary>A quick grow-and-settle that draws the eye to a changed label (on real time: it also plays while paused).</summary>
    public static void Pop(Component? piece, float amount = 0.25f)
    {
        if (piece == null || !piece.IsAlive) return;
        var t = piece.Transform;
        t.KillTweens();
        t.LocalScale = Vector3.One;
        t.TweenPunchScale(new Vector3(amount, amount, 0), 0.35f, vibrato: 4, elasticity: 0.6f).SetUpdate(unscaled: true);
    }
}
