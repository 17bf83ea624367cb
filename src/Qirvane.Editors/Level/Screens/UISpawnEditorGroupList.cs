using Qirvane.Editors.Common;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Level.Screens;

/// <summary>The drop-down list of the level's spawn groups; a double click chooses one.</summary>
public class UISpawnEditorGroupList : UIToolListBase
{
    public Action<int>? OnSelectGroupIndexEvent;

    public void SetEvent(Action<int>? selectGroupIndexEvent) => OnSelectGroupIndexEvent = selectGroupIndexEvent;

    public void SetInfo(List<SpawnGroup> listGroup) => FillGroups(this, listGroup.Select(g => g.m_nIndex));

    /// <summary>Selects the first item showing that group.</summary>
    public void OnSelectGroup(int nGroupIndex)
    {
        var item = m_listItem.FirstOrDefault(i => i.SceneObject.ActiveSelf && (i as UISpawnEditorGroupListItem)?.GetGroupIndex() == nGroupIndex);
        OnSelectItemByIndex(item?.m_Index ?? -1);
    }

    public override void OnSelectItem()
    {
        if (GetSelectedItem() is UISpawnEditorGroupListItem item) OnSelectGroupIndexEvent?.Invoke(item.GetGroupIndex());
    }

    /// <summary>The fill rule over group indexes, each item showing its index.</summary>
    internal static void FillGroups(UIToolListBase list, IEnumerable<int> indexes) =>
        list.FillIndexes(indexes, (item, index) => (item as UISpawnEditorGroupListItem)?.SetInfo(index));
}
