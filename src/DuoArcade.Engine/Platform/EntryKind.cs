namespace DuoArcade.Engine.Platform;

/// <summary>What a path names on disk, looked at without opening it.</summary>
public enum EntryKind
{
    Missing,
    RegularFile,
    Directory,
    SymbolicLink,

    /// <summary>A pipe, socket or device: opening one can block or never end, so nothing of ours opens it.</summary>
    Other,
}
