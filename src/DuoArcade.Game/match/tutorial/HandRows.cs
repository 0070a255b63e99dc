/*
 * Holds the settings by which HandOverlay turns, scales and moves each game's tutorial hand, and a
 * lookup of them by tutorial name. Static fields initialise in the order written, so a row must
 * stand above those built from it, and the lookup below them all, or nulls would be copied.
 */
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Match.Tutorial;

/// <summary>The tutorial hand of every game that teaches its gesture with a hand.</summary>
public static class HandRows
{
    /// <summary>
    /// Without ended flags, a player's action only removes the hand, so a later ShowHand can bring
    /// it back.
    /// </summary>
    public static readonly HandRow Tennis = new(10f, HandMotion.MoveY, Ease.InOutQuad, LoopType.Yoyo) { HasEndedFlags = false };

    public static readonly HandRow AirHockey = Tennis;

    public static readonly HandRow PirateShip = Tennis with { Speed = 6f };

    /// <summary>
    /// Reuse stops the existing hand's tweens and moves that same object to the new start, so its
    /// tip stays.
    /// </summary>
    public static readonly HandRow BasketBall = new(5f, HandMotion.MoveTo, Ease.InOutQuad, LoopType.Restart)
    {
        Player1Turn = 0f,
        Player2Turn = 0f,
        Existing = ExistingHand.Reuse,
    };

    public static readonly HandRow NailSoccer = BasketBall;

    public static readonly HandRow SoccerStars = BasketBall with { Player1Turn = -90f, Player2Turn = 90f };

    public static readonly HandRow Seesaw = new(5f, HandMotion.MoveY, Ease.InOutQuad, LoopType.Yoyo) { Existing = ExistingHand.Reuse };

    /// <summary>
    /// From a template scale of 1 the pulse shrinks to 0.5, taking about 0.17 seconds at speed 3.
    /// </summary>
    public static readonly HandRow Knifehit = new(3f, HandMotion.ScalePulse, Ease.InOutQuad, LoopType.Yoyo) { CapturesScaleForBothPlayers = true };

    /// <summary>
    /// Keep makes a repeated ShowHand return the existing hand untouched, its pulse uninterrupted.
    /// </summary>
    public static readonly HandRow Goat = new(15f, HandMotion.ScalePulse, Ease.InOutQuad, LoopType.Yoyo) { Existing = ExistingHand.Keep };

    public static readonly HandRow TD = new(3f, HandMotion.ScalePulse, Ease.InOutQuad, LoopType.Yoyo);

    public static readonly HandRow Olo = new(7f, HandMotion.MoveTo, Ease.InQuad, LoopType.Restart);

    /// <summary>
    /// Player 1 keeps the default -90, so both hands turn alike.
    /// </summary>
    public static readonly HandRow Pool = new(1f, HandMotion.MoveX, Ease.InQuad, LoopType.Restart) { Player2Turn = -90f, StartScale = 0.5f };

    /// <summary>Every row by its game's tutorial name.</summary>
    public static IReadOnlyDictionary<string, HandRow> All { get; } = new Dictionary<string, HandRow>
    {
        ["TennisTutorial"] = Tennis,
        ["AirHockeyTutorial"] = AirHockey,
        ["PirateShipTutorial"] = PirateShip,
        ["BasketBallTutorial"] = BasketBall,
        ["NailSoccerTutorial"] = NailSoccer,
        ["SoccerStarsTutorial"] = SoccerStars,
        ["SeesawTutorial"] = Seesaw,
        ["KnifehitTutorial"] = Knifehit,
        ["GoatTutorial"] = Goat,
        ["TDTutorial"] = TD,
        ["OloTutorial"] = Olo,
        ["PoolTutorial"] = Pool,
    };
}
