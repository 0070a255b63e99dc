/*
 * Tells which command was parsed, and so which options apply.
 */
namespace DuoArcade.Desktop.Cli;

internal enum CommandKind { Window, Sim, Bench, Scenes, RecordPreviews, ServePreviews, Help }
