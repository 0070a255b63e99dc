/*
 * Checks the app's exit codes and messages from outside, as a shell would see them: 0 for a
 * request that was served, 2 for arguments it refuses.
 */
namespace DuoArcade.Desktop.Tests.Hosting;

public class ExecutableTests
{
    [Theory]
    [InlineData(0, "Usage:", "--help")]
    [InlineData(0, "EngineBench", "scenes")]
    [InlineData(2, "--players must be between 1 and 2", "--players", "3")]
    [InlineData(2, "Unknown scene \"Nope\"", "--scene", "Nope", "--screenshot", "never.png", "--profile", "profile")]
    [InlineData(2, "sim needs --scene", "sim")]
    public void TheExitCodeAndMessageSayWhatHappened(int exitCode, string message, params string[] args)
    {
        // Each case runs in a new folder, where relative paths such as "never.png" and "profile"
        // end up and are deleted afterwards.
        string folder = Path.Combine(Path.GetTempPath(), "duoarcade-exe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var (code, output) = Executable.Run(folder, args);
            // The child's output is the failure message, as the exit code alone explains little.
            Assert.True(code == exitCode, output);
            Assert.Contains(message, output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
