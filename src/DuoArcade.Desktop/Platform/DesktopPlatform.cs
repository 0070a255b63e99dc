using System.Diagnostics;
using System.Globalization;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Platform;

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

    public void OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url, AppFolder))
        {
            _log.Warn($"Address not opened (only http, https or files of the app are allowed): {url}");
            return;
        }
        try
        {
            using var process = Process.Start(UrlOpener.StartInfo(url));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warn($"Could not open {url}: {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;

    public string? LoadTextResource(string path) => ResourceReader.ReadText(ResourceRoot, path);
}
