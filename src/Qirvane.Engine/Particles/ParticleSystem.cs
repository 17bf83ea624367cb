using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Particles;

/// <summary>
/// An emitter of camera-facing quads. It plays from creation or activation unless told otherwise, waits out its start
/// delay, emits for its duration (for ever when looping) and is playing until its last particle dies. It simulates in
/// the frame's animation step whether anything sees it or not, and writes its quads into a dynamic mesh drawn by a
/// renderer on its object. Play, pause, stop and clear reach the emitters below it too.
/// </summary>
public sealed class ParticleSystem : Component
{
    static readonly Vector3 s_gravity = new(0f, -9.81f, 0f);

    readonly RandomSource m_random = new(RandomSource.Shared.Range(0, int.MaxValue));
    Particle[] m_particles = new Particle[8];
    int m_count;
    bool m_playing;
    bool m_paused;
    float m_time;
    float m_emitCarry;
    Material? m_material;
    DynamicMeshBuffer? m_mesh;
    ParticleRenderer? m_renderer;
    bool m_emitPlaced;
    Vector3 m_emitPosition;
    Rotation m_emitRotation;
    Vector3 m_emitScale;

    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    /// <summary>Seconds between play and the first particle.</summary>
    public float StartDelay { get; set; }

    public MinMaxCurve StartLifetime { get; set; } = 1f;

    public MinMaxCurve StartSpeed { get; set; } = 1f;

    public MinMaxCurve StartSize { get; set; } = 0.3f;

    /// <summary>How much of the world's gravity pulls on the particles.</summary>
    public MinMaxCurve GravityFactor { get; set; } = 0f;

    public ColourRange StartColour { get; set; } = Colour.White;

    /// <summary>Particles a second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 200;

    public ParticleShape Shape { get; set; } = new();

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    public ScalingMode ScalingMode { get; set; } = ScalingMode.Hierarchy;

    /// <summary>Multiplies the start colour over each particle's life.</summary>
    public ColourCurve? ColourOverLife { get; set; }

    /// <summary>Multiplies the start size over each particle's life.</summary>
    public KeyCurve? SizeOverLife { get; set; }

    /// <summary>Starts over each time the object is activated.</summary>
    public bool PlayOnActivate { get; set; } = true;

    /// <summary>How the default material blends: additive glows, or alpha for smoke and dust.</summary>
    public BlendMode Blend { get; set; } = BlendMode.Additive;

    /// <summary>The picture on each quad of the default material.</summary>
    public ParticlePicture Picture { get; set; } = ParticlePicture.SoftDot;

    /// <summary>
    /// What the quads are drawn with; unlit, with <see cref="Blend"/> and <see cref="Picture"/>, unless set. Given to
    /// the renderer at creation.
    /// </summary>
    public Material Material
    {
        get => m_material ??= DefaultMaterial();
        set
        {
            m_material = value;
            if (m_renderer is not null) m_renderer.Material = value;
        }
    }

    /// <summary>The renderer this emitter added to its object at creation; null before.</summary>
    public ParticleRenderer? Renderer => m_renderer;

    /// <summary>The mesh the quads are written into; null before creation.</summary>
    public Mesh? Mesh => m_mesh?.Mesh;

    public int ParticleCount => m_count;

    /// <summary>Seconds since play, start delay included.</summary>
    public float Time => m_time;

    /// <summary>Playing and not paused: in its delay, emitting, or with particles alive.</summary>
    public bool IsPlayingSelf => m_playing && !m_paused;

    public bool IsPausedSelf => m_paused;

    public bool IsStoppedSelf => !m_playing && !m_paused;

    public bool IsAliveSelf => m_playing || m_count > 0;

    /// <summary>This emitter or any active one below it is playing.</summary>
    public bool IsPlaying => IsPlayingSelf || AnyChild(static p => p.IsPlayingSelf);

    public bool IsPaused => IsPausedSelf || AnyChild(static p => p.IsPausedSelf);

    public bool IsStopped => IsStoppedSelf && !AnyChild(static p => !p.IsStoppedSelf);

    public bool IsAlive => IsAliveSelf || AnyChild(static p => p.IsAliveSelf);

    /// <summary>Resumes after a pause, starts over after a stop, does nothing while playing.</summary>
    public void Play(bool withChildren = true) => Apply(withChildren, static p => p.PlaySelf());

    public void Pause(bool withChildren = true) => Apply(withChildren, static p => p.m_paused = true);

    /// <summary>Ends emission; the particles alive fade out by themselves unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool withChildren = true, bool clear = false) =>
        Apply(withChildren, clear ? static p => p.StopSelf(true) : static p => p.StopSelf(false));

    public void Clear(bool withChildren = true) => Apply(withChildren, static p => p.m_count = 0);

