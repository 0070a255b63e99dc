namespace DuoArcade.Engine.Tweens;

/// <summary>The part of a transform that a punch drives (all local).</summary>
internal enum PunchChannel { Position, Scale, Rotation }
