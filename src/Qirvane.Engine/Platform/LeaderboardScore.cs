namespace Qirvane.Engine.Platform;

/// <summary>One line of a leaderboard: rank from 1, the player's shown name and the score.</summary>
public readonly record struct LeaderboardScore(int Rank, string PlayerName, long Score);
