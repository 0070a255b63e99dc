/*
 * Checks which sounds start, restart, exclude one another or fall silent, and how loud the music
 * is. Tests drive SoundManager through PlaySound and the mute methods, then read the host's
 * SoundsStarted list, which gains an entry per start, and the state of single channels. The music
 * tests load real scenes, because its level depends on whether a match is being played, and step
 * the host so that the level can move.
 */
using DuoArcade.Game.Core;
using DuoArcade.Game.Core.Sounds;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Core;

public class SoundManagerTests
{
    [Fact]
    public void SwipeIsNeverRestartedWhileCountdownRestartsEachTime()
    {
        using var host = TestGame.WithServices();
        var sounds = SoundManager.Instance!;
        // No frame runs between these calls, so the later ones meet a swipe that is still playing
        // and are dropped.
        for (int i = 0; i < 3; i++) sounds.PlaySound(SoundTypes.Swipe);
        sounds.PlaySound(SoundTypes.Countdown);
        host.Step(3);
        sounds.PlaySound(SoundTypes.Countdown);
        Assert.Equal(1, host.SoundsStarted.Count(s => s.StartsWith("swipe")));
        Assert.Equal(2, host.SoundsStarted.Count(s => s.StartsWith("countdown")));
        // A position near zero after three frames shows that the second countdown began again from
        // the start.
        Assert.True(sounds.Channel(SoundTypes.Countdown)!.Time < 0.01f);
    }

    [Fact]
    public void DriftAndThrottleLoopsOfOnePlayerExcludeEachOther()
    {
        using var host = TestGame.WithServices();
        var sounds = SoundManager.Instance!;
        sounds.PlaySound(SoundTypes.BuggyPlayer1Throttle);
        // Asking for a loop that already runs must not start it again; the count of 1 at the end
        // depends on this call.
        sounds.PlaySound(SoundTypes.BuggyPlayer1Throttle);
        sounds.PlaySound(SoundTypes.BuggyPlayer2Throttle);
        // Drifting stops the throttle of player 1 only; the loop of player 2 plays on.
        sounds.PlaySound(SoundTypes.BuggyPlayer1Drift);
        Assert.False(sounds.Channel(SoundTypes.BuggyPlayer1Throttle)!.IsPlaying);
        Assert.True(sounds.Channel(SoundTypes.BuggyPlayer1Drift)!.IsPlaying);
        Assert.True(sounds.Channel(SoundTypes.BuggyPlayer2Throttle)!.IsPlaying);
        Assert.Equal(1, host.SoundsStarted.Count(s => s.StartsWith("buggyPlayer1Throttle")));
    }

    [Fact]
    public void MutingSoundLeavesAPlayingLoopButSilencesLaterEffects()
    {
        using var host = TestGame.WithServices();
        var sounds = SoundManager.Instance!;
        sounds.PlaySound(SoundTypes.BuggyPlayer1Throttle);
        sounds.SoundMuted(true);
        // The count is taken after muting, so an equal count later means the click never started.
        int before = host.SoundsStarted.Count;
        sounds.PlaySound(SoundTypes.ButtonClick);
        Assert.Equal(before, host.SoundsStarted.Count);
        Assert.True(sounds.Channel(SoundTypes.BuggyPlayer1Throttle)!.IsPlaying);
    }

    [Fact]
    public void RandomClipChannelsPickFromTheirList()
    {
        using var host = TestGame.WithServices();
        var sounds = SoundManager.Instance!;
        for (int i = 0; i < 40; i++) sounds.PlaySound(SoundTypes.TennisBallCollideStick);
        Assert.True(host.SoundsStarted.Where(s => s.StartsWith("tennisBallcollideWithStick")).Distinct().Count() >= 2);
    }

    [Fact]
    public void UnmutingMusicRestartsTheTrackFromItsStart()
    {
        using var host = TestGame.WithServices();
        var sounds = SoundManager.Instance!;
        Assert.True(sounds.mainBgMusic!.IsPlaying);
        // Lets the track move well past 0.05 s, so that the low position at the end can only come
        // from a restart.
        host.StepSeconds(1f);
        sounds.MusicMuted(true);
        Assert.True(sounds.mainBgMusic.Mute);
        host.StepSeconds(0.5f);
        sounds.MusicMuted(false);
        Assert.False(sounds.mainBgMusic.Mute);
        Assert.True(sounds.mainBgMusic.Time < 0.05f);
    }

