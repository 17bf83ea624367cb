/*
 * Builds a default shop catalogue in memory, one ShopRow per offer. Build runs once, when the
 * class is initialised, and Rows hands out that same list from then on. Row fills the columns
 * common to all offers, and Build adds limits, store products, tags and box columns to the copies
 * that need them. Row ids and item indices are separate number spaces: 6001 is both the id of a
 * hero row and the item index of a box.
 */
namespace Qirvane.Server.Features.Shop;

/// <summary>
/// The shop as it opens on a fresh server: packages and diamonds for real money, gold, the two heroes and the
/// equipment boxes for diamonds, and expendables for diamonds or gold. Items are the game tables' indices; texts
/// are the tables' text keys.
/// </summary>
public static class DefaultShop
{
    // Indices in the game's tables.
    const int Diamond = 1001, Gold = 1002, HpPotion = 3003, MpPotion = 3004, EnchantStone = 3005, Blessing = 3006, Cash = 3900;
    const int AutoLoot = 8001, ExpTonic = 8002, PotionSalt = 8003, Haste = 8004, WarBanner = 8005;

    const string Mail = "$strKey_Shop_Mail_Description";

    // Categories as the game's shop tabs number them.
    const int RoyalBox = 1, Package = 2, Dia = 3, GoldTab = 4, Expendable = 5, Hero = 6;

    /// <summary>
    /// Static initialisers run in textual order, so a static field that Build comes to read must be
    /// declared above this one, or Build sees its default. Constants are free of that rule.
    /// </summary>
    public static IReadOnlyList<ShopRow> Rows { get; } = Build();

    /// <summary>
    /// The name goes into both the view name and the title line; box rows replace the title
    /// afterwards. Columns not set here keep ShopRow's defaults, so a plain row has no bonus and no
    /// purchase limit.
    /// </summary>
    static ShopRow Row(int id, int item, int count, int payment, float price, int category, string name, string description, string image) => new()
    {
        Id = id,
        BuyItem = item,
        BuyItemCount = count,
        PaymentItem = payment,
        PaymentItemCount = price,
        Category = category,
        ViewName = name,
        ShopItemTitleDescription = name,
        ShopItemDescription = description,
        PostItemDescription = Mail,
        ShopImageName = image,
    };

