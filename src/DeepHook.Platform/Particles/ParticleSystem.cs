using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Particles;

/// <summary>
/// Particles simulated on the CPU: emitted over cycles of <see cref="MainModule.duration"/> by rate and
/// bursts from a shape, moved, tinted and sized over their life, drawn by the object's
/// <see cref="ParticleSystemRenderer"/> (added on the first step when content gave none). Systems on
/// child objects follow Play, Stop and Clear by default.
/// </summary>
public sealed class ParticleSystem : Behaviour, ISlotted
{
    private const float gravity = 9.81f;
    /// <summary>A very long frame of a very short cycle still ends; the rest of the frame is dropped.</summary>
    private const int maxCyclesPerStep = 8;

    private enum PlayState : byte { Stopped, Playing }

    private Particle[] particles = new Particle[16];
    private int count;
    private PlayState state;
    private bool justStarted;
    private bool hasRenderer;
    private bool emitting;
    /// <summary>The cycle has just begun: bursts at its very start are still due.</summary>
    private bool cycleFresh;
    private float cycleTime;
    private double rateCarry;
    private double distanceCarry;
    private Vector3 lastEmitterPosition;
    private ParticleRandom random;
    private int slot = -1;

    public readonly MainModule main = new();
    public readonly EmissionModule emission = new();
    public readonly ShapeModule shape = new();
    public readonly VelocityOverLifetimeModule velocityOverLifetime = new();
    public readonly ColorOverLifetimeModule colorOverLifetime = new();
    public readonly SizeOverLifetimeModule sizeOverLifetime = new();

    int ISlotted.slot
    {
        get => slot;
        set => slot = value;
    }

    public int particleCount => count;
    public bool isPlaying => state == PlayState.Playing;
    public bool isStopped => state == PlayState.Stopped;
    /// <summary>Playing and still inside an emission cycle.</summary>
    public bool isEmitting => state == PlayState.Playing && emitting;

    /// <summary>Seconds into the current cycle; setting it moves the playback position without simulating.</summary>
    public float time
    {
        get => cycleTime;
        set => cycleTime = Math.Clamp(value, 0f, MathF.Max(main.duration, 0f));
    }

    internal ReadOnlySpan<Particle> live => particles.AsSpan(0, count);

    protected internal override void Awake()
    {
        random = new ParticleRandom(ParticleSimulation.Of(Engine.Current).NextSeed());
        // The renderer added on the first step registers here; make sure the registry exists before the systems run.
        RenderRegistry.Of(Engine.Current);
    }

    protected internal override void OnEnable()
    {
        ParticleSimulation.Of(Engine.Current).Add(this);
        if (main.playOnAwake) Play(false);
    }

    protected internal override void OnDisable()
    {
        ParticleSimulation.Of(Engine.Current).Remove(this);
        state = PlayState.Stopped;
        count = 0;
        cycleTime = 0f;
    }

