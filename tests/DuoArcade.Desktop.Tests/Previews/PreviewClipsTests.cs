/*
 * Checks when PreviewClips starts a local server for the shipped clips. With default settings it
 * starts one in the background and reports the address through a callback. With a configured
 * address, or without a clip folder, it returns null and starts nothing.
 */
using DuoArcade.Desktop.Hosting;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Game.Core;

namespace DuoArcade.Desktop.Tests.Previews;

public class PreviewClipsTests
{
    [Fact]
    public async Task TheShippedClipsAreServedFromAServerStartedOffTheCallersThread()
    {
        var log = new Log();
        using var listening = new ManualResetEventSlim();
        string? address = null;
        int thread = 0;
        // Read before the first await, while the test still runs on the thread that calls
        // StartInBackground.
        int caller = Environment.CurrentManagedThreadId;

        using var server = PreviewClips.StartInBackground(new DeploymentSettings(), log, a =>
        {
            (address, thread) = (a, Environment.CurrentManagedThreadId);
            // Set last, so the address and thread are already stored when the waiting test goes
            // on.
            listening.Set();
        });
        // Waiting blocks this thread, so the server can only report from another one.
        Assert.True(listening.Wait(TimeSpan.FromSeconds(30)));

        Assert.NotNull(server);
        Assert.NotEqual(caller, thread);
        Assert.Equal($"http://127.0.0.1:{server.Port}/GameGifs/", address);
        using var http = new HttpClient();
        Assert.Equal(File.ReadAllBytes(Path.Combine(PreviewClips.Folder, "Tennis.webp")), await http.GetByteArrayAsync(address + "Tennis.webp"));
        Assert.Contains(log.Lines, line => line.Contains("started in"));
    }

    [Fact]
    public void AConfiguredClipAddressStartsNoServer()
    {
        var settings = new DeploymentSettings { constantURL = "https://clips.example/GameGifs/" };

        Assert.Null(PreviewClips.StartInBackground(settings, new Log(), _ => { }));
    }

    [Fact]
    public void WithoutShippedClipsNoServerStartsAndTheLogSaysSo()
    {
        var log = new Log();

        // The random suffix names a folder that does not exist, which stands for an installation
        // without clips.
        Assert.Null(PreviewClips.StartInBackground(new DeploymentSettings(), log, _ => { }, Path.Combine(Path.GetTempPath(), "duoarcade-no-clips-" + Guid.NewGuid().ToString("N"))));
        Assert.Single(log.Lines);
    }
}
