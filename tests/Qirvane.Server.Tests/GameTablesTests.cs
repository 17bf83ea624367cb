/*
 * Checks the server against the game's own design tables, where other tests use small hand-made
 * ones. GameTables supplies them as container bytes, as a loaded object and as a content folder
 * with texts and art. One test goes through the file loader, one plays a fresh account through its
 * first requests, and one compares the default shop rows with the tables, text keys and pictures
 * they refer to. Many expected numbers are table content, so an edit to the table sources can
 * break a test while the server is unchanged.
 */
using Qirvane.ContentBuild.Tables;
using Qirvane.DesignData.Engine;
using Qirvane.Server.Design;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

/// <summary>The server on the game's own tables, built from the repository's table sources.</summary>
public sealed class GameTablesTests
{
    static byte[] Container => GameTables.Container;

    static string Content() => GameTables.Content();

    [Fact]
    public async Task The_game_tables_load_from_their_file_and_give_the_whole_game()
    {
        // The container has to be on disk before Load runs, because the options carry a path and
        // not the bytes.
        using var folder = new TempFolder();
        await File.WriteAllBytesAsync(folder.File("TemplateData.bytes"), Container, TestContext.Current.CancellationToken);
        var tables = DesignTables.Load(new ServerOptions { DataDirectory = folder.Path, DesignDataFile = folder.File("TemplateData.bytes") })!;

        Assert.Equal(480, tables.AdventureStages.Count);
        // Comparing with the range 1 to 480 also pins the order and rules out gaps and repeats,
        // which the count alone would miss.
        Assert.Equal(Enumerable.Range(1, 480), tables.AdventureStages.Select(s => s.m_StageNumber));
        Assert.Equal((200, 200, 200), (tables.LevelCap(2000), tables.LevelCap(2100), tables.LevelCap(2200)));
        // The last total exceeds any experience the server lets a hero hold.
        Assert.True(tables.Levels[^1].m_AccrueExp > tables.ExpCap(2000));
        // Zero experience already counts as level 1; there is no level 0.
        Assert.Equal(1, tables.LevelOf(0));
        Assert.NotEqual(0, tables.ExpItemIndex);
        Assert.DoesNotContain(tables.DroppableEquipment, e => e.m_eEquipType is CommDefine.EquipType.ET_Cape or CommDefine.EquipType.ET_Wing);
    }

    [Fact]
    public async Task A_new_player_starts_equipped_and_plays_the_first_stage()
    {
        var method = GameTables.Load();
        await using var server = await TestServer.Start(tables: method);
        var player = await Player.Create(server.Client, "Rowan");

        var items = player.Snapshot.Array("item");
        Assert.Contains(items, i => i.Get<int>("nDataIndex") == 3003 && i.Get<long>("ulCount") > 0);
        Assert.Equal(2000, Assert.Single(player.Snapshot.Array("item_character")).Get<int>("nDataIndex"));
        var sword = Assert.Single(player.Snapshot.Array("equiped_weapon"));
        Assert.Equal(11011, sword.Get<int>("nDataIndex"));

        // The expected gold is read from the row of stage 1, so rebalancing that reward does not
        // break the test.
        var first = (DesignData.Tables.rtDataAdventureStage)method.GetData(rtDataEnum.TABLE.AdventureStage, 1)!;
        var roll = await server.Client.Post("stage/enterAdventureStage", new { }, player.AccessToken);
        Assert.Equal(1, roll.Result);
        Assert.Equal(first.m_GoldRewardCount, roll.Data.Get<int>("reward_gold"));
        // The result is posted after the entry to the same stage; a finish without a retry moves
        // the player from stage 1 to 2.
        var result = await server.Client.Post("stage/resultAdventureStage", new { stageRetry = false, listGetRewardItem = Array.Empty<long>() },
            player.AccessToken);
        Assert.Equal(1, result.Result);
        Assert.Equal(2, result.Data.Get<int>("doing_adventure_stageNumber"));

        var attendance = await server.Client.Post("attendance/attendance", new { }, player.AccessToken);
        Assert.Equal(1, attendance.Result);
    }

    [Fact]
    public void The_default_shop_sells_rows_of_the_game_tables_with_existing_texts_and_pictures()
    {
        var method = GameTables.Load();
        var content = Content();
        // The first field of each CSV record is its text key. The set compares ordinally, so a key
        // that differs only in case counts as missing.
        var keys = Directory.GetFiles(Path.Combine(content, "text"), "*.csv").Select(CsvFile.Read)
            .SelectMany(f => f.Records.Select(r => r.Fields[0])).ToHashSet(StringComparer.Ordinal);
        // Pictures are matched by bare file name from any depth under art, so a shop row names its
        // sprite without folder or extension.
        var sprites = Directory.GetFiles(Path.Combine(content, "art"), "*.svg", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension).ToHashSet(StringComparer.Ordinal);

        var rows = Features.Shop.DefaultShop.Rows;
        Assert.Equal(rows.Count, rows.Select(r => r.Id).Distinct().Count());
        foreach (var row in rows)
        {
            // Both the thing sold and its price item are looked up in the Item group, not in one
            // table, so either may be of any item kind.
            Assert.NotNull(method.GetData(rtDataEnum.GROUP.Item, row.BuyItem));
            Assert.NotNull(method.GetData(rtDataEnum.GROUP.Item, row.PaymentItem));
            Assert.All(new[] { row.ViewName, row.ShopItemTitleDescription, row.ShopItemDescription, row.PostItemDescription }, k => Assert.Contains(k, keys));
            Assert.Contains(row.ShopImageName, sprites);
        }
        // This compares the whole sequence: a third row in category 6, or the same two swapped,
        // fails as well.
        Assert.Equal([2100, 2200], rows.Where(r => r.Category == 6).Select(r => r.BuyItem));
        Assert.All(rows.Where(r => r.Category is 2 or 3), r => Assert.Equal(1, r.MarketId));
        Assert.All(rows.Where(r => r.Category == 2), r => Assert.True(r.BuyLimitedCount > 0));
        Assert.All(rows.Where(r => r.Category is 1 or 6), r => Assert.Equal(1001, r.PaymentItem));
        Assert.All(rows.Where(r => r.Category == 1), r => Assert.InRange(r.BuyItemCount, 1, 11));
        // Offers of one thing in different amounts (a box or eleven, gold by the heap) read differently on their cards.
        Assert.All(rows.GroupBy(r => (r.Category, r.BuyItem)), offers => Assert.Equal(
            offers.Select(r => r.BuyItemCount).Distinct().Count(),
            offers.Select(r => (r.ViewName, r.ShopItemTitleDescription)).Distinct().Count()));
    }
}
