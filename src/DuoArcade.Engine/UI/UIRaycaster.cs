/*
 * Resolves a canvas point to the topmost component that accepts it, or null. Raycast rules out an
 * inactive or non-blocking canvas, then HitNode recurses depth-first and the first hit ends the
 * search. No state is kept between calls.
 */
using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.UI;

/// <summary>Finds the topmost element under a canvas point: the reverse of the drawing order, honouring groups and clips.</summary>
internal static class UIRaycaster
{
    public static Component? Raycast(UICanvas canvas, Vector2 canvasPoint)
    {
        if (!canvas.BlocksPointer || !canvas.IsActiveAndEnabled) return null;
        return HitNode(canvas.Transform, canvasPoint);
    }

    private static Component? HitNode(Transform t, Vector2 p)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        var comps = go.Components;
        // Checked before any hit test, because either case rules out the whole subtree, children
        // included.
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case FadingGroup { Enabled: true, BlocksTouches: false }:
                    return null;
                case UIClip { Enabled: true } clip when !clip.RectTransform.ContainsCanvasPoint(p):
                    return null;
            }
        }
        // An object's children are drawn over its own elements, later ones on top, so the last
        // child is tried first.
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitNode(t.GetChild(i), p);
            if (hit != null) return hit;
        }
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            var c = comps[i];
            if (c is IHitTarget { RaycastTarget: true } && c.Enabled && Hits(c, p)) return c;
        }
        return null;
    }

    /// <summary>
    /// A target that is not a UIElement and has no RectTransform is never hit.
    /// </summary>
    private static bool Hits(Component c, Vector2 p) => c switch
    {
        UIElement e => e.Hit(p),
        _ => c.GetComponent<RectTransform>()?.ContainsCanvasPoint(p) ?? false,
    };
}
