using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.UI;

/// <summary>
/// Sums up everything that decides how a cached subtree looks, so its kept picture is drawn again exactly when
/// one of them changes: which objects are shown, where children sit in their parent, and what each element draws.
/// The cached object's own place is left out: it moves the picture, it does not change it.
/// </summary>
internal static class UICacheKey
{
    /// <summary>Adds the subtree of <paramref name="t"/> to <paramref name="hash"/>; false when some element in it cannot be kept as a picture.</summary>
    public static bool Add(Transform t, ref HashCode hash, bool isRoot)
    {
        var go = t.GameObject;
        bool shown = go.ActiveSelf && !go.IsDestroyed;
        hash.Add(shown);
        if (!shown) return true;
        var comps = go.Components;
        if (!isRoot)
        {
            // A rectangle's position is derived from its anchors by the layout, which may run only when drawing.
            if (go.GetComponent<RectTransform>() == null) hash.Add(t.LocalPosition);
            hash.Add(t.LocalRotation);
            hash.Add(t.LocalScale);
        }
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectTransform r when !isRoot:
                    hash.Add(r.AnchorMin);
                    hash.Add(r.AnchorMax);
                    hash.Add(r.Pivot);
                    hash.Add(r.AnchoredPosition);
                    hash.Add(r.SizeDelta);
                    break;
                case UIElement e:
                    hash.Add(e.Enabled);
                    if (!e.Enabled) break;
                    hash.Add(e.Color);
                    if (!e.AddContentKey(ref hash)) return false;
                    break;
                case FadingGroup g when !isRoot:
                    hash.Add(g.Enabled);
                    hash.Add(g.Alpha);
                    break;
                case UIClip c:
                    hash.Add(c.Enabled);
                    break;
                case UIButton b when !isRoot:
                    hash.Add(b.Enabled);
                    hash.Add(b.PressAmount);
                    hash.Add(b.HoverAmount);
                    break;
            }
        }
        for (int i = 0; i < t.ChildCount; i++)
            if (!Add(t.GetChild(i), ref hash, isRoot: false)) return false;
        return true;
    }
}
