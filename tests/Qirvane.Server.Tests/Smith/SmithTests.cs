/*
 * Checks the smith's work on equipment: enchanting one item or several, breaking items into seeds,
 * and making items from timed offers. Each test starts a server on the HeroTables data, where the
 * outcome of each enchant step used here is fixed, and redeems coupons to supply gold, items,
 * scrolls or seeds at the moment they are needed. Refusals are tried before the coupon arrives, so
 * that each code can be tied to one missing thing. Balances are followed from answer to answer,
 * which also reveals a refused request that charged something.
 */
using System.Text.Json.Nodes;
using Qirvane.Server.Tests.Heroes;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests.Smith;

public sealed class SmithTests
{
    /// <summary>
    /// Items are named by UID in requests, since several pieces can share one data index.
    /// </summary>
    static long Uid(JsonObject item) => item.Get<long>("UID");

    static long Gold(Answer answer) => answer.Data.Get<long>("gold");

    [Fact]
    public async Task Enchanting_charges_the_shown_price_and_a_breaking_failure_leaves_seeds()
    {
        await using var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons,
            newAccount: new NewAccountSettings { Gold = 0 });
        var player = await Player.Create(server.Client, "Smith");
        var token = player.AccessToken;
        var worn = player.Snapshot.Array("equiped_weapon").Single().Get<long>("UID");
        // The account starts with no gold, so the first attempt gives 201; the coupon that follows
        // sets the balance later sums are taken from.
        Assert.Equal(201, (await server.Client.Post("equip_enchant/equipEnchant", new { equip_uid = worn, inven_type = 0, equiped = true }, token)).Result);
        var gold = Gold(await HeroTables.Redeem(server, token, "GOLD"));

        // Level 1 costs 100 + trunc(0.15 x 100 x 1); worn items may be enchanted.
        var one = await server.Client.Post("equip_enchant/equipEnchant", new { equip_uid = worn, inven_type = 0, equiped = true }, token);
        Assert.Equal(1, one.Result);
        var item = HeroTables.Items(one, 3).Single();
        // The level price is 100 + trunc(15 x level): 115 for level 1. One level also brings
        // AddWeight to 0.25.
        Assert.Equal((gold - 115, 1, 0.25), (Gold(one), item.Get<int>("nLevel"), item.Get<double>("AddWeight")));

        // Levels 2-5 at once: 130 + 145 + 160 + 175.
        var quick = await server.Client.Post("equip_enchant/enchantQuick", new { equip_uid = worn, inven_type = 0, equiped = true }, token);
        // 130 + 145 + 160 + 175 = 610, and with the 115 already paid that makes 725.
        Assert.Equal((1, gold - 725, 5), (quick.Result, Gold(quick), HeroTables.Items(quick, 3).Single().Get<int>("nLevel")));
        // Quick enchanting stops at level 5 and then gives 510. It charges nothing, as the balance
        // checked after the next step shows.
        Assert.Equal(510, (await server.Client.Post("equip_enchant/enchantQuick", new { equip_uid = worn, inven_type = 0, equiped = true }, token)).Result);

        // The sixth level always fails here and breaks the worn sword: paid, deleted, taken off, three seeds given.
        var broken = await server.Client.Post("equip_enchant/equipEnchant", new { equip_uid = worn, inven_type = 0, equiped = true }, token);
        // 511 reports a failed roll, not a refused request: the answer still carries the new
        // balance and the items that changed. The sixth level costs 100 + 90 = 190.
        Assert.Equal(511, broken.Result);
        Assert.Equal(gold - 725 - 190, Gold(broken));
        Assert.Equal([worn], broken.Data.Array("del_item").Select(u => u.As<long>()));
        // 0 marks an empty equipment slot. The hero must be updated along with the deletion, or it
        // would still point at a sword that is gone.
        Assert.Equal(0, HeroTables.Hero(broken).Node("EquipItemUID")[0]!.GetValue<long>());
        Assert.Equal(3, broken.Data.Array("item").Single(i => i.Get<int>("nDataIndex") == HeroTables.FireSeedIndex).Get<long>("ulCount"));

