namespace DuoArcade.Engine.Rendering;

/// <summary>What a drawable may need to know about the target while it draws.</summary>
/// <param name="PixelsPerUnit">Device pixels per unit of the drawable's space (world unit or reference pixel).</param>
/// <param name="Time">Game seconds, for drawables that animate by themselves.</param>
public readonly record struct DrawContext(float PixelsPerUnit, double Time);
