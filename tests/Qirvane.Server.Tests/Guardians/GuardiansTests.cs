/*
 * Drives the guardian endpoints through a running test server: summoning, fielding, levelling,
 * evolving, skills, death, cures and release. Each test starts from Summoned, which leaves a
 * player with one guardian and 20 holy stones, and then posts requests in a fixed order. Stones,
 * gold, gems and the server's clock carry over from step to step, so inserting or moving a request
 * shifts the numbers expected later. Prices, caps and waiting times come from the rows built in
 * HeroTables, and a result of 1 means success while other codes name the refusal.
 */
using System.Text.Json.Nodes;
using Qirvane.Server.Tests.Heroes;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests.Guardians;

public sealed class GuardiansTests
{
    /// <summary>
    /// Item type 4 marks guardians. The answer must list exactly one, so this also fails when a
    /// request reports a second guardian as changed.
    /// </summary>
    static JsonObject Guardian(Answer answer) => Assert.Single(HeroTables.Items(answer, 4));

    /// <summary>
    /// Single makes the stone row mandatory: an answer that leaves it out throws, and a used-up
    /// stack has to be sent with count 0.
    /// </summary>
    static long Stones(Answer answer) => answer.Data.Array("item")
        .Single(i => i.Get<int>("nDataIndex") == HeroTables.HolyStoneIndex).Get<long>("ulCount");

    /// <summary>
    /// The caller owns the returned server and must dispose it. On the way the helper proves that a
    /// summon without stones is refused with 701, then redeems 30 stones and spends 10 on the first
    /// guardian.
    /// </summary>
    static async Task<(TestServer Server, Player Player, long Uid)> Summoned(NewAccountSettings? settings = null)
    {
        var server = await TestServer.Start(tables: HeroTables.Build(), coupons: HeroTables.Coupons, newAccount: settings);
        var player = await Player.Create(server.Client, "Tamer");
        Assert.Equal(701, (await server.Client.Post("guardian/summonGuardian", new { }, player.AccessToken)).Result);
        await HeroTables.Redeem(server, player.AccessToken, "STONES");
        var summoned = await server.Client.Post("guardian/summonGuardian", new { }, player.AccessToken);
        Assert.Equal((1, 20L), (summoned.Result, Stones(summoned)));
        return (server, player, Guardian(summoned).Get<long>("UID"));
    }

    [Fact]
    public async Task A_summon_rolls_a_whole_record_within_the_slots()
    {
        var (server, player, uid) = await Summoned();
        // The server was started inside the helper, so it is bound here only to have it disposed
        // when the test ends.
        await using var _ = server;
        var token = player.AccessToken;
        var g = HeroTables.Items(await server.Client.Post("guardian/equipGuardian", new { guardian_uid = uid }, token), 4).Single();
        // The HP value can be compared exactly because its row has 100 as both minimum and
        // maximum; attack is rolled between 10 and 20, so only its range is checked.
        Assert.Equal((HeroTables.GuardianIndex, 1, 0, 0, 100, 1.0, true),
            (g.Get<int>("nDataIndex"), g.Get<int>("nLevel"), g.Get<int>("GuardianEvolve"),
                g.Get<int>("GuardianState"), g.Get<int>("HPAbilityValue"), g.Get<double>("HPRate"), g.Get<bool>("Equiped")));
        Assert.InRange(g.Get<int>("AttackAbilityValue"), 10, 20);
        Assert.Equal([HeroTables.GuardianSkill, HeroTables.GuardianSkill + 1], g.Array("ActiveSkill").Select(s => s.Get<int>("m_nSkillIndex")));

        // A second guardian fielded takes the first one's place.
        var second = Guardian(await server.Client.Post("guardian/summonGuardian", new { }, token)).Get<long>("UID");
        var swap = await server.Client.Post("guardian/equipGuardian", new { guardian_uid = second }, token);
        // The swap answer has to carry both guardians, the one taken off as well as the one
        // fielded, or the client would go on showing two in the field.
        Assert.Equal(new Dictionary<long, bool> { [uid] = false, [second] = true },
            HeroTables.Items(swap, 4).ToDictionary(i => i.Get<long>("UID"), i => i.Get<bool>("Equiped")));
        // Stones so far: 30 redeemed, less 10 for each of three summons, gives 0. The next coupon
        // adds 30 for the fourth and fifth guardian, which leaves 10.
        Assert.Equal(0L, Stones(await server.Client.Post("guardian/summonGuardian", new { }, token)));
        await HeroTables.Redeem(server, token, "STONES2");
        Assert.Equal(1, (await server.Client.Post("guardian/summonGuardian", new { }, token)).Result);
        Assert.Equal(10L, Stones(await server.Client.Post("guardian/summonGuardian", new { }, token)));
        // Five slots are full now; a refusal spends no stone.
        Assert.Equal(700, (await server.Client.Post("guardian/summonGuardian", new { }, token)).Result);
        // Zero, an unknown number and a negative one are refused like the last case, the UID of
        // the player's own weapon: owning an item is not enough, it must be a guardian.
        foreach (var unknown in new[] { 0L, 424242L, -1L, player.Snapshot.Node("equiped_weapon")[0].Get<long>("UID") })
            Assert.Equal(706, (await server.Client.Post("guardian/equipGuardian", new { guardian_uid = unknown }, token)).Result);
        var login = await HeroTables.Relogin(server, player);
        Assert.Equal(5, login.Array("item_guardian").Count);
        Assert.Equal(10L, login.Array("item").Single(i => i.Get<int>("nDataIndex") == HeroTables.HolyStoneIndex).Get<long>("ulCount"));
    }

