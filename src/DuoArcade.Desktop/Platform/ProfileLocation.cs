namespace DuoArcade.Desktop.Platform;

/// <summary>
/// Where this run keeps its settings file and its log file; null when there is no folder it may safely use, so
/// that settings live in memory only and the log goes to standard error only.
/// </summary>
internal sealed record ProfileLocation(string? SettingsFile, string? LogFile);
