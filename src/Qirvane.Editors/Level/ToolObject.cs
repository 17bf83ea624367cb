using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Editors.Level;

/// <summary>A marker that can be recoloured and resized. Its renderers are collected on its first frame.</summary>
public class ToolObject : Component
{
    protected readonly List<MeshRenderer> m_listMeshRenderer = [];

    protected override void OnFirstFrame()
    {
        m_listMeshRenderer.Clear();
        m_listMeshRenderer.AddRange(GetComponentsInChildren<MeshRenderer>(includeInactive: true));
    }

    /// <summary>The colour of every material of the collected renderers.</summary>
    public void ChangeColor(Colour colour)
    {
        foreach (var renderer in m_listMeshRenderer)
            foreach (var material in renderer.Materials) material.Colour = colour;
    }

    public void SetSize(float size) => Transform.LocalScale = Vector3.One * size;
}
