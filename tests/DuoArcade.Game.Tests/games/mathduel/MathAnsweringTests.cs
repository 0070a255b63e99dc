/*
 * Checks how a tap on an answer tile turns into a score, feedback text, sounds and the next turn
 * of the math duel. A test builds a MathMatch, steps until a question is shown, looks up a right
 * or wrong tile by the values assigned to the buttons, taps it, then reads the manager, the screen
 * and the sound counts. Some tests call ButtonPressed directly, which reaches the answer logic
 * even while the tiles are hidden. Game time advances as the host is stepped, so the order of taps
 * and steps decides what a test sees.
 */
using System.Globalization;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Games.MathDuel;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.MathDuel;

public class MathAnsweringTests
{
    /// <summary>
    /// Feedback colours are compared exactly, so a slightly different shade of green or red fails
    /// the tests.
    /// </summary>
    private static readonly Color PureGreen = new(0f, 1f, 0f);
    private static readonly Color PureRed = new(1f, 0f, 0f);

    /// <summary>
    /// 3 × 4 is taken first, so the answer is 2 + 12 = 14, and the tiles offer 14, 14 + 10, 14 - 1
    /// and 14 + 1.
    /// </summary>
    [Fact]
    public void BothPlayersSeeTheSameQuestionAndTheSameValuesInTheSameOrder()
    {
        using var match = new MathMatch();
        match.Ask("2 + 3 × 4", MathQuestionTests.Parse("2 + 3 * 4"));
        Assert.Equal("2 + 3 × 4 = ?", match.Screen.player1QuestionText!.Text);
        Assert.Equal(match.Screen.player1QuestionText.Text, match.Screen.player2QuestionText!.Text);
        Assert.Equal(14, match.Manager.finalAnswer);
        // Compared index by index, because neither player may get the right tile in a better place
        // than the other.
        for (int k = 0; k < 4; k++) Assert.Equal(match.Label(true, k).Text, match.Label(false, k).Text);
        // The tiles are shuffled, so the labels are sorted before they are compared.
        Assert.Equal(new[] { "13", "14", "15", "24" }, Enumerable.Range(0, 4).Select(k => match.Label(true, k).Text).Order());
        Assert.True(match.Screen.player1Answers!.ActiveSelf);
        Assert.True(match.Screen.player2Answers!.ActiveSelf);
        // One sound belongs to the drawn question that Ask waits for first, the other to the
        // question it puts in its place.
        Assert.Equal(2, match.SoundCount("mathNewQuestion"));
    }

    [Fact]
    public void ARightTapScoresHidesBothGroupsAndShowsCorrectInPureGreen()
    {
        using var match = new MathMatch();
        match.WaitForQuestion();
        // The tap runs through touch input, so it also proves that the tile can be hit at its
        // place on the screen.
        match.TapTile(true, match.RightIndex(true));
        Assert.Equal(1, match.Manager.player1Score);
        Assert.Equal("1", match.Screen.player1Score!.Text);
        Assert.False(match.Screen.player1Answers!.ActiveSelf);
        Assert.False(match.Screen.player2Answers!.ActiveSelf);
        Assert.Equal("Correct", match.Screen.player1AnswerInfoText!.Text);
        Assert.Equal(PureGreen, match.Screen.player1AnswerInfoText.Color);
        Assert.Equal("", match.Screen.player2AnswerInfoText!.Text);
        Assert.Equal(1, match.SoundCount("mathCorrectAnswer"));

        // Player 2's tile is gone: a tap where it stood answers nothing.
        match.TapTile(false, match.RightIndex(false), finger: 8);
        Assert.False(match.Player2.isPlayerAnswered);
        Assert.Equal(0, match.Manager.player2Score);
    }

