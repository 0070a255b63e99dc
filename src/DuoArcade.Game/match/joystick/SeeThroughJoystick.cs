using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.UI;

namespace DuoArcade.Game.Match.Joystick;

/// <summary>
/// Fades a joystick that sits over the field while a piece of the game (the ball, a character) is under it, so the
/// piece stays in sight; it comes back as the piece leaves. The joystick's own half-fade while held still applies.
/// </summary>
public sealed class SeeThroughJoystick : Component
{
    /// <summary>The opacity while something is under the joystick.</summary>
    public const float ClearAlpha = 0.3f;

    /// <summary>Opacity change per second, either way.</summary>
    public const float FadeSpeed = 4f;

    /// <summary>How far around its centre a piece counts as under the joystick, in world units.</summary>
    public float pieceRadius = 0.4f;

    public FadingGroup? group;
    public RectTransform? area;

    public Transform[] pieces = Array.Empty<Transform>();

    /// <summary>Whether a piece lies under the joystick now.</summary>
    public bool IsCovering { get; private set; }

    protected override void LateUpdate()
    {
        if (group == null || area == null) return;
        IsCovering = AnyPieceUnder();
        float target = IsCovering ? ClearAlpha : 1f;
        float step = FadeSpeed * Time.FrameDeltaTime;
        group.Alpha = group.Alpha < target ? MathF.Min(target, group.Alpha + step) : MathF.Max(target, group.Alpha - step);
    }

    private bool AnyPieceUnder()
    {
        var camera = Runtime.MainCamera;
        if (camera == null || area == null) return false;
        float reach = pieceRadius * camera.PixelsPerUnit;
        foreach (var piece in pieces)
        {
            if (piece == null || !piece.GameObject.IsAlive || !piece.GameObject.ActiveInHierarchy) continue;
            var p = camera.WorldToScreenPoint(piece.Position);
            // The centre and four points around it: a piece half under the joystick counts too.
            if (area.ContainsScreenPoint(new Vector2(p.X, p.Y)) || area.ContainsScreenPoint(new Vector2(p.X + reach, p.Y))
                || area.ContainsScreenPoint(new Vector2(p.X - reach, p.Y)) || area.ContainsScreenPoint(new Vector2(p.X, p.Y + reach))
                || area.ContainsScreenPoint(new Vector2(p.X, p.Y - reach)))
                return true;
        }
        return false;
    }
}
