using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Push;

/// <summary>
/// A spring rock. The first character that touches it in a round fires its spring once: the spring shoots out towards
/// the character, kicking it away, and the rock is gone until the next round.
/// </summary>
public sealed class PushGameSprings : Component
{
    /// <summary>The spring; the rock's first child when not set in the scene.</summary>
    [OptionalReference] public Transform? spring;
    public bool isSpringLaunched;
    public float springInitialXScale;
    public bool isInited;

    /// <summary>The speed the spring's kick gives a character, away from the rock.</summary>
    public float kickSpeed = 7f;

    /// <summary>A puff of dust where the rock breaks up.</summary>
    public ParticleEmitter? popDust;

    private Routine? _launch;

    private BoxCollider2D? Box => GetComponent<BoxCollider2D>();
    private SpriteRenderer? RockSprite => GetComponent<SpriteRenderer>();
    private SpriteRenderer? SpringSprite => spring?.GameObject.GetComponent<SpriteRenderer>();

    /// <summary>Finds the spring and records its x scale, once.</summary>
    public void Init()
    {
        if (isInited) return;
        if (spring == null && Transform.ChildCount > 0) spring = Transform.GetChild(0);
        if (spring != null) springInitialXScale = spring.LocalScale.X;
        isInited = true;
    }

    /// <summary>Armed again for a new round: the spring back in, the rock solid and fully shown.</summary>
    public void ResetRock()
    {
        Init();
        StopRoutine(_launch);
        _launch = null;
        isSpringLaunched = false;
        if (spring != null)
        {
            spring.KillTweens();
            var s = spring.LocalScale;
            spring.LocalScale = new Vector3(springInitialXScale, s.Y, s.Z);
        }
        if (Box != null) Box.Enabled = true;
        Fade(RockSprite, 1f, 0.02f);
        Fade(SpringSprite, 1f, 0.02f);
    }

    /// <summary>
    /// A character touched the rock: once per round (and never after the match ended), the spring sound, the kick and
    /// the quick stretch, then the rock and its spring fade away and stop being solid.
    /// </summary>
    public void PlayerTouchedSpring(PushPlayerController player)
    {
        var manager = PushGameManager.Instance;
        if (isSpringLaunched || manager == null || manager.isGameEnd) return;
        Init();
        isSpringLaunched = true;
        SoundManager.Instance?.PlaySound(SoundTypes.PushSpring);
        var away = Kick(player);
        if (spring != null) spring.Rotation = Angles.AboutZ(MathF.Atan2(away.Y, away.X) * (180f / MathF.PI));
        popDust?.Emit(12);
        _launch = StartRoutine(Launch());
    }

    /// <summary>
    /// Sends the character straight away from the rock's centre; a character exactly on the centre is sent back the
    /// way it came. Returns the direction of the kick.
    /// </summary>
    public Vector2 Kick(PushPlayerController player)
    {
        var p = player.Transform.Position;
        var r = Transform.Position;
        var back = -player.Facing;
        var away = AimMath.NormalizeOr(new Vector2(p.X - r.X, p.Y - r.Y), AimMath.NormalizeOr(back, Vector2.UnitY));
        if (player.playerRB != null) player.playerRB.Velocity = away * kickSpeed;
        return away;
    }

    private IEnumerator<object?> Launch()
    {
        if (spring != null) yield return spring.TweenScaleX(springInitialXScale * 2f, 0.05f);
        if (Box != null) Box.Enabled = false;
        Fade(RockSprite, 0f, 0.5f);
        Fade(SpringSprite, 0f, 0.25f);
        _launch = null;
    }

    private static void Fade(SpriteRenderer? sprite, float alpha, float seconds)
    {
        if (sprite == null) return;
        sprite.KillTweens();
        sprite.TweenColor(sprite.Color.WithAlpha(alpha), seconds);
    }
}
