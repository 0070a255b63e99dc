using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.TD;

/// <summary>
/// One kind of unit in the shared queue: the template that builds it, the life it takes at the enemy base (also shown
/// on the gauge), its own push, and its picture for each side (the gauge shows the same picture).
/// </summary>
public sealed record TDCharacterKind(string Name, int Damage, int SinglePushForce, Template Prefab, Sprite Player1Picture, Sprite Player2Picture)
{
    public Sprite Picture(bool isPlayerOne) => isPlayerOne ? Player1Picture : Player2Picture;
}
