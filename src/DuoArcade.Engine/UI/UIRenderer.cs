using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>Walks a canvas subtree in drawing order and draws each element in its own rectangle's space.</summary>
internal sealed class UIRenderer : IDisposable
{
    private readonly SKPaint _paint = new();
    private HashSet<UIElement>? _failed;
    private SKMatrix _base;
    private float _pixelsPerUnit;

    public void Draw(UICanvas root, SKCanvas canvas, in DrawContext context)
    {
        _base = canvas.TotalMatrix;
        _pixelsPerUnit = context.PixelsPerUnit;
        DrawNode(root, root.Transform, canvas, 1f, Color.White, Matrix3x2.Identity);
        canvas.SetMatrix(_base);
    }

    private void DrawNode(UICanvas root, Transform t, SKCanvas canvas, float alpha, Color tint, Matrix3x2 post)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var comps = go.Components;
        UIClip? clip = null;
        UIButton? button = null;
        RectTransform? rect = null;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectTransform r: rect = r; break;
                case FadingGroup g when g.Enabled: alpha *= g.Alpha; break;
                case UIClip c when c.Enabled: clip = c; break;
                case UIButton b when b.Enabled && (b.PressAmount != 0f || b.HoverAmount != 0f): button = b; break;
            }
        }
        if (alpha <= 0f) return;
        if (button != null && rect != null)
        {
            post = button.PressedScaling(rect) * post;
            tint *= button.PressedTintNow;
        }

        if (rect != null)
        {
            var args = new UIDrawArgs(alpha, tint, _paint, _pixelsPerUnit);
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UIElement { Enabled: true } e) DrawElement(root, e, rect, canvas, post, args);
        }

        int restore = -1;
        if (clip != null && rect != null)
        {
            restore = canvas.Save();
            canvas.SetMatrix(ToCanvas(rect, post));
            canvas.ClipRect(rect.Rect, SKClipOperation.Intersect, true);
        }
        for (int i = 0; i < t.ChildCount; i++) DrawNode(root, t.GetChild(i), canvas, alpha, tint, post);
        if (restore >= 0) canvas.RestoreToCount(restore);
    }

    private void DrawElement(UICanvas root, UIElement e, RectTransform rect, SKCanvas canvas, Matrix3x2 post, in UIDrawArgs args)
    {
        int restore = canvas.Save();
        try
        {
            canvas.SetMatrix(ToCanvas(rect, post));
            _paint.Reset();
            _paint.IsAntialias = true;
            e.OnDraw(canvas, rect.Rect, args);
        }
        catch (Exception ex)
        {
            _failed ??= new HashSet<UIElement>();
            // One line per element: an element that fails every frame must not flood the log.
            if (_failed.Add(e)) root.Runtime.ReportException(ex, $"drawing {e.GetType().Name} on '{e.GameObject.Name}'");
        }
        canvas.RestoreToCount(restore);
    }

    private SKMatrix ToCanvas(RectTransform rect, Matrix3x2 post)
    {
        var m = rect.LocalToCanvas * post;
        var local = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f);
        return SKMatrix.Concat(_base, local);
    }

    public void Dispose() => _paint.Dispose();
}
