using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Tests.Match.Tutorial;

/// <summary>A hand tutorial that plays whichever row it is given, with the placement the test chooses.</summary>
internal sealed class FixtureHands : HandOverlay
{
    public FixtureHands() : base(HandRows.Tennis) { }

    public void Use(HandRow row)
    {
        Row = row;
        speed = row.Speed;
    }

    public GameObject? Show(bool isPlayerOne, Vector3 from, Vector3 to = default) => ShowHand(isPlayerOne, from, to);
}
