using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Effects;

namespace DuoArcade.Game.Match.Gallery;

/// <summary>Makes a fresh copy of an effect at its own position every <see cref="interval"/> seconds, so the effect loops.</summary>
internal sealed class GallerySpawner : Component
{
    /// <summary>Picks the effect from the shared resources once they exist (they awake after the scene is built).</summary>
    public Func<GameResources, Template?>? effect;
    public float interval = 1.6f;
    public float delay;

    /// <summary>When set, every copy is a floating score text showing this text.</summary>
    public string? scoreText;

    protected override void Start() => StartRoutine(Loop());

    private IEnumerator<object?> Loop()
    {
        var template = GameResources.Instance is { } resources ? effect?.Invoke(resources) : null;
        if (template == null)
        {
            Runtime.Log.Warn($"Gallery spawner '{Name}' has no effect to show");
            yield break;
        }
        yield return Wait.Seconds(delay);
        while (true)
        {
            var copy = template.Instantiate(Runtime, Transform.Position, Quaternion.Identity);
            if (scoreText != null) copy.GetComponent<GainedScoreText>()?.Init(scoreText, MoveDirection.Up, 1f, 1.2f, Palette.Sun);
            yield return Wait.Seconds(interval);
        }
    }
}
