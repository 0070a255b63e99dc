namespace DuoArcade.Engine.Tweens;

/// <summary>The part of a transform that a move or scale tween drives.</summary>
internal enum TransformChannel
{
    Position, PositionX, PositionY, PositionZ,
    LocalPosition, LocalPositionX, LocalPositionY, LocalPositionZ,
    Scale, ScaleX, ScaleY, ScaleZ,
}
