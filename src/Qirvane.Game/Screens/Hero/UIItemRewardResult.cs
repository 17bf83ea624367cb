using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>The popup that shows one item received as a reward, with a title and a description; OK only closes it.</summary>
public class UIItemRewardResult : UIPopUp
{
    public Label? m_textTitleName;
    public Label? m_textDescription;
    public UIItem? m_uiRewardItem;

    public override int GetPopUIID() => (int)UI_ID.UI_ITEM_REWARD_RESULT;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_UI_OK"));
    }

    public void SetInfo(string strTitleName, string strDescription, GDItemInfo? itemInfo)
    {
        IUITools.SetLabelText(m_textTitleName, strTitleName);
        IUITools.SetLabelText(m_textDescription, strDescription);
        m_uiRewardItem?.SetGDItemInfo(itemInfo);
    }
}
