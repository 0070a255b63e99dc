/*
 * Checks the arithmetic behind the math duel, first on hand-written questions and then on drawn
 * ones. Parse turns a readable string into tokens, which MathQuestion reduces one operation at a
 * time to a single operand. The last two tests run a real match, where StartTurn draws a question
 * and the following frames finish reducing it before the answers are shown.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Game.Games.MathDuel;

namespace DuoArcade.Game.Tests.Games.MathDuel;

public class MathQuestionTests
{
    /// <summary>"2 + 3 * 4" as elements: digits for operands, + - * for signs, separated by blanks.</summary>
    internal static MathToken[] Parse(string question) => question.Split(' ').Select(part => part switch
    {
        "+" => MathToken.Sign(MathOperation.Add),
        "-" => MathToken.Sign(MathOperation.Subtract),
        "*" => MathToken.Sign(MathOperation.Multiply),
        _ => MathToken.Operand(int.Parse(part, System.Globalization.CultureInfo.InvariantCulture)),
    }).ToArray();

    /// <summary>
    /// In "8 - 2 * 3 - 1" the product gives 6, then 8 - 6 = 2 and 2 - 1 = 1. "9 - 4 - 3" guards the
    /// left-to-right order, since working from the right would give 8.
    /// </summary>
    [Theory]
    [InlineData("2 + 3 * 4", 14)]
    [InlineData("9 - 4 - 3", 2)]
    [InlineData("8 - 2 * 3 - 1", 1)]
    [InlineData("2 * 3 + 4 * 2", 14)]
    [InlineData("1 - 9 * 4 * 4", -143)]
    [InlineData("9 * 4 * 4 * 4", 576)]
    [InlineData("5 - 9 + 1", -3)]
    [InlineData("7", 7)]
    public void QuestionsEvaluateWithProductsFirstThenFromTheLeft(string question, int answer)
    {
        Assert.Equal(answer, MathQuestion.Evaluate(Parse(question).ToList()));
    }

    [Fact]
    public void EachReductionTakesTheRightmostProductBeforeAnySumOrDifference()
    {
        // The steps are 3 * 4 = 12, 2 * 12 = 24, 6 - 1 = 5 and 5 + 24 = 29. ReduceOnce changes the
        // list in place, and its false return on a lone operand tells the caller that the answer
        // is reached.
        var elements = Parse("6 - 1 + 2 * 3 * 4").ToList();
        Assert.True(MathQuestion.ReduceOnce(elements));
        Assert.Equal(Parse("6 - 1 + 2 * 12"), elements);
        Assert.True(MathQuestion.ReduceOnce(elements));
        Assert.Equal(Parse("6 - 1 + 24"), elements);
        Assert.True(MathQuestion.ReduceOnce(elements));
        Assert.Equal(Parse("5 + 24"), elements);
        Assert.True(MathQuestion.ReduceOnce(elements));
        Assert.False(MathQuestion.ReduceOnce(elements));
        Assert.Equal(Parse("29"), elements);
    }

    [Theory]
    [InlineData("+ 3")]
    [InlineData("3 +")]
    [InlineData("")]
    public void AMalformedListIsLeftAloneRatherThanThrowing(string question)
    {
        // Splitting an empty string still yields one empty part, which int.Parse would reject, so
        // the empty list is made directly.
        var elements = question.Length == 0 ? new List<MathToken>() : Parse(question).ToList();
        // A copy, because comparing the list with itself could not reveal a change.
        var before = elements.ToList();
        Assert.False(MathQuestion.ReduceOnce(elements));
        Assert.Equal(before, elements);
    }

    [Fact]
    public void TheAnswerFourteenIsOfferedAsFourteenTwentyFourThirteenAndFifteenInAShuffledOrder()
    {
        var offered = new List<int>();
        MathQuestion.OfferedAnswers(14, offered);
        Assert.Equal(new[] { 14, 24, 13, 15 }, offered);
        var random = new GameRandom(3);
        var orders = new HashSet<string>();
        for (int round = 0; round < 200; round++)
        {
            // Refilled each round: OfferedAnswers replaces what the list held, so it stays at four
            // values.
            MathQuestion.OfferedAnswers(14, offered);
            for (int i = 0; i < 5; i++) MathQuestion.Shuffle(offered, random);
            Assert.Equal(new[] { 13, 14, 15, 24 }, offered.Order());
            orders.Add(string.Join(",", offered));
        }
        // Four distinct values have 4 × 3 × 2 × 1 = 24 orders, and the 200 rounds must reach each
        // of them.
        Assert.Equal(24, orders.Count);
    }

    /// <summary>
    /// int.MinValue is the edge case, since its positive counterpart does not fit in an int and
    /// simply negating it would overflow.
    /// </summary>
    [Theory]
    [InlineData(14, "14")]
    [InlineData(0, "0")]
    [InlineData(-143, "\u2212143")]
    [InlineData(int.MinValue, "\u22122147483648")]
    public void AValueIsWrittenWithPlainDigitsAndATrueMinusSign(int value, string shown)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // Swedish writes its own minus sign and Arabic its own digits: neither may reach a button.
            foreach (var name in new[] { "sv-SE", "ar-SA", "fa-IR" })
            {
                System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(name);
                Assert.Equal(shown, MathQuestion.ValueText(value));
            }
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void DrawnQuestionsHoldOneToThreeOperatorsAndAnswersBetweenMinus143And576WithFourDistinctValues()
    {
        using var match = new MathMatch(seed: 11);
        match.WaitForQuestion();
        var manager = match.Manager;
        var operatorCounts = new HashSet<int>();
        var operations = new HashSet<MathOperation>();
        for (int round = 0; round < 300; round++)
        {
            manager.StartTurn();
            // The first reduction has happened already: read the question as written.
            var elements = Parse(manager.questionInString.Replace('\u2212', '-').Replace('\u00D7', '*')).ToList();
            // A question with n operators has n + 1 operands, so three operators make seven
            // elements.
            Assert.Equal(2 * manager.randomIterationCount + 1, elements.Count);
            operatorCounts.Add(manager.randomIterationCount);
            for (int i = 0; i < elements.Count; i++)
            {
                // Signs stand at the odd positions and operands at the even ones.
                if (i % 2 == 1) { Assert.False(elements[i].IsOperand); operations.Add(elements[i].Operation!.Value); continue; }
                Assert.True(elements[i].IsOperand);
                // An operand right after a multiplication goes up to 4, others up to 9. That gives
                // the limits below: 9 × 4 × 4 × 4 = 576 at the top and 1 - 9 × 4 × 4 = -143 at the
                // bottom.
                int top = i > 0 && elements[i - 1].Operation == MathOperation.Multiply ? 4 : 9;
                Assert.InRange(elements[i].Value, 1, top);
            }
            // Worked out from the written question, separately from the manager's own reduction
            // over several frames.
            int expected = MathQuestion.Evaluate(elements.ToList());
            match.WaitForQuestion();
            Assert.Equal(expected, manager.finalAnswer);
            Assert.InRange(manager.finalAnswer, -143, 576);
            Assert.Equal(4, manager.definedAnswers.Distinct().Count());
            Assert.Equal(manager.definedAnswers, match.Screen.player1ButtonValues);
            Assert.Equal(manager.definedAnswers, match.Screen.player2ButtonValues);
            // The manager's working list must be empty by the time the answers are shown.
            Assert.Empty(manager.elements);
        }
        // Taken over all 300 rounds, each operator count and each of the three operations must
        // have turned up.
        Assert.Equal(new[] { 1, 2, 3 }, operatorCounts.Order());
        Assert.Equal(3, operations.Count);
    }

    [Fact]
    public void TheQuestionIsEvaluatedOneReductionPerFrameWithTheButtonsHiddenMeanwhile()
    {
        using var match = new MathMatch();
        match.WaitForQuestion();
        match.Manager.StartTurn();
        int reductions = match.Manager.randomIterationCount;
        // The state is checked before each step, so a question with two operators must still be
        // hidden after one frame and shown after the second.
        for (int frame = 0; frame < reductions; frame++)
        {
            Assert.False(match.Manager.isQuestionShown);
            Assert.False(match.Screen.player1Answers!.ActiveSelf);
            Assert.True(match.Manager.isTurnReady);
            match.Host.Step();
        }
        Assert.True(match.Manager.isQuestionShown);
        Assert.True(match.Screen.player1Answers!.ActiveSelf);
    }
}
