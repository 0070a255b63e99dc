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
}
