/*
 * Builds the in-game interface as a tree of objects under one canvas and hands the controller the
 * references it needs to drive them. Build reads the seating mode, creates the parts that
 * ScreenParts asks for, then adds the buttons, the pause keys and the two panels. The private
 * helpers create pieces through UiKit and return the label, image or object that Build stores in a
 * field of the InGameUIManager; GameOverPanel also fills several of those fields itself. Control
 * comes back through the controller's methods, passed as click handlers. Pieces meant for later
 * start inactive or scaled to zero.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Match.Screen;

/// <summary>
/// Lays out the in-game screen that every game shares and wires it into the game's screen controller:
/// score pills, the pause and toggle buttons, the countdown, the pause panel with the controls and the
/// game-over panel. Labels stand upright for players side by side, or face each player's end of the table.
/// </summary>
public static class InGameScreen
{
    /// <summary>
    /// PausePanel makes one label per entry, and the text doubles as the translation key, so
    /// rewording a line changes its key. The entries start at 438 and step by 52, so the fourth
    /// ends at 438 + 3 * 52 + 50 = 644 on a card 720 high; a fifth would end at 696 and a sixth
    /// would overrun it.
    /// </summary>
    public static readonly string[] ControlLines =
    {
        "Player 1: move with W A S D, press with Left Shift or Space",
        "Player 2: move with the arrow keys, press with Right Shift or Enter",
        "Mouse or touch: each player uses their own half of the screen",
        "Gamepads: the first gamepad is player 1, the second player 2",
    };

    /// <summary>
    /// UiKit uses an anchor as the piece's pivot too. With TopCentre a position therefore runs from
    /// the parent's top middle to the piece's top middle, and with Centre from middle to middle.
    /// </summary>
    private static readonly Vector2 TopCentre = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static UICanvas Build(Runtime runtime, InGameUIManager screen) => Build(runtime, screen, ScreenParts.Default);

    /// <summary>
    /// A part that is switched off leaves its controller fields unassigned, so code that uses them
    /// must allow for null.
    /// </summary>
    public static UICanvas Build(Runtime runtime, InGameUIManager screen, ScreenParts parts)
    {
        var kit = new UiKit(runtime);
        var art = new MatchArt(runtime);
        // Read once and passed to the helpers, so the pieces agree on one layout; a later change
        // of the setting does not move a screen already built.
        bool tableMode = PlayerprefsManager.ReadTableMode(runtime);

        var canvas = kit.Canvas("InGameCanvas", 10);
        var root = canvas.Transform;
        screen.thisRectTransform = canvas.RectTransform;

        if (parts.Scores)
        {
            screen.player1Score = ScorePill(kit, root, true, tableMode, parts.TableScorePosition);
            screen.player2Score = ScorePill(kit, root, false, tableMode, parts.TableScorePosition);
        }
        if (parts.HealthBars)
        {
            screen.player1HealthBar = HealthBar(kit, root, true, tableMode);
            screen.player2HealthBar = HealthBar(kit, root, false, tableMode);
        }
        if (parts.TurnBanners)
        {
            screen.player1TurnText = TurnBanner(kit, root, true, tableMode);
            screen.player2TurnText = TurnBanner(kit, root, false, tableMode);
        }
        if (parts.ScoredBanner is string scored) screen.playerScored = ScoredBanner(kit, root, scored);

        // Positions give the top edge of a button, so the different offsets line up the centres:
        // 34 + 84 / 2 and 26 + 100 / 2 are both 76. Sideways, 26 units stay free between
        // neighbours.
        kit.RoundIconButton(root, "SoundButton", art.SoundOn, TopCentre, new Vector2(-118, 34), 84, screen.SoundButtonPressed, out var soundIcon);
        kit.RoundIconButton(root, "PauseButton", art.PauseIcon, TopCentre, new Vector2(0, 26), 100, screen.PauseButtonPressed, out _);
        kit.RoundIconButton(root, "MusicButton", art.MusicOn, TopCentre, new Vector2(118, 34), 84, screen.MusicButtonPressed, out var musicIcon);
        // Both icons are built with their "on" picture whatever the setting is; the controller
        // gets the images so that it can change them.
        screen.soundImage = soundIcon;
        screen.musicImage = musicIcon;

        if (parts.Countdown)
        {
            screen.countdownText = CountdownDigit(kit, root);
        }

        // The keys sit on the canvas object because the pause panel starts inactive. PauseKeys
        // ignores input while its screen is null, so assigning it after adding the component is
        // enough.
        canvas.GameObject.AddComponent<PauseKeys>().screen = screen;
        screen.pausePanel = PausePanel(kit, art, root, screen);
        screen.endGamePanel = GameOverPanel(kit, art, root, screen, tableMode);
        return canvas;
    }

    /// <summary>The countdown digit on a dark disc; both sit on one object, so hiding the digit hides the disc.</summary>
    private static UILabel CountdownDigit(UiKit kit, Transform root)
    {
        var disc = kit.Face(root, "Countdown", Palette.Ink.WithAlpha(0.5f), Centre, Vector2.Zero, new Vector2(300), 150, shadow: false);
        // Added straight to the disc's object instead of through the kit, so the digit takes the
        // disc's rectangle and gets no translation component.
        var digit = disc.GameObject.AddComponent<UILabel>();
        digit.Text = "3";
        digit.FontSize = 220;
        digit.Color = Color.White;
        digit.GameObject.SetActive(false);
        return digit;
    }

    private static UILabel ScorePill(UiKit kit, Transform root, bool isPlayerOne, bool tableMode, Vector2 tablePosition)
    {
        var colour = Palette.PlayerColor(isPlayerOne);
        Vector2 anchor = tableMode ? Centre : TopCentre;
        // In table mode player 2's place is the negated vector: (-260, 0) becomes (260, 0). Side
        // by side, the table position is ignored.
        Vector2 position = tableMode ? (isPlayerOne ? tablePosition : -tablePosition) : new Vector2(isPlayerOne ? -300 : 300, 30);
        var pill = kit.Face(root, isPlayerOne ? "Player1ScorePill" : "Player2ScorePill", colour, anchor, position, new Vector2(170, 108), 54);
        // The pivot is the pill's own middle here, so the turn leaves its centre in place.
        if (tableMode) pill.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        // Not translated, since the controller writes a number here.
        var label = kit.Label(pill.Transform, isPlayerOne ? "Player1Score" : "Player2Score", "0", Centre, new Vector2(0, -2), new Vector2(170, 108), 84, Color.White, translate: false);
        return label;
    }

    /// <summary>
    /// A bar under the player's score (or, without scores, in the same place) that fills in the opponent's colour
    /// as the opponent scores.
    /// </summary>
    private static UIImage HealthBar(UiKit kit, Transform root, bool isPlayerOne, bool tableMode)
    {
        Vector2 anchor = tableMode ? Centre : TopCentre;
        // Side by side, the score pill ends at 30 + 108 = 138, which leaves 22 units above the
        // bar. In table mode the bar keeps its place even when a game moves its score pills.
        Vector2 position = tableMode ? new Vector2(isPlayerOne ? -380 : 380, 0) : new Vector2(isPlayerOne ? -300 : 300, 160);
        var track = kit.Face(root, isPlayerOne ? "Player1HealthBar" : "Player2HealthBar", Palette.Ink.WithAlpha(0.55f), anchor, position, new Vector2(260, 30), 15, shadow: false);
        if (tableMode) track.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        var fill = kit.Image(track.Transform, "Fill", null, Centre, Vector2.Zero, new Vector2(248, 20), Palette.PlayerColor(!isPlayerOne));
        fill.Type = ImageType.Filled;
        fill.FillMethod = ImageFillMethod.Horizontal;
        // Side by side, both bars fill from the outer edge towards the middle. In table mode the
        // opposite turns bring the two starting ends to the same side of the screen.
        fill.FillOrigin = isPlayerOne ? FillOrigin.Left : FillOrigin.Right;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>"Your Turn" in the player's colour, in the player's half and facing them; hidden until a turn starts.</summary>
    private static GameObject TurnBanner(UiKit kit, Transform root, bool isPlayerOne, bool tableMode)
    {
        // Side by side on a canvas 1080 high, the banner spans 288 to 408, below the health bars,
        // which end at 190.
        var anchor = new Vector2(isPlayerOne ? 0.25f : 0.75f, tableMode ? 0.5f : 0.3f);
        var pill = kit.Face(root, isPlayerOne ? "Player1TurnText" : "Player2TurnText", Palette.PlayerColor(isPlayerOne), anchor, Vector2.Zero, new Vector2(440, 120), 60);
        if (tableMode) pill.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        kit.Label(pill.Transform, "Text", "Your Turn", Centre, Vector2.Zero, new Vector2(410, 110), 64, Color.White);
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }

    /// <summary>The point banner in the middle of the screen, shrunk to nothing until a side scores.</summary>
    private static GameObject ScoredBanner(UiKit kit, Transform root, string text)
    {
        var pill = kit.Face(root, "PlayerScored", Palette.Sun, Centre, Vector2.Zero, new Vector2(620, 200), 100);
        kit.Label(pill.Transform, "Text", text, Centre, Vector2.Zero, new Vector2(580, 180), 120, Palette.Ink);
        // Hidden by scale while the object stays active, so showing it means raising the scale;
        // SetActive alone would reveal nothing.
        pill.Transform.LocalScale = Vector3.Zero;
        return pill.GameObject;
    }

    /// <summary>
    /// Scrim and card share one parent, so switching the returned object shows or hides both, and
    /// the scrim catches touches outside the card.
    /// </summary>
    private static GameObject PausePanel(UiKit kit, MatchArt art, Transform root, InGameUIManager screen)
    {
        var panel = kit.Fill(root, "PausePanel").GameObject;
        kit.Scrim(panel.Transform, "Scrim", Palette.Scrim);
        var card = kit.Face(panel.Transform, "Card", Palette.Paper, Centre, Vector2.Zero, new Vector2(1040, 720), 48);
        var t = card.Transform;
        kit.Label(t, "Title", "Paused", new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(900, 110), 84, Palette.Ink);
        var row = new Vector2(0.5f, 0f);
        // Resume calls the same handler as the pause button, so that handler has to work in both
        // directions.
        kit.Button(t, "ResumeButton", "Resume", art.PlayIcon, Palette.Mint, row, new Vector2(-320, 220), new Vector2(290, 110), screen.PauseButtonPressed);
        kit.Button(t, "HomeButton", "Home", art.HomeIcon, Palette.Player1, row, new Vector2(0, 220), new Vector2(290, 110), screen.HomeButtonPressed);
        kit.Button(t, "RematchButton", "Rematch", art.ReplayIcon, Palette.Orange, row, new Vector2(320, 220), new Vector2(290, 110), screen.RematchButtonPressed);
        kit.Label(t, "ControlsTitle", "Controls", row, new Vector2(0, 378), new Vector2(900, 60), 40, Palette.Ink);
        for (int i = 0; i < ControlLines.Length; i++)
            kit.Label(t, "ControlsLine" + (i + 1), ControlLines[i], row, new Vector2(0, 438 + i * 52), new Vector2(960, 50), 29, Palette.InkSoft);
        panel.SetActive(false);
        return panel;
    }

    private static GameObject GameOverPanel(UiKit kit, MatchArt art, Transform root, InGameUIManager screen, bool tableMode)
    {
        var panel = kit.Fill(root, "GameOverPanel").GameObject;
        kit.Scrim(panel.Transform, "Scrim", Palette.Scrim);
        // The badges are inactive children of an inactive panel: a winner appears once both the
        // panel and that player's badge are activated.
        screen.player1WonText = WinnerBadge(kit, panel.Transform, true, tableMode);
        screen.player2WonText = WinnerBadge(kit, panel.Transform, false, tableMode);
        var card = kit.Face(panel.Transform, "Card", Palette.Paper, Centre, new Vector2(0, 60), new Vector2(820, 480), 48);
        var t = card.Transform;
        var row = new Vector2(0.5f, 0f);
        // These three labels start empty and have no translation component, so whoever fills them
        // must supply text that is already translated.
        screen.endGameInfo = kit.Label(t, "Result", "", row, new Vector2(0, 36), new Vector2(760, 120), 86, Palette.Ink, translate: false);
        screen.finalScoreText = kit.Label(t, "FinalScore", "", row, new Vector2(0, 160), new Vector2(760, 64), 56, Palette.InkSoft, translate: false);
        screen.playerTermsText = kit.Label(t, "PlayerTerms", "", row, new Vector2(0, 226), new Vector2(760, 50), 38, Palette.InkSoft, translate: false);
        kit.Button(t, "HomeButton", "Home", art.HomeIcon, Palette.Player1, row, new Vector2(-170, 320), new Vector2(320, 116), screen.HomeButtonPressed);
        kit.Button(t, "RematchButton", "Rematch", art.ReplayIcon, Palette.Orange, row, new Vector2(170, 320), new Vector2(320, 116), screen.RematchButtonPressed);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The "winner" badge on a player's half, facing that player.</summary>
    private static GameObject WinnerBadge(UiKit kit, Transform parent, bool isPlayerOne, bool tableMode)
    {
        // Side by side, the badge spans roughly 136 to 246, above the result card, whose top is at
        // 540 + 60 - 240 = 360.
        var anchor = new Vector2(isPlayerOne ? 0.25f : 0.75f, tableMode ? 0.5f : 0.14f);
        var pill = kit.Face(parent, isPlayerOne ? "Player1Won" : "Player2Won", Palette.Sun, anchor, Vector2.Zero, new Vector2(380, 110), 55);
        if (tableMode) pill.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        kit.Label(pill.Transform, "Text", "Winner!", Centre, Vector2.Zero, new Vector2(360, 110), 60, Palette.Ink);
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }
}
