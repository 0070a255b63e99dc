namespace DuoArcade.Engine.Tweens;

/// <summary>Stands in for a tween that could not be made (a missing target): it is done at once and never calls back.</summary>
internal sealed class NullTween : Tween
{
    public NullTween() : base(null, 0f) { }

    protected override void Capture() { }

    protected override float Distance() => 0f;

    protected override void Apply(float progress) { }
}
