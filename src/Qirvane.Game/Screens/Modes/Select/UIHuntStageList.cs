using Qirvane.DesignData.Tables;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>
/// The body of the expedition's and the rank battle's monster lists: one row a stage of the table, bound as it
/// scrolls into view.
/// </summary>
public abstract class UIHuntStageList<TStage> : UIListBase
    where TStage : rtDataStage
{
    public List<TStage>? m_listStage;

    /// <summary>The screen template the rows are made from.</summary>
    protected abstract string RowTemplate { get; }

    /// <summary>Shows <paramref name="row"/> in <paramref name="cell"/>, when the cell is this list's own kind.</summary>
    protected abstract void SetRow(UIListItemBase? cell, TStage row);

    protected override void OnCreate()
    {
        BindOwnParts(RowTemplate);
        base.OnCreate();
    }

    /// <summary>Each time the list is shown its pool is the lines in view plus one, as the guardian list's.</summary>
    protected override void OnActivate() => m_nShowFullCount = ShownPoolSize();

    public void SetInfo(List<TStage>? listStage)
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
            SetRow(cell, m_listStage[i]);
        }
    }
}
