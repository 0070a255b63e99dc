using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>A lamp of the table (a bumper's cap, a target's glow): it flashes up when struck and fades back.</summary>
public sealed class PinBallLight : Component
{
    public SpriteRenderer? glow;
    public float restAlpha;
    public float flashSeconds = 0.35f;

    protected override void Awake()
    {
        if (glow != null) glow.Color = glow.Color.WithAlpha(restAlpha);
    }

    /// <summary>Lights up (in <paramref name="colour"/> when given) and fades back to rest.</summary>
    public void Flash(Color? colour = null)
    {
        if (glow == null) return;
        glow.KillTweens();
        var c = colour ?? glow.Color;
        glow.Color = c.WithAlpha(1f);
        glow.TweenFade(restAlpha, flashSeconds);
    }
}
