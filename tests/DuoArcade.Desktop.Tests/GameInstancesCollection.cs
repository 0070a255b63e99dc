namespace DuoArcade.Desktop.Tests;

/// <summary>Tests that run the game's own services, whose single instances are process-wide, run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class GameInstancesCollection
{
    public const string Name = "Game instances";
}
