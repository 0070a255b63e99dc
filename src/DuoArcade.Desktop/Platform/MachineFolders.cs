using DuoArcade.Engine.Platform;

namespace DuoArcade.Desktop.Platform;

/// <summary>What choosing the profile folders needs to know about the machine, so tests can stand in for it.</summary>
/// <param name="Environment">Reads an environment variable.</param>
/// <param name="Home">The user's home folder from the system (empty when it has none).</param>
/// <param name="TempFolder">The system's temp folder, which on Linux other users share.</param>
/// <param name="Os">The operating system whose folder conventions apply.</param>
/// <param name="UserId">The user's numeric id; null where there is none (Windows).</param>
/// <param name="UserName">The user's name, naming the fallback folder where there is no numeric id.</param>
internal sealed record MachineFolders(Func<string, string?> Environment, string Home, string TempFolder, HostOs Os, uint? UserId, string UserName)
{
    public static MachineFolders Current() => new(System.Environment.GetEnvironmentVariable,
        System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile), Path.GetTempPath(),
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOs : HostOs.Linux,
        LocalFiles.CurrentUserId, System.Environment.UserName);
}
