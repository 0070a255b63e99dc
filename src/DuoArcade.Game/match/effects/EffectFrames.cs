using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Match.Effects;

/// <summary>Plays a short frame sequence once on a renderer, from the moment its object starts, then hides the renderer.</summary>
internal sealed class EffectFrames : Component
{
    public SpriteRenderer? target;
    public Sprite[] frames = Array.Empty<Sprite>();
    public float framesPerSecond = 20f;

    private float _elapsed;

    /// <summary>Seconds the whole sequence takes.</summary>
    public float Duration => framesPerSecond > 0f ? frames.Length / framesPerSecond : 0f;

    protected override void Awake()
    {
        target ??= GetComponent<SpriteRenderer>();
        Show(0);
    }

    protected override void Update()
    {
        if (target == null || frames.Length == 0) return;
        _elapsed += Time.DeltaTime;
        int frame = framesPerSecond > 0f ? (int)(_elapsed * framesPerSecond) : frames.Length;
        if (frame < frames.Length) Show(frame);
        else target.Enabled = false;
    }

    private void Show(int frame)
    {
        if (target != null && frame < frames.Length) target.Sprite = frames[frame];
    }
}
