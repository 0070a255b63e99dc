/*
 * Sets up the engine for effect tests and creates effects from the shared templates. Create must
 * come first, because Resources reads the instance that its services provide.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Tests.Match.Effects;

/// <summary>A headless engine with the app services (and so the shared effect templates) and a main camera.</summary>
internal static class EffectHost
{
    public static HeadlessHost Create()
    {
        var host = TestGame.WithServices();
        host.Runtime.Build(() =>
        {
            var camera = host.Runtime.CreateObject("Main Camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
        });
        return host;
    }

    /// <summary>
    /// Fails with a clear message when no host with services has been created yet.
    /// </summary>
    public static GameResources Resources => GameResources.Instance ?? throw new InvalidOperationException("No game resources");

    /// <summary>
    /// A template that was never assigned throws here rather than failing later inside a test.
    /// </summary>
    public static GameObject Spawn(this HeadlessHost host, Template? template, Vector3 position = default) =>
        (template ?? throw new InvalidOperationException("Template missing")).Instantiate(host.Runtime, position, Quaternion.Identity);
}
