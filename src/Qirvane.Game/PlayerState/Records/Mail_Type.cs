/*
 * Numbers the reasons for a mail from 1 to 14, so a default value of 0 matches no named member.
 */
namespace Qirvane.Game.PlayerState.Records;

/// <summary>Why a mail was sent.</summary>
public enum Mail_Type
{
    MT_Regular = 1,
    MT_Temporarily = 2,
    MT_Emergency = 3,
    MT_Event = 4,
    MT_BuyShop = 5,
    MT_Push = 6,
    MT_Customer = 7,
    MT_Tutorial = 8,
    MT_Coupon = 9,
    MT_Cafe = 10,
    MT_Surprise = 11,
    MT_Ranking = 12,
    MT_PvpTier = 13,
    MT_PvpRank = 14,
}
