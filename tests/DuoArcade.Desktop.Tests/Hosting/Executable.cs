/*
 * Finds the app's build output, runs it under the dotnet host with the given arguments, and
 * returns its exit code with everything it printed. Run is the entry point; AppPath and DotnetHost
 * only work out what to start. Callers supply the working folder, so relative paths in the
 * arguments resolve there.
 */
using System.Diagnostics;

namespace DuoArcade.Desktop.Tests.Hosting;

/// <summary>Starts the built <c>duoarcade</c> executable as a child process with no display and no sound card.</summary>
internal static class Executable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static (int ExitCode, string Output) Run(string workingFolder, params string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost()) { WorkingDirectory = workingFolder, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(AppPath());
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        info.Environment["SDL_AUDIODRIVER"] = "dummy";

        using var process = Process.Start(info)!;
        // Both streams are read from the start, before waiting: a child that fills an unread pipe
        // would block and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            // The whole tree is killed so that both pipes close; reading stderr.Result would
            // otherwise keep waiting.
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    /// <summary>The game's own build output (its natives sit beside it), found from this test's build folder.</summary>
    private static string AppPath()
    {
        var testBin = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // The test's own folder tells which build to look for: a path ending in bin/Debug/net8.0
        // gives framework "net8.0" and configuration "Debug", so a Debug test starts a Debug app.
        string framework = testBin.Name, configuration = testBin.Parent!.Name;
        for (var dir = testBin; dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "DuoArcade.Desktop", "bin", configuration, framework, "duoarcade.dll");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("The built duoarcade.dll was not found above " + testBin.FullName);
    }
}
