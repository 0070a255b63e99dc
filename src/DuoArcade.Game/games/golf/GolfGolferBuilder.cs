using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Golf;

/// <summary>
/// Builds one golfer in its bottom corner: the picture and the club under a body mirrored for player 2, the tee with
/// the arrow turning about the ball, and the speed bar standing upright by the screen's edge (turned a quarter round,
/// so that for both players its marker climbs as the speed grows).
/// </summary>
public static class GolfGolferBuilder
{
    /// <summary>The golfer's feet, the ball on its tee and the upright bar, from the golfer's corner towards the middle.</summary>
    public const float GolferX = 1.55f, TeeX = 2.3f, BarX = 0.45f;

    /// <summary>The bar's lower end above the ground.</summary>
    public const float BarLift = 0.35f;

    public const int GolferOrder = 10, ClubOrder = 11, TeeOrder = 9, ArrowOrder = 12, BarOrder = 14, MarkerOrder = 15;

    /// <summary>The ball's centre on the tee, above the golfer's corner.</summary>
    public static float BallHeight => GolfArt.GroundHeight + GolfArt.TeeHeight * 0.7f + GolfArt.BallRadius;

    public static GolfPlayerController Build(Runtime rt, GolfArt art, bool isPlayerOne)
    {
        int side = GolfArt.Side(isPlayerOne);
        float toMiddle = isPlayerOne ? 1f : -1f;
        var golfer = rt.CreateObject(isPlayerOne ? "Player1Golfer" : "Player2Golfer");

        var look = golfer.CreateChild("Body");
        look.Transform.LocalScale = new Vector3(toMiddle, 1f, 1f);
        var figure = Picture(look, "Golfer", art.Golfer[side], GolferOrder);
        figure.Transform.LocalPosition = new Vector3(GolferX, GolfArt.GroundHeight, 0f);

        var shoulder = new Vector2(GolferX + GolfArt.ShoulderX, GolfArt.GroundHeight + GolfArt.ShoulderY);
        var clubHead = new Vector2(TeeX - GolfArt.BallRadius - 0.1f, GolfArt.GroundHeight + 0.06f);
        var reach = clubHead - shoulder;
        float address = MathF.Atan2(reach.Y, reach.X) * Angles.Rad2Deg;
        var club = Picture(look, "Club", art.Club[side], ClubOrder).GameObject;
        club.Transform.LocalPosition = new Vector3(shoulder, 0f);
        club.Transform.LocalScale = new Vector3(reach.Length() / (GolfArt.ClubLength - 0.1f), 1f, 1f);
        club.Transform.LocalRotation = Angles.AboutZ(address);

        var tee = Picture(look, "Tee", art.Tee, TeeOrder);
        tee.Transform.LocalPosition = new Vector3(TeeX, GolfArt.GroundHeight - 0.02f, 0f);
        var pivot = look.CreateChild("AimPivot");
        pivot.Transform.LocalPosition = new Vector3(TeeX, BallHeight, 0f);
        var arrow = Picture(pivot, "DirectionArrow", art.Arrow, ArrowOrder).GameObject;

        var bar = Picture(golfer, "SpeedBar", art.Bar[side], BarOrder);
        bar.Transform.LocalPosition = new Vector3(toMiddle * BarX, GolfArt.GroundHeight + BarLift + GolfArt.BarLength / 2f, 0f);
        bar.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        var marker = Picture(bar.GameObject, "SpeedBarIndex", art.Marker, MarkerOrder).GameObject;

        return golfer.AddComponent<GolfPlayerController>(c =>
        {
            c.isPlayerOne = isPlayerOne;
            c.directionArrow = arrow;
            c.speedBarIndex = marker;
            c.speedBarBg = bar;
            c.club = club;
            c.clubAddressAngle = address;
        });
    }

    private static SpriteRenderer Picture(GameObject parent, string name, Sprite sprite, int order)
    {
        var sr = parent.CreateChild(name).AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = order;
        return sr;
    }
}
