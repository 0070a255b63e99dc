using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Match.Kit;

/// <summary>The four screen-edge walls of a scene, each named after its edge ("Top", "Bottom", "Left", "Right").</summary>
public sealed record EdgeWalls(GameObject? Top, GameObject Bottom, GameObject Left, GameObject Right);
