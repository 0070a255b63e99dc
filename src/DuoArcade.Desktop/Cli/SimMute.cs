namespace DuoArcade.Desktop.Cli;

/// <summary>What a simulated run switches off; the settings toggles of the same names.</summary>
internal enum SimMute
{
    None,
    Music,
    Sound,
}
