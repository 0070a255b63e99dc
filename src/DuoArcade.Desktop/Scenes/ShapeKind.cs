/*
 * Selects the outline DiagnosticShape draws; anything but Circle gives a rectangle.
 */
namespace DuoArcade.Desktop.Scenes;

internal enum ShapeKind { Rectangle, Circle }
