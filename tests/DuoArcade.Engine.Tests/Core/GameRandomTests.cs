/*
 * Checks the bounds and repeatability of GameRandom. Generators are built from fixed seeds, so a
 * run draws the same numbers each time and the sampling tests cannot fail by chance. Integer
 * ranges exclude their upper bound, while float ranges include it.
 */
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Tests.Core;

public class GameRandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    public void IntegerRangeCoversEveryValueBelowTheUpperBoundButNeverIt(int min, int max)
    {
        var random = new GameRandom(7);
        var seen = Enumerable.Range(0, 10_000).Select(_ => random.Range(min, max)).ToHashSet();

        // Set equality checks both directions: no value is missing and none lies outside. For -5
        // and 5 the set is -5 to 4.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void IntegerRangeWithNothingInItGivesTheLowerBound(int min, int max)
    {
        // An empty range (5, 5) and a reversed one (5, 2) both return 5 instead of throwing.
        Assert.Equal(min, new GameRandom(1).Range(min, max));
    }

    [Fact]
    public void FloatRangeIncludesBothEnds()
    {
        // With this seed both extreme outcomes come up within the first 200 000 draws.
        var random = new GameRandom(312);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 200_000; i++)
        {
            float x = random.Range(0f, 1f);
            lowest = MathF.Min(lowest, x);
            highest = MathF.Max(highest, x);
        }

        // Exact comparison is intended, since the ends themselves must be drawn and not just
        // values near them. Another seed may need more draws.
        Assert.Equal(0f, lowest);
        Assert.Equal(1f, highest);
    }

    [Theory]
    [InlineData(-2f, 3f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(4f, 4f)]
    public void FloatRangeStaysWithinItsBounds(float min, float max)
    {
        var random = new GameRandom(3);

        Assert.All(Enumerable.Range(0, 10_000).Select(_ => random.Range(min, max)), x => Assert.InRange(x, min, max));
    }

    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);

        var first = Draws(a);

        Assert.Equal(first, Draws(b));
        Assert.NotEqual(first, Draws(c));
        // The generator is 20 draws into its sequence here, so reseeding must restart it from the
        // beginning.
        a.Reseed(42);
        Assert.Equal(first, Draws(a));
    }

    [Fact]
    public void PointsInsideTheUnitCircleAreWithinIt()
    {
        var random = new GameRandom(9);

        Assert.All(Enumerable.Range(0, 1000).Select(_ => random.InsideUnitCircle()), p => Assert.True(p.Length() <= 1f));
    }

    /// <summary>
    /// Alternates integer and float draws, so a sequence matches only if both kinds of call advance
    /// the generator alike. Integers are widened to float to share one array.
    /// </summary>
    private static float[] Draws(GameRandom random) =>
        Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? random.Range(0, 1000) : random.Range(-1f, 1f)).ToArray();
}
