using System.Numerics;

namespace DuoArcade.Engine.Input;

/// <summary>One finger in this frame: pixels with the origin at the bottom-left, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
