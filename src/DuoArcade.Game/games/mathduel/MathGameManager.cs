using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.MathDuel;

/// <summary>
/// The math duel: both players get the same question; the first right answer scores, a wrong one locks that
/// player out of the question, both wrong bring a new question a second later. First to <c>gameEndingScore</c>.
/// After a point the countdown runs again after a 2 s pause.
/// </summary>
public sealed class MathGameManager : MatchController<MathGameManager, MathInGameUIManager>
{
    public MathPlayerController? player1;
    public MathPlayerController? player2;
    public MathTutorial? tutorial;

    public int randomIterationCount;
    public int number;
    public int nextNumber;
    public int finalAnswer;
    public int randomOperation;
    public string questionInString = "";
    public List<int> definedAnswers = new();
    public int temp;
    public int randomIndex;
    public List<MathToken> elements = new();

    /// <summary>The current question's answers are on the buttons and shown: only now may anyone answer.</summary>
    public bool isQuestionShown;

    /// <summary>Game time at which the current question's answers were shown.</summary>
    public double questionShownTime;

    /// <summary>Seconds before the next question when both players answered wrong.</summary>
    public float nextQuestionDelay = 1f;

    /// <summary>Seconds between a point and the next countdown's first digit.</summary>
    public float pointPause = 2f;

    private Routine? _question;
    private Routine? _nextQuestion;

    protected override void StartTutorial() => tutorial?.ActivateTutorial();

    public override void Init()
    {
        definedAnswers = new List<int>();
        elements = new List<MathToken>();
        base.Init();
    }

    /// <summary>A new question: the board is cleared, both players may answer again, and the question is built.</summary>
    public override void StartTurn()
    {
        if (isGameEnd) return;
        StopRoutine(_nextQuestion);
        StopRoutine(_question);
        isQuestionShown = false;
        inGameUIManager?.ResetVars();
        player1?.ResetPlayer();
        player2?.ResetPlayer();
        isTurnReady = true;
        _question = StartRoutine(ArrangeQuestion());
    }

    /// <summary>One to three operators over operands 1 to 9 (1 to 4 after a multiplication sign).</summary>
    public IEnumerator<object?> ArrangeQuestion()
    {
        definedAnswers.Clear();
        elements.Clear();
        finalAnswer = 0;
        questionInString = "";
        var random = Runtime.Random;
        randomIterationCount = random.Range(1, 4);
        number = random.Range(1, 10);
        questionInString = MathQuestion.ValueText(number);
        elements.Add(MathToken.Operand(number));
        for (int i = 0; i < randomIterationCount; i++)
        {
            randomOperation = random.Range(0, 3);
            var operation = (MathOperation)randomOperation;
            nextNumber = operation == MathOperation.Multiply ? random.Range(1, 5) : random.Range(1, 10);
            questionInString += " " + MathQuestion.SignText(operation) + " " + MathQuestion.ValueText(nextNumber);
            elements.Add(MathToken.Sign(operation));
            elements.Add(MathToken.Operand(nextNumber));
            number = nextNumber;
        }
        yield return CalculateQuestion();
    }

    /// <summary>Evaluates the question one reduction per frame, then offers the four values and shows them.</summary>
    public IEnumerator<object?> CalculateQuestion()
    {
        while (MathQuestion.ReduceOnce(elements)) yield return Wait.EndOfFrame;
        finalAnswer = elements.Count > 0 ? elements[0].Value : 0;
        elements.Clear();
        MathQuestion.OfferedAnswers(finalAnswer, definedAnswers);
        for (int i = 0; i < 5; i++) ShuffleAnswers();
        if (isGameEnd) yield break;
        inGameUIManager?.AssignAnswerButtons();
        isQuestionShown = true;
        questionShownTime = Time.TimeSinceStart;
        tutorial?.DeactivateTutorial();
        SoundManager.Instance?.PlaySound(SoundTypes.MathNewQuestion);
        isTurnReady = true;
    }

    public void ShuffleAnswers() => MathQuestion.Shuffle(definedAnswers, Runtime.Random);

    /// <summary>
    /// A player answered the shown question: a right answer scores; when both have answered wrong, nobody scores
    /// and the next question comes after <see cref="nextQuestionDelay"/> seconds, without a countdown.
    /// </summary>
    public void PlayerAnswered(MathPlayerController player, bool isTrue)
    {
        if (isGameEnd) return;
        player.isAnsweredCorrect = isTrue;
        player.isPlayerAnswered = true;
        if (BothAnsweredWrong())
        {
            Runtime.Log.Info("Game Lost Next Tyrn");
            StopRoutine(_nextQuestion);
            _nextQuestion = StartRoutine(NextQuestionLater());
        }
        else if (isTrue)
        {
            PlayerScored(player);
        }
    }

    /// <summary>A point for <paramref name="winnerPlayer"/>: the labels, then the end of the match or the countdown after a pause.</summary>
    public void PlayerScored(MathPlayerController winnerPlayer)
    {
        if (isGameEnd) return;
        isTurnReady = false;
        ScorePoint(winnerPlayer.isPlayerOne);
    }

    protected override void NextRound() => StartCountdown(pointPause);

    protected override void OnGameEnded()
    {
        StopRoutine(_nextQuestion);
        StopRoutine(_question);
    }

    /// <summary>The player whose side is <paramref name="isPlayerOne"/>.</summary>
    public MathPlayerController? Player(bool isPlayerOne) => isPlayerOne ? player1 : player2;

    private bool BothAnsweredWrong() =>
        player1 is { isPlayerAnswered: true, isAnsweredCorrect: false } && player2 is { isPlayerAnswered: true, isAnsweredCorrect: false };

    private IEnumerator<object?> NextQuestionLater()
    {
        yield return Wait.Seconds(nextQuestionDelay);
        StartTurn();
    }
}
