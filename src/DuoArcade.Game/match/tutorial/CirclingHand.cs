using DuoArcade.Engine.Core;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Match.Tutorial;

/// <summary>
/// A hand that circles on a turning parent beside an instruction panel, one per player, all set in the scene and
/// hidden until shown. The parent swings a full turn and back every <see cref="speed"/> seconds while the hand keeps
/// pointing the same way, so it circles without spinning. Player 2's overlay is never shown against the bot.
/// </summary>
public abstract class CirclingHand : Component
{
    public GameObject? player1TutorialElements;
    public GameObject? player1TutorialHand;
    public GameObject? player1TutorialHandParent;
    public GameObject? player2TutorialElements;
    public GameObject? player2TutorialHand;
    public GameObject? player2TutorialHandParent;
    public bool isPlayer1TutActivated;
    public bool isPlayer2TutActivated;
    public bool isPlayer1EndedTutorial;
    public bool isPlayer2EndedTutorial;
    public float speed = 1f;

    /// <summary>Whether player 2 is the bot; read from the settings unless the game knows better.</summary>
    protected virtual bool IsPlayingWithBots => PlayerprefsManager.Instance?.IsPlayingWithBots ?? false;

    /// <summary>Shows player 1's overlay and, against a person, player 2's.</summary>
    public void ShowAtMatchStart()
    {
        ActivateTutorial(true);
        ActivateTutorial(false);
    }

    public void ActivateTutorial(bool isPlayerOne)
    {
        if (TutorialOverlays.AreOff || (!isPlayerOne && IsPlayingWithBots)) return;
        if (isPlayerOne ? isPlayer1EndedTutorial : isPlayer2EndedTutorial) return;
        if (isPlayerOne) isPlayer1TutActivated = true; else isPlayer2TutActivated = true;
        var parent = isPlayerOne ? player1TutorialHandParent : player2TutorialHandParent;
        parent?.SetActive(true);
        (isPlayerOne ? player1TutorialElements : player2TutorialElements)?.SetActive(true);
        (isPlayerOne ? player1TutorialHand : player2TutorialHand)?.SetActive(true);
        if (parent == null) return;
        parent.KillTweens();
        parent.Transform.TweenRotateBy(isPlayerOne ? 360f : -360f, speed).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void DeactivateTutorial(bool isPlayerOne)
    {
        if (isPlayerOne ? isPlayer1EndedTutorial : isPlayer2EndedTutorial) return;
        if (isPlayerOne)
        {
            Remove(ref player1TutorialHandParent);
            Remove(ref player1TutorialElements);
            isPlayer1EndedTutorial = true;
        }
        else
        {
            Remove(ref player2TutorialHandParent);
            Remove(ref player2TutorialElements);
            isPlayer2EndedTutorial = true;
        }
    }

    // After the tweens have turned the parents this frame, so the drawn hand never shows the parent's turn.
    protected override void LateUpdate()
    {
        KeepUpright(isPlayer1TutActivated && !isPlayer1EndedTutorial, player1TutorialHand, -90f);
        KeepUpright(isPlayer2TutActivated && !isPlayer2EndedTutorial, player2TutorialHand, 90f);
    }

    private static void KeepUpright(bool active, GameObject? hand, float degrees)
    {
        if (active && hand is { IsAlive: true }) hand.Transform.Rotation = Angles.AboutZ(degrees);
    }

    private void Remove(ref GameObject? go)
    {
        if (go is { IsAlive: true })
        {
            go.KillTweens();
            Runtime.Destroy(go);
        }
        go = null;
    }
}
