using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.UI;

/// <summary>Confines what its subtree draws, and where that subtree can be touched, to this object's rectangle (a scroll area's window).</summary>
public sealed class UIClip : Component
{
    private RectTransform? _rect;

    internal RectTransform RectTransform => _rect is { IsAlive: true } ? _rect : _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected internal override void Awake() => _ = RectTransform;
}
