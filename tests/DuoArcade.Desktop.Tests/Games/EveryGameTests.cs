/*
 * Takes its list of games from GameDescriptors.All, so a newly registered game is tested without
 * touching this code. Each scene goes through two checks: a direct load in a HeadlessHost with an
 * error-collecting log, and a full simulated match through SimRunner, judged by its JSON report. A
 * last test checks the descriptors against one another. The class joins the shared collection
 * because the games' services are process-wide single instances.
 */
using System.Text.Json;
using DuoArcade.Desktop.Cli;
using DuoArcade.Desktop.Simulation;
using DuoArcade.Desktop.Tests.Audio;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Desktop.Tests.Games;

/// <summary>Every game the app registers: it loads wired, survives a minute of monkey against bot, and reports a result that agrees with its scores.</summary>
[Collection(GameInstancesCollection.Name)]
public class EveryGameTests
{
    public static TheoryData<string> Scenes => new(GameDescriptors.All.Select(g => g.SceneName));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheSceneLoadsWithEveryReferenceWiredAndAMatchToShow(string scene)
    {
        var log = new Log();
        var errors = new List<string>();
        // Errors are gathered through a sink, as a load may log a missing reference without
        // throwing; the exception count is checked separately below.
        log.AddSink((level, line) => { if (level == LogLevel.Error) errors.Add(line); });
        using var host = new HeadlessHost(new RuntimeOptions { Log = log, Store = new MemoryStore() });
        GameApp.RegisterScenes(host.Runtime);
        host.LoadScene(scene);
        host.Step(2);
        Assert.Empty(errors);
        Assert.Single(host.Runtime.Scenes.FindAll<IMatchFlow>());
        Assert.Single(host.Runtime.Scenes.FindAll<InGameUIManager>());
        Assert.Equal(0, host.Runtime.ExceptionCount);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void AMinuteOfMonkeyAgainstBotRaisesNothingAndTheWinnerAgreesWithTheScores(string scene)
    {
        var output = new StringWriter();
        // Player1 is left at its default, the monkey. The fixed seed gives every run the same seed
        // to start from.
        int code = SimRunner.Run(new SimOptions { Scene = scene, Seconds = 60f, Seed = 7, Json = true, Player2 = SimPlayer.Bot },
                                 output, new StringWriter());
        var json = JsonDocument.Parse(output.ToString()).RootElement;
        Assert.Equal(0, json.GetProperty("exceptions").GetProperty("count").GetInt32());
        Assert.Equal(0, code);
        var winner = json.GetProperty("winner");
        var scores = json.GetProperty("scores");
        // A match may still be open after sixty seconds, or a game may report no scores; then
        // there is nothing to compare.
        if (winner.ValueKind == JsonValueKind.Null || scores.ValueKind == JsonValueKind.Null) return;
        int p1 = scores[0].GetInt32(), p2 = scores[1].GetInt32();
        // With no points on either side the winner isn't compared with the scores.
        if (p1 == 0 && p2 == 0) return;
        // The higher score wins and equal scores mean 0, a draw: 3 to 5 gives 2, 4 to 4 gives 0.
        int expected = p1 > p2 ? 1 : p2 > p1 ? 2 : 0;
        Assert.Equal(expected, winner.GetInt32());
    }

    [Fact]
    public void EveryGameHasItsOwnSceneAndStoredTutorialFlag()
    {
        var games = GameDescriptors.All;
        Assert.Contains(games, g => g.SceneName == "TennisGame");
        Assert.Equal(games.Count, games.Select(g => g.SceneName).Distinct().Count());
        // Games without a tutorial flag are left out; among the rest, a shared key would make one
        // game's tutorial mark another's as seen.
        var flags = games.Where(g => g.TutorialFlag != null).Select(g => g.TutorialFlag!.Key).ToList();
        Assert.Equal(flags.Count, flags.Distinct().Count());
        // A type that SceneOf doesn't know gives null and passes; a type it knows must lead back
        // to the same scene name.
        Assert.All(games, g => Assert.Equal(g.SceneName, GameScenes.SceneOf(g.Type) ?? g.SceneName));
    }
}
