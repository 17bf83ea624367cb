using Qirvane.Editors.Common;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Level.Screens;

/// <summary>The groups that can still be added as next groups of the selected one; a double click adds one.</summary>
public class MapToolUIGroupAddNextIndexList : UIToolListBase
{
    public event Action<int>? OnSelectGroup;

    public void Init(Action<int> selectGroup) => OnSelectGroup += selectGroup;

    /// <summary>Every group of the level but the selected one and those already linked.</summary>
    public void SetInfo(int nSelectGroupIndex, List<SpawnGroup> listGroup, List<int> listGroupNextIndex)
    {
        InitSelectItem();
        UISpawnEditorGroupList.FillGroups(this,
            listGroup.Select(g => g.m_nIndex).Where(i => i != nSelectGroupIndex && !listGroupNextIndex.Contains(i)));
    }

    public override void OnSelectItem()
    {
        if (GetSelectedItem() is UISpawnEditorGroupListItem item) OnSelectGroup?.Invoke(item.GetGroupIndex());
    }
}
