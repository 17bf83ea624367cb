/*
 * Runs the detail screen common to both rank battles, with the table, titles, own record and play
 * count supplied by a subclass. SetInfo loads the stage rows once, then writes the record, the
 * opening hours, the plays and the monster list. OnClickStart sends the entry for the current
 * mode, and OnEnterRankBattleResult passes a success to OnRankModeResultEvent before playing the
 * sound and tracking the event. The callback must be set before the start, by SetEvent or
 * directly.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>
/// A rank battle kind's detail: the opening days and hours, the plays left today, the player's best clear count and
/// time, every monster of the kind with its reward, and the start, which sends the entry. The server checks the day,
/// the hours and the plays; a refusal shows its message.
/// </summary>
public abstract class UIRankBattleInfo : UIPopUp
{
    public PlayerGameInfo? m_getGameInfo;
    public rtDataStageMode? m_dataStageMode;
    public List<rtDataRankStage>? m_listRankStage;
    public Label? m_textRankInfo;
    public Label? m_textPlayCount;
    public Label? m_textClearCount;
    public Label? m_textPlayTime;
    public UIRankBattleList? m_UIRankBattleList;
    public Action<string>? OnRankModeResultEvent;

    protected abstract rtDataEnum.TABLE StageTable { get; }

    /// <summary>
    /// These come first in the label order, so their number shifts all shared labels; both
    /// subclasses give three, which puts the clear count and time headings at 3 and 4.
    /// </summary>
    protected abstract string[] KindLabels { get; }

    protected abstract GDRankBattleRecordInfo? OwnRecord(PlayerGameInfo gameInfo);

    public void SetEvent(Action<string>? rankModeResultEvent) => OnRankModeResultEvent = rankModeResultEvent;

    public override void SetLocalize()
    {
        string[] keys = [.. KindLabels, "$strKey_RankBattle_ClearCount", "$strKey_RankBattle_PlayTime", "$strKey_UI_Start", "$strKey_Monsterappearance_info",
            "$strKey_RankBattle_Description", "$strKey_RankBattlereward_Participation", "$strKey_RankBattlereward_itme", "$strKey_RankBattlereward_Description"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
        // The clear count and time texts take their value; as the headings over the values they stand without it.
        for (var i = KindLabels.Length; i < KindLabels.Length + 2 && i < m_textLocalize.Length; i++)
            IUITools.SetLabelText(m_textLocalize[i], string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize(keys[i]), string.Empty).Trim());
    }

    public virtual void SetInfo(PlayerGameInfo? gameInfo, rtDataStageMode? dataStageMode)
    {
        // The table depends on the subclass alone, so the sorted list can be kept for later
        // openings.
        m_listRankStage ??= [.. (theManagerData.Method?.GetTable(StageTable)?.Values ?? []).OfType<rtDataRankStage>().OrderBy(r => r.Index)];
        // Stored before GetPlayCount is called below, since the overrides read this field.
        m_getGameInfo = gameInfo;
        m_dataStageMode = dataStageMode;
        if (gameInfo is not null && OwnRecord(gameInfo) is { } record)
        {
            /// <summary>
            /// A count of zero means no clear yet and shows as a dash.
            /// </summary>
            IUITools.SetLabelText(m_textClearCount, record.m_nClearCount == 0 ? "-" : record.m_nClearCount.ToString(CultureInfo.InvariantCulture));
            IUITools.SetLabelText(m_textPlayTime, ClearTime(record.m_timeClearTime));
        }
        if (gameInfo is not null)
        {
            var offset = TimeManager.Instance?.GetOffsetTime() ?? TimeSpan.Zero;
            // The window opens at the manager's offset, taken as a time of day, and closes the
            // configured number of hours later. An offset of 22 hours and a length of 4 gives 26
            // hours, which Wrap turns into 02:00.
            var open = Wrap(offset);
            var close = Wrap(offset + TimeSpan.FromHours(gameInfo.GetRankBattlePlayTime()));
            IUITools.SetLabelText(m_textRankInfo, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_RankBattle_Open_Description"),
                UIFunction.GetDayOfWeekString(gameInfo.GetRankBattleDays()), HoursMinutes(open), HoursMinutes(close)));
        }
        IUITools.SetLabelText(m_textPlayCount, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_RankBattle_PlayCount"),
            GetPlayCount(), m_dataStageMode?.m_DayPlayCount ?? 0));
        m_UIRankBattleList?.SetInfo(m_listRankStage);
    }

    /// <summary>A clear time as hh:mm:ss; whole days are not shown.</summary>
    public static string ClearTime(TimeSpan time) => QuorinFunction.FormatRemainTime(Wrap(time), false, true, true, true, false, true, false, false, true, true, true, false);

    /// <summary>
    /// Brings any span into the range from 0 up to, but not including, 24 hours. The remainder
    /// keeps the sign in C#, so a day is added and the remainder taken again: -3 hours becomes -3,
    /// then 21, and stays 21; 26 hours becomes 2, then 26, then 2.
    /// </summary>
    static TimeSpan Wrap(TimeSpan time) => TimeSpan.FromTicks(((time.Ticks % TimeSpan.TicksPerDay) + TimeSpan.TicksPerDay) % TimeSpan.TicksPerDay);

    /// <summary>
    /// Expects a span already wrapped to one day, as SetInfo passes it.
    /// </summary>
    static string HoursMinutes(TimeSpan time) => QuorinFunction.FormatRemainTime(time, false, true, true, false, false, true, false, false, true, true, false, false);

    /// <summary>
    /// Zero unless a subclass reads its own counter.
    /// </summary>
    public virtual int GetPlayCount() => 0;

    public virtual void OnClickStart()
    {
        if (m_dataStageMode is null) return;
        // The loading cover appears once the request has gone out; the request receives
        // HideLoading to remove it.
        if (WebNetwork.Instance?.OnSendRankBattleEnter(m_dataStageMode.m_eStageModeType, OnEnterRankBattleResult, PopUpManager.HideLoading) == true)
            PopUpManager.ShowLoading();
    }

    public void OnEnterRankBattleResult(WebNetworkResultType eResult, string strData)
    {
        // Any refusal ends here with its message, so neither the callback nor the tracking runs.
        if (eResult != WebNetworkResultType.WNRS_SUCCESS)
        {
            WebNetwork.OnNetworkErrorMessage((int)eResult, null, null, string.Empty);
            return;
        }
        OnRankModeResultEvent?.Invoke(strData);
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_BossBattleStart", false, false, true);
        // Tracked after the server's acceptance, not at the tap as in the expedition screen. A
        // mode other than the two rank battles, or none, leaves this null and sends nothing.
        CommDefine.ATTRIBUTIONEVENT? tracked = m_dataStageMode?.m_eStageModeType switch
        {
            CommDefine.StageModeType.SMT_BossRank => CommDefine.ATTRIBUTIONEVENT.entrance_rank_boss,
            CommDefine.StageModeType.SMT_NamedRank => CommDefine.ATTRIBUTIONEVENT.entrance_rank_elite,
            _ => null,
        };
        if (tracked is { } e) AttributionManager.Instance?.AttributionTracking(e);
    }
}
