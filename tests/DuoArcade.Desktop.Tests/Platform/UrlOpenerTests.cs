using DuoArcade.Desktop.Platform;

namespace DuoArcade.Desktop.Tests.Platform;

public class UrlOpenerTests
{
    private const string App = "/opt/duoarcade";

    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/a?b=1&c=2", true)]
    [InlineData("file:///opt/duoarcade/assets/licence.txt", true)]
    [InlineData("file:///opt/duoarcade/../etc/passwd", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("file:///opt/duoarcade-other/x.txt", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://example.com/x", false)]
    [InlineData("not a url", false)]
    [InlineData("", false)]
    public void OnlyWebPagesAndTheAppsOwnFilesMayBeOpened(string url, bool allowed)
    {
        Assert.Equal(allowed, UrlOpener.IsAllowed(url, App));
    }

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
