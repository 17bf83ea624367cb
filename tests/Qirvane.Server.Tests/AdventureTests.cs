using System.Text.Json.Nodes;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

public sealed class AdventureTests
{
    [Fact]
    public async Task A_stage_pays_its_roll_once_and_only_the_picked_up_items()
    {
        await using var server = await TestServer.Start(tables: StageTables.Build());
        var player = await Player.Create(server.Client, "Walker");
        var goldBefore = player.Snapshot["gold"]!.GetValue<long>();

        var roll = await server.Client.Post("stage/enterAdventureStage", new { }, player.AccessToken);
        Assert.Equal(1, roll.Result);
        Assert.Equal((50, 150L, true), (roll.Data["reward_gold"]!.GetValue<int>(), roll.Data["reward_exp"]!.GetValue<long>(),
            roll.Data["add_equip_item"]!.GetValue<bool>()));
        var drops = roll.Data["reward_item"]!.AsArray();
        Assert.Equal(2, drops.Count);
        Assert.All(drops, d => Assert.InRange(d!["EquipGrade"]!.GetValue<int>(), 1, 7));
        Assert.Empty(roll.Data["boss_reward_item"]!.AsArray());
        var picked = drops[0]!["UID"]!.GetValue<long>();

        var result = await server.Client.Post("stage/resultAdventureStage",
            new { stageRetry = false, listGetRewardItem = new[] { picked, 424242L } }, player.AccessToken);
        Assert.Equal(1, result.Result);
        Assert.Equal(goldBefore + 50, result.Data["gold"]!.GetValue<long>());
        Assert.Equal((2, 1), (result.Data["doing_adventure_stageNumber"]!.GetValue<int>(), result.Data["clear_adventure_stageNumber"]!.GetValue<int>()));
        var items = result.Data["item"]!.AsArray();
        var hero = items.Single(i => i!["ItemType"]!.GetValue<int>() == 1)!;
        Assert.Equal((150L, 2, 1), (hero["Exp"]!.GetValue<long>(), hero["nLevel"]!.GetValue<int>(), hero["SkillUpgradeCount"]!.GetValue<int>()));
        Assert.Equal([picked], items.Where(i => i!["ItemType"]!.GetValue<int>() == 3).Select(i => i!["UID"]!.GetValue<long>()));
        Assert.Contains(result.Data["add_item"]!.AsArray(), e => e!["nDataIndex"]!.GetValue<int>() == 1002 && e["ulCount"]!.GetValue<long>() == 50);

        // The same result again, as after a lost reply: nothing more is paid and nothing moves.
        var repeat = await server.Client.Post("stage/resultAdventureStage",
            new { stageRetry = false, listGetRewardItem = new[] { picked, drops[1]!["UID"]!.GetValue<long>() } }, player.AccessToken);
        Assert.Equal(1, repeat.Result);
        Assert.Equal(goldBefore + 50, repeat.Data["gold"]!.GetValue<long>());
        Assert.Equal(2, repeat.Data["doing_adventure_stageNumber"]!.GetValue<int>());
        Assert.Empty(repeat.Data["add_item"]!.AsArray());

        var login = await Relogin(server, player);
        Assert.Equal([picked], login["item_equip_weapon"]!.AsArray().Concat(login["item_equip_accessory"]!.AsArray())
            .Select(i => i!["UID"]!.GetValue<long>()));
    }

