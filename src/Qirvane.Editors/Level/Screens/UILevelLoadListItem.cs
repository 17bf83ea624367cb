/*
 * Writes the level name to its own label, or to m_NameLabel when that is unset, and reads it back
 * from the same label.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;

namespace Qirvane.Editors.Level.Screens;

/// <summary>A level in the level list.</summary>
public class UILevelLoadListItem : UIToolListItemBase
{
    public Label? m_labelModelName;

    public void SetInfo(string strModelName) => RUITools.SetLabelText(m_labelModelName ?? m_NameLabel, strModelName);

    public string GetModelName() => (m_labelModelName ?? m_NameLabel)?.Text ?? string.Empty;
}
