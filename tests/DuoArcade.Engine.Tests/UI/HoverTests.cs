/*
 * Moves a resting pointer between two buttons in a UIScene and checks after stepping the host that
 * hover follows it, ends on a press and stays off once the position is null.
 */
namespace DuoArcade.Engine.Tests.UI;

public class HoverTests
{
    [Fact]
    public void AButtonUnderARestingMousePointerGrowsAndLetsGoWhenThePointerLeavesOrPresses()
    {
        using var ui = new UIScene();
        var button = ui.Button("Button", 100, 100, 300, 120);
        var other = ui.Button("Other", 800, 100, 300, 120);
        var label = ui.Rect("Caption", 20, 20, 100, 60, button.GetComponent<Engine.UI.RectTransform>());
        label.GameObject.AddComponent<Engine.UI.UIImage>();
        ui.Host.Step();

        // This point also lies on the child image, which covers 120 to 220 across and 120 to 180
        // down, yet the button must count as hovered.
        ui.Runtime.Input.HoverPosition = ui.Pixel(130, 130);
        ui.Host.StepSeconds(0.2f);
        Assert.True(button.IsHovered);
        Assert.Equal(1f, button.HoverAmount);
        Assert.False(other.IsHovered);

        ui.Runtime.Input.HoverPosition = ui.Pixel(900, 150);
        ui.Host.StepSeconds(0.2f);
        Assert.False(button.IsHovered);
        Assert.Equal(0f, button.HoverAmount);
        Assert.True(other.IsHovered);

        ui.Down(1, 900, 150);
        ui.Host.Step();
        Assert.False(other.IsHovered);

        ui.Up(1, 900, 150);
        ui.Runtime.Input.HoverPosition = null;
        ui.Host.StepSeconds(0.2f);
        Assert.False(other.IsHovered);
        Assert.False(button.IsHovered);
    }
}
