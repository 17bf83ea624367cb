/*
 * Fills a scroll list with one icon cell for each buff, at most ten. SetInfo keeps the caller's
 * list and has the base list lay itself out again; UpdateDragList reuses the cells already made
 * and creates the rest.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Content;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>Up to ten icons of a unit's active buffs or debuffs, over the caller's list.</summary>
public class InGameBuffList : UIListBase
{
    public const int MaxIcons = 10;

    IReadOnlyList<Buff> m_listBuff = [];

    public const string CellTemplateName = "UI_InGameBuffListItem";

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ItemPrefab ??= GameResourceManager.Instance?.GetUIPrefab(CellTemplateName);
    }

    protected override void OnFirstFrame() => m_nShowFullCount = MaxIcons;

    public void SetInfo(IReadOnlyList<Buff> listBuff)
    {
        m_listBuff = listBuff;
        m_nShowFullCount = MaxIcons;
        CalRectScroll();
        OnDrageValueChanged(Vector2.Zero);
        InitScrollView();
    }

    /// <summary>
    /// The base list sees the capped count: 14 buffs count as 10, 3 as 3.
    /// </summary>
    public override int GetDataCount() => Math.Min(m_listBuff.Count, MaxIcons);

    protected override void UpdateDragList(ref int nIndex, int nStart, ref float x, ref float y)
    {
        // i walks the buffs and nIndex the cells. A reused cell moves nIndex on here; a new one
        // hands it to CreateItem by ref.
        for (var i = nStart; i < m_listBuff.Count && nIndex < MaxIcons; i++)
        {
            UIListItemBase? item;
            if (nIndex < m_listItem.Count)
            {
                item = m_listItem[nIndex];
                IUITools.SetActive(item, true);
                RePosition(item, ref x, ref y);
                nIndex++;
            }
            else
            {
                item = CreateItem(nIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), ref nIndex, ref x, ref y);
                if (item is null) return;
            }
            (item as UIInGameBuffListItem)?.SetInfo(m_listBuff[i]);
        }
    }
}
