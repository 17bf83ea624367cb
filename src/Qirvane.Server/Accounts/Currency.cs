namespace Qirvane.Server.Accounts;

/// <summary>The two currencies, by their design index.</summary>
public enum Currency
{
    Gem = 1001,
    Gold = 1002,
}
