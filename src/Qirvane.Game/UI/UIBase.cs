using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Game.UI;

/// <summary>Base of the interface components: its own transform, cached, and virtual access to its placement.</summary>
public class UIBase : Component
{
    protected Transform? m_trans;

    // Screens and cells are worked on before their create hook has run, so the transform is also fetched on demand.
    protected override void OnCreate() => m_trans = Transform;

    public Transform GetTransform() => m_trans ??= Transform;

    public virtual Vector3 GetLocalPosition() => GetTransform().LocalPosition;

    public virtual void SetLocalPosition(Vector3 vPos) => GetTransform().LocalPosition = vPos;

    public virtual Vector3 GetPosition() => GetTransform().Position;

    public virtual void SetPosition(Vector3 vPos) => GetTransform().Position = vPos;

    public virtual Vector3 GetLocalScale() => GetTransform().LocalScale;

    public virtual void SetLocalScale(float fScale) => GetTransform().LocalScale = Vector3.One * fScale;

    public virtual Rotation GetLocalRotation() => GetTransform().LocalRotation;

    public virtual void SetLocalRotation(Rotation rotation) => GetTransform().LocalRotation = rotation;

    public virtual Vector3 GetLocalEulerAngles() => GetTransform().LocalEulerAngles;

    public virtual void SetLocalEulerAngles(Vector3 vAngles) => GetTransform().LocalRotation = Rotation.Euler(vAngles);

    public virtual void ChangeParent(Transform? parent, bool bInit)
    {
        var trans = GetTransform();
        trans.SetParent(parent);
        if (!bInit) return;
        trans.LocalPosition = Vector3.Zero;
        trans.LocalScale = Vector3.One;
        trans.LocalRotation = Rotation.Identity;
    }
}
