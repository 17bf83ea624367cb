/*
 * Serves the mailbox routes. Reading and claiming look a mail up by its id through Find and check
 * whom it belongs to before changing anything; a mail with no account id is one to everyone. A
 * coupon grants nothing itself: its use is recorded and a mail is added, which the player then
 * claims like any other. Without reward data, only listing and reading are served.
 */
using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Account;
using Qirvane.Server.Storage;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Mail;

/// <summary>The mailbox: reading, claiming rewards (each once), and coupons, whose rewards arrive as mail.</summary>
public sealed class MailFeature(ServerServices services) : Feature(services)
{
    const int CouponMailDays = 30;

    public override void Map(ApiRoutes routes)
    {
        routes.Player<EmptyRequest>("post/getPost", (context, account, _) => Success(Mailbox.Of(context.Store, account, context.Now)));
        routes.Player<PostRequest>("post/readPost", Read);
        if (Services.Rewards is not { } rewards)
        {
            routes.NotAvailable("post/rewardPost", "coupon/used");
            return;
        }
        routes.Player<PostRequest>("post/rewardPost", (context, account, request) => Claim(context, account, request, rewards));
        routes.Player<CouponRequest>("coupon/used", (context, account, request) => Coupon(context, account, request, rewards));
    }

    static Reply Read(RequestContext context, Accounts.Account account, PostRequest request)
    {
        if (Find(context, request) is not { } mail) return Refuse(Result.PostNoInfo);
        // A mail to everyone has a null AccountId, which differs from any account's id, so it is
        // refused here as well.
        if (mail.AccountId != account.Id) return Refuse(Result.PostDoNotMatchPlayer);
        context.Store.MarkMailRead(mail.Id);
        return Success();
    }

    static Reply Claim(RequestContext context, Accounts.Account account, PostRequest request, Rewards rewards)
    {
        if (Find(context, request) is not { } mail || mail.IsExpired(context.Now)) return Refuse(Result.PostNoInfo);
        if (mail.AccountId is { } owner && owner != account.Id) return Refuse(Result.PostDoNotMatchPlayer);
        // Taking the claim key is what makes a mail pay once: a repeated request stops here,
        // before the grant.
        if (!account.TryClaim(mail.ClaimKey)) return Refuse(Result.PostNoInfo);
        // A negative count is raised to 0 first, because the cast would turn -1 into an enormous
        // ulong.
        if (rewards.Grant(account, mail.RewardItemIndex, (ulong)Math.Max(0, mail.RewardItemCount), context.Now) is not { } granted)
            return Refuse(Result.RewardNoData);
        if (mail.AccountId is not null) context.Store.MarkMailRead(mail.Id);
        var reply = PartialUpdate.Of(account);
        reply["add_item"] = granted;
        // A JsonNode can have only one parent, and these values still belong to the mailbox
        // object, so assigning them without a clone would throw.
        foreach (var (name, value) in Mailbox.Of(context.Store, account, context.Now).ToList())
            reply[name] = value!.DeepClone();
        return Success(reply);
    }

    Reply Coupon(RequestContext context, Accounts.Account account, CouponRequest request, Rewards rewards)
    {
        var entered = request.Coupon.Trim();
        var coupon = Services.Options.Coupons.FirstOrDefault(c => string.Equals(c.Code, entered, StringComparison.OrdinalIgnoreCase));
        if (coupon is null || entered.Length == 0) return Refuse(Result.CouponNotFound);
        if (coupon.EndsAt is { } end && end <= context.Now) return Refuse(Result.CouponDateEnd);
        // Checked before the use is recorded, so a coupon that cannot pay is not used up.
        if (!rewards.CanGrant(coupon.RewardItemIndex)) return Refuse(Result.CouponPackageNotFound);
        // Built from the configured code, not the typed text, so "abc" and "ABC" count as the same
        // coupon.
        var key = coupon.Code.ToUpperInvariant();
        if (context.Store.IsCouponUsedBy(key, account.Id)) return Refuse(Result.CouponUsedPlayer);
        if (coupon.SingleUse && context.Store.IsCouponUsed(key)) return Refuse(Result.CouponUsedDisposal);
        context.Store.UseCoupon(key, account.Id);
        context.Store.AddMail(account.Id, coupon.Code, coupon.RewardItemIndex, coupon.RewardCount, 0, CouponMailDays,
            Mailbox.CouponMailType, 0, context.Now);
        return Success(Mailbox.Of(context.Store, account, context.Now));
    }

    /// <summary>
    /// Ids above long.MaxValue would turn negative in the cast, so they are treated as unknown
    /// mail, like 0.
    /// </summary>
    static MailRecord? Find(RequestContext context, PostRequest request) =>
        request.PostIndex is 0 or > long.MaxValue ? null : context.Store.FindMail((long)request.PostIndex);
}
