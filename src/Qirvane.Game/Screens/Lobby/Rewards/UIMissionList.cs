/*
 * Fills reusable rows with the missions that still need attention. SetInfo keeps the list, sizes
 * the content and triggers a refresh, and UpdateDragList binds records to cells. Call SetEvent
 * before the first rows are made: a cell receives the callback in OnCellCreated, and a later
 * SetEvent changes only the field here.
 */
using Qirvane.Game.Content;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>
/// The mission lines: one row for every line whose current mission is not both complete and rewarded. The content is
/// sized for every record, finished lines included.
/// </summary>
public class UIMissionList : UIListBase
{
    public string m_strItemTemplate = "UI_MissionListItem";
    public List<GDMissionInfo>? m_listMissionInfo;
    public Action<WebNetworkResultType, string>? OnQuestRewardEvent;
    public PlayerGameInfo? m_getGameInfo;

    protected override void OnCreate()
    {
        BindOwnParts(m_strItemTemplate);
        base.OnCreate();
    }

    public void SetEvent(Action<WebNetworkResultType, string>? questRewardEvent) => OnQuestRewardEvent = questRewardEvent;

    public void SetInfo(List<GDMissionInfo>? list)
    {
        m_listMissionInfo = list;
        OnUpdateUIInfo();
    }

    /// <summary>Rebinds the rows to the current records from the top.</summary>
    public void OnUpdateUIInfo()
    {
        CalRectScroll();
        OnDrageValueChanged(Qirvane.Engine.Maths.Vector2.Zero);
    }

    /// <summary>
    /// Looks through the records and not the rows, so a claimable mission scrolled out of view
    /// counts too; no list gives false.
    /// </summary>
    public bool IsMissionAlram() => m_listMissionInfo?.Exists(m => m.m_bComplete && !m.m_bRewarded) ?? false;

    public override int GetDataCount() => m_listMissionInfo?.Count ?? 0;

    protected override void UpdateDragList(ref int nIndex, int nStart, ref float x, ref float y)
    {
        if (m_listMissionInfo is null) return;
        for (var i = 0; i < m_listMissionInfo.Count; i++)
        {
            var record = m_listMissionInfo[i];
            // The index counts records, and a finished one is passed over before a cell is taken,
            // so no gap appears. With nStart 0 and only record 0 finished, the first cell shows
            // record 1.
            if (i < nStart || (record.m_bComplete && record.m_bRewarded)) continue;
            if (nIndex >= m_nShowFullCount) break;
            var cell = TakeCell(ref nIndex, ref x, ref y);
            if (cell is not UIMissionListItem item) continue;
            // Set at each binding, as the row's claim check reads it.
            item.m_getGameInfo = m_getGameInfo;
            item.SetInfo(record);
        }
    }

    protected override void OnCellCreated(UIListItemBase cell) => (cell as UIMissionListItem)?.SetEvent(OnQuestRewardEvent);
}
