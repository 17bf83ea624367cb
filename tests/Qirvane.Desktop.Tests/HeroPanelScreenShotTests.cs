/*
 * Takes five pictures per language: the adventure hub's side menu on its hero and upgrade tabs,
 * then the skill book as opened, after an equip press, and on its passive tab. ShootAll resets the
 * singletons, opens a window session, loads content and tables, and only then lets Fixture fill
 * the shared PlayerGameInfo instance that the hub and the book both read. The hub must have its
 * events and info before the side bar is opened, because the panel is reached through the hub. The
 * pictures follow one another on the same live objects, so each depends on the clicks before it.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.Screens.Hero.Skills;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The hero panel in the main screen's side menu (its stat and promotion pages and the hero switch strip) and the
/// promotion's presentation, as the built content and tables make them, in each of the four languages.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HeroPanelScreenShotTests
{
    [Theory]
    [MemberData(nameof(ScreenShotTests.Languages), MemberType = typeof(ScreenShotTests))]
    public void The_hero_panel_and_the_promotion_show_whole_in_every_language(rtDataEnum.TABLE language, string name)
    {
        var content = ScreenShotContent.Output;
        // The session is created, used and disposed inside this one delegate, so everything that
        // touches the window stays on the window thread.
        WindowThread.Run(() => ShootAll(content, language, name));
    }

    static void ShootAll(string content, rtDataEnum.TABLE language, string name)
    {
        // The singletons are static and outlive a test case, so they are cleared before this
        // language builds its own.
        SceneSingletonStatics.ResetAll();
        using var session = new WindowSession("Qirvane hero panel " + name);
        BuiltScreenSetup.OpenContent(session.World, content);
        BuiltScreenSetup.LoadTables(content, language, name);
        var main = BuiltScreenSetup.ScreenStacks();
        // The snapshot names its hero, skills and mission by table index, so the tables are loaded
        // before it is read.
        var info = Fixture();
        var folder = ScreenShotContent.Screens;

        var hub = QuorinFunction.CreateObject(GameResourceManager.Instance!.GetUIGameMode("AdventureMode")!).GetComponent<UIGameModeAdventure>()!;
        hub.SetEvent(null, null, null, null, null, null, null, null, null, null, null, null, null, null, null, null);
        hub.SetInfo(info, null, null);
        var panel = hub.m_UIHeroInfo!;
        var hero = info.GetCurSelectCharacterItemInfo()!;
        // The rows are filled by hand from the selected hero's own abilities, before the side bar
        // brings them into view.
        foreach (var row in panel.m_UIHeroEnchant!.m_listHeroEnchant) row.SetAbilityInfo(hero.GetCharacterAbilityInfo(), hero);
        hub.OnClickSideBar();
        // The side bar gets thirty frames to finish opening before the first picture.
        session.Frames(30);
        ScreenShotTests.Shoot(session, hub.m_UISideMenu!.Transform, Path.Combine(folder, $"UIHeroInfo_{name}.png"));
        panel.OnClickTab(1);
        ScreenShotTests.Shoot(session, hub.m_UISideMenu!.Transform, Path.Combine(folder, $"UIHeroUpgrade_{name}.png"));

        var book = Assert.IsType<UISkill>(main.OpenPopUpUI(UI_ID.UI_SKILL));
        book.SetEvent(null, null, null, null, null, null);
        book.SetInfo(info, null);
        // The book opens on the first skill of the list, whatever the scroll view held before its first layout.
        Assert.Equal(1053, book.m_UISkillUpgrade!.m_getSkillInfo?.GetSkillIndex());
        ScreenShotTests.Shoot(session, book, Path.Combine(folder, $"UI_SKILL_{name}.png"));
        ((UISkillListItem)book.m_UISkillList!.GetItem(1)!).OnClickEquip();
        // No slot is picked after the equip press, so this shows the book in the state that the
        // press alone leaves.
        ScreenShotTests.Shoot(session, book, Path.Combine(folder, $"UI_SKILL_Ready_{name}.png"));
        book.OnClickTab(1);
        ScreenShotTests.Shoot(session, book, Path.Combine(folder, $"UI_SKILL_Passive_{name}.png"));
        book.Close();
    }

    /// <summary>A warrior and a gladiator; the warrior is half-way through its promotion missions and short of gold for HP.</summary>
    static PlayerGameInfo Fixture()
    {
        var info = PlayerGameInfo.Instance!;
        info.Init(false);
        // The select id 2000 is the nDataIndex of record 900 and also the mission's index_char, so
        // the three must change together. Its SlotSkill holds 1053 and two zeros, which leaves two
        // slots empty for the equip press. The assertion stops the test here if the snapshot is
        // refused.
        Assert.True(info.SetMyInfo("""
        {
          "uid": "u", "nickname": "Mira", "gold": 480, "gem": 780, "character_select_id": 2000,
          "doing_adventure_stageNumber": 12, "clear_adventure_stageNumber": 11,
          "item": [{ "ItemType": 0, "UID": 6004, "nDataIndex": 3000, "nLevel": 0, "ulCount": 40 }],
          "item_character": [
            { "ItemType": 1, "UID": 900, "nDataIndex": 2000, "nLevel": 24, "ulCount": 1, "AtkPowerLevel": 10, "DefPowerLevel": 8, "HPLevel": 12, "MPLevel": 24, "SlotSkill": [1053, 0, 0],
              "SkillUpgradeCount": 2, "ActiveSkill": [{ "m_nSkillIndex": 1053, "AbilityLevel": [2, 0, 0, 0, 0, 1, 0] }, { "m_nSkillIndex": 1054, "AbilityLevel": [0, 0, 0, 0, 0, 0, 0] },
                { "m_nSkillIndex": 1055, "AbilityLevel": [0, 0, 0, 0, 0, 0, 0] }, { "m_nSkillIndex": 1056, "AbilityLevel": [0, 0, 0, 0, 0, 0, 0] }],
              "PassiveSkill": [{ "m_nSkillIndex": 1500, "m_nLevel": 3 }, { "m_nSkillIndex": 1501, "m_nLevel": 0 }] },
            { "ItemType": 1, "UID": 901, "nDataIndex": 2100, "nLevel": 3, "ulCount": 1, "SlotSkill": [0, 0, 0] }],
          "upgrade_mission": [{ "index_char": 2000, "upgrade_mission": [{ "index": 9011, "count": 23, "rewarded": false, "complete": false }] }]
        }
        """));
        return info;
    }
}
