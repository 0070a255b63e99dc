using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using DuoArcade.Engine.Tweens;
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>
/// A text drawn inside its rectangle through the shared text engine: size in canvas units, colour, alignment,
/// wrapping to the rectangle's width, and auto-size (the largest size from <see cref="MinFontSize"/> to
/// <see cref="FontSize"/> that fits the rectangle; the text engine caches the layouts it tries).
/// Labels do not catch fingers unless <see cref="UIElement.RaycastTarget"/> is set.
/// </summary>
public sealed class UILabel : UIElement, ITextTarget
{
    private string _text = "";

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
        get => new(FontSize, Color, Alignment, Wrap, Bold, LineSpacing, AutoSize, MinFontSize);
        set
        {
            FontSize = value.Size;
            Color = value.Color;
            Alignment = value.Alignment;
            Wrap = value.Wrap;
            Bold = value.Bold;
            LineSpacing = value.LineSpacing;
            AutoSize = value.ShrinkToFit;
            if (value.MinSize > 0f) MinFontSize = value.MinSize;
        }
    }

    /// <summary>The size the text is drawn at in a rectangle of its current size.</summary>
    public float DrawnFontSize => AutoSize ? TextEngine.Shared.FittedSize(_text, Style, RectTransform.Rect.Size) : FontSize;

    internal override bool AddContentKey(ref HashCode hash)
    {
        hash.Add(_text);
        hash.Add(Style);
        return true;
    }

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, in UIDrawArgs args)
    {
        if (_text.Length == 0) return;
        var style = Style with { Color = args.Apply(Color) };
        if (style.Color.A <= 0f) return;
        TextEngine.Shared.Draw(canvas, _text, rect, style);
    }
}
