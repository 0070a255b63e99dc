namespace DuoArcade.Game.Match.Kit;

/// <summary>Marks a scene reference of a match controller that may stay empty (runtime state, a part some scenes lack).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalReferenceAttribute : Attribute
{
}