        // A plain failure is paid for and keeps the item as it was.
        var ring = Uid(HeroTables.Items(await HeroTables.Redeem(server, token, "RINGS"), 3).Single());
        var missed = await server.Client.Post("equip_enchant/equipEnchant", new { equip_uid = ring, inven_type = 2, equiped = false }, token);
        // The ring's first level costs 115 as well, and it is paid although the roll fails.
        Assert.Equal((511, gold - 725 - 190 - 115), (missed.Result, Gold(missed)));
        // An item left unchanged is not sent back, unlike the broken sword, which was listed in
        // del_item.
        Assert.Empty(HeroTables.Items(missed, 3));

        // The broken sword's UID is now treated like one that was never given out.
        foreach (var uid in new[] { worn, 424242L, -1L })
            Assert.Equal(501, (await server.Client.Post("equip_enchant/equipEnchant", new { equip_uid = uid, inven_type = 0, equiped = false }, token)).Result);
        await server.Client.Post("inventory/equipLock", new { equip_uid = ring, equip_type = 7, equiped = false, equip_lock = true }, token);
        // A locked item gives the same 501 as an unknown one; the ring could be enchanted before
        // the lock.
        Assert.Equal(501, (await server.Client.Post("equip_enchant/equipEnchant", new { equip_uid = ring, inven_type = 2, equiped = false }, token)).Result);

