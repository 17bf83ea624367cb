using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Rendering;

/// <summary>
/// Draws the layers in its mask from its object's place, looking along its forward. Cameras draw in order of depth.
/// It has two off switches: the component and the object.
/// </summary>
public class Camera : Component
{
    static readonly List<Camera> s_all = [];

    public float Depth { get; set; }

    public int CullingMask { get; set; } = Layers.Everything;

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    public Colour BackgroundColour { get; set; } = Colour.Black;

    public float FieldOfView { get; set; } = 40f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>The part of the screen drawn to, 0..1 from the bottom left.</summary>
    public PixelRect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Marks the camera found by <see cref="Main"/>.</summary>
    public bool IsMain { get; set; }

    /// <summary>Width over height of the target; the host keeps this at the game's fixed 16:9.</summary>
    public static float Aspect { get; set; } = 1280f / 720f;

    /// <summary>The first running camera marked main in the current world (tests may hold several worlds at once).</summary>
    public static Camera? Main
    {
        get
        {
            var world = World.HasCurrent ? World.Current : null;
            foreach (var camera in s_all)
                if (camera.IsMain && camera.IsRunning && (world is null || camera.SceneObject.World == world)) return camera;
            return null;
        }
    }

    public static IReadOnlyList<Camera> All => s_all;

    protected override void OnCreate() => s_all.Add(this);

    protected override void OnDestroy() => s_all.Remove(this);

    public Matrix4 Projection => Orthographic
        ? Matrix4.Orthographic(OrthographicSize, Aspect * (Viewport.Width / Math.Max(Viewport.Height, 1e-6f)), NearClip, FarClip)
        : Matrix4.Perspective(FieldOfView, Aspect * (Viewport.Width / Math.Max(Viewport.Height, 1e-6f)), NearClip, FarClip);

    /// <summary>World to camera space: x right, y up, z ahead.</summary>
    public Matrix4 View => Matrix4.TRS(Transform.Position, Transform.Rotation, Vector3.One).Inverse;

    /// <summary>Viewport coordinates 0..1 from the bottom left, z the distance ahead.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = View.MultiplyPoint3x4(world);
        var clip = Projection.Multiply(new Vector4(view.X, view.Y, view.Z, 1f));
        var w = Math.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    /// <summary>The world point at viewport (x, y) and distance z ahead.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ndcX = viewport.X * 2f - 1f;
        var ndcY = viewport.Y * 2f - 1f;
        Vector3 local;
        if (Orthographic)
        {
            var aspect = Aspect * (Viewport.Width / Math.Max(Viewport.Height, 1e-6f));
            local = new Vector3(ndcX * OrthographicSize * aspect, ndcY * OrthographicSize, viewport.Z);
        }
        else
        {
            var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
            var aspect = Aspect * (Viewport.Width / Math.Max(Viewport.Height, 1e-6f));
            local = new Vector3(ndcX * tan * aspect * viewport.Z, ndcY * tan * viewport.Z, viewport.Z);
        }
        return Transform.Position + Transform.Rotation * local;
    }

    /// <summary>Screen pixels in the fixed 1280x720 frame, origin bottom left.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z));

    /// <summary>A ray from the camera through a screen pixel.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, NearClip));
        var far = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, NearClip + 1f));
        return (near, (far - near).Normalized);
    }
}