    [Fact]
    public async Task Levels_cost_the_shown_gold_up_to_the_step_cap_and_evolution_lifts_it()
    {
        var (server, player, uid) = await Summoned(new NewAccountSettings { Gold = 50 });
        await using var _ = server;
        var token = player.AccessToken;

        // 10 x 1 x 1.5 gold; half the HP missing at level 1 is a quarter of level 2's.
        var up = await server.Client.Post("guardian/levelupGuardian", new { guardian_uid = uid, hp_rate = 0.5f }, token);
        Assert.Equal((1, 35L, 2, 0.75), (up.Result, up.Data.Get<long>("gold"), Guardian(up).Get<int>("nLevel"), Guardian(up).Get<double>("HPRate")));
        // Evolution is open only at the level cap of the current step; the guardian is at level 2
        // and the first step ends at 3.
        Assert.Equal(705, (await server.Client.Post("guardian/evolutionGuardian", new { guardian_uid = uid }, token)).Result);
        Assert.Equal(1, (await server.Client.Post("guardian/levelupGuardian", new { guardian_uid = uid, hp_rate = 1f }, token)).Result);
        // At level 3 the step cap answers 703, which tells the player that an evolution can still
        // lift it.
        Assert.Equal(703, (await server.Client.Post("guardian/levelupGuardian", new { guardian_uid = uid, hp_rate = 1f }, token)).Result);

        var evolved = await server.Client.Post("guardian/evolutionGuardian", new { guardian_uid = uid }, token);
        // Evolving costs 5 stones, 20 - 5 = 15, and keeps the level at 3. The same level-up now
        // passes the cap and fails on gold with 201 instead.
        Assert.Equal((1, 15L, 1, 3), (evolved.Result, Stones(evolved), Guardian(evolved).Get<int>("GuardianEvolve"), Guardian(evolved).Get<int>("nLevel")));
        Assert.Equal(201, (await server.Client.Post("guardian/levelupGuardian", new { guardian_uid = uid, hp_rate = 1f }, token)).Result);
        await HeroTables.Redeem(server, token, "GOLD");
        Assert.Equal(1, (await server.Client.Post("guardian/levelupGuardian", new { guardian_uid = uid, hp_rate = 1f }, token)).Result);
        Assert.Equal(1, (await server.Client.Post("guardian/levelupGuardian", new { guardian_uid = uid, hp_rate = 1f }, token)).Result);
        // Level 5 is the cap of the last evolution step, so the refusal is 704 and no longer 703;
        // a further evolution has no row to go to and gives 705.
        Assert.Equal(704, (await server.Client.Post("guardian/levelupGuardian", new { guardian_uid = uid, hp_rate = 1f }, token)).Result);
        Assert.Equal(705, (await server.Client.Post("guardian/evolutionGuardian", new { guardian_uid = uid }, token)).Result);

        // Both skills are open after the evolution; the first has two levels, bought with material.
        Assert.Equal(604, (await server.Client.Post("guardian/skillUpgradeGuardian", new { guardian_uid = uid, skill_index = HeroTables.GuardianSkill }, token)).Result);
        await HeroTables.Redeem(server, token, "MATERIAL");
        var skill = await server.Client.Post("guardian/skillUpgradeGuardian", new { guardian_uid = uid, skill_index = HeroTables.GuardianSkill }, token);
        Assert.Equal(1, Guardian(skill).Node("ActiveSkill")[0].Node("AbilityLevel")[0]!.GetValue<int>());
        // The first skill level takes 5 of the 10 redeemed materials. The second costs 7, more
        // than the 5 left, hence 604 again.
        Assert.Equal(5, skill.Data.Array("item").Single(i => i.Get<int>("nDataIndex") == HeroTables.MaterialIndex).Get<long>("ulCount"));
        Assert.Equal(604, (await server.Client.Post("guardian/skillUpgradeGuardian", new { guardian_uid = uid, skill_index = HeroTables.GuardianSkill }, token)).Result);
        // The second skill is open but has no level rows, so it is refused with 605, the same code
        // as a skill index the guardian does not have.
        Assert.Equal(605, (await server.Client.Post("guardian/skillUpgradeGuardian", new { guardian_uid = uid, skill_index = HeroTables.GuardianSkill + 1 }, token)).Result);
        Assert.Equal(605, (await server.Client.Post("guardian/skillUpgradeGuardian", new { guardian_uid = uid, skill_index = 424242 }, token)).Result);
    }