    /// <summary>
    /// The second wrong answer ends the question: nobody can score any more, so the next one
    /// follows after one second instead of the pause and countdown that follow a point.
    /// </summary>
    [Fact]
    public void BothWrongScoreNothingShowWrongOnBothSidesAndBringANewQuestionASecondLaterWithoutACountdown()
    {
        using var match = new MathMatch();
        match.WaitForQuestion();
        int countdowns = match.SoundCount("countdown");
        match.TapTile(true, match.WrongIndex(true));
        // A wrong answer hides the tiles of the player who gave it, while the other player's stay
        // up.
        Assert.False(match.Screen.player1Answers!.ActiveSelf);
        Assert.True(match.Screen.player2Answers!.ActiveSelf);
        match.TapTile(false, match.WrongIndex(false), finger: 8);
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        foreach (var info in new[] { match.Screen.player1AnswerInfoText!, match.Screen.player2AnswerInfoText! })
        {
            Assert.Equal("Wrong", info.Text);
            Assert.Equal(PureRed, info.Color);
        }
        Assert.Equal(2, match.SoundCount("mathWrongAnswer"));
        // The log line is matched letter for letter, so a change to the logged text must be made
        // here too.
        Assert.Contains("Game Lost Next Tyrn", match.Host.LogLines);

        // 0.9 s and then 0.2 s bracket the one-second delay: still the old question at 0.9 s, the
        // new one by 1.1 s.
        match.Host.StepSeconds(0.9f);
        Assert.True(match.Player1.isPlayerAnswered && match.Player2.isPlayerAnswered);
        Assert.Equal(1, match.SoundCount("mathNewQuestion"));
        match.Host.StepSeconds(0.2f);
        Assert.Equal(2, match.SoundCount("mathNewQuestion"));
        Assert.True(match.Manager.isQuestionShown);
        Assert.False(match.Player1.isPlayerAnswered || match.Player2.isPlayerAnswered);
        Assert.True(match.Screen.player1Answers.ActiveSelf && match.Screen.player2Answers.ActiveSelf);
        // The count taken before the taps leaves out the countdown that led to the first question.
        Assert.Equal(countdowns, match.SoundCount("countdown"));
        Assert.False(match.Screen.countdownText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AWrongTapLocksOnlyThatPlayerOutAndTheOtherCanStillScore()
    {
        using var match = new MathMatch();
        match.WaitForQuestion();
        match.TapTile(true, match.WrongIndex(true));
        // These calls go past the hidden tiles, so the lockout has to hold in the button handling
        // itself. The second one even passes the right answer, and still there is no point and no
        // second sound.
        match.Screen.Player1Button1Pressed();
        match.Screen.ButtonPressed(true, match.RightIndex(true));
        Assert.Equal(0, match.Manager.player1Score);
        Assert.Equal(1, match.SoundCount("mathWrongAnswer"));
        match.TapTile(false, match.RightIndex(false), finger: 8);
        Assert.Equal(0, match.Manager.player1Score);
        Assert.Equal(1, match.Manager.player2Score);
        Assert.Equal("Wrong", match.Screen.player1AnswerInfoText!.Text);
        Assert.Equal("Correct", match.Screen.player2AnswerInfoText!.Text);
    }

    /// <summary>
    /// The sequence is a tap, two seconds with the feedback standing, a three-second countdown on
    /// an emptied board, then the question.
    /// </summary>
    [Fact]
    public void APointPausesTwoSecondsThenCountsDownToTheNextQuestionOnACleanBoard()
    {
        using var match = new MathMatch();
        match.WaitForQuestion();
        int countdowns = match.SoundCount("countdown");
        match.TapTile(true, match.RightIndex(true));
        // 1.9 s and then 0.2 s bracket the two-second pause, so the feedback is seen just before
        // it ends and the countdown just after it begins.
        match.Host.StepSeconds(1.9f);
        Assert.False(match.Screen.countdownText!.GameObject.ActiveSelf);
        Assert.Equal("Correct", match.Screen.player1AnswerInfoText!.Text);
        match.Host.StepSeconds(0.2f);
        Assert.True(match.Screen.countdownText.GameObject.ActiveSelf);
        Assert.Equal(countdowns + 1, match.SoundCount("countdown"));
        Assert.Equal("", match.Screen.player1AnswerInfoText.Text);
        // The label's parent must be hidden as well, or an empty feedback panel would stay on the
        // board.
        Assert.False(match.Screen.player1AnswerInfoText.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal("", match.Screen.player1QuestionText!.Text);
        Assert.False(match.Manager.isQuestionShown);
        // The limit of 3.2 s leaves little room beyond the three-second countdown, so a longer one
        // fails here.
        match.WaitForQuestion(3.2f);
        Assert.False(match.Player1.isPlayerAnswered);
    }

    [Fact]
    public void TapsWhileTheQuestionIsBuiltOrDuringTheCountdownAnswerNothing()
    {
        using var match = new MathMatch();
        // No question has been shown yet. Trying all four indexes means that one of them would hit
        // the right answer if presses were accepted.
        for (int k = 0; k < 4; k++) match.Screen.ButtonPressed(true, k);
        match.WaitForQuestion();
        // StartTurn takes the shown question away, and no frame is stepped before the presses, so
        // they arrive while the new one is still being worked out.
        match.Manager.StartTurn();
        for (int k = 0; k < 4; k++) { match.Screen.ButtonPressed(true, k); match.Screen.ButtonPressed(false, k); }
        Assert.False(match.Player1.isPlayerAnswered || match.Player2.isPlayerAnswered);
        Assert.Equal(0, match.SoundCount("mathWrongAnswer") + match.SoundCount("mathCorrectAnswer"));
    }

    [Fact]
    public void TwoRightTapsInTheSameFrameGiveOnePoint()
    {
        using var match = new MathMatch();
        match.WaitForQuestion();
        // Both centres are found before the first touch, so that both fingers go down before the
        // same Step and come up before the next.
        var a = match.TileCentre(true, match.RightIndex(true));
        var b = match.TileCentre(false, match.RightIndex(false));
        match.Host.TouchDown(1, a.X, a.Y);
        match.Host.TouchDown(2, b.X, b.Y);
        match.Host.Step();
        match.Host.TouchUp(1, a.X, a.Y);
        match.Host.TouchUp(2, b.X, b.Y);
        match.Host.Step();
        // The sum is checked because the test does not care which of the two players gets the
        // point.
        Assert.Equal(1, match.Manager.player1Score + match.Manager.player2Score);
        Assert.Equal(1, match.SoundCount("mathCorrectAnswer"));
    }

    [Fact]
    public void AtFourAllPlayerTwosRightAnswerWinsTheMatchAndNothingAnswersAfterwards()
    {
        using var match = new MathMatch();
        match.WaitForQuestion();
        // Both scores are set one short of the five points that win, so a single right answer
        // decides the match.
        match.Manager.player1Score = 4;
        match.Manager.player2Score = 4;
        match.TapTile(false, match.RightIndex(false));
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(5, match.Manager.player2Score);
        Assert.Equal(4, match.Manager.player1Score);
        Assert.Equal(2, match.Host.Runtime.Scenes.FindAll<IMatchFlow>().Single().Winner);
        Assert.Equal("Player 2 Won", match.Screen.endGameInfo!.Text);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
        Assert.Equal(1, match.SoundCount("gameWon"));

        for (int k = 0; k < 4; k++) match.Screen.ButtonPressed(true, k);
        // Eight seconds is longer than the two-second pause and the three-second countdown
        // together, so a next question would have appeared by now if one were coming.
        match.Host.StepSeconds(8f);
        Assert.Equal(4, match.Manager.player1Score);
        Assert.Equal(1, match.SoundCount("mathNewQuestion"));
        Assert.False(match.Screen.countdownText!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// 9 × 4 × 4 is 144 and 1 - 144 is -143, so one of the wrong tiles holds -143 - 1 = -144.
    /// </summary>
    [Fact]
    public void ANegativeAnswerIsShownWithAMinusSignAndAnsweredByItsValueWhateverTheCulture()
    {
        // The culture belongs to the running thread, so it is put back in the finally block even
        // when an assertion fails. Otherwise later tests could run under Swedish rules.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Swedish writes negative numbers with U+2212, which reading the label back with the machine's culture trips on.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            using var match = new MathMatch();
            match.Ask("1 − 9 × 4 × 4", MathQuestionTests.Parse("1 - 9 * 4 * 4"));
            // The index is found by the assigned number and not by the label, so the label's text
            // is checked independently.
            int right = match.RightIndex(true);
            Assert.Equal("\u2212143", match.Label(true, right).Text);
            Assert.Contains("\u2212144", Enumerable.Range(0, 4).Select(k => match.Label(true, k).Text));
            match.TapTile(true, right);
            Assert.Equal(1, match.Manager.player1Score);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void AButtonAnswersWithItsAssignedValueEvenWhenItsLabelWasResetOrEmptied()
    {
        using var match = new MathMatch();
        match.WaitForQuestion();
        int right = match.RightIndex(true), wrong = match.WrongIndex(false);
        // What a translating label does when it reappears: its text goes back to the authored one.
        match.Label(true, right).Text = "";
        // The wrong tile now shows the right answer. If the press read the label, player 2 would
        // be given a point.
        match.Label(false, wrong).Text = match.Manager.finalAnswer.ToString(CultureInfo.InvariantCulture);
        // The wrong tile goes first, because a right answer hides both groups and would leave
        // nothing to tap.
        match.TapTile(false, wrong, finger: 8);
        Assert.Equal("Wrong", match.Screen.player2AnswerInfoText!.Text);
        match.TapTile(true, right);
        Assert.Equal("Correct", match.Screen.player1AnswerInfoText!.Text);
        Assert.Equal(1, match.Manager.player1Score);
    }

    [Fact]
    public void TheFeedbackIsTranslated()
    {
        using var match = new MathMatch();
        DuoArcade.Game.Core.LanguageLocalization.Instance!.ChooseLanguage(DuoArcade.Game.Core.LANGUAGES.DE);
        match.WaitForQuestion();
        // Wrong before right, so that both feedback texts appear for the same question.
        match.TapTile(true, match.WrongIndex(true));
        match.TapTile(false, match.RightIndex(false), finger: 8);
        Assert.Equal("Falsch", match.Screen.player1AnswerInfoText!.Text);
        Assert.Equal("Richtig", match.Screen.player2AnswerInfoText!.Text);
    }
}
