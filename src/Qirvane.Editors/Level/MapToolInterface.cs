using Qirvane.Editors.Level.Screens;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;

namespace Qirvane.Editors.Level;

/// <summary>
/// The level editor's interface: its root panel, the background that takes clicks on empty space, the two panels and
/// the save control. Its controls reach the editor's coordinator above it.
/// </summary>
public class MapToolInterface : Component
{
    public Canvas? m_Canvas;
    public Engine.Rendering.Camera? m_UICamera;
    public RectNode? m_rootPanel;
    public RectNode? m_colUIBack;
    public UILevelLoad? m_UILevelLoad;
    public UISpawnEditor? m_UISpawnEditor;

    MapToolManager? Manager => GetComponentInParent<MapToolManager>();

    protected override void OnCreate()
    {
        if (m_Canvas is not null && m_UICamera is not null && m_Canvas.Camera is null) m_Canvas.Camera = m_UICamera;
    }

    public void OnClick() => Manager?.OnClick();

    public void OnClickSave() => Manager?.OnClickSave();
}
