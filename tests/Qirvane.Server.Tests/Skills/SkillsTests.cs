/*
 * Checks how heroes get their skills, how the three-slot skill bar is filled, and how skill levels
 * are bought and reset. Most tests run on the small tables of HeroTables and use its coupons to
 * hand the player what a step needs, so a request can be refused first and accepted after. The
 * test of a bought hero runs on the game's own tables instead and edits the server's database
 * directly. Several tests end with a new login, which shows that the changes were stored and not
 * just echoed in an answer.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Tests.Heroes;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests.Skills;

public sealed class SkillsTests
{
    /// <summary>
    /// Gives the bar in slot order; 0 stands for an empty slot.
    /// </summary>
    static int[] Slots(Answer answer) => [.. HeroTables.Hero(answer).Array("SlotSkill").Select(s => s.As<int>())];

    /// <summary>
    /// Single() throws if the skill is missing or listed twice, so each use also checks that the
    /// hero lists it once.
    /// </summary>
    static JsonObject Active(Answer answer, int skill) => HeroTables.Hero(answer).Array("ActiveSkill")
        .Single(s => s.Get<int>("m_nSkillIndex") == skill)!.AsObject();

    [Fact]
    public async Task A_new_heros_skills_are_in_the_first_login_snapshot()
    {
        await using var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons);
        var player = await Player.Create(server.Client, "Fresh");
        // Single() also states that a new account owns exactly one hero. The snapshot is the one
        // returned when the player was created, before any other request could have filled the
        // lists.
        var hero = player.Snapshot.Array("item_character").Single()!.AsObject();
        Assert.Contains(HeroTables.FirstSkill, hero.Array("ActiveSkill").Select(s => s.Get<int>("m_nSkillIndex")));
        Assert.Equal(HeroTables.PassiveSkill, hero.Node("PassiveSkill")[0].Get<int>("m_nSkillIndex"));
    }

    [Fact]
    public async Task A_hero_bought_later_lists_its_skills_from_the_moment_it_joins()
    {
        // The game's own tables and shop; the game offers only listed skills to pick, and no request lists one.
        var tables = GameTables.Load();
        await using var server = await TestServer.Start(tables: tables, shop: Features.Shop.DefaultShop.Rows,
            newAccount: new NewAccountSettings { Gem = 1500 });
        var player = await Player.Create(server.Client, "Recruiter");
        // The expected skills are read from the design data by following character 2100 to its
        // linked player unit, so the test holds when the tables change. The cast and the
        // null-forgiving marks make a missing row fail here.
        var unit = ((rtDataCharacter)tables.GetData(rtDataEnum.TABLE.Character, 2100)!).linkPlayerUnit.GetData()!;
        // Distinct() drops repeated links, since the hero should list each skill once, in the
        // order of its first link.
        int[] actives = [.. unit.linkSkillActive.ToList().Select(s => s.Index).Distinct()];
        int[] passives = [.. unit.linkSkillPassive.ToList().Select(s => s.Index).Distinct()];
        // Without this check two empty lists would compare as equal and the test would prove
        // nothing.
        Assert.NotEmpty(actives);
        // Compares order as well as content, for the hero in the purchase answer and again for the
        // one at login.
        void Listed(JsonObject hero)
        {
            Assert.Equal(actives, hero.Array("ActiveSkill").Select(s => s.Get<int>("m_nSkillIndex")));
            Assert.Equal(passives, hero.Array("PassiveSkill").Select(s => s.Get<int>("m_nSkillIndex")));
        }

        var bought = await server.Client.Post("shop/onBuyShopItem", new { item_index = 6001, receipt = "" }, player.AccessToken);
        Assert.Equal(1, bought.Result);
        Listed(HeroTables.Hero(bought));

        // A hero that joined under an earlier server, its lists empty, has them at the next login.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(server.DataDirectory, Storage.Database.FileName)};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // json('[]') stores a real empty array; a plain '[]' would be stored as a string and
            // the body would have a different shape.
            command.CommandText = "UPDATE items SET body = json_set(body, '$.ActiveSkill', json('[]'), '$.PassiveSkill', json('[]')) " +
                                  "WHERE item_type = 1 AND data_index = 2100";
            // Exactly one changed row proves that the bought hero was already stored and that the
            // lists were really emptied; with 0 rows the login check would pass without testing
            // anything.
            Assert.Equal(1, command.ExecuteNonQuery());
        }
        var login = await HeroTables.Relogin(server, player);
        // The hero is picked by its index, not by position, because the account can hold its
        // starting hero as well.
        Listed(login.Array("item_character").Single(h => h.Get<int>("nDataIndex") == 2100)!.AsObject());
    }

    [Fact]
    public async Task The_skill_bar_holds_each_unlocked_skill_once()
    {
        await using var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons);
        var player = await Player.Create(server.Client, "Caster");
        var token = player.AccessToken;

        var first = await server.Client.Post("skill/equipSkill", new { skill_index = HeroTables.FirstSkill, skill_slot = 0 }, token);
        Assert.Equal([HeroTables.FirstSkill, 0, 0], Slots(first));
        // Locked skills are listed too: HighSkill and PromotedSkill appear here although equipping
        // them is refused with 606 below.
        Assert.Equal([HeroTables.FirstSkill, HeroTables.HighSkill, HeroTables.PromotedSkill],
            HeroTables.Hero(first).Array("ActiveSkill").Select(s => s.Get<int>("m_nSkillIndex")));
        // Seven ability levels, one for each ability type from 1 to 7, start at 0.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0], Active(first, HeroTables.FirstSkill).Array("AbilityLevel").Select(l => l.As<int>()));
        Assert.Equal(HeroTables.PassiveSkill, HeroTables.Hero(first).Node("PassiveSkill")[0].Get<int>("m_nSkillIndex"));

        var moved = await server.Client.Post("skill/equipSkill", new { skill_index = HeroTables.FirstSkill, skill_slot = 2 }, token);
        // Equipping a skill that is already on the bar moves it: slot 0 empties as slot 2 fills.
        Assert.Equal([0, 0, HeroTables.FirstSkill], Slots(moved));
        // Slots run from 0 to 2, so 3 and -1 give 600. 606 means that the hero lists the skill but
        // has not unlocked it, and 605 that it is not among the hero's active skills, as with a
        // passive or an unknown index.
        foreach (var (skill, slot, code) in new[]
                 {
                     (HeroTables.FirstSkill, 3, 600), (HeroTables.FirstSkill, -1, 600), (HeroTables.HighSkill, 0, 606),
                     (HeroTables.PromotedSkill, 0, 606), (HeroTables.PassiveSkill, 0, 605), (424242, 0, 605),
                 })
            Assert.Equal(code, (await server.Client.Post("skill/equipSkill", new { skill_index = skill, skill_slot = slot }, token)).Result);

        // Promotion opens the skill that asks for it.
        await HeroTables.Redeem(server, token, "EXP");
        Assert.Equal(1, (await server.Client.Post("hero_upgrade/startHeroUpgrade", new { }, token)).Result);
        // The same request gave 606 before the promotion. FirstSkill is still in slot 2, so
        // neither the refusals nor the promotion touched the bar.
        var promoted = await server.Client.Post("skill/equipSkill", new { skill_index = HeroTables.PromotedSkill, skill_slot = 0 }, token);
        Assert.Equal([HeroTables.PromotedSkill, 0, HeroTables.FirstSkill], Slots(promoted));

        // Unequipping names the skill, not the slot, and leaves the other slots where they are.
        var off = await server.Client.Post("skill/unequipSkill", new { skill_index = HeroTables.FirstSkill }, token);
        Assert.Equal([HeroTables.PromotedSkill, 0, 0], Slots(off));
        var login = await HeroTables.Relogin(server, player);
        Assert.Equal([HeroTables.PromotedSkill, 0, 0], login.Node("item_character")[0].Array("SlotSkill").Select(s => s.As<int>()));
    }

    [Fact]
    public async Task Levels_cost_a_point_and_material_and_a_reset_refunds_the_points_for_gems()
    {
        // 15 gems pay for one reset at 10 and leave 5, too few for the passive reset tried later.
        await using var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons,
            newAccount: new NewAccountSettings { Gem = 15 });
        var player = await Player.Create(server.Client, "Scholar");
        var token = player.AccessToken;
        // The ability type counts from 1, so type 1 raises AbilityLevel[0].
        object Up(int type = 1) => new { skill_index = HeroTables.FirstSkill, skill_ability_type = type };

        // Neither a point nor material is at hand, and the missing point is reported first. After
        // the EXP coupon there is a point, and 604 reports the missing material.
        Assert.Equal(603, (await server.Client.Post("skill/abilityUpgrade", Up(), token)).Result);
        await HeroTables.Redeem(server, token, "EXP");
        Assert.Equal(604, (await server.Client.Post("skill/abilityUpgrade", Up(), token)).Result);
        await HeroTables.Redeem(server, token, "MATERIAL");
        // Point and material are both there now, so 601 is about the type alone: 0 and 8 lie
        // outside 1 to 7, and 2 is refused for this skill as well.
        foreach (var (type, code) in new[] { (0, 601), (8, 601), (2, 601) })
            Assert.Equal(code, (await server.Client.Post("skill/abilityUpgrade", Up(type), token)).Result);

        var up = await server.Client.Post("skill/abilityUpgrade", Up(), token);
        Assert.Equal((1, 1, 0), (up.Result, Active(up, HeroTables.FirstSkill).Node("AbilityLevel")[0]!.GetValue<int>(),
            HeroTables.Hero(up).Get<int>("SkillUpgradeCount")));
        Assert.Equal(8, up.Data.Array("item").Single(i => i.Get<int>("nDataIndex") == HeroTables.MaterialIndex).Get<long>("ulCount"));
        // Eight of the material are left, so this refusal comes from the spent point.
        Assert.Equal(603, (await server.Client.Post("skill/abilityUpgrade", Up(), token)).Result);

        // Succeeds with the skill points at 0, so a passive level does not need one.
        var passive = await server.Client.Post("skill/passiveUpgrade", new { skill_index = HeroTables.PassiveSkill, character_index = 2000 }, token);
        Assert.Equal((1, 1), (passive.Result, HeroTables.Hero(passive).Node("PassiveSkill")[0].Get<int>("m_nLevel")));
        Assert.Equal(602, (await server.Client.Post("skill/passiveUpgrade", new { skill_index = HeroTables.PassiveSkill, character_index = 2000 }, token)).Result);
        // The same passive under another hero's index is refused, so character_index decides whose
        // skills are searched.
        Assert.Equal(605, (await server.Client.Post("skill/passiveUpgrade", new { skill_index = HeroTables.PassiveSkill, character_index = HeroTables.SecondHero }, token)).Result);

        // One active level costs 10 gems back to zero and returns its point; the passive reset returns none.
        var reset = await server.Client.Post("skill/initSkillUpgrade", new { skill_index = HeroTables.FirstSkill }, token);
        // 15 - 10 = 5 gems, the point count goes from 0 back to 1, and the ability level returns
        // to 0.
        Assert.Equal((1, 5L, 1, 0), (reset.Result, reset.Data.Get<long>("gem"), HeroTables.Hero(reset).Get<int>("SkillUpgradeCount"),
            Active(reset, HeroTables.FirstSkill).Node("AbilityLevel")[0]!.GetValue<int>()));
        // Nothing is left to reset, which has its own code; the 200 on the next line is the code
        // for too few gems.
        Assert.Equal(607, (await server.Client.Post("skill/initSkillUpgrade", new { skill_index = HeroTables.FirstSkill }, token)).Result);
        Assert.Equal(200, (await server.Client.Post("skill/initSkillUpgrade", new { skill_index = HeroTables.PassiveSkill }, token)).Result);
        Assert.Equal(605, (await server.Client.Post("skill/initSkillUpgrade", new { skill_index = 424242 }, token)).Result);

        var login = await HeroTables.Relogin(server, player);
        var hero = login.Node("item_character")[0]!;
        // The passive keeps level 1 and the gems stay at 5, so the refused resets stored no
        // change.
        Assert.Equal((5L, 1, 1), (login.Get<long>("gem"), hero.Get<int>("SkillUpgradeCount"), hero.Node("PassiveSkill")[0].Get<int>("m_nLevel")));
    }
}
