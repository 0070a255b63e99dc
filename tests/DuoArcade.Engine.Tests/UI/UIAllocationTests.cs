/*
 * Builds a scrolling grid of buttons with clipping, shapes, labels and a faded panel, then
 * measures that drawing it, hit testing it and reading the scroll position allocate nothing once
 * it is unchanged. Setup and a first run must come before the measurement.
 */
using DuoArcade.Engine.UI;

namespace DuoArcade.Engine.Tests.UI;

public class UIAllocationTests
{
    [Fact]
    public void UnchangedInterfaceDrawsAndHitTestsWithoutAllocating()
    {
        using var ui = new UIScene(192, 108);
        var window = ui.Rect("Window", 0, 0, 1500, 600);
        window.GameObject.AddComponent<UIClip>();
        var area = window.GameObject.AddComponent<ScrollArea>();
        var content = ui.Rect("Content", 0, 0, 3000, 600, window);
        content.GameObject.AddComponent<GridLayout>(g => { g.CellSize = new(280, 200); g.FitWidth = true; });
        for (int i = 0; i < 12; i++)
        {
            var button = ui.Button($"Game{i}", 0, 0, 10, 10, content);
            button.GetComponent<UIImage>()!.Type = ImageType.Filled;
            button.GameObject.AddComponent<UIShape>();
            ui.Rect("Name", 0, 0, 280, 60, button.GetComponent<RectTransform>()).GameObject.AddComponent<UILabel>(l => { l.Text = $"Game {i}"; l.AutoSize = true; });
        }
        ui.Rect("Panel", 0, 700, 600, 300).GameObject.AddComponent<FadingGroup>(g => g.Alpha = 0.5f);
        ui.Host.Step(3);
        using var bitmap = ui.Render();
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        var context = new DuoArcade.Engine.Rendering.DrawContext(0.1f, 0);
        // Draws and hit tests once beforehand, so that work done only the first time does not
        // count as steady allocation.
        ui.Canvas.Draw(canvas, context);
        var point = ui.Pixel(300, 300);
        _ = ui.Runtime.UI.IsPointerOverUI(point);

        // The lambda must itself stay free of allocations, so the canvas, context and point are
        // created outside it.
        long allocated = SteadyState.AllocatedBytes(() =>
        {
            ui.Canvas.Draw(canvas, context);
            _ = ui.Runtime.UI.IsPointerOverUI(point);
            _ = area.NormalizedPosition;
        }, 20);

        Assert.Equal(0, allocated);
    }
}
