/*
 * Checks a key-value store that keeps whole numbers and strings in one JSON file. Tests call
 * `Open` to read the file, change values, and then either open a second store, as a restart would,
 * or look at the file and the folder directly. The log is part of the contract: tests count its
 * lines to see that a problem is reported once and that normal use stays silent. A large part
 * covers damaged, blocked or read-only files, where the store must go on working from memory or
 * set the bad file aside.
 */
using System.Text.Json;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Storage;

namespace DuoArcade.Engine.Tests.Storage;

/// <summary>
/// xUnit creates a new instance for each test case, so each one has its own folder and log, and
/// `Dispose` removes the folder afterwards.
/// </summary>
public class JsonFileStoreTests : IDisposable
{
    /// <summary>
    /// The fixed clock makes names predictable: a file set aside at this time ends in
    /// `20260314-120005`.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 5);

    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    private string SettingsPath => _folder.File("settings.json");

    /// <summary>
    /// Each call builds a new store that shares only the file and the log with earlier ones, so a
    /// value found after reopening must have come from disk.
    /// </summary>
    private JsonFileStore Open(string? path = null) => new(path ?? SettingsPath, _log, () => Noon);

    /// <summary>
    /// Reads the disk without going through the store, so a value held only in memory cannot pass
    /// for a saved one.
    /// </summary>
    private JsonElement ReadFile() => JsonDocument.Parse(File.ReadAllText(SettingsPath)).RootElement;

