using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using DuoArcade.Engine.Tweens;
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>
/// A text drawn inside its rectangle through the shared text engine: size in canvas units, colour, alignment,
/// wrapping to the rectangle's width, and auto-size (the largest size from <see cref="MinFontSize"/> to
/// <see cref="FontSize"/> that fits the rectangle, worked out again only when the text, style or size changes).
/// Labels do not catch fingers unless <see cref="UIElement.RaycastTarget"/> is set.
/// </summary>
public sealed class UILabel : UIElement, ITextTarget
{
    private string _text = "";
    private float _fittedSize = -1f;
    private string? _fittedText;
    private TextStyle _fittedStyle;
    private SKSize _fittedBox;

    public UILabel() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font size in canvas units (the largest size when <see cref="AutoSize"/> is on).</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Break lines to fit the rectangle's width.</summary>
    public bool Wrap { get; set; }

    public bool Bold { get; set; } = true;

    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>Shrink the text (down to <see cref="MinFontSize"/>) until it fits the rectangle.</summary>
    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 10f;

    /// <summary>The style as the label is set up (its own colour, unfaded).</summary>
    public TextStyle Style
    {
        get => new(FontSize, Color, Alignment, Wrap, Bold, LineSpacing);
        set
        {
            FontSize = value.Size;
            Color = value.Color;
            Alignment = value.Alignment;
            Wrap = value.Wrap;
            Bold = value.Bold;
            LineSpacing = value.LineSpacing;
        }
    }

    /// <summary>The size the text is drawn at in a rectangle of its current size.</summary>
    public float DrawnFontSize => AutoSize ? FittedSize(Style, RectTransform.Rect.Size) : FontSize;

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, in UIDrawArgs args)
    {
        if (_text.Length == 0) return;
        var style = Style;
        if (AutoSize) style = style with { Size = FittedSize(style, rect.Size) };
        style = style with { Color = args.Apply(Color) };
        if (style.Color.A <= 0f) return;
        TextEngine.Shared.Draw(canvas, _text, rect, style);
    }

    private float FittedSize(TextStyle style, SKSize box)
    {
        if (_fittedSize >= 0f && _fittedText == _text && _fittedStyle == style && _fittedBox == box) return _fittedSize;
        _fittedText = _text;
        _fittedStyle = style;
        _fittedBox = box;
        _fittedSize = Fit(style, box);
        return _fittedSize;
    }

    private float Fit(TextStyle style, SKSize box)
    {
        float max = style.Size, min = MathF.Min(MinFontSize, max);
        if (Fits(style, max, box)) return max;
        // The measured size grows with the font size, so halving the interval converges on the largest fit.
        for (int i = 0; i < 12 && max - min > 0.25f; i++)
        {
            float mid = (min + max) * 0.5f;
            if (Fits(style, mid, box)) min = mid; else max = mid;
        }
        return min;
    }

    private bool Fits(TextStyle style, float size, SKSize box)
    {
        var measured = TextEngine.Shared.Measure(_text, style with { Size = size }, Wrap ? box.Width : float.PositiveInfinity);
        return measured.Width <= box.Width + 0.01f && measured.Height <= box.Height + 0.01f;
    }
}
