/*
 * Feeds spawned monsters from a waiting queue into rows. OnSpawnMonster only queues a unit;
 * OnFrame, once SetGameStart(true) has been called, takes the head of the queue, fills a pooled or
 * new row and appends it. A target given to OnTargetMonster waits until a row shows that unit,
 * then takes the same OnSelectMonster path as a tap. A row that has faded out calls
 * OnMonsterListItemDone, which returns it to the pool.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The battle screen's list of live monsters, one row each, at most one row added every 0.3 s. The target is lit
/// as soon as its row exists; a tap on a row makes its monster the target. Rows are pooled and reused.
/// </summary>
public class UIPEInGameMonsterList : Component
{
    public const float RowGap = 57f, AddSeconds = 0.3f;

    public readonly List<UIPEInGameMonsterListItem> m_listMonsterListItem = [];
    public readonly Stack<UIPEInGameMonsterListItem> m_stackMonsterListItem = new();
    public readonly List<Unit> m_listMonsterList = [];
    public Unit? m_unitTargetMonster;
    public Template? m_templateItem;
    public float m_fWaitTime;
    public bool m_bGameStart;
    public Action<Unit>? OnSelectMonsterEvent;

    public const string RowTemplate = "UI_PEInGameMonsterListItem";

    protected override void OnCreate() => m_templateItem ??= Content.GameResourceManager.Instance?.GetUIPrefab(RowTemplate);

    public void SetEvent(Action<Unit>? selectMonsterEvent) => OnSelectMonsterEvent = selectMonsterEvent;

    public void SetGameStart(bool bStart) => m_bGameStart = bStart;

    public void OnSpawnMonster(Unit unitMonster) => m_listMonsterList.Add(unitMonster);

    public void OnTargetMonster(Unit unit) => m_unitTargetMonster = unit;

    public void OnUpdateHP(Unit unitMonster)
    {
        foreach (var row in m_listMonsterListItem) row.OnUpdateHP(unitMonster);
    }

    public void OnSelectMonster(Unit unitMonster)
    {
        foreach (var row in m_listMonsterListItem)
        {
            row.OnSelectMonster(unitMonster);
            row.OnNonSelectMonster(unitMonster);
        }
        OnSelectMonsterEvent?.Invoke(unitMonster);
    }

    public void OnMonsterListItemDone(UIPEInGameMonsterListItem uiItem)
    {
        var at = m_listMonsterListItem.LastIndexOf(uiItem);
        if (at < 0) return;
        m_listMonsterListItem.RemoveAt(at);
        m_stackMonsterListItem.Push(uiItem);
    }

    /// <summary>
    /// Events are wired only when a row is created; a row popped from the pool still holds them,
    /// and its SetInfo restores the opacity its fade took away.
    /// </summary>
    public UIPEInGameMonsterListItem? GetUIMonsterItem()
    {
        if (m_stackMonsterListItem.Count > 0) return m_stackMonsterListItem.Pop();
        var obj = m_templateItem is not null ? QuorinFunction.CreateObject(m_templateItem, Transform) : QuorinFunction.CreateObject(Transform);
        var row = obj.GetComponent<UIPEInGameMonsterListItem>() ?? obj.AddComponent<UIPEInGameMonsterListItem>();
        row.SetEvent(OnSelectMonster, OnMonsterListItemDone);
        return row;
    }

    protected override void OnFrame()
    {
        if (!m_bGameStart) return;
        for (var i = 0; i < m_listMonsterListItem.Count; i++)
        {
            var row = m_listMonsterListItem[i];
            // A row's place follows its index, so the row at index 2 belongs at -114. When a row
            // above is removed, the index drops to 1 and the row slides up to -57.
            row.OnUpdateMoving(-RowGap * i);
            if (m_unitTargetMonster is { } target && row.OnSelectMonster(target))
            {
                // Cleared before the callback runs, so a new target set from inside that callback
                // is not wiped out.
                m_unitTargetMonster = null;
                OnSelectMonster(target);
            }
        }
        // Moving and targeting above go on during the wait; only adding is held back. The frame
        // that uses up the wait also returns, so the next row comes a frame later.
        if (m_fWaitTime > 0f)
        {
            m_fWaitTime -= Clock.DeltaTime;
            return;
        }
        if (m_listMonsterList.Count == 0 || GetUIMonsterItem() is not { } item) return;
        // The row is not in the list yet, so Count is its coming index: with two rows shown it
        // starts at -114.
        item.SetInfo(m_listMonsterList[0], -RowGap * m_listMonsterListItem.Count);
        m_listMonsterListItem.Add(item);
        m_listMonsterList.RemoveAt(0);
        m_fWaitTime = AddSeconds;
    }
}