    /// <summary>
    /// Starts a cycle from the beginning, also for a system whose cycle has run out while its particles
    /// play on; a system still emitting goes on. Does nothing on an inactive object.
    /// </summary>
    public void Play(bool withChildren = true)
    {
        if (withChildren) ForChildren(static s => s.Play(true));
        if (!isActiveAndEnabled) return;
        if (state == PlayState.Playing && emitting) return;
        state = PlayState.Playing;
        emitting = true;
        justStarted = true;
        cycleFresh = true;
        cycleTime = 0f;
        rateCarry = distanceCarry = 0;
        lastEmitterPosition = transform.position;
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (withChildren && stopBehavior == ParticleSystemStopBehavior.StopEmitting) ForChildren(static s => s.Stop(true));
        else if (withChildren) ForChildren(static s => s.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear));
        state = PlayState.Stopped;
        emitting = false;
        cycleTime = 0f;
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear) count = 0;
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        if (withChildren) ForChildren(static s => s.Clear(true));
        count = 0;
    }

    /// <summary>Emits particles at once, whether playing or not.</summary>
    public void Emit(int particles)
    {
        float t = NormalizedCycleTime();
        for (int i = 0; i < particles; i++) EmitOne(0f, t);
    }

    internal void Simulate(float dt)
    {
        if (!hasRenderer) AddMissingRenderer();
        if (justStarted)
        {
            // The system starts at the moment it was played: this frame's time had already passed.
            justStarted = false;
            dt = 0f;
        }
        if (dt < 0f) dt = 0f;
        if (count > 0 && dt > 0f) Age(dt);
        if (state == PlayState.Playing)
        {
            if (emitting) RunCycles(dt);
            if (!emitting && count == 0) state = PlayState.Stopped;
        }
    }

    /// <summary>
    /// Every system draws through a renderer on its object; content adds one to set its order or image, and
    /// one is added on the first step for a system without. (Not when waking: a component added while the
    /// engine wakes others would be woken in the middle of their batch.)
    /// </summary>
    private void AddMissingRenderer()
    {
        hasRenderer = true;
        if (GetComponent<ParticleSystemRenderer>() == null) gameObject.AddComponent<ParticleSystemRenderer>();
    }

    private void Age(float dt)
    {
        float fall = gravity * main.gravityModifier * dt;
        var vol = velocityOverLifetime;
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.velocity.Y -= fall;
            var v = p.velocity;
            if (vol.enabled)
            {
                float t = p.normalizedAge;
                v.X += vol.x.Evaluate(t, p.blend);
                v.Y += vol.y.Evaluate(t, p.blend);
            }
            p.position.X += v.X * dt;
            p.position.Y += v.Y * dt;
        }
    }

    /// <summary>Emits over this frame's stretch of the cycle, wrapping into new cycles when looping.</summary>
    private void RunCycles(float dt)
    {
        var here = transform.position;
        float moved = Vector2.Distance(new Vector2(here.X, here.Y), new Vector2(lastEmitterPosition.X, lastEmitterPosition.Y));
        lastEmitterPosition = here;
        float duration = MathF.Max(main.duration, 1e-4f);
        float start = cycleTime, spent = 0f;
        for (int cycle = 0; cycle < maxCyclesPerStep; cycle++)
        {
            float end = MathF.Min(start + (dt - spent), duration);
            EmitBetween(start, end, dt, spent, dt > 0f ? moved * (end - start) / dt : 0f);
            cycleFresh = false;
            spent += end - start;
            if (end < duration || (dt - spent <= 0f && main.loop))
            {
                cycleTime = end >= duration ? 0f : end;
                cycleFresh = end >= duration;
                return;
            }
            if (!main.loop)
            {
                cycleTime = duration;
                emitting = false;
                return;
            }
            start = 0f;
            cycleFresh = true;
        }
        cycleTime = 0f;
        cycleFresh = true;
    }

    /// <summary>
    /// Emits for the cycle's stretch (from, to] (from included at a cycle's start), which begins <paramref name="offset"/> seconds into a frame
    /// of <paramref name="dt"/>; each particle is aged by the part of the frame after its birth.
    /// </summary>
    private void EmitBetween(float from, float to, float dt, float offset, float distance)
    {
        if (!emission.enabled) return;
        float duration = MathF.Max(main.duration, 1e-4f);
        float span = to - from;
        foreach (var burst in emission.all)
        {
            bool due = burst.time > from || (cycleFresh && burst.time == from);
            if (!due || burst.time > to) continue;
            int n = random.RangeInclusive(Math.Max(0, burst.minCount), Math.Max(0, burst.maxCount));
            float age = dt - (offset + burst.time - from);
            for (int i = 0; i < n; i++) EmitOne(age, burst.time / duration);
        }
        if (span <= 0f) return;
        float normalized = from / duration;
        rateCarry += emission.rateOverTime.Evaluate(normalized, random.value) * (double)span;
        distanceCarry += emission.rateOverDistance.Evaluate(normalized, random.value) * (double)distance;
        int owed = TakeWhole(ref rateCarry) + TakeWhole(ref distanceCarry);
        for (int i = 0; i < owed; i++)
        {
            float at = from + span * (i + 1) / owed;
            EmitOne(dt - (offset + at - from), at / duration);
        }
    }

    private static int TakeWhole(ref double carry)
    {
        if (carry < 0) carry = 0;
        int whole = (int)Math.Floor(carry + 1e-6);
        carry -= whole;
        return whole;
    }

    private void EmitOne(float age, float normalizedCycleTime)
    {
        if (count >= main.maxParticles) return;
        float blend = random.value;
        float lifetime = main.startLifetime.Evaluate(normalizedCycleTime, random.value);
        if (lifetime <= 0f || age >= lifetime) return;
        ShapePoint(out var local, out var direction);
        float speed = main.startSpeed.Evaluate(normalizedCycleTime, random.value);
        var position = new Vector3(local, 0);
        var velocity = direction * speed;
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            var m = transform.localToWorldMatrix;
            position = Vector3.Transform(position, m);
            var turned = Vector3.TransformNormal(new Vector3(direction, 0), m);
            var flat = new Vector2(turned.X, turned.Y);
            if (flat.LengthSquared() > 1e-12f) flat.Normalize();
            velocity = flat * speed;
        }
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(particles.Length * 2, Math.Max(main.maxParticles, 16)));
        ref var p = ref particles[count++];
        p.position = position;
        p.velocity = velocity;
        p.age = 0f;
        p.lifetime = lifetime;
        p.blend = blend;
        p.startSize = main.startSize.Evaluate(normalizedCycleTime, random.value);
        p.startColor = StartColor(normalizedCycleTime);
        if (age > 0f) AgeOne(ref p, age);
    }

    /// <summary>Moves a particle born earlier in the frame to where it is by the frame's end.</summary>
    private void AgeOne(ref Particle p, float age)
    {
        p.age = age;
        p.velocity.Y -= gravity * main.gravityModifier * age;
        var v = p.velocity;
        if (velocityOverLifetime.enabled)
        {
            v.X += velocityOverLifetime.x.Evaluate(0f, p.blend);
            v.Y += velocityOverLifetime.y.Evaluate(0f, p.blend);
        }
        p.position.X += v.X * age;
        p.position.Y += v.Y * age;
    }

    private Color StartColor(float normalizedCycleTime)
    {
        var c = main.startColor;
        return c.mode switch
        {
            ParticleSystemGradientMode.RandomColor => c.Evaluate(random.value),
            ParticleSystemGradientMode.Gradient => c.Evaluate(normalizedCycleTime),
            _ => c.Evaluate(normalizedCycleTime, random.value),
        };
    }

    /// <summary>A start point and unit direction in the system's own space.</summary>
    private void ShapePoint(out Vector2 point, out Vector2 direction)
    {
        var s = shape;
        if (!s.enabled)
        {
            point = Vector2.Zero;
            direction = Vector2.UnitY;
            return;
        }
        switch (s.shapeType)
        {
            case ParticleSystemShapeType.Circle:
            {
                float angle = random.value * MathF.Tau;
                float inner = 1f - Math.Clamp(s.radiusThickness, 0f, 1f);
                float r = s.radius * MathF.Sqrt(inner * inner + (1f - inner * inner) * random.value);
                direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                point = direction * r;
                break;
            }
            case ParticleSystemShapeType.Cone:
            {
                float across = random.Range(-1f, 1f);
                float tilt = MathHelper.ToRadians(s.angle) * across;
                point = new Vector2(across * s.radius, 0f);
                direction = new Vector2(MathF.Sin(tilt), MathF.Cos(tilt));
                break;
            }
            default:
                point = new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f));
                direction = Vector2.UnitY;
                break;
        }
        point *= new Vector2(s.scale.X, s.scale.Y);
        direction *= new Vector2(s.scale.X, s.scale.Y);
        if (s.randomDirectionAmount > 0f)
        {
            float a = random.value * MathF.Tau;
            direction = Vector2.Lerp(SafeUnit(direction), new Vector2(MathF.Cos(a), MathF.Sin(a)), Math.Clamp(s.randomDirectionAmount, 0f, 1f));
        }
        direction = SafeUnit(direction);
        if (s.rotation.Z != 0f)
        {
            float turn = MathHelper.ToRadians(s.rotation.Z);
            float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
            point = new Vector2(point.X * cos - point.Y * sin, point.X * sin + point.Y * cos);
            direction = new Vector2(direction.X * cos - direction.Y * sin, direction.X * sin + direction.Y * cos);
        }
        point += new Vector2(s.position.X, s.position.Y);
    }

    private static Vector2 SafeUnit(Vector2 v)
    {
        float len = v.Length();
        return len > 1e-6f ? v / len : Vector2.UnitY;
    }

    private float NormalizedCycleTime() => main.duration > 0f ? cycleTime / main.duration : 0f;

    private void ForChildren(Action<ParticleSystem> action) => ForDescendants(transform, action);

    private static void ForDescendants(Transform parent, Action<ParticleSystem> action)
    {
        foreach (var child in parent)
        {
            var system = child.gameObject.GetComponent<ParticleSystem>();
            if (system != null) action(system);
            else ForDescendants(child, action);
        }
    }
}
