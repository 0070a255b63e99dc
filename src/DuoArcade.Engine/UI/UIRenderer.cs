/*
 * Draws a canvas tree by recursion: DrawNode draws an object's own elements, then its children in
 * index order, handing alpha, tint and press scaling down by value so siblings do not affect each
 * other. An enabled UICache diverts its subtree to DrawCached, which calls DrawNode again with a
 * picture as the target when the kept one is out of date. The shared paint, _base and _cacheRoot
 * are per-instance state, so one instance cannot run two draws at once.
 */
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
    /// <summary>
    /// Maps root canvas units to the current target's pixels; DrawCached swaps it while it fills a
    /// picture and puts it back afterwards.
    /// </summary>
    private SKMatrix _base;
    private float _pixelsPerUnit;
    /// <summary>
    /// Set only while a picture is being filled. It keeps the cached object from entering its own
    /// cache again without end, and makes caches nested below it draw as ordinary objects.
    /// </summary>
    private Transform? _cacheRoot;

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
        UICache? cache = null;
        RectTransform? rect = null;
        // Drawing a kept picture, its object's own fading and press were already applied around it.
        bool cacheRoot = ReferenceEquals(t, _cacheRoot);
        // Collected before anything is drawn, so a group, clip or button takes effect wherever it
        // stands in the component list.
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectTransform r: rect = r; break;
                case FadingGroup g when g.Enabled && !cacheRoot: alpha *= g.Alpha; break;
                case UIClip c when c.Enabled: clip = c; break;
                case UIButton b when b.Enabled && !cacheRoot && (b.PressAmount != 0f || b.HoverAmount != 0f): button = b; break;
                case UICache k when k.Enabled && _cacheRoot == null: cache = k; break;
            }
        }
        if (alpha <= 0f) return;
        if (button != null && rect != null)
        {
            // Matrix3x2 products apply the left factor first: this button's scaling comes before
            // that of the buttons around it.
            post = button.PressedScaling(rect) * post;
            tint *= button.PressedTintNow;
        }

        if (cache != null && rect != null && DrawCached(root, cache, rect, canvas, alpha, tint, post)) return;

        if (rect != null)
        {
            var args = new UIDrawArgs(alpha, tint, _paint, _pixelsPerUnit);
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UIElement { Enabled: true } e) DrawElement(root, e, rect, canvas, post, args);
        }

        // The clip is set after the object's own elements are drawn, so it cuts only the children.
        // They replace the matrix but keep the clip until the restore.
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

    /// <summary>
    /// Draws a subtree from its kept picture, drawing the picture afresh first when its content or resolution
    /// changed; false when the subtree holds something a picture cannot follow, which is then drawn as usual.
    /// </summary>
    private bool DrawCached(UICanvas root, UICache cache, RectTransform rect, SKCanvas canvas, float alpha, Color tint, Matrix3x2 post)
    {
        // Tint is drawn into the picture, so it belongs in the key; alpha is applied when the
        // picture is drawn, so a fade alone reuses it.
        var hash = new HashCode();
        hash.Add(tint);
        hash.Add(rect.Size);
        if (!UICacheKey.Add(rect.Transform, ref hash, isRoot: true)) return false;
        int key = hash.ToHashCode();

        var local = ToCanvas(rect, post);
        // The picture is kept unturned at the size the canvas shows it; turning and small moves reuse it.
        float scale = MathF.Sqrt(local.ScaleX * local.ScaleX + local.SkewY * local.SkewY);
        // Written as a negation so that NaN is caught too; true means handled, with nothing drawn.
        if (!(scale > 0f) || !float.IsFinite(scale)) return true;
        var r = rect.Rect;
        float margin = MathF.Max(0f, cache.Margin);
        if (!cache.IsCurrent(key, scale, canvas.Context))
        {
            // Rounded up so no edge is lost: 100 x 50 units with a margin of 10 at scale 2 give
            // 240 x 140 pixels.
            int width = (int)MathF.Ceiling((r.Width + 2f * margin) * scale), height = (int)MathF.Ceiling((r.Height + 2f * margin) * scale);
            if (width <= 0 || height <= 0 || width > 4096 || height > 4096) return false;
            var target = cache.Begin(width, height);
            if (target == null) return false;
            var saved = _base;
            _cacheRoot = rect.Transform;
            try
            {
                var place = SKMatrix.CreateScaleTranslation(scale, scale, (margin - r.Left) * scale, (margin - r.Top) * scale);
                // Children are placed relative to the cached object: its own place in the canvas is undone.
                if (!LocalOnly(rect, post).TryInvert(out var undo)) return true;
                // With the same post passed down, undo cancels the object's own matrix and leaves
                // just place, which puts the corner of the margin at pixel 0,0.
                _base = SKMatrix.Concat(place, undo);
                DrawNode(root, rect.Transform, target, 1f, tint, post);
            }
            finally
            {
                _cacheRoot = null;
                _base = saved;
            }
            cache.End(key, scale, canvas.Context);
        }

        var image = cache.Image;
        if (image == null) return true;
        canvas.SetMatrix(local);
        // Sized from the picture's whole pixels, not from the rectangle: 33.3 units at scale 2
        // became 67 pixels, so they cover 33.5 units and are not squeezed.
        var dst = SKRect.Create(r.Left - margin, r.Top - margin, image.Width / cache.Scale, image.Height / cache.Scale);
        _paint.Reset();
        _paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f));
        if (!PixelExactDraw.TryDraw(canvas, image, SKRect.Create(image.Width, image.Height), dst, _paint))
            canvas.DrawImage(image, dst, SpriteSampling.Default, _paint);
        canvas.SetMatrix(_base);
        return true;
    }

    private static SKMatrix LocalOnly(RectTransform rect, Matrix3x2 post)
    {
        var m = rect.LocalToCanvas * post;
        // Matrix3x2 multiplies row vectors and SKMatrix column vectors, so M21 and M12 trade
        // places.
        return new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f);
    }

    private void DrawElement(UICanvas root, UIElement e, RectTransform rect, SKCanvas canvas, Matrix3x2 post, in UIDrawArgs args)
    {
        // Elements may clip or move the canvas in OnDraw; restoring to this count undoes that,
        // even after an exception.
        int restore = canvas.Save();
        try
        {
            canvas.SetMatrix(ToCanvas(rect, post));
            // The paint is shared, so a stroke style or filter left by the previous element must
            // be cleared.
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

    private SKMatrix ToCanvas(RectTransform rect, Matrix3x2 post) => SKMatrix.Concat(_base, LocalOnly(rect, post));

    public void Dispose() => _paint.Dispose();
}
