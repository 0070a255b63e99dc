namespace DuoArcade.Game.Core.Sounds;

/// <summary>The four eight-bar sections of the party track, each arranged a little differently.</summary>
internal enum MusicSection
{
    Verse,
    Hook,
    Bridge,
    Return,
}
