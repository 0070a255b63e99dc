using DuoArcade.Game.Core;

namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// A two-tap player whose match is a <see cref="MatchController{TSelf, TScreen}"/>: it aims while that match runs a
/// turn and is not paused, stops at its end, and is the computer on player 2's side in a match with the bot.
/// </summary>
public abstract class MatchTwoTapAim<TMatch, TScreen> : TwoTapAim
    where TMatch : MatchController<TMatch, TScreen>
    where TScreen : InGameUIManager
{
    /// <summary>The running match, or null before it starts and after it is gone.</summary>
    protected static TMatch? Match => MatchController<TMatch, TScreen>.Instance;

    protected override bool CanAim
    {
        get
        {
            var m = Match;
            return m != null && !m.isGameEnd && m.isTurnReady && !(GameManager.Instance?.isGamePaused ?? false);
        }
    }

    protected override bool HasMatchEnded => Match?.isGameEnd ?? true;

    protected override bool IsBot => !isPlayerOne && (Match?.isPlayingWithBots ?? false);
}
