namespace DuoArcade.Engine.Rendering;

/// <summary>Cuts a sheet picture into equal cells that share its image.</summary>
public static class SpriteSheet
{
    /// <summary>
    /// The cells of <paramref name="sheet"/> in reading order: the top row first, left to right. Each cell keeps the
    /// sheet's pixels per unit and pivot. Columns or rows below 1 count as 1.
    /// </summary>
    public static Sprite[] Split(Sprite sheet, int columns, int rows)
    {
        columns = Math.Max(1, columns);
        rows = Math.Max(1, rows);
        var r = sheet.Rect;
        var cells = new Sprite[columns * rows];
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < columns; col++)
            {
                int left = r.Left + r.Width * col / columns, right = r.Left + r.Width * (col + 1) / columns;
                int top = r.Top + r.Height * row / rows, bottom = r.Top + r.Height * (row + 1) / rows;
                cells[row * columns + col] = new Sprite($"{sheet.Name}_{row * columns + col}", sheet.Image, sheet.PixelsPerUnit,
                    new SkiaSharp.SKRectI(left, top, right, bottom), sheet.Pivot);
            }
        return cells;
    }
}
