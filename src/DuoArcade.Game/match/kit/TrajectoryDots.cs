using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// The row of dots a shooting game shows while a shot is aimed: built hidden under one parent, dot i placed where
/// the ball will be after i parts of the preview's time (as many parts as dots).
/// </summary>
public static class TrajectoryDots
{
    /// <summary>One dot: <paramref name="sprite"/> drawn at <paramref name="sortingOrder"/>.</summary>
    public static Template Dot(string name, Sprite sprite, int sortingOrder) => new(name, (rt, parent) =>
    {
        var dot = rt.CreateObject("Dot", parent);
        var renderer = dot.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        return dot;
    });

    /// <summary>
    /// <paramref name="count"/> copies of <paramref name="dot"/> under <paramref name="parent"/>, which is hidden
    /// until a shot is aimed; none when either is missing.
    /// </summary>
    public static List<GameObject> Build(Runtime runtime, GameObject? parent, Template? dot, int count)
    {
        var dots = new List<GameObject>();
        if (parent == null || dot == null) return dots;
        parent.SetActive(false);
        for (int i = 0; i < count; i++) dots.Add(dot.Instantiate(runtime, parent.Transform));
        return dots;
    }

    /// <summary>Places the dots along <paramref name="flight"/>'s path at <paramref name="launch"/> over <paramref name="previewTime"/> seconds.</summary>
    public static void Place(List<GameObject>? dots, IPreviewedFlight flight, Vector2 launch, float previewTime)
    {
        if (dots == null) return;
        for (int i = 0; i < dots.Count; i++)
        {
            var p = flight.CalculateTrajectoryPosition(launch, previewTime * i / dots.Count);
            dots[i].Transform.Position = new Vector3(p, 0f);
        }
    }
}
