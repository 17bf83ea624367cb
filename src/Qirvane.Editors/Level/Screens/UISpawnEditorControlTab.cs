using Qirvane.Game.UI;

namespace Qirvane.Editors.Level.Screens;

/// <summary>A control-mode tab of the spawn editor: move or rotate.</summary>
public class UISpawnEditorControlTab : UIObjTab
{
    public SECT_Type m_eControlType;
}
