using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Games.TD;

/// <summary>
/// A lane: player 1's base at its left end, player 2's at its right. Each end has an entry area that must be free of
/// units before a unit may enter there, and a start point with a marker plate whose first child is the marker's sign.
/// Units walk as children of the lane, so every position here is in the lane's own space.
/// </summary>
public sealed class TDSinglePath : Component
{
    /// <summary>Physics layer of the lanes' colliders (what a tap looks up).</summary>
    public const int PathLayer = 12;

    /// <summary>Physics layer of the units (what the entry areas are tested for).</summary>
    public const int CharacterLayer = 13;

    public GameObject? player1Dangerzone;
    public GameObject? player2Dangerzone;
    public GameObject? player1StartPos;
    public GameObject? player2StartPos;
    public BoxCollider2D? pathCollider;

    /// <summary>Size of each entry area in the lane's space.</summary>
    public Vector2 dangerzoneSize = new(1.5f, 1.4f);

    /// <summary>Whether a unit (of either side) stands in the side's entry area now.</summary>
    public bool EntryAreaHasUnits(bool isPlayerOne)
    {
        var zone = isPlayerOne ? player1Dangerzone : player2Dangerzone;
        if (zone == null) return false;
        var scale = zone.Transform.LossyScale;
        var centre = zone.Transform.Position;
        var size = new Vector2(dangerzoneSize.X * MathF.Abs(scale.X), dangerzoneSize.Y * MathF.Abs(scale.Y));
        return Runtime.Physics.OverlapBox(new Vector2(centre.X, centre.Y), size, 0f, 1 << CharacterLayer) != null;
    }

    /// <summary>The world y of the lane's upper edge.</summary>
    public float TopEdge
    {
        get
        {
            float half = (pathCollider?.Size.Y ?? 0f) * 0.5f * MathF.Abs(Transform.LossyScale.Y);
            return Transform.Position.Y + half;
        }
    }

    /// <summary>The side's start point in the lane's space.</summary>
    public Vector3 StartPoint(bool isPlayerOne) => (isPlayerOne ? player1StartPos : player2StartPos)?.Transform.LocalPosition ?? Vector3.Zero;

    /// <summary>The x beyond which a unit has walked into the base at that end (half a unit behind the start point).</summary>
    public float BaseLine(bool isPlayerOne) => isPlayerOne ? StartPoint(true).X - 0.5f : StartPoint(false).X + 0.5f;

    /// <summary>A refused tap: the side's marker at this lane shakes, so the player sees the gate is crowded.</summary>
    public void ShakeMarker(bool isPlayerOne)
    {
        var marker = isPlayerOne ? player1StartPos : player2StartPos;
        if (marker == null) return;
        marker.Transform.KillTweens();
        marker.Transform.LocalScale = Vector3.One;
        marker.Transform.TweenPunchScale(new Vector3(0.3f, 0.3f, 0f), 0.3f, vibrato: 5, elasticity: 0.6f);
    }

    /// <summary>
    /// The side's marker at this lane: a chosen lane's plate takes the side's colour and its sign turns white; any
    /// other lane's plate is white with the sign in the side's colour.
    /// </summary>
    public void ShowMarker(bool isPlayerOne, bool isChosen, Color sideColor)
    {
        var marker = isPlayerOne ? player1StartPos : player2StartPos;
        if (marker == null) return;
        var plate = marker.GetComponent<SpriteRenderer>();
        if (plate != null) plate.Color = isChosen ? sideColor : Color.White;
        if (marker.Transform.ChildCount == 0) return;
        var sign = marker.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
        if (sign != null) sign.Color = isChosen ? Color.White : sideColor;
    }
}
