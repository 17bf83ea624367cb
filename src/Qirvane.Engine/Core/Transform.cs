using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Core;

/// <summary>
/// Place of a scene object in its parent, and the object's place in the tree. World values are current on every read.
/// </summary>
public class Transform
{
    readonly List<Transform> m_children = [];
    Vector3 m_localPosition;
    Rotation m_localRotation = Rotation.Identity;
    Vector3 m_localScale = Vector3.One;

    protected internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    /// <summary>False once its object's destruction has taken effect.</summary>
    public bool IsAlive => SceneObject.IsAlive;

    public static bool Alive(Transform? transform) => transform is not null && transform.SceneObject.IsAlive;

    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public Transform? Parent { get; private set; }

    public int ChildCount => m_children.Count;

    public Transform GetChild(int index) => m_children[index];

    public IReadOnlyList<Transform> Children => m_children;

    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition
    {
        get => m_localPosition;
        set
        {
            m_localPosition = value;
            OnMoved();
        }
    }

    public Rotation LocalRotation
    {
        get => m_localRotation;
        set
        {
            m_localRotation = value;
            OnMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set
        {
            m_localScale = value;
            OnMoved();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => m_localRotation.EulerAngles;
        set => LocalRotation = Rotation.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            if (Parent is null) return m_localPosition;
            Parent.WorldPlacement(out var position, out var rotation, out var scale);
            return position + rotation * Vector3.Scale(scale, m_localPosition);
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Rotation Rotation
    {
        get => Parent is null ? m_localRotation : Parent.Rotation * m_localRotation;
        set => LocalRotation = Parent is null ? value : Rotation.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Rotation.Euler(value);
    }

    public Vector3 LossyScale
    {
        get
        {
            var parent = Parent?.LossyScale ?? Vector3.One;
            return Vector3.Scale(parent, m_localScale);
        }
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Rotation.LookRotation(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Matrix4 LocalToWorld
    {
        get
        {
            var local = Matrix4.TRS(m_localPosition, m_localRotation, m_localScale);
            return Parent is null ? local : Parent.LocalToWorld * local;
        }
    }

    public Matrix4 WorldToLocal => LocalToWorld.Inverse;

    public Vector3 TransformPoint(Vector3 point)
    {
        WorldPlacement(out var position, out var rotation, out var scale);
        return position + rotation * Vector3.Scale(scale, point);
    }

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        WorldPlacement(out var position, out var rotation, out var scale);
        var local = Rotation.Inverse(rotation) * (point - position);
        return new Vector3(Divide(local.X, scale.X), Divide(local.Y, scale.Y), Divide(local.Z, scale.Z));
    }

    /// <summary>
    /// World position, rotation and scale in one walk from the root down, by the very steps that <see cref="Position"/>,
    /// <see cref="Rotation"/> and <see cref="LossyScale"/> take one by one: reading all three costs one pass over the
    /// parents rather than one per parent per value.
    /// </summary>
    public void WorldPlacement(out Vector3 position, out Rotation rotation, out Vector3 scale)
    {
        if (Parent is null)
        {
            position = m_localPosition;
            rotation = m_localRotation;
            scale = Vector3.Scale(Vector3.One, m_localScale);
            return;
        }
        Parent.WorldPlacement(out var parentPosition, out var parentRotation, out var parentScale);
        position = parentPosition + parentRotation * Vector3.Scale(parentScale, m_localPosition);
        rotation = parentRotation * m_localRotation;
        scale = Vector3.Scale(parentScale, m_localScale);
    }

    static float Divide(float value, float by) => by == 0f ? 0f : value / by;

    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = m_localRotation * Rotation.Euler(eulerDegrees);

    public void LookAt(Vector3 worldPoint) => Rotation = Rotation.LookRotation(worldPoint - Position);

    public void LookAt(Transform target) => LookAt(target.Position);

    public void SetPositionAndRotation(Vector3 position, Rotation rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves this object under <paramref name="parent"/> (the scene root for null).</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent || !SceneObject.IsAlive) return;
        if (parent is not null && !parent.SceneObject.IsAlive)
            throw new InvalidOperationException($"'{Name}' cannot join '{parent.Name}': it is destroyed.");
        if (parent is not null && parent.SceneObject.IsDetached != SceneObject.IsDetached)
            throw new InvalidOperationException($"'{Name}' and '{parent.Name}' are not both in a template or both in a scene; copy the template instead.");
        for (var walk = parent; walk is not null; walk = walk.Parent)
            if (walk == this) throw new InvalidOperationException($"'{Name}' cannot become its own descendant.");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        if (Parent is not null) Parent.m_children.Remove(this);
        else SceneObject.Scene?.RemoveRoot(SceneObject);

        Parent = parent;
        if (parent is not null)
        {
            parent.m_children.Add(this);
            SceneObject.MoveToScene(parent.SceneObject.Scene);
        }
        else if (!SceneObject.IsDetached)
        {
            (SceneObject.Scene ?? SceneObject.World.ActiveScene).AddRoot(SceneObject);
        }

        if (keepWorldPosition)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            m_localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        OnMoved();
        SceneObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent.m_children.Remove(this);
        Parent.m_children.Insert(Math.Clamp(index, 0, Parent.m_children.Count), this);
    }

    /// <summary>The direct child of that name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.m_children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The first descendant of that name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in m_children)
        {
            if (child.Name == name) return child;
            if (child.FindDeep(name) is { } found) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var walk = this; walk is not null; walk = walk.Parent)
            if (walk == other) return true;
        return false;
    }

    /// <summary>Makes the transform for a copy of this object. Kinds whose constructor takes more than the owner override it.</summary>
    protected internal virtual Transform NewForCopy(SceneObject owner) =>
        GetType() == typeof(Transform) ? new Transform(owner) : (Transform)Activator.CreateInstance(
            GetType(), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
            null, [owner], null)!;

    /// <summary>
    /// Takes the placement of <paramref name="source"/> for a copy, before any hook runs. The base copies local position,
    /// rotation and scale, and the value fields that a derived kind declares (anchors, sizes); a kind that keeps other state
    /// overrides this and calls the base.
    /// </summary>
    protected internal virtual void CopyValuesFrom(Transform source)
    {
        m_localPosition = source.m_localPosition;
        m_localRotation = source.m_localRotation;
        m_localScale = source.m_localScale;
        for (var type = GetType(); type is not null && type != typeof(Transform); type = type.BaseType)
        {
            foreach (var field in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
                         System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly || !(field.FieldType.IsValueType || field.FieldType == typeof(string))) continue;
                field.SetValue(this, field.GetValue(source));
            }
        }
    }

    /// <summary>Raised after this transform's local values change; world values of descendants follow.</summary>
    protected virtual void OnMoved() { }

    /// <summary>Places a finished copy in the scene without running hooks; the copier activates it afterwards.</summary>
    internal void AttachForCopy(Transform? parent)
    {
        Parent = parent;
        if (parent is not null)
        {
            parent.m_children.Add(this);
            SceneObject.SetSceneRecursively(parent.SceneObject.Scene);
        }
        else
        {
            SceneObject.World.ActiveScene.AddRoot(SceneObject);
        }
        OnMoved();
    }

    internal void RemoveFromParentForDestroy()
    {
        Parent?.m_children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Name;
}
