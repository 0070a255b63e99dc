using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// Adds the Pool pieces to the shared in-game screen: a turn label in the room at each end of the table (upright
/// for players side by side, facing each end when they sit at the ends) and the fault panel over the table.
/// </summary>
public static class PoolScreen
{
    /// <summary>Canvas units per world unit (the canvas is 1080 units tall, the world 10).</summary>
    private const float UnitsPerWorld = 108f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Dark text on light labels, white on dark ones.</summary>
    public static Color TextOn(Color background) =>
        0.299f * background.R + 0.587f * background.G + 0.114f * background.B > 0.6f ? Palette.Ink : Color.White;

    public static void Build(Runtime runtime, PoolInGameUIManager screen, PoolTable table, float screenWidth)
    {
        var root = screen.thisRectTransform?.Transform;
        if (root == null) return;
        var kit = new UiKit(runtime);
        bool tableMode = PlayerprefsManager.ReadTableMode(runtime);
        float tableHalf = table.OuterSize.X / 2;
        float room = MathF.Max(0.8f, screenWidth / 2 - tableHalf);
        float x = (tableHalf + room / 2) * UnitsPerWorld;
        float y = -table.Centre.Y * UnitsPerWorld;
        float width = MathF.Min(room * UnitsPerWorld - 18f, 260f);
        (screen.player1Turn, screen.player1Group) = TurnLabel(kit, root, true, new Vector2(-x, y), width, tableMode);
        (screen.player2Turn, screen.player2Group) = TurnLabel(kit, root, false, new Vector2(x, y), width, tableMode);
        screen.faultPanel = FaultCard(kit, root, y);
        // Under the shared buttons and panels: the pause and game-over panels cover them.
        screen.faultPanel.Transform.SetSiblingIndex(0);
        screen.player2Turn.Transform.SetSiblingIndex(0);
        screen.player1Turn.Transform.SetSiblingIndex(0);
    }

    /// <summary>"Your Turn" with the player's group under it; hidden until the player's turn.</summary>
    private static (UIShape, UILabel) TurnLabel(UiKit kit, Transform root, bool isPlayerOne, Vector2 position, float width, bool tableMode)
    {
        var size = tableMode ? new Vector2(500, width) : new Vector2(width, 380);
        var pill = kit.Face(root, isPlayerOne ? "Player1Turn" : "Player2Turn", Color.White, Centre, position, size, MathF.Min(size.X, size.Y) * 0.3f);
        if (tableMode) pill.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        var t = pill.Transform;
        float inner = size.X - 24, h = size.Y;
        var top = new Vector2(0.5f, 0f);
        var playerName = kit.Label(t, "Player", isPlayerOne ? "Player 1" : "Player 2", top, new Vector2(0, h * 0.07f), new Vector2(inner, h * 0.18f), 30, Palette.Ink);
        var turn = kit.Label(t, "Text", "Your Turn", top, new Vector2(0, h * 0.27f), new Vector2(inner, h * 0.38f), 46, Palette.Ink);
        var group = kit.Label(t, "Group", "Open table", top, new Vector2(0, h * 0.69f), new Vector2(inner, h * 0.24f), 30, Palette.Ink);
        playerName.Color = turn.Color = group.Color = Palette.Ink;
        pill.GameObject.SetActive(false);
        return (pill, group);
    }

    /// <summary>The fault card in the middle of the table: the foul, its remedy, and how to go on.</summary>
    private static GameObject FaultCard(UiKit kit, Transform root, float y)
    {
        var card = kit.Face(root, "FaultPanel", Palette.Paper.WithAlpha(0.95f), Centre, new Vector2(0, y), new Vector2(780, 300), 40);
        card.RaycastTarget = true;
        var panel = card.GameObject.AddComponent<FaultPanel>();
        var t = card.Transform;
        card.OutlineColor = PoolColors.TakenSpot;
        card.OutlineWidth = 6f;
        panel.faultInfoText = kit.Label(t, "Info", "", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(720, 96), 40, Palette.Ink, translate: false);
        panel.faultSolutionText = kit.Label(t, "Solution", "", new Vector2(0.5f, 0f), new Vector2(0, 146), new Vector2(720, 72), 32, Palette.InkSoft, translate: false);
        kit.Label(t, "Hint", "Touch the table to place the cue ball", new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(720, 44), 26, Palette.InkSoft);
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
