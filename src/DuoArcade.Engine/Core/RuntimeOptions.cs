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

    /// <summary>
    /// The engine runs in front of a player at the pace of the clock (the game window): what is slow to prepare, such
    /// as synthesised sound, may come a moment late rather than hold up a frame. Headless runs leave it off and wait
    /// for such things, so that every run plays out the same.
    /// </summary>
    public bool RealTime { get; set; }
}
