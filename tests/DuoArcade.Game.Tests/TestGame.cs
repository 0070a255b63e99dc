/*
 * Builds headless hosts for the game's tests. Create wires a store, a platform and the screen size
 * into a runtime and registers the scenes, but loads none and runs no frame. WithServices goes on
 * from there: it builds the app-wide services and steps once, so a test can use their Instance
 * properties straight away.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Platform;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Tests;

/// <summary>A headless engine with the game's scenes registered and a store and platform the test can see.</summary>
internal static class TestGame
{
    public static HeadlessHost Create(MemoryStore? store = null, string systemLanguage = "English", int width = 1920, int height = 1080, int seed = 1,
        bool silentAudio = false)
    {
        var platform = new HeadlessPlatform { SystemLanguage = systemLanguage };
        var host = new HeadlessHost(new RuntimeOptions
        {
            Store = store ?? new MemoryStore(),
            Platform = platform,
            ScreenWidth = width,
            ScreenHeight = height,
            Seed = seed,
            SilentAudio = silentAudio,
        });
        GameApp.RegisterScenes(host.Runtime);
        return host;
    }

    /// <summary>An engine with only the app-wide services built (no scene).</summary>
    public static HeadlessHost WithServices(MemoryStore? store = null, string systemLanguage = "English", int width = 1920, int height = 1080,
        bool silentAudio = false)
    {
        var host = Create(store, systemLanguage, width, height, silentAudio: silentAudio);
        host.Runtime.Build(() => AppServices.Build(host.Runtime));
        host.Step();
        return host;
    }

    /// <summary>
    /// The cast holds for hosts made by Create, which puts a HeadlessPlatform in the options; a
    /// runtime with another platform type would throw here.
    /// </summary>
    public static HeadlessPlatform Platform(this HeadlessHost host) => (HeadlessPlatform)host.Runtime.Platform;
}
