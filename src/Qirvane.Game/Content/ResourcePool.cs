using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;

namespace Qirvane.Game.Content;

/// <summary>One pooled instance; the entry owns its scene object.</summary>
public abstract class ResourcePool
{
    protected SceneObject? m_objResource;

    /// <summary>Makes the entry's object as a copy of the template.</summary>
    public abstract void Instantiate(Template template);

    public virtual void Active()
    {
        if (SceneObject.Alive(m_objResource)) m_objResource!.SetActive(true);
    }

    public virtual void Deactive()
    {
        if (SceneObject.Alive(m_objResource)) m_objResource!.SetActive(false);
        else Log.Error("m_objResource is null.");
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public virtual void Destroy() => SceneObject.Destroy(m_objResource);

    public SceneObject? GetObject() => m_objResource;

    /// <summary>The object still exists: it was neither destroyed here nor elsewhere.</summary>
    public bool IsObjectAlive => SceneObject.Alive(m_objResource);

    public void SetPosition(Vector3 position)
    {
        if (IsObjectAlive) m_objResource!.Transform.Position = position;
    }

    public void SetRotation(Rotation rotation)
    {
        if (IsObjectAlive) m_objResource!.Transform.Rotation = rotation;
    }
}
