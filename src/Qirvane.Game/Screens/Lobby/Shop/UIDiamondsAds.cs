/*
 * Runs the free-diamond popup from the reward table and the player's count and next video time.
 * SetEvent and SetInfo only store their arguments, so both belong before Init, which does the
 * filling. Init decides between a running countdown and an open watch button, and the countdown
 * calls Init again when it ends, which opens the button if rewards remain.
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
/// The free-diamond screen: one slot per video reward of the day, the first ones taken marked, and a countdown to the
/// next video. The watch button starts a video only when no wait runs and rewards remain; the opener claims the reward.
/// </summary>
public class UIDiamondsAds : UIPopUp
{
    static readonly string[] s_labels = ["$strKey_ADSVideo_ShowFreeDia", "$strKey_Shop_ADS_Show", "$strKey_ADSVideo_Desc"];

    public UIADSListItme?[] SlotItemList = [];
    public readonly List<rtDataAdsDiamondReward> DataList = [];
    public Label? m_RemainTime;
    public Button? m_btnShowAD;
    public Action? m_OnADSDoneEvent;
    public PlayerGameInfo? m_gameinfo;
    /// <summary>
    /// Worked out only in Init and valid until the next one; the button's look and the click test
    /// both follow it.
    /// </summary>
    public bool canShowAd;
    public bool bCountdown;

    Routine? m_countdown;

    public override int GetPopUIID() => (int)UI_ID.UI_DIAMOND_ADS;

    public override void SetLocalize()
    {
        for (var i = 0; i < s_labels.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(s_labels[i]));
    }

    public void SetEvent(Action? adsDoneEvent) => m_OnADSDoneEvent = adsDoneEvent;

    public void SetInfo(PlayerGameInfo gameInfo) => m_gameinfo = gameInfo;

    public void Init()
    {
        DataList.Clear();
        // Sorted by Index because the position in this list is compared with the number of videos
        // taken and also picks the slot.
        DataList.AddRange((qirDataManager.GetMethod()?.GetTable(rtDataEnum.TABLE.AdsDiamondReward)?.Values ?? [])
            .OfType<rtDataAdsDiamondReward>().OrderBy(r => r.Index));
        // Replaces the unformatted text that SetLocalize writes into this same label.
        if (m_textLocalize.Length > 2)
            IUITools.SetLabelText(m_textLocalize[2], string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_ADSVideo_Desc"), 0));
        var count = m_gameinfo?.GetAdsDiamondRewardCount() ?? 0;
        // Without game info the next time is DateTime.MinValue, so the difference is negative and
        // no countdown starts.
        var wait = (m_gameinfo?.GetAdsDiamondRewardNextTime() ?? DateTime.MinValue) - TimeManager.GetGameUtcNow();
        // A new fill replaces a countdown still running from the last one.
        StopRoutine(m_countdown);
        m_countdown = null;
        // Must be set before the routine starts, since Countdown gives up at once when it is
        // false.
        bCountdown = wait > TimeSpan.Zero;
        if (bCountdown) m_countdown = StartRoutine(Countdown(wait));
        else ShowRemain(TimeSpan.Zero);
        canShowAd = !bCountdown && count < DataList.Count;
        if (m_btnShowAD is not null) m_btnShowAD.Interactable = canShowAd;
        for (var i = 0; i < SlotItemList.Length; i++)
        {
            if (SlotItemList[i] is not { } slot) continue;
            IUITools.SetActive(slot, i < DataList.Count);
            // With a count of 2, the slots at 0 and 1 are marked and the one at 2 is not; with 0,
            // none is. Slots beyond the table were hidden just above and are not filled.
            if (i < DataList.Count) slot.SetInfo(DataList[i], i, count >= 1 && i <= count - 1);
        }
    }

    public void OnClickShowAD()
    {
        if (canShowAd) MirqSDKManaer.Instance?.ShowRewardedAd(m_OnADSDoneEvent);
    }

    IEnumerator Countdown(TimeSpan remain)
    {
        if (!bCountdown) yield break;
        // Zero still gets a pass, so the loop outlasts the wait: 2.5 seconds shows 2, 1 and 0 and
        // ends after about three seconds. Init then reads the clock past the awaited time.
        while (remain >= TimeSpan.Zero)
        {
            ShowRemain(remain);
            remain -= TimeSpan.FromSeconds(1);
            yield return Wait.Seconds(1f);
        }
        ShowRemain(TimeSpan.Zero);
        // Cleared before Init, which would otherwise stop the very routine that is calling it.
        m_countdown = null;
        Init();
    }

    /// <summary>Minutes and seconds of the wait; whole hours are not shown.</summary>
    void ShowRemain(TimeSpan remain) =>
        IUITools.SetLabelText(m_RemainTime, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_ADSVideo_RemainTimeText"),
            remain.Minutes.ToString("00", CultureInfo.InvariantCulture), remain.Seconds.ToString("00", CultureInfo.InvariantCulture)));
}
