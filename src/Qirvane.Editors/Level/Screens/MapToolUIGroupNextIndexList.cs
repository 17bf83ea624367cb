using Qirvane.Editors.Common;

namespace Qirvane.Editors.Level.Screens;

/// <summary>The groups that may follow the selected group, in order; a click selects one for deleting.</summary>
public class MapToolUIGroupNextIndexList : UIToolListBase
{
    public void SetInfo(List<int> listGroupNextIndex)
    {
        InitSelectItem();
        UISpawnEditorGroupList.FillGroups(this, listGroupNextIndex);
    }

    /// <summary>The selected link's group index, or -1.</summary>
    public int GetSelectNextGroupIndex() => GetSelectedItem() is UISpawnEditorGroupListItem { } item && item.SceneObject.ActiveSelf ? item.GetGroupIndex() : -1;
}
