namespace DuoArcade.Engine.UI;

/// <summary>What a <see cref="ScrollArea"/> does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>The content can be pulled past an end, resisting more the farther it goes, and springs back.</summary>
    Elastic,
    /// <summary>The content stops exactly at the ends.</summary>
    Clamped,
    /// <summary>No ends.</summary>
    Unrestricted,
}
