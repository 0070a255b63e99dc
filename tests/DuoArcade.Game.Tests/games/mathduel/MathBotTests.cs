/*
 * Checks the computer opponent of the math duel: when it answers, how often it is right, and what
 * holds or stops its wait. The wait is a coroutine kept in player 2's botCoroutne, with its length
 * in botWaitSeconds, and depends on the question's operator count. Most tests step one frame after
 * the question is shown so that the wait has begun, then change the match and step past the moment
 * it would have ended. Fixed seeds keep the draws repeatable.
 */
namespace DuoArcade.Game.Tests.Games.MathDuel;

public class MathBotTests
{
    [Fact]
    public void AgainstTheComputerPlayerTwosButtonsNeverShowButItsFaceAndTheQuestionDo()
    {
        using var match = new MathMatch(withBot: true);
        match.WaitForQuestion();
        Assert.False(match.Screen.player2Answers!.ActiveSelf);
        Assert.True(match.Screen.player1Answers!.ActiveSelf);
        Assert.True(match.Screen.player2Thinking!.ActiveSelf);
        Assert.Equal(match.Screen.player1QuestionText!.Text, match.Screen.player2QuestionText!.Text);
        // Tapping where the hidden tile lies must not let a person answer for the computer.
        match.TapTile(false, 0, finger: 8);
        Assert.False(match.Player2.isPlayerAnswered);
    }

    [Fact]
    public void TheComputerAnswersEveryQuestionBetweenTwoNAndTwoNPlusThreeSecondsAfterItIsShownAndIsRightAboutOneTimeInFour()
    {
        using var match = new MathMatch(withBot: true, seed: 5);
        int answers = 0, right = 0;
        for (int question = 0; question < 40; question++)
        {
            // The first question needs the plain wait. Later ones are recognised by a new question
            // sound, since the shown flag may still belong to the question in play.
            if (question == 0) match.WaitForQuestion();
            else match.WaitForNextQuestion();
            double shown = match.Host.Runtime.Time.TimeSinceStart;
            // Read now, because the next turn draws a new count. One operator gives a wait of 2 to
            // 5 s, three give 6 to 9 s.
            int n = match.Manager.randomIterationCount;
            int scoreBefore = match.Manager.player2Score;
            Assert.True(match.Host.StepUntil(() => match.Player2.isPlayerAnswered, 60 * 10), "the computer never answered");
            double waited = match.Host.Runtime.Time.TimeSinceStart - shown;
            // The extra 0.05 s allows for three frames at 60 per second.
            Assert.InRange(waited, 2.0 * n, 2.0 * n + 3.0 + 0.05);
            answers++;
            if (match.Manager.player2Score > scoreBefore) right++;
            // Cleared each round, so the computer never reaches five points and ends the match
            // before all 40 questions are played.
            match.Manager.player2Score = 0;
            match.Host.Step();
            // Player 1 leaves the question alone: a wrong computer locks only itself out, so player 1 answers wrong to move on.
            if (!match.Player2.isAnsweredCorrect) match.Screen.ButtonPressed(true, match.WrongIndex(true));
        }
        Assert.False(match.Manager.isGameEnd);
        // Of 40 answers, 4 to 18 may be right. One in four would be 10, and the wide range leaves
        // room for chance.
        Assert.InRange(right / (double)answers, 0.1, 0.45);
    }

    [Fact]
    public void TheComputerKeepsAnsweringWhilePlayerOneHasNotAnswered()
    {
        // Player 1's "answered right" flag starts true for each question; only "answered and right" may stop the computer.
        using var match = new MathMatch(withBot: true, seed: 2);
        match.WaitForQuestion();
        Assert.True(match.Player1.isAnsweredCorrect);
        Assert.False(match.Player1.isPlayerAnswered);
        Assert.True(match.Host.StepUntil(() => match.Player2.isPlayerAnswered, 60 * 10));
        // Whether the answer is right depends on the draw, so any feedback will do.
        Assert.NotEqual("", match.Screen.player2AnswerInfoText!.Text);
    }

    [Fact]
    public void TheComputerDoesNotAnswerAQuestionPlayerOneAnsweredRight()
    {
        using var match = new MathMatch(withBot: true, seed: 3);
        match.WaitForQuestion();
        // One frame lets the computer start its wait, so the tap below meets an answer already
        // under way.
        match.Host.Step();
        Assert.NotNull(match.Player2.botCoroutne);
        match.TapTile(true, match.RightIndex(true));
        Assert.Equal(1, match.Manager.player1Score);
        // Through the pause and the countdown, until the next question is shown, the computer says nothing.
        Assert.True(match.Host.StepUntil(() => match.Manager.isQuestionShown, 60 * 8));
        Assert.False(match.Player2.isPlayerAnswered);
        Assert.Equal(0, match.SoundCount("mathWrongAnswer"));
        Assert.Equal(1, match.SoundCount("mathCorrectAnswer"));
        Assert.Equal("", match.Screen.player2AnswerInfoText!.Text);
    }

