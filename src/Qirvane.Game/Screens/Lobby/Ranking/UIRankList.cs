using Qirvane.Game.Content;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>
/// A ranking list: rows bound as they scroll into view, from the list of records it was given. Each kind of ranking
/// says how a row is filled.
/// </summary>
public abstract class UIRankList<TRecord> : UIListBase
{
    public string m_strItemTemplate = string.Empty;
    protected IReadOnlyList<TRecord>? m_listRecord;

    protected override void OnCreate()
    {
        BindOwnParts(m_strItemTemplate);
        base.OnCreate();
    }

    protected void Bind(IReadOnlyList<TRecord>? records)
    {
        m_listRecord = records;
        CalRectScroll();
        OnDrageValueChanged(Qirvane.Engine.Maths.Vector2.Zero);
        InitScrollView();
    }

    public override int GetDataCount() => m_listRecord?.Count ?? 0;

    protected abstract void Fill(UIListItemBase item, TRecord record, int nPosition);

    protected override void UpdateDragList(ref int nIndex, int nStart, ref float x, ref float y)
    {
        if (m_listRecord is null) return;
        for (var i = nStart; i < m_listRecord.Count && nIndex < m_nShowFullCount; i++)
        {
            var cell = TakeCell(ref nIndex, ref x, ref y);
            if (cell is not null) Fill(cell, m_listRecord[i], i + 1);
        }
    }
}
