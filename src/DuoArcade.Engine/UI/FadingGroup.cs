using DuoArcade.Engine.Core;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Engine.UI;

/// <summary>
/// Fades and gates a whole subtree of the interface: <see cref="Alpha"/> multiplies the opacity of everything
/// below (nested groups multiply); with <see cref="BlocksTouches"/> off, fingers pass through the subtree to
/// whatever lies beneath; with <see cref="Interactable"/> off, the subtree still catches fingers but its handlers
/// get no events. A disabled group does nothing.
/// </summary>
public sealed class FadingGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;

    /// <summary>Opacity of the subtree, 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the subtree catches fingers at all.</summary>
    public bool BlocksTouches { get; set; } = true;

    /// <summary>Whether the handlers in the subtree receive events.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether every enabled group from <paramref name="t"/> up lets its handlers act.</summary>
    internal static bool AllowsInteraction(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<FadingGroup>();
            if (group != null && group.Enabled && !group.Interactable) return false;
        }
        return true;
    }
}
