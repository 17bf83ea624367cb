using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>The loot panel of the in-stage interface: gold and EXP totals and the grid of items gained in the stage.</summary>
public class UILootItemInfo : Component
{
    public UILootItemInfoList? m_UILootItemInfoList;
    public UILootItemDetailInfo? m_UILootItemDetailInfo;
    public Label? m_textGoldValue;
    public Label? m_textExpValue;
    public Label? m_textHint;
    public SceneObject? m_objEmpty;
    public Label?[] m_textLocalize = [];
    public UIMenuIcon? m_UIMenuIcon;
    public int m_nGold;
    public ulong m_ulExp;

    protected override void OnCreate()
    {
        SetLocalize();
        ShowTotals();
        m_UILootItemInfoList?.SetEvent(OnShowLootItemDetailInfo);
    }

    void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_UI_EXP"));
    }

    public void OnLanguageChange() => SetLocalize();

    public void SetMenuIcon(UIMenuIcon? icon) => m_UIMenuIcon = icon;

    public void OnUpdateRewardGoldExp(int nGold, ulong ulExp)
    {
        m_nGold = nGold;
        m_ulExp = ulExp;
        ShowTotals();
    }

    public void OnUpdateRewardItem(List<GDItemInfo>? listItem)
    {
        m_UIMenuIcon?.OnNew(listItem is not null, false);
        m_UILootItemInfoList?.OnUpdateLootItemInfo(listItem);
        ShowHint();
    }

    public void SetInfo()
    {
        m_UILootItemInfoList?.SetInfo();
        IUITools.SetActive(m_UILootItemDetailInfo, false);
        m_UIMenuIcon?.OnNew(false, false);
        ShowTotals();
        ShowHint();
    }

    public void OnShowLootItemDetailInfo(GDItemInfo? item)
    {
        IUITools.SetActive(m_UILootItemDetailInfo, true);
        m_UILootItemDetailInfo?.SetInfo(item);
        ShowHint();
    }

    // Over the grid while the stage has given nothing yet (the totals and the grid start again with each stage); where
    // the detail stands while none is chosen, what to tap.
    void ShowHint()
    {
        var looted = m_UILootItemInfoList?.m_listItemInfo is { Count: > 0 };
        var chosen = m_UILootItemDetailInfo is { IsAttached: true } detail && detail.SceneObject.ActiveSelf;
        IUITools.SetActive(m_objEmpty, !looted);
        IUITools.SetActive(m_textHint, looted && !chosen);
    }

    // The EXP total is a 64-bit count: printed as the integer it is, never through a float that rounds it.
    void ShowTotals()
    {
        IUITools.SetLabelText(m_textGoldValue, QuorinFunction.PositionalNumber(m_nGold));
        IUITools.SetLabelText(m_textExpValue, QuorinFunction.PositionalNumber(m_ulExp));
    }
}
