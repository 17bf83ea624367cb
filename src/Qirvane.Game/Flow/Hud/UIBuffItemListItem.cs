using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>One owned timed buff item: its icon, name, description and the time it has left.</summary>
public class UIBuffItemListItem : UIBase
{
    public ItemInfoBuff? m_itemInfoBuff;
    public Image? m_imageIcon;
    public Label? m_textName;
    public Label? m_textDescription;
    public Label? m_textRemainTime;
    public bool m_bActive;

    public void SetInfo(ItemInfoBuff item)
    {
        m_itemInfoBuff = item;
        IUITools.SetAtlasSprite(m_imageIcon, item.GetItemIconName(), false);
        IUITools.SetLabelText(m_textName, item.GetItemName());
        IUITools.SetLabelText(m_textDescription, item.GetItemDescription());
        m_bActive = OnUpdate();
    }

    /// <summary>Shows the time left; false once the item has run out (the label then keeps its last text).</summary>
    public bool OnUpdate()
    {
        if (m_itemInfoBuff is null) return false;
        var remain = m_itemInfoBuff.GetEndDateTime() - TimeManager.GetGameUtcNow();
        if (remain.TotalSeconds <= 0) return false;
        IUITools.SetLabelText(m_textRemainTime,
            string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_BuffItem_RemainTime"), FormatRemain(remain)));
        return true;
    }

    /// <summary>Days folded into hours; minutes and seconds always shown: 25:03:07, or 03:07 under an hour.</summary>
    public static string FormatRemain(TimeSpan remain) =>
        QuorinFunction.FormatRemainTime(remain, true, true, true, true, false, false, true, false, false, true, true, false);
}