    [Fact]
    public void TheMusicStepsDownSmoothlyUnderAMatchAndComesBackOnTheMenu()
    {
        using var host = TestGame.Create();
        host.LoadScene(GameScenes.MainMenu);
        var music = SoundManager.Instance!.mainBgMusic!;
        float full = music.Volume;

        host.Runtime.Scenes.LoadScene("TennisGame");
        var levels = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            levels.Add(music.Volume);
        }
        float under = levels[^1];

        // Converts the volume ratio to decibels: -9 to -5 dB means the music under a match plays
        // at about 0.35 to 0.56 of its menu level.
        Assert.InRange(20 * Math.Log10(under / full), -9, -5);
        // Each difference is one frame's level minus the next, so none may be negative (a rise) or
        // reach 0.05 (an audible jump).
        Assert.True(levels.Zip(levels.Skip(1), (a, b) => a - b).All(d => d >= 0 && d < 0.05f), "the music steps down in small steps");
        Assert.True(music.IsPlaying);

        host.Runtime.Scenes.LoadScene(GameScenes.MainMenu);
        host.StepSeconds(1f);
        // Exact equality requires the level to arrive at its target and not merely approach it.
        Assert.Equal(full, music.Volume);
    }

    [Fact]
    public void TheMusicComesBackUpWhilePlayIsPausedOrTheSoundsAreMuted()
    {
        using var host = TestGame.Create();
        host.LoadScene("TennisGame");
        host.StepSeconds(1f);
        var sounds = SoundManager.Instance!;
        var screen = host.Runtime.Scenes.FindAll<InGameUIManager>().Single();
        float under = sounds.mainBgMusic!.Volume;

        screen.PauseButtonPressed();
        host.StepSeconds(1f);
        Assert.Equal(SoundMix.MusicVolume(underPlay: false), sounds.mainBgMusic.Volume);

        // The same button resumes play, so the music must sink to the level measured before the
        // pause.
        screen.PauseButtonPressed();
        host.StepSeconds(1f);
        Assert.Equal(under, sounds.mainBgMusic.Volume);

        // With the effects muted there is nothing for the music to make room for, so it returns to
        // full level although the match goes on.
        sounds.SoundMuted(true);
        host.StepSeconds(1f);
        Assert.Equal(SoundMix.MusicVolume(underPlay: false), sounds.mainBgMusic.Volume);
    }

    [Fact]
    public void EveryChannelPlaysBelowItsClipsOwnLevel()
    {
        using var host = TestGame.WithServices();
        var sounds = SoundManager.Instance!;
        // This also requires a channel for every enum value, since a missing one would throw here.
        foreach (var type in Enum.GetValues<SoundTypes>())
            Assert.InRange(sounds.Channel(type)!.Volume, 0.1f, 0.9f);
        Assert.True(sounds.mainBgMusic!.Volume < sounds.Channel(SoundTypes.TennisBallCollideStick)!.Volume);
    }

    [Fact]
    public void ASilentRunPlaysTheSameChannelsAndRandomClipsWithoutSynthesisedSound()
    {
        var heard = PlayEveryKindOfSound(silentAudio: false);
        var silent = PlayEveryKindOfSound(silentAudio: true);
        // Both runs use the default seed and the same calls, so the lists must agree in order and
        // in the clips picked at random.
        Assert.Equal(heard.started, silent.started);
        Assert.True(silent.musicPlaying);
        Assert.True(silent.allSilent);
        Assert.False(heard.allSilent);
    }

    /// <summary>
    /// Plays each kind three times with a frame after each, so restarts and random picks show up in
    /// the list. The results are evaluated before the host is disposed, including the lazy clips
    /// query.
    /// </summary>
    private static (List<string> started, bool musicPlaying, bool allSilent) PlayEveryKindOfSound(bool silentAudio)
    {
        using var host = TestGame.WithServices(silentAudio: silentAudio);
        var sounds = SoundManager.Instance!;
        foreach (var type in Enum.GetValues<SoundTypes>())
            for (int i = 0; i < 3; i++)
            {
                sounds.PlaySound(type);
                host.Step();
            }
        var clips = Enum.GetValues<SoundTypes>().Select(t => sounds.Channel(t)!.Clip!).Append(sounds.mainBgMusic!.Clip!);
        return (host.SoundsStarted.ToList(), sounds.mainBgMusic!.IsPlaying, clips.All(c => c.IsSilent));
    }
}
