using DuoArcade.Engine.Audio;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core.Sounds;

namespace DuoArcade.Game.Core;

/// <summary>
/// Sound effects and music. Every sound has its own channel (a source with one clip), so one kind of sound
/// never overlaps itself while different kinds play together. Channels with a clip list get a random entry
/// before each play. The music plays at its full level on the menu, on a paused match and on the result, and steps
/// down smoothly while a match is in play, so that the game's own sounds stand clear of it (unless those are muted).
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? Instance;

    public AudioSource? mainBgMusic;

    private static readonly int ChannelCount = Enum.GetValues<SoundTypes>().Length;

    private readonly AudioSource?[] _channels = new AudioSource?[ChannelCount];
    private readonly IReadOnlyList<AudioClip>?[] _clipLists = new IReadOnlyList<AudioClip>?[ChannelCount];
    private int _playHolds;
    private bool _musicAskedFor;

    /// <summary>The clip list of <see cref="SoundTypes.TennisBallCollideStick"/>; Pool balls use it for their own clicks.</summary>
    public IReadOnlyList<AudioClip> tennisBallcollideWithStickclips => _clipLists[(int)SoundTypes.TennisBallCollideStick] ?? Array.Empty<AudioClip>();

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref Instance, this)) return;
        BuildChannels();
        if (SoundBank.TryFor(Runtime, out var bank)) FillChannels(bank);
        else StartRoutine(FillChannelsOnceTheBankIsMade());
        if (!(PlayerprefsManager.Instance?.IsMusicMuted ?? false)) PlaySound(MusicTypes.BgMusic);
    }

    private void BuildChannels()
    {
        for (int i = 0; i < ChannelCount; i++)
        {
            var type = (SoundTypes)i;
            var source = GameObject.CreateChild(SoundBank.ChannelName(type)).AddComponent<AudioSource>();
            source.Loop = SoundBank.Loops(type);
            source.Volume = SoundMix.ChannelVolume(type);
            _channels[i] = source;
        }
        mainBgMusic = GameObject.CreateChild("mainBgMusic").AddComponent<AudioSource>();
        mainBgMusic.Loop = true;
        mainBgMusic.Volume = SoundMix.MusicVolume(underPlay: false);
        mainBgMusic.Mute = PlayerprefsManager.Instance?.IsMusicMuted ?? false;
    }

    /// <summary>Play is on in a match: the music steps down under its sounds. Counted, so that a rematch's old and new screens may overlap.</summary>
    public void HoldMusicUnderPlay() => _playHolds++;

    /// <summary>Play stopped (paused, over, or the screen went away): with no hold left, the music comes back up.</summary>
    public void ReleaseMusicUnderPlay() => _playHolds = Math.Max(0, _playHolds - 1);

    /// <summary>Moves the music's level towards the level for what is on screen, on real time so a pause does not hold it.</summary>
    protected override void Update()
    {
        if (mainBgMusic == null) return;
        bool soundsPlay = !(PlayerprefsManager.Instance?.IsSoundMuted ?? false);
        float target = SoundMix.MusicVolume(underPlay: _playHolds > 0 && soundsPlay);
        float step = Runtime.Time.UnscaledDeltaTime / SoundMix.MusicLevelChangeSeconds;
        float current = mainBgMusic.Volume;
        if (current != target) mainBgMusic.Volume = current < target ? Math.Min(target, current + step) : Math.Max(target, current - step);
    }

    /// <summary>
    /// The game's first frame does not wait for the sounds to be synthesised: until they are, the channels have
    /// no clips and sounds asked for are skipped, and the music starts as soon as they come.
    /// </summary>
    private IEnumerator<object?> FillChannelsOnceTheBankIsMade()
    {
        yield return new WaitUntil(() => SoundBank.IsSharedReady);
        FillChannels(SoundBank.Shared);
        if (_musicAskedFor) PlaySound(MusicTypes.BgMusic);
    }

    private void FillChannels(SoundBank bank)
    {
        for (int i = 0; i < ChannelCount; i++)
        {
            var type = (SoundTypes)i;
            _channels[i]!.Clip = bank.Clip(type);
            var variants = bank.Variants(type);
            if (variants.Count > 0) _clipLists[i] = variants;
        }
        // In real time the music comes in as soon as it is rendered rather than hold up the first frame; any other
        // run waits for it, so that it plays the same on every run.
        if (!Runtime.IsRealTime) bank.WaitForMusic(Timeout.InfiniteTimeSpan);
        mainBgMusic!.Clip = bank.Music();
    }

    /// <summary>The channel of a sound type (null for a value outside the table).</summary>
    public AudioSource? Channel(SoundTypes type) => (int)type >= 0 && (int)type < _channels.Length ? _channels[(int)type] : null;

    public void PlaySound(SoundTypes type)
    {
        if (PlayerprefsManager.Instance?.IsSoundMuted ?? false) return;
        var channel = Channel(type);
        if (channel?.Clip == null) return;
        switch (type)
        {
            case SoundTypes.Swipe:
                if (!channel.IsPlaying) channel.Play();
                return;
            case SoundTypes.BuggyPlayer1Drift:
                PlayExclusiveLoop(channel, SoundTypes.BuggyPlayer1Throttle);
                return;
            case SoundTypes.BuggyPlayer2Drift:
                PlayExclusiveLoop(channel, SoundTypes.BuggyPlayer2Throttle);
                return;
            case SoundTypes.BuggyPlayer1Throttle:
                PlayExclusiveLoop(channel, SoundTypes.BuggyPlayer1Drift);
                return;
            case SoundTypes.BuggyPlayer2Throttle:
                PlayExclusiveLoop(channel, SoundTypes.BuggyPlayer2Drift);
                return;
        }
        var list = _clipLists[(int)type];
        if (list != null) channel.Clip = list[Runtime.Random.Range(0, list.Count)];
        channel.Play();
    }

    /// <summary>Per player the drift and throttle loops exclude each other and never restart themselves.</summary>
    private void PlayExclusiveLoop(AudioSource channel, SoundTypes other)
    {
        Channel(other)?.Stop();
        if (channel.IsPlaying) return;
        channel.Play();
    }

    public void PlaySound(MusicTypes type)
    {
        if (type != MusicTypes.BgMusic || mainBgMusic == null) return;
        if (PlayerprefsManager.Instance?.IsMusicMuted ?? false) return;
        _musicAskedFor = mainBgMusic.Clip == null;
        if (!_musicAskedFor) mainBgMusic.Play();
    }

    public void StopSound(SoundTypes type)
    {
        if (type is SoundTypes.BuggyPlayer1Drift or SoundTypes.BuggyPlayer2Drift
            or SoundTypes.BuggyPlayer1Throttle or SoundTypes.BuggyPlayer2Throttle)
            Channel(type)?.Stop();
    }

    public void SoundMuted(bool muted)
    {
        if (PlayerprefsManager.Instance != null) PlayerprefsManager.Instance.IsSoundMuted = muted;
    }

    public void MusicMuted(bool muted)
    {
        if (PlayerprefsManager.Instance != null) PlayerprefsManager.Instance.IsMusicMuted = muted;
        if (mainBgMusic == null) return;
        mainBgMusic.Mute = muted;
        if (!muted) PlaySound(MusicTypes.BgMusic);
    }

    public AudioClip? RandomCrashSound()
    {
        var list = tennisBallcollideWithStickclips;
        return list.Count == 0 ? null : list[Runtime.Random.Range(0, list.Count)];
    }
}
