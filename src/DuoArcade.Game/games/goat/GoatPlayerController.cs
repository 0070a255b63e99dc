using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Goat;

/// <summary>
/// One player: counts the taps in their own half (at most one a frame) in half-second windows, whose last count is
/// the tapping rate; runs the goat toward the middle at that rate until the goats meet; bleats now and then. The bot
/// taps at a steady random pace.
/// </summary>
public sealed class GoatPlayerController : Component
{
    public bool isPlayerOne;
    public Goat? relatedGoat;
    public int touchCount;
    public int currentTouchTreshold;
    public float touchCheckTresholdInSec = 0.5f;
    public Routine? botCoroutine;

    /// <summary>Distance of the goat's post from its screen edge: the whole goat stands on the screen at the start.</summary>
    public float edgeInset = GoatArt.GoatWidth / 2f + 0.25f;

    /// <summary>Where the goat stands before the goats meet.</summary>
    public const float PostY = -0.3f;

    /// <summary>The goats stop this far apart, centre to centre (foreheads touching), if their triggers have not met by then.</summary>
    public float contactDistance = GoatArt.GoatWidth * 0.9f;

    private GoatGameManager? Manager => GoatGameManager.Instance;

    public bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    /// <summary>The controller's post: its edge, inset so the goat is fully on the screen.</summary>
    public Vector3 RestPosition(GameResources r) =>
        new(isPlayerOne ? r.screenLeftPoint + edgeInset : r.screenRightPoint - edgeInset, PostY, -2f);

    protected override void Start()
    {
        var r = GameResources.Instance;
        if (r != null) Transform.Position = RestPosition(r);
        PlaceGoat();
        StartRoutine(CheckTouch());
        StartRoutine(StartVoices());
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || !manager.isTurnActive || manager.isGameEnd) return;
        if (IsBot) botCoroutine ??= StartRoutine(BotPressed());
        else if (PlayerTouches.TryGetBegan(Runtime, isPlayerOne, out _)) touchCount++;
        if (!manager.isPlayersConnected) Approach(manager);
    }

    /// <summary>
    /// The goat runs toward the middle at the tapping rate ÷ 3 units per second. It never runs through the other goat:
    /// where they touch, they have met.
    /// </summary>
    private void Approach(GoatGameManager manager)
    {
        if (relatedGoat == null) return;
        float fraction = Math.Clamp(Time.DeltaTime * 5f, 0f, 1f);
        float toward = isPlayerOne ? 1f : -1f;
        relatedGoat.MoveToward(new Vector3(toward * currentTouchTreshold / manager.speedDivider, 0, 0), fraction);
        var other = isPlayerOne ? manager.player2?.relatedGoat : manager.player1?.relatedGoat;
        if (other == null) return;
        var p = relatedGoat.Transform.Position;
        float limit = other.Transform.Position.X - toward * contactDistance;
        if (toward * (p.X - limit) < 0f) return;
        relatedGoat.Transform.Position = p with { X = limit };
        manager.GoatsMet();
    }

    /// <summary>Every half second the window's count becomes the tapping rate; a rate above 2 ends this side's hint.</summary>
    public IEnumerator<object?> CheckTouch()
    {
        while (true)
        {
            yield return Wait.Seconds(touchCheckTresholdInSec);
            currentTouchTreshold = touchCount;
            if (currentTouchTreshold > 2) Manager?.tutorial?.DeactivateTutorial(isPlayerOne);
            touchCount = 0;
        }
    }

    /// <summary>This goat's bleat every one to three seconds, for as long as the scene lives.</summary>
    public IEnumerator<object?> StartVoices()
    {
        while (true)
        {
            SoundManager.Instance?.PlaySound(isPlayerOne ? SoundTypes.GoatSoundPlayerOne : SoundTypes.GoatSoundPlayerTwo);
            yield return Wait.Seconds(Runtime.Random.Range(1f, 3f));
        }
    }

    /// <summary>The bot's tap: a short random wait, then one tap; the next starts on the following frame.</summary>
    public IEnumerator<object?> BotPressed()
    {
        yield return Wait.Seconds(Runtime.Random.Range(0.025f, 0.1f));
        var manager = Manager;
        if (manager != null && manager.isTurnActive && !manager.isGameEnd) touchCount++;
        botCoroutine = null;
    }

    /// <summary>A fresh round: no taps, no rate, the goat back on its post (in front of it).</summary>
    public void ResetPlayer()
    {
        touchCount = 0;
        currentTouchTreshold = 0;
        PlaceGoat();
    }

    /// <summary>The goat walks back to the post's x after a point.</summary>
    public void WalkBack(float seconds) => relatedGoat?.GlideTo(Transform.Position.X, seconds);

    private void PlaceGoat()
    {
        if (relatedGoat == null) return;
        relatedGoat.StopMoves();
        relatedGoat.Transform.Position = Transform.Position - new Vector3(0, 0, 1);
    }
}
