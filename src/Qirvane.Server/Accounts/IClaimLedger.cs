namespace Qirvane.Server.Accounts;

/// <summary>Records one-time claims inside the request's transaction, so a refused request leaves none behind.</summary>
internal interface IClaimLedger
{
    bool TryClaim(long accountId, string key);
}
