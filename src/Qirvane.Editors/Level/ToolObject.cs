using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Editors.Level;

/// <summary>A marker that can be recoloured and resized. Its renderers are collected on its first frame.</summary>
public class ToolObject : Component
{
    protected readonly List<MeshRenderer> m_listMeshRenderer = [];

    protected override void OnFirstFrame() => CollectRenderers();

    /// <summary>
    /// The colour of every material of its renderers. A marker recoloured before its first frame (made hidden and
    /// shown by a selection) collects them here, so that it never shows a colour other than the one asked for.
    /// </summary>
    public void ChangeColor(Colour colour)
    {
        if (m_listMeshRenderer.Count == 0) CollectRenderers();
        foreach (var renderer in m_listMeshRenderer)
            foreach (var material in renderer.Materials) material.Colour = colour;
    }

    void CollectRenderers()
    {
        m_listMeshRenderer.Clear();
        m_listMeshRenderer.AddRange(GetComponentsInChildren<MeshRenderer>(includeInactive: true));
    }

    public void SetSize(float size) => Transform.LocalScale = Vector3.One * size;
}
