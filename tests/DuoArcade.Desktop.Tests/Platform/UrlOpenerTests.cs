/*
 * Checks that outside Windows the URL becomes one ArgumentList entry with no shell, so characters
 * such as `&`, `;` and `$(` stay plain text.
 */
using DuoArcade.Desktop.Platform;

namespace DuoArcade.Desktop.Tests.Platform;

public class UrlOpenerTests
{
    [Fact]
    public void TheAddressIsPassedAsOneArgumentNeverThroughAShellString()
    {
        if (OperatingSystem.IsWindows()) return;
        const string url = "https://example.com/a?b=1&c=$(reboot);x";
        var info = UrlOpener.StartInfo(url);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { url }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }
}
