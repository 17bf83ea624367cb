namespace Qirvane.Server;

/// <summary>Count of the item of design index <paramref name="Index"/>; equipment starts at <paramref name="EnchantLevel"/>.</summary>
public sealed record StartingItem(int Index, ulong Count, int EnchantLevel = 0);
