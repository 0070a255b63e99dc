using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Tests;

/// <summary>
/// Any game's scene in a headless engine, driven the way players do: fingers in a half, frames of time. Its match
/// controller and screen are found in the scene, so one host serves every game.
/// </summary>
internal sealed class MatchHost : IDisposable
{
    /// <summary>Loads <paramref name="scene"/> (registering <paramref name="extra"/> first, for games that tests write).</summary>
    public MatchHost(string scene, bool withBot = false, MemoryStore? store = null, int width = 1920, int height = 1080,
        int seed = 1, GameDescriptor? extra = null)
    {
        Store = store ?? new MemoryStore();
        if (withBot) Store.SetInt(PlayerprefsManager.PlayingWithBotsKey, 1);
        Host = TestGame.Create(Store, width: width, height: height, seed: seed);
        if (extra != null) GameApp.Register(Host.Runtime, extra);
        Host.LoadScene(scene);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public MemoryStore Store { get; }
    public GameResources Geometry => GameResources.Instance!;

    /// <summary>The scene's match, as the hosts see it.</summary>
    public IMatchFlow Match => Host.Runtime.Scenes.FindAll<IMatchFlow>().Single();

    /// <summary>The scene's in-game screen controller.</summary>
    public InGameUIManager Screen => Host.Runtime.Scenes.FindAll<InGameUIManager>().Single();

    /// <summary>Pixel position of a world point on this screen.</summary>
    public Vector2 ScreenPoint(float x, float y)
    {
        var p = Host.Runtime.MainCamera!.WorldToScreenPoint(new Vector3(x, y, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A tap (down this frame, up the next) at a world point.</summary>
    public void TapWorld(float x, float y, int finger = 7)
    {
        var p = ScreenPoint(x, y);
        Host.Tap(p.X, p.Y, finger);
    }

    /// <summary>A press at one world point, a drag to another over some frames, and the release there.</summary>
    public void DragWorld(Vector2 from, Vector2 to, int frames = 6, int finger = 8)
    {
        var a = ScreenPoint(from.X, from.Y);
        var b = ScreenPoint(to.X, to.Y);
        Host.TouchDown(finger, a.X, a.Y);
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)frames);
            Host.TouchMove(finger, p.X, p.Y);
            Host.Step();
        }
        Host.TouchUp(finger, b.X, b.Y);
        Host.Step();
    }

    /// <summary>How often a sound whose clip name starts with <paramref name="prefix"/> started.</summary>
    public int SoundCount(string prefix) => Host.SoundsStarted.Count(s => s.StartsWith(prefix, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
