/*
 * Pictures the rank battle and duel screens over a small data set built by hand, with one run per
 * language. The theory hands the work to WindowThread.Run, where ShootAll clears the scene
 * singletons, opens a session and then builds content, fixture, language and screen stacks in that
 * order. Fixture puts the rows and the player into shared singletons, and the one PlayerGameInfo
 * it returns feeds the screens in turn. Each screen is filled, given to ScreenShotTests.Shoot and
 * then closed or destroyed, so it does not stand in a later picture.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Duel;
using Qirvane.Game.Screens.Modes.Select;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The rank battle's screens and the duel's in-stage and result screens as the built content makes them, in the real window and each of the four
/// languages: checked for overflow, overlap, missing glyphs or sprites and raw keys, and saved as pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ModesBScreenShotTests
{
    [Theory]
    [MemberData(nameof(ScreenShotTests.Languages), MemberType = typeof(ScreenShotTests))]
    public void The_rank_battle_and_duel_screens_show_whole_in_every_language(rtDataEnum.TABLE language, string name)
    {
        var content = ScreenShotContent.Output;
        WindowThread.Run(() => ShootAll(content, language, name));
    }

    static void ShootAll(string content, rtDataEnum.TABLE language, string name)
    {
        // Scene singletons outlive a single test, so whatever an earlier run left must go before
        // the new session's world is filled. The reset at the end cannot be relied on for this,
        // because a failed assertion skips it.
        SceneSingletonStatics.ResetAll();
        using var session = new WindowSession("Qirvane modes " + name);
        BuiltScreenSetup.OpenContent(session.World, content);
        // The fixture installs a new rtDataMethod as the table source, and the language, itself a
        // value of the table enum, is loaded after it. Keep this order when adding set-up steps.
        var (info, rows) = Fixture();
        BuiltScreenSetup.LoadLanguage(content, language, name);
        var main = BuiltScreenSetup.ScreenStacks();
        var folder = ScreenShotContent.Screens;
        // Builds the picture's path from the popup's id and the language name: UI_RANK_BATTLE with
        // a name of "en" gives UI_RANK_BATTLE_en.png. Both parts are needed, or one language's
        // picture would overwrite another's.
        string At(UI_ID id) => Path.Combine(folder, $"{id}_{name}.png");

        // In-stage screens are not popups: they are instantiated from the resource manager by name
        // instead of being opened on the screen stacks. There is therefore no Close for them here,
        // and each is removed with SceneObject.Destroy after its picture.
        var duel = QuorinFunction.CreateObject(GameResourceManager.Instance!.GetUIGameMode("PVPMode")!).GetComponent<UIGameModePvP>()!;
        duel.SetInfo(info, null, null);
        // No duel is running, so the ready image and the clock text are set directly on the screen
        // to have both in the picture.
        IUITools.SetActive(duel.m_imageReady, true);
        IUITools.SetLabelText(duel.m_textPlayTime, "00:59");
        ScreenShotTests.Shoot(session, duel.Transform, Path.Combine(folder, $"PVPMode_{name}.png"));
        SceneObject.Destroy(duel.SceneObject);

        // Assert.IsType fails on null or on any other type and returns the popup already cast, so
        // a missing or wrongly wired prefab is reported here and not as a null reference further
        // down.
        var victory = Assert.IsType<UI_PVPVictory>(main.OpenPopUpUI(UI_ID.UI_PVP_Victory));
        victory.SetInfo(info, TimeSpan.FromSeconds(42), 30);
        ScreenShotTests.Shoot(session, victory, Path.Combine(folder, $"UI_PVP_Victory_{name}.png"));
        victory.Close();
        var defeat = Assert.IsType<UI_PVPDefeat>(main.OpenPopUpUI(UI_ID.UI_PVP_Defeat));
        defeat.SetInfo(info, -20);
        ScreenShotTests.Shoot(session, defeat, Path.Combine(folder, $"UI_PVP_Defeat_{name}.png"));
        defeat.Close();

        var battle = QuorinFunction.CreateObject(GameResourceManager.Instance.GetUIGameMode("RankBattleMode")!).GetComponent<UIGameModeRankBattle>()!;
        // The rows passed are the named rank's three, which is why the stage type must be
        // ST_NamedRank; the boss rows are not in this list.
        battle.SetInfo(info, rows, CommDefine.StageType.ST_NamedRank);
        // These four calls stand in for a running stage: two monsters spawned, one rewarded, 4.2
        // seconds to the next spawn and 95 seconds played, which is 1 minute 35.
        battle.OnSpawnMonsterCount(2);
        battle.OnRewardMonsterCount(1);
        battle.OnUpdateSpawnRemainTime(4.2f, false);
        battle.OnUpdatePlayTime(TimeSpan.FromSeconds(95));
        ScreenShotTests.Shoot(session, battle.Transform, Path.Combine(folder, $"RankBattleMode_{name}.png"));
        SceneObject.Destroy(battle.SceneObject);

        var won = Assert.IsType<UIRankBattleVictory>(main.OpenPopUpUI(UI_ID.UI_RANK_BATTLE_VICTORY));
        won.SetInfo(info, TimeSpan.FromSeconds(250));
        ScreenShotTests.Shoot(session, won, At(UI_ID.UI_RANK_BATTLE_VICTORY));
        won.Close();
        var lost = Assert.IsType<UIRankBattleDefeat>(main.OpenPopUpUI(UI_ID.UI_RANK_BATTLE_DEFEAT));
        lost.SetInfo(info, TimeSpan.FromSeconds(250), UIPunitiveExpeditionDefeat.DefeatType.DT_Fail);
        ScreenShotTests.Shoot(session, lost, At(UI_ID.UI_RANK_BATTLE_DEFEAT));
        // The continue popup is reached through the defeat screen's own button, so the picture
        // also proves that the button opens it. The defeat screen stays open beneath it and is
        // closed afterwards.
        lost.OnClickContinue();
        ScreenShotTests.Shoot(session, Assert.IsType<UIRankBattleContinue>(main.GetPopUpUI(UI_ID.UI_RANK_BATTLE_CONTINUE)), At(UI_ID.UI_RANK_BATTLE_CONTINUE));
        main.ClosePopUpUI(UI_ID.UI_RANK_BATTLE_CONTINUE);
        lost.SetEvent(null, null);
        lost.Close();

        var entry = Assert.IsType<UIRankBattle>(main.OpenPopUpUI(UI_ID.UI_RANK_BATTLE));
        entry.SetInfo(info);
        ScreenShotTests.Shoot(session, entry, At(UI_ID.UI_RANK_BATTLE));
        // The fixture's gate is stage 40 and its player stands on stage 12, so both cards must be
        // showing their locks now. The check runs before either list is opened over the entry
        // screen.
        LockClearOfText(entry.m_objLockNamedRank);
        LockClearOfText(entry.m_objLockBossRank);
        // The click is expected to open the list even though the card is locked: GetPopUpUI must
        // return the popup for the next assertion to pass.
        entry.OnClickNamedRank();
        var named = Assert.IsType<UIRankBattleNamed>(main.GetPopUpUI(UI_ID.UI_RANK_BATTLE_NAMED));
        ScreenShotTests.Shoot(session, named, At(UI_ID.UI_RANK_BATTLE_NAMED));
        named.Close();
        entry.OnClickBossRank();
        var boss = Assert.IsType<UIRankBattleBoss>(main.GetPopUpUI(UI_ID.UI_RANK_BATTLE_BOSS));
        ScreenShotTests.Shoot(session, boss, At(UI_ID.UI_RANK_BATTLE_BOSS));
        boss.Close();
        entry.Close();
        SceneSingletonStatics.ResetAll();
    }

    /// <summary>A shown lock cover's padlock sits clear of every text on its card: the title and the rules stay readable.</summary>
    static void LockClearOfText(SceneObject? cover)
    {
        // A null or hidden cover fails at once. Without this the overlap loops could find nothing
        // to compare and pass, and the dereferences below rely on it too.
        Assert.True(cover is { ActiveInHierarchy: true }, $"the card is locked in the fixture");
        // The cover has to be a direct child of its card, since the card is taken as the cover's
        // parent and searched for the labels.
        var card = cover!.Transform.Parent!.SceneObject;
        var labels = new List<Label>();
        card.GetComponentsInChildren(labels, false);
        var images = new List<Image>();
        cover.GetComponentsInChildren(images, false);
        // The cover's own image is left out and only the pictures beneath it are compared. Images
        // without a sprite, empty labels and anything without a node are skipped, as they have
        // nothing to measure.
        foreach (var image in images.Where(i => i.SceneObject != cover && i.Sprite is not null && i.Node is not null))
            foreach (var label in labels.Where(l => l.Text.Length > 0 && l.Node is not null))
            {
                // An overlap counts only when it is more than 3 units in both directions: a strip
                // 2 wide and 40 high passes, while a patch 4 by 4 fails.
                var shared = Drawn(image.Node!).Intersect(Drawn(label.Node!));
                Assert.False(shared.Width > 3f && shared.Height > 3f, $"{card.Name}: the lock's {image.SceneObject.Name} covers the text {label.SceneObject.Name} '{label.Text}'");
            }
    }

    /// <summary>
    /// Takes the node's rectangle through its canvas matrix, so that an image and a label under
    /// different parents are compared in the same space. A node without a canvas throws.
    /// </summary>
    static PixelRect Drawn(RectNode node) => node.Canvas!.MatrixOf(node).Bounds(node.Rect);

    /// <summary>Three named and three boss rank rows of ranks 1 to 3 paying gold, the mode's two plays a day, both opening after stage 40, and a player on stage 12 with two heroes, the first fallen.</summary>
    static (PlayerGameInfo, List<rtDataRankStage>) Fixture()
    {
        var method = new rtDataMethod();
        // The empty table set is installed first and filled afterwards through the same object, so
        // rows added below are the ones the game code looks up.
        theManagerData.Instance.Init(method);
        // Allocates a row in the table, fills it at once and returns it so that the caller can
        // link it. T must be the row type the table allocates, or the cast throws.
        T Add<T>(rtDataEnum.TABLE table, int index, Action<T> fill) where T : rtData
        {
            var row = (T)method.Alloc(table, index, out _)!;
            fill(row);
            return row;
        }
        var gold = Add<rtDataCurrency>(rtDataEnum.TABLE.Currency, 1002, r => { r.m_eItemType = CommDefine.ItemType.IT_Currency; r.m_eCurrencyType = CommDefine.CurrencyType.CT_Gold; r.m_strIconName = "icon_gold"; });
        string[] names = ["Ironhide", "Ashmaw", "Duskfang"];
        var rows = new List<rtDataRankStage>();
        // Each turn makes one rank: i = 0 gives monster 7001, named row 40000 and boss row 50000,
        // all of rank 1. The named and the boss row share the monster and the gold reward. Reading
        // i inside the lambdas is sound because Add runs them before the loop moves on.
        for (var i = 0; i < 3; i++)
        {
            var monster = Add<rtDataMonster>(rtDataEnum.TABLE.Monster, 7001 + i, r => { r.m_strName = names[i]; r.m_IconName = "unit_a_default"; });
            var row = Add<rtDataNamedRankStage>(rtDataEnum.TABLE.NamedRankStage, 40000 + i, r =>
                (r.m_eStageType, r.m_eStageRank) = (CommDefine.StageType.ST_NamedRank, (CommDefine.StageRank)(i + 1)));
            // Links are named by strings, so the compiler does not catch a misspelt one.
            row.AppendLinkData("linkBossMonster", monster);
            row.AppendLinkData("linkRewardItem", gold);
            rows.Add(row);
            var boss = Add<rtDataBossRankStage>(rtDataEnum.TABLE.BossRankStage, 50000 + i, r =>
                (r.m_eStageType, r.m_eStageRank) = (CommDefine.StageType.ST_BossRank, (CommDefine.StageRank)(i + 1)));
            boss.AppendLinkData("linkBossMonster", monster);
            boss.AppendLinkData("linkRewardItem", gold);
        }
        // Ties each hero's character row to the unit row that carries its icon. The indexes 2000
        // and 2100 are the ones the player's JSON below refers to.
        foreach (var (hero, unit, icon) in new[] { (2000, 101, "icon_hero_warrior"), (2100, 201, "icon_hero_gladiator") })
        {
            var player = Add<rtDataPlayer>(rtDataEnum.TABLE.Player, unit, r => r.m_IconName = icon);
            Add<rtDataCharacter>(rtDataEnum.TABLE.Character, hero, r => (r.m_eItemType, r.m_strIconName) = (CommDefine.ItemType.IT_Character, icon))
                .AppendLinkData("linkPlayerUnit", player);
        }
        var stage = Add<rtDataAdventureStage>(rtDataEnum.TABLE.AdventureStage, 112, r => { r.m_eStageType = CommDefine.StageType.ST_Adventure; r.m_StageNumber = 12; });
        // Both kinds open beyond the player's stage, so the choice shows them locked.
        var gate = Add<rtDataAdventureStage>(rtDataEnum.TABLE.AdventureStage, 140, r => { r.m_eStageType = CommDefine.StageType.ST_Adventure; r.m_StageNumber = 40; });
        Add<rtDataStageMode>(rtDataEnum.TABLE.StageMode, 3, r => { r.m_eStageModeType = CommDefine.StageModeType.SMT_NamedRank; r.m_DayPlayCount = 2; })
            .AppendLinkData("linkClearAdventureStage", gate);
        Add<rtDataStageMode>(rtDataEnum.TABLE.StageMode, 4, r => { r.m_eStageModeType = CommDefine.StageModeType.SMT_BossRank; r.m_DayPlayCount = 2; })
            .AppendLinkData("linkClearAdventureStage", gate);
        // Runs after the last row and link are in place and before the player state is set up over
        // the tables.
        method.PreProcessData(false);
        var info = PlayerGameInfo.Instance!;
        info.Init(false);
        // A refused reply would leave the player unfilled and the screens still drawn, so the
        // result is asserted.
        Assert.True(info.SetMyInfo("""
            { "uid": "u", "nickname": "Mira", "gold": 123456, "gem": 780, "doing_adventure_stageNumber": 1, "clear_adventure_stageNumber": 1,
              "character_select_id": 2000,
              "item_character": [{ "ItemType": 1, "UID": 11, "nDataIndex": 2000, "nLevel": 9, "ulCount": 1 },
                                 { "ItemType": 1, "UID": 12, "nDataIndex": 2100, "nLevel": 7, "ulCount": 1 }] }
            """));
        // Decodes a reward of 1500 of currency 1002, the gold row above, and the next line adds
        // the decoded items to the rank battle's own reward list for the result screens.
        info.m_RewardInfo.StartJsonDecode("""{ "add_item": [{ "ItemType": 0, "UID": 1, "nDataIndex": 1002, "ulCount": 1500 }] }""");
        info.GetRankBattleRewardInfo().AddRange(info.m_RewardInfo.m_listRewardItem);
        // The run is on named row 40000 with hero 2000 fallen and hero 2100 alive, and the next
        // hero change lies in the past, so no wait for it remains.
        info.OnRankBattleUpdate("""{ "index": 40000, "hero_select_id": 2000, "hero_chnage_nexttime": "2000-01-01 00:00:00", "clear_count": 2, "character_info": [{ "nDataIndex": 2000, "dead": true }, { "nDataIndex": 2100, "dead": false }] }""");
        // The JSON above gives stage 1; this moves the player to the stage 12 row, which is still
        // below the gate at 40. It has to follow SetMyInfo.
        info.SetChangeStageIndex(stage);
        // Both day lists name all of 0 to 6, so the pictures do not depend on the weekday of the
        // run.
        info.SetGameInfo("""{ "rank_battle_day": "0:1:2:3:4:5:6", "rank_battle_play_time": 23, "pvp_day": "0:1:2:3:4:5:6", "pvp_play_time": 23, "pvp_play_max_count": 5 }""");
        return (info, rows);
    }
}
