/*
 * Runs the simulation command in process and checks its exit code and what it writes.
 * SimRunner.Run gets its options and two writers, the first for the report and the second for
 * errors, so no console is needed. One test reads the JSON report field by field, the other asks
 * for a scene that does not exist.
 */
using System.Text.Json;
using DuoArcade.Desktop.Cli;
using DuoArcade.Desktop.Simulation;

namespace DuoArcade.Desktop.Tests.Simulation;

/// <summary>
/// Shares a collection with the other tests that start games, so xUnit runs them one after another.
/// </summary>
[Collection(GameInstancesCollection.Name)]
public class SimRunnerTests
{
    [Fact]
    public void ASimOfTheHostSceneReportsEveryFieldAsJson()
    {
        var output = new StringWriter();
        int code = SimRunner.Run(new SimOptions { Scene = "HostTest", Seconds = 2f, Seed = 3, Json = true, Player2 = SimPlayer.Monkey },
                                 output, new StringWriter());
        Assert.Equal(0, code);
        var json = JsonDocument.Parse(output.ToString()).RootElement;
        Assert.Equal("HostTest", json.GetProperty("scene").GetString());
        Assert.Equal(3, json.GetProperty("seed").GetInt32());
        // 2 simulated seconds at 60 frames each.
        Assert.Equal(120, json.GetProperty("framesSimulated").GetInt32());
        Assert.Equal(2.0, json.GetProperty("simulatedSeconds").GetDouble());
        // Real time differs from run to run, so only its sign can be checked.
        Assert.True(json.GetProperty("wallSeconds").GetDouble() >= 0);
        Assert.Equal(1, json.GetProperty("sceneLoads").GetInt32());
        // GetProperty throws on a missing key, so these checks require the key to be written with
        // an explicit null when there is no result.
        Assert.Equal(JsonValueKind.Null, json.GetProperty("winner").ValueKind);
        Assert.Equal(JsonValueKind.Null, json.GetProperty("scores").ValueKind);
        Assert.Equal(0, json.GetProperty("exceptions").GetProperty("count").GetInt32());
        Assert.Equal(JsonValueKind.Null, json.GetProperty("exceptions").GetProperty("first").ValueKind);
        Assert.True(json.GetProperty("logLines").GetInt32() >= 1);
    }

    [Fact]
    public void AnUnknownSceneIsAnErrorNamingTheKnownOnes()
    {
        var errors = new StringWriter();
        // Exit code 2 reports the bad scene name, and the message must list the registered scenes
        // so that the user can pick one.
        Assert.Equal(2, SimRunner.Run(new SimOptions { Scene = "NoSuchScene" }, new StringWriter(), errors));
        Assert.Contains("HostTest", errors.ToString());
    }
}
