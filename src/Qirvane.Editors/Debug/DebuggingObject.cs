using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Editors.Debug;

/// <summary>A debug shape made from its template; colouring tints every material of every mesh below it.</summary>
public sealed class DebuggingObject : Component
{
    public const string ColourProperty = "_Color";
    MeshRenderer[] m_MeshRenderers = [];

    protected override void OnCreate()
    {
        m_MeshRenderers = SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // Each shape gets its own materials, so that colouring one leaves the others of its template alone.
        foreach (var renderer in m_MeshRenderers) renderer.Materials = [.. renderer.Materials.Select(static m => m.Clone())];
    }

    public void SetColor(Colour color)
    {
        foreach (var renderer in m_MeshRenderers)
            foreach (var material in renderer.Materials) Tint(material, color);
    }

    internal static void Tint(Material material, Colour color)
    {
        material.SetColour(ColourProperty, color);
        material.Colour = color;
    }
}
