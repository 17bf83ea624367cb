using System.Text.Json.Nodes;
using Qirvane.Server.Features.Account;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Mail;

/// <summary>
/// The mailbox and coupons. Every stage load fetches the mailbox, so it is served now: nothing sends mail yet, so
/// it is empty. Reading, claiming and coupons need the design tables.
/// </summary>
public sealed class MailFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes)
    {
        routes.Player<EmptyRequest>("post/getPost", (_, _) => Success(Mailbox.Empty()));
        routes.NotAvailable("post/readPost", "post/rewardPost", "coupon/used");
    }
}