    [Fact]
    public async Task Death_waits_for_revival_and_cures_and_release_are_priced_by_their_row()
    {
        var (server, player, uid) = await Summoned(new NewAccountSettings { Gem = 10, Gold = 150 });
        await using var _ = server;
        var token = player.AccessToken;
        await server.Client.Post("guardian/equipGuardian", new { guardian_uid = uid }, token);

        var dead = Guardian(await server.Client.Post("guardian/deathGuardian", new { guardian_uid = uid }, token));
        // The test clock stands at 10:00 and the row's wait is 3600 seconds, which gives 11:00.
        Assert.Equal((2, "2026-12-28 11:00:00"), (dead.Get<int>("GuardianState"), dead.Get<string>("waitDateTime")));
        server.Time.Advance(TimeSpan.FromMinutes(30));
        // Reporting the death again half an hour later must not push the deadline back; otherwise
        // a client could extend the revival window by repeating the call.
        Assert.Equal("2026-12-28 11:00:00", Guardian(await server.Client.Post("guardian/deathGuardian", new { guardian_uid = uid }, token)).Get<string>("waitDateTime"));
        Assert.Equal(702, (await server.Client.Post("guardian/equipGuardian", new { guardian_uid = uid }, token)).Result);
        Assert.Equal(750, (await server.Client.Post("guardian/guardianCurePrice", new { guardian_uid = uid, guardian_hp = 0.5f }, token)).Result);
        var revived = await server.Client.Post("guardian/revivalGuardian", new { guardian_uid = uid }, token);
        // Revival takes 2 stones, 20 - 2 = 18, and returns the guardian to state 0. Reviving a
        // living one is refused with 706.
        Assert.Equal((1, 18L, 0), (revived.Result, Stones(revived), Guardian(revived).Get<int>("GuardianState")));
        Assert.Equal(706, (await server.Client.Post("guardian/revivalGuardian", new { guardian_uid = uid }, token)).Result);

        // 45% left is one whole step of 30 and a part step: 2 x 4 gems.
        var cured = await server.Client.Post("guardian/guardianCurePrice", new { guardian_uid = uid, guardian_hp = 0.45f }, token);
        Assert.Equal((1, 2L, 1.0), (cured.Result, cured.Data.Get<long>("gem"), Guardian(cured).Get<double>("HPRate")));
        // The 2 gems left do not pay for even one step of 4.
        Assert.Equal(753, (await server.Client.Post("guardian/guardianCurePrice", new { guardian_uid = uid, guardian_hp = 0.1f }, token)).Result);

        // A guardian in the field can be neither cured for free nor released; it has to be taken
        // off first.
        Assert.Equal(702, (await server.Client.Post("guardian/guardianCureFree", new { guardian_uid = uid }, token)).Result);
        Assert.Equal(702, (await server.Client.Post("guardian/guardianRemove", new { guardian_uid = uid }, token)).Result);
        await server.Client.Post("guardian/unequipGuardian", new { guardian_uid = uid, hp_rate = 0f }, token);
        var resting = Guardian(await server.Client.Post("guardian/guardianCureFree", new { guardian_uid = uid }, token));
        // The free cure fills the HP at once but starts a rest of 600 seconds, from 10:30 to
        // 10:40, and the guardian cannot be fielded in that time.
        Assert.Equal((1, "2026-12-28 10:40:00", 1.0), (resting.Get<int>("GuardianState"), resting.Get<string>("waitDateTime"), resting.Get<double>("HPRate")));
        Assert.Equal(702, (await server.Client.Post("guardian/equipGuardian", new { guardian_uid = uid }, token)).Result);
        // The clock lands exactly on 10:40, so this pins the boundary: the rest is over at the
        // deadline itself.
        server.Time.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(1, (await server.Client.Post("guardian/equipGuardian", new { guardian_uid = uid }, token)).Result);
        await server.Client.Post("guardian/unequipGuardian", new { guardian_uid = uid, hp_rate = 1f }, token);

        var removed = await server.Client.Post("guardian/guardianRemove", new { guardian_uid = uid }, token);
        // Release costs 100 of the 150 gold. The UID goes out in del_item, the list from which the
        // client learns what to drop.
        Assert.Equal((1, 50L), (removed.Result, removed.Data.Get<long>("gold")));
        Assert.Equal([uid], removed.Data.Array("del_item").Select(u => u.As<long>()));
        Assert.Equal(706, (await server.Client.Post("guardian/guardianRemove", new { guardian_uid = uid }, token)).Result);
        Assert.Empty((await HeroTables.Relogin(server, player)).Array("item_guardian"));
    }

