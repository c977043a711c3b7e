using System.Numerics;

namespace Engine;

/// <summary>
/// Emits, moves and draws particles. It steps with physics (every fixed step, its own clock scaled by
/// <see cref="ParticleMainSettings.SimulationSpeed"/>), uses the engine's seeded random numbers, and draws through the
/// world pass. The emitter's scale scales the shape and the drawn size. Settings live in the modules
/// <see cref="Main"/>, <see cref="Emission"/>, <see cref="Shape"/>, <see cref="OverLifetime"/>, <see cref="Render"/>
/// and <see cref="Collision"/>.
/// </summary>
/// <remarks>
/// Play starts a cycle (or restarts emission that was stopped). Stop ends <see cref="IsPlaying"/> at once and, by
/// default, lets live particles finish. A cycle that ends without looping stays playing until its last particle dies.
/// When a played system is left with no emission and no particles it raises <see cref="Stopped"/>, calls
/// <see cref="IParticleSystemStopped"/> on its object and applies <see cref="ParticleMainSettings.StopAction"/>.
/// </remarks>
public sealed partial class ParticleSystem : Component, IFixedUpdatable, IWorldDrawable
{
    private static readonly Stack<List<ParticleSystem>> FamilyLists = new();

    /// <summary>Slots a system's particle buffer starts with when it first emits.</summary>
    private const int FirstCapacity = 16;

    [NoCopy] private Particle[] particles = [];
    [NoCopy] private int count;
    [NoCopy] private int[] burstCycles = [];
    [NoCopy] private bool playing;
    [NoCopy] private bool emitting;
    [NoCopy] private bool awaitingStop;
    [NoCopy] private float time;
    [NoCopy] private float delayLeft;
    [NoCopy] private float emitDebt;

    public ParticleMainSettings Main { get; private set; } = new();
    public ParticleEmissionSettings Emission { get; private set; } = new();
    public ParticleShapeSettings Shape { get; private set; } = new();
    public ParticleLifetimeSettings OverLifetime { get; private set; } = new();
    public ParticleRenderSettings Render { get; private set; } = new();
    public ParticleCollisionSettings Collision { get; private set; } = new();

    /// <summary>Raised once after a played system has stopped emitting and its last particle died.</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>Playing: emitting, or at the end of a cycle that did not loop with particles still alive.</summary>
    public bool IsPlaying => playing;

    public bool IsEmitting => emitting;

    /// <summary>Neither playing nor holding particles.</summary>
    public bool IsStopped => !playing && count == 0;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    public int SortingLayer => Render.SortingLayer;
    public int SortingOrder => Render.SortingOrder;

    /// <summary>Starts this system (and, with <paramref name="withChildren"/>, those below it) unless it is already emitting.</summary>
    public void Play(bool withChildren = true)
    {
        var family = Family(withChildren);
        foreach (var ps in family) ps.PlaySelf();
        Release(family);
    }

    /// <summary>Stops emission; <paramref name="stopBehavior"/> says whether live particles finish or go at once.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior stopBehavior = ParticleStopBehavior.StopEmitting)
    {
        var family = Family(withChildren);
        foreach (var ps in family) ps.StopSelf(stopBehavior);
        Release(family);
    }

    /// <summary>Removes every live particle; playing and emission are unchanged.</summary>
    public void Clear(bool withChildren = true)
    {
        var family = Family(withChildren);
        foreach (var ps in family) ps.count = 0;
        Release(family);
    }

    /// <summary>
    /// True while the system (or one below it) emits or holds particles. (Named apart from <see cref="EngineObject.IsAlive"/>,
    /// which says whether the component still exists.)
    /// </summary>
    public bool IsEffectAlive(bool withChildren = true)
    {
        var family = Family(withChildren);
        var alive = false;
        foreach (var ps in family) alive |= ps.emitting || ps.count > 0;
        Release(family);
        return alive;
    }

