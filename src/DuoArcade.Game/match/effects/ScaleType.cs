namespace DuoArcade.Game.Match.Effects;

/// <summary>How a background picture is fitted to the screen.</summary>
public enum ScaleType
{
    FitWidth = 0,
    FitHeight = 1,
    Strech = 2,
}