    [Fact]
    public async Task A_guardian_left_dead_past_its_window_is_gone()
    {
        var (server, player, uid) = await Summoned();
        await using var _ = server;
        var token = player.AccessToken;
        // It falls in the field.
        Assert.Equal(1, (await server.Client.Post("guardian/equipGuardian", new { guardian_uid = uid }, token)).Result);
        await server.Client.Post("guardian/deathGuardian", new { guardian_uid = uid }, token);
        // One hour is exactly the revival wait, so at the deadline itself the guardian already
        // counts as lost and revival gives 706.
        server.Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(706, (await server.Client.Post("guardian/revivalGuardian", new { guardian_uid = uid }, token)).Result);
        // Its slot is free again: five more fit.
        await HeroTables.Redeem(server, token, "STONES2");
        var summoned = new List<long>();
        for (var i = 0; i < 5; i++)
        {
            var summon = await server.Client.Post("guardian/summonGuardian", new { }, token);
            Assert.Equal(1, summon.Result);
            summoned.Add(Guardian(summon).Get<long>("UID"));
        }
        // Fielding another one never brings the gone one back into the game's list.
        var fielded = await server.Client.Post("guardian/equipGuardian", new { guardian_uid = summoned[0] }, token);
        // The lost guardian was fielded when it died. Were it still held as equipped, this swap
        // would report it as taken off, as swaps do for a living one.
        Assert.Equal([summoned[0]], HeroTables.Items(fielded, 4).Select(g => g.Get<long>("UID")));
        // Both sides are sorted, since the order of the login list is not part of what is checked.
        Assert.Equal(summoned.Order(), (await HeroTables.Relogin(server, player)).Array("item_guardian").Select(g => g.Get<long>("UID")).Order());
    }
}
