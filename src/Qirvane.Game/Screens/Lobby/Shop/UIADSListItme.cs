/*
 * Fills one slot of the free-diamond screen from a reward row, its position and a taken flag that
 * UIDiamondsAds.Init works out; the slot keeps no state of its own beyond its labels and the block
 * mark.
 */
using System.Globalization;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>One video's reward on the free-diamond screen, marked once taken today.</summary>
public class UIADSListItme : UIBase
{
    public Label? m_title;
    public Label? m_Dia;
    public SceneObject? m_BlockObj;

    public void SetInfo(rtDataAdsDiamondReward row, int nIndex, bool bBlocked)
    {
        // The position counts from zero and the title from one, so the slot at index 0 is shown as
        // number 1.
        IUITools.SetLabelText(m_title, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_ADSVideo_DiaTitle"), nIndex + 1));
        IUITools.SetLabelText(m_Dia, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_ADSVideo_Dianame"), row.m_RewardCount));
        IUITools.SetActive(m_BlockObj, bBlocked);
    }
}
