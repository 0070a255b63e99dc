using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.TD;

/// <summary>
/// The Tower defence screen: the shared screen without scores or countdown, plus each side's next-unit gauge (the
/// unit's picture filling up, its damage beside it). A side that holds back has its weakest units upgraded, one
/// step per filled gauge.
/// </summary>
public sealed class TDInGameUIManager : InGameUIManager
{
    public UIImage? player1NexCharImage;
    public UIImage? player2NexCharImage;
    public UILabel? player1NexCharDamageText;
    public UILabel? player2NexCharDamageText;

    /// <summary>The faint full picture behind each filling gauge.</summary>
    public UIImage? player1NexCharShade;
    public UIImage? player2NexCharShade;

    private Routine? _player1Gauge;
    private Routine? _player2Gauge;

    /// <summary>The screen starts with both gauges empty.</summary>
    public override void ResetPlayerScores()
    {
        base.ResetPlayerScores();
        if (player1NexCharImage != null) player1NexCharImage.FillAmount = 0f;
        if (player2NexCharImage != null) player2NexCharImage.FillAmount = 0f;
    }

    public void ActivateNewCharacterForPlayer1(TDCharacterKind selectetChar)
    {
        StopRoutine(_player1Gauge);
        _player1Gauge = StartRoutine(FillGauge(true, selectetChar));
    }

    public void ActivateNewCharacterForPlayer2(TDCharacterKind selectetChar)
    {
        StopRoutine(_player2Gauge);
        _player2Gauge = StartRoutine(FillGauge(false, selectetChar));
    }

    /// <summary>
    /// The gauge shows the unit and fills over the cool-down; when full and the side has no lane chosen, a damage-1
    /// unit becomes the second kind and a damage-2 unit the third, and the gauge fills again; otherwise the unit is ready.
    /// </summary>
    private IEnumerator<object?> FillGauge(bool isPlayerOne, TDCharacterKind kind)
    {
        var manager = TDGameManager.Instance;
        if (manager == null) yield break;
        while (true)
        {
            var gauge = isPlayerOne ? player1NexCharImage : player2NexCharImage;
            Show(isPlayerOne, kind);
            if (gauge != null)
            {
                gauge.KillTweens();
                gauge.FillAmount = 0f;
                yield return gauge.TweenFill(1f, manager.coolDownForNewcharacter).SetEase(Ease.Linear);
            }
            else
            {
                yield return Wait.Seconds(manager.coolDownForNewcharacter);
            }
            if (manager.isGameEnd) yield break;
            var player = isPlayerOne ? manager.player1 : manager.player2;
            var upgrade = player is { canSpawnCharacter: false } ? Upgrade(manager, kind) : null;
            if (upgrade == null) break;
            kind = upgrade;
            if (isPlayerOne) manager.selectedCharacterForPlayer1 = kind; else manager.selectedCharacterForPlayer2 = kind;
        }
        manager.CharacterReady(isPlayerOne);
    }

    private static TDCharacterKind? Upgrade(TDGameManager manager, TDCharacterKind kind)
    {
        if (kind.Damage == 1 && manager.characters.Count > 1) return manager.characters[1];
        if (kind.Damage == 2 && manager.characters.Count > 2) return manager.characters[2];
        return null;
    }

    private void Show(bool isPlayerOne, TDCharacterKind kind)
    {
        var gauge = isPlayerOne ? player1NexCharImage : player2NexCharImage;
        var shade = isPlayerOne ? player1NexCharShade : player2NexCharShade;
        var text = isPlayerOne ? player1NexCharDamageText : player2NexCharDamageText;
        var picture = kind.Picture(isPlayerOne);
        if (gauge != null) gauge.Sprite = picture;
        if (shade != null) shade.Sprite = picture;
        SetText(text, kind.Damage.ToString());
    }

    /// <summary>The match is over: the gauges stand still.</summary>
    public void StopGauges()
    {
        StopRoutine(_player1Gauge);
        StopRoutine(_player2Gauge);
        player1NexCharImage?.KillTweens();
        player2NexCharImage?.KillTweens();
    }
}
