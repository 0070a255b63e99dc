namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// One sound placed in the track: when it starts (in beats), how to render it, its level and place in the
/// stereo field, and how much of it goes to the room and to the echo.
/// </summary>
internal sealed record MusicEvent(double Beat, Func<float[]> Render, double Gain, double Pan = 0, double Room = 0, double Echo = 0);
