using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;

namespace Qirvane.Server.Features.Account;

/// <summary>The account status the title reads after the publisher login: new, valid, blocked or withdrawn.</summary>
public static class AccountStatusRecord
{
    public static JsonObject Of(string uid, Accounts.Account? account)
    {
        var status = account?.Status ?? AccountStatus.New;
        var record = new JsonObject { ["status"] = (int)status, ["uid"] = uid };
        if (status == AccountStatus.Blocked)
            record["block"] = new JsonObject { ["reason"] = 0, ["days"] = 0, ["comment"] = "" };
        if (status == AccountStatus.Withdrawn)
            // A withdrawal can always be undone: the account is kept whole.
            record["withdraw"] = new JsonObject { ["status"] = 0 };
        return record;
    }
}
