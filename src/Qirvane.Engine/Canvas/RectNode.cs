using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// The transform of a canvas node: a rectangle placed in its parent's rectangle by anchors (fractions of the parent,
/// 0 = left or bottom), a pivot, a size relative to the anchors and an anchored position. The anchored position and
/// the local position are two views of one value; the rectangle is valid at once, also in create and while hidden.
/// </summary>
public sealed class RectNode : Transform
{
    /// <summary>Hand this to <see cref="SceneObject"/> to give the object a canvas node.</summary>
    public static readonly Func<SceneObject, Transform> Factory = static owner => new RectNode(owner);

    static readonly Vector2 s_centre = new(0.5f, 0.5f);

    Vector2 m_anchorMin = s_centre;
    Vector2 m_anchorMax = s_centre;
    Vector2 m_pivot = s_centre;
    Vector2 m_sizeDelta = new(100f, 100f);
    Vector2 m_anchored;
    Vector2 m_lastLocal;
    Transform? m_knownParent;
    bool m_applying;
    bool m_hasDrivenSize;
    Vector2 m_drivenSize;

    RectNode(SceneObject owner) : base(owner)
    {
    }

    /// <summary>A new active canvas node under <paramref name="parent"/> (the scene root for null), keeping local values.</summary>
    public static RectNode Create(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name, Factory);
        var node = (RectNode)obj.Transform;
        if (parent is not null) node.SetParent(parent, keepWorldPosition: false);
        return node;
    }

    /// <summary>Adds a new child node and places it by corner anchors and size.</summary>
    public RectNode AddChild(string name) => Create(name, this);

    public RectNode? ParentNode => Parent as RectNode;

    public Vector2 AnchorMin
    {
        get => m_anchorMin;
        set
        {
            if (m_anchorMin.Equals(value)) return;
            m_anchorMin = value;
            Relayout();
        }
    }

    public Vector2 AnchorMax
    {
        get => m_anchorMax;
        set
        {
            if (m_anchorMax.Equals(value)) return;
            m_anchorMax = value;
            Relayout();
        }
    }

    /// <summary>The point the node is placed and turned by, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => m_pivot;
        set
        {
            if (m_pivot.Equals(value)) return;
            m_pivot = value;
            Relayout();
        }
    }

    /// <summary>The size minus the part the anchors span of the parent.</summary>
    public Vector2 SizeDelta
    {
        get => m_sizeDelta;
        set
        {
            if (m_sizeDelta.Equals(value)) return;
            m_sizeDelta = value;
            RelayoutChildren();
        }
    }

    /// <summary>The pivot's place relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => m_anchored;
        set
        {
            m_anchored = value;
            ApplyLocal();
        }
    }

    /// <summary>The lower left edge relative to the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => m_anchored - Vector2.Scale(m_sizeDelta, m_pivot);
        set
        {
            var change = value - OffsetMin;
            m_sizeDelta -= change;
            m_anchored += Vector2.Scale(change, Vector2.One - m_pivot);
            ApplyLocal();
            RelayoutChildren();
        }
    }

    /// <summary>The upper right edge relative to the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => m_anchored + Vector2.Scale(m_sizeDelta, Vector2.One - m_pivot);
        set
        {
            var change = value - OffsetMax;
            m_sizeDelta += change;
            m_anchored += Vector2.Scale(change, m_pivot);
            ApplyLocal();
            RelayoutChildren();
        }
    }

    /// <summary>Width and height in the node's own units.</summary>
    public Vector2 Size
    {
        get
        {
            if (m_hasDrivenSize) return m_drivenSize;
            if (Parent is not RectNode parent) return m_sizeDelta;
            return Vector2.Scale(parent.Size, m_anchorMax - m_anchorMin) + m_sizeDelta;
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public PixelRect Rect
    {
        get
        {
            var size = Size;
            return new PixelRect(-m_pivot.X * size.X, -m_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size by changing <see cref="SizeDelta"/>, whatever the anchors span.</summary>
    public void SetSize(Vector2 size)
    {
        var spanned = Parent is RectNode parent && !m_hasDrivenSize ? Vector2.Scale(parent.Size, m_anchorMax - m_anchorMin) : Vector2.Zero;
        SizeDelta = size - spanned;
    }

    /// <summary>Sets both anchors and keeps the offsets (the node moves and stretches with them).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        m_anchorMin = min;
        m_anchorMax = max;
        Relayout();
    }

    /// <summary>The canvas whose tree holds this node (the outermost one), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? walk = this; walk is not null; walk = walk.Parent)
                if (walk.SceneObject.GetComponent<Canvas>() is { } canvas) found = canvas;
            return found;
        }
    }

    /// <summary>A point in local units on the screen (1280x720 units from the bottom left).</summary>
    public Vector2 LocalToScreen(Vector2 local) => Canvas is { } canvas ? canvas.MatrixOf(this).Apply(local) : local;

    /// <summary>Set by a canvas on its own node: the node then has exactly this size.</summary>
    internal void DriveSize(Vector2 size)
    {
        if (m_hasDrivenSize && m_drivenSize.Equals(size)) return;
        m_hasDrivenSize = true;
        m_drivenSize = size;
        RelayoutChildren();
    }

    internal void ReleaseSize()
    {
        if (!m_hasDrivenSize) return;
        m_hasDrivenSize = false;
        RelayoutChildren();
    }

    Vector2 ReferencePoint()
    {
        if (Parent is not RectNode parent) return Vector2.Zero;
        var parentRect = parent.Rect;
        var anchor = m_anchorMin + Vector2.Scale(m_anchorMax - m_anchorMin, m_pivot);
        return new Vector2(parentRect.X + parentRect.Width * anchor.X, parentRect.Y + parentRect.Height * anchor.Y);
    }

    void Relayout()
    {
        ApplyLocal();
        RelayoutChildren();
    }

    void ApplyLocal()
    {
        var target = ReferencePoint() + m_anchored;
        var local = LocalPosition;
        m_lastLocal = target;
        if (local.X.Equals(target.X) && local.Y.Equals(target.Y)) return;
        m_applying = true;
        try
        {
            LocalPosition = new Vector3(target.X, target.Y, local.Z);
        }
        finally
        {
            m_applying = false;
        }
    }

    void RelayoutChildren()
    {
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectNode child) continue;
            child.ApplyLocal();
            child.RelayoutChildren();
        }
    }

    protected override void OnMoved()
    {
        if (m_applying) return;
        if (Parent != m_knownParent)
        {
            m_knownParent = Parent;
            // A canvas places its own node where its camera shows it; once inside another canvas's tree it is laid out
            // by that tree like any node, so the placement it made for itself is dropped.
            if (SceneObject.GetComponent<Canvas>() is { IsDestroyed: false } canvas && canvas.IsNested)
            {
                ReleaseSize();
                m_anchored = Vector2.Zero;
                ApplyLocal();
                RelayoutChildren();
                return;
            }
            // Joining a parent without keeping the world position keeps the layout values, as copies of
            // templates do; keeping the world position keeps the local position instead.
            var now = LocalPosition;
            if (now.X.Equals(m_lastLocal.X) && now.Y.Equals(m_lastLocal.Y)) ApplyLocal();
            else DeriveAnchored();
            RelayoutChildren();
            return;
        }
        var local = LocalPosition;
        if (local.X.Equals(m_lastLocal.X) && local.Y.Equals(m_lastLocal.Y)) return;
        DeriveAnchored();
    }

    void DeriveAnchored()
    {
        var local = LocalPosition;
        m_lastLocal = new Vector2(local.X, local.Y);
        m_anchored = m_lastLocal - ReferencePoint();
    }
}
