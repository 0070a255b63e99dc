/*
 * Checks the floating score text: its direction, distance and fade, and the choice between
 * starting by itself and waiting for a call. Init supplies text, direction, duration, distance and
 * colour, and the host is then stepped just past the duration.
 */
using System.Numerics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Effects;

namespace DuoArcade.Game.Tests.Match.Effects;

public class GainedScoreTextTests
{
    /// <summary>
    /// The value 9 is no named direction and must drift upwards like Up.
    /// </summary>
    [Theory]
    [InlineData(MoveDirection.Left, -2f, 0f)]
    [InlineData(MoveDirection.Right, 2f, 0f)]
    [InlineData(MoveDirection.Up, 0f, 2f)]
    [InlineData(MoveDirection.Down, 0f, -2f)]
    [InlineData((MoveDirection)9, 0f, 2f)]
    public void ScoreTextDriftsItsDistanceOneWayWhileFadingOut(MoveDirection direction, float dx, float dy)
    {
        using var host = EffectHost.Create();
        var start = new Vector3(1f, -1f, 0f);
        var go = host.Spawn(EffectHost.Resources.gainedScoreText, start);
        go.GetComponent<GainedScoreText>()!.Init("+5", direction, 1f, 2f, Color.White);
        host.StepSeconds(1.05f);
        var moved = go.Transform.Position - start;
        Assert.Equal(dx, moved.X, 3);
        Assert.Equal(dy, moved.Y, 3);
        var label = go.GetComponent<WorldText>()!;
        Assert.Equal("+5", label.Text);
        // Only alpha has to reach zero; the text itself stays set.
        Assert.Equal(0f, label.Color.A, 3);
    }

    [Fact]
    public void ScoreTextWithoutAutoStartWaitsForStartAnimation()
    {
        using var host = EffectHost.Create();
        var go = host.Spawn(EffectHost.Resources.gainedScoreText);
        var text = go.GetComponent<GainedScoreText>()!;
        // Cleared before Init, so that the text is set up without starting to move.
        text.isAutoStart = false;
        text.Init("+1", MoveDirection.Up, 0.5f, 1f, Color.Black);
        host.StepSeconds(0.6f);
        // Longer than the 0.5 second duration, so any drift begun by Init would show here.
        Assert.Equal(0f, go.Transform.Position.Y, 3);
        text.StartAnimation();
        host.StepSeconds(0.6f);
        Assert.Equal(1f, go.Transform.Position.Y, 3);
    }
}
