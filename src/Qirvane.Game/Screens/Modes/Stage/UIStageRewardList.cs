/*
 * Shows a list of rewards one page at a time. SetInfo takes the list, works out the page count,
 * rebuilds the cells and draws page 1; the arrows only move m_nPage, which counts from 1, and
 * redraw. Cells are destroyed and remade at each SetInfo, while dots are kept and reused. The item
 * template must be in place by then, or no cells are made.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The paged reward grid of every result screen: six columns, a page of cells, arrows and a dot per page.</summary>
public class UIStageRewardList : Component
{
    public const int Columns = 6;
    public const float ColumnGap = 90f;
    public const float TopRowY = 53f;
    public const float RowStep = 83f;
    public const float DotGap = 28f;

    public SceneObject? m_objLeft;
    public SceneObject? m_objRight;
    public Transform? m_tranPageDot;
    public List<GDItemInfo>? m_listRewardItemInfo;
    public readonly List<UIStageRewardListItem> m_listStageRewardListItem = [];
    public readonly List<UIPageDot> m_listPageDot = [];
    public int m_nPage = 1;
    public int m_nMaxPage = 1;
    public int m_nCount = 12;
    public Template? m_objItemTemplate;
    public Template? m_objPageDotTemplate;
    public string m_strItemTemplate = "UI_StageRewardItem";
    public string m_strPageDotTemplate = "UI_PageDot";

    // Templates are named when the screen file cannot hold them.
    protected override void OnCreate()
    {
        m_objItemTemplate ??= GameResourceManager.Instance?.GetUIPrefab(m_strItemTemplate);
        m_objPageDotTemplate ??= GameResourceManager.Instance?.GetUIPrefab(m_strPageDotTemplate);
    }

    public void SetInfo(List<GDItemInfo>? listItemInfo, int nSetCount)
    {
        // Held by reference, and the page count is worked out only here: after adding rewards,
        // call SetInfo again.
        m_listRewardItemInfo = listItemInfo;
        // At least 1, as it divides the item count below.
        m_nCount = Math.Max(1, nSetCount);
        m_nPage = 1;
        var nItems = listItemInfo?.Count ?? 0;
        // Rounds up: 25 items at 12 a page give 2 full pages and 1 left over, so 3; no items still
        // give one blank page.
        m_nMaxPage = Math.Max(1, nItems / m_nCount + (nItems % m_nCount > 0 ? 1 : 0));
        SetInitialize();
        UpdateRewardItemList();
    }

    public void SetInitialize()
    {
        foreach (var cell in m_listStageRewardListItem) SceneObject.Destroy(cell.SceneObject);
        m_listStageRewardListItem.Clear();
        if (m_objItemTemplate is null) return;
        for (var i = 0; i < m_nCount; i++)
        {
            var obj = QuorinFunction.CreateObject(m_objItemTemplate, Transform);
            // Cell 7 lands in column 1 of row 1, at y = 53 - 83 = -30; the integer division makes
            // the row.
            obj.Transform.LocalPosition = new Vector3(QuorinFunction.GetPosForCenterSort(Columns, i % Columns, ColumnGap), TopRowY - i / Columns * RowStep, 0f);
            if (obj.GetComponent<UIStageRewardListItem>() is not { } cell) continue;
            cell.SetInfo(null);
            m_listStageRewardListItem.Add(cell);
        }
    }

    public void UpdateRewardItemList()
    {
        // With 12 cells a page, page 2 starts at item 12, so its cell 3 shows item 15; cells past
        // the end get null and go blank.
        var nFirst = (m_nPage - 1) * m_nCount;
        for (var i = 0; i < m_listStageRewardListItem.Count; i++)
        {
            var nItem = nFirst + i;
            m_listStageRewardListItem[i].SetInfo(m_listRewardItemInfo is not null && nItem < m_listRewardItemInfo.Count ? m_listRewardItemInfo[nItem] : null);
        }
        for (var k = 0; k < m_nMaxPage; k++)
        {
            if (k >= m_listPageDot.Count)
            {
                if (m_objPageDotTemplate is null || m_tranPageDot is null) break;
                if (QuorinFunction.CreateObject(m_objPageDotTemplate, m_tranPageDot).GetComponent<UIPageDot>() is not { } created) break;
                m_listPageDot.Add(created);
            }
            var dot = m_listPageDot[k];
            IUITools.SetActive(dot, true);
            // The position depends on the page count, so a reused dot has to be placed again.
            dot.GetTransform().LocalPosition = new Vector3(QuorinFunction.GetPosForCenterSort(m_nMaxPage, k, DotGap), 0f, 0f);
            dot.OnActive(k + 1 == m_nPage);
        }
        // Dots left from a longer list are hidden, not destroyed, for a later one to reuse.
        for (var k = m_nMaxPage; k < m_listPageDot.Count; k++) IUITools.SetActive(m_listPageDot[k], false);
    }

    public void OnClickLeft()
    {
        m_nPage = Math.Max(m_nPage - 1, 1);
        UpdateRewardItemList();
    }

    public void OnClickRight()
    {
        m_nPage = Math.Min(m_nPage + 1, m_nMaxPage);
        UpdateRewardItemList();
    }
}
