using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero.Guardians;
using Qirvane.Game.UI;
using Qirvane.Server;
using static Qirvane.Journeys.ItemScreens;

namespace Qirvane.Journeys;

/// <summary>A guardian from its summon to its release, by clicks on its card, each step kept by the server.</summary>
[Collection(JourneyCollection.Name)]
public sealed class GuardianJourneys
{
    static PlayerGameInfo Info => PlayerGameInfo.Instance!;

    static UIGuardian Guardians => Screen<UIGuardian>(UI_ID.UI_GUARDIAN);

    static void OpenGuardians(Journey game)
    {
        // The hub's guardian button shows the guardian in play, or its name when there is none.
        game.Click("guardian");
        game.Until(() => Opened(UI_ID.UI_GUARDIAN), "the guardian screen");
    }

    static void CloseGuardians(Journey game)
    {
        game.Click(Guardians, "close");
        game.Until(() => !Opened(UI_ID.UI_GUARDIAN), "the guardian screen to close");
    }

    /// <summary>The card that shows the guardian, or the first card offering a summon.</summary>
    static UIGuardianListItem Card(ItemInfoGuardian? guardian) => Guardians.GetComponentsInChildren<UIGuardianListItem>()
        .First(c => Journey.IsVisible(c) && (guardian is null ? c.m_ItemInfoGuardian is null : c.m_ItemInfoGuardian?.GetItemUID() == guardian.GetItemUID()));

    static ItemInfoGuardian Only => Assert.Single(Info.GetGuardianItemInfoList());

    static void Confirm(Journey game)
    {
        game.Until(() => Opened(UI_ID.UI_MESSAGEBOX) || Opened(UI_ID.UI_MESSAGEBOX_BUY), "the question");
        game.Click(Journey.Text("$strKey_UI_OK"));
        Settle(game);
    }

