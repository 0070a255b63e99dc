using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Text;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match.Screen;
using DuoArcade.Game.Match.Tutorial.Art;

namespace DuoArcade.Game.Match.Tutorial;

/// <summary>
/// Builds the instruction panel of one player in the house style: a white card with a header band in the player's
/// colour, a line of instructions, and a round close button on its corner (or a fading group for panels that fade
/// instead of closing). Panels start hidden; the tutorial shows them.
/// </summary>
public static class TutorialPanelKit
{
    public static readonly Vector2 Size = new(560f, 250f);

    private const float HeaderHeight = 80f;
    private const float BandInset = 14f;
    private const float CloseDiameter = 76f;

    /// <summary>Where a player's panel sits by default: the middle of that player's half, a little below the centre.</summary>
    public static Vector2 DefaultAnchor(bool isPlayerOne) => new(isPlayerOne ? 0.25f : 0.75f, 0.6f);

    /// <summary>
    /// A panel under <paramref name="parent"/> at <paramref name="anchor"/> (fractions of the parent, y down).
    /// <paramref name="translate"/> lets the labels translate their English texts as they appear; panels whose texts a
    /// tutorial writes itself pass false. <paramref name="closable"/> adds the close button, otherwise a fading group.
    /// </summary>
    public static TutorialPanel Build(UiKit kit, Transform parent, string name, bool isPlayerOne, string header, string info,
        Vector2 anchor, bool closable = true, bool translate = true)
    {
        var card = kit.Face(parent, name, Palette.Paper, anchor, Vector2.Zero, Size, 36f);
        card.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        card.RaycastTarget = true;
        var band = kit.Face(card.Transform, "Header", Palette.PlayerColor(isPlayerOne), new Vector2(0.5f, 0f),
            new Vector2(0f, BandInset), new Vector2(Size.X - 2f * BandInset, HeaderHeight), 26f, shadow: false);
        var headerLabel = kit.Label(band.Transform, "HeaderText", header, new Vector2(0.5f, 0.5f), new Vector2(0f, 0f),
            new Vector2(Size.X - 2f * BandInset - 90f, HeaderHeight - 18f), 44f, Palette.Paper, TextAlignment.MiddleCenter, translate);
        float infoTop = BandInset + HeaderHeight;
        var infoLabel = kit.Label(card.Transform, "InfoText", info, new Vector2(0.5f, 0f), new Vector2(0f, infoTop + 12f),
            new Vector2(Size.X - 60f, Size.Y - infoTop - 30f), 38f, Palette.Ink, TextAlignment.MiddleCenter, translate);

        UIButton? close = null;
        FadingGroup? group = null;
        if (closable)
        {
            close = CloseButton(kit, card.Transform);
        }
        else
        {
            group = card.GameObject.AddComponent<FadingGroup>();
            group.BlocksTouches = false;
        }
        if (closable) card.GameObject.SetActive(false);
        return new TutorialPanel(card.GameObject, headerLabel, infoLabel, close, group);
    }

    /// <summary>A round white button centred on the card's top-right corner; the tutorial wires what it does.</summary>
    private static UIButton CloseButton(UiKit kit, Transform card)
    {
        var face = kit.Face(card, "Close", Palette.Paper, new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(CloseDiameter), CloseDiameter * 0.5f);
        face.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        face.OutlineColor = Palette.Ink;
        face.OutlineWidth = 5f;
        face.RaycastTarget = true;
        kit.Image(face.Transform, "Icon", TutorialArt.CloseIcon(kit.Runtime), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CloseDiameter * 0.62f));
        return face.GameObject.AddComponent<UIButton>();
    }
}
