using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

public sealed class RankingsTests
{
    [Theory]
    [InlineData(2000)]
    [InlineData(2100)]
    [InlineData(-7)]
    public async Task The_player_stands_among_stable_rivals(int hero)
    {
        // The hero's first training levels give attack 12 and defence 7.5; the sword it starts with adds attack.
        var tables = StageTables.Build();
        var unit = (rtDataPlayer)tables.GetData(rtDataEnum.TABLE.Player, 10001)!;
        (unit.m_AttackValue, unit.m_LevelUpAttackRate, unit.m_DefenceValue, unit.m_LevelUpDefenceRate) = (8, 1.5f, 5, 1.5f);
        // A top level of 3: the rivals stand around the hero's level but never above the top.
        unit.m_LimiteLevel = 3;
        ((rtDataEquip)tables.GetData(rtDataEnum.TABLE.Equip, StageTables.SwordIndex)!).m_eAbilityType = CommDefine.AbilityType.AT_AtkPower;
        await using var server = await TestServer.Start(tables: tables);
        var player = await Player.Create(server.Client, "Climber");

        var first = await server.Client.Post("rank/getBattleRank", new { index_char = hero }, player.AccessToken);
        Assert.Equal(1, first.Result);
        var rows = first.Data.Array("battle_ranks");
        Assert.Equal(Enumerable.Range(1, 10), rows.Select(r => r.Get<int>("rank")));
        var values = rows.Select(r => r.Get<long>("battle_value")).ToArray();
        Assert.Equal(values.OrderDescending(), values);
        var mine = first.Data["my_battle_ranks"]!;
        // The figure the hero screens show: attack plus defence, not the hero's level.
        var sword = player.Snapshot.Array("equiped_weapon").Single().Get<double>("BaseAbilityValue");
        // Only the owned hero 2000 stands for the player; any other asks fall back to it.
        Assert.Equal((2000, "Climber", (long)(12 + 7.5 + sword)), (mine.Get<int>("index_char"), mine.Get<string>("nickname"), mine.Get<long>("battle_value")));
        Assert.Contains(rows, r => r.Get<string>("nickname") == "Climber" && r.Get<int>("rank") == mine.Get<int>("rank"));
        // The list is the ranking of that one hero, rivals included.
        Assert.All(rows, r => Assert.Equal(2000, r.Get<int>("index_char")));
        Assert.All(rows, r => Assert.InRange(r.Get<int>("level"), 1, 3));
        Assert.Contains(rows, r => r.Get<int>("level") == 3);

        var again = await server.Client.Post("rank/getBattleRank", new { index_char = hero }, player.AccessToken);
        Assert.Equal(rows.ToJsonString(), again.Data.Node("battle_ranks").ToJsonString());
    }

    [Fact]
    public async Task The_rank_battle_lists_leave_the_player_unranked_until_a_record_exists()
    {
        await using var server = await TestServer.Start(tables: StageTables.Build());
        var player = await Player.Create(server.Client, "Newcomer");
        var answer = await server.Client.Post("rank/getBossRank", new { }, player.AccessToken);
        Assert.Equal(1, answer.Result);
        foreach (var list in new[] { "named_rank_results", "boss_rank_results" })
            Assert.Equal(Enumerable.Range(1, 10), answer.Data[list]!.AsArray().Select(r => r.Get<int>("rank")));
        foreach (var mine in new[] { "my_named_rank", "my_boss_rank", "my_named_rank_results", "my_boss_rank_results" })
            Assert.Equal((0, 0), (answer.Data[mine].Get<int>("clear_count"), answer.Data[mine].Get<int>("rank")));
        Assert.Equal("00:05:00", answer.Data.Node("boss_rank_results")[0].Get<string>("clear_time"));
    }
}
