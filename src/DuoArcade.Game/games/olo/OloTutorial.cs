using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Olo;

/// <summary>
/// The hand that shows a player to flick their disc from the throwing spot towards their area, with that area's
/// highlight fading to half and back; shown on each of the player's turns until their first throw.
/// </summary>
public sealed class OloTutorial : HandOverlay
{
    /// <summary>The highlight's lowest opacity and the seconds of one fade.</summary>
    public const float IdentifierFade = 0.5f;
    public const float IdentifierFadeSeconds = 0.5f;

    public OloTutorial() : base(HandRows.Olo) { }

    protected override string TipText => "Drag your disc and release to slide it";

    protected override string KeyHint(bool isPlayerOne) => $"{PressKey(isPlayerOne)} + {(isPlayerOne ? "W A S D" : "← ↑ → ↓")}";

    protected override bool IsPlayingWithBots => OloGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    /// <summary>
    /// The hand starts on the player's throwing spot and moves to a tenth of the screen's width left of the centre,
    /// two units above the bottom edge (player 2: right of the centre, below the top edge).
    /// </summary>
    public void ActivateTutorial(bool isPlayerOne)
    {
        var manager = OloGameManager.Instance;
        var r = GameResources.Instance;
        var player = isPlayerOne ? manager?.player1 : manager?.player2;
        if (r == null || player == null) return;
        var spot = player.Transform.Position;
        var from = new Vector3(OloPlayerController.SpotX(r, isPlayerOne, player.edgeInset), spot.Y, spot.Z);
        var to = isPlayerOne
            ? new Vector3(r.screenWidth * -0.1f, r.screenBottomPoint + 2f, -2f)
            : new Vector3(r.screenWidth * 0.1f, r.screenTopPoint - 2f, -2f);
        ShowHand(isPlayerOne, from, to);
    }

    protected override void OnHandShown(bool isPlayerOne, GameObject hand)
    {
        var place = Area(isPlayerOne);
        if (place?.areaIdentifier == null) return;
        place.areaIdentifier.SetActive(true);
        var image = place.identifierImage;
        if (image == null) return;
        image.KillTweens();
        image.Color = image.Color.WithAlpha(1f);
        image.TweenFade(IdentifierFade, IdentifierFadeSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnHandRemoved(bool isPlayerOne)
    {
        var place = Area(isPlayerOne);
        place?.identifierImage?.KillTweens();
        place?.areaIdentifier?.SetActive(false);
    }

    private static OloTruePlace? Area(bool isPlayerOne)
    {
        var manager = OloGameManager.Instance;
        var col = isPlayerOne ? manager?.player1AreaCol : manager?.player2AreaCol;
        return col?.GetComponent<OloTruePlace>();
    }
}
