/*
 * Loads the guardian rows into lists at construction, so later searches over evolution steps and
 * waits run in memory. An owned guardian is resolved in a chain: its DataIndex finds the item row,
 * that row's link gives the unit, and the unit with an evolution count finds the step. A break in
 * the chain comes back as null, and the calling rule decides how to refuse.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;

namespace Qirvane.Server.Features.Guardians;

/// <summary>The guardian rows the rules read: the summonable guardians, their evolution steps and revival rows.</summary>
public sealed class GuardianTables(DesignTables tables)
{
    /// <summary>
    /// Rows whose link leads to no unit are left out, since a guardian made from one would be
    /// refused by the later rules. A missing table gives an empty list.
    /// </summary>
    public IReadOnlyList<rtDataGuardianItem> Summonable { get; } = tables.Method.GetTable(rtDataEnum.TABLE.GuardianItem)?.Values
        .OfType<rtDataGuardianItem>().Where(g => g.linkGuardian.GetData() is not null).OrderBy(g => g.Index).ToList() ?? [];

    readonly List<rtDataGuardianEvolution> m_evolutions = tables.Method.GetTable(rtDataEnum.TABLE.GuardianEvolution)?.Values
        .OfType<rtDataGuardianEvolution>().ToList() ?? [];

    readonly List<rtDataGuardianRevivalWaitTime> m_waits = tables.Method.GetTable(rtDataEnum.TABLE.GuardianRevivalWaitTime)?.Values
        .OfType<rtDataGuardianRevivalWaitTime>().ToList() ?? [];

    /// <summary>The holy-stone stack, or 0 when the tables have none.</summary>
    public int HolyStoneIndex { get; } = tables.Method.GetTable(rtDataEnum.TABLE.GameItem)?.Values.OfType<rtDataGameItem>()
        .FirstOrDefault(g => g.m_eGameItemType == CommDefine.GameItemType.GIT_HolySton)?.Index ?? 0;

    public rtDataGuardianItem? Item(ItemRecord guardian) => tables.Row<rtDataGuardianItem>(rtDataEnum.TABLE.GuardianItem, guardian.DataIndex);

    public rtDataGuardian? Unit(ItemRecord guardian) => Item(guardian)?.linkGuardian.GetData();

    /// <summary>The evolution step of a guardian at an evolution count.</summary>
    public rtDataGuardianEvolution? Evolution(ItemRecord guardian, int evolve) =>
        Unit(guardian) is { } unit ? m_evolutions.FirstOrDefault(e => e.linkGuardian.GetData() == unit && e.m_EvolutionCount == evolve) : null;

    /// <summary>
    /// Matched on the evolution count alone, so guardians of different units share a row.
    /// </summary>
    public rtDataGuardianRevivalWaitTime? Wait(int evolve) => m_waits.FirstOrDefault(w => w.m_EvolutionCount == evolve);
}
