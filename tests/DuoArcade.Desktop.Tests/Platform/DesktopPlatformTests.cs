/*
 * Checks which addresses DesktopPlatform agrees to open, what it logs when it refuses, and that
 * the keep-awake setting is passed on. The refusal tests call OpenUrl and then read the log, while
 * the test of permitted files asks UrlPolicy directly with the platform's own list, so nothing is
 * launched.
 */
using DuoArcade.Desktop.Platform;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Platform;

namespace DuoArcade.Desktop.Tests.Platform;

public class DesktopPlatformTests
{
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void ARefusedAddressIsNotOpenedAndCostsOneLogLine(string url)
    {
        var log = new Log();
        var platform = new DesktopPlatform(log, _ => { }, Path.GetTempPath());
        Assert.False(platform.OpenUrl(url));
        Assert.Equal(1, log.Count);
        Assert.Contains("not opened", log.Lines.Single());
    }

    [Theory]
    [InlineData("duoarcade")]
    [InlineData("duoarcade.settings.json")]
    [InlineData("assets/Languages/ENG.txt")]
    public void FilesOfTheProgramFolderOtherThanThePrivacyStatementAreNotOpened(string relative)
    {
        var log = new Log();
        var platform = new DesktopPlatform(log, _ => { });

        // Turned into a well-formed file address, so the refusal depends on which file it names
        // and not on its spelling.
        platform.OpenUrl(new Uri(Path.Combine(AppContext.BaseDirectory, relative)).AbsoluteUri);

        Assert.Contains("not opened", Assert.Single(log.Lines));
    }

    [Fact]
    public void TheShippedPrivacyStatementAndClipsMayBeOpened()
    {
        var platform = new DesktopPlatform(new Log(), _ => { });
        // Needs at least one clip in the test output; with none, the index throws and the test
        // fails.
        var clip = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "previews"), "*.webp")[0];

        Assert.True(UrlPolicy.IsAllowed(new Uri(Path.Combine(AppContext.BaseDirectory, "assets", "privacy.html")).AbsoluteUri, platform.OpenableFiles, out _));
        Assert.True(UrlPolicy.IsAllowed(new Uri(clip).AbsoluteUri, platform.OpenableFiles, out _));
    }

    [Fact]
    public void ARefusedAddressIsNotRepeatedInTheLog()
    {
        var log = new Log();
        var platform = new DesktopPlatform(log, _ => { }, Path.GetTempPath());

        // The line break would start a second, made-up entry if the address were copied into the
        // log. Two refusals must give exactly two lines, with no text from either address.
        platform.OpenUrl("javascript:SECRET\n2026-01-01 [Error] forged line");
        platform.OpenUrl("file:///opt/SECRET/\nforged");

        Assert.Equal(2, log.Count);
        Assert.All(log.Lines, line => Assert.DoesNotContain("SECRET", line));
        Assert.All(log.Lines, line => Assert.DoesNotContain("forged", line));
    }

    [Fact]
    public void KeepingTheScreenAwakeReachesTheWindow()
    {
        var applied = new List<bool>();
        // The list's Add stands in for the window, recording each value in order.
        var platform = new DesktopPlatform(new Log(), applied.Add);
        platform.KeepScreenAwake = true;
        platform.KeepScreenAwake = false;
        Assert.Equal(new[] { true, false }, applied);
    }
}
