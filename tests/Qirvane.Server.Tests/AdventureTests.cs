/*
 * Checks the adventure stage calls by posting to a running server as a game client would and
 * reading the result codes and data that come back. Four tests start a server on
 * StageTables.Build() and create a player; the last starts GameServer directly to see it refuse a
 * broken table file. A stage takes two calls: enterAdventureStage rolls the rewards, then
 * resultAdventureStage pays them for the equipment UIDs the client says it picked up. Clear runs
 * that pair, and Relogin logs the player in again so a test can see what the server kept.
 */
using System.Text.Json.Nodes;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

public sealed class AdventureTests
{
    /// <summary>
    /// Rolls stage 1 once, sends its result twice and then logs in again: the first result pays,
    /// the second must leave gold, stage and equipment as they were.
    /// </summary>
    [Fact]
    public async Task A_stage_pays_its_roll_once_and_only_the_picked_up_items()
    {
        await using var server = await TestServer.Start(tables: StageTables.Build());
        var player = await Player.Create(server.Client, "Walker");
        var goldBefore = player.Snapshot.Get<long>("gold");

        var roll = await server.Client.Post("stage/enterAdventureStage", new { }, player.AccessToken);
        Assert.Equal(1, roll.Result);
        Assert.Equal((50, 150L, true), (roll.Data.Get<int>("reward_gold"), roll.Data.Get<long>("reward_exp"),
            roll.Data.Get<bool>("add_equip_item")));
        var drops = roll.Data.Array("reward_item");
        Assert.Equal(2, drops.Count);
        Assert.All(drops, d => Assert.InRange(d.Get<int>("EquipGrade"), 1, 7));
        Assert.Empty(roll.Data.Array("boss_reward_item"));
        // Only the first drop is picked up; the second is held back so that the repeated result
        // can try to claim it.
        var picked = drops[0].Get<long>("UID");

        // The extra UID 424242 must neither fail the call nor turn into an item.
        var result = await server.Client.Post("stage/resultAdventureStage",
            new { stageRetry = false, listGetRewardItem = new[] { picked, 424242L } }, player.AccessToken);
        Assert.Equal(1, result.Result);
        Assert.Equal(goldBefore + 50, result.Data.Get<long>("gold"));
        Assert.Equal((2, 1), (result.Data.Get<int>("doing_adventure_stageNumber"), result.Data.Get<int>("clear_adventure_stageNumber")));
        var items = result.Data.Array("item");
        // The 150 experience take the hero to level 2, which brings one skill upgrade. Single also
        // fails if the reply lists the hero twice.
        var hero = items.Single(i => i.Get<int>("ItemType") == 1)!;
        Assert.Equal((150L, 2, 1), (hero.Get<long>("Exp"), hero.Get<int>("nLevel"), hero.Get<int>("SkillUpgradeCount")));
        Assert.Equal([picked], items.Where(i => i.Get<int>("ItemType") == 3).Select(i => i.Get<long>("UID")));
        // The 50 gold show up twice in the reply: in the new balance and as a gain under index
        // 1002.
        Assert.Contains(result.Data.Array("add_item"), e => e.Get<int>("nDataIndex") == 1002 && e.Get<long>("ulCount") == 50);

        // The same result again, as after a lost reply: nothing more is paid and nothing moves.
        var repeat = await server.Client.Post("stage/resultAdventureStage",
            new { stageRetry = false, listGetRewardItem = new[] { picked, drops[1].Get<long>("UID") } }, player.AccessToken);
        Assert.Equal(1, repeat.Result);
        Assert.Equal(goldBefore + 50, repeat.Data.Get<long>("gold"));
        Assert.Equal(2, repeat.Data.Get<int>("doing_adventure_stageNumber"));
        Assert.Empty(repeat.Data.Array("add_item"));

        // Joining both equipment arrays makes the check hold whichever kind the drop was; a late
        // claim of the second drop would appear here as another UID.
        var login = await Relogin(server, player);
        Assert.Equal([picked], login.Array("item_equip_weapon").Concat(login.Array("item_equip_accessory"))
            .Select(i => i.Get<long>("UID")));
    }

