namespace DuoArcade.Engine.Platform;

/// <summary>Platform services for runs with no desktop: records requests, reads resources from a folder.</summary>
public sealed class HeadlessPlatform : IPlatformServices
{
    public HeadlessPlatform(string? resourceRoot = null) => ResourceRoot = resourceRoot ?? Path.Combine(AppContext.BaseDirectory, "assets");

    public string ResourceRoot { get; }
    public List<string> OpenedUrls { get; } = new();
    public bool QuitRequested { get; private set; }
    public string SystemLanguage { get; set; } = "English";
    public int TargetFrameRate { get; set; } = 60;
    public bool KeepScreenAwake { get; set; }

    /// <summary>What <see cref="OpenUrl"/> answers, as if the machine had (or lacked) an opener.</summary>
    public bool OpenerWorks { get; set; } = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return OpenerWorks;
    }

    public void Quit() => QuitRequested = true;

    public string? LoadTextResource(string path) => ResourceReader.ReadText(ResourceRoot, path);
}