    /// <summary>Emits <paramref name="count"/> particles now from the shape, with the start settings, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureBuffers();
        var cycle = time / Main.Duration;
        for (var i = 0; i < count && HasRoomForOne(); i++) Spawn(cycle);
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/> (as many as fit) and returns how many it copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        var n = Math.Min(count, buffer.Length);
        Array.Copy(particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="size"/> of <paramref name="buffer"/> (up to the maximum).</summary>
    public void SetParticles(Particle[] buffer, int size)
    {
        EnsureBuffers();
        var kept = Math.Clamp(Math.Min(size, buffer.Length), 0, Main.MaxParticles);
        if (kept > particles.Length) Resize(kept);
        count = kept;
        Array.Copy(buffer, particles, count);
    }

    public void SetParticles(Particle[] buffer) => SetParticles(buffer, buffer.Length);

    public void FixedUpdate()
    {
        var dt = Runtime.Current.Time.DeltaTime * Main.SimulationSpeed;
        if (dt <= 0) return;
        if (count > 0) Move(dt);
        if (emitting) EmitOverTime(dt);
        CheckStopped();
    }

    public void Draw(IWorldPainter painter)
    {
        if (count == 0) return;
        var local = Main.SimulationSpace == ParticleSimulationSpace.Local;
        var m = Transform.LocalToWorld;
        var scale = MathF.Abs(Transform.LossyScale.X);
        var turn = local ? Transform.Angle2D : 0;
        var sprite = Render.Sprite;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var position = local ? Vector3.Transform(p.Position, m).ToVector2() : p.Position.ToVector2();
            var size = CurrentSize(in p) * scale;
            var color = CurrentColor(in p);
            if (sprite != null)
            {
                var aspect = sprite.Rect.Width > 0 ? sprite.Rect.Height / sprite.Rect.Width : 1;
                painter.DrawSprite(sprite, position, new Vector2(size, size * aspect), p.Rotation + turn, color);
            }
            else if (Render.Shape == ParticleRenderShape.Circle) painter.DrawCircle(position, size / 2, color);
            else painter.DrawQuad(position, new Vector2(size, size), p.Rotation + turn, color);
        }
    }

    /// <summary>The particle's width now (world units, before the emitter's scale).</summary>
    public float CurrentSize(in Particle p) =>
        OverLifetime.Size is { } s ? p.StartSize * s.Evaluate(p.NormalizedAge, p.RandomValue(1)) : p.StartSize;

    public Color CurrentColor(in Particle p) =>
        OverLifetime.Color is { } c ? p.StartColor * c.Evaluate(p.NormalizedAge, p.RandomValue(2)) : p.StartColor;

    protected override void OnEnable()
    {
        if (Main.PlayOnAwake) PlaySelf();
    }

    protected override void OnDisable()
    {
        count = 0;
        playing = emitting = awaitingStop = false;
    }

