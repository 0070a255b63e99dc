/*
 * Checks the knife table's motion, its size on narrow screens and the place of the score pills in
 * table mode. The motion test samples the angle once a second and then pauses, while the other two
 * build a MatchHost directly to choose the screen size or the stored settings.
 */
namespace DuoArcade.Game.Tests.Games.KnifeHit;

public class KnifeHitTableTests
{
    [Fact]
    public void TheTableSwingsByIrregularAmountsAndStandsStillWhilePaused()
    {
        using var match = new KnifeHitMatch();
        var angles = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            match.Host.StepSeconds(1f);
            angles.Add(match.Table.Transform.EulerAngles.Z);
        }
        // Two of the ten samples may coincide, as a swing can bring the table back to an earlier
        // angle.
        Assert.True(angles.Distinct().Count() >= 8);
        match.Screen.PauseButtonPressed();
        float paused = match.Table.Transform.EulerAngles.Z;
        match.Host.StepSeconds(2f);
        Assert.Equal(paused, match.Table.Transform.EulerAngles.Z);
    }

    [Fact]
    public void ANarrowScreenGetsASmallerTable()
    {
        using var wide = new MatchHost(DuoArcade.Game.Games.KnifeHit.KnifeHitScene.Name, width: 1920, height: 1080);
        float wideScale = DuoArcade.Game.Games.KnifeHit.KnifeHitGameManager.Instance!.table!.Transform.LocalScale.X;
        // The wide match has to end before the narrow one starts, because both are reached through
        // the static Instance. The using disposes it a second time at the end, so Dispose must
        // allow that.
        wide.Dispose();
        using var narrow = new MatchHost(DuoArcade.Game.Games.KnifeHit.KnifeHitScene.Name, width: 1440, height: 1080);
        float narrowScale = DuoArcade.Game.Games.KnifeHit.KnifeHitGameManager.Instance!.table!.Transform.LocalScale.X;
        Assert.Equal(1f, wideScale, 3);
        Assert.Equal(0.75f, narrowScale, 3);
    }

    [Fact]
    public void WithThePlayersAtTheEndsTheScorePillsSitOffTheLineOfTheThrows()
    {
        var store = new DuoArcade.Engine.Storage.MemoryStore();
        // The mode is stored before the host is built, so the scene finds it while loading.
        store.SetInt(DuoArcade.Game.Core.PlayerprefsManager.TableModeKey, 1);
        using var host = new MatchHost(DuoArcade.Game.Games.KnifeHit.KnifeHitScene.Name, store: store);
        foreach (var label in new[] { host.Screen.player1Score!, host.Screen.player2Score! })
        {
            var pill = label.Transform.Parent!.GameObject.GetComponent<DuoArcade.Engine.UI.RectTransform>()!;
            // The throws run along the horizontal middle, so the pills need a vertical distance
            // from it.
            Assert.True(MathF.Abs(pill.AnchoredPosition.Y) > 250f);
            Assert.True(pill.AnchoredPosition.Length() > 500f);
        }
    }
}
