/*
 * Binds mails to a limited set of reusable rows. SetInfo sizes the content for the new list before
 * it refreshes the rows, and UpdateDragList fills them from the first visible record. Rows get the
 * claim callback as they are created, so SetEvent has to come before that.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>The virtualised mail list over the player state's own list; rows are bound as they scroll into view.</summary>
public class UIPostList : UIListBase
{
    public List<GDPostInfo>? m_listPostInfo;
    public string m_strItemTemplate = "UI_PostListItem";

    public Action<string>? OnPostRewardEvent;

    protected override void OnCreate()
    {
        BindOwnParts(m_strItemTemplate);
        base.OnCreate();
    }

    public void SetEvent(Action<string>? postRewardEvent) => OnPostRewardEvent = postRewardEvent;

    public void SetInfo(List<GDPostInfo>? listPostInfo)
    {
        // The reference is kept, not a copy, so changes to the player's list show at the next
        // refresh.
        m_listPostInfo = listPostInfo;
        CalRectScroll();
        OnDrageValueChanged(Vector2.Zero);
        InitScrollView();
    }

    public void OnUpdateUIInfo() => OnDrageValueChanged(Vector2.Zero);

    public override int GetDataCount() => m_listPostInfo?.Count ?? 0;

    protected override void UpdateDragList(ref int nIndex, int nStart, ref float x, ref float y)
    {
        if (m_listPostInfo is null) return;
        // Stops at the end of the list or when the visible cells are used up; TakeCell moves
        // nIndex on. From nStart 3 with five cells, records 3 to 7 are bound.
        for (var i = nStart; i < m_listPostInfo.Count && nIndex < m_nShowFullCount; i++)
        {
            var cell = TakeCell(ref nIndex, ref x, ref y);
            (cell as UIPostListItem)?.SetInfo(m_listPostInfo[i]);
        }
    }

    protected override void OnCellCreated(UIListItemBase cell) => (cell as UIPostListItem)?.SetEvent(OnPostRewardEvent);
}
