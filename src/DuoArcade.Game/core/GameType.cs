namespace DuoArcade.Game.Core;

/// <summary>The mini-games; the stored name of each is its enumeration name.</summary>
public enum GameType
{
    Tennis = 0,
    KnifeHit = 1,
    OloGame = 2,
    Push = 3,
    Soccer = 4,
    Basket = 5,
    TD = 6,
    Golf = 7,
    Math = 8,
    Goat = 9,
    Goat2 = 10,
    AirHockey = 11,
    Freekick = 12,
    NailSoccer = 13,
    Tanks = 14,
    Drift = 15,
    Pool = 16,
    RobotBattle = 17,
    TrafficRun = 18,
    PinBall = 19,
    PirateShip = 20,
    Seesaw = 21,
    SoccerStars = 22,
}
