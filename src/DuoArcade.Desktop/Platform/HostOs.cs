/*
 * Selects whose folder conventions profile paths follow; Linux is the fallback.
 */
namespace DuoArcade.Desktop.Platform;

internal enum HostOs { Linux, Windows, MacOs }
