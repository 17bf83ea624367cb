using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Level;

/// <summary>
/// The marker of one spawn: it stands where the spawn stands, faces where it faces, and shows its index. Moving or
/// turning the marker writes the same value into the spawn's record.
/// </summary>
public class ToolObjectSpawn : Component
{
    public TextMesh? m_Text;
    public SceneObject? m_objSelect;
    public Spawn? m_SpawnData;

    public virtual void SetPosition(Vector3 position)
    {
        Transform.Position = position;
        if (m_SpawnData is not null) m_SpawnData.m_vPos = position;
    }

    public virtual void SetDirection(Vector3 direction)
    {
        Transform.Rotation = Rotation.LookRotation(direction, Vector3.Up);
        if (m_SpawnData is not null) m_SpawnData.m_vDir = direction;
    }

    public void SetText(string text)
    {
        if (m_Text is not null) m_Text.Text = text;
    }

    public void SetSelect(bool bSelect) => m_objSelect?.SetActive(bSelect);

    public void SetScale(float scale) => Transform.LocalScale = Vector3.One * scale;

    public Vector3 GetPosition() => Transform.Position;

    public Vector3 GetDirection() => Transform.Rotation * Vector3.Forward;
}
