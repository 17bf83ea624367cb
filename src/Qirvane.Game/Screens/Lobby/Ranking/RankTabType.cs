namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>The three pages of the ranking screen.</summary>
public enum RankTabType
{
    RTT_BattleRank = 0,
    RTT_BossRank = 1,
    RTT_PvPRank = 2,
}
