namespace DuoArcade.Engine.Platform;

/// <summary>The kind, owner and permission bits of one path (owner and permissions are 0 on Windows).</summary>
public readonly record struct EntryStatus(EntryKind Kind, uint OwnerId, UnixFileMode Permissions);
