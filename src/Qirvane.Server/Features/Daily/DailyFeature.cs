using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;
using Qirvane.Server.Features.Account;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Daily;

/// <summary>The daily dungeon. The server time is served now; the dungeon's rules need the design tables.</summary>
public sealed class DailyFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes)
    {
        routes.Player<EmptyRequest>("daily/dailyTime", (context, _, _) => ServerTime(context));
        routes.NotAvailable("daily/infoDaily", "daily/enterDaily", "daily/resultDaily", "daily/failedDaily");
    }

    /// <summary>UTC, so that the game's day turns at the same midnight as every reset here.</summary>
    static Reply ServerTime(RequestContext context) => Success(new JsonObject { ["serverTime"] = Wire.Date(context.Now) });
}
