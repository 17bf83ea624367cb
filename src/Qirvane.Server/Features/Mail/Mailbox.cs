using System.Text.Json.Nodes;
using Qirvane.Server.Storage;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Mail;

/// <summary>
/// The whole mailbox as the game reads it: personal mail and mail to everyone, leaving out what was claimed or has
/// run out, since the game filters nothing. It replaces the game's mailbox, so every reply that carries one sends it all.
/// </summary>
public static class Mailbox
{
    public const int CouponMailType = 9;

    public static JsonObject Of(StoreTransaction store, Accounts.Account account, DateTime now)
    {
        var claimed = store.ClaimsOf(account.Id, "mail:");
        var open = store.MailsOf(account.Id).Where(m => !m.IsExpired(now) && !claimed.Contains(m.ClaimKey)).ToList();
        return new JsonObject
        {
            ["posts"] = new JsonArray([.. open.Where(m => m.AccountId is not null).Select(m => (JsonNode)Post(m))]),
            ["posts_all"] = new JsonArray([.. open.Where(m => m.AccountId is null).Select(m => (JsonNode)Post(m))]),
        };
    }

    static JsonObject Post(MailRecord mail) => new()
    {
        ["id"] = mail.Id,
        ["mail_boby"] = mail.Body,
        ["reward_item_index"] = mail.RewardItemIndex,
        ["reward_item_count"] = mail.RewardItemCount,
        ["shop_id"] = mail.ShopId,
        ["expire_day"] = mail.ExpireDay,
        ["mail_user_type"] = mail.AccountId is null ? 1 : 0,
        ["mail_type"] = mail.MailType,
        ["mail_from_type"] = mail.FromType,
        ["read"] = mail.Read ? 1 : 0,
        ["created_at"] = Wire.Date(mail.CreatedAt),
    };
}
