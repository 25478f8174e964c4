using System.Numerics;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Time;

namespace Vondrapix.Engine.Rendering.Effects;

/// <summary>
/// An emitter of soft round particles. While playing it emits <see cref="RateOverTime"/> particles a
/// second and its <see cref="Bursts"/> at their times in each cycle of <see cref="Duration"/> seconds;
/// each particle leaves along <see cref="Direction"/> (spread by up to <see cref="SpreadAngle"/>
/// degrees) at a start speed, falls by <see cref="GravityModifier"/> times gravity, and dies after its
/// lifetime, its size and colour following the curves over its life. At most <see cref="MaxParticles"/>
/// live at once. Lifecycle: OnEnable plays when <see cref="PlayOnAwake"/>; Update steps it in scaled
/// time (or real time); the storage is made once, so a running emitter allocates nothing.
/// </summary>
public sealed class ParticleSystem : EffectRenderer
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    // a particle is a solid hexagon inside a ring that fades out, so it reads as a soft dot
    private const int Segments = 6;
    private const float Core = 0.6f;
    private static readonly Vector2[] Circle = MakeCircle();

    private Particle[] _particles = Array.Empty<Particle>();
    private int[] _order = Array.Empty<int>();
    private float[] _keys = Array.Empty<float>();
    private int _count;
    private float _time;
    private float _rateDebt;
    private bool _playing;
    private Random _random;

    public bool PlayOnAwake = true;
    public bool Looping = true;
    public float Duration = 5f;
    public float StartLifetimeMin = 1f, StartLifetimeMax = 1f;
    public float StartSpeedMin = 2f, StartSpeedMax = 2f;
    public float StartSizeMin = 0.2f, StartSizeMax = 0.2f;
    public Color StartColor = Color.White;
    public float RateOverTime = 10f;
    public List<ParticleBurst> Bursts = new();
    public float GravityModifier;

    /// <summary>Emission direction in the object's space, and the widest angle off it (180: all around).</summary>
    public Vector3 Direction = Vector3.UnitY;
    public float SpreadAngle = 25f;

    /// <summary>Particles start this far from the centre, in a random direction.</summary>
    public float ShapeRadius;

    /// <summary>Multiplies the start size over a particle's life (0..1), when set.</summary>
    public AnimationCurve SizeOverLifetime;

    /// <summary>Multiplies the start colour over a particle's life, when set.</summary>
    public Gradient ColorOverLifetime;

    public int MaxParticles = 1000;
    public ParticleSimulationSpace SimulationSpace = ParticleSimulationSpace.Local;
    public ParticleSortMode SortMode = ParticleSortMode.None;
    public bool UseUnscaledTime;

    /// <summary>Seed of the emitter's own random numbers; 0 takes the engine's shared seed.</summary>
    public int Seed;

    public int ParticleCount => _count;
    public bool IsPlaying => _playing;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => _playing || _count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _playing = false;
        Clear();
    }

    /// <summary>
    /// Set up one burst of <paramref name="count"/> particles thrown every way in world space, with no
    /// steady rate and no looping: the pop, spark and shatter effects of the games.
    /// </summary>
    public ParticleSystem SetUpBurst(int count, float duration, float lifeMin, float lifeMax, float speed, float sizeMin, float sizeMax)
    {
        Looping = false;
        Duration = duration;
        RateOverTime = 0;
        Bursts.Clear();
        Bursts.Add(new ParticleBurst(0, count));
        StartLifetimeMin = lifeMin;
        StartLifetimeMax = lifeMax;
        StartSpeedMin = speed * 0.5f;
        StartSpeedMax = speed;
        StartSizeMin = sizeMin;
        StartSizeMax = sizeMax;
        SpreadAngle = 180f;
        SimulationSpace = ParticleSimulationSpace.World;
        return this;
    }

    /// <summary>Start (or restart) the cycle; particles alive stay.</summary>
    public void Play()
    {
        EnsureStorage();
        _playing = true;
        _time = 0;
        _rateDebt = 0;
        _firedBursts = 0;
    }

    /// <summary>Stop emitting; with <paramref name="clear"/> the live particles go too, else they live out their lives.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emit particles now, whether playing or not (as many as there is room for).</summary>
    public void Emit(int count)
    {
        EnsureStorage();
        var toWorld = Transform.LocalToWorldMatrix;
        for (var i = 0; i < count && _count < _particles.Length; i++) Spawn(ref _particles[_count++], toWorld);
    }

    protected override void Update() => Simulate(UseUnscaledTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime);

    // bursts already fired in this cycle, by index into Bursts (at most 64 tracked)
    private ulong _firedBursts;

    /// <summary>Advance by <paramref name="dt"/> seconds: emit, move, age and retire particles.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0 || !float.IsFinite(dt)) return;
        EnsureStorage();
        var gravity = Gravity * GravityModifier * dt;
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0 && Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal))
            gravity = Vector3.TransformNormal(gravity, toLocal);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!_playing) return;
        var from = _time;
        _time += dt;
        var cycle = Math.Max(1e-3f, Duration);
        EmitBursts(from, Math.Min(_time, cycle));
        _rateDebt += RateOverTime * dt;
        var n = (int)_rateDebt;
        if (n > 0)
        {
            _rateDebt -= n;
            Emit(n);
        }
        if (_time < cycle) return;
        if (!Looping)
        {
            _playing = false;
            return;
        }
        while (_time >= cycle) _time -= cycle;
        _firedBursts = 0;
        EmitBursts(0, _time);
    }

    private void EmitBursts(float from, float to)
    {
        var count = Math.Min(Bursts.Count, 64);
        for (var i = 0; i < count; i++)
        {
            var bit = 1UL << i;
            if ((_firedBursts & bit) != 0 || Bursts[i].Time > to) continue;
            _firedBursts |= bit;
            Emit(Bursts[i].Count);
        }
    }

    private void EnsureStorage()
    {
        var max = Math.Clamp(MaxParticles, 0, 100_000);
        if (_particles.Length == max) return;
        Array.Resize(ref _particles, max);
        _order = new int[max];
        _keys = new float[max];
        _count = Math.Min(_count, max);
        _random ??= Seed != 0 ? new Random(Seed) : new Random(Platform.RandomSource.Shared.Next());
    }

    private float Range(float a, float b) => a + (b - a) * _random.NextSingle();

    private void Spawn(ref Particle p, Matrix4x4 toWorld)
    {
        var dir = Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var velocity = Spread(dir, SpreadAngle) * Range(StartSpeedMin, StartSpeedMax);
        var offset = ShapeRadius > 0 ? RandomUnit() * (ShapeRadius * MathF.Sqrt(_random.NextSingle())) : Vector3.Zero;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            p.Position = Vector3.Transform(offset, toWorld);
            velocity = Vector3.TransformNormal(velocity, toWorld);
        }
        else p.Position = offset;
        p.Velocity = velocity;
        p.Age = 0;
        p.Lifetime = Math.Max(1e-3f, Range(StartLifetimeMin, StartLifetimeMax));
        p.Size = Math.Max(0f, Range(StartSizeMin, StartSizeMax));
        p.Color = StartColor;
    }

    // a direction within `angle` degrees of `axis`, evenly over the cap of the sphere
    private Vector3 Spread(Vector3 axis, float angle)
    {
        var a = Math.Clamp(angle, 0f, 180f) * MathF.PI / 180f;
        if (a <= 0) return axis;
        var cos = 1f - _random.NextSingle() * (1f - MathF.Cos(a));
        var sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        var phi = _random.NextSingle() * MathF.Tau;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
    }

    private Vector3 RandomUnit() => Spread(Vector3.UnitY, 180f);

    public override void Build(EffectBuffer buffer, in EffectView view)
    {
        if (_count == 0) return;
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = Transform.LocalToWorldMatrix;
        var scale = local ? MathF.Abs(Transform.LossyScale.X) : 1f;
        for (var i = 0; i < _count; i++) _order[i] = i;
        if (SortMode != ParticleSortMode.None)
        {
            for (var i = 0; i < _count; i++)
            {
                ref var p = ref _particles[i];
                // farthest first; the oldest first by age
                _keys[i] = SortMode == ParticleSortMode.ByDistance
                    ? -view.Depth(local ? Vector3.Transform(p.Position, toWorld) : p.Position)
                    : -p.Age;
            }
            Array.Sort(_keys, _order, 0, _count);
        }
        var right = view.Right;
        var up = view.Up;
        for (var k = 0; k < _count; k++)
        {
            ref var p = ref _particles[_order[k]];
            var life = p.Life;
            var size = p.Size * scale * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            if (size <= 0) continue;
            var color = p.Color * (ColorOverLifetime?.Evaluate(life) ?? Color.White);
            if (color.A <= 0) continue;
            var centre = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            Disc(buffer, centre, right * (size * 0.5f), up * (size * 0.5f), color);
        }
    }

    private static void Disc(EffectBuffer buffer, Vector3 centre, Vector3 right, Vector3 up, Color color)
    {
        var faded = color.WithAlpha(0f);
        for (var s = 0; s < Segments; s++)
        {
            var a = Circle[s];
            var b = Circle[s + 1];
            var outerA = centre + right * a.X + up * a.Y;
            var outerB = centre + right * b.X + up * b.Y;
            var innerA = centre + (right * a.X + up * a.Y) * Core;
            var innerB = centre + (right * b.X + up * b.Y) * Core;
            buffer.Triangle(centre, color, innerA, color, innerB, color);
            buffer.Quad(innerA, color, outerA, faded, outerB, faded, innerB, color);
        }
    }

    private static Vector2[] MakeCircle()
    {
        var c = new Vector2[Segments + 1];
        for (var i = 0; i <= Segments; i++)
        {
            var a = MathF.Tau * i / Segments;
            c[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return c;
    }
}
