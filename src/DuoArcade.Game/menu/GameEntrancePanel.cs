using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;
using DuoArcade.Engine.Video;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Menu;

using Game = DuoArcade.Game.Core.Game;

/// <summary>
/// The preview of one game: its picture and name at once, then its looping silent clip streamed from the preview
/// address, with Play and Close. A clip that never arrives leaves the picture in place; both buttons work throughout.
/// </summary>
public sealed class GameEntrancePanel : Component
{
    public MainMenuUIManager? mainMenuUIManager;
    public FadingGroup? thisPanel;
    public UIImage? gameImage;
    public UILabel? gameName;
    public VideoPlayer? currentGameVideoPlayer;
    public UIRawImage? videoPlayerRawImage;
    public VideoToRawImage? gameEntranceRenderTexture;
    public Game? currentGame;

    private Routine? _prepareVideo;

    public void Init(Game game)
    {
        currentGame = game;
        if (gameImage != null) gameImage.Sprite = game.GameImage;
        if (gameName != null)
        {
            var setter = gameName.GetComponent<LocalizedTextSetter>();
            if (setter != null) setter.SetOriginal(game.GameName);
            else gameName.Text = game.GameName;
        }
        StopRoutine(_prepareVideo);
        _prepareVideo = StartRoutine(PrepareVideo());
    }

    public IEnumerator<object?> PrepareVideo()
    {
        gameImage?.TweenFade(1f, 0.1f);
        videoPlayerRawImage?.TweenFade(0f, 0.1f);
        var player = currentGameVideoPlayer;
        if (player == null || currentGame == null) yield break;
        if (gameEntranceRenderTexture != null)
        {
            gameEntranceRenderTexture.Player = player;
            gameEntranceRenderTexture.RawImage = videoPlayerRawImage;
        }
        player.Url = ClipBaseAddress() + currentGame.GameURL;
        player.EnableAudioTrack(0, false);
        player.IsLooping = true;
        player.Prepare();
        while (!player.IsPrepared) yield return Wait.EndOfFrame;
        yield return Wait.Frame;
        gameImage?.TweenFade(0.2f, 0.5f);
        videoPlayerRawImage?.TweenFade(1f, 0.5f);
        player.Play();
    }

    public void CloseButtonPressed()
    {
        SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
        StartRoutine(CloseProcess());
    }

    public void PlayButtonPressed()
    {
        SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
        if (currentGame != null) mainMenuUIManager?.GameButtonPressed(currentGame.gameType);
    }

    public IEnumerator<object?> CloseProcess()
    {
        thisPanel?.TweenFade(0f, 0.2f);
        yield return Wait.Frame;
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        // Switching the panel off ends its clip and any preparation still running.
        currentGameVideoPlayer?.Stop();
    }

    /// <summary>
    /// The menu's clip address, or, when it had none, the game's own server's: that server may still have been starting
    /// when the menu was built.
    /// </summary>
    private string ClipBaseAddress() =>
        mainMenuUIManager?.constantURL is { Length: > 0 } configured ? configured : GameApp.PreviewBaseAddress;
}
