namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>The two hunts of the rank-battle page.</summary>
public enum RankBossTabType
{
    RTT_NamedRank = 0,
    RTT_BossRank = 1,
}
