using Qirvane.DesignData.Tables;
using Qirvane.Game.Content;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>The scrolling list of every monster of a rank battle kind; rows are bound as they scroll into view.</summary>
public class UIRankBattleList : UIListBase
{
    public const string ItemTemplate = "UI_RankBattleListItem";

    public List<rtDataRankStage>? m_listStage;

    protected override void OnCreate()
    {
        BindOwnParts(ItemTemplate);
        base.OnCreate();
    }

    public void SetInfo(List<rtDataRankStage>? listStage)
    {
        m_listStage = listStage;
        InitSelectItem();
        CalRectScroll();
        OnDrageValueChanged(Qirvane.Engine.Maths.Vector2.Zero);
        InitScrollView();
    }

    public override int GetDataCount() => m_listStage?.Count ?? 0;

    protected override void UpdateDragList(ref int nIndex, int nStart, ref float x, ref float y)
    {
        if (m_listStage is null) return;
        for (var i = nStart; i < m_listStage.Count && nIndex < m_nShowFullCount; i++)
        {
            var cell = TakeCell(ref nIndex, ref x, ref y);
            (cell as UIRankBattleListItem)?.SetInfo(m_listStage[i]);
        }
    }
}