    [Fact]
    public void A_guardian_is_summoned_equipped_levelled_its_skill_enchanted_and_released_and_the_next_one_equips_and_each_step_survives_a_login()
    {
        using var game = Journey.Start(newAccount: Stocked(items: [new StartingItem(HolyStone, 500), new StartingItem(Material, 500)]));
        EnterPlay(game, "Keeper");
        OpenGuardians(game);

        // Summon: the first free card, for the holy stones its price names.
        var stones = Info.GetItemCount(HolyStone);
        game.Click(Card(null), Journey.Text("$strKey_UI_Summon"));
        Confirm(game);
        game.Until(() => Info.GetGuardianItemInfoList().Count == 1 && !SystemPopUpManager.IsBlock(), "the summoned guardian");
        Assert.Equal(stones - Info.GetGuardianSummonPayCount(), Info.GetItemCount(HolyStone));

        // Equip: the new guardian goes into play beside the hero.
        game.Click(Card(Only), Journey.Text("$strKey_Inventory_Equip"));
        Confirm(game);
        Assert.True(Only.IsEquiped());
        Assert.False(Opened(UI_ID.UI_MESSAGEBOX), string.Join(" | ", game.VisibleTexts()));
        CloseGuardians(game);
        // The guardian fights beside the hero with nothing refused.
        for (var i = 0; i < 30; i++)
        {
            game.Wait(1);
            Assert.False(Opened(UI_ID.UI_MESSAGEBOX), string.Join(" | ", game.VisibleTexts()));
        }
        RelogAndCompare(game, "the summon and equip");

        // Level up through its screen; the gold it names is what goes. A guardian that fell in the fight is revived
        // first, for the price its question names, as a player would: a fallen one cannot be levelled.
        OpenGuardians(game);
        if (game.ButtonIn(Card(Only), Journey.Text("$strKey_UI_Revival")) is { } revive)
        {
            game.Click(revive);
            Confirm(game);
            Assert.Null(game.ButtonIn(Card(Only), Journey.Text("$strKey_UI_Revival")));
        }
        var level = Only.GetItemLevel();
        game.Click(Card(Only), Journey.Text("$strKey_UI_LevelUp"));
        game.Until(() => Opened(UI_ID.UI_GUARDIAN_LEVELUP), "the level-up screen");
        game.Click(Screen<UIGuardianLevelUp>(UI_ID.UI_GUARDIAN_LEVELUP), "level_up");
        Settle(game);
        Assert.Equal(level + 1, Only.GetItemLevel());

        // Skill enchant: the first skill, for materials.
        var materials = Info.GetItemCount(Material);
        game.Click(Card(Only), Journey.Text("$strKey_Skill_Name"));
        game.Until(() => Opened(UI_ID.UI_GUARDIAN_SKILL_ENCHANT), "the skill enchant screen");
        var skills = Screen<UIGuardianSkillEnchant>(UI_ID.UI_GUARDIAN_SKILL_ENCHANT);
        var row = skills.m_listUISkillItem.First(Journey.IsVisible);
        var record = Only.m_ItemInfo.JsonEncode().ToString();
        var price = double.Parse(row.m_textEnchantPayCount!.Text, System.Globalization.CultureInfo.InvariantCulture);
        game.Click(row, "button");
        Confirm(game);
        Assert.Equal(materials - price, Info.GetItemCount(Material));
        Assert.NotEqual(record, Only.m_ItemInfo.JsonEncode().ToString());
        game.Click(skills, "close");
        game.Until(() => !Opened(UI_ID.UI_GUARDIAN_SKILL_ENCHANT), "the skill enchant screen to close");
        CloseGuardians(game);
        RelogAndCompare(game, "the level-up and skill enchant");

        // Unequip, then release: the card offers a summon again.
        OpenGuardians(game);
        game.Click(Card(Only), Journey.Text("$strKey_Inventory_UnEquip"));
        Confirm(game);
        game.Click(Card(Only), Journey.Text("$strKey_Guardian_Remove"));
        Confirm(game);
        Assert.Empty(Info.GetGuardianItemInfoList());
        Assert.NotNull(game.ButtonIn(Card(null), Journey.Text("$strKey_UI_Summon")));

        // The card that showed the released guardian takes the next one, which equips as the first did.
        game.Click(Card(null), Journey.Text("$strKey_UI_Summon"));
        Confirm(game);
        game.Until(() => Info.GetGuardianItemInfoList().Count == 1 && !SystemPopUpManager.IsBlock(), "the second guardian");
        game.Click(Card(Only), Journey.Text("$strKey_Inventory_Equip"));
        Confirm(game);
        Assert.True(Only.IsEquiped(), string.Join(" | ", game.VisibleTexts()));
        CloseGuardians(game);
        RelogAndCompare(game, "the release and a second summon");
    }

    [Fact]
    public void A_new_player_is_told_when_the_guardians_and_wings_open_and_neither_screen_opens()
    {
        using var game = Journey.Start();
        FirstRunJourneys.FirstRun(game, "Novice");
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        game.Click(Journey.Text("$strKey_UI_GameStart"));
        // A new player's first stage runs its guides and, at level 2, the hero-training unlock notice.
        UntilQuiet(game, gameSeconds: 180);
        game.Click("guardian");
        game.Until(() => game.Shows(string.Format(System.Globalization.CultureInfo.CurrentCulture, Journey.Text("$strKey_Tutorial_Locked_Level"), 7)),
            "the guardians' lock", gameSeconds: 3);
        Assert.False(Opened(UI_ID.UI_GUARDIAN));

        game.Click(Journey.Text("$strKey_UI_Menu"));
        game.Until(() => Opened(UI_ID.UI_MENU), "the main menu");
        game.Click(Journey.Text("$strKey_Wing_Title"));
        game.Until(() => game.Shows(string.Format(System.Globalization.CultureInfo.CurrentCulture, Journey.Text("$strKey_Tutorial_Locked_Level"), 15)),
            "the wings' lock", gameSeconds: 3);
        Assert.False(Opened(UI_ID.UI_WING));
    }
}
