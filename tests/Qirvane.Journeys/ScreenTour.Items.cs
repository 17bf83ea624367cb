using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Screens.Hero.Guardians;
using Qirvane.Game.Screens.Hero.Hero;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.Screens.Modes.Hub;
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
            Open(() =>
            {
                game.Click(T("$strKey_Inventory_Name"));
                if (Within(() => Opened(UI_ID.UI_INVENTORY), 10)) game.Click(Screen<UIInventory>(UI_ID.UI_INVENTORY), "tab_1");
            }, UI_ID.UI_INVENTORY);
            var inventory = Screen<UIInventory>(UI_ID.UI_INVENTORY);
            game.Click(inventory, T("$strKey_Inventory_Break"));
            void Pick()
            {
                game.Click(inventory.m_UIInventoryItemList!.GetComponentsInChildren<Game.Screens.Hero.UIItem>().First(c => Journey.IsVisible(c) && c.m_ItemInfo is not null));
                game.Click(inventory.m_UIBreak!, "break_button");
                game.Until(() => Opened(UI_ID.UI_EQUIP_BREAK_ASK), "the break's question");
            }
            void Break()
            {
                game.Click(Screen<UIPopUp>(UI_ID.UI_EQUIP_BREAK_ASK), "ok");
                game.Until(() => Opened(UI_ID.UI_ITEM_REWARD_RESULT), "the break's reward", gameSeconds: 10);
                Settle(game);
            }
            Pick();
            shots.Take(UI_ID.UI_EQUIP_BREAK_ASK);
            Break();
            shots.Take(UI_ID.UI_ITEM_REWARD_RESULT);
            // Another piece broken in each language: the reward's texts are those of the break that gave it.
            Retaken(UI_ID.UI_ITEM_REWARD_RESULT, () =>
            {
                Close(UI_ID.UI_ITEM_REWARD_RESULT, T("$strKey_UI_OK"));
                Pick();
                Break();
            });
            game.Click(Screen<UIPopUp>(UI_ID.UI_ITEM_REWARD_RESULT), T("$strKey_UI_OK"));
            while (Opened(UI_ID.UI_INVENTORY))
            {
                game.Click(inventory, "close");
                game.Wait(0.5);
            }

            FromMenu("$strKey_Smith_Name", UI_ID.UI_SMITH);
            // A piece forged for fire seeds: its reward notice.
            void Forge()
            {
                var offer = Screen<UIPopUp>(UI_ID.UI_SMITH).GetComponentsInChildren<Game.Screens.Hero.Smith.UISmithListItem>()
                    .First(o => Journey.IsVisible(o) && o.m_SmithInfo is { m_bMake: false } && o.m_beMake?.IsActiveButton() != false);
                game.Click(offer, "button");
                game.Until(() => ScreenPictures.Open(UI_ID.UI_LINE_REWARD_MESSAGEBOX) is not null, "the forged piece's notice", gameSeconds: 10);
            }
            Forge();
            shots.Take(UI_ID.UI_LINE_REWARD_MESSAGEBOX);
            // The next offer forged in each language: the notice names the piece in the language it was forged in.
            Retaken(UI_ID.UI_LINE_REWARD_MESSAGEBOX, () =>
            {
                ScreenPictures.Open(UI_ID.UI_LINE_REWARD_MESSAGEBOX)?.Close();
                Forge();
            });
            Close(UI_ID.UI_SMITH);
            UntilQuiet(game);
            Open("$strKey_Skill_Name", UI_ID.UI_SKILL);
            Close(UI_ID.UI_SKILL);

            UntilQuiet(game);
            void OpenGuardians()
            {
                // A tap the stage's hand-over held is made again once play is quiet, as the player does.
                for (var attempt = 0; attempt < 3; attempt++)
                {
                    game.Click("guardian");
                    if (Within(() => Opened(UI_ID.UI_GUARDIAN), 10)) return;
                    UntilQuiet(game);
                }
                game.Until(() => Opened(UI_ID.UI_GUARDIAN), "the guardians");
            }
            OpenGuardians();
            var guardians = Screen<UIGuardian>(UI_ID.UI_GUARDIAN);
            UIGuardianListItem Card() => guardians.GetComponentsInChildren<UIGuardianListItem>().First(c => Journey.IsVisible(c));
            game.Click(Card(), T("$strKey_UI_Summon"));
            game.Until(() => Opened(UI_ID.UI_MESSAGEBOX), "the summon's question");
            game.Click(T("$strKey_UI_OK"));
            Settle(game);
            game.Until(() => !SystemPopUpManager.IsBlock(), "the summon's effect");
            shots.Take(UI_ID.UI_GUARDIAN);
            Retaken(UI_ID.UI_GUARDIAN, () =>
            {
                Close(UI_ID.UI_GUARDIAN);
                UntilQuiet(game);
                OpenGuardians();
                Settle(game);
            });
            game.Click(Card(), T("$strKey_UI_LevelUp"));
            game.Until(() => Opened(UI_ID.UI_GUARDIAN_LEVELUP), "the level-up screen");
            shots.Take(UI_ID.UI_GUARDIAN_LEVELUP);
            game.Click(Screen<UIPopUp>(UI_ID.UI_GUARDIAN_LEVELUP), T("$strKey_UI_CANCEL"));
            game.Until(() => !Opened(UI_ID.UI_GUARDIAN_LEVELUP), "the level-up screen to close");
            void Skills()
            {
                // The card's own button: its label is the card's, filled as the guardians' screen opened.
                game.Click(Card().m_beSkill!.GetComponent<Engine.Canvas.Button>()!);
                game.Until(() => Opened(UI_ID.UI_GUARDIAN_SKILL_ENCHANT), "the skill enchant screen");
            }
            Skills();
            shots.Take(UI_ID.UI_GUARDIAN_SKILL_ENCHANT);
            Retaken(UI_ID.UI_GUARDIAN_SKILL_ENCHANT, () =>
            {
                Close(UI_ID.UI_GUARDIAN_SKILL_ENCHANT);
                Skills();
            });
            Close(UI_ID.UI_GUARDIAN_SKILL_ENCHANT);
            Close(UI_ID.UI_GUARDIAN);

            FromMenu("$strKey_Wing_Title", UI_ID.UI_WING);
            var card = Screen<UIWing>(UI_ID.UI_WING).m_UIWingListItem.First(c => c is not null && Journey.IsVisible(c))!;
            void Ask()
            {
                game.Click(card, T("$strKey_Wing_Summon"));
                game.Until(() => Opened(UI_ID.UI_MESSAGEBOX_BUY), "the wing's question");
            }
            Ask();
            shots.Take(UI_ID.UI_MESSAGEBOX_BUY);
            Retaken(UI_ID.UI_MESSAGEBOX_BUY, () =>
            {
                game.Click(Screen<UIPopUp>(UI_ID.UI_MESSAGEBOX_BUY), T("$strKey_UI_CANCEL"));
                game.Until(() => !Opened(UI_ID.UI_MESSAGEBOX_BUY), "the wing's question to close");
                Ask();
            });
            game.Click(Screen<UIPopUp>(UI_ID.UI_MESSAGEBOX_BUY), "ok");
            Settle(game);
            game.Until(() => !SystemPopUpManager.IsBlock(), "the wing's effect");
            shots.Take(UI_ID.UI_WING);
            Close(UI_ID.UI_WING);
        }

        /// <summary>The hero panel: a stat trained brings the battle-power notice; the hero is promoted.</summary>
        void Hero()
        {
            Open(() => OnHeroPanel(T("$strKey_UI_LevelUp")), UI_ID.UI_BATTLE_POWER);
            // The page comes up in the frames after the tap; a stage cleared meanwhile slides the panel away with it.
            for (var attempt = 0; attempt < 3 && !game.CanClick(T("$strKey_Hero_Upgrade_Start")); attempt++)
            {
                OnHeroPanel(T("$strKey_Hero_Upgrade"));
                Within(() => game.CanClick(T("$strKey_Hero_Upgrade_Start")), 5);
            }
            game.Click(T("$strKey_Hero_Upgrade_Start"));
            // The presentation plays for a few seconds and closes at its end: it is held while it is pictured.
            game.Until(() => Opened(UI_ID.UI_HERO_UPGRADE), "the promotion's presentation");
            shots.Take(UI_ID.UI_HERO_UPGRADE);
            game.Until(() => !Opened(UI_ID.UI_HERO_UPGRADE) && !Opened(UI_ID.UI_LOADING), "the presentation to close", gameSeconds: 20);
            // A stage cleared meanwhile has slid the panel away already.
            if (game.CanClick("close")) game.Click("close");
        }

        /// <summary>
        /// Taps <paramref name="label"/> on the hero panel once the panel stands slid in over quiet play. A stage cleared
        /// slides the panel away, and the hand-over to the next stage holds every tap for a moment: the player waits
        /// that out and opens the panel again from the side bar.
        /// </summary>
        void OnHeroPanel(string label)
        {
            var hub = game.World.FindFirst<UIGameModeAdventure>() ?? throw new Xunit.Sdk.XunitException("There is no adventure to open the hero panel in.");
            var panel = hub.m_UISideMenu!;
            game.Until(() =>
            {
                if (FirstRunJourneys.Phase(game) != InGamePhaseType.IGPT_Play || PopUpManager.Instance?.GetOpenPopupCount() != 0 || SystemPopUpManager.IsBlock()
                    || hub.m_objGameClickBlock is { ActiveSelf: true }) return false;
                if (!panel.IsOpen())
                {
                    if (game.CanClick("side_bar_button")) game.Click("side_bar_button");
                    return false;
                }
                // Sliding, the panel's controls are not yet where they are drawn at rest.
                if (panel.GetLocalPosition().X != UISideMenu.OpenX || !game.CanClick(label)) return false;
                game.Click(label);
                return true;
            }, "the hero panel to tap " + label);
        }
    }
}
