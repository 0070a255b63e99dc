using DuoArcade.Desktop.Cli;
using DuoArcade.Desktop.Simulation;
using Xunit.Abstractions;

namespace DuoArcade.Desktop.Tests.Audio;

/// <summary>
/// The mix as a player hears it, measured on one-minute recordings made by <c>sim --audio-out</c>: a two-player
/// Tennis match, the menu with its music alone and the effects gallery. No sample may reach 0.99, the true peak
/// stays at or under −1 dBFS, the integrated loudness lies between −20 and −14 LUFS, and in the match the music
/// sits 6 to 12 LU under the effects. The same match recorded with the music off gives the effects alone (muting
/// the music changes nothing else in a seeded run), and taking them from the full mix leaves the music as it played.
/// </summary>
[Collection(GameInstancesCollection.Name)]
public sealed class MixFiguresTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duoarcade-mix-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private WavFile Record(string scene, SimPlayer players, SimMute mute = SimMute.None)
    {
        string path = Path.Combine(_folder, $"{scene}-{mute}.wav");
        var errors = new StringWriter();
        var options = new SimOptions { Scene = scene, Player1 = players, Player2 = players, Seconds = 60, AudioOut = path, Mute = mute };
        Assert.True(SimRunner.Run(options, new StringWriter(), errors) == 0, errors.ToString());
        var wav = WavFile.Read(path);
        Assert.Equal((2, 48000, 60.0), (wav.Channels, wav.SampleRate, wav.Seconds));
        return wav;
    }

    [Theory]
    [InlineData("TennisGame", true)]
    [InlineData("MainMenu", false)]
    [InlineData("EffectsGallery", false)]
    [InlineData("DriftGame", true)]
    public void AMinuteOfPlayHasHeadroomAndAComfortableLoudness(string scene, bool monkeys)
    {
        var samples = Record(scene, monkeys ? SimPlayer.Monkey : SimPlayer.Idle).Samples;

        double peak = Loudness.SamplePeak(samples), truePeak = Loudness.TruePeakDb(samples, 2), loudness = Loudness.Integrated(samples, 2);
        output.WriteLine($"{scene}: sample peak {peak:F3}, true peak {truePeak:F2} dBFS, integrated {loudness:F1} LUFS");
        Assert.True(peak < 0.99, $"sample peak {peak}");
        Assert.True(truePeak <= -1.0, $"true peak {truePeak:F2} dBFS");
        Assert.InRange(loudness, -20, -14);
    }

    [Fact]
    public void InAMatchTheMusicSitsWellUnderTheEffects()
    {
        var mix = Record("TennisGame", SimPlayer.Monkey).Samples;
        var effectsAlone = Record("TennisGame", SimPlayer.Monkey, SimMute.Music).Samples;
        var musicAlone = mix.Zip(effectsAlone, (m, e) => m - e).ToArray();

        double effects = Loudness.Integrated(effectsAlone, 2), music = Loudness.Integrated(musicAlone, 2);

        output.WriteLine($"TennisGame: effects {effects:F1} LUFS, music {music:F1} LUFS, music {effects - music:F1} LU under the effects");
        Assert.InRange(effects - music, 6, 12);
    }
}
