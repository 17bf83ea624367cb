/*
 * Pictures the guardian screen, its level-up and skill screens and the wing screen, reached by the
 * adventure hub's click handlers. The test stops the game's clock, prepares the models and runs
 * ShootAll on the window thread for one language. ShootAll builds the world, has Fixture fill the
 * shared player and opens each screen from the hub or from a guardian's card. Fixture counts its
 * waiting times from the same fixed moment as the clock, so the countdowns come out alike on each
 * run. The clock and the singletons are static and are put back afterwards.
 */
using Microsoft.Extensions.Time.Testing;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero.Guardians;
using Qirvane.Game.Screens.Hero.Hero;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The guardian screen with its level-up and skill screens, and the wing screen with its models, as the built content
/// makes them over the built tables, opened from the adventure screen in the real window in each language.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HeroGuardianScreenShotTests
{
    /// <summary>
    /// Both the stopped clock and the fixture's end times come from this value; changing it moves
    /// them together, so the remaining 42 minutes and 5 hours stay the same.
    /// </summary>
    static readonly DateTimeOffset s_now = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    [MemberData(nameof(ScreenShotTests.Languages), MemberType = typeof(ScreenShotTests))]
    public void Guardian_and_wing_screens_show_whole_in_every_language(rtDataEnum.TABLE language, string name)
    {
        var content = ScreenShotContent.Output;
        // The countdowns of the resting and the fallen guardian read the game's clock, which stands still here.
        TimeManager.Device = new FakeTimeProvider(s_now);
        // The clock is static, so it is put back even when a check fails; otherwise later tests in
        // this process would run with time standing still.
        try
        {
            BuiltScreenSetup.WithModels("guardian-models-", models => WindowThread.Run(() => ShootAll(content, models, language, name)));
        }
        finally
        {
            TimeManager.Device = TimeProvider.System;
        }
    }

    /// <summary>
    /// Content, models and tables are in place before the player is filled and the hub is built.
    /// The hub is set up with the player and given two frames before the first click.
    /// </summary>
    static void ShootAll(string content, string models, rtDataEnum.TABLE language, string name)
    {
        SceneSingletonStatics.ResetAll();
        using var session = new WindowSession("Qirvane guardians " + name);
        BuiltScreenSetup.OpenContent(session.World, content);
        BuiltScreenSetup.UseModels(models);
        BuiltScreenSetup.LoadTables(content, language, name);
        // Stops at once if the guardian table was not loaded, instead of failing later in a screen
        // that depends on it.
        Assert.NotNull(qirDataManager.GetMethod()?.GetTable(rtDataEnum.TABLE.GuardianItem));
        var info = Fixture();
        var main = BuiltScreenSetup.ScreenStacks();
        var hub = QuorinFunction.CreateObject(GameResourceManager.Instance!.GetUIGameMode("AdventureMode")!).GetComponent<UIGameModeAdventure>()!;
        hub.SetInfo(info, null, null);
        session.Frames(2);
        var folder = ScreenShotContent.Screens;

        hub.OnClickGuardian();
        var guardians = Assert.IsType<UIGuardian>(main.GetPopUpUI(UI_ID.UI_GUARDIAN));
        Assert.True(guardians.IsOpened());
        // Only active cards count. The fixture grants five slots and owns three guardians, so five
        // cards must show, three with a guardian and two without.
        var cards = guardians.m_UIGuardianList!.Cards.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.Equal(5, cards.Count);
        Assert.Equal(3, cards.Count(c => c.GetItemInfoGuardian() is not null));
        ScreenShotTests.Shoot(session, guardians, Path.Combine(folder, $"UI_GUARDIAN_{name}.png"));

        // Cards are picked by their place in the list, and both picks must hold a guardian. The
        // list was taken once, above, and is used again after the level-up screen has closed.
        cards[1].OnClickLevelUp();
        var levelUp = Assert.IsType<UIGuardianLevelUp>(main.GetPopUpUI(UI_ID.UI_GUARDIAN_LEVELUP));
        ScreenShotTests.Shoot(session, levelUp, Path.Combine(folder, $"UI_GUARDIAN_LEVELUP_{name}.png"));
        levelUp.Close();

        cards[0].OnClickSkill();
        var skills = Assert.IsType<UIGuardianSkillEnchant>(main.GetPopUpUI(UI_ID.UI_GUARDIAN_SKILL_ENCHANT));
        ScreenShotTests.Shoot(session, skills, Path.Combine(folder, $"UI_GUARDIAN_SKILL_ENCHANT_{name}.png"));
        skills.Close();
        guardians.Close();

        // The guardian screen is closed first, then the wing screen is opened from the same hub.
        // The model is checked by name before the picture, so a wing that failed to appear fails
        // the test and is not merely missing from the image.
        hub.OnClickWingEnchant();
        var wings = Assert.IsType<UIWing>(main.GetPopUpUI(UI_ID.UI_WING));
        Assert.True(wings.IsModelShown("Wing_01"));
        ScreenShotTests.Shoot(session, wings, Path.Combine(folder, $"UI_WING_{name}.png"));
        wings.Close();
        SceneSingletonStatics.ResetAll();
    }

    /// <summary>
    /// Gives the entries without the surrounding brackets, which the caller writes: Skills(2010,
    /// 2011) yields two objects with a comma between them. Each has seven ability levels, the first
    /// 1 and the others 0.
    /// </summary>
    static string Skills(params int[] skills) =>
        string.Join(",", skills.Select(s => $$"""{ "m_nSkillIndex": {{s}}, "AbilityLevel": [1, 0, 0, 0, 0, 0, 0] }"""));

    /// <summary>Three guardians (fielded and hurt, resting, fallen), five slots, the stones, materials and wing pieces, and one wing worn.</summary>
    static PlayerGameInfo Fixture()
    {
        var info = PlayerGameInfo.Instance!;
        info.Init(true);
        // Written in UTC with the invariant culture, so the text does not depend on the machine's
        // settings. From noon, the resting guardian waits until 12:42:00 and the fallen one, on
        // the next line, until 17:00:00.
        var rest = s_now.UtcDateTime.AddMinutes(42).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        var fall = s_now.UtcDateTime.AddHours(5).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        // State, health and waiting time must agree: state 0 is fielded at 0.72 health with no
        // wait, state 1 rests at full health, and state 2 has fallen to 0. The closing braces are
        // kept apart by brackets or spaces because two together would end an inserted value in
        // this kind of string.
        Assert.True(info.SetMyInfo($$"""
            { "uid": "u", "nickname": "Keeper", "gold": 254300, "gem": 1280,
              "item": [{ "ItemType": 0, "UID": 11, "nDataIndex": 3000, "ulCount": 340 }, { "ItemType": 0, "UID": 12, "nDataIndex": 3002, "ulCount": 90 },
                       { "ItemType": 0, "UID": 13, "nDataIndex": 3007, "ulCount": 25 }],
              "item_guardian": [
                { "ItemType": 4, "UID": 21, "nDataIndex": 5000, "nLevel": 12, "ulCount": 1, "GuardianEvolve": 1, "GuardianState": 0, "AttackAbilityValue": 13,
                  "DefenceAbilityValue": 5, "HPAbilityValue": 150, "HPRate": 0.72, "Equiped": true, "ActiveSkill": [{{Skills(2010, 2011, 2012, 2013)}}] },
                { "ItemType": 4, "UID": 22, "nDataIndex": 5001, "nLevel": 4, "ulCount": 1, "GuardianEvolve": 0, "GuardianState": 1, "AttackAbilityValue": 9,
                  "DefenceAbilityValue": 4, "HPAbilityValue": 120, "HPRate": 1, "waitDateTime": "{{rest}}", "Equiped": false, "ActiveSkill": [] },
                { "ItemType": 4, "UID": 23, "nDataIndex": 5002, "nLevel": 7, "ulCount": 1, "GuardianEvolve": 0, "GuardianState": 2, "AttackAbilityValue": 14,
                  "DefenceAbilityValue": 6, "HPAbilityValue": 160, "HPRate": 0, "waitDateTime": "{{fall}}", "Equiped": false, "ActiveSkill": [] }],
              "item_equip_wing": [{ "ItemType": 3, "UID": 31, "nDataIndex": 21001, "nLevel": 3, "ulCount": 1, "EquipGrade": 1, "BaseAbilityValue": 0,
                "Equiped": true, "listSubAbility": [{ "AbilityType": 5, "fValue": 0.06, "nEnchantCount": 2 }] }] }
            """));
        // Five slots for three guardians leave two empty cards, which the card counts in ShootAll
        // rely on.
        info.SetGameInfo("""{ "guardian_slot_count": 5, "guardian_summon_pay_count": 30 }""");
        return info;
    }
}
