using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Match.Kit;

/// <summary>The particle bursts the games share: sparks where something strikes, confetti where a point is won.</summary>
public static class ParticlePresets
{
    /// <summary>
    /// A burst of bright sparks, white fading to <paramref name="color"/>, thrown in a wide fan around
    /// <paramref name="direction"/> degrees; a child of <paramref name="parent"/>, emitted with <c>Emit(n)</c>.
    /// </summary>
    public static ParticleEmitter Sparks(GameObject parent, Color color, float direction, string name = "HitSparks")
    {
        var sparks = parent.CreateChild(name).AddComponent<ParticleEmitter>();
        sparks.PlayOnAwake = false;
        sparks.Loop = false;
        sparks.RateOverTime = 0;
        sparks.MaxParticles = 48;
        sparks.SimulationSpace = SimulationSpace.World;
        sparks.StartLifetime = new ValueRange(0.2f, 0.45f);
        sparks.StartSpeed = new ValueRange(2.5f, 6f);
        sparks.StartSize = new ValueRange(0.07f, 0.16f);
        sparks.EmitDirection = direction;
        sparks.EmitAngle = 130f;
        sparks.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.35f, color), (1f, color.WithAlpha(0f)));
        sparks.SizeOverLifetime = FloatCurve.Linear(1f, 0.3f);
        sparks.SortingOrder = 30;
        return sparks;
    }

    /// <summary>Confetti that falls a little, coloured by the emitter's start colour at the moment of the burst.</summary>
    public static ParticleEmitter Confetti(Runtime runtime, string name = "Confetti")
    {
        var burst = runtime.CreateObject(name).AddComponent<ParticleEmitter>();
        burst.PlayOnAwake = false;
        burst.Loop = false;
        burst.RateOverTime = 0;
        burst.MaxParticles = 80;
        burst.SimulationSpace = SimulationSpace.World;
        burst.StartLifetime = new ValueRange(0.5f, 1.1f);
        burst.StartSpeed = new ValueRange(3f, 9f);
        burst.StartSize = new ValueRange(0.12f, 0.28f);
        burst.EmitAngle = 140f;
        burst.GravityModifier = 0.35f;
        burst.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
        burst.SortingOrder = 40;
        burst.Transform.Position = Vector3.Zero;
        return burst;
    }

    /// <summary>
    /// Throws 40 pieces of <paramref name="burst"/>'s confetti from <paramref name="where"/> in the scorer's colour,
    /// rightwards or leftwards (back into the field from the goal it came from).
    /// </summary>
    public static void ThrowConfetti(ParticleEmitter burst, Vector2 where, bool rightwards, bool isPlayerOneScored)
    {
        burst.Transform.Position = new Vector3(where.X, where.Y, 0);
        burst.EmitDirection = rightwards ? 0f : 180f;
        burst.StartColor = Palette.PlayerColor(isPlayerOneScored);
        burst.Emit(40);
    }
}
