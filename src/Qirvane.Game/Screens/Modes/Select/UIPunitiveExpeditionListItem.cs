/*
 * Fills one row of the monster list from a stage row: the linked monster gives name and icon, the
 * two linked rewards fill the item icons from the left.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>A monster of the chosen rank: its name and icon, and the rewards its kill pays.</summary>
public class UIPunitiveExpeditionListItem : UIListItemBase
{
    public Label? m_textName;
    public Image? m_imgMonster;
    public UIItemIcon?[] m_arrRewardItemIcon = [];

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_Ingame_Clear_Reward"));
    }

    /// <summary>
    /// A row object may be bound again to another monster, so SetInfo both shows the icons it uses
    /// and hides the rest.
    /// </summary>
    public void SetInfo(rtDataPunitiveExpeditionStage row)
    {
        var monster = row.linkBossMonster.GetData();
        IUITools.SetLabelText(m_textName, monster is null ? string.Empty : qirDataManager.ToLocalize(monster.m_strName));
        IUITools.SetAtlasSprite(m_imgMonster, monster?.m_IconName, false);
        var n = 0;
        foreach (var item in new[] { row.linkRewardItem1.GetData(), row.linkRewardItem2.GetData() })
        {
            // A missing reward takes no slot: with the first link empty, the second reward lands
            // in icon 0 and icon 1 is hidden.
            if (item is null || n >= m_arrRewardItemIcon.Length) continue;
            IUITools.SetActive(m_arrRewardItemIcon[n], true);
            m_arrRewardItemIcon[n]?.SetInfo(item);
            n++;
        }
        for (; n < m_arrRewardItemIcon.Length; n++) IUITools.SetActive(m_arrRewardItemIcon[n], false);
    }
}
