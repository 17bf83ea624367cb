/*
 * Draws one item record as an icon and a count, taking the icon name from the item's table row.
 * The record is kept in the cell, so the list can read it back when the cell is tapped.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>A cell of the loot grid: an item's icon and count, or a blank that ignores taps.</summary>
public class UILootItem : UIListItemBase
{
    public GDItemInfo? m_ItemInfo;
    public Image? m_imageIcon;
    public Label? m_textCount;
    public SceneObject? m_objSelect;

    public void SetInfo(GDItemInfo? item)
    {
        m_ItemInfo = item;
        // A null item makes a blank slot: the record is dropped too, so OnClick stops before the
        // base class.
        if (item is null)
        {
            IUITools.SetActive(m_imageIcon, false);
            IUITools.SetLabelText(m_textCount, string.Empty);
            return;
        }
        var row = qirDataManager.GetMethod()?.GetData(rtDataEnum.GROUP.Item, item.m_nDataIndex) as rtDataItem;
        IUITools.SetActive(m_imageIcon, true);
        IUITools.SetAtlasSprite(m_imageIcon, row?.m_strIconName, false);
        // A count of 0 leaves the label empty instead of printing "0".
        IUITools.SetLabelText(m_textCount, item.m_ulCount == 0 ? string.Empty : QuorinFunction.PositionalNumber(item.m_ulCount));
    }

    public GDItemInfo? GetItemInfo() => m_ItemInfo;

    /// <summary>
    /// Selection is only drawn here; m_bSelected must already hold the new state.
    /// </summary>
    public override void SelectItem() => IUITools.SetActive(m_objSelect, m_bSelected);

    public override void OnClick()
    {
        if (m_ItemInfo is not null) base.OnClick();
    }
}
