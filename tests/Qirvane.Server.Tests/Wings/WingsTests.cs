/*
 * Plays one wing through its life over HTTP: summoned, enchanted to level 3, worn, taken off and
 * found again after a new login. The steps form one sequence on a single account, so each result
 * depends on the items, gold and heroes left by the steps before it. Refusals are checked between
 * the successes, each by its own result number. The tables, coupons and answer readers come from
 * HeroTables.
 */
using Qirvane.Server.Tests.Heroes;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests.Wings;

public sealed class WingsTests
{
    [Fact]
    public async Task A_wing_is_summoned_once_enchanted_for_its_row_price_and_worn_by_one_hero()
    {
        // Gold starts at 15 and stands at 5 after both enchantments, so the steps up to there cost
        // 10 together.
        await using var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons,
            newAccount: new NewAccountSettings { Gold = 15 });
        var player = await Player.Create(server.Client, "Flyer");
        var token = player.AccessToken;

        // Refused with 1004 while the account lacks the pieces; the same request succeeds once the
        // PIECES coupon is redeemed.
        Assert.Equal(1004, (await server.Client.Post("wing/summonWing", new { item_index = HeroTables.WingIndex }, token)).Result);
        // A real item that is no wing, an unknown index and zero all get the same 1000.
        foreach (var index in new[] { StageTables.SwordIndex, 424242, 0 })
            Assert.Equal(1000, (await server.Client.Post("wing/summonWing", new { item_index = index }, token)).Result);
        await HeroTables.Redeem(server, token, "PIECES");
        var summoned = await server.Client.Post("wing/summonWing", new { item_index = HeroTables.WingIndex }, token);
        Assert.Equal(1, summoned.Result);
        var wing = HeroTables.Items(summoned, 3).Single();
        var option = wing.Array("listSubAbility").Single()!;
        // The option is worth 1.5 at level 1 and 3.0 at level 2. Rounding to four places keeps
        // floating-point noise out of the comparison.
        Assert.Equal((1, 0, 5, 1.5), (wing.Get<int>("nLevel"), wing.Get<int>("BaseAbilityValue"),
            option.Get<int>("AbilityType"), Math.Round(option.Get<double>("fValue"), 4)));
        Assert.Equal(1005, (await server.Client.Post("wing/summonWing", new { item_index = HeroTables.WingIndex }, token)).Result);
        var uid = wing.Get<long>("UID");

        var two = await server.Client.Post("wing/enchantWing", new { equip_uid = uid, equiped = false }, token);
        Assert.Equal((1, 2, 3.0), (two.Result, HeroTables.Items(two, 3).Single().Get<int>("nLevel"),
            Math.Round(HeroTables.Items(two, 3).Single().Node("listSubAbility")[0].Get<double>("fValue"), 4)));
        Assert.Equal(2, two.Data.Array("item").Single(i => i.Get<int>("nDataIndex") == HeroTables.WingPieceIndex).Get<long>("ulCount"));
        var three = await server.Client.Post("wing/enchantWing", new { equip_uid = uid, equiped = false }, token);
        Assert.Equal((1, 5L), (three.Result, three.Data.Get<long>("gold")));
        // At level 3 a further enchantment gives 1022, and the login at the end still finds level
        // 3.
        Assert.Equal(1022, (await server.Client.Post("wing/enchantWing", new { equip_uid = uid, equiped = false }, token)).Result);
        var sword = player.Snapshot.Node("equiped_weapon")[0].Get<long>("UID");
        Assert.Equal(1000, (await server.Client.Post("wing/enchantWing", new { equip_uid = sword, equiped = true }, token)).Result);

        // Order matters here: 1012 is the answer for a wing nobody wears, so it is checked before
        // the wing is put on. The general equip route refuses wings with 501.
        Assert.Equal(1012, (await server.Client.Post("wing/unEquipWing", new { equip_uid = uid, equip_type = 10 }, token)).Result);
        Assert.Equal(501, (await server.Client.Post("inventory/equip", new { equip_uid = uid, equip_type = 10 }, token)).Result);
        var worn = await server.Client.Post("wing/equipWing", new { equip_uid = uid, equip_type = 10 }, token);
        // equip_type counts from 1 and the array from 0, so type 10 is found at index 9.
        Assert.Equal(uid, HeroTables.Hero(worn).Node("EquipItemUID")[9]!.GetValue<long>());
        Assert.Equal(1011, (await server.Client.Post("wing/equipWing", new { equip_uid = uid, equip_type = 10 }, token)).Result);
        Assert.Equal(1010, (await server.Client.Post("wing/equipWing", new { equip_uid = sword, equip_type = 10 }, token)).Result);

        // Taken off whichever hero wears it, even one not in play.
        await HeroTables.Redeem(server, token, "HERO");
        await server.Client.Post("hero_change/changeLobby", new { index_hero = HeroTables.SecondHero }, token);
        var off = await server.Client.Post("wing/unEquipWing", new { equip_uid = uid, equip_type = 10 }, token);
        // The answer carries hero 2000, the wearer, although the lobby now has the second hero; a
        // 0 in the slot means it is empty.
        Assert.Equal((1, 2000, 0L), (off.Result, HeroTables.Hero(off).Get<int>("nDataIndex"), HeroTables.Hero(off).Node("EquipItemUID")[9]!.GetValue<long>()));
        Assert.False(HeroTables.Items(off, 3).Single().Get<bool>("Equiped"));

        var login = await HeroTables.Relogin(server, player);
        Assert.Equal(3, login.Array("item_equip_wing").Single().Get<int>("nLevel"));
    }
}
