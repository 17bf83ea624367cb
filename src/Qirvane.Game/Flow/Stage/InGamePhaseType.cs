namespace Qirvane.Game.Flow.Stage;

/// <summary>The phases of a running stage, shared by every game mode; units and the tutorial ask for the current one.</summary>
public enum InGamePhaseType
{
    IGPT_Ready = 0,
    IGPT_Play = 1,
    IGPT_Play_AdventureBossSpawn = 2,
    IGPT_StageFail = 3,
    IGPT_StageClear = 4,
    IGPT_AdventureBossDead = 5,
    IGPT_PEModeStart = 6,
    IGPT_PEModeExit = 7,
    IGPT_RankBattleModeStart = 8,
    IGPT_RankBattleModeExit = 9,
    IGPT_PvPModeStart = 10,
    IGPT_PvPModeDraw = 11,
    IGPT_PvPModeWin = 12,
    IGPT_PvPModeDefeat = 13,
    IGPT_DailyModeStart = 14,
    IGPT_DailyModeFail = 15,
    IGPT_DailyModeClear = 16,
    IGPT_DailyModeExit = 17,
    IGPT_End = 18,
}
