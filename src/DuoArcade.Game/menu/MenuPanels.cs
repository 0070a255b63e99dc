/*
 * Builds the panels that lie over the menu and binds their buttons to MainMenuUIManager or, in the
 * preview, to the GameEntrancePanel itself. MainMenuScene.Build calls these methods once the
 * manager exists and keeps what they return. The preview, settings and rate-us panels are handed
 * back inactive and shown by SetActive; the quit panel stays active and is hidden by alpha and
 * touch blocking; the loading overlay starts visible for LoadingScreen to fade away. The texts
 * passed in are English.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using DuoArcade.Engine.Video;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Screen;
using DuoArcade.Game.Menu.Art;

namespace DuoArcade.Game.Menu;

/// <summary>The menu's panels: the game preview, settings, the rate-us and quit prompts and the loading overlay.</summary>
public static class MenuPanels
{
    /// <summary>
    /// The picture and the video share this size, so one can fade into the other without a shift;
    /// 896 by 504 is 16:9.
    /// </summary>
    public static readonly Vector2 PreviewSize = new(896, 504);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);

    public static GameEntrancePanel GameEntrance(UiKit kit, MenuArt art, Transform root, MainMenuUIManager menu)
    {
        var panelRect = kit.Fill(root, "GameEntrancePanel");
        var group = panelRect.GameObject.AddComponent<FadingGroup>();
        kit.Scrim(panelRect.Transform, "Scrim", Palette.Scrim);
        var card = kit.Face(panelRect.Transform, "Card", Palette.Paper, Centre, new Vector2(0, 10), new Vector2(1000, 860), 52);
        var t = card.Transform;
        // Empty until GameEntrancePanel.Init writes the chosen game's name.
        var name = kit.Label(t, "GameName", "", Top, new Vector2(0, 34), new Vector2(760, 100), 74, Palette.Ink, wrap: false);

        // 16 more than the preview both ways, so an ink rim of 8 shows around it. The frame ends
        // at 148 + 520 = 668, above the Play button at 700.
        var frame = kit.Face(t, "PreviewFrame", Palette.Ink, Top, new Vector2(0, 148), PreviewSize + new Vector2(16), 30, shadow: false);
        var image = kit.Image(frame.Transform, "GameImage", null, Centre, Vector2.Zero, PreviewSize);
        // The picture is stretched to fill the preview area whatever its own proportions, which
        // keeps its edges on those of the video.
        image.PreserveAspect = false;
        var video = kit.Rect(frame.Transform, "Video", Centre, Vector2.Zero, PreviewSize);
        var raw = video.GameObject.AddComponent<UIRawImage>();
        raw.RaycastTarget = false;
        // The video surface starts fully clear so that the picture beneath it shows; PrepareVideo
        // fades it in once the clip is prepared.
        raw.Color = Color.White.WithAlpha(0f);
        var player = video.GameObject.AddComponent<VideoPlayer>();
        var link = video.GameObject.AddComponent<VideoToRawImage>(l =>
        {
            l.Player = player;
            l.RawImage = raw;
        });

        // The component has to exist before the two buttons below, whose handlers are its own
        // methods.
        var panel = panelRect.GameObject.AddComponent<GameEntrancePanel>(p =>
        {
            p.mainMenuUIManager = menu;
            p.thisPanel = group;
            p.gameImage = image;
            p.gameName = name;
            p.currentGameVideoPlayer = player;
            p.videoPlayerRawImage = raw;
            p.gameEntranceRenderTexture = link;
        });
        kit.Button(t, "PlayButton", "Play", art.Play, Palette.Mint, Top, new Vector2(0, 700), new Vector2(380, 124), panel.PlayButtonPressed);
        kit.RoundIconButton(t, "CloseButton", art.Close, TopRight, new Vector2(26, -26), 104, panel.CloseButtonPressed, out _);
        // Switched off after the parts are in place; OpenGameEntrancePanel turns it on again
        // before calling Init.
        panelRect.GameObject.SetActive(false);
        // Returns the component rather than its object, because the manager calls Init on it and
        // fades its group.
        return panel;
    }

    public static GameObject Settings(UiKit kit, MenuArt art, Transform root, MainMenuUIManager menu, out UIImage soundImage, out UIImage musicImage)
    {
        var panel = kit.Fill(root, "SettingsPanel").GameObject;
        kit.Scrim(panel.Transform, "Scrim", Palette.Scrim);
        var card = kit.Face(panel.Transform, "Card", Palette.Paper, Centre, Vector2.Zero, new Vector2(1240, 960), 52);
        var t = card.Transform;
        kit.Label(t, "Title", "Settings", Top, new Vector2(0, 36), new Vector2(800, 100), 76, Palette.Ink);
        kit.RoundIconButton(t, "CloseButton", art.Close, TopRight, new Vector2(26, -26), 104, menu.CloseSettingsPanel, out _);

        // The "on" icon is a first picture; CheckSoundStatus replaces it according to the stored
        // mute state. The music button below works the same way.
        kit.RoundIconButton(t, "SoundButton", art.SoundOn, new Vector2(0f, 0f), new Vector2(90, 170), 112, menu.SoundButtonPressed, out soundImage);
        kit.Label(t, "SoundLabel", "Sound", new Vector2(0f, 0f), new Vector2(222, 184), new Vector2(300, 84), 44, Palette.Ink, Engine.Text.TextAlignment.MiddleLeft, wrap: false);
        kit.RoundIconButton(t, "MusicButton", art.MusicOn, new Vector2(0f, 0f), new Vector2(640, 170), 112, menu.MusicButtonPressed, out musicImage);
        kit.Label(t, "MusicLabel", "Music", new Vector2(0f, 0f), new Vector2(772, 184), new Vector2(300, 84), 44, Palette.Ink, Engine.Text.TextAlignment.MiddleLeft, wrap: false);

        SettingsRows.TableMode(kit, art, t, new Vector2(90, 318));
        SettingsRows.Languages(kit, art, t, new Vector2(90, 500));
        var privacy = kit.Button(t, "PrivacyPolicyButton", "Privacy Policy", art.Shield, Palette.Player1, Top, new Vector2(0, 818), new Vector2(660, 104), menu.PrivacyPolicyButtonPressed);
        // Translated captions can be much longer than the English one, so the limit on shrinking
        // is set here too.
        KeepCaptionReadable(privacy);
        panel.SetActive(false);
        return panel;
    }

    public static GameObject RateUs(UiKit kit, MenuArt art, Transform root, MainMenuUIManager menu)
    {
        var panel = kit.Fill(root, "RateUsPanel").GameObject;
        kit.Scrim(panel.Transform, "Scrim", Palette.Scrim);
        var card = kit.Face(panel.Transform, "Card", Palette.Paper, Centre, Vector2.Zero, new Vector2(1000, 680), 52);
        var t = card.Transform;
        for (int i = 0; i < 5; i++)
        {
            // The middle star is larger and sits higher: 124 from 30 down to 154, against 96 from
            // 48 down to 144 for the others. All five end above the title at 170.
            float size = i == 2 ? 124 : 96;
            // Subtracting 2 centres the row, with offsets -240, -120, 0, 120 and 240.
            kit.Image(t, "Star" + (i + 1), art.Star, Top, new Vector2((i - 2) * 120, i == 2 ? 30 : 48), new Vector2(size));
        }
        kit.Label(t, "Title", "Rate Us", Top, new Vector2(0, 170), new Vector2(860, 96), 70, Palette.Ink);
        kit.Label(t, "Question", "Do you enjoy the game?", Top, new Vector2(0, 256), new Vector2(860, 72), 44, Palette.InkSoft);
        KeepCaptionReadable(kit.Button(t, "RateNowButton", "Rate now", art.Star, Palette.Orange, Top, new Vector2(0, 388), new Vector2(480, 116), menu.RateUsConfirmed));
        // "Later" closes the prompt and leaves the rating flag alone, so it returns at a later
        // count; "Never" sets the flag.
        KeepCaptionReadable(kit.Button(t, "LaterButton", "Later", null, Palette.Player1, Top, new Vector2(-180, 530), new Vector2(320, 96), menu.RateUsPanelButtonClosed));
        KeepCaptionReadable(kit.Button(t, "NeverButton", "Never", null, Palette.InkSoft, Top, new Vector2(180, 530), new Vector2(320, 96), menu.DontShowRaeUsPopUpAgain));
        // Fits the gap between the question, which ends at 256 + 72 = 328, and the "Rate now"
        // button at 388. It is stored in the manager, which shows it when there is no store
        // address and hides it again when the prompt is opened.
        menu.rateUsNotice = kit.Label(t, "NoStoreNotice", "The store page is not available", Top, new Vector2(0, 332), new Vector2(860, 44), 30, Palette.Player2);
        menu.rateUsNotice.GameObject.SetActive(false);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The smallest caption size a settings or prompt button may shrink to: below it a caption stops being easy to read.</summary>
    public const float ReadableCaptionSize = 28f;

    /// <summary>A caption shrinks only down to the readable size; the buttons are made wide enough that it never needs to go lower.</summary>
    private static void KeepCaptionReadable(UIButton button)
    {
        var caption = button.GetComponentInChildren<UILabel>();
        // A button without a label is left as it is.
        if (caption != null) caption.MinFontSize = ReadableCaptionSize;
    }

    public static FadingGroup QuitGame(UiKit kit, Transform root, MainMenuUIManager menu)
    {
        var panelRect = kit.Fill(root, "QuitGamePanel");
        var group = panelRect.GameObject.AddComponent<FadingGroup>();
        // Hidden by alpha with touches let through, instead of being inactive, so
        // QuitGamePanelPressed can simply fade it in. Both settings matter: alpha alone would
        // leave an unseen panel blocking the menu.
        group.Alpha = 0f;
        group.BlocksTouches = false;
        kit.Scrim(panelRect.Transform, "Scrim", Palette.Scrim);
        var card = kit.Face(panelRect.Transform, "Card", Palette.Paper, Centre, Vector2.Zero, new Vector2(900, 440), 52);
        var t = card.Transform;
        kit.Label(t, "Question", "Do you want to quit?", Top, new Vector2(0, 70), new Vector2(800, 120), 64, Palette.Ink);
        // With a width of 320 and centres 380 apart, the two buttons keep a gap of 60.
        kit.Button(t, "YesButton", "Yes", null, Palette.Player2, Top, new Vector2(-190, 260), new Vector2(320, 116), menu.QuitGameConfirmed);
        kit.Button(t, "NoButton", "No", null, Palette.Mint, Top, new Vector2(190, 260), new Vector2(320, 116), menu.QuitGamePanelClosed);
        return group;
    }

    public static FadingGroup Loading(UiKit kit, MenuArt art, Transform root, out UILabel loadingText)
    {
        var panelRect = kit.Fill(root, "LoadingPanel");
        var group = panelRect.GameObject.AddComponent<FadingGroup>();
        var backdrop = panelRect.GameObject.AddComponent<UIImage>();
        backdrop.Sprite = art.Backdrop;
        // Unlike the menu's own backdrop, this one catches touches, so the buttons beneath cannot
        // be tapped until LoadingScreen switches the overlay off.
        backdrop.RaycastTarget = true;
        kit.Image(panelRect.Transform, "Emblem", art.Emblem, Centre, new Vector2(0, -120), new Vector2(220));
        // Translation by the label is off because LoadingScreen writes text it has already
        // translated and then animates it.
        loadingText = kit.Label(panelRect.Transform, "LoadingText", "Loading", Centre, new Vector2(0, 90), new Vector2(700, 110), 72, Color.White, translate: false, wrap: false);
        // Keeps the font at 72 while the dots come and go; with automatic sizing the word could
        // change size as its length does.
        loadingText.AutoSize = false;
        return group;
    }
}
