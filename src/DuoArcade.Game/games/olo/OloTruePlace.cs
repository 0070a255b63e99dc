using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Olo;

/// <summary>A target area: whose it is, and the highlight that points it out while its player learns the game.</summary>
public sealed class OloTruePlace : Component
{
    public bool isFirstPlayer;
    public GameObject? areaIdentifier;
    public SpriteRenderer? identifierImage;
}
