using Qirvane.DesignData.Tables;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>The scrolling list of every monster of a rank battle kind; rows are bound as they scroll into view.</summary>
public class UIRankBattleList : UIHuntStageList<rtDataRankStage>
{
    public const string ItemTemplate = "UI_RankBattleListItem";

    protected override string RowTemplate => ItemTemplate;

    protected override void SetRow(UIListItemBase? cell, rtDataRankStage row) => (cell as UIRankBattleListItem)?.SetInfo(row);
}
