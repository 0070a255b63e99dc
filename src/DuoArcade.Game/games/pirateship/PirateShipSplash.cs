using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>The foam ring where a ship goes down: it opens out and fades over <see cref="lifetime"/>, then removes itself.</summary>
public sealed class PirateShipSplash : Component
{
    public SpriteRenderer? picture;
    public float lifetime = 0.8f;
    public float startScale = 0.3f;

    protected override void Start()
    {
        Transform.LocalScale = new System.Numerics.Vector3(startScale, startScale, 1f);
        Transform.TweenScale(1f, lifetime).SetEase(Ease.OutQuad);
        picture?.TweenColor(picture.Color.WithAlpha(0f), lifetime);
        Runtime.Destroy(GameObject, lifetime);
    }
}
