using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>
/// The pixels of one sprite as an image of their own, and its nine-slice divisions, made again only when the
/// sprite changes. Drawing a sprite's own image (never a part of a larger one) keeps filtering from blending in
/// the neighbouring pixels of a sheet.
/// </summary>
internal sealed class SpritePicture : IDisposable
{
    private Sprite? _sprite;
    private SKImage? _subset;
    private int[] _xDivs = [];
    private int[] _yDivs = [];

    public SKImage Image(Sprite sprite)
    {
        Prepare(sprite);
        return _subset ?? sprite.Image;
    }

    /// <summary>Draws the sprite over <paramref name="dst"/> with its border kept at sprite pixels × <paramref name="borderScale"/>.</summary>
    public void DrawSliced(SKCanvas canvas, Sprite sprite, SKRect dst, float borderScale, SKPaint paint)
    {
        var image = Image(sprite);
        if (_xDivs.Length == 0 && _yDivs.Length == 0)
        {
            canvas.DrawImage(image, dst, SpriteSampling.Default, paint);
            return;
        }
        float k = borderScale > 0f ? borderScale : 1f;
        int restore = canvas.Save();
        canvas.Translate(dst.Left, dst.Top);
        canvas.Scale(k);
        var lattice = new SKLattice { XDivs = _xDivs, YDivs = _yDivs };
        canvas.DrawImageLattice(image, lattice, new SKRect(0, 0, dst.Width / k, dst.Height / k), SKFilterMode.Linear, paint);
        canvas.RestoreToCount(restore);
    }

    private void Prepare(Sprite sprite)
    {
        if (ReferenceEquals(sprite, _sprite)) return;
        _subset?.Dispose();
        _subset = null;
        _sprite = sprite;
        var r = sprite.Rect;
        bool whole = r.Left == 0 && r.Top == 0 && r.Width == sprite.Image.Width && r.Height == sprite.Image.Height;
        if (!whole) _subset = sprite.Image.Subset(r);
        _xDivs = Divisions(sprite.Border.Left, sprite.Border.Right, r.Width);
        _yDivs = Divisions(sprite.Border.Top, sprite.Border.Bottom, r.Height);
    }

    private static int[] Divisions(float start, float end, int length)
    {
        int a = Math.Clamp((int)MathF.Round(start), 0, length);
        int b = Math.Clamp(length - (int)MathF.Round(end), a, length);
        if (a == 0 && b == length) return [];
        return a == b ? [a] : [a, b];
    }

    public void Dispose()
    {
        _subset?.Dispose();
        _subset = null;
        _sprite = null;
    }
}
