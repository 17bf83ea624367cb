/*
 * Fills the shop's video page and drives its countdown. SetInfo does all the work: it reads the
 * reward table, the player's count and the next video time, sets the two flags and the button, and
 * lays out the rows through CreateShopItem. When a countdown ends it calls SetInfo again with the
 * stored game info, so the whole page is rebuilt. UIShop passes the callback through SetEvent when
 * the tab is clicked or a reward has come in, and OnClickAd hands it to the SDK.
 */
using System.Collections;
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online.Sdk;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>
/// The shop's video page: one row per video reward of the day, the first ones taken marked, a countdown to the next
/// video and the watch button. The shop's opener claims the reward once a video was watched through.
/// </summary>
public class UIShopADSList : UIShopList
{
    public Label? m_textADS;
    public Label? m_textDescription;
    public Label? m_textADSRemainTime;
    public Button? m_btnADS;
    public Action? m_OnADSDoneEvent;
    public PlayerGameInfo? m_gameInfo;
    public bool bCountDown;
    public bool bCanShowAD;

    Routine? m_countdown;

    public UIShopADSList() => m_strItemTemplate = "UI_ShopADSListItem";

    public void SetEvent(Action? adsDoneEvent) => m_OnADSDoneEvent = adsDoneEvent;

    public override void SetInfo(PlayerGameInfo gameInfo)
    {
        // Kept for Countdown, which has no other source for the refill at its end.
        m_gameInfo = gameInfo;
        SetInfo(gameInfo, CommDefine.ShopCategoryType.SCT_ADS);
        IUITools.SetLabelText(m_textADS, qirDataManager.ToLocalize("$strKey_Shop_ADS_Show"));
        // The order by Index matters, as the taken mark below goes by position: a count of 3 marks
        // the rows at 0, 1 and 2.
        var rows = (qirDataManager.GetMethod()?.GetTable(rtDataEnum.TABLE.AdsShopReward)?.Values ?? []).OfType<rtDataAdsShopReward>().OrderBy(r => r.Index).ToList();
        var count = gameInfo.GetAdsShopRewardCount();
        var wait = gameInfo.GetAdsShopRewardNextTime() - TimeManager.GetGameUtcNow();
        // SetInfo can run again while a countdown is active, and two routines would write to the
        // same label in turn.
        StopRoutine(m_countdown);
        m_countdown = null;
        // Set before StartRoutine because Countdown checks it first and would end without showing
        // anything.
        bCountDown = wait > TimeSpan.Zero;
        if (bCountDown) m_countdown = StartRoutine(Countdown(wait));
        else ShowRemain(TimeSpan.Zero);
        // With five rows and five videos taken this is false even when no wait runs. An empty
        // table gives false as well.
        bCanShowAD = !bCountDown && count < rows.Count;
        // While the wait runs, or once every reward is taken, the button looks as dead as it is.
        if (m_btnADS is not null) m_btnADS.Interactable = bCanShowAD;
        IUITools.SetLabelText(m_textDescription, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Shop_ADS_Description"), 0, 999));
        var nIndex = 0;
        float x = 0, y = 0;
        for (var p = 0; p < rows.Count; p++)
            CreateShopItem(gameInfo, rows[p], count >= 1 && p <= count - 1, p.ToString(CultureInfo.InvariantCulture), ref nIndex, ref x, ref y);
        // Takes the index as the loop left it, so it must follow the last CreateShopItem; with no
        // rows it gets 0.
        HideFrom(nIndex);
        CalRectScroll();
        InitScrollView();
    }

    public override void CreateShopItem(PlayerGameInfo gameInfo, rtDataAdsShopReward row, bool bTaken, string strName, ref int nIndex, ref float x, ref float y)
    {
        // TakeItem gets nIndex by reference and runs first, so the item shows the value as it
        // stands after that call. Nothing is filled when the item taken is not a
        // UIShopADSListItem.
        if (TakeItem(strName, ref nIndex, ref x, ref y, out _) is UIShopADSListItem item) item.SetInfo(row, nIndex, bTaken);
    }

    public void OnClickAd()
    {
        // Both flags date from the last SetInfo, while the callback is read at the moment of the
        // click.
        if (!bCountDown && bCanShowAD) MirqSDKManaer.Instance?.AdsShow(m_OnADSDoneEvent);
    }

    IEnumerator Countdown(TimeSpan remain)
    {
        if (!bCountDown) yield break;
        while (remain >= TimeSpan.Zero)
        {
            ShowRemain(remain);
            remain -= TimeSpan.FromSeconds(1);
            yield return Wait.Seconds(1f);
        }
        ShowRemain(TimeSpan.Zero);
        // Forgotten first, so that SetInfo does not stop the routine it is being called from.
        m_countdown = null;
        if (m_gameInfo is { } gameInfo) SetInfo(gameInfo);
    }

    void ShowRemain(TimeSpan remain) =>
        IUITools.SetLabelText(m_textADSRemainTime, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_ADSVideo_RemainTimeText"),
            remain.Minutes.ToString("00", CultureInfo.InvariantCulture), remain.Seconds.ToString("00", CultureInfo.InvariantCulture)));
}
