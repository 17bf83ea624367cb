namespace Qirvane.Server;

/// <summary>The tuning constants that "gameinfo/getGameInfo" hands the game.</summary>
public sealed class GameInfoSettings
{
    public int RevivalPayCount { get; init; } = 50;
    public int StageMovePayCount { get; init; } = 30;
    public int GuardianSlotCount { get; init; } = 5;
    public int GuardianSummonPayCount { get; init; } = 10;
    public int SkillInitCount { get; init; } = 10;
    public int QuestDailyMissionTotalCount { get; init; } = 15;
    public int InventoryExtendMaxCount { get; init; } = 200;
    public int InventoryExtendPayCount { get; init; } = 50;
    public int MakeEquipRefreshPayCount { get; init; } = 20;
    public int MakeEquipRefreshTimeGap { get; init; } = 6;

    /// <summary>UTC weekdays joined by ':', 0 = Sunday.</summary>
    public string RankBattleDay { get; init; } = "0:1:2:3:4:5:6";
    public string PvpDay { get; init; } = "0:1:2:3:4:5:6";

    /// <summary>Hour of the day (UTC, 0-23) at which the mode closes on its days.</summary>
    public int RankBattlePlayTime { get; init; } = 23;
    public int PvpPlayTime { get; init; } = 23;

    public int PvpPlayMaxCount { get; init; } = 5;
    public int PvpEnterGemPayCount { get; init; } = 20;
    public int PvpRankCheckTime { get; init; }
    public int PvpPlayCountRefreshTime { get; init; } = 10;
}