    [Fact]
    public async Task A_boss_returns_after_its_time_and_moving_to_it_waits_for_that()
    {
        await using var server = await TestServer.Start(tables: StageTables.Build());
        var player = await Player.Create(server.Client, "Hunter");
        var token = player.AccessToken;
        await Clear(server, token);

        var bossRoll = await server.Client.Post("stage/enterAdventureStage", new { }, token);
        Assert.Single(bossRoll.Data["boss_reward_item"]!.AsArray());
        var cleared = await Clear(server, token, enter: false);
        var record = Assert.Single(cleared["boss_stage_record"]!.AsArray())!;
        Assert.Equal((102, "2026-12-28 11:00:00"), (record["index"]!.GetValue<int>(), record["regen_time"]!.GetValue<string>()));
        // Stage 3 wants level 3; the hero is level 2, so the boss stage stays current.
        Assert.Equal((2, 2), (cleared["doing_adventure_stageNumber"]!.GetValue<int>(), cleared["clear_adventure_stageNumber"]!.GetValue<int>()));
        Assert.Empty((await server.Client.Post("stage/enterAdventureStage", new { }, token)).Data["boss_reward_item"]!.AsArray());

        Assert.Equal(401, (await server.Client.Post("stage/warpAdventureStage", new { warp_stage_count = 4 }, token)).Result);
        Assert.Equal(402, (await server.Client.Post("stage/warpAdventureStage", new { warp_stage_count = 3 }, token)).Result);
        Assert.Equal(1, (await server.Client.Post("stage/warpAdventureStage", new { warp_stage_count = 1 }, token)).Result);

        var early = await server.Client.Post("stage/moveAdventureStage", new { move_stage_count = 2 }, token);
        Assert.Equal(403, early.Result);
        Assert.Equal((player.Snapshot["gem"]!.GetValue<long>(), 1),
            (early.Data["gem"]!.GetValue<long>(), early.Data["doing_adventure_stageNumber"]!.GetValue<int>()));
        Assert.Equal(400, (await server.Client.Post("stage/moveAdventureStage", new { move_stage_count = 1 }, token)).Result);

        server.Time.Advance(TimeSpan.FromHours(1));
        var moved = await server.Client.Post("stage/moveAdventureStage", new { move_stage_count = 2 }, token);
        Assert.Equal(1, moved.Result);
        Assert.Equal((player.Snapshot["gem"]!.GetValue<long>() - 30, 2),
            (moved.Data["gem"]!.GetValue<long>(), moved.Data["doing_adventure_stageNumber"]!.GetValue<int>()));
        Assert.Single((await server.Client.Post("stage/enterAdventureStage", new { }, token)).Data["boss_reward_item"]!.AsArray());
    }

    [Fact]
    public async Task Revival_costs_gems_and_a_full_bag_takes_no_equipment()
    {
        await using var server = await TestServer.Start(tables: StageTables.Build(),
            newAccount: new NewAccountSettings { Gem = 60, InventorySlots = 0 });
        var player = await Player.Create(server.Client, "Faller");

        var revived = await server.Client.Post("stage/revivalStage", new { }, player.AccessToken);
        Assert.Equal((1, 10L), (revived.Result, revived.Data["gem"]!.GetValue<long>()));
        Assert.Equal(200, (await server.Client.Post("stage/revivalStage", new { }, player.AccessToken)).Result);
        Assert.Equal(10L, (await Relogin(server, player))["gem"]!.GetValue<long>());

        var roll = await server.Client.Post("stage/enterAdventureStage", new { }, Token(await Relogin(server, player)));
        Assert.False(roll.Data["add_equip_item"]!.GetValue<bool>());
        Assert.Empty(roll.Data["reward_item"]!.AsArray());
    }

    [Fact]
    public async Task A_table_file_that_does_not_load_stops_the_start_with_a_message()
    {
        using var folder = new TempFolder();
        await File.WriteAllTextAsync(folder.File("TemplateData.bytes"), "not tables", TestContext.Current.CancellationToken);

        var refused = await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(new ServerOptions
        {
            DataDirectory = folder.File("data"),
            DesignDataFile = folder.File("TemplateData.bytes"),
        }, TestContext.Current.CancellationToken));

        Assert.Contains("TemplateData.bytes", refused.Message);
    }

    static async Task<JsonObject> Clear(TestServer server, string token, bool enter = true)
    {
        JsonArray drops = [];
        if (enter) drops = (await server.Client.Post("stage/enterAdventureStage", new { }, token)).Data["reward_item"]!.AsArray();
        var result = await server.Client.Post("stage/resultAdventureStage",
            new { stageRetry = false, listGetRewardItem = drops.Select(d => d!["UID"]!.GetValue<long>()).ToArray() }, token);
        Assert.Equal(1, result.Result);
        return result.Data;
    }

    static async Task<JsonObject> Relogin(TestServer server, Player player)
    {
        await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = player.SdkToken });
        return (await server.Client.Post("auth/login", Player.Login(player.Uid))).Data;
    }

    static string Token(JsonObject login) => login["access_token_key"]!.GetValue<string>();
}
