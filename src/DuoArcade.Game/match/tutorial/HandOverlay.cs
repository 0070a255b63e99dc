using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Match.Tutorial;

/// <summary>
/// Base of the tutorial hands: an animated hand per player, made from <see cref="GameResources.tutorialHandGO"/>
/// as a child of this object, placed and turned for its player and moving endlessly as the game's
/// <see cref="HandRow"/> says. A game's tutorial works out where its hands start and head and calls
/// <see cref="ShowHand"/>; the player controllers call <see cref="DeactivateTutorial"/> on the player's first
/// action. Player 2's hand is never shown against the bot.
/// </summary>
public abstract class HandOverlay : Component
{
    public GameObject? player1TutorialHand;
    public GameObject? player2TutorialHand;
    public bool isPlayer1EndedTutorial;
    public bool isPlayer2EndedTutorial;
    public float initialScale;
    public float speed;

    /// <summary>The line under each hand that says what the gesture does; it leaves with the hand.</summary>
    public GameObject? player1TutorialTip;
    public GameObject? player2TutorialTip;

    private bool _warnedNoTemplate;

    protected HandOverlay(HandRow row)
    {
        Row = row;
        speed = row.Speed;
    }

    /// <summary>The game's row of the hand table.</summary>
    public HandRow Row { get; protected set; }

    /// <summary>The English key of the tip under each hand, or null for a hand without one.</summary>
    protected virtual string? TipText => null;

    /// <summary>Where the player's tip stands when players sit side by side; null for the lower quarter of their half.</summary>
    protected virtual Vector2? TipPosition(bool isPlayerOne) => null;

    /// <summary>
    /// The keys that do the gesture for the player, named in the tip when no touch screen is in use: by default the
    /// press key in games whose fingers are pressed down, nothing in games that follow a finger (they name their own).
    /// </summary>
    protected virtual string? KeyHint(bool isPlayerOne) =>
        (GameDescriptors.ForScene(Runtime.Scenes.ActiveSceneName)?.FingerStyle ?? FingerStyle.Follow) == FingerStyle.Follow
            ? null
            : PressKey(isPlayerOne);

    /// <summary>The press key of each player, as the tips name it.</summary>
    public static string PressKey(bool isPlayerOne) => isPlayerOne ? "Space" : "Enter";

    /// <summary>Whether player 2 is the bot; read from the settings unless the game knows better.</summary>
    protected virtual bool IsPlayingWithBots => PlayerprefsManager.Instance?.IsPlayingWithBots ?? false;

    /// <summary>The player's hand while it exists.</summary>
    public GameObject? Hand(bool isPlayerOne)
    {
        var hand = isPlayerOne ? player1TutorialHand : player2TutorialHand;
        return hand is { IsAlive: true } ? hand : null;
    }

    public bool HasEnded(bool isPlayerOne) => isPlayerOne ? isPlayer1EndedTutorial : isPlayer2EndedTutorial;

    /// <summary>
    /// Shows the player's hand at <paramref name="from"/> heading for <paramref name="to"/> (its x for
    /// <see cref="HandMotion.MoveX"/>, its y for <see cref="HandMotion.MoveY"/>; a pulse ignores it). Nothing happens
    /// for player 2 against the bot or once the player has ended the tutorial. Returns the hand shown, if any.
    /// </summary>
    protected GameObject? ShowHand(bool isPlayerOne, Vector3 from, Vector3 to = default)
    {
        if (TutorialOverlays.AreOff || (!isPlayerOne && IsPlayingWithBots)) return null;
        if (Row.HasEndedFlags && HasEnded(isPlayerOne)) return null;
        var existing = Hand(isPlayerOne);
        if (existing != null)
        {
            if (Row.Existing == ExistingHand.Keep) return existing;
            if (Row.Existing == ExistingHand.Reuse) existing.KillTweens();
            else
            {
                RemoveHand(isPlayerOne);
                existing = null;
            }
        }
        var hand = existing ?? MakeHand(isPlayerOne);
        if (hand == null) return null;

        hand.SetActive(true);
        hand.Transform.Position = from;
        hand.Transform.Rotation = Angles.AboutZ(isPlayerOne ? Row.Player1Turn : Row.Player2Turn);
        StartMotion(hand, to);
        if (isPlayerOne) player1TutorialHand = hand; else player2TutorialHand = hand;
        if (TipText != null && Tip(isPlayerOne) == null)
            SetTip(isPlayerOne, TutorialTip.Make(GameObject, isPlayerOne, TipText, Runtime.Input.UsesTouchScreen ? null : KeyHint(isPlayerOne), TipPosition(isPlayerOne)));
        OnHandShown(isPlayerOne, hand);
        return hand;
    }

