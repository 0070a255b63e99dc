namespace DuoArcade.Engine.Platform;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IPlatformServices
{
    /// <summary>
    /// Opens an address in the desktop's browser or handler; false when the address was refused or no opener
    /// could take it, so the caller can offer something else.
    /// </summary>
    bool OpenUrl(string url);

    /// <summary>Asks the application to end after this frame.</summary>
    void Quit();

    /// <summary>English name of the system language ("German", "Turkish", …; "English" when unknown).</summary>
    string SystemLanguage { get; }

    int TargetFrameRate { get; set; }

    bool KeepScreenAwake { get; set; }

    /// <summary>A packaged text resource by path (such as "Languages/ENG"), or null when there is none.</summary>
    string? LoadTextResource(string path);
}
