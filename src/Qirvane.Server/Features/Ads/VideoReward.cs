namespace Qirvane.Server.Features.Ads;

/// <summary>One row of a video reward table: the wait before it, and what it pays.</summary>
internal sealed record VideoReward(int CoolTime, ulong Count, int ItemIndex);
