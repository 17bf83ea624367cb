using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>The loot panel of the in-stage interface: gold, EXP and the items gained in the stage.</summary>
public class UILootItemInfo : Component
{
    public UILootItemInfoList? m_UILootItemInfoList;
    public UILootItemDetailInfo? m_UILootItemDetailInfo;
    public Label?[] m_textLocalize = [];
    public Label? m_textGoldValue;
    public Label? m_textExpValue;
    public UIMenuIcon? m_UIMenuIcon;
    public int m_nGold;
    public ulong m_ulExp;

    public void SetMenuIcon(UIMenuIcon? icon) => m_UIMenuIcon = icon;

    public void OnUpdateRewardGoldExp(int nGold, ulong ulExp)
    {
        m_nGold = nGold;
        m_ulExp = ulExp;
        ShowTotals();
    }

    public void OnUpdateRewardItem(List<GDItemInfo>? listItem) => m_UIMenuIcon?.OnNew(listItem is not null, false);

    public void SetInfo()
    {
        m_UIMenuIcon?.OnNew(false, false);
        ShowTotals();
    }

    public void OnLanguageChange()
    {
    }

    void ShowTotals()
    {
        IUITools.SetLabelText(m_textGoldValue, m_nGold);
        IUITools.SetLabelText(m_textExpValue, m_ulExp.ToString(System.Globalization.CultureInfo.CurrentCulture));
    }
}