    private void PlaySelf()
    {
        if (emitting) return;
        EnsureBuffers();
        playing = emitting = awaitingStop = true;
        time = 0;
        emitDebt = 0;
        delayLeft = Main.StartDelay;
        Array.Clear(burstCycles);
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        emitting = false;
        playing = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) count = 0;
        CheckStopped();
    }

    /// <summary>Keeps the particle buffer within the maximum (dropping particles beyond it) and one burst count per burst.</summary>
    private void EnsureBuffers()
    {
        if (particles.Length > Main.MaxParticles) Resize(Main.MaxParticles);
        if (burstCycles.Length != Emission.Bursts.Count) burstCycles = new int[Emission.Bursts.Count];
    }

    /// <summary>
    /// Whether one more particle fits under the maximum, growing the buffer (doubling from <see cref="FirstCapacity"/>)
    /// when it is full: a short spray never pays for the whole maximum.
    /// </summary>
    private bool HasRoomForOne()
    {
        if (count < particles.Length) return true;
        if (particles.Length >= Main.MaxParticles) return false;
        Resize(Math.Min(Main.MaxParticles, Math.Max(FirstCapacity, particles.Length * 2)));
        return true;
    }

    private void Resize(int capacity)
    {
        var resized = new Particle[capacity];
        count = Math.Min(count, capacity);
        Array.Copy(particles, resized, count);
        particles = resized;
    }

    private void Move(float dt)
    {
        var gravity = Runtime.Current.Physics.Gravity.ToVector3() * Main.GravityModifier;
        if (Main.SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector3.Zero)
            gravity = Transform.InverseTransformVector(gravity).NormalizedOrZero() * gravity.Length();
        var step = gravity * dt;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += step;
            p.Rotation += p.AngularVelocity * dt;
        }
        stepEvents.Clear();
        if (Collision.Enabled) MoveColliding(dt);
        else MoveFreely(dt);
    }

    private void MoveFreely(float dt)
    {
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Position += p.Velocity * dt;
        }
    }

    private void EmitOverTime(float dt)
    {
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            dt = -delayLeft;
            delayLeft = 0;
        }
        var duration = Main.Duration;
        time += dt;
        var endOfCycle = time >= duration;
        var cycleTime = Math.Min(time, duration);
        if (Emission.Enabled)
        {
            EnsureBuffers();
            FireBursts(cycleTime);
            emitDebt += Emission.RateOverTime.Evaluate(cycleTime / duration, Runtime.Current.Random.Value) * dt;
            var n = (int)emitDebt;
            emitDebt -= n;
            Emit(n);
        }
        if (!endOfCycle) return;
        if (!Main.Loop)
        {
            time = duration;
            emitting = false;
            return;
        }
        time -= duration;
        Array.Clear(burstCycles);
        if (Emission.Enabled) FireBursts(time);
    }

    private void FireBursts(float cycleTime)
    {
        var bursts = Emission.Bursts;
        var random = Runtime.Current.Random;
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            var cycles = Math.Max(1, burst.Cycles);
            while (burstCycles[b] < cycles && burst.Time + burstCycles[b] * burst.Interval <= cycleTime)
            {
                burstCycles[b]++;
                if (random.Chance(burst.Probability)) Emit(random.Range(burst.MinCount, burst.MaxCount));
            }
        }
    }

    private void Spawn(float cycle)
    {
        var random = Runtime.Current.Random;
        Shape.Sample(random, out var position, out var direction);
        var speed = Main.StartSpeed.Evaluate(cycle, random.Value);
        var lifetime = Main.StartLifetime.Evaluate(cycle, random.Value);
        var p = new Particle
        {
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            StartSize = Main.StartSize.Evaluate(cycle, random.Value),
            StartColor = Main.StartColor.Evaluate(cycle, random.Value),
            Rotation = Main.StartRotation.Evaluate(cycle, random.Value),
            RandomSeed = (uint)random.Range(0, int.MaxValue - 1),
        };
        p.AngularVelocity = OverLifetime.RotationSpeed.Evaluate(0, p.RandomValue(3));
        if (Main.SimulationSpace == ParticleSimulationSpace.World)
        {
            p.Position = Transform.TransformPoint(position.ToVector3());
            p.Velocity = Transform.TransformVector(direction.ToVector3()).NormalizedOrZero() * speed;
        }
        else
        {
            p.Position = position.ToVector3();
            p.Velocity = direction.ToVector3() * speed;
        }
        particles[count++] = p;
    }

    private void CheckStopped()
    {
        if (!awaitingStop || emitting || count > 0) return;
        awaitingStop = false;
        playing = false;
        Stopped?.Invoke(this);
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IParticleSystemStopped listener && components[i].IsAlive) listener.OnParticleSystemStopped();
        switch (Main.StopAction)
        {
            case ParticleStopAction.Disable:
                GameObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Destroy(GameObject);
                break;
        }
    }

    private List<ParticleSystem> Family(bool withChildren)
    {
        var list = FamilyLists.Count > 0 ? FamilyLists.Pop() : [];
        if (withChildren) GameObject.GetComponentsInChildren(list);
        else list.Add(this);
        return list;
    }

    private static void Release(List<ParticleSystem> list)
    {
        list.Clear();
        FamilyLists.Push(list);
    }
}
