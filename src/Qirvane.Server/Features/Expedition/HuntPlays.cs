/*
 * Keeps one play counter per hunt mode in the account state, together with the day on which they
 * were last refilled. A caller runs the day turn first, since reading and spending use the
 * counters as they stand and would otherwise see yesterday's numbers. Entering a hunt then checks
 * the unlock stage, reads what is left and spends one play.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;

namespace Qirvane.Server.Features.Expedition;

/// <summary>
/// The plays left today of the four hunt modes. At the turn of the UTC day each is refilled to its mode's daily
/// count; the game shows these counts as they stand.
/// </summary>
public static class HuntPlays
{
    public static void Turn(AccountState s, DateTime now, DesignTables tables)
    {
        // An account with no stored day falls through and is refilled. A stored day later than
        // today also returns, so a clock that moves back gives no second refill.
        if (s.HuntPlayDay is { } day && day >= now.Date) return;
        s.HuntPlayDay = now.Date;
        s.NamedPlayCount = DayPlays(tables, CommDefine.StageModeType.SMT_Named);
        s.BossPlayCount = DayPlays(tables, CommDefine.StageModeType.SMT_Boss);
        s.NamedRankPlayCount = DayPlays(tables, CommDefine.StageModeType.SMT_NamedRank);
        s.BossRankPlayCount = DayPlays(tables, CommDefine.StageModeType.SMT_BossRank);
    }

    public static rtDataStageMode? Mode(DesignTables tables, CommDefine.StageModeType type) =>
        tables.Method.GetTable(rtDataEnum.TABLE.StageMode)?.Values.OfType<rtDataStageMode>().FirstOrDefault(m => m.m_eStageModeType == type);

    static int DayPlays(DesignTables tables, CommDefine.StageModeType type) => Mode(tables, type)?.m_DayPlayCount ?? 0;

    /// <summary>Whether the player's progress reaches the mode's unlock stage.</summary>
    public static bool Unlocked(AccountState s, DesignTables tables, rtDataStageMode mode, out rtDataAdventureStage? cleared)
    {
        // The cleared stage number counts from 1 while the list counts from 0: number 1 reads
        // element 0, and 0 or a number past the end yields null.
        cleared = s.ClearAdventureStageNumber >= 1 && s.ClearAdventureStageNumber <= tables.AdventureStages.Count
            ? tables.AdventureStages[s.ClearAdventureStageNumber - 1]
            : null;
        // A mode without a gate stage is open even to a player who has cleared nothing.
        if (mode.linkClearAdventureStage.GetData() is not { } gate) return true;
        return cleared is not null && cleared.Index >= gate.Index;
    }

    public static int Left(AccountState s, CommDefine.StageModeType type) => type switch
    {
        CommDefine.StageModeType.SMT_Named => s.NamedPlayCount,
        CommDefine.StageModeType.SMT_Boss => s.BossPlayCount,
        CommDefine.StageModeType.SMT_NamedRank => s.NamedRankPlayCount,
        CommDefine.StageModeType.SMT_BossRank => s.BossRankPlayCount,
        _ => 0,
    };

    /// <summary>
    /// Takes the play without checking for zero, so the caller must have seen Left above 0; a mode
    /// outside the four changes nothing.
    /// </summary>
    public static void Spend(AccountState s, CommDefine.StageModeType type)
    {
        switch (type)
        {
            case CommDefine.StageModeType.SMT_Named: s.NamedPlayCount--; break;
            case CommDefine.StageModeType.SMT_Boss: s.BossPlayCount--; break;
            case CommDefine.StageModeType.SMT_NamedRank: s.NamedRankPlayCount--; break;
            case CommDefine.StageModeType.SMT_BossRank: s.BossRankPlayCount--; break;
        }
    }
}
