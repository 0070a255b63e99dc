namespace DuoArcade.Desktop.Platform;

/// <summary>What choosing the profile folders needs to know about the machine, so tests can stand in for it.</summary>
internal sealed record MachineFolders(Func<string, string?> Environment, string Home, string TempFolder, HostOs Os)
{
    public static MachineFolders Current() => new(System.Environment.GetEnvironmentVariable,
        System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile), Path.GetTempPath(),
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOs : HostOs.Linux);
}
