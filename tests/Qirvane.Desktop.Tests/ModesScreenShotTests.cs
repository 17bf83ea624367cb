/*
 * Pictures the daily dungeon's and the expedition's screens over the tables of the built content,
 * with one run per language. ShootAll runs on the window thread: it resets the scene singletons,
 * opens the content, loads tables and player through Fixture, then the language and the screen
 * stacks, and walks the screens one after another. Popups come from the screen stacks and are
 * closed, while battle screens are instantiated and destroyed. One daily stage row, picked midway,
 * serves the dungeon's battle, victory and defeat pictures, so their figures belong together.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Modes.Select;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The daily dungeon's and the expedition's screens as the built content and tables make them, in the real window and
/// each language: the entries, the battle screens, and the result and hero-change screens; checked and saved.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ModesScreenShotTests
{
    [Theory]
    [MemberData(nameof(ScreenShotTests.Languages), MemberType = typeof(ScreenShotTests))]
    public void The_daily_dungeon_and_expedition_screens_show_whole_in_every_language(rtDataEnum.TABLE language, string name)
    {
        var content = ScreenShotContent.Output;
        WindowThread.Run(() => ShootAll(content, language, name));
    }

    static void ShootAll(string content, rtDataEnum.TABLE language, string name)
    {
        // Clears the scene singletons that an earlier test may have left. There is no reset at the
        // end of this method, so a test that runs next has to begin with its own.
        SceneSingletonStatics.ResetAll();
        using var session = new WindowSession("Qirvane modes " + name);
        BuiltScreenSetup.OpenContent(session.World, content);
        // The fixture reads the content folder's table file, so which rows exist depends on the
        // build; the queries below choose rows by rank or difficulty and not by fixed index.
        var info = Fixture(content);
        BuiltScreenSetup.LoadLanguage(content, language, name);
        var main = BuiltScreenSetup.ScreenStacks();
        session.Frames(1);
        var folder = ScreenShotContent.Screens;
        string At(UI_ID id) => Path.Combine(folder, $"{id}_{name}.png");

        var daily = Assert.IsType<UIDailyDungeon>(main.OpenPopUpUI(UI_ID.UI_DAILY_DUNGEON));
        daily.SetInfo(null);
        ScreenShotTests.Shoot(session, daily, At(UI_ID.UI_DAILY_DUNGEON));
        // Every day's dungeons fit, whatever the day the picture is taken on.
        foreach (var day in Enum.GetValues<CommDefine.WeekType>())
        {
            // The tab is clicked first to bring up the day, and SetDisplayWeek then shows that
            // same day at a chosen difficulty.
            daily.OnClickTab(daily.GetDailyTab(day));
            // Only the easiest and the hardest setting are pictured, which makes two pictures for
            // each day; the file name carries day, difficulty and language to keep them apart.
            foreach (var difficulty in new[] { CommDefine.DifficultType.DT_VeryEasy, CommDefine.DifficultType.DT_VeryHard })
            {
                daily.SetDisplayWeek(day, difficulty);
                ScreenShotTests.Shoot(session, daily, Path.Combine(folder, $"UI_DAILY_DUNGEON_{day}_{difficulty}_{name}.png"));
            }
        }
        daily.Close();

        var hunts = Assert.IsType<UIPunitiveExpedition>(main.OpenPopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION));
        hunts.SetInfo(info);
        ScreenShotTests.Shoot(session, hunts, At(UI_ID.UI_PUNITIVE_EXPEDITION));
        // Opens the list through the screen's own button, so a button that no longer leads to its
        // popup fails the type assertion below. The list is closed by id before the boss button is
        // tried.
        hunts.OnClickNamedMonster();
        ScreenShotTests.Shoot(session, Assert.IsType<UIPunitiveExpeditionNamed>(main.GetPopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED)), At(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED));
        main.ClosePopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED);
        hunts.OnClickBossMonster();
        ScreenShotTests.Shoot(session, Assert.IsType<UIPunitiveExpeditionBoss>(main.GetPopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION_BOSS)), At(UI_ID.UI_PUNITIVE_EXPEDITION_BOSS));
        main.ClosePopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION_BOSS);
        hunts.Close();

        // Keeps the first rank's rows alone, in index order, and fixes them in a list because Rows
        // is a lazy query. They come from the NamedStage table, to match the ST_NamedHunter type
        // given to SetInfo.
        var named = Rows<rtDataPunitiveExpeditionStage>(rtDataEnum.TABLE.NamedStage).Where(r => r.m_eStageRank == CommDefine.StageRank.SR_1).ToList();
        var battle = QuorinFunction.CreateObject(GameResourceManager.Instance!.GetUIGameMode("PunitiveExpeditionMode")!).GetComponent<UIGameModePunitiveExpedition>()!;
        battle.SetInfo(info, named, CommDefine.StageType.ST_NamedHunter);
        // No stage runs here, so its reports are made by hand: two monsters spawned, one rewarded,
        // 7.4 seconds to the next spawn and 83 seconds played, which is 1 minute 23.
        battle.OnSpawnMonsterCount(2);
        battle.OnRewardMonsterCount(1);
        battle.OnUpdateSpawnRemainTime(7.4f, false);
        battle.OnUpdatePlayTime(TimeSpan.FromSeconds(83));
        ScreenShotTests.Shoot(session, battle.Transform, Path.Combine(folder, $"PunitiveExpeditionMode_{name}.png"));
        SceneObject.Destroy(battle.SceneObject);

        // Rows sorts by index, so First picks the same row on every run over the same tables; it
        // throws if the content has no dungeon of normal difficulty.
        var row = Rows<rtDataDailyStage>(rtDataEnum.TABLE.DailyStage).First(r => r.m_eDifficultType == CommDefine.DifficultType.DT_Normal);
        var dungeon = QuorinFunction.CreateObject(GameResourceManager.Instance!.GetUIGameMode("DailyStageMode")!).GetComponent<UIGameModeDailyStage>()!;
        dungeon.m_UIInGameStageInfo!.SetInfo(row);
        // Reports about a third of the kills, so the progress shows a stage under way. The
        // division drops the remainder: a target of 50 gives 16.
        dungeon.SetStageTargetCount(row.m_ClearMonsterCount / 3);
        session.Frames(30);
        ScreenShotTests.Shoot(session, dungeon.Transform, Path.Combine(folder, $"DailyStageMode_{name}.png"));
        // Ends the stage info's countdown while the component still exists; the object holding it
        // is destroyed on the next line.
        dungeon.m_UIInGameStageInfo.StopCountdown();
        SceneObject.Destroy(dungeon.SceneObject);

        var victory = Assert.IsType<UIPunitiveExpeditionVictory>(main.OpenPopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION_VICTORY));
        // The rewards shown come from the player state: Fixture has put two items into the
        // expedition's reward list.
        victory.SetInfo(info);
        ScreenShotTests.Shoot(session, victory, At(UI_ID.UI_PUNITIVE_EXPEDITION_VICTORY));
        victory.SetEvent(null);
        victory.Close();

        var defeat = Assert.IsType<UIPunitiveExpeditionDefeat>(main.OpenPopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT));
        defeat.SetInfo(info, UIPunitiveExpeditionDefeat.DefeatType.DT_Fail);
        ScreenShotTests.Shoot(session, defeat, At(UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT));
        // Goes to the hero-change popup by way of the defeat screen's button, which needs the run
        // the fixture prepared, with one hero fallen and one alive.
        defeat.OnClickContinue();
        ScreenShotTests.Shoot(session, Assert.IsType<UIPunitiveExpeditionContinue>(main.GetPopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION_CONTINUE)), At(UI_ID.UI_PUNITIVE_EXPEDITION_CONTINUE));
        main.ClosePopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION_CONTINUE);
        defeat.SetEvent(null, null);
        defeat.Close();

        var reward = new GDReceiveReawrdInfo();
        // The daily dungeon's result takes its rewards as an argument and not from the player
        // state, so they are decoded into an object of their own.
        reward.StartJsonDecode("""{ "add_item": [{ "ItemType": 0, "UID": 1, "nDataIndex": 3001, "ulCount": 5 }] }""");
        var won = Assert.IsType<UIDailyExpeditionVictory>(main.OpenPopUpUI(UI_ID.UI_DAILY_EXPEDITION_VICTORY));
        // A cleared stage: the kill count equals the row's target and the gold is the row's full
        // reward.
        won.SetInfo(row, row.m_ClearMonsterCount, (ulong)row.m_GoldRewardCount, 0, reward);
        ScreenShotTests.Shoot(session, won, At(UI_ID.UI_DAILY_EXPEDITION_VICTORY));
        won.SetEvent(null);
        won.Close();

        var lost = Assert.IsType<UIDailyExpeditionDefeat>(main.OpenPopUpUI(UI_ID.UI_DAILY_EXPEDITION_DEFEAT));
        // An abandoned stage with 7 kills, paid per kill. The integer division comes first: a
        // reward of 1000 for 30 monsters is 33 each, so 231 in all. Math.Max keeps a row with a
        // target of zero from dividing by zero.
        lost.SetInfo(info, UIDailyExpeditionDefeat.DefeatType.DT_Exit, row, 7, 7UL * (ulong)(row.m_GoldRewardCount / Math.Max(1, row.m_ClearMonsterCount)), null);
        ScreenShotTests.Shoot(session, lost, At(UI_ID.UI_DAILY_EXPEDITION_DEFEAT));
        lost.SetEvent(null, null);
        lost.Close();

        // The daily dungeon's change of hero: its defeat offers no continue, so no play leads here and the screen
        // tour cannot picture it. Its picture is this.
        var change = Assert.IsType<UIDailyExpeditionContinue>(main.OpenPopUpUI(UI_ID.UI_DAILY_CONTINUE));
        change.SetInfo(info, true);
        ScreenShotTests.Shoot(session, change, At(UI_ID.UI_DAILY_CONTINUE));
        change.Close();
    }

    /// <summary>
    /// Reads a table's rows in index order. A table that is not there gives an empty sequence, and
    /// rows of another type than T are dropped without an error, so a wrong pairing of T and table
    /// shows up as no rows.
    /// </summary>
    static IEnumerable<T> Rows<T>(rtDataEnum.TABLE table) where T : rtData =>
        (theManagerData.Method!.GetTable(table)?.Values ?? []).OfType<T>().OrderBy(r => r.Index);

    /// <summary>The built tables, and a player with three heroes, a few hunt rewards and a run in which the first hero fell.</summary>
    static PlayerGameInfo Fixture(string content)
    {
        // Loads the table file into a fresh rtDataMethod and installs it only once the load has
        // succeeded. A missing file throws and a refused one fails the assertion, both before the
        // player state is touched.
        var method = new rtDataMethod();
        method.Init();
        var bytes = File.ReadAllBytes(Path.Combine(content, "info", "TemplateData.bytes"));
        Assert.True(method.LoadFromBinary(bytes, bytes.Length, false));
        theManagerData.Instance.Init(method);
        var info = PlayerGameInfo.Instance!;
        info.Init(false);
        // Places the player at stage 60 with 59 cleared, and the hero indexes must exist in the
        // built character table. The result is asserted so that a refused reply cannot pass as a
        // sparse picture.
        Assert.True(info.SetMyInfo("""
            { "uid": "u", "nickname": "Mira", "gold": 123456, "gem": 780, "doing_adventure_stageNumber": 60, "clear_adventure_stageNumber": 59,
              "named_play_count": 4, "boss_play_count": 1, "character_select_id": 2000,
              "item_character": [{ "ItemType": 1, "UID": 11, "nDataIndex": 2000, "nLevel": 9, "ulCount": 1 },
                                 { "ItemType": 1, "UID": 12, "nDataIndex": 2100, "nLevel": 7, "ulCount": 1 }] }
            """));
        info.OnDailyDungeonInfo("""{ "play_max": 3, "play_free": 3, "play_count": 1, "difficults": [] }""");
        // A hunt in progress on row 20000 with hero 2000 dead and hero 2100 alive. The next hero
        // change lies in the past, so no wait remains.
        info.OnPEUpdate("""{ "index": 20000, "hero_select_id": 2000, "hero_chnage_nexttime": "2000-01-01 00:00:00", "character_info": [{ "nDataIndex": 2000, "dead": true }, { "nDataIndex": 2100, "dead": false }] }""");
        // Decodes 1500 of item 1002 and 2 of item 3001, which the next line adds to the
        // expedition's reward list for the result screens.
        info.m_RewardInfo.StartJsonDecode("""{ "add_item": [{ "ItemType": 0, "UID": 1, "nDataIndex": 1002, "ulCount": 1500 }, { "ItemType": 0, "UID": 2, "nDataIndex": 3001, "ulCount": 2 }] }""");
        info.GetPERewardInfo().AddRange(info.m_RewardInfo.m_listRewardItem);
        return info;
    }
}
