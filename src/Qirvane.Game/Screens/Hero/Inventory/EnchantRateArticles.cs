using Qirvane.Game.Online.Sdk;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>The community articles on enchant rates that the workshops' information buttons open; addresses are settings.</summary>
public static class EnchantRateArticles
{
    public static string EnchantAddress { get; set; } = "https://qirvane.game/community/enchant-rates";

    public static string MultiEnchantAddress { get; set; } = "https://qirvane.game/community/blessing-rates";

    public static void Open(string strAddress) => MirqSDKManaer.Instance?.MirqWebView(strAddress);
}
