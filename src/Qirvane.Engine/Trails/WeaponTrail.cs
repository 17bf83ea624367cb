using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Trails;

/// <summary>
/// The swept ribbon of a blade: between a base and a tip point, sampled every frame while active. It draws nothing
/// until activated; a stop fades it out over a short time. Stopping is safe at any moment, before creation, while
/// inactive or when it never started.
/// </summary>
public sealed class WeaponTrail : Component
{
    public const float DefaultFadeSeconds = 0.1f;

    readonly TrailBuffer m_samples = new(32);
    DynamicMeshBuffer? m_mesh;
    WeaponTrailRenderer? m_renderer;
    Material? m_material;
    bool m_emitting;
    float m_fadeLeft;
    float m_fadeTotal;
    double m_now;

    /// <summary>The blade's base; this object when null, moved by <see cref="BaseOffset"/>.</summary>
    public Transform? Base { get; set; }

    /// <summary>The blade's tip; this object when null, moved by <see cref="TipOffset"/>.</summary>
    public Transform? Tip { get; set; }

    public Vector3 BaseOffset { get; set; }

    public Vector3 TipOffset { get; set; } = new(0f, 1f, 0f);

    /// <summary>Seconds a sample stays in the ribbon.</summary>
    public float Lifetime { get; set; } = 0.15f;

    /// <summary>Colour at the newest sample; the oldest fades to clear.</summary>
    public Colour Colour { get; set; } = new(1f, 1f, 1f, 0.8f);

    /// <summary>Points laid on a smooth curve between two samples, so that a fast swing draws an arc, not a fan.</summary>
    public int Subdivisions { get; set; } = 3;

    public bool IsActive => m_emitting;

    /// <summary>Stopped and fading out.</summary>
    public bool IsStopping => !m_emitting && m_fadeLeft > 0f;

    public int SampleCount => m_samples.Count;

    public Material Material
    {
        get => m_material ??= TrailMaterials.Default();
        set
        {
            m_material = value;
            if (m_renderer is not null) m_renderer.Material = value;
        }
    }

    public WeaponTrailRenderer? Renderer => m_renderer;

    public Mesh? Mesh => m_mesh?.Mesh;

    /// <summary>Starts a fresh ribbon.</summary>
    public void Activate()
    {
        m_samples.Clear();
        m_emitting = true;
        m_fadeLeft = m_fadeTotal = 0f;
    }

    /// <summary>Stops sampling and fades what is drawn over <paramref name="fadeSeconds"/>.</summary>
    public void StopSmoothly(float fadeSeconds = DefaultFadeSeconds)
    {
        if (!m_emitting) return;
        m_emitting = false;
        m_fadeTotal = m_fadeLeft = MathF.Max(0f, fadeSeconds);
        if (m_fadeTotal == 0f) m_samples.Clear();
    }

    /// <summary>Stops at once and draws nothing more.</summary>
    public void Stop()
    {
        m_emitting = false;
        m_fadeLeft = m_fadeTotal = 0f;
        m_samples.Clear();
    }

    protected override void OnCreate()
    {
        m_renderer = SceneObject.GetComponent<WeaponTrailRenderer>() ?? SceneObject.AddComponent<WeaponTrailRenderer>();
        m_mesh = new DynamicMeshBuffer($"{Name} weapon trail");
        m_renderer.Mesh = m_mesh.Mesh;
        m_renderer.Material = Material;
        m_renderer.CastShadows = false;
        m_renderer.ReceiveShadows = false;
    }

    protected override void OnActivate() => TrailSystem.Of(World).Add(this);

    protected override void OnDeactivate()
    {
        Stop();
        Write();
        TrailSystem.Of(World).Remove(this);
    }

    internal void Sample(double now, float seconds)
    {
        if (m_emitting)
        {
            var a = Base is null ? Transform.TransformPoint(BaseOffset) : Base.Position;
            var b = Tip is null ? Transform.TransformPoint(TipOffset) : Tip.Position;
            m_samples.Add(new TrailPoint { A = a, B = b, Time = now });
        }
        else if (m_fadeLeft > 0f)
        {
            m_fadeLeft -= seconds;
            if (m_fadeLeft <= 0f)
            {
                m_fadeLeft = 0f;
                m_samples.Clear();
            }
        }
        m_samples.DropBefore(now - Lifetime);
        m_now = now;
        Write();
    }

    void Write()
    {
        if (m_mesh is null) return;
        var count = m_samples.Count;
        if (count == 0 && m_mesh.VertexCount == 0) return;
        var lossy = Transform.LossyScale;
        m_mesh.Begin(Transform.WorldToLocal, lossy.X * lossy.Y * lossy.Z == 0f);
        var fade = m_emitting ? 1f : m_fadeTotal > 0f ? m_fadeLeft / m_fadeTotal : 0f;
        if (count >= 2)
        {
            var steps = Math.Max(0, Subdivisions) + 1;
            var last = (count - 1) * steps;
            for (var k = 0; k <= last; k++)
            {
                var i = Math.Min(k / steps, count - 2);
                var t = (float)(k - i * steps) / steps;
                ref var p0 = ref m_samples[Math.Max(i - 1, 0)];
                ref var p1 = ref m_samples[i];
                ref var p2 = ref m_samples[i + 1];
                ref var p3 = ref m_samples[Math.Min(i + 2, count - 1)];
                var time = p1.Time + (p2.Time - p1.Time) * t;
                var age = Lifetime > 0f ? (float)((m_now - time) / Lifetime) : 1f;
                var along = (float)k / last;
                var tint = Colour;
                tint.A *= Math.Clamp(1f - age, 0f, 1f) * fade;
                Colour32 colour = tint;
                var v = m_mesh.Vertex(CatmullRom(p0.A, p1.A, p2.A, p3.A, t), colour, new Vector2(along, 0f));
                m_mesh.Vertex(CatmullRom(p0.B, p1.B, p2.B, p3.B, t), colour, new Vector2(along, 1f));
                if (k > 0) m_mesh.Quad(v - 2, v, v + 1, v - 1);
            }
        }
        m_mesh.End();
    }

    /// <summary>A point on the smooth curve through p1 (t = 0) and p2 (t = 1), bent by their neighbours.</summary>
    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
