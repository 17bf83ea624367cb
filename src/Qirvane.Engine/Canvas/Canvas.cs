using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// The root of a screen's interface. It scales its reference size to the fixed screen, follows its camera (or uses its
/// sort order as depth when it has none), draws only its own tree into its own draw list and hit-tests only that tree.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>How far in front of its camera a canvas stands unless told otherwise, in world units.</summary>
    public const float DefaultPlaneDistance = 100f;

    CanvasRegistry? m_registry;

    /// <summary>The size the layout was made for; the canvas keeps the height and widens with the screen.</summary>
    public Vector2 ReferenceSize
    {
        get;
        set
        {
            field = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
            ApplySize();
        }
    } = new(Screen.Width, Screen.Height);

    /// <summary>0 keeps the reference width, 1 (the default) the reference height; between blends the two.</summary>
    public float MatchWidthOrHeight
    {
        get;
        set
        {
            field = Math.Clamp(value, 0f, 1f);
            ApplySize();
        }
    } = 1f;

    /// <summary>The camera that shows this canvas; its depth orders the canvas and the canvas follows it.</summary>
    public Camera? Camera
    {
        get;
        set
        {
            field = value;
            if (IsCreated) Place();
        }
    }

    /// <summary>Depth when there is no camera. Never written by the canvas.</summary>
    public int SortOrder { get; set; }

    /// <summary>How far in front of its camera the canvas stands, in world units.</summary>
    public float PlaneDistance { get; set; } = DefaultPlaneDistance;

    /// <summary>Screen units per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var reference = ReferenceSize;
            var w = MathF.Log2(Screen.Width / reference.X);
            var h = MathF.Log2(Screen.Height / reference.Y);
            return MathF.Pow(2f, w + (h - w) * MatchWidthOrHeight);
        }
    }

    /// <summary>The canvas's own size in canvas units (the root node's size).</summary>
    public Vector2 Size => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;

    public RectNode? Node => IsAttached ? Transform as RectNode : null;

    /// <summary>What this canvas drew last; filled by <see cref="CanvasRegistry.BuildDrawLists"/>.</summary>
    public CanvasDrawList DrawList { get; } = new();

    /// <summary>The camera when it is set and alive, else null.</summary>
    public Camera? LiveCamera => Component.Alive(Camera) ? Camera : null;

    public float Depth => LiveCamera is { } camera ? camera.Depth : SortOrder;

    /// <summary>A canvas inside another canvas's tree is drawn as part of that tree.</summary>
    public bool IsNested
    {
        get
        {
            for (var walk = Transform.Parent; walk is not null; walk = walk.Parent)
                if (walk.SceneObject.GetComponent<Canvas>() is { IsDestroyed: false }) return true;
            return false;
        }
    }

    /// <summary>Drawn and hit-tested: running, outermost, and its camera (if any) running.</summary>
    public bool IsShown => IsRunning && !IsNested && (LiveCamera is not { } camera || camera.IsRunning);

    protected override void OnCreate()
    {
        if (Node is null) Log.Warning($"Canvas '{Name}' sits on a plain transform and draws nothing; make its object with RectNode.Factory.");
        m_registry = CanvasRegistry.For(World);
        m_registry.Add(this);
        ApplySize();
        Place();
    }

    protected override void OnDestroy()
    {
        m_registry?.Remove(this);
        Node?.ReleaseSize();
    }

    // A canvas inside another canvas's tree is laid out by that tree, so it neither sizes nor places its node.
    void ApplySize()
    {
        if (!IsAttached) return;
        if (IsNested) Node?.ReleaseSize();
        else Node?.DriveSize(Size);
    }

    /// <summary>Canvas root to screen units.</summary>
    public CanvasMatrix RootMatrix
    {
        get
        {
            var scale = ScaleFactor;
            var rect = Node?.Rect ?? new PixelRect(0f, 0f, Size.X, Size.Y);
            return CanvasMatrix.ScaleTranslate(scale, new Vector2(-rect.X * scale, -rect.Y * scale));
        }
    }

    /// <summary>
    /// Puts the canvas in the world where its camera shows it (about 72 canvas units a world unit for the usual
    /// orthographic size of 5), so that models and effects under canvas nodes have true world positions.
    /// </summary>
    public void Place()
    {
        if (!IsAttached || IsNested) return;
        Vector3 position;
        Rotation rotation;
        float worldPerUnit;
        if (LiveCamera is { } camera && !camera.Transform.IsChildOf(Transform))
        {
            var eye = camera.Transform;
            rotation = eye.Rotation;
            position = eye.Position + rotation * new Vector3(0f, 0f, PlaneDistance);
            var viewHeight = camera.Orthographic
                ? camera.OrthographicSize * 2f
                : 2f * PlaneDistance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            worldPerUnit = viewHeight / Size.Y;
        }
        else if (LiveCamera is null)
        {
            position = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
            rotation = Rotation.Identity;
            worldPerUnit = ScaleFactor;
        }
        else
        {
            return;
        }

        var t = Transform;
        if (t.Position != position) t.Position = position;
        if (t.Rotation != rotation) t.Rotation = rotation;
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        var local = new Vector3(Divide(worldPerUnit, parentScale.X), Divide(worldPerUnit, parentScale.Y), Divide(worldPerUnit, parentScale.Z));
        if (!t.LocalScale.Equals(local)) t.LocalScale = local;
    }

    static float Divide(float value, float by) => by == 0f ? 0f : value / by;

    /// <summary>Refills <see cref="DrawList"/> from the tree.</summary>
    public void Fill()
    {
        DrawList.Clear();
        if (Node is not { } node) return;
        FillNode(node, RootMatrix, 1f, null);
    }

    void FillNode(Transform t, in CanvasMatrix matrix, float alpha, PixelRect? clip)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is OpacityGroup { Enabled: true } group) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0f) return;

        if (t is RectNode node)
        {
            var rect = node.Rect;
            var painter = new CanvasPainter(DrawList, matrix, alpha, clip);
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { IsRunning: true } graphic) graphic.Populate(painter, rect);
            clip = ClipOf(node, components, matrix, clip);
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            FillNode(child, matrix.Then(child), alpha, clip);
        }
    }

    static PixelRect? ClipOf(RectNode node, IReadOnlyList<Component> components, in CanvasMatrix matrix, PixelRect? clip)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not RectClip { IsRunning: true } rectClip) continue;
            var rect = node.Rect;
            var p = rectClip.Padding;
            var o = rectClip.Offset;
            var bounds = matrix.Bounds(new PixelRect(rect.X - p + o.X, rect.Y - p + o.Y, rect.Width + 2f * p, rect.Height + 2f * p));
            return clip is { } outer ? outer.Intersect(bounds) : bounds;
        }
        return clip;
    }

    /// <summary>The topmost graphic under a screen point that takes the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        if (Node is not { } node) return null;
        Graphic? best = null;
        HitNode(node, RootMatrix, 1f, true, null, screen, ref best, null);
        return best;
    }

    /// <summary>Every graphic under a screen point that takes the pointer, topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<Graphic> into)
    {
        if (Node is not { } node) return;
        var start = into.Count;
        Graphic? best = null;
        HitNode(node, RootMatrix, 1f, true, null, screen, ref best, into);
        into.Reverse(start, into.Count - start);
    }

    void HitNode(Transform t, in CanvasMatrix matrix, float alpha, bool blocks, PixelRect? clip, Vector2 screen, ref Graphic? best, List<Graphic>? all)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        if (clip is { } c && !c.Contains(screen)) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not OpacityGroup { Enabled: true } group) continue;
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks &= group.BlocksInput;
        }
        // A subtree faded out entirely is gone for the player, so it must not swallow taps either.
        if (alpha <= 0f || !blocks) return;

        if (t is RectNode node)
        {
            var rect = node.Rect;
            if (matrix.TryInvert(screen, out var local))
            {
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is not Graphic { IsRunning: true, HitTarget: true } graphic) continue;
                    if (!graphic.Contains(local, rect)) continue;
                    best = graphic;
                    all?.Add(graphic);
                }
            }
            clip = ClipOf(node, components, matrix, clip);
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            HitNode(child, matrix.Then(child), alpha, blocks, clip, screen, ref best, all);
        }
    }

    /// <summary>The matrix from a node of this canvas to screen units (identity-like for nodes outside it).</summary>
    public CanvasMatrix MatrixOf(Transform node)
    {
        if (node == Transform || node.Parent is null) return RootMatrix;
        return MatrixOf(node.Parent).Then(node);
    }
}
