using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;

namespace DuoArcade.Game.Games.MathDuel;

/// <summary>
/// One player's state for the current question. A person answers through their buttons; player 2 against the
/// computer runs <see cref="BotAnswered"/>: after a wait that grows with the question's length it taps one of
/// its four buttons at random, through the same handler a person's tap uses.
/// </summary>
public sealed class MathPlayerController : Component
{
    public bool isPlayerOne;
    public bool isAnsweredCorrect = true;
    public bool isPlayerAnswered;
    public Routine? botCoroutne;
    public int randomNum;

    /// <summary>The length of the bot's running wait, in seconds.</summary>
    public float botWaitSeconds;

    /// <summary>The bot never answers a question sooner than this many seconds after its answers were shown.</summary>
    public float botMinimumAnswerSeconds = 2f;

    private Func<bool>? _mayPress;

    private MathGameManager? Manager => MathGameManager.Instance;

    public void ResetPlayer()
    {
        isAnsweredCorrect = true;
        isPlayerAnswered = false;
    }

    /// <summary>This player answered the question in play and was right.</summary>
    public bool HasAnsweredRight => isPlayerAnswered && isAnsweredCorrect;

    protected override void Update()
    {
        if (isPlayerOne || botCoroutne != null) return;
        var m = Manager;
        if (m == null || m.isGameEnd || !m.isTurnReady || !m.isPlayingWithBots || !m.isQuestionShown || isPlayerAnswered) return;
        botCoroutne = StartRoutine(BotAnswered());
    }

    /// <summary>
    /// Waits 2n to 2n + 3 seconds for a question of n operators, then taps a random button, unless the match is
    /// over or player 1 has answered right. A wait that outlasts its question answers the next one, but only
    /// once that one's answers are shown and have been for <see cref="botMinimumAnswerSeconds"/>.
    /// </summary>
    public IEnumerator<object?> BotAnswered()
    {
        var m = Manager;
        if (m == null) { botCoroutne = null; yield break; }
        int n = m.randomIterationCount;
        botWaitSeconds = Runtime.Random.Range(2f * n, 2f * n + 3f);
        yield return Wait.Seconds(botWaitSeconds);
        if (m.isGameEnd || (m.player1?.HasAnsweredRight ?? false))
        {
            botCoroutne = null;
            yield break;
        }
        _mayPress ??= MayPress;
        if (!_mayPress()) yield return Wait.Until(_mayPress);
        if (m.isGameEnd || isPlayerAnswered || (m.player1?.HasAnsweredRight ?? false))
        {
            botCoroutne = null;
            yield break;
        }
        randomNum = Runtime.Random.Range(0, 4);
        botCoroutne = null;
        m.inGameUIManager?.Player2ButtonPressed(randomNum);
    }

    private bool MayPress()
    {
        var m = Manager;
        return m == null || m.isGameEnd
            || (m.isTurnReady && m.isQuestionShown && Time.TimeSinceStart - m.questionShownTime >= botMinimumAnswerSeconds - 1e-4f);
    }
}
