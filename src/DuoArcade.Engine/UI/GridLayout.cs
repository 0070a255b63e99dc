using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.UI;

/// <summary>
/// Lays the active children of its object out in equal cells, in columns of <see cref="Rows"/> cells: the first
/// child in the <see cref="StartCorner"/>, the next ones down that column, then the next column (so a two-row grid
/// reads top, bottom, top, bottom… from the start side). Switched-off children take no cell, so the grid closes
/// their gaps. Each child gets anchors at the start corner and the cell's size, keeping its own pivot.
/// With <see cref="FitWidth"/> the grid's own width grows to hold every column (the content of a horizontal
/// scroll area). The layout is applied at start and in every <c>LateUpdate</c>, writing only what changed;
/// <see cref="LayoutNow"/> applies it at once.
/// </summary>
public sealed class GridLayout : Component
{
    private int _rows = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Space between columns (x) and between rows (y).</summary>
    public Vector2 Spacing { get; set; }

    public UIPadding Padding { get; set; }

    /// <summary>Cells per column (at least 1).</summary>
    public int Rows
    {
        get => _rows;
        set => _rows = Math.Max(1, value);
    }

    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    /// <summary>Resize the grid's width to its <see cref="PreferredWidth"/>.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Columns in use after the last layout.</summary>
    public int ColumnCount { get; private set; }

    /// <summary>Width that holds every column with the padding.</summary>
    public float PreferredWidth => Padding.Horizontal + ColumnCount * CellSize.X + Math.Max(0, ColumnCount - 1) * Spacing.X;

    /// <summary>Height that holds every row with the padding.</summary>
    public float PreferredHeight => Padding.Vertical + _rows * CellSize.Y + (_rows - 1) * Spacing.Y;

    /// <summary>Places every active child now.</summary>
    public void LayoutNow()
    {
        bool right = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool bottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        var anchor = new Vector2(right ? 1f : 0f, bottom ? 1f : 0f);
        var cell = CellSize;
        int index = 0;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt == null) continue;
            int column = index / _rows, row = index % _rows;
            index++;
            float fromStartX = Padding.Left + column * (cell.X + Spacing.X);
            float fromStartY = Padding.Top + row * (cell.Y + Spacing.Y);
            if (right) fromStartX = Padding.Right + column * (cell.X + Spacing.X);
            if (bottom) fromStartY = Padding.Bottom + row * (cell.Y + Spacing.Y);
            var pivot = rt.Pivot;
            float x = right ? -(fromStartX + (1f - pivot.X) * cell.X) : fromStartX + pivot.X * cell.X;
            float y = bottom ? -(fromStartY + (1f - pivot.Y) * cell.Y) : fromStartY + pivot.Y * cell.Y;
            rt.SetAnchors(anchor, anchor);
            rt.SizeDelta = cell;
            rt.AnchoredPosition = new Vector2(x, y);
        }
        ColumnCount = (index + _rows - 1) / _rows;
        if (FitWidth)
        {
            var own = GetComponent<RectTransform>();
            if (own != null && MathF.Abs(own.Width - PreferredWidth) > 1e-3f) own.SetSizeWithCurrentAnchors(RectAxis.Horizontal, PreferredWidth);
        }
    }

    protected internal override void Start() => LayoutNow();

    protected internal override void LateUpdate() => LayoutNow();
}
