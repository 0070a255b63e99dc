/*
 * Checks which addresses UrlPolicy.IsAllowed lets through, using a real folder tree because the
 * answer for a file depends on what is on disk. The constructor fills a temporary app folder with
 * permitted files, near misses and symbolic links, then builds two rules: one exact file and one
 * folder with an extension. Tests turn relative paths into file addresses with FileUrl and ask
 * through Allowed, or call the policy directly when they need other rules or the refusal text.
 * xUnit creates a new instance per test case, so no case sees another's files.
 */
using DuoArcade.Engine.Platform;
using DuoArcade.Engine.Tests.Storage;

namespace DuoArcade.Engine.Tests.Platform;

public sealed class UrlPolicyTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly FileAddressRule[] _rules;

    public UrlPolicyTests()
    {
        // Creates the missing parents too, so the writes into app and assets below need no
        // directories of their own.
        Directory.CreateDirectory(Clips);
        File.WriteAllText(Privacy, "<html></html>");
        File.WriteAllText(Path.Combine(App, "assets", "other.html"), "<html></html>");
        File.WriteAllText(Path.Combine(App, "duoarcade"), "#!/bin/sh");
        File.WriteAllText(Path.Combine(App, "duoarcade.exe"), "MZ");
        File.WriteAllText(Path.Combine(Clips, "Tennis.webp"), "RIFF");
        File.WriteAllText(Path.Combine(Clips, "notes.html"), "<html></html>");
        // A directory whose name ends in the permitted extension: the name matches, but it is not
        // a file.
        Directory.CreateDirectory(Path.Combine(Clips, "folder.webp"));
        Directory.CreateDirectory(Path.Combine(Clips, "sub"));
        File.WriteAllText(Path.Combine(Clips, "sub", "Pool.webp"), "RIFF");
        File.WriteAllText(_root.File("outside.webp"), "RIFF");
        // Three links with permitted names and different targets: a file outside the clip folder,
        // a clip inside it, and the program. Only the one that stays among the clips is accepted,
        // so the target decides and not just the link's name.
        File.CreateSymbolicLink(Path.Combine(Clips, "escape.webp"), _root.File("outside.webp"));
        File.CreateSymbolicLink(Path.Combine(Clips, "alias.webp"), Path.Combine(Clips, "Tennis.webp"));
        File.CreateSymbolicLink(Path.Combine(Clips, "program.webp"), Path.Combine(App, "duoarcade"));
        _rules = [FileAddressRule.Exactly(Privacy), FileAddressRule.InFolder(Clips, ".webp")];
    }

    public void Dispose() => _root.Dispose();

    private string App => _root.File("app");

    private string Clips => Path.Combine(App, "assets", "previews");

    private string Privacy => Path.Combine(App, "assets", "privacy.html");

    /// <summary>
    /// Uri escapes the path but also resolves dot segments, so addresses that must keep their ".."
    /// cannot be built here.
    /// </summary>
    private string FileUrl(string relative) => new Uri(Path.Combine(App, relative)).AbsoluteUri;

    private bool Allowed(string url) => UrlPolicy.IsAllowed(url, _rules, out _);

    /// <summary>
    /// Web addresses pass whatever the case of their scheme, and two dots inside a name are no
    /// obstacle. A leading space, a line break, a missing host or a bare path is enough for
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/Store?id=1&x=%20", true)]
    [InlineData("https://example.com/a..b", true)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("data:text/html,<b>x</b>", false)]
    [InlineData("file://localhost/etc/passwd", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("file://server/share/readme.html", false)]
    [InlineData("/opt/duoarcade/readme.html", false)]
    [InlineData("readme.html", false)]
    [InlineData("", false)]
    [InlineData(" https://example.com", false)]
    [InlineData("https://example.com/\nsecond", false)]
    [InlineData("https://", false)]
    public void OnlyWebPagesAreAllowedAmongAddressesOfOtherKinds(string url, bool allowed)
    {
        Assert.Equal(allowed, Allowed(url));
    }

    /// <summary>
    /// The folder rule does not reach into subfolders, and a name that fits is not enough:
    /// Golf.webp is refused because no such file exists.
    /// </summary>
    [Theory]
    [InlineData("assets/privacy.html", true)]
    [InlineData("assets/previews/Tennis.webp", true)]
    [InlineData("assets/previews/alias.webp", true)]
    [InlineData("duoarcade", false)]
    [InlineData("duoarcade.exe", false)]
    [InlineData("assets/other.html", false)]
    [InlineData("assets/previews/notes.html", false)]
    [InlineData("assets/previews/folder.webp", false)]
    [InlineData("assets/previews/sub/Pool.webp", false)]
    [InlineData("assets/previews/escape.webp", false)]
    [InlineData("assets/previews/program.webp", false)]
    [InlineData("assets/previews/Golf.webp", false)]
    [InlineData("assets/previews", false)]
    public void FilesAreAllowedOnlyAsThePrivacyStatementOrAClip(string relative, bool allowed)
    {
        Assert.Equal(allowed, Allowed(FileUrl(relative)));
    }

    [Fact]
    public void LocalhostFileAddressesAndFragmentsNameTheSameFile()
    {
        Assert.True(Allowed("file://localhost" + new Uri(Privacy).AbsolutePath));
        Assert.True(Allowed(FileUrl("assets/privacy.html") + "#contact"));
    }

    [Theory]
    [InlineData("assets/previews/../../duoarcade")]
    [InlineData("assets/previews/%2e%2e/%2e%2e/duoarcade")]
    public void DotSegmentsAreRefused(string relative)
    {
        // Joined as text to keep the dot segments, plain or percent-encoded, in the address that
        // the policy receives. Both rows lead back to the existing program file.
        Assert.False(Allowed(new Uri(App).AbsoluteUri + "/" + relative));
    }

    [Fact]
    public void APipeWithAClipNameIsRefused()
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(Clips, "pipe.webp"));
        // The pipe must exist before the check, or the address would be refused merely as a
        // missing file.
        mkfifo.WaitForExit();

        Assert.False(Allowed(FileUrl("assets/previews/pipe.webp")));
    }

    [Fact]
    public void TheRefusalSaysWhyWithoutRepeatingTheAddress()
    {
        // The two marker words sit on either side of a line break, so a message quoting either
        // half of the address is caught.
        Assert.False(UrlPolicy.IsAllowed("file:///opt/SECRET/tool\nFAKE", _rules, out var refusal));

        Assert.NotEmpty(refusal);
        Assert.DoesNotContain("SECRET", refusal);
        Assert.DoesNotContain("FAKE", refusal);
    }

    [Fact]
    public void WithoutRulesNoFileIsAllowed()
    {
        // This same file passes under the usual rules, so the empty list is what refuses it. Web
        // addresses do not depend on the rules.
        Assert.False(UrlPolicy.IsAllowed(FileUrl("assets/privacy.html"), [], out _));
        Assert.True(UrlPolicy.IsAllowed("https://example.com", [], out _));
    }
}
