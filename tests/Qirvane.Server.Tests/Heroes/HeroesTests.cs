using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests.Heroes;

public sealed class HeroesTests
{
    [Fact]
    public async Task Changing_heroes_in_play_waits_a_minute_and_only_owned_heroes_are_fielded()
    {
        await using var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons);
        var player = await Player.Create(server.Client, "Changer");
        var token = player.AccessToken;

        Assert.Equal(300, (await server.Client.Post("hero_change/change", new { index_hero = HeroTables.SecondHero }, token)).Result);
        Assert.Equal(300, (await server.Client.Post("hero_change/changeLobby", new { index_hero = 424242 }, token)).Result);
        Assert.Equal(311, (await server.Client.Post("hero_change/change", new { index_hero = 2000 }, token)).Result);
        await HeroTables.Redeem(server, token, "HERO");

        var changed = await server.Client.Post("hero_change/change", new { index_hero = HeroTables.SecondHero }, token);
        Assert.Equal(1, changed.Result);
        Assert.Equal((HeroTables.SecondHero, "2026-12-28 10:01:00"),
            (changed.Data.Get<int>("character_select_id"), changed.Data.Get<string>("hero_equip_nexttime")));
        Assert.Equal(310, (await server.Client.Post("hero_change/change", new { index_hero = 2000 }, token)).Result);

        // The lobby checks no wait and may name the hero already in play.
        var lobby = await server.Client.Post("hero_change/changeLobby", new { index_hero = 2000 }, token);
        Assert.Equal((1, 2000), (lobby.Result, lobby.Data.Get<int>("character_select_id")));
        Assert.Equal(1, (await server.Client.Post("hero_change/changeLobby", new { index_hero = 2000 }, token)).Result);

        server.Time.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(1, (await server.Client.Post("hero_change/change", new { index_hero = HeroTables.SecondHero }, token)).Result);
        Assert.Equal(HeroTables.SecondHero, (await HeroTables.Relogin(server, player)).Get<int>("character_select_id"));
    }

    [Fact]
    public async Task Training_charges_the_shown_price_and_stops_at_the_hero_level()
    {
        await using var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons,
            newAccount: new NewAccountSettings { Gold = 39 });
        var player = await Player.Create(server.Client, "Trainer");
        var token = player.AccessToken;

        // A level 1 hero trains nothing yet.
        Assert.Equal(301, (await server.Client.Post("hero_enchant/startHeroEnchant", new { enchant_type = 1 }, token)).Result);
        await HeroTables.Redeem(server, token, "EXP");

        // 10.5 x 1 x 1.3 in single precision is 13.65, charged as 13; HP costs 7 x 1 x 2.
        var attack = await server.Client.Post("hero_enchant/startHeroEnchant", new { enchant_type = 1 }, token);
        Assert.Equal(1, attack.Result);
        Assert.Equal((26L, 2), (attack.Data.Get<long>("gold"), HeroTables.Hero(attack).Get<int>("AtkPowerLevel")));
        var hp = await server.Client.Post("hero_enchant/startHeroEnchant", new { enchant_type = 3 }, token);
        Assert.Equal((12L, 2), (hp.Data.Get<long>("gold"), HeroTables.Hero(hp).Get<int>("HPLevel")));

        foreach (var (type, code) in new[] { (1, 301), (0, 303), (5, 303), (-1, 303) })
            Assert.Equal(code, (await server.Client.Post("hero_enchant/startHeroEnchant", new { enchant_type = type }, token)).Result);
        Assert.Equal(201, (await server.Client.Post("hero_enchant/startHeroEnchant", new { enchant_type = 2 }, token)).Result);

        var login = await HeroTables.Relogin(server, player);
        var hero = login.Array("item_character").Single()!;
        Assert.Equal((12L, 2, 1, 2), (login.Get<long>("gold"), hero.Get<int>("AtkPowerLevel"),
            hero.Get<int>("DefPowerLevel"), hero.Get<int>("HPLevel")));
    }

    [Fact]
    public async Task Promotion_waits_for_its_goals_and_happens_once()
    {
        await using var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons);
        var player = await Player.Create(server.Client, "Riser");
        var token = player.AccessToken;

        Assert.Equal(321, (await server.Client.Post("hero_upgrade/startHeroUpgrade", new { }, token)).Result);
        var lobby = await server.Client.Post("hero_change/changeLobby", new { index_hero = 2000 }, token);
        var goal = lobby.Data.Node("upgrade_mission")[0].Node("upgrade_mission")[0]!;
        Assert.Equal((9001, 0, false), (goal.Get<int>("index"), goal.Get<int>("count"), goal.Get<bool>("complete")));
        await HeroTables.Redeem(server, token, "EXP");
        var promoted = await server.Client.Post("hero_upgrade/startHeroUpgrade", new { }, token);
        Assert.True(promoted.Data.Node("upgrade_mission")[0].Node("upgrade_mission")[0].Get<bool>("complete"));
        Assert.Equal(1, promoted.Result);
        var hero = HeroTables.Hero(promoted);
        Assert.Equal((true, 2000), (hero.Get<bool>("UpgradeUnit"), hero.Get<int>("nDataIndex")));
        Assert.Equal(player.Snapshot.Get<long>("gold"), promoted.Data.Get<long>("gold"));
        Assert.Equal(320, (await server.Client.Post("hero_upgrade/startHeroUpgrade", new { }, token)).Result);

        // A new login shows the goals as they stand, not an empty list.
        var login = await HeroTables.Relogin(server, player);
        var shown = login.Node("upgrade_mission")[0]!;
        Assert.Equal((2000, 9001, true, true), (shown.Get<int>("index_char"), shown.Node("upgrade_mission")[0].Get<int>("index"),
            shown.Node("upgrade_mission")[0].Get<bool>("complete"), shown.Node("upgrade_mission")[0].Get<bool>("rewarded")));
    }
}
