/*
 * Watches one player's active buffs from the frame loop and sorts them into a buff and a debuff
 * list when their number changes. SetInfo only stores the player, so the strips fill on a later
 * frame.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Hud;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>One fighter's buff and debuff strips, rebuilt whenever its count of active buffs changes.</summary>
public class UI_PVP_Mode_BuffList : Component
{
    public readonly List<Buff> m_BuffList = [];
    public readonly List<Buff> m_DeBuffList = [];
    public InGameBuffList? BuffList;
    public InGameBuffList? DeBuffList;
    public int LastBuffNum;
    public UnitPlayer? m_player;

    public void SetInfo(UnitPlayer? player) => m_player = player;

    protected override void OnFrame()
    {
        if (m_player is null) return;
        var active = m_player.GetActiveBuffList();
        if (active.Count == LastBuffNum) return;
        LastBuffNum = active.Count;
        m_BuffList.Clear();
        m_DeBuffList.Clear();
        foreach (var buff in active)
        {
            // A buff without an icon name goes into neither list but still counts in LastBuffNum:
            // 5 active with 1 iconless show as 4.
            if (string.IsNullOrEmpty(buff.GetBuffIconName())) continue;
            (buff.GetBuffKind() == CommDefine.BuffKind.BK_Buff ? m_BuffList : m_DeBuffList).Add(buff);
        }
        BuffList?.SetInfo(m_BuffList);
        DeBuffList?.SetInfo(m_DeBuffList);
    }
}