    [Fact]
    public async Task A_boss_returns_after_its_time_and_moving_to_it_waits_for_that()
    {
        await using var server = await TestServer.Start(tables: StageTables.Build());
        var player = await Player.Create(server.Client, "Hunter");
        var token = player.AccessToken;
        await Clear(server, token);

        // This entry makes the roll, so Clear is then called with enter: false: it settles this
        // roll, with an empty pick list, instead of making another.
        var bossRoll = await server.Client.Post("stage/enterAdventureStage", new { }, token);
        Assert.Single(bossRoll.Data.Array("boss_reward_item"));
        var cleared = await Clear(server, token, enter: false);
        var record = Assert.Single(cleared.Array("boss_stage_record"));
        Assert.Equal((102, "2026-12-28 11:00:00"), (record.Get<int>("index"), record.Get<string>("regen_time")));
        // Stage 3 wants level 3; the hero is level 2, so the boss stage stays current.
        Assert.Equal((2, 2), (cleared.Get<int>("doing_adventure_stageNumber"), cleared.Get<int>("clear_adventure_stageNumber")));
        // The server's clock has not moved since the clear, so entering the boss stage again rolls
        // nothing for the boss.
        Assert.Empty((await server.Client.Post("stage/enterAdventureStage", new { }, token)).Data.Array("boss_reward_item"));

        // Stage 4 is refused with 401 and stage 3, which wants level 3, with 402. Going back to
        // stage 1 works and sets up the move to stage 2 below.
        Assert.Equal(401, (await server.Client.Post("stage/warpAdventureStage", new { warp_stage_count = 4 }, token)).Result);
        Assert.Equal(402, (await server.Client.Post("stage/warpAdventureStage", new { warp_stage_count = 3 }, token)).Result);
        Assert.Equal(1, (await server.Client.Post("stage/warpAdventureStage", new { warp_stage_count = 1 }, token)).Result);

        var early = await server.Client.Post("stage/moveAdventureStage", new { move_stage_count = 2 }, token);
        Assert.Equal(403, early.Result);
        // A refused move costs nothing: the gems are those the player was created with, and stage
        // 1 stays current.
        Assert.Equal((player.Snapshot.Get<long>("gem"), 1),
            (early.Data.Get<long>("gem"), early.Data.Get<int>("doing_adventure_stageNumber")));
        // Asking for the stage the player is already on has its own code.
        Assert.Equal(400, (await server.Client.Post("stage/moveAdventureStage", new { move_stage_count = 1 }, token)).Result);

        // One hour brings the boss back, so the move refused above now passes, takes 30 gems and
        // lets the boss reward be rolled again.
        server.Time.Advance(TimeSpan.FromHours(1));
        var moved = await server.Client.Post("stage/moveAdventureStage", new { move_stage_count = 2 }, token);
        Assert.Equal(1, moved.Result);
        Assert.Equal((player.Snapshot.Get<long>("gem") - 30, 2),
            (moved.Data.Get<long>("gem"), moved.Data.Get<int>("doing_adventure_stageNumber")));
        Assert.Single((await server.Client.Post("stage/enterAdventureStage", new { }, token)).Data.Array("boss_reward_item"));
    }

