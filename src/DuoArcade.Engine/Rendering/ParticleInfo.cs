using System.Numerics;

namespace DuoArcade.Engine.Rendering;

/// <summary>A live particle as seen from outside: position and velocity in the emitter's simulation space.</summary>
public readonly record struct ParticleInfo(Vector2 Position, Vector2 Velocity, float Age, float Lifetime, float Size, Color Color);
