/*
 * Fills the rows of the stage board from the list given to SetInfo, showing each stage's price,
 * cleared state and whether a move is allowed. SetEvent and SetPlayerGameInfo belong before
 * SetInfo: a cell takes the callback held when it is created, and UpdateDragList binds nothing
 * while the game info is null. Price and progress are read from the game info at binding time, so
 * a row shows the values of its last bind.
 */
using Qirvane.Game.Content;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>The scrolling list of the stage board; rows are bound as they scroll into view.</summary>
public class UIAdventureStageBoardList : UIListBase
{
    public PlayerGameInfo? m_getGameInfo;
    public List<stAdventureStageInfo>? m_listStage;

    public string m_strItemTemplate = "UI_AdventureStageBoardItem";

    public Action<string>? OnStageMoveResultEvent;

    protected override void OnCreate()
    {
        BindOwnParts(m_strItemTemplate);
        base.OnCreate();
    }

    public void SetEvent(Action<string>? stageMoveResultEvent) => OnStageMoveResultEvent = stageMoveResultEvent;

    public void SetPlayerGameInfo(PlayerGameInfo? gameInfo) => m_getGameInfo = gameInfo;

    public void SetInfo(List<stAdventureStageInfo>? list)
    {
        m_listStage = list;
        InitSelectItem();
        CalRectScroll();
        OnDrageValueChanged(Qirvane.Engine.Maths.Vector2.Zero);
        InitScrollView();
    }

    public override int GetDataCount() => m_listStage?.Count ?? 0;

    protected override void UpdateDragList(ref int nIndex, int nStart, ref float x, ref float y)
    {
        if (m_listStage is null || m_getGameInfo is not { } gameInfo) return;
        for (var i = nStart; i < m_listStage.Count && nIndex < m_nShowFullCount; i++)
        {
            var cell = TakeCell(ref nIndex, ref x, ref y);
            if (cell is not UIAdventureStageBoardListItem item) continue;
            var info = m_listStage[i];
            var nPrice = gameInfo.GetAdventureStageBoardPayCount();
            var bCleared = gameInfo.GetClearAdventureStageCount() >= info.nStageCount;
            // A negative price is raised to 0 before the cast, since -1 as ulong would be a huge
            // number no gem count could reach; the stage the player is on is also refused.
            var bEnabled = gameInfo.GetGemCount() >= (ulong)Math.Max(nPrice, 0) && gameInfo.GetDoingAdventureStageCount() != info.nStageCount;
            item.SetInfo(info.nStageCount, info.dataAdventureStage, gameInfo.GetAdventureStageInfo(info.dataAdventureStage.Index), nPrice, bCleared, bEnabled);
        }
    }

    protected override void OnCellCreated(UIListItemBase cell) => (cell as UIAdventureStageBoardListItem)?.SetEvent(OnStageMoveResultEvent);
}
