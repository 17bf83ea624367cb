/*
 * Carries the coupon code as typed, from the "coupon" JSON key.
 */
using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Mail;

public sealed class CouponRequest
{
    [JsonPropertyName("coupon")]
    public string Coupon { get; set; } = "";
}