        var login = await HeroTables.Relogin(server, player);
        // The sum holds just the four paid steps, so none of the refused requests cost gold.
        Assert.Equal(gold - 725 - 190 - 115, login.Get<long>("gold"));
        Assert.Empty(login.Array("equiped_weapon"));
    }

    [Fact]
    public async Task Multi_enchant_spends_a_scroll_each_and_every_item_rises_or_breaks()
    {
        await using var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons);
        var player = await Player.Create(server.Client, "Batch");
        var token = player.AccessToken;
        await HeroTables.Redeem(server, token, "GOLD");
        var swords = HeroTables.Items(await HeroTables.Redeem(server, token, "SWORDS"), 3).Select(Uid).ToList();
        var helmets = HeroTables.Items(await HeroTables.Redeem(server, token, "HELMETS"), 3).Select(Uid).ToList();
        var worn = player.Snapshot.Array("equiped_weapon").Single().Get<long>("UID");

        // A sword at level 0 is not yet ready for multi enchanting, hence 542. The quick enchants
        // below raise the chosen items, while swords[2] is left alone to give that code again.
        Assert.Equal(542, (await server.Client.Post("multi_enchant/multiEnchantItem", new { listSelectItemUID = new[] { swords[0] } }, token)).Result);
        foreach (var uid in new[] { swords[0], swords[1], helmets[0], worn })
            await server.Client.Post("equip_enchant/enchantQuick", new { equip_uid = uid, inven_type = 0, equiped = false }, token);
        // 543 is an empty list, 540 a repeated or unknown UID, 541 a worn item, 542 too low a
        // level and 544 a missing scroll. No scroll is held during the whole loop, yet the faulty
        // lists give their own codes, so the list is checked before the scrolls.
        foreach (var (list, code) in new (long[], int)[]
                 {
                     ([], 543), ([swords[0], swords[0]], 540), ([424242L], 540), ([worn], 541), ([swords[2]], 542),
                     ([swords[0], helmets[0]], 544), ([.. Enumerable.Repeat(swords[0], 11)], 540),
                 })
            Assert.Equal(code, (await server.Client.Post("multi_enchant/multiEnchantItem", new { listSelectItemUID = list }, token)).Result);

        await HeroTables.Redeem(server, token, "SCROLLS");
        // One item of each outcome is sent together: at the sixth level the sword breaks and the
        // helmet rises. The request as a whole still answers 1.
        var multi = await server.Client.Post("multi_enchant/multiEnchantItem", new { listSelectItemUID = new[] { swords[0], helmets[0] } }, token);
        Assert.Equal(1, multi.Result);
        Assert.Equal([swords[0]], multi.Data.Array("del_item").Select(u => u.As<long>()));
        var helmet = HeroTables.Items(multi, 3).Single();
        Assert.Equal((helmets[0], 6), (Uid(helmet), helmet.Get<int>("nLevel")));
        var fail = Assert.Single(multi.Data.Array("fail_item"));
        // Seeds from broken items are listed in fail_item, three for the one sword, as with a
        // single enchant.
        Assert.Equal((HeroTables.FireSeedIndex, 3L), (fail.Get<int>("nDataIndex"), fail.Get<long>("ulCount")));
        // The failed sword used up its scroll too. A stack that runs out is reported with count 0
        // instead of being left out, so Single() finds it.
        Assert.Equal(0, multi.Data.Array("item").Single(i => i.Get<int>("nDataIndex") == HeroTables.ScrollIndex).Get<long>("ulCount"));
        // The helmet is at its top level now, which the game does not check itself.
        Assert.Equal(545, (await server.Client.Post("multi_enchant/multiEnchantItem", new { listSelectItemUID = new[] { helmets[0] } }, token)).Result);
    }

    [Fact]
    public async Task Breaking_charges_by_grade_and_refuses_worn_locked_and_repeated_items()
    {
        // 100 gold is exactly the price of breaking two of these swords, so the balance ends at 0
        // and the last request can test for missing gold.
        await using var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons,
            newAccount: new NewAccountSettings { Gold = 100 });
        var player = await Player.Create(server.Client, "Breaker");
        var token = player.AccessToken;
        var swords = HeroTables.Items(await HeroTables.Redeem(server, token, "SWORDS"), 3).ToList();
        var worn = player.Snapshot.Array("equiped_weapon").Single().Get<long>("UID");
        // The third sword is locked to test the refusal and unlocked at the end to show that the
        // lock was its cause.
        await server.Client.Post("inventory/equipLock", new { equip_uid = Uid(swords[2]), equip_type = 1, equiped = false, equip_lock = true }, token);

        // One bad entry refuses the whole list: the last two cases begin with two good swords, and
        // both can still be broken afterwards. An empty list has its own code, 520.
        foreach (var (list, code) in new (long[], int)[]
                 {
                     ([], 520), ([Uid(swords[0]), Uid(swords[0])], 521), ([worn], 521), ([Uid(swords[2])], 521), ([424242L], 521),
                     ([Uid(swords[0]), Uid(swords[1]), worn], 521), ([Uid(swords[0]), Uid(swords[1]), 0L], 521),
                 })
            Assert.Equal(code, (await server.Client.Post("equip_break/equipBreak", new { listSelectItemUID = list }, token)).Result);

        var broken = await server.Client.Post("equip_break/equipBreak", new { listSelectItemUID = new[] { Uid(swords[0]), Uid(swords[1]) } }, token);
        Assert.Equal((1, 0L), (broken.Result, Gold(broken)));
        // Just the answer is sorted, so the comparison relies on swords[0] having the lower UID of
        // the two.
        Assert.Equal(new[] { Uid(swords[0]), Uid(swords[1]) }, broken.Data.Array("del_item").Select(u => u.As<long>()).Order());
        // Each sword yields as many seeds as its grade, so grades 2 and 3 would give 5. The grades
        // are read from the records, which keeps the check independent of what the coupon granted.
        var seeds = (long)(swords[0].Get<int>("EquipGrade") + swords[1].Get<int>("EquipGrade"));
        // The seeds of both swords arrive as one entry, not one for each sword.
        var entry = Assert.Single(broken.Data.Array("add_item"));
        Assert.Equal((HeroTables.FireSeedIndex, seeds), (entry.Get<int>("nDataIndex"), entry.Get<long>("ulCount")));
        // No gold is left, yet the code is 521 and not 201: the items are checked before the
        // price.
        Assert.Equal(521, (await server.Client.Post("equip_break/equipBreak", new { listSelectItemUID = new[] { Uid(swords[0]) } }, token)).Result);
        await server.Client.Post("inventory/equipLock", new { equip_uid = Uid(swords[2]), equip_type = 1, equiped = false, equip_lock = false }, token);
        // Once unlocked, the sword passes the item check and fails on the price instead.
        Assert.Equal(201, (await server.Client.Post("equip_break/equipBreak", new { listSelectItemUID = new[] { Uid(swords[2]) } }, token)).Result);
    }

    [Fact]
    public async Task The_smith_honours_its_offers_once_each_and_renews_them_on_time_or_for_gems()
    {
        await using var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons,
            newAccount: new NewAccountSettings { Gem = 30 });
        var player = await Player.Create(server.Client, "Crafter");
        var token = player.AccessToken;
        // Nothing is on offer before the smith was looked at.
        Assert.Equal(530, (await server.Client.Post("equip_make/makeEquipItem", new { make_index = 1 }, token)).Result);
        // This request creates the six offers, numbered from 1 in the member names, and the other
        // requests refer to them by that number.
        var info = (await server.Client.Post("equip_make/getEquipMakeInfo", new { }, token)).Data.Object("make_info");
        Assert.All(Enumerable.Range(1, 6), n => Assert.InRange(info["grade_item_" + n]!.GetValue<int>(), 2, 7));
        // An offer now exists, so the code moves from 530 to 531: the seeds to pay for it are
        // missing.
        Assert.Equal(531, (await server.Client.Post("equip_make/makeEquipItem", new { make_index = 1 }, token)).Result);
        // Comparing the whole text shows that neither the refused making nor a second look changes
        // an offer.
        Assert.Equal(info.ToJsonString(), (await server.Client.Post("equip_make/getEquipMakeInfo", new { }, token)).Data.Node("make_info").ToJsonString());

        await HeroTables.Redeem(server, token, "SEEDS");
        var made = await server.Client.Post("equip_make/makeEquipItem", new { make_index = 1 }, token);
        Assert.Equal(1, made.Result);
        var record = made.Data.Node("add_item")[0]!.AsObject();
        // The made piece must match the offer in both index and grade, so neither is rolled again
        // at the making.
        Assert.Equal((info.Get<int>("index_item_1"), info.Get<int>("grade_item_1")),
            (record.Get<int>("nDataIndex"), record.Get<int>("EquipGrade")));
        Assert.Contains(made.Data.Array("item"), i => Uid(i!.AsObject()) == Uid(record));
        // The coupon gives 1000 seeds, and the price is the one shown in the offer.
        Assert.Equal(1000 - info.Get<long>("price_item_1"),
            made.Data.Array("item").Single(i => i.Get<int>("nDataIndex") == HeroTables.FireSeedIndex).Get<long>("ulCount"));
        Assert.Equal(1, made.Data.Node("make_info").Get<int>("maked_item_1"));
        // Offer 1 is already used up, and 0, 7 and -3 lie outside 1 to 6; all four give 530, the
        // code for nothing on offer.
        foreach (var offer in new[] { 1, 0, 7, -3 })
            Assert.Equal(530, (await server.Client.Post("equip_make/makeEquipItem", new { make_index = offer }, token)).Result);

        // Within the period nothing moves; six hours on, the offers are new.
        server.Time.Advance(TimeSpan.FromHours(1));
        // The used mark survives the first hour. The second hour crosses the end of the period,
        // and the mark back at 0 shows that the offers were replaced.
        Assert.Equal(1, (await server.Client.Post("equip_make/getEquipMakeInfo", new { }, token)).Data.Node("make_info").Get<int>("maked_item_1"));
        server.Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(0, (await server.Client.Post("equip_make/getEquipMakeInfo", new { }, token)).Data.Node("make_info").Get<int>("maked_item_1"));

        var refreshed = await server.Client.Post("equip_make/refreshEquipMakeInfo", new { }, token);
        // A refresh costs 20 gems: 30 - 20 = 10, which is too few for the second one, so that
        // gives 200.
        Assert.Equal((1, 10L), (refreshed.Result, refreshed.Data.Get<long>("gem")));
        Assert.Equal(200, (await server.Client.Post("equip_make/refreshEquipMakeInfo", new { }, token)).Result);
    }
}