    protected override void OnCreate()
    {
        // A renderer of its own type: the object may carry other meshes, and a copy brings this one along.
        var renderer = m_renderer = SceneObject.GetComponent<ParticleRenderer>() ?? SceneObject.AddComponent<ParticleRenderer>();
        m_mesh = new DynamicMeshBuffer($"{Name} particles");
        renderer.Mesh = m_mesh.Mesh;
        renderer.Material = Material;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
    }

    protected override void OnActivate()
    {
        ParticleSimulation.Of(World).Add(this);
        if (!PlayOnActivate) return;
        m_count = 0;
        Restart();
    }

    protected override void OnDeactivate() => ParticleSimulation.Of(World).Remove(this);

    void PlaySelf()
    {
        var wasPlaying = m_playing;
        m_paused = false;
        if (!wasPlaying) Restart();
    }

    void StopSelf(bool clear)
    {
        m_playing = false;
        m_paused = false;
        if (clear) m_count = 0;
    }

    void Restart()
    {
        m_playing = true;
        m_paused = false;
        m_time = 0f;
        m_emitCarry = 0f;
    }

    void Apply(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (withChildren) ApplyBelow(Transform, action);
    }

    static void ApplyBelow(Transform transform, Action<ParticleSystem> action)
    {
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.GetComponent<ParticleSystem>() is { } system) action(system);
            ApplyBelow(children[i], action);
        }
    }

    bool AnyChild(Func<ParticleSystem, bool> test) => AnyBelow(Transform, test);

    static bool AnyBelow(Transform transform, Func<ParticleSystem, bool> test)
    {
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveInHierarchy) continue;
            if (child.GetComponent<ParticleSystem>() is { } system && test(system)) return true;
            if (AnyBelow(children[i], test)) return true;
        }
        return false;
    }

    internal void Advance(float seconds)
    {
        if (m_paused || seconds <= 0f) return;
        Age(seconds);
        if (!m_playing) return;
        var before = m_time;
        m_time += seconds;
        var from = MathF.Max(0f, before - StartDelay);
        var to = m_time - StartDelay;
        if (to > 0f) Emit(from, to);
        if (!Looping && to >= Duration && m_count == 0) m_playing = false;
    }

    void Age(float seconds)
    {
        var local = SimulationSpace == SimulationSpace.Local;
        var pull = local ? Rotation.Inverse(Transform.Rotation) * s_gravity : s_gravity;
        for (var i = 0; i < m_count; i++)
        {
            ref var particle = ref m_particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                m_particles[i] = m_particles[m_count - 1];
                m_count--;
                i--;
                continue;
            }
            particle.Velocity += pull * (particle.Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
        }
    }

    // The emitter's world placement, taken once for all the particles that one step emits: nothing moves it meanwhile.
    void PlaceEmission()
    {
        Transform.WorldPlacement(out m_emitPosition, out m_emitRotation, out var lossy);
        m_emitScale = ScalingMode == ScalingMode.Local ? Transform.LocalScale : lossy;
        m_emitPlaced = true;
    }

    /// <summary>Emits for the stretch of emission time [from, to).</summary>
    void Emit(float from, float to)
    {
        m_emitPlaced = false;
        var duration = MathF.Max(Duration, 0.0001f);
        if (!Looping)
        {
            if (from >= duration) return;
            to = MathF.Min(to, duration);
        }
        var cycleTime = Looping ? (from % duration) / duration : from / duration;
        m_emitCarry += EmissionRate * (to - from);
        while (m_emitCarry >= 1f)
        {
            m_emitCarry -= 1f;
            Spawn(cycleTime);
        }
        if (Bursts.Count == 0) return;
        var fromCycle = MathF.Floor(from / duration);
        var toCycle = MathF.Floor(to / duration);
        if (!Looping || fromCycle == toCycle)
        {
            FireBursts(from - fromCycle * duration, to - fromCycle * duration, cycleTime);
            return;
        }
        FireBursts(from - fromCycle * duration, duration, cycleTime);
        FireBursts(0f, to - toCycle * duration, 0f);
    }

    void FireBursts(float from, float to, float cycleTime)
    {
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            for (var c = 0; c < Math.Max(1, burst.Cycles); c++)
            {
                var at = burst.Time + c * burst.Interval;
                if (at < from || at >= to) continue;
                var count = m_random.Range(burst.MinCount, Math.Max(burst.MinCount, burst.MaxCount) + 1);
                for (var n = 0; n < count; n++) Spawn(cycleTime);
            }
        }
    }

    void Spawn(float cycleTime)
    {
        if (m_count >= MaxParticles) return;
        if (m_count == m_particles.Length) Array.Resize(ref m_particles, Math.Min(MaxParticles, m_particles.Length * 2));
        ShapePoint(out var position, out var direction);
        if (!m_emitPlaced) PlaceEmission();
        var scale = m_emitScale;
        ref var particle = ref m_particles[m_count++];
        var speed = StartSpeed.Evaluate(cycleTime, m_random.Value);
        if (SimulationSpace == SimulationSpace.World)
        {
            particle.Position = m_emitPosition + m_emitRotation * Vector3.Scale(scale, position);
            particle.Velocity = m_emitRotation * direction * speed;
        }
        else
        {
            particle.Position = ScalingMode == ScalingMode.Shape ? Vector3.Scale(scale, position) : position;
            particle.Velocity = direction * speed;
        }
        particle.StartSize = StartSize.Evaluate(cycleTime, m_random.Value);
        particle.StartColour = StartColour.Pick(m_random.Value);
        particle.Lifetime = MathF.Max(0.0001f, StartLifetime.Evaluate(cycleTime, m_random.Value));
        particle.Gravity = GravityFactor.Evaluate(cycleTime, m_random.Value);
        particle.Age = 0f;
    }

    void ShapePoint(out Vector3 position, out Vector3 direction)
    {
        var shape = Shape;
        switch (shape.Kind)
        {
            case EmitterShape.Sphere:
                direction = RandomDirection();
                position = direction * (shape.Radius * (shape.FromEdge ? 1f : MathF.Cbrt(m_random.Value)));
                break;
            case EmitterShape.Cone:
                {
                    var disc = RandomInCircle(shape.FromEdge);
                    position = disc * shape.Radius;
                    var spread = MathF.Tan(Math.Clamp(shape.Angle, 0f, 89f) * MathF.PI / 180f);
                    direction = new Vector3(disc.X * spread, disc.Y * spread, 1f).Normalized;
                    break;
                }
            case EmitterShape.Circle:
                {
                    var disc = RandomInCircle(shape.FromEdge);
                    position = disc * shape.Radius;
                    direction = disc.LengthSquared > 0f ? disc.Normalized : new Vector3(1f, 0f, 0f);
                    break;
                }
            default:
                position = Vector3.Zero;
                direction = RandomDirection();
                break;
        }
    }

    Vector3 RandomDirection()
    {
        var z = m_random.Range(-1f, 1f);
        var angle = m_random.Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    Vector3 RandomInCircle(bool edge)
    {
        var angle = m_random.Range(0f, MathF.PI * 2f);
        var r = edge ? 1f : MathF.Sqrt(m_random.Value);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), 0f);
    }

    /// <summary>Writes the quads for this frame's camera; run after the late frame hooks have placed it.</summary>
    internal void WriteMesh(ParticleSimulation.CameraFacing facing)
    {
        if (m_mesh is null || (m_count == 0 && m_mesh.VertexCount == 0)) return;
        var (right, up) = facing.For(SceneObject.Layer);
        Transform.WorldPlacement(out var origin, out var rotation, out var lossy);
        var scale = ScalingMode == ScalingMode.Local ? Transform.LocalScale : lossy;
        var sizeFactor = ScalingMode == ScalingMode.Shape ? 1f : MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var local = SimulationSpace == SimulationSpace.Local;
        var particleScale = ScalingMode == ScalingMode.Shape ? Vector3.One : scale;
        m_mesh.Begin(Transform.WorldToLocal, lossy.X * lossy.Y * lossy.Z == 0f);
        for (var i = 0; i < m_count; i++)
        {
            ref var particle = ref m_particles[i];
            var life = particle.Age / particle.Lifetime;
            var centre = local ? origin + rotation * Vector3.Scale(particleScale, particle.Position) : particle.Position;
            var size = particle.StartSize * sizeFactor * (SizeOverLife?.Evaluate(life) ?? 1f);
            var colour = ColourOverLife is { } over ? particle.StartColour * over.Evaluate(life) : particle.StartColour;
            var r = right * (size * 0.5f);
            var u = up * (size * 0.5f);
            Colour32 tint = colour;
            m_mesh.Quad(
                m_mesh.Vertex(centre - r - u, tint, new Vector2(0f, 0f)),
                m_mesh.Vertex(centre + r - u, tint, new Vector2(1f, 0f)),
                m_mesh.Vertex(centre + r + u, tint, new Vector2(1f, 1f)),
                m_mesh.Vertex(centre - r + u, tint, new Vector2(0f, 1f)));
        }
        m_mesh.End();
    }

    Material DefaultMaterial() => new(Shaders.Unlit)
    {
        Name = "Particles",
        Blend = Blend == BlendMode.Opaque ? BlendMode.Additive : Blend,
        MainTexture = ParticleTextures.Of(Picture),
        DoubleSided = true,
        DrawOrder = 1,
    };
}
