using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Core;

/// <summary>One entry of the catalogue.</summary>
public sealed record Game(GameType gameType, GameCategory gameCategory, string GameName, Sprite? GameImage, string GameURL, bool isActive);
