namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>One map scene: its plan, its look and the name of its camera template.</summary>
public sealed record MapEntry(string Scene, MapLayout Layout, MapLook Look)
{
    /// <summary>The map camera template the scene's rig names (<c>m_strMapCameraName</c>).</summary>
    public string CameraName => "Camera_" + Scene;
}
