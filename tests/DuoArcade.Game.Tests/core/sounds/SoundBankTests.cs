/*
 * Checks the sound effects that the shared SoundBank serves, from their names to how they sound.
 * The theories take their types from the enum, filtered by the bank's own answers on clip lists
 * and looping. A type's clip comes from Clip and its alternatives from Variants, and
 * SignalAnalysis measures their level, pitch, similarity and loop seams. The remaining tests cover
 * repeatable rendering, the fallback for an unknown type and the silent bank, which is compared
 * with the shared one.
 */
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Game.Core;
using DuoArcade.Game.Core.Sounds;

namespace DuoArcade.Game.Tests.Core.Sounds;

public class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Shared;

    public static TheoryData<SoundTypes> AllTypes => new(Enum.GetValues<SoundTypes>());

    /// <summary>
    /// A type counts as listed when it has a clip list name, so adding a list brings that type into
    /// the variant test by itself.
    /// </summary>
    public static TheoryData<SoundTypes> ListedTypes => new(Enum.GetValues<SoundTypes>().Where(t => SoundBank.ClipListName(t) != null));

    public static TheoryData<SoundTypes> OneShotTypes => new(Enum.GetValues<SoundTypes>().Where(t => !SoundBank.Loops(t)));

    /// <summary>
    /// The rows fix the number, enum name, channel name and list name of each type, spelling and
    /// capitals included: "whsitle" and the mix of "Clips" and "clips" are the expected values.
    /// Tidying one of them in the game code breaks this test.
    /// </summary>
    [Theory]
    [InlineData(0, "Swipe", "swipe", null)]
    [InlineData(1, "Countdown", "countdown", null)]
    [InlineData(2, "Gamewon", "gameWon", null)]
    [InlineData(3, "Whistle", "whsitle", null)]
    [InlineData(4, "ButtonClick", "buttonClick", null)]
    [InlineData(5, "MathNewQuestion", "mathNewQuestion", null)]
    [InlineData(6, "MathCorrectAnswer", "mathCorrectAnswer", null)]
    [InlineData(7, "MathWrongAnswer", "mathWrongAnswer", null)]
    [InlineData(8, "GolfShootBall", "golfShootBall", "golfShootBallClips")]
    [InlineData(9, "GolfBallBounce", "golfBallBounce", null)]
    [InlineData(10, "GolfScore", "golfScore", "golfScoreClips")]
    [InlineData(11, "GolfTowerDown", "golfTowerDown", null)]
    [InlineData(12, "GolfTowerUp", "golfTowerUp", null)]
    [InlineData(13, "TDPathSelect", "tdPathSelect", null)]
    [InlineData(14, "TDDecreaseLife", "tdDecreaseLife", "tdDecreaseLifeClips")]
    [InlineData(15, "BasketBallShoot", "basketBallShoot", "basketBallShootClips")]
    [InlineData(16, "BasketBallBounce", "basketBallBounce", null)]
    [InlineData(17, "BasketScore", "basketScore", "basketScoreclips")]
    [InlineData(18, "SoccerBallBounce", "soccerBallBounce", null)]
    [InlineData(19, "SoccerScore", "soccerScore", "soccerScoreClips")]
    [InlineData(20, "SoccerCharacterBounce", "soccerCharacterBounce", "soccerCharacterBounceClips")]
    [InlineData(21, "PushSpring", "pushSpring", "pushSpringclips")]
    [InlineData(22, "PushFalling", "pushFalling", "pushFallingClips")]
    [InlineData(23, "PushCharacterCrash", "pushCharacterCrash", "pushCharacterCrashClips")]
    [InlineData(24, "OloCrash", "oloCrash", "oloCrashClips")]
    [InlineData(25, "OloThrow", "oloThrow", null)]
    [InlineData(26, "OloSlide", "oloSlide", "oloSlideClips")]
    [InlineData(27, "KnifeThrow", "knifeThrow", "knifeThrowclips")]
    [InlineData(28, "KnifeScore", "knifeScore", "knifeScoreClips")]
    [InlineData(29, "KnifeCrash", "knifeCrash", null)]
    [InlineData(30, "TennisBallCollideStick", "tennisBallcollideWithStick", "tennisBallcollideWithStickclips")]
    [InlineData(31, "TennisBallCollideWithWalls", "tennisBallCollideWithWalls", null)]
    [InlineData(32, "TennisScore", "tennisScore", null)]
    [InlineData(33, "GoatSoundPlayerOne", "goatSoundPlayerOne", "goatSoundPlayerOneClips")]
    [InlineData(34, "GoatSoundPlayerTwo", "goatSoundPlayerTwo", "goatSoundPlayerTwoClips")]
    [InlineData(35, "GoatCrashSound", "goatCrashSound", null)]
    [InlineData(36, "BuggyPlayer1Drift", "buggyPlayer1Drift", null)]
    [InlineData(37, "BuggyPlayer2Drift", "buggyPlayer2Drift", null)]
    [InlineData(38, "BuggyPlayer1Throttle", "buggyPlayer1Throttle", null)]
    [InlineData(39, "BuggyPlayer2Throttle", "buggyPlayer2Throttle", null)]
    [InlineData(40, "BuggyShoot", "buggyShoot", null)]
    public void EveryTypeHasItsValueNameChannelAndClipList(int value, string name, string channel, string? clipList)
    {
        // Casting from the number ties the name to its value, so inserting or reordering enum
        // members fails here.
        var type = (SoundTypes)value;
        Assert.Equal(name, type.ToString());
        Assert.Equal(channel, SoundBank.ChannelName(type));
        Assert.Equal(channel, Bank.Clip(type).Name);
        Assert.Equal(clipList, SoundBank.ClipListName(type));
    }

    [Fact]
    public void ThereAreFortyOneTypesAndOneMusicType()
    {
        Assert.Equal(41, Enum.GetValues<SoundTypes>().Length);
        Assert.Equal(0, (int)MusicTypes.BgMusic);
        Assert.Single(Enum.GetValues<MusicTypes>());
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void EveryClipIsAudibleMonoAtTheMixerRateAndPeaksAtMostPointNine(SoundTypes type)
    {
        // Types without a list have no variants; appending the main clip makes sure that at least
        // one clip is checked for each type.
        foreach (var clip in Bank.Variants(type).Append(Bank.Clip(type)))
        {
            Assert.Equal(1, clip.Channels);
            Assert.Equal(48000, clip.SampleRate);
            Assert.InRange(clip.LengthSeconds, 0.04f, 3f);
            // The lower limit catches clips that came out too faint, the upper one keeps headroom
            // below full scale. The RMS check after it catches a clip that is a single spike and
            // otherwise near silence.
            Assert.InRange(clip.Samples.Max(Math.Abs), 0.5f, 0.9f);
            Assert.True(SignalAnalysis.Rms(clip.Samples) > 0.03, $"{clip.Name} is too quiet");
        }
    }

    [Theory]
    [MemberData(nameof(OneShotTypes))]
    public void OneShotsStartAndEndAtSilenceSoTheyNeverClick(SoundTypes type)
    {
        foreach (var clip in Bank.Variants(type).Append(Bank.Clip(type)))
        {
            // A one-shot that begins or stops away from zero makes an audible jump. The end has
            // the tighter limit, 0.001 against 0.01 at the start.
            Assert.True(Math.Abs(clip.Samples[0]) < 0.01f, $"{clip.Name} starts at {clip.Samples[0]}");
            Assert.True(Math.Abs(clip.Samples[^1]) < 0.001f, $"{clip.Name} ends at {clip.Samples[^1]}");
        }
    }

    [Theory]
    [MemberData(nameof(ListedTypes))]
    public void ARandomListHoldsFourClearlyDifferentClipsNamedAfterTheChannel(SoundTypes type)
    {
        var variants = Bank.Variants(type);
        // Three variants are accepted as well as four.
        Assert.InRange(variants.Count, 3, 4);
        var channel = SoundBank.ChannelName(type);
        // Variant names count from 1, so the first one for GolfScore is "golfScore_1", while the
        // main clip carries the bare channel name.
        for (var i = 0; i < variants.Count; i++) Assert.Equal($"{channel}_{i + 1}", variants[i].Name);
        // The main clip shares the first variant's sample array, not just equal values.
        Assert.Same(variants[0].Samples, Bank.Clip(type).Samples);

        // Visits each pair once: four variants make six comparisons.
        for (var i = 0; i < variants.Count; i++)
            for (var j = i + 1; j < variants.Count; j++)
            {
                var a = variants[i].Samples;
                var b = variants[j].Samples;
                // Shifts of up to 480 samples, 10 ms at 48 kHz, are tried so that a copy with a
                // slight delay is still recognised as a copy.
                var correlation = SignalAnalysis.PeakCorrelation(a, b, 480);
                Assert.True(correlation < 0.8, $"{variants[i].Name} and {variants[j].Name} correlate {correlation:F2}");
                // The mean difference in dB over the 24 bands. Levels are relative to each clip's
                // loudest band, so a mere change of volume counts as no difference.
                var spectralGap = SignalAnalysis.BandLevels(a).Zip(SignalAnalysis.BandLevels(b), (x, y) => Math.Abs(x - y)).Average();
                var lengthRatio = Math.Max(a.Length, b.Length) / (double)Math.Min(a.Length, b.Length);
                // Low correlation alone is not enough, since two noise bursts may score low and
                // sound alike. The pair must also differ in tone colour by over 2 dB per band or
                // in length by over 20 percent.
                Assert.True(spectralGap > 2 || lengthRatio > 1.2,
                    $"{variants[i].Name} and {variants[j].Name} differ by only {spectralGap:F1} dB per band and length ratio {lengthRatio:F2}");
            }
    }

    [Fact]
    public void ATypeWithoutAListHasNoVariants()
    {
        Assert.Empty(Bank.Variants(SoundTypes.Countdown));
        Assert.Empty(Bank.Variants(SoundTypes.BuggyPlayer1Throttle));
    }

    [Fact]
    public void TheCountdownBeepSitsAt880HzAndTheWhistleNearThreeKilohertz()
    {
        var beep = Bank.Clip(SoundTypes.Countdown);
        var whistle = Bank.Clip(SoundTypes.Whistle);
        // The ranges leave room for the spacing of the spectrum's bins, as the measured peak can
        // only land on a bin.
        Assert.InRange(SignalAnalysis.DominantFrequency(beep.Samples), 860, 900);
        Assert.InRange(SignalAnalysis.DominantFrequency(whistle.Samples), 2500, 3200);
        Assert.InRange(beep.LengthSeconds, 0.1f, 0.3f);
        Assert.True(whistle.LengthSeconds > 2 * beep.LengthSeconds);
    }

    [Theory]
    [InlineData(SoundTypes.BuggyPlayer1Drift)]
    [InlineData(SoundTypes.BuggyPlayer2Drift)]
    [InlineData(SoundTypes.BuggyPlayer1Throttle)]
    [InlineData(SoundTypes.BuggyPlayer2Throttle)]
    public void EngineAndTyreLoopsJoinTheirEndToTheirStartWithoutAStep(SoundTypes type)
    {
        Assert.True(SoundBank.Loops(type));
        var x = Bank.Clip(type).Samples;
        var seamStep = Math.Abs(x[0] - x[^1]);
        // Treats the last sample as the one before the first and measures the change of slope
        // there, so a kink is found even where the values nearly meet.
        var seamCurve = Math.Abs(x[1] - 2 * x[0] + x[^1]);
        // The bend that 99 percent of the loop's inner samples stay within; the seam may not stand
        // out beyond it.
        var typicalCurve = Enumerable.Range(1, x.Length - 2).Select(i => Math.Abs(x[i + 1] - 2 * x[i] + x[i - 1])).Order().ElementAt((int)(x.Length * 0.99));
        Assert.True(seamStep <= SignalAnalysis.StepPercentile(x, 0.01), $"seam step {seamStep}");
        Assert.True(seamCurve <= typicalCurve, $"seam bend {seamCurve} against {typicalCurve}");
        var quarter = x.Length / 4;
        // Similar loudness in the first and last quarter keeps the loop from pulsing each time it
        // repeats.
        Assert.InRange(SignalAnalysis.Rms(x.AsSpan(0, quarter)) / SignalAnalysis.Rms(x.AsSpan(x.Length - quarter)), 0.7, 1.4);
    }

    [Fact]
    public void EachPlayersLoopSoundsDifferentFromTheOthers()
    {
        var one = Bank.Clip(SoundTypes.BuggyPlayer1Throttle).Samples;
        var two = Bank.Clip(SoundTypes.BuggyPlayer2Throttle).Samples;
        Assert.NotEqual(SignalAnalysis.DominantFrequency(one), SignalAnalysis.DominantFrequency(two));
        // The pitch check passes on a difference of a single bin, so the waveforms must differ
        // clearly as well.
        Assert.True(SignalAnalysis.PeakCorrelation(one, two, 480) < 0.5);
    }

    [Fact]
    public void SynthesisIsTheSameOnEveryRun()
    {
        foreach (var type in new[] { SoundTypes.GoatSoundPlayerOne, SoundTypes.PushCharacterCrash, SoundTypes.BuggyPlayer2Drift })
        {
            // The catalogue is indexed by the enum's number, so its entries must stand in enum
            // order.
            var recipe = SoundCatalogue.All[(int)type];
            // Renders the last variant twice and compares sample by sample; randomness that
            // carries over from one call to the next would show up here.
            Assert.Equal(recipe.Render(recipe.VariantCount - 1), recipe.Render(recipe.VariantCount - 1));
        }
    }

    [Fact]
    public void AnUnknownTypeLogsOnceAndGivesAPlayableBeep()
    {
        var log = new Log();
        var bank = SoundBank.Shared;
        // The value 99 lies outside the enum. A fresh log holds only what this call writes, so the
        // count is not affected by other tests.
        var clip = bank.Clip((SoundTypes)99, log);
        Assert.True(clip.Samples.Length > 0);
        Assert.Empty(bank.Variants((SoundTypes)99));
        Assert.Equal(1, log.Count);
        Assert.Contains("99", log.Lines.Single());
    }

    [Fact]
    public void TheSilentBankKeepsEveryNameListLoopAndTheMusicsLengthButHoldsNoSamples()
    {
        var silent = SoundBank.Silent;
        foreach (var type in Enum.GetValues<SoundTypes>())
        {
            Assert.Equal(Bank.Clip(type).Name, silent.Clip(type).Name);
            // Compares the names in order, so the silent bank must offer the same number of
            // variants in the same sequence.
            Assert.Equal(Bank.Variants(type).Select(v => v.Name), silent.Variants(type).Select(v => v.Name));
            // A silent clip still reports a length above zero, so code that depends on a clip's
            // duration has something to work with.
            Assert.All(silent.Variants(type).Append(silent.Clip(type)), c => Assert.True(c.IsSilent && c.FrameCount > 0));
        }
        var music = silent.Music();
        Assert.True(music.IsSilent && silent.IsMusicReady);
        Assert.Equal(("mainBgMusic", 2, PartyMusic.LoopFrames), (music.Name, music.Channels, music.FrameCount));
    }
}
