/*
 * Fills a cell as its base class does, then shows m_objNonSelect for an item and hides it for
 * null.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>A cell of the pieces chosen for breaking.</summary>
public class UIBreakListItem : UIItem
{
    public SceneObject? m_objNonSelect;

    public override void SetInfo(ItemInfo? itemInfo)
    {
        base.SetInfo(itemInfo);
        IUITools.SetActive(m_objNonSelect, itemInfo is not null);
    }
}