    /// <summary>The player acted: that hand goes for good (for this match) when it exists.</summary>
    public virtual void DeactivateTutorial(bool isPlayerOne)
    {
        if (Hand(isPlayerOne) == null) return;
        if (Row.HasEndedFlags)
        {
            if (isPlayerOne) isPlayer1EndedTutorial = true; else isPlayer2EndedTutorial = true;
        }
        RemoveHand(isPlayerOne);
    }

    /// <summary>Stops and removes the player's hand without ending the tutorial; a hand that no longer exists is ignored.</summary>
    protected void RemoveHand(bool isPlayerOne)
    {
        var hand = Hand(isPlayerOne);
        if (isPlayerOne) player1TutorialHand = null; else player2TutorialHand = null;
        if (hand == null) return;
        hand.KillTweens();
        Runtime.Destroy(hand);
        var tip = Tip(isPlayerOne);
        if (tip != null) Runtime.Destroy(tip);
        SetTip(isPlayerOne, null);
        OnHandRemoved(isPlayerOne);
    }

    private GameObject? Tip(bool isPlayerOne)
    {
        var tip = isPlayerOne ? player1TutorialTip : player2TutorialTip;
        return tip is { IsAlive: true } ? tip : null;
    }

    private void SetTip(bool isPlayerOne, GameObject? tip)
    {
        if (isPlayerOne) player1TutorialTip = tip; else player2TutorialTip = tip;
    }

    /// <summary>Called after a hand was placed and set moving (a game can show extra markers).</summary>
    protected virtual void OnHandShown(bool isPlayerOne, GameObject hand) { }

    /// <summary>Called after a hand was removed.</summary>
    protected virtual void OnHandRemoved(bool isPlayerOne) { }

    private GameObject? MakeHand(bool isPlayerOne)
    {
        var template = GameResources.Instance?.tutorialHandGO;
        if (template == null)
        {
            if (!_warnedNoTemplate) Runtime.Log.Warn($"{GetType().Name}: there is no tutorial hand template; no hand is shown");
            _warnedNoTemplate = true;
            return null;
        }
        var hand = template.Instantiate(Runtime, Transform);
        var player2Picture = GameResources.Instance?.player2TutorialHand;
        if (!isPlayerOne && player2Picture != null && hand.GetComponent<SpriteRenderer>() is { } picture) picture.Sprite = player2Picture;
        float templateScale = hand.Transform.LocalScale.X;
        if (isPlayerOne || Row.CapturesScaleForBothPlayers) initialScale = templateScale;
        hand.Transform.LocalScale *= Row.StartScale;
        return hand;
    }

    private void StartMotion(GameObject hand, Vector3 to)
    {
        var t = hand.Transform;
        var tween = Row.Motion switch
        {
            HandMotion.MoveTo => t.TweenMove(to, speed),
            HandMotion.MoveX => t.TweenMoveX(to.X, speed),
            HandMotion.MoveY => t.TweenMoveY(to.Y, speed),
            _ => t.TweenScale(PulseTarget(t), speed),
        };
        tween.SetSpeedBased().SetEase(Row.Ease).SetLoops(-1, Row.Loops);
    }

    private float PulseTarget(Transform hand) => (initialScale > 0f ? initialScale : hand.LocalScale.X) * Row.PulseScale;
}
