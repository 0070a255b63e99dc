/*
 * Prepares a headless host for tutorial tests: Create sets up the services, the bot setting, the
 * hand template and a camera, and Add puts a component under test into the running scene. The bot
 * setting and the template are written to shared Instance objects, which Create uses only after
 * TestGame.WithServices has run.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Tests.Match.Tutorial;

/// <summary>A headless engine with the app services, a main camera and a small hand template (scale 0.8).</summary>
internal static class TutorialHost
{
    public const float TemplateScale = 0.8f;

    public static HeadlessHost Create(bool withBot, MemoryStore? store = null)
    {
        var host = TestGame.WithServices(store);
        PlayerprefsManager.Instance!.IsPlayingWithBots = withBot;
        GameResources.Instance!.tutorialHandGO = new Template("TestHand", (rt, parent) =>
        {
            var hand = rt.CreateObject("TestHand", parent);
            hand.Transform.LocalScale = new Vector3(TemplateScale);
            return hand;
        });
        host.Runtime.Build(() =>
        {
            var camera = host.Runtime.CreateObject("Main Camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
        });
        return host;
    }

    /// <summary>
    /// Names the object after the component type and steps one frame before returning; with a null
    /// setup the component keeps its defaults.
    /// </summary>
    public static T Add<T>(this HeadlessHost host, Action<T>? setup = null) where T : Component, new()
    {
        T? component = null;
        host.Runtime.Build(() => component = host.Runtime.CreateObject(typeof(T).Name).AddComponent<T>(c => setup?.Invoke(c)));
        host.Step();
        return component!;
    }
}