    [Fact]
    public void MissingFileReadsAsEmptyWithoutComplaint()
    {
        // The folder is missing as well as the file; a first start must not count as a problem.
        var store = Open(_folder.File("nothing/here.json"));

        Assert.False(store.HasKey("IsSoundMuted"));
        Assert.Equal(0, store.GetInt("IsSoundMuted"));
        Assert.Equal("", store.GetString("LANGUAGE"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ValuesSurviveReopeningWithTheirKinds()
    {
        var store = Open();
        store.SetInt("GamePlayCountTennis", 3);
        store.SetInt("Negative", -7);
        store.SetString("LANGUAGE", "DE");
        // Quotes need escaping in JSON and the other letters lie outside ASCII, so this value
        // tests both on the way out and back.
        store.SetString("Greeting", "Merhaba \"dünya\" 日本");

        var reopened = Open();

        Assert.Equal(3, reopened.GetInt("GamePlayCountTennis"));
        Assert.Equal(-7, reopened.GetInt("Negative"));
        Assert.Equal("DE", reopened.GetString("LANGUAGE"));
        Assert.Equal("Merhaba \"dünya\" 日本", reopened.GetString("Greeting"));
        Assert.Equal(JsonValueKind.Number, ReadFile().GetProperty("GamePlayCountTennis").ValueKind);
        Assert.Equal(JsonValueKind.String, ReadFile().GetProperty("LANGUAGE").ValueKind);
    }

    [Fact]
    public void AKeyReadAsTheOtherKindGivesTheDefault()
    {
        var store = Open();
        store.SetInt("count", 5);
        store.SetString("name", "5");

        // Kinds are not converted into each other: the number 5 is not read as "5", nor the string
        // "5" as 5.
        Assert.Equal("fallback", store.GetString("count", "fallback"));
        Assert.Equal(-1, store.GetInt("name", -1));
    }

    [Fact]
    public void WritingOneKindReplacesTheOther()
    {
        var store = Open();
        store.SetString("GameType", "Tennis");
        // A key holds one value of one kind, so this write also removes the string.
        store.SetInt("GameType", 2);

        var reopened = Open();

        Assert.Equal(2, reopened.GetInt("GameType"));
        Assert.Equal("", reopened.GetString("GameType"));
    }

    [Fact]
    public void EveryWriteLeavesOneValidFileAndNoTemporary()
    {
        var store = Open();
        for (int i = 0; i < 20; i++)
        {
            store.SetInt($"key{i % 4}", i);
            // Deletes the key after the one just written, never that one itself. At i = 0 it is
            // `key1`, which does not exist yet, so deleting a missing key must do no harm.
            if (i % 5 == 0) store.DeleteKey($"key{(i + 1) % 4}");

            Assert.Equal(new[] { "settings.json" }, _folder.Names());
            Assert.Equal(i, ReadFile().GetProperty($"key{i % 4}").GetInt32());
        }
    }

    [Fact]
    public void DeletedKeyStaysDeletedAfterReopening()
    {
        var store = Open();
        store.SetInt("IsGameRated", 1);
        store.DeleteKey("IsGameRated");

        Assert.False(Open().HasKey("IsGameRated"));
    }

    [Theory]
    [InlineData("settings.json.tmp")]
    [InlineData("settings.json.4242-0f3c2a.tmp")]
    public void TemporaryLeftByACrashDoesNotHideTheSettings(string leftOver)
    {
        File.WriteAllText(SettingsPath, """{"IsMusicMuted": 1}""");
        File.WriteAllText(_folder.File(leftOver), """{"IsMusicMu""");
        // An age of one hour marks the file as left over and not as one that another writer is
        // busy with. The write below must also clear it away.
        File.SetLastWriteTimeUtc(_folder.File(leftOver), DateTime.UtcNow.AddHours(-1));

        var store = Open();
        Assert.Equal(1, store.GetInt("IsMusicMuted"));

        store.SetInt("IsSoundMuted", 1);
        Assert.Equal(new[] { "settings.json" }, _folder.Names());
    }

    /// <summary>
    /// The cases are a missing closing brace, an empty file, valid JSON whose root is not an
    /// object, and plain text.
    /// </summary>
    [Theory]
    [InlineData("""{"IsSoundMuted": 1""")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("not json at all")]
    public void CorruptFileIsKeptAsideAndTheNextWriteStartsAValidFile(string content)
    {
        File.WriteAllText(SettingsPath, content);

        var store = Open();

        Assert.False(store.HasKey("IsSoundMuted"));
        // Opening alone moves the bad file: the old name is free again before anything is written,
        // and the content is kept unchanged.
        Assert.Equal(new[] { "settings.json.corrupt-20260314-120005" }, _folder.Names());
        Assert.Equal(content, File.ReadAllText(_folder.File("settings.json.corrupt-20260314-120005")));
        Assert.Single(_log.Lines, l => l.Contains("settings.json.corrupt-20260314-120005"));

        store.SetString("LANGUAGE", "TR");
        Assert.Equal("TR", ReadFile().GetProperty("LANGUAGE").GetString());
    }

    /// <summary>
    /// Given as raw bytes because `File.WriteAllText` would encode a string as valid UTF-8, and
    /// some of these cases could not reach the file that way.
    /// </summary>
    public static TheoryData<byte[]> UnreadableBytes() => new()
    {
        "{\"LANGUAGE\": \"caf"u8.ToArray().Concat(new byte[] { 0xE9 }).Concat("\"}"u8.ToArray()).ToArray(),
        "{\"LANGUAGE\": \"\\ud800\"}"u8.ToArray(),
        "{\"\\udc00x\": 1}"u8.ToArray(),
        new byte[] { (byte)'{', (byte)'"', 0xC3, (byte)'"', (byte)':', (byte)'1', (byte)'}' },
    };

    [Theory]
    [MemberData(nameof(UnreadableBytes))]
    public void InvalidTextInAValueOrAKeyCountsAsACorruptFile(byte[] bytes)
    {
        File.WriteAllBytes(SettingsPath, bytes);

        var store = Open();

        Assert.False(store.HasKey("LANGUAGE"));
        Assert.Equal(new[] { "settings.json.corrupt-20260314-120005" }, _folder.Names());
        // Compared byte for byte, since reading the file as text could hide a change.
        Assert.Equal(bytes, File.ReadAllBytes(_folder.File("settings.json.corrupt-20260314-120005")));
        Assert.Single(_log.Lines);
        store.SetString("LANGUAGE", "DE");
        Assert.Equal("DE", ReadFile().GetProperty("LANGUAGE").GetString());
    }

    [Fact]
    public void AFileThatStartsWithAByteOrderMarkIsRead()
    {
        // The mark stands before the opening brace and must be skipped, not taken for damage that
        // sets the file aside.
        File.WriteAllBytes(SettingsPath, new byte[] { 0xEF, 0xBB, 0xBF }.Concat("""{"LANGUAGE": "JA", "IsSoundMuted": 1}"""u8.ToArray()).ToArray());

        var store = Open();

        Assert.Equal("JA", store.GetString("LANGUAGE"));
        Assert.Equal(1, store.GetInt("IsSoundMuted"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AFolderInThePlaceOfTheFileIsReportedOnceAtTheStart()
    {
        Directory.CreateDirectory(SettingsPath);

        var store = Open();
        Assert.Single(_log.Lines);
        Assert.False(store.IsPersisting);

        // The value is kept in memory, and the failure already reported at opening is not logged
        // again.
        store.SetInt("IsSoundMuted", 1);
        Assert.Equal(1, store.GetInt("IsSoundMuted"));
        Assert.Single(_log.Lines);
        Assert.True(Directory.Exists(SettingsPath));
    }

    [Fact]
    public void AWriteDoesNotShareItsTemporaryFileWithAnotherWriter()
    {
        // Another copy of the game is half way through writing under the name a fixed scheme would pick.
        using var otherWriter = new FileStream(SettingsPath + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None);
        // The stream stays open with `FileShare.None`, so a store that used this name for its own
        // temporary file would fail to write.
        otherWriter.Write("""{"LANGU"""u8);
        otherWriter.Flush();
        var store = Open();

        store.SetString("LANGUAGE", "FR");

        Assert.True(store.IsPersisting);
        Assert.Equal("FR", ReadFile().GetProperty("LANGUAGE").GetString());
        Assert.Empty(_log.Lines);
        // The seven bytes written above are still there: the store neither overwrote nor removed
        // the other writer's file.
        Assert.Equal(7, new FileInfo(SettingsPath + ".tmp").Length);
    }

    [Fact]
    public void AStoreThatMayNotWriteReadsTheFileAndNeverTouchesIt()
    {
        File.WriteAllText(SettingsPath, """{"LANGUAGE": "TR"}""");
        var before = File.GetLastWriteTimeUtc(SettingsPath);

        var store = new JsonFileStore(SettingsPath, _log, () => Noon, writable: false);
        // Changes still apply to this instance in memory. The unchanged text, time stamp and
        // folder below show that nothing reached the disk.
        store.SetString("LANGUAGE", "KOR");
        store.DeleteKey("Missing");

        Assert.Equal("KOR", store.GetString("LANGUAGE"));
        Assert.False(store.IsPersisting);
        Assert.Equal("""{"LANGUAGE": "TR"}""", File.ReadAllText(SettingsPath));
        Assert.Equal(before, File.GetLastWriteTimeUtc(SettingsPath));
        Assert.Equal(new[] { "settings.json" }, _folder.Names());
    }

    [Fact]
    public void ACorruptFileIsLeftInPlaceByAStoreThatMayNotWrite()
    {
        File.WriteAllText(SettingsPath, "{");

        var store = new JsonFileStore(SettingsPath, _log, () => Noon, writable: false);

        Assert.False(store.HasKey("LANGUAGE"));
        // The damage is reported as usual, but setting the file aside would be a change on disk,
        // so it keeps its name.
        Assert.Equal(new[] { "settings.json" }, _folder.Names());
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void ThousandsOfSkippedKeysAreNamedAFewAtATimeWithACount()
    {
        // Each key is over 60 characters long and its null is not a kind the store keeps. Naming
        // all 20,000 would take more than a million characters, so the line must give the count
        // and only a few names.
        var keys = Enumerable.Range(0, 20_000).Select(i => $"\"{new string('k', 60)}{i}\": null");
        File.WriteAllText(SettingsPath, "{" + string.Join(",", keys) + """, "ok": 1}""");

        var store = Open();

        Assert.Equal(1, store.GetInt("ok"));
        var line = Assert.Single(_log.Lines);
        Assert.Contains("20000", line);
        Assert.True(line.Length < 1000, $"{line.Length} characters");
    }

    [Fact]
    public void SecondCorruptFileInTheSameSecondGetsItsOwnName()
    {
        File.WriteAllText(SettingsPath, "{");
        // Opening moves the first bad file away, which frees the name for the second. The clock
        // stands still, so both get the same time and the later one needs the suffix `-2`.
        Open();
        File.WriteAllText(SettingsPath, "[");
        Open();

        Assert.Equal(new[] { "settings.json.corrupt-20260314-120005", "settings.json.corrupt-20260314-120005-2" }, _folder.Names());
    }

    [Fact]
    public void ValuesOfOtherKindsAreSkippedWithOneLineAndTheRestKept()
    {
        // A fraction, a boolean, a number beyond the range of `int` and a null are skipped one by
        // one; they do not make the whole file corrupt.
        File.WriteAllText(SettingsPath, """{"a": 1, "b": 1.5, "c": true, "d": "x", "e": 99999999999, "f": null}""");

        var store = Open();

        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal("x", store.GetString("d"));
        Assert.False(store.HasKey("b"));
        Assert.Single(_log.Lines, l => l.Contains("b, c, e, f"));
    }

    [Fact]
    public void UnwritableFolderKeepsValuesInMemoryAndLogsOnce()
    {
        // A plain file stands where the folder would have to be, so the folder cannot be created
        // and both writes fail. Only one line may be logged for them.
        File.WriteAllText(_folder.File("blocker"), "a file where a folder should be");
        var store = Open(_folder.File("blocker/settings.json"));

        store.SetInt("IsSoundMuted", 1);
        store.SetInt("IsMusicMuted", 1);

        Assert.False(store.IsPersisting);
        Assert.Equal(1, store.GetInt("IsSoundMuted"));
        Assert.Equal(1, store.GetInt("IsMusicMuted"));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void UnchangedValueIsNotWrittenAgain()
    {
        var store = Open();
        store.SetInt("IsPlayingWithBots", 1);
        // With the file gone, a write would show itself by bringing it back. Setting the same
        // value again must therefore leave the folder without it.
        File.Delete(SettingsPath);

        store.SetInt("IsPlayingWithBots", 1);

        Assert.False(File.Exists(SettingsPath));
    }
}
