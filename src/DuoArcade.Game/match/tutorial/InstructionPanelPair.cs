using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Match.Tutorial;

/// <summary>
/// Builds the instruction-panel tutorial of a game whose two players read the same texts: a canvas of its own with
/// one closable panel per player, in that player's colour, at the spot the game chooses, scaled down, and turned to
/// face its player when the players sit at the ends.
/// </summary>
public static class InstructionPanelPair
{
    private const int CanvasOrder = 20;

    /// <summary>
    /// The tutorial on an object named <paramref name="name"/>, its panels on the canvas "<paramref name="name"/>Canvas".
    /// <paramref name="anchor"/> gives a player's spot (fractions of the screen, y down) from whether it is player 1
    /// and whether the players sit at the ends.
    /// </summary>
    public static TTutorial Build<TTutorial>(Runtime rt, string name, string header, string info,
        Func<bool, bool, Vector2> anchor, float scale)
        where TTutorial : InstructionPanels, new()
    {
        var kit = new UiKit(rt);
        var canvas = kit.Canvas(name + "Canvas", CanvasOrder);
        bool tableMode = PlayerprefsManager.ReadTableMode(rt);
        var p1 = Panel(kit, canvas, true, header, info, anchor(true, tableMode), tableMode, scale);
        var p2 = Panel(kit, canvas, false, header, info, anchor(false, tableMode), tableMode, scale);
        return rt.CreateObject(name).AddComponent<TTutorial>(t =>
        {
            t.player1TutorialElements = p1.Root;
            t.player2TutorialElements = p2.Root;
        });
    }

    private static TutorialPanel Panel(UiKit kit, UICanvas canvas, bool isPlayerOne, string header, string info,
        Vector2 anchor, bool tableMode, float scale)
    {
        var panel = TutorialPanelKit.Build(kit, canvas.Transform, isPlayerOne ? "Player1Panel" : "Player2Panel", isPlayerOne,
            header, info, anchor);
        if (tableMode) panel.Root.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        panel.Root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return panel;
    }
}
