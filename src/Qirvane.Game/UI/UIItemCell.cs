using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.UI;

/// <summary>
/// What the notices need of the shared item cell: fill it from a server item record, or from an item row and a count.
/// The item cell of the hero and equipment screens derives from this.
/// </summary>
public abstract class UIItemCell : UIListItemBase
{
    /// <summary>Icon, count and (for equipment) grade frame and lock of the record; a cleared cell for null.</summary>
    public abstract void SetGDItemInfo(GDItemInfo? item);

    /// <summary>Icon and count (empty for 0) of an item row.</summary>
    public abstract void SetItemData(rtDataItem? item, int nCount);
}
