namespace DuoArcade.Game.Core.Sounds;

/// <summary>The basic periodic wave shapes of an <see cref="Oscillator"/>.</summary>
internal enum Wave
{
    Sine,
    Square,
    Saw,
    Triangle,
}
