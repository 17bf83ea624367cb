using Qirvane.Server.Tests.Heroes;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests.Inventory;

public sealed class InventoryTests
{
    [Fact]
    public async Task Equipping_swaps_the_worn_item_and_checks_class_and_ownership()
    {
        await using var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons);
        var player = await Player.Create(server.Client, "Wearer");
        var token = player.AccessToken;
        var starter = player.Snapshot.Array("equiped_weapon").Single().Get<long>("UID");
        var swords = HeroTables.Items(await HeroTables.Redeem(server, token, "SWORDS"), 3).Select(i => i.Get<long>("UID")).ToList();
        var gladiatorOnly = HeroTables.Items(await HeroTables.Redeem(server, token, "GLADIATOR"), 3).Single().Get<long>("UID");

        var equipped = await server.Client.Post("inventory/equip", new { equip_uid = swords[0], equip_type = 1 }, token);
        Assert.Equal(1, equipped.Result);
        var equipment = HeroTables.Items(equipped, 3).ToDictionary(i => i.Get<long>("UID"), i => i.Get<bool>("Equiped"));
        Assert.Equal(new Dictionary<long, bool> { [starter] = false, [swords[0]] = true }, equipment);
        Assert.Equal(swords[0], HeroTables.Hero(equipped).Node("EquipItemUID")[0]!.GetValue<long>());

        foreach (var (uid, type, code) in new[]
                 {
                     (swords[0], 1, 501), (long.MaxValue, 1, 501), (-5L, 1, 501), (424242L, 1, 501), (swords[1], 2, 501), (0L, 1, 501),
                     (gladiatorOnly, 2, 502),
                 })
            Assert.Equal(code, (await server.Client.Post("inventory/equip", new { equip_uid = uid, equip_type = type }, token)).Result);

        var login = await HeroTables.Relogin(server, player);
        Assert.Equal([swords[0]], login.Array("equiped_weapon").Select(i => i.Get<long>("UID")));
        Assert.Contains(starter, login.Array("item_equip_weapon").Select(i => i.Get<long>("UID")));
        Assert.Equal(swords[0], login.Node("item_character")[0].Node("EquipItemUID")[0]!.GetValue<long>());
    }

    [Fact]
    public async Task Taking_off_needs_room_in_the_tab()
    {
        await using var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons,
            newAccount: new NewAccountSettings { InventorySlots = 1 });
        var player = await Player.Create(server.Client, "Stripper");
        var token = player.AccessToken;

        Assert.Equal(501, (await server.Client.Post("inventory/unequip", new { equip_type = 2 }, token)).Result);
        Assert.Equal(501, (await server.Client.Post("inventory/unequip", new { equip_type = 11 }, token)).Result);
        var off = await server.Client.Post("inventory/unequip", new { equip_type = 1 }, token);
        Assert.Equal(1, off.Result);
        Assert.False(HeroTables.Items(off, 3).Single().Get<bool>("Equiped"));
        Assert.Equal(0, HeroTables.Hero(off).Node("EquipItemUID")[0]!.GetValue<long>());

        var sword = HeroTables.Items(off, 3).Single().Get<long>("UID");
        Assert.Equal(1, (await server.Client.Post("inventory/equip", new { equip_uid = sword, equip_type = 1 }, token)).Result);
        await HeroTables.Redeem(server, token, "SWORDS");
        Assert.Equal(503, (await server.Client.Post("inventory/unequip", new { equip_type = 1 }, token)).Result);
        var login = await HeroTables.Relogin(server, player);
        Assert.Equal([sword], login.Array("equiped_weapon").Select(i => i.Get<long>("UID")));
    }

    [Fact]
    public async Task Locks_extensions_and_potions()
    {
        await using var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons,
            newAccount: new NewAccountSettings { Gem = 120, InventorySlots = 195, StartingPotions = 1 });
        var player = await Player.Create(server.Client, "Keeper");
        var token = player.AccessToken;
        var sword = player.Snapshot.Array("equiped_weapon").Single().Get<long>("UID");

        var locked = await server.Client.Post("inventory/equipLock", new { equip_uid = sword, equip_type = 1, equiped = true, equip_lock = true }, token);
        Assert.True(HeroTables.Items(locked, 3).Single().Get<bool>("Lock"));
        Assert.Equal(501, (await server.Client.Post("inventory/equipLock", new { equip_uid = 424242L, equip_type = 1, equiped = true, equip_lock = false }, token)).Result);

        var extended = await server.Client.Post("inventory/extendInventory", new { inventory_type = 1 }, token);
        Assert.Equal((1, 200, 70L), (extended.Result, extended.Data.Get<int>("inven_armor_count"), extended.Data.Get<long>("gem")));
        Assert.Equal(522, (await server.Client.Post("inventory/extendInventory", new { inventory_type = 1 }, token)).Result);
        Assert.Equal(0, (await server.Client.Post("inventory/extendInventory", new { inventory_type = 3 }, token)).Result);
        Assert.Equal(1, (await server.Client.Post("inventory/extendInventory", new { inventory_type = 0 }, token)).Result);
        Assert.Equal(200, (await server.Client.Post("inventory/extendInventory", new { inventory_type = 2 }, token)).Result);

        // The count sent is what the game believed; exactly one leaves the stack either way.
        var drunk = await server.Client.Post("gameitem/updateUseGameItem",
            new { use_game_item = new { UID = 0, nDataIndex = HeroTables.HpPotion, nLevel = 0, ulCount = 99UL } }, token);
        Assert.Equal(1, drunk.Result);
        Assert.Equal(0, drunk.Data.Array("item").Single().Get<long>("ulCount"));
        foreach (var index in new[] { HeroTables.HpPotion, 3001, 424242 })
            Assert.Equal(450, (await server.Client.Post("gameitem/updateUseGameItem",
                new { use_game_item = new { UID = 0, nDataIndex = index, nLevel = 0, ulCount = 1UL } }, token)).Result);

        var login = await HeroTables.Relogin(server, player);
        Assert.Equal((20L, 200, 200, 195), (login.Get<long>("gem"), login.Get<int>("inven_armor_count"),
            login.Get<int>("inven_weapon_count"), login.Get<int>("inven_accessory_count")));
        Assert.True(login.Node("equiped_weapon")[0].Get<bool>("Lock"));
    }
}
