namespace Qirvane.Game.PlayerState;

/// <summary>Which mode screen the adventure opens when it is entered next.</summary>
public enum AdventureStageEnterOpenUIType
{
    ASEOT_None = 0,
    ASEOT_Named = 1,
    ASEOT_Boss = 2,
    ASEOT_NamedRank = 3,
    ASEOT_BossRank = 4,
    ASEOT_PVP = 5,
    ASEOT_Daily = 6,
}
