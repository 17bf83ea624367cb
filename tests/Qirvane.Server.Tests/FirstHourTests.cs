using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

/// <summary>What a new warrior meets on the game's own tables: a first enchant that shows, and gear he can wear.</summary>
public sealed class FirstHourTests
{
    static int Shown(JsonObject item) =>
        (int)(item.Get<int>("BaseAbilityValue") * (1f + (float)item.Get<double>("AddWeight")));

    static bool Fits(rtDataMethod tables, JsonNode? item)
    {
        var row = (rtDataEquip)tables.GetData(rtDataEnum.TABLE.Equip, item.Get<int>("nDataIndex"))!;
        return row.m_eClassType is CommDefine.ClassType.CT_Common or CommDefine.ClassType.CT_Warrior;
    }

    [Fact]
    public async Task The_first_enchant_of_the_starting_sword_is_affordable_and_raises_its_attack()
    {
        await using var server = await TestServer.Start(tables: GameTables.Load());
        var player = await Player.Create(server.Client, "Rowan");
        var sword = player.Snapshot.Array("equiped_weapon").Single()!.AsObject();
        var gold = player.Snapshot.Get<long>("gold");

        var one = await server.Client.Post("equip_enchant/equipEnchant", new { equip_uid = sword.Get<long>("UID"), inven_type = 0, equiped = true },
            player.AccessToken);

        Assert.Equal(1, one.Result);
        Assert.InRange(gold - one.Data.Get<long>("gold"), 1, gold / 2);
        var after = one.Data.Array("item").Select(i => i!.AsObject()).Single(i => i.Get<long>("UID") == sword.Get<long>("UID"));
        Assert.True(Shown(after) > Shown(sword), $"attack {Shown(sword)} before the enchant and {Shown(after)} after");
    }

    /// <summary>Health potions a new warrior drinks a stage in the first worlds while he trains nothing, as played.</summary>
    const double PotionsAStage = 2.5;

    [Fact]
    public async Task A_new_warriors_health_potions_last_until_the_stages_gold_buys_a_row_of_them()
    {
        var tables = GameTables.Load();
        await using var server = await TestServer.Start(tables: tables);
        var player = await Player.Create(server.Client, "Rowan");
        var potions = player.Snapshot.Array("item").Single(i => i.Get<int>("nDataIndex") == 3003).Get<long>("ulCount");
        var price = Features.Shop.DefaultShop.Rows.Where(r => r.Category == 5 && r.BuyItem == 3003 && r.PaymentItem == 1002)
            .Min(r => r.PaymentItemCount);

        // The first stage after which the starting gold and the stages' own gold pay for the row, with no attendance.
        var gold = (double)player.Snapshot.Get<long>("gold");
        var stage = 0;
        while (gold < price)
            gold += ((rtDataAdventureStage)tables.GetData(rtDataEnum.TABLE.AdventureStage, ++stage)!).m_GoldRewardCount;

        Assert.True(potions / PotionsAStage >= stage, $"{potions} potions last some {potions / PotionsAStage:0} stages; a row is paid after {stage}");
    }

    [Fact]
    public async Task Stage_drops_boss_drops_and_smith_offers_favour_the_class_in_play()
    {
        var tables = GameTables.Load();
        await using var server = await TestServer.Start(tables: tables);
        var player = await Player.Create(server.Client, "Rowan");
        var token = player.AccessToken;

        // Each entry rolls anew; a warrior can wear 8 of the 20 kinds of piece, so an even draw fits 40 % of the time.
        var drops = new List<JsonNode?>();
        for (var run = 0; run < 40; run++)
            drops.AddRange((await server.Client.Post("stage/enterAdventureStage", new { }, token)).Data.Array("reward_item"));
        Assert.True(drops.Count(d => Fits(tables, d)) >= drops.Count * 3 / 4 - 2, $"{drops.Count(d => Fits(tables, d))} of {drops.Count} fit");

        // Stage 5 has the first boss; its first piece always fits.
        for (var stage = 1; stage < 5; stage++)
        {
            await server.Client.Post("stage/enterAdventureStage", new { }, token);
            await server.Client.Post("stage/resultAdventureStage", new { stageRetry = false, listGetRewardItem = Array.Empty<long>() }, token);
        }
        var boss = (await server.Client.Post("stage/enterAdventureStage", new { }, token)).Data.Array("boss_reward_item");
        Assert.NotEmpty(boss);
        Assert.True(Fits(tables, boss[0]));

        var offers = (await server.Client.Post("equip_make/getEquipMakeInfo", new { }, token)).Data.Object("make_info");
        var fitting = Enumerable.Range(1, 6).Count(n => Fits(tables, new JsonObject { ["nDataIndex"] = offers["index_item_" + n]!.GetValue<int>() }));
        Assert.True(fitting >= 4, $"{fitting} of 6 offers fit");
    }
}