    /// <summary>
    /// The answer is due at the later of two moments, the end of the old wait and two seconds after
    /// the new question is shown: 0.5 and 1.5 both give 2 s, while 3 gives 3 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(3f)]
    public void AWaitThatOutlastsItsQuestionAnswersTheNextOneButNeverSoonerThanTwoSecondsAfterItIsShown(float endsAfterShown)
    {
        using var match = new MathMatch(withBot: true, seed: 4);
        match.WaitForQuestion();
        // A long question: the computer waits 6 to 9 s, longer than the point pause and the countdown together.
        match.Manager.randomIterationCount = 3;
        match.Host.Step();
        Assert.NotNull(match.Player2.botCoroutne);
        double waitEnds = match.Host.Runtime.Time.TimeSinceStart + match.Player2.botWaitSeconds;
        // Player 1 answers right just so long before that the next question is shown endsAfterShown seconds before the wait ends.
        double nextShown = waitEnds - endsAfterShown;
        // Counts back over the pause and the three-second countdown. With a 9 s wait and
        // endsAfterShown 3, the next question is due at 6 s and the tap at 1 s. The wait must
        // exceed endsAfterShown by more than 5 s, or this moment has already passed.
        double tap = nextShown - match.Manager.pointPause - 3.0;
        // Stops 0.05 s early because the tap itself takes frames.
        Assert.True(match.Host.StepUntil(() => match.Host.Runtime.Time.TimeSinceStart >= tap - 0.05, 60 * 10));
        match.TapTile(true, match.RightIndex(true));
        Assert.Equal(1, match.Manager.player1Score);
        int asked = match.SoundCount("mathNewQuestion");
        bool pressedBeforeShown = false;
        Assert.True(match.Host.StepUntil(() =>
        {
            // Gathered frame by frame, because the answered flag is cleared for the new question
            // and a single look at the end could miss an early press.
            pressedBeforeShown |= match.Player2.isPlayerAnswered;
            return match.SoundCount("mathNewQuestion") > asked;
        }, 60 * 8));
        Assert.False(pressedBeforeShown);
        double shown = match.Host.Runtime.Time.TimeSinceStart;
        Assert.NotNull(match.Player2.botCoroutne);
        Assert.True(match.Host.StepUntil(() => match.Player2.isPlayerAnswered, 60 * 12));
        double answeredAfter = match.Host.Runtime.Time.TimeSinceStart - shown;
        Assert.True(answeredAfter >= 2.0 - 1e-3, $"answered {answeredAfter} s after the question was shown");
        Assert.InRange(answeredAfter, Math.Max(2.0, endsAfterShown) - 0.15, Math.Max(2.0, endsAfterShown) + 0.15);
    }

    [Fact]
    public void NothingAnswersOnceTheMatchIsOver()
    {
        using var match = new MathMatch(withBot: true, seed: 6);
        match.WaitForQuestion();
        // The wait must be running before the winning tap, or the test would not show that the end
        // of the match cancels it.
        match.Host.Step();
        match.Manager.player1Score = 4;
        match.TapTile(true, match.RightIndex(true));
        Assert.True(match.Manager.isGameEnd);
        // Twelve seconds outlasts the longest wait of nine.
        match.Host.StepSeconds(12f);
        Assert.False(match.Player2.isPlayerAnswered);
        Assert.Equal(0, match.Manager.player2Score);
        Assert.Null(match.Player2.botCoroutne);
        Assert.Equal("", match.Screen.player2AnswerInfoText!.Text);
    }

    [Fact]
    public void PausingHoldsTheComputersAnswer()
    {
        using var match = new MathMatch(withBot: true, seed: 8);
        match.WaitForQuestion();
        match.Screen.PauseButtonPressed();
        // Fifteen seconds is beyond the longest wait, so an answer here would mean that the wait
        // ran on during the pause. The second press of the same button resumes play.
        match.Host.StepSeconds(15f);
        Assert.False(match.Player2.isPlayerAnswered);
        match.Screen.PauseButtonPressed();
        Assert.True(match.Host.StepUntil(() => match.Player2.isPlayerAnswered, 60 * 10));
    }
}
