using Qirvane.Game.Screens.Hero.Guardians;
using Qirvane.Game.Screens.Hero.Hero;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.UI;
using static Qirvane.Journeys.ItemScreens;

namespace Qirvane.Journeys;

public sealed partial class ScreenTour
{
    sealed partial class Route
    {
        /// <summary>The bag and its break, the smithy, skills, guardians and wings.</summary>
        void Items()
        {
            UntilQuiet(game);
            Open(T("$strKey_Inventory_Name"), UI_ID.UI_INVENTORY);
            var inventory = Screen<UIInventory>(UI_ID.UI_INVENTORY);
            game.Click(inventory, "tab_1");
            shots.Take(UI_ID.UI_INVENTORY);
            game.Click(inventory, T("$strKey_Inventory_Break"));
            game.Click(inventory.m_UIInventoryItemList!.GetComponentsInChildren<Game.Screens.Hero.UIItem>().First(c => Journey.IsVisible(c) && c.m_ItemInfo is not null));
            game.Click(inventory.m_UIBreak!, "break_button");
            game.Until(() => Opened(UI_ID.UI_EQUIP_BREAK_ASK), "the break's question");
            shots.Take(UI_ID.UI_EQUIP_BREAK_ASK);
            game.Click(Screen<UIPopUp>(UI_ID.UI_EQUIP_BREAK_ASK), "ok");
            game.Until(() => Opened(UI_ID.UI_ITEM_REWARD_RESULT), "the break's reward", gameSeconds: 10);
            shots.Take(UI_ID.UI_ITEM_REWARD_RESULT);
            game.Click(Screen<UIPopUp>(UI_ID.UI_ITEM_REWARD_RESULT), T("$strKey_UI_OK"));
            while (Opened(UI_ID.UI_INVENTORY))
            {
                game.Click(inventory, "close");
                game.Wait(0.5);
            }

            FromMenu("$strKey_Smith_Name", UI_ID.UI_SMITH);
            // A piece forged for fire seeds: its reward notice.
            var offer = Screen<UIPopUp>(UI_ID.UI_SMITH).GetComponentsInChildren<Game.Screens.Hero.Smith.UISmithListItem>().First(Journey.IsVisible);
            game.Click(offer, "button");
            game.Until(() => ScreenPictures.Open(UI_ID.UI_LINE_REWARD_MESSAGEBOX) is not null, "the forged piece's notice", gameSeconds: 10);
            shots.Take(UI_ID.UI_LINE_REWARD_MESSAGEBOX);
            Close(UI_ID.UI_SMITH);
            UntilQuiet(game);
            Open(T("$strKey_Skill_Name"), UI_ID.UI_SKILL);
            Close(UI_ID.UI_SKILL);

            UntilQuiet(game);
            game.Click("guardian");
            game.Until(() => Opened(UI_ID.UI_GUARDIAN), "the guardians");
            var guardians = Screen<UIGuardian>(UI_ID.UI_GUARDIAN);
            UIGuardianListItem Card() => guardians.GetComponentsInChildren<UIGuardianListItem>().First(c => Journey.IsVisible(c));
            game.Click(Card(), T("$strKey_UI_Summon"));
            game.Until(() => Opened(UI_ID.UI_MESSAGEBOX), "the summon's question");
            game.Click(T("$strKey_UI_OK"));
            Settle(game);
            game.Until(() => !SystemPopUpManager.IsBlock(), "the summon's effect");
            shots.Take(UI_ID.UI_GUARDIAN);
            game.Click(Card(), T("$strKey_UI_LevelUp"));
            game.Until(() => Opened(UI_ID.UI_GUARDIAN_LEVELUP), "the level-up screen");
            shots.Take(UI_ID.UI_GUARDIAN_LEVELUP);
            game.Click(Screen<UIPopUp>(UI_ID.UI_GUARDIAN_LEVELUP), T("$strKey_UI_CANCEL"));
            game.Until(() => !Opened(UI_ID.UI_GUARDIAN_LEVELUP), "the level-up screen to close");
            game.Click(Card(), T("$strKey_Skill_Name"));
            game.Until(() => Opened(UI_ID.UI_GUARDIAN_SKILL_ENCHANT), "the skill enchant screen");
            shots.Take(UI_ID.UI_GUARDIAN_SKILL_ENCHANT);
            Close(UI_ID.UI_GUARDIAN_SKILL_ENCHANT);
            Close(UI_ID.UI_GUARDIAN);

            FromMenu("$strKey_Wing_Title", UI_ID.UI_WING);
            var card = Screen<UIWing>(UI_ID.UI_WING).m_UIWingListItem.First(c => c is not null && Journey.IsVisible(c))!;
            game.Click(card, T("$strKey_Wing_Summon"));
            game.Until(() => Opened(UI_ID.UI_MESSAGEBOX_BUY), "the wing's question");
            shots.Take(UI_ID.UI_MESSAGEBOX_BUY);
            game.Click(Screen<UIPopUp>(UI_ID.UI_MESSAGEBOX_BUY), "ok");
            Settle(game);
            game.Until(() => !SystemPopUpManager.IsBlock(), "the wing's effect");
            shots.Take(UI_ID.UI_WING);
            Close(UI_ID.UI_WING);
        }

        /// <summary>The hero panel: a stat trained brings the battle-power notice; the hero is promoted.</summary>
        void Hero()
        {
            Open(() =>
            {
                SidePanel();
                game.Click(T("$strKey_UI_LevelUp"));
            }, UI_ID.UI_BATTLE_POWER);
            SidePanel();
            game.Click(T("$strKey_Hero_Upgrade"));
            // The page comes up in the frames after the tap.
            game.Until(() => game.CanClick(T("$strKey_Hero_Upgrade_Start")), "the promotion page", gameSeconds: 5);
            game.Click(T("$strKey_Hero_Upgrade_Start"));
            // The presentation plays for a few seconds and closes at its end: it is held while it is pictured.
            game.Until(() => Opened(UI_ID.UI_HERO_UPGRADE), "the promotion's presentation");
            shots.Take(UI_ID.UI_HERO_UPGRADE);
            game.Until(() => !Opened(UI_ID.UI_HERO_UPGRADE) && !Opened(UI_ID.UI_LOADING), "the presentation to close", gameSeconds: 20);
            // A stage cleared meanwhile has slid the panel away already.
            if (game.CanClick("close")) game.Click("close");
        }

        /// <summary>The hero panel slid in from the side bar, once it stands.</summary>
        void SidePanel()
        {
            UntilQuiet(game);
            // Slid away, the panel's controls lie off the screen.
            if (!game.CanClick(T("$strKey_Hero_Upgrade"))) game.Click("side_bar_button");
            game.Until(() => game.CanClick(T("$strKey_Hero_Upgrade")), "the hero panel");
            game.Wait(0.5);
        }
    }
}
