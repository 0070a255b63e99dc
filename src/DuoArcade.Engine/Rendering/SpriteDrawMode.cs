namespace DuoArcade.Engine.Rendering;

/// <summary>How a <see cref="SpriteRenderer"/> covers its area.</summary>
public enum SpriteDrawMode
{
    /// <summary>The picture at its natural size (times the object's scale).</summary>
    Simple,
    /// <summary>Stretched to <see cref="SpriteRenderer.Size"/> keeping the sprite's nine-slice border at its natural size.</summary>
    Sliced,
    /// <summary>Repeated at its natural size to cover <see cref="SpriteRenderer.Size"/>.</summary>
    Tiled,
}
