using System.Numerics;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Match.Gallery;

/// <summary>Shows one tutorial hand of a given row, as player 1, to show its motion.</summary>
internal sealed class GalleryHand : HandOverlay
{
    public HandRow row = HandRows.Tennis;
    public Vector3 from;
    public Vector3 to;

    public GalleryHand() : base(HandRows.Tennis) { }

    protected override bool IsPlayingWithBots => false;

    protected override void Start()
    {
        Row = row;
        speed = row.Speed;
        ShowHand(true, from, to);
    }
}
