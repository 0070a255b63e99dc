/*
 * Gives each sound type its channel name by position in a table, and tells which types loop until
 * stopped. It holds no changing state, so calls may come in any order.
 */
namespace DuoArcade.Game.Core;

/// <summary>The channel of each sound type, named as the sound manager's fields.</summary>
public static class SoundChannels
{
    /// <summary>
    /// The position is the number of the SoundTypes value, so the first name belongs to value 0. A
    /// name inserted or moved here without the same change in the enumeration shifts the names
    /// after it onto the wrong sounds.
    /// </summary>
    private static readonly string[] Names =
    {
        "swipe", "countdown", "gameWon", "whsitle", "buttonClick", "mathNewQuestion", "mathCorrectAnswer",
        "mathWrongAnswer", "golfShootBall", "golfBallBounce", "golfScore", "golfTowerDown", "golfTowerUp",
        "tdPathSelect", "tdDecreaseLife", "basketBallShoot", "basketBallBounce", "basketScore", "soccerBallBounce",
        "soccerScore", "soccerCharacterBounce", "pushSpring", "pushFalling", "pushCharacterCrash", "oloCrash",
        "oloThrow", "oloSlide", "knifeThrow", "knifeScore", "knifeCrash", "tennisBallcollideWithStick",
        "tennisBallCollideWithWalls", "tennisScore", "goatSoundPlayerOne", "goatSoundPlayerTwo", "goatCrashSound",
        "buggyPlayer1Drift", "buggyPlayer2Drift", "buggyPlayer1Throttle", "buggyPlayer2Throttle", "buggyShoot",
    };

    public static int Count => Names.Length;

    /// <summary>
    /// A value outside the table throws an IndexOutOfRangeException.
    /// </summary>
    public static string ChannelName(SoundTypes type) => Names[(int)type];

    /// <summary>The engine and tyre loops of the buggies play until stopped.</summary>
    public static bool Loops(SoundTypes type) => type is SoundTypes.BuggyPlayer1Drift or SoundTypes.BuggyPlayer2Drift
        or SoundTypes.BuggyPlayer1Throttle or SoundTypes.BuggyPlayer2Throttle;
}
