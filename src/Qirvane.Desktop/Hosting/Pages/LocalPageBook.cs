using Qirvane.Game.DesignData;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.Screens.Lobby.Options;
using Qirvane.Game.Screens.Lobby.Shop;
using Qirvane.Game.Screens.Modes.Select;
using static Qirvane.Desktop.Hosting.Pages.PageWords;

namespace Qirvane.Desktop.Hosting.Pages;

/// <summary>
/// Every page the game links to, written on this computer in the player's language: pages with figures are worked
/// out from the game's own tables when they open. An address the book does not know gets a short page that says so.
/// </summary>
public static class LocalPageBook
{
    public static LocalPage Find(string address)
    {
        var tables = qirDataManager.GetMethod();
        var services = ServiceSettings.Current;
        if (Is(address, services.PrivacyPolicyEnglish, services.PrivacyPolicyJapanese)) return Fixed("Privacy");
        if (Is(address, services.TermsEnglish, services.TermsJapanese)) return Fixed("Terms");
        if (Is(address, services.ItemRatePage) || EndsWith(address, UIShopInfo.ProbabilityPage)) return DropRatePage.Write(tables);
        if (EndsWith(address, UIShopInfo.PurchaseTermsPage)) return Fixed("PurchaseTerms");
        if (Is(address, EnchantRateArticles.EnchantAddress, EnchantRateArticles.MultiEnchantAddress)) return EnchantRatePage.Write(tables);
        if (Is(address, services.DuelRewardPage)) return ArenaRewardPage.Write(tables);
        if (Is(address, UIRankBattle.RatingPage)) return Fixed("Rating");
        if (Is(address, StandIns.PublisherSdkStandIn.CustomerCenterAddress)) return Fixed("CustomerCenter");
        return Fixed("Missing");
    }

    static bool Is(string address, params string[] known) => known.Any(k => k.Length > 0 && string.Equals(address, k, StringComparison.Ordinal));

    // The shop's pages hang off the game server's address, which changes from start to start.
    static bool EndsWith(string address, string path) => path.Length > 0 && address.EndsWith("/" + path.TrimStart('/'), StringComparison.Ordinal);

    static LocalPage Fixed(string name) => new(L($"$strKey_Page_{name}_Title"), L($"$strKey_Page_{name}_Text"));
}
