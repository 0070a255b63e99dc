using System.Diagnostics;
using System.Globalization;
using DuoArcade.Desktop.Hosting;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Platform;
using DuoArcade.Game.Core;

namespace DuoArcade.Desktop.Platform;

/// <summary>The machine's services for the windowed game: browser, language, packaged resources, quit.</summary>
internal sealed class DesktopPlatform : IPlatformServices
{
    private readonly Log _log;
    private readonly Action<bool> _applyKeepAwake;
    private bool _keepScreenAwake;

    public DesktopPlatform(Log log, Action<bool> applyKeepAwake, string? appFolder = null)
    {
        _log = log;
        _applyKeepAwake = applyKeepAwake;
        AppFolder = appFolder ?? AppContext.BaseDirectory;
        SystemLanguage = SystemLanguageNames.For(CultureInfo.CurrentUICulture);
        OpenableFiles =
        [
            FileAddressRule.Exactly(Path.Combine(AppFolder, DeploymentSettings.PrivacyStatementPath)),
            FileAddressRule.InFolder(PreviewClips.FolderIn(AppFolder), PreviewClips.Extension),
        ];
    }

    public string AppFolder { get; }

    public string ResourceRoot => Path.Combine(AppFolder, "assets");

    public bool QuitRequested { get; private set; }

    public string SystemLanguage { get; }

    public int TargetFrameRate { get; set; } = 60;

    public bool KeepScreenAwake
    {
        get => _keepScreenAwake;
        set
        {
            _keepScreenAwake = value;
            _applyKeepAwake(value);
        }
    }

    /// <summary>The local files the opener may be given: the shipped privacy statement and the preview clips.</summary>
    public IReadOnlyList<FileAddressRule> OpenableFiles { get; }

    /// <summary>Hands <paramref name="url"/> to the desktop's opener. The address is never logged: it may be a deployment's own value.</summary>
    /// <summary>How long an opener that fails at once (no handler for the address) is waited for.</summary>
    private const int QuickFailureMilliseconds = 250;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url, OpenableFiles, out var refusal))
        {
            _log.Warn($"Address not opened: {refusal}");
            return false;
        }
        try
        {
            using var process = Process.Start(UrlOpener.StartInfo(url));
            if (process == null) return true;
            // An opener with nothing to hand the address to gives up at once; a browser it starts keeps running or ends well.
            if (process.WaitForExit(QuickFailureMilliseconds) && process.ExitCode != 0)
            {
                _log.Warn($"The desktop's opener could not open the address (exit code {process.ExitCode})");
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warn($"The desktop's opener could not be started ({e.GetType().Name})");
            return false;
        }
    }

    public void Quit() => QuitRequested = true;

    public string? LoadTextResource(string path) => ResourceReader.ReadText(ResourceRoot, path);
}
