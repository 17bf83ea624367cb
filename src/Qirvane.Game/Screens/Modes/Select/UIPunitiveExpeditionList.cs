using Qirvane.DesignData.Tables;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>The scrolling list of the chosen rank's monsters; rows are bound as they scroll into view.</summary>
public class UIPunitiveExpeditionList : UIHuntStageList<rtDataPunitiveExpeditionStage>
{
    public const string ItemTemplate = "UI_PunitiveExpeditionListItem";

    protected override string RowTemplate => ItemTemplate;

    protected override void SetRow(UIListItemBase? cell, rtDataPunitiveExpeditionStage row) => (cell as UIPunitiveExpeditionListItem)?.SetInfo(row);
}
