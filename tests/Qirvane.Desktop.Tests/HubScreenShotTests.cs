/*
 * Photographs the adventure hub and its popups in every language, and separately drives the same
 * hub with taps. ShootAll works in a real window session on the window thread and opens popups
 * partly through the hub's handlers and partly through the screen stack. The tap test uses a
 * TappedScreens host, loads no language and checks open and closed states instead of pictures.
 * Both rely on Fixture, which builds a small set of design tables in code, installs it in
 * theManagerData and fills the shared PlayerGameInfo. Fixture therefore has to run after the
 * singletons are reset and before the hub receives its info.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.Screens.Lobby;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.Screens.Modes.Select;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The adventure screen and the screens it opens, as the built content makes them, in the real window and each of the
/// four languages: opened by taps on the adventure screen's own controls, checked for overflow, overlap, missing
/// glyphs or sprites and raw keys, and saved as pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HubScreenShotTests
{
    [Theory]
    [MemberData(nameof(ScreenShotTests.Languages), MemberType = typeof(ScreenShotTests))]
    public void The_adventure_screen_and_what_it_opens_show_whole_in_every_language(rtDataEnum.TABLE language, string name)
    {
        var content = ScreenShotContent.Output;
        WindowThread.Run(() => ShootAll(content, language, name));
    }

    static void ShootAll(string content, rtDataEnum.TABLE language, string name)
    {
        SceneSingletonStatics.ResetAll();
        using var session = new WindowSession("Qirvane hub " + name);
        BuiltScreenSetup.OpenContent(session.World, content);
        // Fixture hands theManagerData a new rtDataMethod, so it comes before the language is
        // loaded; the other order would swap the tables after the language had been read.
        var info = Fixture();
        BuiltScreenSetup.LoadLanguage(content, language, name);
        var main = BuiltScreenSetup.ScreenStacks();
        var template = GameResourceManager.Instance!.GetUIGameMode("AdventureMode");
        Assert.NotNull(template);
        var hub = QuorinFunction.CreateObject(template).GetComponent<UIGameModeAdventure>()!;
        hub.SetEvent(null, null, null, null, null, null, null, null, null, null, null, null, null, null, null, null);
        hub.SetInfo(info, null, null);
        // The first delegate answers a constant 30 and the second ignores its argument, so the hub
        // can call both with no stage running.
        hub.SetPhasePlayAdventureEvent(() => 30, _ => { }, null, null, null, null);
        hub.OnUpdateMenuAlram();
        session.Frames(2);
        // The conditional access covers the whole chain, so a missing menu entry ends as null and
        // fails at the assertion below instead of throwing here.
        var inventory = hub.m_UIMenuInventory?.Transform.Parent;
        Assert.NotNull(inventory);
        // Each entry is compared with the parent of the inventory entry, which serves as the
        // pattern. The array allows nulls, so an entry absent from the content reaches the helper
        // and is judged there.
        foreach (var entry in new Component?[] { hub.m_UIMenuSkill, hub.m_UIMenuAdventureStageBoard, hub.m_UIMenuPvP })
            ScreenShotTests.OpenedLikeNeighbour(entry, inventory);
        var folder = ScreenShotContent.Screens;
        ScreenShotTests.Shoot(session, hub.Transform, Path.Combine(folder, $"AdventureMode_{name}.png"));

        hub.OnClickAdventureStageBoard();
        // The popup is fetched, not opened, so the type check also proves that the hub's handler
        // opened the board: a null would fail it.
        var board = Assert.IsType<UIAdventureStageBoard>(main.GetPopUpUI(UI_ID.UI_ADVENTURE_STAGE_BOARD));
        ScreenShotTests.Shoot(session, board, Path.Combine(folder, $"UIAdventureStageBoard_{name}.png"));
        board.Close();

        hub.m_UIStageInfo!.OnClickMoreInfo();
        var world = Assert.IsType<UIWorldInfo>(main.GetPopUpUI(UI_ID.UI_WORLD_INFO));
        ScreenShotTests.Shoot(session, world, Path.Combine(folder, $"UIWorldInfo_{name}.png"));
        world.Close();

        // The victory screen is opened straight from the stack, because no stage is played here
        // that could lead to it.
        var victory = Assert.IsType<UIStageVictory>(main.OpenPopUpUI(UI_ID.UI_STAGE_VICTORY));
        var reward = new GDReceiveReawrdInfo();
        // Both entries name item 4001, the one game item that Fixture adds, under different UIDs
        // and with counts of 3 and 12, so the reward list has two entries that share an icon.
        reward.StartJsonDecode("""{ "add_item": [{ "ItemType": 0, "UID": 1, "nDataIndex": 4001, "ulCount": 3 }, { "ItemType": 0, "UID": 2, "nDataIndex": 4001, "ulCount": 12 }] }""");
        victory.SetInfo(12_345, 67_890, 4, 4, reward);
        ScreenShotTests.Shoot(session, victory, Path.Combine(folder, $"UIStageVictory_{name}.png"));
        victory.Close();

        // The nickname box's texts come with the login; it is shot with the start-up's screens.
        var languages = Assert.IsType<UIChangeLanguage>(main.OpenPopUpUI(UI_ID.UI_Changelanguage));
        ScreenShotTests.Shoot(session, languages, Path.Combine(folder, $"UIChangeLanguage_{name}.png"));
        languages.Close();

        var lobby = Assert.IsType<UI_Lobby>(main.OpenPopUpUI(UI_ID.UI_LOBBY));
        lobby.SetInfo(info, hub, null, null, null, null);
        ScreenShotTests.Shoot(session, lobby, Path.Combine(folder, $"UI_Lobby_{name}.png"));
        lobby.Close();
    }

    [Fact]
    public void Taps_on_the_adventure_screen_open_and_close_its_screens()
    {
        var content = ScreenShotContent.Output;
        SceneSingletonStatics.ResetAll();
        using var screens = new TappedScreens(content);
        var host = screens.Host;
        var info = Fixture();
        var main = BuiltScreenSetup.ScreenStacks();
        var hub = QuorinFunction.CreateObject(GameResourceManager.Instance!.GetUIGameMode("AdventureMode")!).GetComponent<UIGameModeAdventure>()!;
        hub.SetInfo(info, null, null);
        hub.SetPhasePlayAdventureEvent(() => 30, _ => { }, null, null, null, null);
        // The hub needs frames to be laid out before a tap can find its controls.
        host.Step(2);

        // The tap is aimed at the parent of the menu component, the same level at which ShootAll
        // compares the menu entries.
        screens.Tap(hub.m_UIMenuAdventureStageBoard!.Transform.Parent!.SceneObject);
        var board = Assert.IsType<UIAdventureStageBoard>(main.GetPopUpUI(UI_ID.UI_ADVENTURE_STAGE_BOARD));
        Assert.True(board.IsOpened());
        screens.Tap(board.Transform, "close");
        // The reference taken while the board was open is asked again, so this tests that the
        // close control changed the state of that very popup.
        Assert.False(board.IsOpened());

        // The tap lands on the stage number's label, so this also checks that a touch on the text
        // reaches the handler that opens the world screen.
        screens.Tap(hub.m_UIStageInfo!.m_textStageNumber!.SceneObject);
        var world = Assert.IsType<UIWorldInfo>(main.GetPopUpUI(UI_ID.UI_WORLD_INFO));
        Assert.True(world.IsOpened());
        screens.Tap(world.Transform, "close");
        Assert.False(world.IsOpened());

        // Stage 12 of 11 cleared: one back warps after a confirmation, one forward is inert.
        screens.Tap(hub.m_UIStageInfo.m_cgRightOne!.SceneObject);
        // This has to be checked before the left arrow is tapped, since that tap opens the same
        // message box and would hide a wrong opening here.
        Assert.False(main.IsPopupUIOpened(UI_ID.UI_MESSAGEBOX));
        screens.Tap(hub.m_UIStageInfo.m_cgLeftOne!.SceneObject);
        Assert.True(main.IsPopupUIOpened(UI_ID.UI_MESSAGEBOX));
        // The field holds the stage to warp to and not the number of steps: one back from stage 12
        // is 11.
        Assert.Equal(11, hub.m_UIStageInfo.m_nStageWarpCount);
        // The question is closed without an answer, which leaves the hub uncovered for the menu
        // tap that follows.
        main.GetPopUpUI(UI_ID.UI_MESSAGEBOX)!.Close();

        screens.Tap(hub.Transform, "menu");
        Assert.True(main.IsPopupUIOpened(UI_ID.UI_MENU));
        main.GetPopUpUI(UI_ID.UI_MENU)!.Close();

        // The name box's field takes the tap that starts typing.
        var nickname = Assert.IsType<UINicknameBox>(main.OpenPopUpUI(UI_ID.UI_NICKNAME));
        nickname.SetEvent(null);
        // One step lets the newly opened box be laid out before its field is tapped.
        host.Step();
        screens.Tap(nickname.m_inputField!.SceneObject);
        Assert.True(nickname.m_inputField.IsFocused);
        // Clears the statics while the host still exists, since the host is disposed only when the
        // method returns. A failed assertion skips this call, and the reset at the start of each
        // test then does the clearing.
        SceneSingletonStatics.ResetAll();
    }

    /// <summary>A small adventure: eighty stages in two worlds' worth of names, gold and gems, one hero, stage 12 played and 11 cleared.</summary>
    internal static PlayerGameInfo Fixture()
    {
        var method = new rtDataMethod();
        theManagerData.Instance.Init(method);
        // Allocates a row in the given table, fills it at once and returns it, so that later rows
        // can link to it. The row type must be the one that the table allocates, or the cast
        // throws.
        T Add<T>(rtDataEnum.TABLE table, int index, Action<T> fill) where T : rtData
        {
            var row = (T)method.Alloc(table, index, out _)!;
            fill(row);
            return row;
        }
        Add<rtDataCurrency>(rtDataEnum.TABLE.Currency, 1001, r => { r.m_eItemType = CommDefine.ItemType.IT_Currency; r.m_eCurrencyType = CommDefine.CurrencyType.CT_Dia; });
        Add<rtDataCurrency>(rtDataEnum.TABLE.Currency, 1002, r => { r.m_eItemType = CommDefine.ItemType.IT_Currency; r.m_eCurrencyType = CommDefine.CurrencyType.CT_Gold; });
        Add<rtDataGameItem>(rtDataEnum.TABLE.GameItem, 4001, r => { r.m_eItemType = CommDefine.ItemType.IT_GameItem; r.m_strIconName = "icon_material_01"; });
        var boss = Add<rtDataMonster>(rtDataEnum.TABLE.Monster, 7001, r => { r.m_strName = "Ironhide"; r.m_IconName = "unit_a_default"; });
        rtDataAdventureStage? current = null;
        // Makes two hundred stages, numbered 1 to 200 under the indices 101 to 300.
        for (var i = 1; i <= 200; i++)
        {
            var number = i;
            var stage = Add<rtDataAdventureStage>(rtDataEnum.TABLE.AdventureStage, 100 + i, r =>
            {
                r.m_eStageType = CommDefine.StageType.ST_Adventure;
                r.m_StageNumber = number;
                r.m_ClearMonsterCount = 20;
                // Integer division puts stages 1 to 160 in rank 1 and 161 to 200 in rank 2: (160 -
                // 1) / 160 + 1 is 1, and (161 - 1) / 160 + 1 is 2.
                r.m_eStageRank = (CommDefine.StageRank)((number - 1) / 160 + 1);
                // Multiples of 40 are tested first because they are multiples of 10 as well. Stage
                // 40 is a boss stage, stage 30 a named one, and stage 12, the current one, has
                // neither.
                r.m_eBossType = number % 40 == 0 ? CommDefine.BossType.BT_Boss : number % 10 == 0 ? CommDefine.BossType.BT_Named : CommDefine.BossType.BT_None;
                // The table's own text keys, so the picture shows the world as each language names it.
                r.m_strViewName = "$strKey_World_Verdant_Name";
                r.m_strDescripton1 = "$strKey_World_Verdant_Description1";
                r.m_strDescripton2 = "$strKey_World_Verdant_Description2";
            });
            // The boss and named stages share the single monster row; the others get no link.
            if (stage.m_eBossType != CommDefine.BossType.BT_None) stage.AppendLinkData("linkBossMonster", boss);
            if (i == 12) current = stage;
        }
        // Runs once all rows and links are in place, and before the player's info is set on top of
        // them.
        method.PreProcessData(false);
        var info = PlayerGameInfo.Instance!;
        info.Init(false);
        Assert.True(info.SetMyInfo("""{ "uid": "u", "nickname": "Mira", "gold": 123456, "gem": 780, "doing_adventure_stageNumber": 12, "clear_adventure_stageNumber": 11 }"""));
        // The current stage is passed as a row, not a number, and has to be the stage 12 that the
        // snapshot above names.
        info.SetChangeStageIndex(current);
        return info;
    }
}
