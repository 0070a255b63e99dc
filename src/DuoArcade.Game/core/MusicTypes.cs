namespace DuoArcade.Game.Core;

/// <summary>The background music tracks.</summary>
public enum MusicTypes
{
    BgMusic = 0,
}