    static List<ShopRow> Build()
    {
        // Limit and Refresh work as a pair: (3, 2) allows three purchases a week, (2, 3) two a
        // month, and (1, 0) a single one for good, because refresh 0 never clears the count.
        var rows = new List<ShopRow>();
        (int Item, float Price, string Key, int Limit, int Refresh)[] packages =
        [
            (7001, 4.99f, "Starter", 1, 0), (7002, 9.99f, "Smith", 3, 2), (7003, 9.99f, "Guardian", 3, 2),
            (7004, 19.99f, "Wing", 2, 3), (7005, 49.99f, "Hero", 1, 3),
        ];
        // Ids follow position, and accounts keep their purchase counts by row id. Add new packages
        // at the end, since inserting one earlier would hand its count to a neighbour.
        for (var n = 0; n < packages.Length; n++)
        {
            var p = packages[n];
            // The first package becomes id 2001, image img_shop_package_01 and product
            // qirvane.package.starter. The limit is cast to a byte, so it must stay within 255.
            rows.Add(Row(2001 + n, p.Item, 1, Cash, p.Price, Package, $"$strKey_Package_{p.Key}_Name", $"$strKey_Package_{p.Key}_Description",
                $"img_shop_package_{n + 1:00}") with
            {
                BuyLimitedCount = (byte)p.Limit,
                BuyLimitedRefresh = p.Refresh,
                MarketId = 1,
                MarketProductId = $"qirvane.package.{p.Key.ToLowerInvariant()}",
                TagType = n == 0 ? 1 : 0,
            });
        }
        (int Count, float Price)[] diamonds = [(100, 0.99f), (550, 4.99f), (1200, 9.99f), (2500, 19.99f), (6500, 49.99f), (14000, 99.99f)];
        // The amount is part of both the text key and the product id, so changing a count also
        // needs a matching text. The third row is id 3003, 1200 diamonds, and carries the tag.
        for (var n = 0; n < diamonds.Length; n++)
            rows.Add(Row(3001 + n, Diamond, diamonds[n].Count, Cash, diamonds[n].Price, Dia, $"$strKey_Shop_Dia_{diamonds[n].Count}", "$strKey_Item_Diamond_Description",
                "icon_diamond") with
            { MarketId = 1, MarketProductId = $"qirvane.diamond.{diamonds[n].Count}", TagType = n == 2 ? 1 : 0 });
        (int Count, float Price)[] gold = [(10_000, 50), (60_000, 250), (130_000, 500), (280_000, 1000), (600_000, 2000), (1_600_000, 5000)];
        for (var n = 0; n < gold.Length; n++)
            rows.Add(Row(4001 + n, Gold, gold[n].Count, Diamond, gold[n].Price, GoldTab, $"$strKey_Shop_Gold_{gold[n].Count}", "$strKey_Item_Gold_Description", "icon_gold"));

        (int Id, int Item, int Count, int Payment, float Price, string Key, string Icon)[] expendables =
        [
            (5001, AutoLoot, 1, Diamond, 100, "BuffItem_AutoLoot", "icon_buff_autoloot"),
            (5002, ExpTonic, 1, Diamond, 150, "BuffItem_Exp", "icon_buff_exp"),
            (5003, EnchantStone, 10, Diamond, 200, "Item_EnchantStone", "icon_item_enchantstone"),
            (5004, Blessing, 1, Diamond, 300, "Item_Blessing", "icon_item_blessing"),
            (5005, PotionSalt, 1, Diamond, 100, "BuffItem_PotionUp", "icon_buff_potion"),
            (5006, Haste, 1, Diamond, 100, "BuffItem_Haste", "icon_buff_move"),
            (5007, WarBanner, 1, Diamond, 200, "BuffItem_Upgrade", "icon_buff_attack"),
            (5008, MpPotion, 50, Diamond, 30, "Item_MpPotion", "icon_item_potion_mp"),
            (5009, HpPotion, 50, Gold, 5000, "Item_HpPotion", "icon_item_potion_hp"),
            (5010, HpPotion, 50, Diamond, 30, "Item_HpPotion", "icon_item_potion_hp"),
            (5011, WarBanner, 1, Gold, 100_000, "BuffItem_Upgrade", "icon_buff_attack"),
            (5012, MpPotion, 50, Gold, 5000, "Item_MpPotion", "icon_item_potion_mp"),
        ];
        // A stack's name tells its size: "Enchant Stone x10" (its text key drops the table's "Item_" prefix).
        foreach (var e in expendables)
            rows.Add(Row(e.Id, e.Item, e.Count, e.Payment, e.Price, Expendable,
                e.Count == 1 ? $"$strKey_{e.Key}_Name" : $"$strKey_Shop_{e.Key["Item_".Length..]}_{e.Count}", $"$strKey_{e.Key}_Description", e.Icon));

        // The two heroes a player may recruit, in the order the shop's hero page shows them.
        rows.Add(Row(6001, 2100, 1, Diamond, 1500, Hero, "$strKey_Unit_Gladiator", "$strKey_Hero_Gladiator_Description", "icon_hero_gladiator"));
        // Neither hero row sets a limit: ShopFeature.Buy itself refuses a character that the
        // account already has.
        rows.Add(Row(6002, 2200, 1, Diamond, 1500, Hero, "$strKey_Unit_MagicKnight", "$strKey_Hero_MagicKnight_Description", "icon_hero_magicknight"));

        (string Key, string Image)[] boxes = [("Weapon", "img_shop_boxWeapon"), ("Armor", "img_shop_boxarmor"), ("Accessory", "img_shop_boxaccessories")];
        // Two grades, three kinds and two stack sizes give twelve rows, with ids 1101 to 1106 and
        // 1121 to 1126.
        for (var royal = 0; royal <= 1; royal++)
        {
            for (var kind = 0; kind < boxes.Length; kind++)
            {
                // Items run 6001 to 6003, then 6011 to 6013 for the higher grade. The order of the
                // boxes array fixes both this index and RoyalBoxType, which ShopPages turns into a
                // heading.
                var item = 6001 + royal * 10 + kind;
                var key = $"$strKey_Box_{boxes[kind].Key}{(royal == 1 ? "High" : "")}";
                // Eleven pieces cost as much as ten, and eleven is also the most RandomBox.Open
                // draws at once. The higher armour stack, for example, is id 1101 + 20 + 2 + 1 =
                // 1124, item 6012, for 3000 diamonds.
                foreach (var (count, price) in new[] { (1, royal == 0 ? 100f : 300f), (11, royal == 0 ? 1000f : 3000f) })
                {
                    // The line under the name tells the single box from the stack of eleven, which share it.
                    rows.Add(Row(1101 + royal * 20 + kind * 2 + (count == 1 ? 0 : 1), item, count, Diamond, price, RoyalBox, $"{key}_Name",
                        $"{key}_Description", $"{boxes[kind].Image}_0{royal + 1}") with
                    {
                        RoyalBoxType = kind + 1,
                        RoyalBoxGradeType = royal,
                        ShopItemTitleDescription = count == 1 ? "$strKey_Shop_RoyalBox_One" : "$strKey_Shop_RoyalBox_Eleven",
                    });
                }
            }
        }
        return rows;
    }
}
