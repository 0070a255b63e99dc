/*
 * Describes the card that stands for one game in the menu's grid. Create returns a Template whose
 * delegate builds the card: a paper face that takes the taps, an inset picture, a name ribbon
 * along the lower edge and a MainMenuGameButton holding references to these parts.
 * MainMenuUIManager.ArrangeGameButtons instantiates the template under the grid and then calls
 * Init on that component, which fills in the name, the picture and the click handler.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Menu;

/// <summary>The game button of the grid: a white card holding the game's picture with its name on a ribbon.</summary>
public static class GameButtonTemplate
{
    public const float Border = 7f;
    public const float RibbonHeight = 62f;

    public static Template Create() => new("MainMenuGameButton", (rt, parent) =>
    {
        var kit = new UiKit(rt);
        var card = kit.Face(parent!, "MainMenuGameButton", Palette.Paper, Vector2.Zero, Vector2.Zero, new Vector2(350, 245), 30);
        card.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        card.RaycastTarget = true;
        var button = card.GameObject.AddComponent<UIButton>();
        var picture = kit.Fill(card.Transform, "GameImage");
        picture.SetAnchors(Vector2.Zero, Vector2.One);
        // The anchors stretch the picture over the card, so a negative size insets it: a border of
        // 7 on both sides turns 350 by 245 into 336 by 231.
        picture.SizeDelta = new Vector2(-2 * Border, -2 * Border);
        var image = picture.GameObject.AddComponent<UIImage>();
        image.RaycastTarget = false;
        var ribbon = kit.Face(card.Transform, "NameRibbon", Palette.Ink.WithAlpha(0.62f), new Vector2(0.5f, 1f), new Vector2(0, -Border - 8), new Vector2(300, RibbonHeight), RibbonHeight * 0.5f, shadow: false);
        ribbon.RectTransform.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        // The anchors span the card's width, so -2 * 7 - 28 = -42 leaves 308 of 350. Both vertical
        // anchors sit on the lower edge, so the height is a plain 62.
        ribbon.RectTransform.SizeDelta = new Vector2(-2 * Border - 28, RibbonHeight);
        var name = kit.Label(ribbon.Transform, "GameName", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280, RibbonHeight - 8), 38, Color.White, wrap: false);
        name.RectTransform.SetAnchors(Vector2.Zero, Vector2.One);
        name.RectTransform.SizeDelta = new Vector2(-24, -8);
        // The card wobbles all the time: kept as one picture, it costs one turned image per frame instead of its parts.
        card.GameObject.AddComponent<UICache>(c => c.Margin = card.ShadowOffset.Y + 1.5f * card.ShadowBlur + 4f);
        card.GameObject.AddComponent<MainMenuGameButton>(b =>
        {
            b.thisButton = button;
            b.gameImage = image;
            b.gameName = name;
        });
        return card.GameObject;
    });
}
