namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// The levels of the mix, all in one place: the gain of the music and of each sound channel, in decibels against
/// the clip as the bank makes it (every clip peaks at <see cref="SoundBank.ClipPeak"/>). They are set by ear and by
/// measurement (the loudness of each clip as played, and of whole matches recorded with <c>--audio-out</c>): the
/// music sits well under the effects, signals a player must not miss (countdown, whistle, points, wins) stand out,
/// the frequent hits and bounces sit between, and the continuous engine loops stay low because two run at once.
/// The master limiter only catches the rare moments when several loud sounds meet.
/// </summary>
internal static class SoundMix
{
    /// <summary>The music on the menu, on a paused match and on the result.</summary>
    public const float MusicDb = -6.2f;

    /// <summary>How far the music steps down while a match is in play, under the game's sounds.</summary>
    public const float MusicUnderPlayDb = -6.5f;

    /// <summary>How long the music takes to step down or back up (from full level to silence at the same pace).</summary>
    public const float MusicLevelChangeSeconds = 0.6f;

    public static float ChannelDb(SoundTypes type) => type switch
    {
        SoundTypes.Countdown => -6f,
        SoundTypes.Whistle => -11f,
        SoundTypes.Gamewon => -5f,
        SoundTypes.TennisScore => -7f,
        SoundTypes.GolfScore or SoundTypes.MathNewQuestion or SoundTypes.MathCorrectAnswer => -7f,
        SoundTypes.MathWrongAnswer => -8f,
        SoundTypes.BasketScore or SoundTypes.SoccerScore or SoundTypes.KnifeScore => -5f,
        SoundTypes.GolfTowerDown or SoundTypes.GolfTowerUp or SoundTypes.TDDecreaseLife => -5f,
        SoundTypes.GoatSoundPlayerOne => -6f,
        SoundTypes.GoatSoundPlayerTwo => -4f,

        SoundTypes.TennisBallCollideStick or SoundTypes.TennisBallCollideWithWalls => -3f,
        SoundTypes.GolfBallBounce or SoundTypes.SoccerBallBounce or SoundTypes.GoatCrashSound or SoundTypes.GolfShootBall => -3f,
        SoundTypes.OloCrash or SoundTypes.PushCharacterCrash or SoundTypes.SoccerCharacterBounce => -4f,
        SoundTypes.BasketBallBounce or SoundTypes.PushSpring or SoundTypes.BuggyShoot or SoundTypes.KnifeThrow or SoundTypes.OloThrow => -5f,
        SoundTypes.BasketBallShoot or SoundTypes.KnifeCrash or SoundTypes.OloSlide or SoundTypes.PushFalling or SoundTypes.TDPathSelect => -6f,

        SoundTypes.ButtonClick => -1f,
        SoundTypes.Swipe => -4f,

        SoundTypes.BuggyPlayer1Drift or SoundTypes.BuggyPlayer2Drift or SoundTypes.BuggyPlayer1Throttle or SoundTypes.BuggyPlayer2Throttle => -10f,
        _ => -6f,
    };

    /// <summary>A channel's source volume (never above 1: the mix only ever turns clips down).</summary>
    public static float ChannelVolume(SoundTypes type) => Volume(ChannelDb(type));

    public static float MusicVolume(bool underPlay) => Volume(MusicDb + (underPlay ? MusicUnderPlayDb : 0f));

    private static float Volume(float db) => Math.Min(1f, MathF.Pow(10f, db / 20f));
}
