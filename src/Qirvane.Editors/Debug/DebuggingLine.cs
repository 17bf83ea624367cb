using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Editors.Debug;

/// <summary>
/// A debug line between two points. The line is drawn by the template's thin bar, one unit long along its z axis,
/// which the line stretches and turns onto its two points.
/// </summary>
public sealed class DebuggingLine : Component
{
    public const float Thickness = 0.02f;
    MeshRenderer[] m_lineRender = [];

    public Vector3 Start { get; private set; }

    public Vector3 End { get; private set; }

    protected override void OnCreate()
    {
        m_lineRender = SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // Each shape gets its own materials, so that colouring one leaves the others of its template alone.
        foreach (var renderer in m_lineRender) renderer.Materials = [.. renderer.Materials.Select(static m => m.Clone())];
    }

    public void SetInfo(Vector3 vStart, Vector3 vEnd, Colour color)
    {
        Start = vStart;
        End = vEnd;
        var along = vEnd - vStart;
        Transform.Position = (vStart + vEnd) * 0.5f;
        if (along.LengthSquared > 0f) Transform.Rotation = Rotation.LookRotation(along);
        Transform.LocalScale = new Vector3(Thickness, Thickness, along.Length);
        SetColor(color);
    }

    public void SetColor(Colour color)
    {
        foreach (var renderer in m_lineRender)
            foreach (var material in renderer.Materials) DebuggingObject.Tint(material, color);
    }
}
