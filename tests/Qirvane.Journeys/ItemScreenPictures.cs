using Qirvane.Desktop.Tests;
using Qirvane.Game.Screens.Hero.Guardians;
using Qirvane.Game.Screens.Hero.Hero;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.UI;
using Qirvane.Server;
using static Qirvane.Journeys.ItemScreens;

namespace Qirvane.Journeys;

/// <summary>
/// The item and guardian screens in the real window, reached by the X server's clicks on a stocked account, each saved
/// as artifacts/screens/&lt;screen id&gt;.png.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class ItemScreenPictures
{
    [Fact]
    public void Every_item_and_guardian_screen_is_pictured_as_a_player_reaches_it()
    {
        _ = JourneyContent.Output;
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane item screens");
            var folder = Path.Combine(JourneyContent.Repository, "artifacts", "screens");
            Directory.CreateDirectory(folder);
            session.Frames(2);
            var window = XTool.WindowId(session);
            using var game = Journey.Attach(session.World, () => session.Frames(1), new FirstRunWindowTests.XHand(session, window),
                Stocked(items: [new StartingItem(Helmet, 3), new StartingItem(HolyStone, 500), new StartingItem(Material, 500),
                    new StartingItem(FireSeed, 500), new StartingItem(WingPiece, 100), new StartingItem(Blessing, 5)]));
            void Shoot(UI_ID id)
            {
                game.Wait(1.2);
                session.Capture();
                session.Host.SaveScreenshot(Path.Combine(folder, id + ".png"));
            }
            void Open(string label, UI_ID id)
            {
                UntilQuiet(game);
                game.Click(label);
                game.Until(() => Opened(id), id.ToString());
                Settle(game);
            }
            void FromMenu(string key, UI_ID id)
            {
                UntilQuiet(game);
                game.Click(Journey.Text("$strKey_UI_Menu"));
                game.Until(() => Opened(UI_ID.UI_MENU), "the main menu");
                game.Click(Journey.Text(key));
                game.Until(() => Opened(id), id.ToString());
                Settle(game);
            }
            void Close(UI_ID id)
            {
                game.Click(Screen<UIPopUp>(id), "close");
                game.Until(() => !Opened(id), id + " to close");
            }
            EnterPlay(game, "Painter");
            Open(Journey.Text("$strKey_Inventory_Name"), UI_ID.UI_INVENTORY);
            var inventory = Screen<UIInventory>(UI_ID.UI_INVENTORY);
            game.Click(inventory, "tab_1");
            Shoot(UI_ID.UI_INVENTORY);
            game.Click(inventory, Journey.Text("$strKey_Inventory_Break"));
            game.Click(inventory.m_UIInventoryItemList!.GetComponentsInChildren<Game.Screens.Hero.UIItem>().First(c => Journey.IsVisible(c) && c.m_ItemInfo is not null));
            game.Click(inventory.m_UIBreak!, "break_button");
            game.Until(() => Opened(UI_ID.UI_EQUIP_BREAK_ASK), "the break's question");
            Shoot(UI_ID.UI_EQUIP_BREAK_ASK);
            game.Click(Screen<UIPopUp>(UI_ID.UI_EQUIP_BREAK_ASK), "ok");
            game.Until(() => Opened(UI_ID.UI_ITEM_REWARD_RESULT), "the break's reward", gameSeconds: 10);
            Shoot(UI_ID.UI_ITEM_REWARD_RESULT);
            game.Click(Screen<UIPopUp>(UI_ID.UI_ITEM_REWARD_RESULT), Journey.Text("$strKey_UI_OK"));
            while (Opened(UI_ID.UI_INVENTORY))
            {
                game.Click(inventory, "close");
                game.Wait(0.5);
            }

            FromMenu("$strKey_Smith_Name", UI_ID.UI_SMITH);
            Shoot(UI_ID.UI_SMITH);
            Close(UI_ID.UI_SMITH);

            Open("guardian", UI_ID.UI_GUARDIAN);
            var guardians = Screen<UIGuardian>(UI_ID.UI_GUARDIAN);
            UIGuardianListItem Card() => guardians.GetComponentsInChildren<UIGuardianListItem>().First(c => Journey.IsVisible(c));
            game.Click(Card(), Journey.Text("$strKey_UI_Summon"));
            game.Until(() => Opened(UI_ID.UI_MESSAGEBOX), "the summon's question");
            game.Click(Journey.Text("$strKey_UI_OK"));
            Settle(game);
            game.Until(() => !SystemPopUpManager.IsBlock(), "the summon's effect");
            Shoot(UI_ID.UI_GUARDIAN);
            game.Click(Card(), Journey.Text("$strKey_UI_LevelUp"));
            game.Until(() => Opened(UI_ID.UI_GUARDIAN_LEVELUP), "the level-up screen");
            Shoot(UI_ID.UI_GUARDIAN_LEVELUP);
            game.Click(Screen<UIPopUp>(UI_ID.UI_GUARDIAN_LEVELUP), Journey.Text("$strKey_UI_CANCEL"));
            game.Until(() => !Opened(UI_ID.UI_GUARDIAN_LEVELUP), "the level-up screen to close");
            game.Click(Card(), Journey.Text("$strKey_Skill_Name"));
            game.Until(() => Opened(UI_ID.UI_GUARDIAN_SKILL_ENCHANT), "the skill enchant screen");
            Shoot(UI_ID.UI_GUARDIAN_SKILL_ENCHANT);
            Close(UI_ID.UI_GUARDIAN_SKILL_ENCHANT);
            Close(UI_ID.UI_GUARDIAN);

            FromMenu("$strKey_Wing_Title", UI_ID.UI_WING);
            var card = Screen<UIWing>(UI_ID.UI_WING).m_UIWingListItem.First(c => c is not null && Journey.IsVisible(c))!;
            game.Click(card, Journey.Text("$strKey_Wing_Summon"));
            game.Until(() => Opened(UI_ID.UI_MESSAGEBOX_BUY), "the wing's question");
            Shoot(UI_ID.UI_MESSAGEBOX_BUY);
            game.Click(Screen<UIPopUp>(UI_ID.UI_MESSAGEBOX_BUY), "ok");
            Settle(game);
            game.Until(() => !SystemPopUpManager.IsBlock(), "the wing's effect");
            Shoot(UI_ID.UI_WING);
        });
    }
}
