using System.Reflection;
using System.Text.Json;
using DuoArcade.Engine.Diagnostics;

namespace DuoArcade.Game.Core;

/// <summary>
/// The addresses and service identifiers that a deployment of the game chooses, read from
/// <c>duoarcade.settings.json</c>: first the file beside the executable (the shipped defaults), then the file of the
/// same name in the player's profile folder, whose keys win one by one. Every value is a text; an empty text means
/// "not configured". A file may start with a byte-order mark. A missing file, or one that is not a JSON object of
/// valid text, costs one log line and leaves every value it would have set as it was (the file itself is left where
/// it is: it belongs to whoever deployed the game); the values themselves never reach the log, since some of them
/// identify the deployment's accounts.
/// </summary>
public sealed class DeploymentSettings
{
    public const string FileName = "duoarcade.settings.json";

    /// <summary>Where the shipped privacy statement lies, relative to the executable's folder.</summary>
    public const string PrivacyStatementPath = "assets/privacy.html";

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private static readonly Dictionary<string, FieldInfo> Keys = typeof(DeploymentSettings)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(string))
        .ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>Base address of the preview clips, ending in "/"; a clip's address is this followed by its file name. Empty: the game serves its own clips.</summary>
    public string constantURL = "";

    /// <summary>The game's page in the app store, opened by the rate-us prompt.</summary>
    public string storePageURL = "";

    /// <summary>The privacy statement opened from the settings panel; by default the statement shipped with the game.</summary>
    public string privacyPolicyURL = "";

    public string androidAppID = "";
    public string androidBannerID = "";
    public string androidInterstitialID = "";
    public string androidRewardedAdID = "";
    public string iosAppID = "";
    public string iosBannerID = "";
    public string iosInterstitialID = "";
    public string iosRewardedAdID = "";

    /// <summary>Identifier of the deployment's analytics service.</summary>
    public string analyticsServiceID = "";

    /// <summary>Identifier of the deployment's push-messaging service.</summary>
    public string pushMessagingServiceID = "";

    /// <summary>The social-network application identifier.</summary>
    public string appID = "";

    /// <summary>True when no outside clip address is configured, so the game's own preview server provides the clips.</summary>
    public bool UsesOwnPreviewServer => constantURL.Length == 0;

    /// <summary>The base address that clip addresses start with: <see cref="constantURL"/>, or the own server's address when none is set.</summary>
    public string PreviewBaseAddress(string? ownServerAddress) => UsesOwnPreviewServer ? ownServerAddress ?? "" : constantURL;

    /// <summary>Reads the settings of <paramref name="appFolder"/>, then those of <paramref name="profileFolder"/> over them.</summary>
    public static DeploymentSettings Load(string appFolder, string? profileFolder, Log log)
    {
        var settings = new DeploymentSettings();
        settings.ReadFile(Path.Combine(appFolder, FileName), log, missingIsNormal: false);
        if (!string.IsNullOrEmpty(profileFolder)) settings.ReadFile(Path.Combine(profileFolder, FileName), log, missingIsNormal: true);
        settings.CheckPreviewAddress(log);
        if (settings.privacyPolicyURL.Length == 0) settings.privacyPolicyURL = ShippedPrivacyStatement(appFolder);
        return settings;
    }

    /// <summary>The file address of the privacy statement shipped in <paramref name="appFolder"/>.</summary>
    public static string ShippedPrivacyStatement(string appFolder) =>
        new Uri(Path.GetFullPath(Path.Combine(appFolder, PrivacyStatementPath))).AbsoluteUri;

    private void ReadFile(string path, Log log, bool missingIsNormal)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            if (!missingIsNormal) log.Warn($"Deployment settings file '{path}' is missing; built-in defaults are used");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Deployment settings file '{path}' could not be read ({e.GetType().Name}); its values are ignored");
            return;
        }
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(ByteOrderMark)) json = json[ByteOrderMark.Length..];
        try
        {
            using var document = JsonDocument.Parse(json, ReadOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warn($"Deployment settings file '{path}' holds a {document.RootElement.ValueKind} instead of an object; its values are ignored");
                return;
            }
            Apply(document.RootElement, path, log);
        }
        catch (JsonException e)
        {
            // The parser's message may quote the file, so only the place of the fault is reported.
            log.Warn($"Deployment settings file '{path}' is not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}); its values are ignored");
        }
        catch (InvalidOperationException)
        {
            // Reading a name or a text that is not valid UTF-8 (or holds a lone surrogate) throws this.
            log.Warn($"Deployment settings file '{path}' holds a key or a text that is not valid UTF-8; its values are ignored");
        }
    }

    /// <summary>Sets the file's values; every text is read before any is set, so a file with a bad one changes nothing.</summary>
    private void Apply(JsonElement root, string path, Log log)
    {
        var unknown = new List<string>();
        var notText = new List<string>();
        var values = new List<(FieldInfo Field, string Value)>();
        foreach (var property in root.EnumerateObject())
        {
            if (!Keys.TryGetValue(property.Name, out var field)) unknown.Add(property.Name);
            else if (property.Value.ValueKind != JsonValueKind.String) notText.Add(property.Name);
            else values.Add((field, property.Value.GetString()!.Trim()));
        }
        foreach (var (field, value) in values) field.SetValue(this, value);
        var problems = new List<string>();
        if (unknown.Count > 0) problems.Add($"ignored {unknown.Count} unknown key(s) {LogText.FewNames(unknown)}");
        if (notText.Count > 0) problems.Add($"ignored {notText.Count} key(s) whose values are not texts {LogText.FewNames(notText)}");
        if (problems.Count > 0) log.Warn($"Deployment settings file '{path}': {string.Join("; ", problems)}");
    }

    private void CheckPreviewAddress(Log log)
    {
        if (constantURL.Length == 0) return;
        if (!Uri.TryCreate(constantURL, UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeFile))
        {
            log.Warn("Deployment setting constantURL is not an absolute http, https or file address; the game serves its own preview clips");
            constantURL = "";
            return;
        }
        // Clip addresses are the base followed directly by a file name, so the base must end in a separator.
        if (!constantURL.EndsWith('/')) constantURL += "/";
    }
}
