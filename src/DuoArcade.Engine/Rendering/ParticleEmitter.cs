using System.Numerics;
using DuoArcade.Engine.Core;
using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>
/// Emits and draws small pictures that live a short while: sparks, confetti, dust. Each <c>Update</c> it ages
/// and moves the live particles (start velocity, plus a per-particle constant velocity picked between
/// <see cref="VelocityOverLifetimeMin"/> and <see cref="VelocityOverLifetimeMax"/>, plus gravity), removes
/// the expired ones, then emits: <see cref="RateOverTime"/> per second and the <see cref="Bursts"/> of the
/// current cycle of <see cref="Duration"/> seconds (repeated when <see cref="Loop"/>). Particles live in the
/// emitter's space or the world's (<see cref="SimulationSpace"/>). All storage is allocated up front for
/// <see cref="MaxParticles"/>, so a running emitter allocates nothing.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    /// <summary>Gravity in world units per second squared that <see cref="GravityModifier"/> scales (downwards).</summary>
    public const float StandardGravity = 9.81f;

    private const int AtlasChunk = 64;
    private static int _seedCounter;
    private static readonly Lazy<Sprite> SoftDot = new(() => SpriteFactory.Circle("particle", 1f, 64f, Color.White));

    private Particle[] _particles = new Particle[200];
    private int _alive;
    private GameRandom _random = new(Interlocked.Increment(ref _seedCounter) * 7919);
    private float _cycleTime;
    private float _emitCredit;
    private readonly SKRect[] _atlasRects = new SKRect[AtlasChunk];
    private readonly SKRotationScaleMatrix[] _atlasTransforms = new SKRotationScaleMatrix[AtlasChunk];
    private readonly SKColor[] _atlasColors = new SKColor[AtlasChunk];
    private SKPaint? _paint;

    /// <summary>Most particles alive at once; further emissions are dropped. Changing it clears the emitter.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            int size = Math.Clamp(value, 1, 100_000);
            if (size == _particles.Length) return;
            _particles = new Particle[size];
            _alive = 0;
        }
    }

    /// <summary>Start playing as soon as the component wakes up.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Repeat the emission cycle; otherwise emission stops after <see cref="Duration"/>.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Particles emitted per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts fired at their time in every cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Seconds each particle lives.</summary>
    public ValueRange StartLifetime { get; set; } = 1f;

    /// <summary>Initial speed in world units per second, along the emission direction.</summary>
    public ValueRange StartSpeed { get; set; } = 5f;

    /// <summary>Initial width of a particle in world units.</summary>
    public ValueRange StartSize { get; set; } = 0.2f;

    /// <summary>Initial rotation in degrees (counter-clockwise).</summary>
    public ValueRange StartRotation { get; set; } = 0f;

    /// <summary>Spin in degrees per second.</summary>
    public ValueRange AngularVelocity { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start colour over each particle's life (0 = born, 1 = gone).</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life.</summary>
    public FloatCurve? SizeOverLifetime { get; set; }

    /// <summary>One end of the constant velocity each particle adds to its motion (picked per component between the two ends).</summary>
    public Vector2 VelocityOverLifetimeMin { get; set; }

    public Vector2 VelocityOverLifetimeMax { get; set; }

    /// <summary>Multiple of <see cref="StandardGravity"/> pulling particles down (0 = none).</summary>
    public float GravityModifier { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Particles start at a random point within this radius of the emitter (0 = at its centre).</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Emission direction in degrees in the emitter's space (0 = +x, 90 = up).</summary>
    public float EmitDirection { get; set; } = 90f;

    /// <summary>Spread in degrees around <see cref="EmitDirection"/>; 360 emits all around.</summary>
    public float EmitAngle { get; set; } = 360f;

    /// <summary>The particle picture; a soft white dot when null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Remove the object once a non-looping emitter has stopped and its last particle died.</summary>
    public bool DestroyWhenFinished { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Playing and still emitting new particles.</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount => _alive;

    /// <summary>Seeds this emitter's own random numbers (emission never draws from the game's generator).</summary>
    public void Reseed(int seed) => _random = new GameRandom(seed);

    protected override bool HasContent => _alive > 0;

    public ParticleInfo GetParticle(int index)
    {
        ref var p = ref _particles[index];
        float t = p.Lifetime > 0 ? p.Age / p.Lifetime : 1f;
        return new ParticleInfo(p.Position, p.Velocity + p.ExtraVelocity, p.Age, p.Lifetime, SizeAt(ref p, t), ColorAt(ref p, t));
    }

    /// <summary>Starts (or restarts) the emission cycle; live particles carry on.</summary>
    public void Play()
    {
        IsPlaying = true;
        IsEmitting = true;
        _cycleTime = 0f;
        _emitCredit = 0f;
    }

    /// <summary>Stops emitting; particles already out live their lives. With <paramref name="clear"/> they vanish at once.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _alive = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _alive < _particles.Length; i++) Spawn();
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        Simulate(dt);
        if (IsEmitting) EmitFor(dt);
        if (IsPlaying && !IsEmitting && _alive == 0)
        {
            IsPlaying = false;
            if (DestroyWhenFinished) Runtime.Destroy(GameObject);
        }
    }

    private void Simulate(float dt)
    {
        var gravity = new Vector2(0, -StandardGravity * GravityModifier);
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_alive];
                i--;
                continue;
            }
            p.Position += (p.Velocity + p.ExtraVelocity) * dt;
            p.Velocity += gravity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    private void EmitFor(float dt)
    {
        float duration = Math.Max(0.0001f, Duration);
        float from = _cycleTime;
        float to = from + dt;
        FireBursts(from, Math.Min(to, duration));
        _emitCredit += Math.Max(0f, RateOverTime) * dt;
        while (_emitCredit >= 1f)
        {
            _emitCredit -= 1f;
            if (_alive < _particles.Length) Spawn();
        }
        if (to < duration)
        {
            _cycleTime = to;
            return;
        }
        if (!Loop)
        {
            IsEmitting = false;
            return;
        }
        _cycleTime = (to - duration) % duration;
        FireBursts(0f, _cycleTime, includeEnd: false);
    }

    /// <summary>Fires the bursts whose time lies in [from, to) — or [from, to] at the end of a cycle.</summary>
    private void FireBursts(float from, float to, bool includeEnd = true)
    {
        bool cycleEnd = includeEnd && to >= Duration;
        foreach (var b in Bursts)
        {
            bool inside = b.Time >= from && (b.Time < to || (cycleEnd && b.Time <= to));
            if (inside) Emit(b.Count);
        }
    }

    private void Spawn()
    {
        var r = _random;
        float angle = (EmitDirection + (r.Value - 0.5f) * EmitAngle) * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var offset = ShapeRadius > 0 ? r.InsideUnitCircle() * ShapeRadius : Vector2.Zero;
        float speed = StartSpeed.Lerp(r.Value);
        if (SimulationSpace == SimulationSpace.World)
        {
            var world = Transform.TransformPoint(new Vector3(offset, 0));
            offset = new Vector2(world.X, world.Y);
            var d = Transform.TransformDirection(new Vector3(direction, 0));
            direction = new Vector2(d.X, d.Y);
        }
        var min = VelocityOverLifetimeMin;
        var max = VelocityOverLifetimeMax;
        _particles[_alive++] = new Particle
        {
            Position = offset,
            Velocity = direction * speed,
            ExtraVelocity = new Vector2(min.X + (max.X - min.X) * r.Value, min.Y + (max.Y - min.Y) * r.Value),
            Lifetime = Math.Max(0.0001f, StartLifetime.Lerp(r.Value)),
            StartSize = StartSize.Lerp(r.Value),
            Rotation = StartRotation.Lerp(r.Value),
            Spin = AngularVelocity.Lerp(r.Value),
            Color = StartColor,
        };
    }

    private float SizeAt(ref Particle p, float t) => p.StartSize * (SizeOverLifetime?.Evaluate(t) ?? 1f);

    private Color ColorAt(ref Particle p, float t) => ColorOverLifetime == null ? p.Color : p.Color * ColorOverLifetime.Evaluate(t);

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        int restore = SimulationSpace == SimulationSpace.Local ? PushLocalSpace(canvas) : canvas.Save();
        canvas.Scale(1f, -1f);
        var sprite = Sprite ?? SoftDot.Value;
        var src = SKRect.Create(sprite.Rect.Left, sprite.Rect.Top, sprite.Rect.Width, sprite.Rect.Height);
        float cx = src.Width * 0.5f, cy = src.Height * 0.5f;
        _paint ??= new SKPaint { IsAntialias = true };
        int filled = 0;
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            float t = p.Age / p.Lifetime;
            float scale = SizeAt(ref p, t) / src.Width;
            float radians = -p.Rotation * MathF.PI / 180f;
            float sc = scale * MathF.Cos(radians), ss = scale * MathF.Sin(radians);
            float x = p.Position.X, y = -p.Position.Y;
            _atlasRects[filled] = src;
            _atlasTransforms[filled] = new SKRotationScaleMatrix(sc, ss, x - (sc * cx - ss * cy), y - (ss * cx + sc * cy));
            _atlasColors[filled] = ColorAt(ref p, t).ToSKColor();
            if (++filled == AtlasChunk)
            {
                DrawChunk(canvas, sprite.Image, filled);
                filled = 0;
            }
        }
        if (filled > 0) DrawChunk(canvas, sprite.Image, filled);
        canvas.RestoreToCount(restore);
    }

    /// <summary>Draws one chunk of the atlas arrays; unused slots collapse to nothing so the arrays keep their size.</summary>
    private void DrawChunk(SKCanvas canvas, SKImage image, int filled)
    {
        for (int i = filled; i < AtlasChunk; i++)
        {
            _atlasTransforms[i] = new SKRotationScaleMatrix(0, 0, 0, 0);
            _atlasColors[i] = SKColors.Transparent;
            _atlasRects[i] = _atlasRects[0];
        }
        canvas.DrawAtlas(image, _atlasRects, _atlasTransforms, _atlasColors, SKBlendMode.Modulate, SpriteSampling.Default, _paint);
    }

    protected internal override void OnDestroy()
    {
        _paint?.Dispose();
        _paint = null;
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Vector2 ExtraVelocity;
        public float Age;
        public float Lifetime;
        public float StartSize;
        public float Rotation;
        public float Spin;
        public Color Color;
    }
}
