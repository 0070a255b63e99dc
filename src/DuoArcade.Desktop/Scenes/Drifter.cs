using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Desktop.Scenes;

/// <summary>Moves its object at a constant velocity and bounces it off the edges of the camera's view.</summary>
internal sealed class Drifter : Component
{
    public Vector2 Velocity { get; set; }

    protected override void Update()
    {
        var camera = Runtime.MainCamera;
        float halfH = camera?.OrthographicSize ?? 5f, halfW = halfH * (camera?.Aspect ?? 16f / 9f);
        var p = Transform.Position + new Vector3(Velocity * Time.DeltaTime, 0f);
        var v = Velocity;
        if (MathF.Abs(p.X) > halfW) { v.X = -v.X; p.X = Math.Clamp(p.X, -halfW, halfW); }
        if (MathF.Abs(p.Y) > halfH) { v.Y = -v.Y; p.Y = Math.Clamp(p.Y, -halfH, halfH); }
        Velocity = v;
        Transform.Position = p;
    }
}
