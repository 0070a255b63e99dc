/*
 * Checks where a grid with a fixed number of rows places its children. TwoRowGrid builds a 1500 by
 * 400 parent with uneven padding and a number of child cells; the tests then run the layout and
 * compare the upper left corners of the cells. Most call LayoutNow to get the result at once,
 * while the last one relies on the layout that runs within a frame.
 */
using System.Numerics;
using DuoArcade.Engine.UI;

namespace DuoArcade.Engine.Tests.UI;

public class GridLayoutTests
{
    /// <summary>
    /// Cells are 200 by 100 with gaps of 10 and 20, so columns are 210 apart and rows 120. The four
    /// paddings differ, so a mix-up of sides shows in the numbers: left 30, right 50, top 40,
    /// bottom 60.
    /// </summary>
    private static (GridLayout Grid, RectTransform[] Cells) TwoRowGrid(UIScene ui, int count, GridCorner corner = GridCorner.UpperLeft)
    {
        var parent = ui.Rect("Games", 0, 0, 1500, 400);
        var grid = parent.GameObject.AddComponent<GridLayout>(g =>
        {
            g.Rows = 2;
            g.CellSize = new Vector2(200, 100);
            g.Spacing = new Vector2(10, 20);
            g.Padding = new UIPadding(30, 50, 40, 60);
            g.StartCorner = corner;
        });
        var cells = Enumerable.Range(0, count).Select(i => parent.CreateChild($"Cell{i}")).ToArray();
        return (grid, cells);
    }

    /// <summary>
    /// Corner 0 is the upper left one, and y grows downwards.
    /// </summary>
    private static Vector2 TopLeft(RectTransform rt) => rt.GetWorldCorners()[0];

    [Fact]
    public void ChildrenFillEachColumnTopToBottomBeforeTheNext()
    {
        using var ui = new UIScene();
        var (grid, cells) = TwoRowGrid(ui, 5);
        grid.LayoutNow();

        var expected = new[] { new Vector2(30, 40), new Vector2(30, 160), new Vector2(240, 40), new Vector2(240, 160), new Vector2(450, 40) };
        Assert.Equal(expected, cells.Select(TopLeft));
        Assert.All(cells, c => Assert.Equal(new Vector2(200, 100), c.Size));
        // Five cells in two rows need three columns, the last one half filled.
        Assert.Equal(3, grid.ColumnCount);
    }

    [Fact]
    public void SwitchedOffChildrenLeaveNoGap()
    {
        using var ui = new UIScene();
        var (grid, cells) = TwoRowGrid(ui, 4);
        // The cell after it moves up into the second row of the first column, and the one after
        // that opens the second column.
        cells[1].GameObject.SetActive(false);
        grid.LayoutNow();

        Assert.Equal(new Vector2(30, 160), TopLeft(cells[2]));
        Assert.Equal(new Vector2(240, 40), TopLeft(cells[3]));
    }

    [Theory]
    [InlineData(GridCorner.UpperRight, 1250, 40)]
    [InlineData(GridCorner.LowerLeft, 30, 240)]
    [InlineData(GridCorner.LowerRight, 1250, 240)]
    public void FirstCellSitsInTheStartCorner(GridCorner corner, float x, float y)
    {
        using var ui = new UIScene();
        var (grid, cells) = TwoRowGrid(ui, 3, corner);
        grid.LayoutNow();

        // Far corners are measured from the opposite edges: x = 1500 - 50 - 200 = 1250 and y = 400
        // - 60 - 100 = 240.
        Assert.Equal(new Vector2(x, y), TopLeft(cells[0]));
    }

    [Fact]
    public void CellsKeepTheirPivotInsideTheirCell()
    {
        using var ui = new UIScene();
        var (grid, cells) = TwoRowGrid(ui, 1);
        // With a centred pivot the layout must place the pivot half a cell further in, so that the
        // corner still lands on the padding.
        cells[0].Pivot = new Vector2(0.5f, 0.5f);
        grid.LayoutNow();

        Assert.Equal(new Vector2(30, 40), TopLeft(cells[0]));
    }

    [Fact]
    public void FittingGridGrowsToHoldEveryColumn()
    {
        using var ui = new UIScene();
        var (grid, _) = TwoRowGrid(ui, 7);
        grid.FitWidth = true;
        grid.LayoutNow();

        // Seven cells in two rows make 4 columns with 3 gaps, which gives 910 in place of the
        // parent's 1500.
        Assert.Equal(30 + 4 * 200 + 3 * 10 + 50, grid.GetComponent<RectTransform>()!.Width, 3);
    }

    [Fact]
    public void NewChildIsPlacedByTheNextFrame()
    {
        using var ui = new UIScene();
        var (grid, _) = TwoRowGrid(ui, 2);
        ui.Host.Step();
        var late = grid.GetComponent<RectTransform>()!.CreateChild("Late");
        // No LayoutNow here: the frame itself has to notice the third child and put it at the top
        // of the second column.
        ui.Host.Step();

        Assert.Equal(new Vector2(240, 40), TopLeft(late));
    }
}
