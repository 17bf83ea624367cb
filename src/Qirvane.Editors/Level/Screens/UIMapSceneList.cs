/*
 * Shows map files as rows and passes the selected row's whole file record to its handler.
 */
using Qirvane.Editors.Common;

namespace Qirvane.Editors.Level.Screens;

/// <summary>The map scenes of the new-level popup; a double click chooses one.</summary>
public class UIMapSceneList : UIToolListBase
{
    public Action<stFileItem>? OnSelectDataEvent;

    /// <summary>
    /// Replaces the handler instead of adding one, so UINewLevel can call this on creation and
    /// again in SetInfo without a choice firing twice.
    /// </summary>
    public void SetEvent(Action<stFileItem>? selectDataEvent) => OnSelectDataEvent = selectDataEvent;

    public void SetInfo(List<stFileItem> listData)
    {
        InitSelectItem();
        Fill(listData, f => f.strFileName, (item, file) => (item as UIMapSceneListItem)?.SetInfo(file));
    }

    public void InitOverItem()
    {
        foreach (var item in m_listItem) item.OnInitHover();
    }

    public override void OnSelectItem()
    {
        if (GetSelectedItem() is UIMapSceneListItem item) OnSelectDataEvent?.Invoke(item.GetInfo());
    }
}
