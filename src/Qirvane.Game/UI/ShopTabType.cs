/*
 * Fixes the shop tabs' numbers, which run from 0 to 7 without gaps.
 */
namespace Qirvane.Game.UI;

/// <summary>The shop's tabs.</summary>
public enum ShopTabType
{
    STT_RoyalBox = 0,
    STT_Package = 1,
    STT_Dia = 2,
    STT_Gold = 3,
    STT_Expendable = 4,
    STT_Hero = 5,
    STT_ADS = 6,
    STT_Event = 7,
}
