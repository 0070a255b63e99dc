using System.Numerics;
using DuoArcade.Engine.Text;
using DuoArcade.Engine.Tweens;
using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>
/// A text label in world units (floating scores, captions on the field), drawn through the shared
/// <see cref="TextEngine"/>. The text sits in a box of <see cref="BoxSize"/> centred on the object and aligned
/// inside it; a zero box aligns it around the object's position.
/// </summary>
public sealed class WorldText : Renderer, IColorTarget, ITextTarget
{
    private TextStyle _style = new(0.5f, Color.Black);

    public string Text { get; set; } = string.Empty;

    /// <summary>Size, colour, alignment, wrapping; the size is in world units.</summary>
    public TextStyle Style
    {
        get => _style;
        set => _style = value;
    }

    public Color Color
    {
        get => _style.Color;
        set => _style = _style with { Color = value };
    }

    /// <summary>Font size in world units.</summary>
    public float FontSize
    {
        get => _style.Size;
        set => _style = _style with { Size = value };
    }

    public TextAlignment Alignment
    {
        get => _style.Alignment;
        set => _style = _style with { Alignment = value };
    }

    /// <summary>Width and height of the text box in world units; 0 leaves that side unbounded.</summary>
    public Vector2 BoxSize { get; set; }

    /// <summary>The fonts to use; the process-wide one unless a test gives its own.</summary>
    public TextEngine? Engine { get; set; }

    protected override bool HasContent => !string.IsNullOrEmpty(Text) && _style.Color.A > 0f && _style.Size > 0f;

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        int restore = PushLocalSpace(canvas);
        canvas.Scale(1f, -1f);
        var box = new SKRect(-BoxSize.X * 0.5f, -BoxSize.Y * 0.5f, BoxSize.X * 0.5f, BoxSize.Y * 0.5f);
        (Engine ?? TextEngine.Shared).Draw(canvas, Text, box, _style);
        canvas.RestoreToCount(restore);
    }
}
