namespace Qirvane.Server.Accounts;

/// <summary>Standing of an account; the numbers are those "status/sdkAccountTokenReal" reports.</summary>
public enum AccountStatus
{
    New = 0,
    Valid = 1,
    Blocked = 2,
    Withdrawn = 3,
}
