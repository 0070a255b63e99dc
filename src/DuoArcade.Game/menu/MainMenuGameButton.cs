/*
 * Runs one card of the game grid. MainMenuUIManager calls Init after instantiating the card, which
 * binds it to a catalogue entry, fills its label and picture and starts the wobble; a tap then
 * hands that entry back to the manager to open the preview.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Menu;

using Game = DuoArcade.Game.Core.Game;

/// <summary>One game of the grid: its name and picture, wobbling gently; a tap opens its preview panel.</summary>
public sealed class MainMenuGameButton : Component
{
    public Game? thisGame;
    public Game? game;
    public GameType gameType;
    public UIButton? thisButton;
    public UILabel? gameName;
    public UIImage? gameImage;
    public MainMenuUIManager? mainMenuUIManager;

    public void Init(Game entry, MainMenuUIManager uiManager)
    {
        thisGame = entry;
        gameType = entry.gameType;
        mainMenuUIManager = uiManager;
        // The name and picture come from the first catalogue entry of the same type, or from the
        // passed entry when there is none.
        game = GameManager.Instance?.games?.games.FirstOrDefault(g => g.gameType == entry.gameType) ?? entry;
        if (gameName != null)
        {
            var setter = gameName.GetComponent<LocalizedTextSetter>();
            // A label with a LocalizedTextSetter gets its name through that setter, not by a
            // direct write to Text.
            if (setter != null) setter.SetOriginal(game.GameName);
            else gameName.Text = game.GameName;
        }
        if (gameImage != null) gameImage.Sprite = game.GameImage;
        if (thisButton != null)
        {
            // Removing the handler before adding it keeps a repeated Init from opening the preview
            // twice per tap.
            thisButton.OnClick.RemoveListener(GameButtonClicked);
            thisButton.OnClick.AddListener(GameButtonClicked);
        }
        AnimateGameButton();
    }

    public void AnimateGameButton()
    {
        Transform.TweenPunchRotation(new Vector3(0f, 0f, 2f), 5f, 2, 5f).SetLoops(-1, LoopType.Restart);
    }

    public void GameButtonClicked()
    {
        if (thisGame != null) mainMenuUIManager?.OpenGameEntrancePanel(thisGame);
    }
}
