using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.UI;
using SkiaSharp;

namespace DuoArcade.Game.Games.MathDuel;

/// <summary>
/// Where a player's board puts its pieces, in the board's own canvas units (y down, as the player reads it): the
/// question card on top, the four answer tiles below it, the feedback label and the computer's face over the tiles.
/// Side by side the tiles form a 2 × 2 grid under the card; at the table, where the board lies along the player's
/// edge, they form one row.
/// </summary>
public sealed record MathBoardLayout(Vector2 Size, SKRect Card, SKRect[] Tiles, SKRect Info, SKRect Robot)
{
    /// <summary>Room kept free around the shared score pill at the middle of the table, in canvas units from the centre line.</summary>
    public const float TableCentreRoom = 340f;

    public const float EdgeRoom = 14f;

    /// <summary>Room kept free across a half beside an upright board, so it stands clear of the middle marquee.</summary>
    public const float SideRoom = 90f;

    public static readonly MathBoardLayout SideBySide = new(
        new Vector2(660, 670),
        new SKRect(0, 0, 660, 170),
        new[] { Rect(0, 220, 315, 210), Rect(345, 220, 315, 210), Rect(0, 460, 315, 210), Rect(345, 460, 315, 210) },
        Centred(330, 445, 540, 170),
        Centred(330, 445, 380, 380));

    public static readonly MathBoardLayout AtTable = new(
        new Vector2(1040, 380),
        Rect(210, 0, 620, 150),
        new[] { Rect(0, 180, 245, 200), Rect(265, 180, 245, 200), Rect(530, 180, 245, 200), Rect(795, 180, 245, 200) },
        Centred(520, 280, 540, 170),
        Centred(520, 280, 200, 200));

    public static MathBoardLayout For(bool tableMode) => tableMode ? AtTable : SideBySide;

    /// <summary>
    /// Places a player's board on the canvas: upright in the middle of the player's half, under the score pills, or
    /// turned to face the player's end of the table beyond the score pill; shrunk only where the half is too narrow.
    /// </summary>
    public void Place(RectTransform board, bool isPlayerOne, bool tableMode, ScreenInfo screen)
    {
        float halfWidth = CanvasSpace.ScreenSize(screen).X / 2f;
        board.SizeDelta = Size;
        board.Pivot = new Vector2(0.5f, tableMode ? 0.5f : 0f);
        if (tableMode)
        {
            float scale = Math.Clamp((halfWidth - TableCentreRoom - EdgeRoom) / Size.Y, 0.3f, 1f);
            board.AnchorMin = board.AnchorMax = new Vector2(0.5f, 0.5f);
            float depth = TableCentreRoom + Size.Y * scale / 2f;
            board.AnchoredPosition = new Vector2(isPlayerOne ? -depth : depth, 0);
            board.Transform.LocalScale = new Vector3(scale, scale, 1);
            board.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        }
        else
        {
            float scale = Math.Clamp((halfWidth - SideRoom) / Size.X, 0.3f, 1f);
            board.AnchorMin = board.AnchorMax = new Vector2(isPlayerOne ? 0.25f : 0.75f, 0f);
            board.AnchoredPosition = new Vector2(0, 165);
            board.Transform.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    private static SKRect Rect(float x, float y, float w, float h) => SKRect.Create(x, y, w, h);

    private static SKRect Centred(float cx, float cy, float w, float h) => SKRect.Create(cx - w / 2, cy - h / 2, w, h);
}
