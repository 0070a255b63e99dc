namespace DuoArcade.Desktop.Platform;

/// <summary>Where this run keeps its settings file and its log file.</summary>
internal sealed record ProfileLocation(string SettingsFile, string LogFile);
