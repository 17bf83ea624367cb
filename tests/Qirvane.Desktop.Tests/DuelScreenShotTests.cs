/*
 * Opens the duel arena, its hero and record pop-ups and the matching screen over the built content
 * and one made-up player, and saves a picture of each. The test runs ShootAll on the window thread
 * once for each language it is given. ShootAll clears the scene singletons, opens a window
 * session, loads content and tables, and has Fixture fill the shared PlayerGameInfo before a
 * screen is opened. The JSON builders at the end stand in for server replies, so the figures in
 * them must agree with each other. The singletons are cleared again at the end, as they outlive
 * the session.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Duel;
using Qirvane.Game.UI;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The duel arena and its side screens (hero choice, match history, new-season notice) and the matching, as the built
/// content and tables make them, in the real window and each of the four languages, saved as pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DuelScreenShotTests
{
    [Theory]
    [MemberData(nameof(ScreenShotTests.Languages), MemberType = typeof(ScreenShotTests))]
    public void The_duel_arena_and_its_side_screens_show_whole_in_every_language(rtDataEnum.TABLE language, string name)
    {
        var content = ScreenShotContent.Output;
        WindowThread.Run(() => ShootAll(content, language, name));
    }

    /// <summary>
    /// The order matters: content is opened in the session's world, tables are loaded next, and the
    /// screen stacks and TimeManager exist before the fixture and the screens. Each picture's name
    /// ends in the language name, so runs for different languages do not overwrite each other.
    /// </summary>
    static void ShootAll(string content, rtDataEnum.TABLE language, string name)
    {
        SceneSingletonStatics.ResetAll();
        using var session = new WindowSession("Qirvane duel " + name);
        BuiltScreenSetup.OpenContent(session.World, content);
        BuiltScreenSetup.LoadTables(content, language, name);
        var main = BuiltScreenSetup.ScreenStacks();
        _ = new SceneObject("TimeManager").AddComponent<TimeManager>();
        var info = Fixture();
        session.Frames(1);
        var folder = ScreenShotContent.Screens;

        // The notice was shown today already, so the arena opens alone.
        ClientPrefs.SetDateTime(UIPvP.NewSeasonShownKey, TimeManager.Instance!.GetCurUtcTime());
        // OpenPopUpUI hands back a general screen, so the type check both proves the right class
        // was built for this id and gives access to its members. SetInfo and SetEvent run before
        // the picture, while the arena has its data.
        var arena = Assert.IsType<UIPvP>(main.OpenPopUpUI(UI_ID.UI_PVP));
        arena.SetInfo(info, null, null);
        arena.SetEvent(null, null);
        ScreenShotTests.Shoot(session, arena, Path.Combine(folder, $"UI_PVP_{name}.png"));

        // The side screens are opened through the arena's own click handlers and then looked up on
        // the main stack by id. That way a handler that opens nothing, or the wrong screen, fails
        // the type check before a picture is taken.
        arena.MyBattleInfo!.OnClickSelectHero();
        var heroes = Assert.IsType<UI_PVP_Hero>(main.GetPopUpUI(UI_ID.UI_PVP_Hero));
        ScreenShotTests.Shoot(session, heroes, Path.Combine(folder, $"UI_PVP_Hero_{name}.png"));
        heroes.Close();

        // The hero screen is closed by now, and the record screen is closed in turn before the
        // arena, so screens leave in the reverse of the order they opened.
        arena.MyBattleInfo.OnClickBattleRecord();
        var record = Assert.IsType<UI_PVP_Record>(main.GetPopUpUI(UI_ID.UI_PVP_Record));
        ScreenShotTests.Shoot(session, record, Path.Combine(folder, $"UI_PVP_Record_{name}.png"));
        record.Close();
        arena.Close();

        // The matching is opened directly, not by a click in the arena, so no duel has to be
        // entered. It gets the player first and the enemy's reply second; keep that order when
        // changing this.
        var matching = Assert.IsType<UI_PvP_Matching>(main.OpenPopUpUI(UI_ID.UI_PVP_Matching));
        matching.m_GameInfo = info;
        matching.SetData(EnterReply);
        ScreenShotTests.Shoot(session, matching, Path.Combine(folder, $"UI_PVP_Matching_{name}.png"));
        matching.SetEvent(null);
        SceneSingletonStatics.ResetAll();
    }

    /// <summary>
    /// One hero as the server's JSON. With two dollar signs, doubled braces insert a value and
    /// single ones are plain JSON: Hero(901, 2100, 12, 75) gives UID 901, nDataIndex 2100, nLevel
    /// 12 and TierScore 75. The uid is a long because the enemy's 8000000100 does not fit an int.
    /// </summary>
    static string Hero(long uid, int index, int level, int score) =>
        $$"""{ "ItemType": 1, "UID": {{uid}}, "nDataIndex": {{index}}, "nLevel": {{level}}, "ulCount": 1, "AtkPowerLevel": 10, "DefPowerLevel": 8, "HPLevel": 9, "MPLevel": 7, "TierScore": {{score}}, "SlotSkill": [0, 0, 0], "EquipItemUID": [0, 0, 0, 0, 0, 0, 0, 0, 0, 0] }""";

    /// <summary>
    /// One line of the match history. The player's side is the same in each; only the enemy and the
    /// result vary, with 1 for a win, 0 for a draw and -1 for a defeat.
    /// </summary>
    static string Match(int enemyHero, string enemy, int result) =>
        $$"""{ "player_character_id": 2000, "player_nickname": "Mira", "player_level": 24, "player_battle_value": 1480, "enemy_character_id": {{enemyHero}}, "enemy_nickname": "{{enemy}}", "enemy_level": 23, "enemy_battle_value": 1512, "result_value": {{result}} }""";

    /// <summary>
    /// The enemy's facts appear twice and must match: hero 2200, level 23 and score 360 stand both
    /// in the character and in the season record, where 21 wins and 11 defeats make the total of
    /// 32.
    /// </summary>
    static readonly string EnterReply = $$"""
        { "pvp_play_count": 4, "pvp_enemy_id": 9000000001, "pvp_enemy_nickname": "Sefira", "pvp_enemy_character": {{Hero(8000000100, 2200, 23, 360)}},
          "pvp_enemy_equiped_weapon": [], "pvp_enemy_equiped_armor": [], "pvp_enemy_equiped_accessory": [],
          "pvp_enemy_pvp_info": { "character_id": 2200, "nickname": "Sefira", "level": 23, "tier_score": 360, "win_count": 21, "lose_count": 11, "total_count": 32, "rank": 0 },
          "my_indexBuff": 0, "my_valueBuff": 0, "pvp_enemy_indexBuff": 0, "pvp_enemy_valueBuff": 0 }
        """;

    /// <summary>Three heroes with their season records, a history of a win, a draw and a defeat, rewards waiting and last season's top three.</summary>
    static PlayerGameInfo Fixture()
    {
        var info = PlayerGameInfo.Instance!;
        info.Init(false);
        // Season records belong to heroes by UID: 900 and 901 carry the same scores, 240 and 75,
        // in both lists. Hero 902 has a score of 0 and no season record, so the screens also meet
        // a hero without one.
        var snapshot = $$"""
        {
          "uid": "u", "nickname": "Mira", "gold": 123456, "gem": 780, "character_select_id": 2000, "pvp_character_select_id": 2000, "pvp_play_count": 3,
          "doing_adventure_stageNumber": 12, "clear_adventure_stageNumber": 11,
          "item_character": [{{Hero(900, 2000, 24, 240)}}, {{Hero(901, 2100, 12, 75)}}, {{Hero(902, 2200, 5, 0)}}],
          "pvp_character": [
            { "UID": 900, "nDataIndex": 2000, "SeasonTierScore": 240, "SeasonConsecutive": 2, "TierGroupRank": 4, "Rank": 4 },
            { "UID": 901, "nDataIndex": 2100, "SeasonTierScore": 75, "SeasonConsecutive": -1, "TierGroupRank": 9, "Rank": 9 }]
        }
        """;
        // A snapshot that is refused stops the test here, rather than giving pictures of an empty
        // player.
        Assert.True(info.SetMyInfo(snapshot));
        info.SetGameInfo("""{ "pvp_day": "0:1:2:3:4:5:6", "pvp_play_time": 23, "pvp_play_max_count": 5, "pvp_enter_gem_pay_count": 200 }""");
        info.UpdatePvPResultInfo($$"""{ "pvp_result": [{{Match(2100, "Aldren", 1)}}, {{Match(2200, "Sefira", 0)}}, {{Match(2000, "Kaito", -1)}}] }""");
        info.UpdatePvPReward("""{ "pvp_rewards": [{ "reward_type": 13, "reward_item_index": 3002, "reward_item_count": 150 }, { "reward_type": 14, "reward_item_index": 1001, "reward_item_count": 500 }, { "reward_type": 14, "reward_item_index": 1002, "reward_item_count": 50000 }] }""");
        // Ranks 1 to 3 follow the falling scores 2480, 2310 and 2175, and wins plus defeats give
        // each total, as 212 + 61 = 273. Keep both true when changing a row.
        info.UpdatePvPLastRank("""
            { "pvp_last_rank": [{ "character_id": 2100, "nickname": "Aldren", "level": 58, "tier_score": 2480, "win_count": 212, "lose_count": 61, "total_count": 273, "rank": 1 },
              { "character_id": 2200, "nickname": "Sefira", "level": 55, "tier_score": 2310, "win_count": 190, "lose_count": 72, "total_count": 262, "rank": 2 },
              { "character_id": 2000, "nickname": "Kaito", "level": 54, "tier_score": 2175, "win_count": 176, "lose_count": 80, "total_count": 256, "rank": 3 }] }
            """);
        return info;
    }
}
