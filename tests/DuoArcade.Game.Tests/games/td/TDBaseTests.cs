/*
 * Checks how units reaching a base change the two life totals, and how the match ends or pauses.
 * Units are placed by hand in a lane at a given x, where player 1 walks towards higher x and
 * player 2 towards lower, and the match is stepped until they leave the field. Life starts at 50 a
 * side, and the bar and text must agree with it.
 */
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.TD;

namespace DuoArcade.Game.Tests.Games.TD;

public class TDBaseTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void AUnitReachingTheEnemyBaseTakesItsDamageOffTheEnemysLife(int kind, int damage)
    {
        using var match = new TDMatch();
        // One unit short of player 2's start point, which the unit covers in under a second at
        // walking pace.
        var unit = match.Place(true, 1, kind, match.StartX(false) - 1f);
        match.StepUntil(() => !unit.IsOnField, 3f);
        Assert.Equal(50 - damage, match.Life(false));
        // The bar shows the fraction left: kind 2 deals 3, so it reads 47 / 50 = 0.94.
        Assert.Equal((50 - damage) / 50f, match.Status(false).lifeStatus!.FillAmount, 3);
        Assert.Equal((50 - damage).ToString(), match.Status(false).currentLifeText!.Text);
        Assert.Equal(50, match.Life(true));
        Assert.Equal(1, match.Shared.SoundCount("tdDecreaseLife"));
    }

    [Fact]
    public void PlayerTwosUnitsHitPlayerOnesBase()
    {
        using var match = new TDMatch();
        var unit = match.Place(false, 0, 2, match.StartX(true) + 1f);
        match.StepUntil(() => !unit.IsOnField, 3f);
        Assert.Equal(47, match.Life(true));
    }

    [Theory]
    [InlineData(true, 1, "Winner Player 1")]
    [InlineData(false, 2, "Winner Player 2")]
    public void TheSideWhoseLifeReachesZeroLoses(bool attackerIsPlayerOne, int winner, string logLine)
    {
        using var match = new TDMatch();
        // Leaves 2 life, and the attacker below deals 3, so the final hit overshoots and must
        // still end at exactly 0.
        match.Status(!attackerIsPlayerOne).PlayerGetHit(48);
        var unit = match.Place(attackerIsPlayerOne, 2, 2, match.StartX(!attackerIsPlayerOne) + (attackerIsPlayerOne ? -1f : 1f));
        match.StepUntil(() => match.Manager.isGameEnd, 3f);
        Assert.Equal(0, match.Life(!attackerIsPlayerOne));
        Assert.Equal(winner, match.Shared.Match.Winner);
        Assert.Contains(match.Host.LogLines, l => l.Contains(logLine));
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));
        Assert.True(match.Screen.endGamePanel!.ActiveSelf);
        Assert.False(unit.IsOnField);
    }

    [Fact]
    public void LifeStaysWithinZeroAndFifty()
    {
        using var match = new TDMatch();
        // A negative hit gives life back, but a full total stays at 50. The 80 below is cut off at
        // 0 in the same way.
        match.Status(true).PlayerGetHit(-20);
        Assert.Equal(50, match.Life(true));
        match.Status(false).PlayerGetHit(80);
        Assert.Equal(0, match.Life(false));
        Assert.Equal(0f, match.Status(false).lifeStatus!.FillAmount);
    }

    [Fact]
    public void OnceTheMatchIsOverUnitsStandAndNoLifeChanges()
    {
        using var match = new TDMatch();
        var walker = match.Place(true, 0, 0, 0f);
        var late = match.Place(false, 1, 0, match.StartX(false) - 0.2f);
        match.Status(true).PlayerGetHit(4);
        match.Manager.GameEnd(true);
        float x = walker.Transform.LocalPosition.X;
        match.Host.StepSeconds(3f);
        Assert.Equal(x, walker.Transform.LocalPosition.X, 4);
        // In a running match, a unit arriving while moving backwards gives its damage back to the
        // other side, which would lift player 1 from 46 to 47. After the end it must stay 46.
        late.currentMoveDirection = TDMoveDirection.Backwards;
        late.CharacterReachedTarget();
        match.Status(false).PlayerGetHit(5);
        Assert.Equal(46, match.Life(true));
        Assert.Equal(50, match.Life(false));
        Assert.Equal(0, match.Shared.SoundCount("tdDecreaseLife"));
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));
    }

    [Fact]
    public void UnitsStandStillWhilePaused()
    {
        using var match = new TDMatch();
        var walker = match.Place(true, 0, 0, 0f);
        match.Screen.PauseButtonPressed();
        float x = walker.Transform.LocalPosition.X;
        match.Host.StepSeconds(2f);
        Assert.Equal(x, walker.Transform.LocalPosition.X, 4);
        Assert.True(GameManager.Instance!.isGamePaused);
        match.Screen.PauseButtonPressed();
        match.Host.StepSeconds(1f);
        // A second of walking covers about 1.2 units, so a gain above 1 shows full pace after the
        // pause.
        Assert.True(walker.Transform.LocalPosition.X > x + 1f);
    }

    [Theory]
    [InlineData(1f / 30f, 30)]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 120f, 120)]
    public void AUnitWalksAtTheSamePaceWhateverTheFrameRate(float frameSeconds, int frames)
    {
        using var match = new TDMatch();
        var walker = match.Place(true, 0, 0, -3f);
        // Ticks the runtime directly to choose the frame length. Each case adds up to one second,
        // so the walker should end near -3 + 1.2 = -1.8.
        for (int i = 0; i < frames; i++) match.Host.Runtime.Tick(frameSeconds);
        Assert.Equal(-3f + 0.02f * 60f, walker.Transform.LocalPosition.X, 1);
    }
}
