namespace DuoArcade.Game.Core;

/// <summary>The languages the game ships; the stored code is the enumeration name.</summary>
public enum LANGUAGES
{
    ENG = 0,
    TR = 1,
    ESP = 2,
    FR = 3,
    DE = 4,
    RU = 5,
    VIE = 6,
    KOR = 7,
    JA = 8,
    ARAB = 9,
}
