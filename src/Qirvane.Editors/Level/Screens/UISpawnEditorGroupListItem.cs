using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;

namespace Qirvane.Editors.Level.Screens;

/// <summary>A spawn group in the group list and in the next-group lists, shown by its index.</summary>
public class UISpawnEditorGroupListItem : UIToolListItemBase
{
    public Label? m_labelGroupIndex;

    protected int m_nGroupIndex;

    public void SetInfo(int nIndex)
    {
        m_nGroupIndex = nIndex;
        RUITools.SetLabelText(m_labelGroupIndex ?? m_NameLabel, nIndex);
    }

    public int GetGroupIndex() => m_nGroupIndex;
}
