using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Games.Goat;

/// <summary>
/// One goat: its trigger tells the match when the other goat ("Player") touches it, and it carries the moves the
/// match and its owner give it.
/// </summary>
public sealed class Goat : Component
{
    /// <summary>Where the shoves under way will leave the goat; null while none is under way.</summary>
    private float? _shoveTarget;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != "Player") return;
        GoatGameManager.Instance?.GoatsMet();
    }

    /// <summary>One step of a linear interpolation toward the goat's own position plus <paramref name="offset"/>.</summary>
    public void MoveToward(Vector3 offset, float fraction)
    {
        var p = Transform.Position;
        Transform.Position = Vector3.Lerp(p, p + offset, fraction);
    }

    /// <summary>
    /// Moves the goat <paramref name="units"/> along x over <paramref name="seconds"/>. A shove that starts while
    /// another is still under way adds to where that one was heading, so every shove moves the goat exactly its units.
    /// </summary>
    public void Shove(float units, float seconds)
    {
        float target = (_shoveTarget ?? Transform.Position.X) + units;
        Transform.KillTweens();
        _shoveTarget = target;
        Transform.TweenMoveX(target, seconds).OnComplete(() => _shoveTarget = null);
    }

    /// <summary>Moves the goat to x over <paramref name="seconds"/>, cancelling any shove.</summary>
    public void GlideTo(float x, float seconds)
    {
        StopMoves();
        Transform.TweenMoveX(x, seconds);
    }

    /// <summary>Stops every move under way.</summary>
    public void StopMoves()
    {
        Transform.KillTweens();
        _shoveTarget = null;
    }
}