    /// <summary>
    /// Compares, clear by clear, the gain listed under index 1100 with the real change in the
    /// hero's Exp. Nine clears make 150 + 8 × 100 = 950, which leaves room for 49.
    /// </summary>
    [Fact]
    public async Task A_stage_lists_the_experience_the_hero_took_in_and_none_at_the_top()
    {
        await using var server = await TestServer.Start(tables: StageTables.Build());
        var player = await Player.Create(server.Client, "Climber");
        var exp = 0L;
        var listed = new List<long>();
        // 150, then 100 a clear, up to the cap of 999: the tenth clear brings 49 of its 100, the eleventh none.
        for (var clear = 0; clear < 11; clear++)
        {
            var result = await Clear(server, player.AccessToken);
            // When the reply leaves the hero out, the last known total stands and the expected
            // gain is 0.
            var now = result.Array("item").FirstOrDefault(i => i.Get<int>("ItemType") == 1)?.Get<long>("Exp") ?? exp;
            var entries = result.Array("add_item").Where(e => e.Get<int>("nDataIndex") == 1100).ToList();
            // Summing would hide a gain split over two entries, so at most one is allowed; no
            // entry sums to 0.
            Assert.True(entries.Count <= 1);
            listed.Add(entries.Sum(e => e.Get<long>("ulCount")));
            Assert.Equal(now - exp, listed[^1]);
            exp = now;
        }
        Assert.Equal(999L, exp);
        Assert.Equal([150L, 100, 100, 100, 100, 100, 100, 100, 100, 49, 0], listed);
    }

    [Fact]
    public async Task Revival_costs_gems_and_a_full_bag_takes_no_equipment()
    {
        // 60 gems pay for one revival at 50 but not for a second, and 0 slots make the bag full
        // from the start.
        await using var server = await TestServer.Start(tables: StageTables.Build(),
            newAccount: new NewAccountSettings { Gem = 60, InventorySlots = 0 });
        var player = await Player.Create(server.Client, "Faller");

        var revived = await server.Client.Post("stage/revivalStage", new { }, player.AccessToken);
        Assert.Equal((1, 10L), (revived.Result, revived.Data.Get<long>("gem")));
        Assert.Equal(200, (await server.Client.Post("stage/revivalStage", new { }, player.AccessToken)).Result);
        // Read through a new login, the balance shows that the refused revival took nothing.
        Assert.Equal(10L, (await Relogin(server, player)).Get<long>("gem"));

        var roll = await server.Client.Post("stage/enterAdventureStage", new { }, Token(await Relogin(server, player)));
        Assert.False(roll.Data.Get<bool>("add_equip_item"));
        Assert.Empty(roll.Data.Array("reward_item"));
    }

    [Fact]
    public async Task A_table_file_that_does_not_load_stops_the_start_with_a_message()
    {
        // The file exists but holds no tables, so the start must throw, and the message must name
        // the file.
        using var folder = new TempFolder();
        await File.WriteAllTextAsync(folder.File("TemplateData.bytes"), "not tables", TestContext.Current.CancellationToken);

        var refused = await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(new ServerOptions
        {
            DataDirectory = folder.File("data"),
            DesignDataFile = folder.File("TemplateData.bytes"),
        }, TestContext.Current.CancellationToken));

        Assert.Contains("TemplateData.bytes", refused.Message);
    }

    /// <summary>
    /// Plays the current stage and picks up every drop it rolled. With enter: false the caller has
    /// already entered, and the result is sent with no picks. The check on Result makes a failed
    /// clear stop the test here rather than in a later comparison.
    /// </summary>
    static async Task<JsonObject> Clear(TestServer server, string token, bool enter = true)
    {
        JsonArray drops = [];
        if (enter) drops = (await server.Client.Post("stage/enterAdventureStage", new { }, token)).Data.Array("reward_item");
        var result = await server.Client.Post("stage/resultAdventureStage",
            new { stageRetry = false, listGetRewardItem = drops.Select(d => d.Get<long>("UID")).ToArray() }, token);
        Assert.Equal(1, result.Result);
        return result.Data;
    }

    /// <summary>
    /// Posts the player's SDK token, then logs in by user id and returns the login data, which
    /// carries a new view of the account and the access token to use from then on.
    /// </summary>
    static async Task<JsonObject> Relogin(TestServer server, Player player)
    {
        await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = player.SdkToken });
        return (await server.Client.Post("auth/login", Player.Login(player.Uid))).Data;
    }

    static string Token(JsonObject login) => login.Get<string>("access_token_key");
}
