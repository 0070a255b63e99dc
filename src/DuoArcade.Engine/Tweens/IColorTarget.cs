using DuoArcade.Engine.Rendering;

namespace DuoArcade.Engine.Tweens;

/// <summary>
/// Something tinted by a colour that colour tweens can drive. It can be faded too: unless the implementer has its
/// own <c>Alpha</c>, fading changes the colour's alpha only.
/// </summary>
public interface IColorTarget : IAlphaTarget
{
    Color Color { get; set; }

    float IAlphaTarget.Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
