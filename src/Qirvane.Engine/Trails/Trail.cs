using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Trails;

/// <summary>
/// A ribbon left behind by a moving object, facing the camera. Points live <see cref="Time"/> seconds; the width runs
/// along the ribbon from the head (0) to the tail (1). Starts empty each time the object is activated.
/// </summary>
public sealed class Trail : Component
{
    readonly TrailBuffer m_points = new(64);
    DynamicMeshBuffer? m_mesh;
    TrailRenderer? m_renderer;
    Material? m_material;

    /// <summary>Seconds a point lasts.</summary>
    public float Time { get; set; } = 0.5f;

    /// <summary>Width from head (0) to tail (1); its keys are writable.</summary>
    public KeyCurve Width { get; set; } = KeyCurve.Linear(0.2f, 0f);

    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>Colour from head (0) to tail (1).</summary>
    public ColourCurve Colour { get; set; } = ColourCurve.Fade(Maths.Colour.White, Maths.Colour.Clear);

    /// <summary>How far the object moves before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>Lays new points while true; the old ones still fade when false.</summary>
    public bool Emitting { get; set; } = true;

    public int MaxPoints
    {
        get => m_maxPoints;
        set
        {
            m_maxPoints = Math.Max(2, value);
            m_points.Resize(m_maxPoints);
        }
    }

    int m_maxPoints = 64;

    public int PointCount => m_points.Count;

    public Material Material
    {
        get => m_material ??= TrailMaterials.Default();
        set
        {
            m_material = value;
            if (m_renderer is not null) m_renderer.Material = value;
        }
    }

    public TrailRenderer? Renderer => m_renderer;

    public Mesh? Mesh => m_mesh?.Mesh;

    public void Clear() => m_points.Clear();

    protected override void OnCreate()
    {
        m_renderer = SceneObject.GetComponent<TrailRenderer>() ?? SceneObject.AddComponent<TrailRenderer>();
        m_mesh = new DynamicMeshBuffer($"{Name} trail");
        m_renderer.Mesh = m_mesh.Mesh;
        m_renderer.Material = Material;
        m_renderer.CastShadows = false;
        m_renderer.ReceiveShadows = false;
    }

    protected override void OnActivate()
    {
        m_points.Clear();
        TrailSystem.Of(World).Add(this);
    }

    protected override void OnDeactivate()
    {
        m_points.Clear();
        TrailSystem.Of(World).Remove(this);
    }

    internal void Sample(double now)
    {
        m_points.DropBefore(now - Time);
        var head = Transform.Position;
        if (Emitting && (m_points.Count == 0 || (head - m_points.Newest.A).LengthSquared >= MinVertexDistance * MinVertexDistance))
            m_points.Add(new TrailPoint { A = head, B = head, Time = now });
        // With no camera drawing it, the ribbon faces back along the world's forward.
        var camera = EffectCamera.For(SceneObject.Layer);
        Write(now, head, camera?.Transform.Position ?? head - Vector3.Forward * 1000f);
    }

    void Write(double now, Vector3 head, Vector3 cameraPosition)
    {
        if (m_mesh is null) return;
        var lossy = Transform.LossyScale;
        m_mesh.Begin(Transform.WorldToLocal, lossy.X * lossy.Y * lossy.Z == 0f);
        var count = m_points.Count;
        // Written from the head to the tail; the head follows the object between points. Width and colour go by age.
        var total = count + (Emitting && count > 0 ? 1 : 0);
        if (total >= 2)
        {
            var previous = -1;
            for (var i = 0; i < total; i++)
            {
                var position = HeadFirst(i, count, head);
                var along = Time > 0f ? Math.Clamp((float)((now - BornAt(i, count, now)) / Time), 0f, 1f) : 1f;
                var next = HeadFirst(Math.Min(i + 1, total - 1), count, head);
                var before = HeadFirst(Math.Max(i - 1, 0), count, head);
                var direction = (next - before).Normalized;
                var side = Vector3.Cross(direction, (cameraPosition - position).Normalized).Normalized;
                var half = Width.Evaluate(along) * WidthMultiplier * 0.5f;
                Colour32 colour = Colour.Evaluate(along);
                var left = m_mesh.Vertex(position - side * half, colour, new Vector2(along, 0f));
                m_mesh.Vertex(position + side * half, colour, new Vector2(along, 1f));
                if (previous >= 0) m_mesh.Quad(previous, previous + 1, left + 1, left);
                previous = left;
            }
        }
        m_mesh.End();
    }

    /// <summary>Point <paramref name="i"/> counted from the head: the live head first while emitting, then newest to oldest.</summary>
    Vector3 HeadFirst(int i, int count, Vector3 head)
    {
        if (Emitting && count > 0)
        {
            if (i == 0) return head;
            i--;
        }
        return m_points[count - 1 - i].A;
    }

    double BornAt(int i, int count, double now)
    {
        if (Emitting && count > 0)
        {
            if (i == 0) return now;
            i--;
        }
        return m_points[count - 1 - i].Time;
    }
}
