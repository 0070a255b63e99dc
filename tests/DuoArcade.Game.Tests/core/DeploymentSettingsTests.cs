/*
 * Checks how deployment settings are read from two JSON files, one in an app folder and one in a
 * profile folder, with the second laid over the first. Each test writes either file into its own
 * temporary root, calls Load, and then looks at both the resulting values and the number of lines
 * in the shared log. Together they pin down one rule: bad input costs a log line and leaves the
 * earlier value or default in place, without an exception.
 */
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Platform;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Tests.Core;

public class DeploymentSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random suffix keeps cases from sharing
    /// folders even when classes run in parallel.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "duoarcade-deploy-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();

    public DeploymentSettingsTests()
    {
        Directory.CreateDirectory(AppFolder);
        Directory.CreateDirectory(ProfileFolder);
    }

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException)
        {
            // A folder left in the temp area harms no later test.
        }
    }

    private string AppFolder => Path.Combine(_root, "app");

    private string ProfileFolder => Path.Combine(_root, "profile");

    private void WriteApp(string json) => File.WriteAllText(Path.Combine(AppFolder, DeploymentSettings.FileName), json);

    private void WriteProfile(string json) => File.WriteAllText(Path.Combine(ProfileFolder, DeploymentSettings.FileName), json);

    private DeploymentSettings Load() => DeploymentSettings.Load(AppFolder, ProfileFolder, _log);

    [Fact]
    public void ShippedFileLoadsQuietlyAndLeavesEveryServiceUnconfigured()
    {
        // Reads the real file beside the test assembly. The profile folder is empty here, so the
        // empty log also shows that a missing profile file is no complaint.
        var settings = DeploymentSettings.Load(AppContext.BaseDirectory, ProfileFolder, _log);

        Assert.Empty(_log.Lines);
        Assert.True(settings.UsesOwnPreviewServer);
        Assert.Equal("", settings.storePageURL);
        Assert.All(new[]
        {
            settings.androidAppID, settings.androidBannerID, settings.androidInterstitialID, settings.androidRewardedAdID,
            settings.iosAppID, settings.iosBannerID, settings.iosInterstitialID, settings.iosRewardedAdID,
            settings.analyticsServiceID, settings.pushMessagingServiceID, settings.appID,
        }, id => Assert.Equal("", id));
    }

    [Fact]
    public void DefaultPrivacyAddressIsTheShippedStatementWhichTheAppMayOpen()
    {
        var settings = DeploymentSettings.Load(AppContext.BaseDirectory, ProfileFolder, _log);

        // LocalPath turns the file address back into a path the file system accepts, with escapes
        // such as %20 decoded.
        var statement = new Uri(settings.privacyPolicyURL).LocalPath;
        Assert.True(File.Exists(statement), statement);
        Assert.Contains("<html", File.ReadAllText(statement));
        var shipped = FileAddressRule.Exactly(Path.Combine(AppContext.BaseDirectory, DeploymentSettings.PrivacyStatementPath));
        Assert.True(UrlPolicy.IsAllowed(settings.privacyPolicyURL, [shipped], out _));
    }

    [Fact]
    public void ProfileFileOverridesTheAppFolderKeyByKey()
    {
        WriteApp("""{ "constantURL": "https://clips.example/GameGifs/", "storePageURL": "https://store.example/duo", "appID": "A" }""");
        // Covers three cases at once: storePageURL is absent here and keeps the app's value,
        // androidAppID is new, and the empty appID still replaces "A", because a key that is
        // present counts even when its value is empty.
        WriteProfile("""{ "constantURL": "http://127.0.0.1:9000/GameGifs/", "androidAppID": "B", "appID": "" }""");

        var settings = Load();

        Assert.Equal("http://127.0.0.1:9000/GameGifs/", settings.constantURL);
        Assert.Equal("https://store.example/duo", settings.storePageURL);
        Assert.Equal("B", settings.androidAppID);
        Assert.Equal("", settings.appID);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// A missing app file costs a line while a missing profile file does not, as the first and last
    /// rows show. JSON that parses but is no object, such as an array or 42, is treated like broken
    /// text.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1)]
    [InlineData("{ \"constantURL\": ", null, 1)]
    [InlineData("[\"https://clips.example/\"]", null, 1)]
    [InlineData("""{ "storePageURL": "https://store.example/duo" }""", "{ broken", 1)]
    [InlineData("""{ "storePageURL": "https://store.example/duo" }""", "42", 1)]
    [InlineData("""{ "storePageURL": "https://store.example/duo" }""", null, 0)]
    public void MissingOrBrokenFileKeepsTheValuesBeforeItWithOneLogLine(string? app, string? profile, int lines)
    {
        if (app != null) WriteApp(app);
        if (profile != null) WriteProfile(profile);

        var settings = Load();

        Assert.Equal(lines, _log.Count);
        // When no app file was usable the store address stays empty; a broken profile must not
        // wipe the one already read.
        Assert.Equal(app?.Contains("store.example") == true ? "https://store.example/duo" : "", settings.storePageURL);
        Assert.True(settings.UsesOwnPreviewServer);
        Assert.StartsWith("file:", settings.privacyPolicyURL);
    }

    [Fact]
    public void CommentsAndTrailingCommasAreAccepted()
    {
        WriteApp("""
            {
              // the clips of this edition
              "constantURL": "https://clips.example/GameGifs/",
            }
            """);

        Assert.Equal("https://clips.example/GameGifs/", Load().constantURL);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ValuesNeverReachTheLog()
    {
        // One log line names both adsKey, an unknown key, and androidAppID, a number where text is
        // expected. The unusable address and the broken profile account for the other two of the
        // three. The good iosAppID is kept although its neighbours are refused.
        WriteApp("""{ "constantURL": "SECRET-address", "androidAppID": 1234, "iosAppID": "SECRET-ios", "adsKey": "SECRET-key" }""");
        WriteProfile("""{ "appID": "SECRET-social", "broken": """);

        var settings = Load();

        Assert.Equal(3, _log.Count);
        Assert.DoesNotContain(_log.Lines, l => l.Contains("SECRET") || l.Contains("1234"));
        Assert.Contains(_log.Lines, l => l.Contains("adsKey") && l.Contains("androidAppID"));
        Assert.Equal("SECRET-ios", settings.iosAppID);
        Assert.Equal("", settings.androidAppID);
    }

    /// <summary>
    /// The first case puts a lone 0xE9 byte before a quote, which is not valid UTF-8. The other two
    /// are valid bytes whose JSON escape is half a surrogate pair, once in a value and once in a
    /// key, so the failure appears only when the text is decoded.
    /// </summary>
    public static TheoryData<byte[]> UnreadableBytes() => new()
    {
        "{ \"storePageURL\": \"caf"u8.ToArray().Concat(new byte[] { 0xE9 }).Concat("\" }"u8.ToArray()).ToArray(),
        "{ \"storePageURL\": \"\\ud800\" }"u8.ToArray(),
        "{ \"\\ud800\": \"x\" }"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(UnreadableBytes))]
    public void InvalidTextInAValueOrAKeyIgnoresTheFileWithOneLogLine(byte[] profile)
    {
        WriteApp("""{ "storePageURL": "https://store.example/duo" }""");
        File.WriteAllBytes(Path.Combine(ProfileFolder, DeploymentSettings.FileName), profile);

        var settings = Load();

        Assert.Equal("https://store.example/duo", settings.storePageURL);
        Assert.Single(_log.Lines);
        Assert.Contains("not valid", _log.Lines.Single());
    }

    [Fact]
    public void AFileThatStartsWithAByteOrderMarkIsRead()
    {
        // EF BB BF is the UTF-8 byte order mark. Both files carry it, so the test covers each of
        // the two reads.
        File.WriteAllBytes(Path.Combine(AppFolder, DeploymentSettings.FileName),
            new byte[] { 0xEF, 0xBB, 0xBF }.Concat("""{ "storePageURL": "https://store.example/duo" }"""u8.ToArray()).ToArray());
        File.WriteAllBytes(Path.Combine(ProfileFolder, DeploymentSettings.FileName),
            new byte[] { 0xEF, 0xBB, 0xBF }.Concat("""{ "appID": "B" }"""u8.ToArray()).ToArray());

        var settings = Load();

        Assert.Equal("https://store.example/duo", settings.storePageURL);
        Assert.Equal("B", settings.appID);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ThousandsOfUnknownKeysAreNamedAFewAtATimeWithACount()
    {
        // Each key has 60 letters plus its number, so listing them all would take over 1.2 million
        // characters, against the limit of 1000 asserted below. The known appID comes last to show
        // that the reader gets past the unknown ones.
        var keys = Enumerable.Range(0, 20_000).Select(i => $"\"{new string('k', 60)}{i}\": \"\"");
        WriteApp("{}");
        WriteProfile("{" + string.Join(",", keys) + """, "appID": "B" }""");

        var settings = Load();

        Assert.Equal("B", settings.appID);
        var line = Assert.Single(_log.Lines);
        // Key numbers end at 19999, so this text can only be the count.
        Assert.Contains("20000", line);
        Assert.True(line.Length < 1000, $"{line.Length} characters");
    }

    /// <summary>
    /// A usable address is trimmed and given a final slash if it lacks one. A relative path or the
    /// ftp scheme yields an empty address and one log line.
    /// </summary>
    [Theory]
    [InlineData("https://clips.example/GameGifs", "https://clips.example/GameGifs/")]
    [InlineData("https://clips.example/GameGifs/", "https://clips.example/GameGifs/")]
    [InlineData("  http://127.0.0.1:8080/GameGifs/  ", "http://127.0.0.1:8080/GameGifs/")]
    [InlineData("file:///opt/duoarcade/GameGifs", "file:///opt/duoarcade/GameGifs/")]
    [InlineData("GameGifs/", "")]
    [InlineData("ftp://clips.example/GameGifs/", "")]
    public void ClipAddressEndsInASeparatorOrFallsBackToTheOwnServer(string configured, string expected)
    {
        WriteApp($$"""{ "constantURL": "{{configured}}" }""");

        var settings = Load();

        Assert.Equal(expected, settings.constantURL);
        Assert.Equal(expected.Length == 0 ? 1 : 0, _log.Count);
    }

    [Theory]
    [InlineData("", "http://127.0.0.1:41234/GameGifs/")]
    [InlineData("https://clips.example/GameGifs/", "https://clips.example/GameGifs/")]
    public void PreviewBaseAddressPrefersTheConfiguredAddress(string configured, string expected)
    {
        WriteApp($$"""{ "constantURL": "{{configured}}" }""");

        // The argument stands for the address of the app's own preview server and comes back only
        // when constantURL is empty.
        Assert.Equal(expected, Load().PreviewBaseAddress("http://127.0.0.1:41234/GameGifs/"));
    }
}
