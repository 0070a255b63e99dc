/*
 * Ties each sound type to the code that synthesises its audio, so that a sound is declared in one
 * row rather than spread over the renderers. A row goes through one of two factories on
 * SoundRecipe: Single for a sound with one rendering, Listed for one with several variants under a
 * named clip list. Both store the renderer as a delegate, so building the table synthesises
 * nothing; samples are computed only when a recipe's Render is invoked. Loudness in the mix is
 * looked up separately by type in SoundMix.ChannelDb, where a type with no case of its own gets −6
 * dB, a factor of about 0.5.
 */
namespace DuoArcade.Game.Core.Sounds;

/// <summary>Every sound type with its channel, clip list and recipe, in the order of the type values.</summary>
internal static class SoundCatalogue
{
    // Continuous loops sit lower so that two engines and the music do not crowd out the effects.
    private const float LoopPeak = 0.55f;
    private const float SoftPeak = 0.7f;

    /// <summary>
    /// Built once, when the class is initialised, and the same list is returned on each read. A
    /// Single row ends up with a null ClipList, a VariantCount of 0 and a renderer that ignores the
    /// index it is given; a Listed row such as GolfScore gets a VariantCount of 4 and passes the
    /// index on, so its renderer must accept an int. Clip list names are written out because their
    /// endings differ ("golfScoreClips", "pushSpringclips") and cannot be derived from the channel
    /// name. The buggy loops need lambdas to bind the player number, which picks the pitch:
    /// Drift(1) fires at 84 Hz and squeals around 1150 Hz, Drift(2) at 97 and 1320. BuggyShoot
    /// takes no player and does not loop.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All { get; } = new[]
    {
        SoundRecipe.Single(SoundTypes.Swipe, "swipe", UiSounds.Swipe, SoftPeak),
        SoundRecipe.Single(SoundTypes.Countdown, "countdown", UiSounds.Countdown),
        SoundRecipe.Single(SoundTypes.Gamewon, "gameWon", JingleSounds.GameWon),
        SoundRecipe.Single(SoundTypes.Whistle, "whsitle", UiSounds.Whistle),
        SoundRecipe.Single(SoundTypes.ButtonClick, "buttonClick", UiSounds.ButtonClick, SoftPeak),
        SoundRecipe.Single(SoundTypes.MathNewQuestion, "mathNewQuestion", JingleSounds.MathNewQuestion),
        SoundRecipe.Single(SoundTypes.MathCorrectAnswer, "mathCorrectAnswer", JingleSounds.MathCorrectAnswer),
        SoundRecipe.Single(SoundTypes.MathWrongAnswer, "mathWrongAnswer", JingleSounds.MathWrongAnswer),
        SoundRecipe.Listed(SoundTypes.GolfShootBall, "golfShootBall", "golfShootBallClips", BallSounds.GolfShootBall),
        SoundRecipe.Single(SoundTypes.GolfBallBounce, "golfBallBounce", BallSounds.GolfBallBounce),
        SoundRecipe.Listed(SoundTypes.GolfScore, "golfScore", "golfScoreClips", JingleSounds.GolfScore),
        SoundRecipe.Single(SoundTypes.GolfTowerDown, "golfTowerDown", MotionSounds.GolfTowerDown),
        SoundRecipe.Single(SoundTypes.GolfTowerUp, "golfTowerUp", MotionSounds.GolfTowerUp),
        SoundRecipe.Single(SoundTypes.TDPathSelect, "tdPathSelect", UiSounds.TdPathSelect),
        SoundRecipe.Listed(SoundTypes.TDDecreaseLife, "tdDecreaseLife", "tdDecreaseLifeClips", ImpactSounds.TdDecreaseLife),
        SoundRecipe.Listed(SoundTypes.BasketBallShoot, "basketBallShoot", "basketBallShootClips", BallSounds.BasketBallShoot),
        SoundRecipe.Single(SoundTypes.BasketBallBounce, "basketBallBounce", BallSounds.BasketBallBounce),
        SoundRecipe.Listed(SoundTypes.BasketScore, "basketScore", "basketScoreclips", JingleSounds.BasketScore),
        SoundRecipe.Single(SoundTypes.SoccerBallBounce, "soccerBallBounce", BallSounds.SoccerBallBounce),
        SoundRecipe.Listed(SoundTypes.SoccerScore, "soccerScore", "soccerScoreClips", JingleSounds.SoccerScore),
        SoundRecipe.Listed(SoundTypes.SoccerCharacterBounce, "soccerCharacterBounce", "soccerCharacterBounceClips", ImpactSounds.SoccerCharacterBounce),
        SoundRecipe.Listed(SoundTypes.PushSpring, "pushSpring", "pushSpringclips", ImpactSounds.PushSpring),
        SoundRecipe.Listed(SoundTypes.PushFalling, "pushFalling", "pushFallingClips", MotionSounds.PushFalling),
        SoundRecipe.Listed(SoundTypes.PushCharacterCrash, "pushCharacterCrash", "pushCharacterCrashClips", ImpactSounds.PushCharacterCrash),
        SoundRecipe.Listed(SoundTypes.OloCrash, "oloCrash", "oloCrashClips", ImpactSounds.OloCrash),
        SoundRecipe.Single(SoundTypes.OloThrow, "oloThrow", MotionSounds.OloThrow),
        SoundRecipe.Listed(SoundTypes.OloSlide, "oloSlide", "oloSlideClips", MotionSounds.OloSlide),
        SoundRecipe.Listed(SoundTypes.KnifeThrow, "knifeThrow", "knifeThrowclips", MotionSounds.KnifeThrow),
        SoundRecipe.Listed(SoundTypes.KnifeScore, "knifeScore", "knifeScoreClips", MotionSounds.KnifeScore),
        SoundRecipe.Single(SoundTypes.KnifeCrash, "knifeCrash", ImpactSounds.KnifeCrash),
        SoundRecipe.Listed(SoundTypes.TennisBallCollideStick, "tennisBallcollideWithStick", "tennisBallcollideWithStickclips", BallSounds.TennisBallCollideStick),
        SoundRecipe.Single(SoundTypes.TennisBallCollideWithWalls, "tennisBallCollideWithWalls", BallSounds.TennisBallCollideWithWalls, SoftPeak),
        SoundRecipe.Single(SoundTypes.TennisScore, "tennisScore", JingleSounds.TennisScore),
        SoundRecipe.Listed(SoundTypes.GoatSoundPlayerOne, "goatSoundPlayerOne", "goatSoundPlayerOneClips", CreatureSounds.GoatPlayerOne),
        SoundRecipe.Listed(SoundTypes.GoatSoundPlayerTwo, "goatSoundPlayerTwo", "goatSoundPlayerTwoClips", CreatureSounds.GoatPlayerTwo),
        SoundRecipe.Single(SoundTypes.GoatCrashSound, "goatCrashSound", ImpactSounds.GoatCrashSound),
        SoundRecipe.Single(SoundTypes.BuggyPlayer1Drift, "buggyPlayer1Drift", () => VehicleSounds.Drift(1), LoopPeak, loops: true),
        SoundRecipe.Single(SoundTypes.BuggyPlayer2Drift, "buggyPlayer2Drift", () => VehicleSounds.Drift(2), LoopPeak, loops: true),
        SoundRecipe.Single(SoundTypes.BuggyPlayer1Throttle, "buggyPlayer1Throttle", () => VehicleSounds.Throttle(1), LoopPeak, loops: true),
        SoundRecipe.Single(SoundTypes.BuggyPlayer2Throttle, "buggyPlayer2Throttle", () => VehicleSounds.Throttle(2), LoopPeak, loops: true),
        SoundRecipe.Single(SoundTypes.BuggyShoot, "buggyShoot", VehicleSounds.BuggyShoot),
    };
}
