using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Mail;

/// <summary>The mailbox and coupons. Their rules need the design tables.</summary>
public sealed class MailFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "post/getPost", "post/readPost", "post/rewardPost", "coupon/used");
}
