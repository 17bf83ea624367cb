using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Editors.Level;

/// <summary>Keeps its object facing the same way as the main camera's view, so a marker's text always reads.</summary>
public class ToolBilboard : Component
{
    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera) return;
        var rotation = camera.Transform.Rotation;
        Transform.Rotation = Rotation.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up);
    }
}
