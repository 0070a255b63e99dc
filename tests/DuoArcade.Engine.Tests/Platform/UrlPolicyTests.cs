using DuoArcade.Engine.Platform;

namespace DuoArcade.Engine.Tests.Platform;

public class UrlPolicyTests
{
    private const string App = "/opt/duoarcade";

    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/Store?id=1&x=%20", true)]
    [InlineData("https://example.com/a..b", true)]
    [InlineData("file:///opt/duoarcade/docs/licence.txt", true)]
    [InlineData("file:///opt/duoarcade/readme.html", true)]
    [InlineData("file://localhost/opt/duoarcade/readme.html", true)]
    [InlineData("file:///opt/duoarcade/docs/readme.html#top", true)]
    [InlineData("file://localhost/etc/passwd", false)]
    [InlineData("file:///opt/duoarcade/../etc/passwd", false)]
    [InlineData("file:///opt/duoarcade/docs/%2e%2e/%2e%2e/etc/passwd", false)]
    [InlineData("file:///opt/duoarcade", false)]
    [InlineData("file:///opt/duoarcade-evil/readme.html", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("file://server/share/readme.html", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("data:text/html,<b>x</b>", false)]
    [InlineData("/opt/duoarcade/readme.html", false)]
    [InlineData("readme.html", false)]
    [InlineData("", false)]
    [InlineData(" https://example.com", false)]
    [InlineData("https://example.com/\nsecond", false)]
    [InlineData("https://", false)]
    public void OnlyWebPagesAndFilesInsideTheAppFolderAreAllowed(string url, bool allowed)
    {
        Assert.Equal(allowed, UrlPolicy.IsAllowed(url, App));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void FilesAreRefusedWithoutAnAppFolder(string? appFolder)
    {
        Assert.False(UrlPolicy.IsAllowed("file:///opt/duoarcade/readme.html", appFolder));
        Assert.True(UrlPolicy.IsAllowed("https://example.com", appFolder));
    }

    [Fact]
    public void AppFolderWithTrailingSeparatorBoundsTheSameFiles()
    {
        Assert.True(UrlPolicy.IsAllowed("file:///opt/duoarcade/readme.html", App + "/"));
        Assert.False(UrlPolicy.IsAllowed("file:///opt/duoarcade-evil/readme.html", App + "/"));
    }
}
