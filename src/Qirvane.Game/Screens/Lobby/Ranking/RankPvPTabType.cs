namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>The two duel rankings: by tier score and by season.</summary>
public enum RankPvPTabType
{
    RTT_TierRank = 0,
    RTT_SeasonRank = 1,
}
