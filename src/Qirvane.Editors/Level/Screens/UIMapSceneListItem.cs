/*
 * Keeps the whole file record beside the label showing its name, so the list can hand on the
 * record and not just the text.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;

namespace Qirvane.Editors.Level.Screens;

/// <summary>A map scene in the new-level popup's list.</summary>
public class UIMapSceneListItem : UIToolListItemBase
{
    public Label? m_labelDataName;

    protected stFileItem m_FileInfo;

    public void SetInfo(stFileItem fileInfo)
    {
        m_FileInfo = fileInfo;
        RUITools.SetLabelText(m_labelDataName ?? m_NameLabel, fileInfo.strFileName);
    }

    public stFileItem GetInfo() => m_FileInfo;
}
