using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Platform;
using DuoArcade.Engine.Storage;

namespace DuoArcade.Engine.Core;

/// <summary>What a host decides before the engine starts.</summary>
public sealed class RuntimeOptions
{
    public int Seed { get; set; } = 1;
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;
    /// <summary>Device pixels per layout pixel (2 on a high-density display).</summary>
    public float PixelDensity { get; set; } = 1f;
    public Log? Log { get; set; }
    public IKeyValueStore? Store { get; set; }
    public IPlatformServices? Platform { get; set; }

    /// <summary>
    /// Nothing this engine plays will ever be heard (a headless simulation or benchmark that writes no sound):
    /// games may then give their sources silent clips of the right names and lengths instead of synthesising sound.
    /// Sources, channels and "is playing" work exactly as with sound. A host that renders the mix leaves it off.
    /// </summary>
    public bool SilentAudio { get; set; }
}
