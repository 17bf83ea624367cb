/*
 * Checks the wing card against a small set of rows: one wing, its pieces and three level prices.
 * Most tests build a card with Card, hand it a wing through SetInfo and read its buttons, labels
 * and the two popup stacks of the fixture. The last test drops that fixture and runs a summon
 * against a real local server, where the client's view of the pieces and the server's account
 * disagree. AddWingRows serves both sides, so client and server price the wing alike.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero.Hero;
using Qirvane.Game.UI;
using Qirvane.Server;

namespace Qirvane.Game.Tests;

/// <summary>Wing cards: their states by level and ownership, the price check, and the new-state effect's input block.</summary>
[Collection(FoundationCollection.Name)]
public sealed class HeroWingTests : IDisposable
{
    const int Wing = 3101, Pieces = 3200;

    readonly UIFixture m_f = new();
    readonly PlayerStateTables m_tables = new();
    readonly rtDataEquip m_wing;
    /// <summary>
    /// Starts empty and is filled by the constructor with the price rows that Card passes on.
    /// </summary>
    readonly List<rtDataEquipEnchantWingPay> m_pays = [];

    public HeroWingTests()
    {
        (m_wing, m_pays) = AddWingRows(m_tables.Method);
        // The first two screens are the possible outcomes of tapping summon, a line message or a
        // purchase box, and the block screen serves the new-state effect. They must be added
        // before Register.
        var line = new UIScreenBuilder("UI_LineMessage", typeof(UILineMessage));
        line.Set("m_textMessage", line.Label("Message"));
        var buy = new UIScreenBuilder("UI_MessageBoxBuy", typeof(UIMessageBoxBuy));
        buy.Set("m_textPayCount", buy.Label("Pay"));
        m_f.Add(line.Template, buy.Template, new UIScreenBuilder("UI_Block", typeof(UIBlock)).Template);
        m_f.Register();
    }

    /// <summary>
    /// The server test has already called this by the time the test framework does, so disposing
    /// the fixture twice has to be harmless.
    /// </summary>
    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// Allocates the row in the given table under the index first and fills it in place afterwards;
    /// the cast fails if the table's row type is not T.
    /// </summary>
    static T Add<T>(rtDataMethod method, rtDataEnum.TABLE table, int index, Action<T> fill) where T : rtData
    {
        var row = (T)method.Alloc(table, index, out _)!;
        fill(row);
        return row;
    }

    /// <summary>One wing, its pieces, and the prices of levels 1 to 3 (10, 20 and 30 pieces).</summary>
    static (rtDataEquip, List<rtDataEquipEnchantWingPay>) AddWingRows(rtDataMethod method)
    {
        var wing = Add<rtDataEquip>(method, rtDataEnum.TABLE.Equip, Wing, r =>
        {
            r.m_eItemType = CommDefine.ItemType.IT_Equip; r.m_eEquipType = CommDefine.EquipType.ET_Wing; r.m_eAbilityType = CommDefine.AbilityType.AT_AtkPower;
            r.m_BaseAbilityMin = 5; r.m_strViewName = "Leaf";
        });
        Add<rtDataGameItem>(method, rtDataEnum.TABLE.GameItem, Pieces, r => { r.m_eItemType = CommDefine.ItemType.IT_GameItem; r.m_eGameItemType = CommDefine.GameItemType.GIT_Wing_Piece; });
        var pays = new List<rtDataEquipEnchantWingPay>();
        for (byte level = 1; level <= 3; level++)
        {
            // A for loop shares one variable between its passes, so the copy gives each lambda a
            // level of its own.
            var at = level;
            // The price rows take indexes 11, 12 and 13, while the level the row is for sits in
            // m_btLevel.
            pays.Add(Add<rtDataEquipEnchantWingPay>(method, rtDataEnum.TABLE.EquipEnchantWingPay, 10 + level, r =>
            {
                r.m_btLevel = at; r.m_nUseItem = Pieces; r.m_sPayCount = (short)(10 * at);
            }));
        }
        return (wing, pays);
    }

    /// <summary>
    /// Reads the tables that theManagerData holds at the time of the call, so the rows must already
    /// be in them. Equipment and game items are both found through the Item group, which is why one
    /// helper binds wings and pieces.
    /// </summary>
    static ItemInfo Bind(int index, GDItemInfo record) =>
        PlayerGameInfo.CreateItemInfo((rtDataItem)theManagerData.Method!.GetData(rtDataEnum.GROUP.Item, index)!, record)!;

    /// <summary>
    /// The percentage ability grows with the level, for example 0.05 x 2 = 0.10 at level 2. The
    /// exact type check makes sure the factory chose the equipment class for this row.
    /// </summary>
    ItemInfoEquip Owned(int level, bool equipped)
    {
        var record = new GDEquipItemInfo { m_UID = 77, m_nDataIndex = Wing, m_nLevel = level, m_bEquiped = equipped };
        record.m_listSubAbility.Add(new stAbilityInfo(CommDefine.AbilityType.AT_AtkPower_P, 0.05f * level));
        return Assert.IsType<ItemInfoEquip>(Bind(Wing, record));
    }

    /// <summary>
    /// A count of zero becomes no item at all, so the zero case covers a player without a pieces
    /// record, not a record that counts 0.
    /// </summary>
    ItemInfo? PiecesHeld(ulong count) => count == 0 ? null : Bind(Pieces, new GDItemInfo { m_UID = 90, m_nDataIndex = Pieces, m_ulCount = count });

    /// <summary>
    /// The name is more than a label for debugging: Shown reports buttons by it, and the expected
    /// arrays are written in these names.
    /// </summary>
    static SceneObject Child(Component parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    /// <summary>
    /// SetPayInfo comes before any SetInfo, so the card already knows the prices and the held
    /// pieces when it is given its wing.
    /// </summary>
    UIWingListItem Card(ItemInfo? pieces)
    {
        var card = new SceneObject("Card").AddComponent<UIWingListItem>();
        card.m_textWingLevel = Child(card, "Level").AddComponent<Label>();
        card.m_textAbillityValue = Child(card, "Value").AddComponent<Label>();
        card.m_textPriceUpgrade = Child(card, "Price").AddComponent<Label>();
        card.m_buttonSummon = Child(card, "Summon").AddComponent<Button>();
        card.m_buttonUpgrade = Child(card, "Upgrade").AddComponent<Button>();
        card.m_buttonEquip = Child(card, "Equip").AddComponent<Button>();
        card.m_buttonUnEquip = Child(card, "UnEquip").AddComponent<Button>();
        card.SetPayInfo(pieces, m_pays);
        return card;
    }

    /// <summary>
    /// Lists the buttons in the fixed order Summon, Upgrade, Equip, UnEquip, which expected arrays
    /// must follow. It goes by ActiveSelf, so a visible but disabled button is listed too: that is
    /// how Equip appears for a wing not owned.
    /// </summary>
    static string[] Shown(UIWingListItem card) =>
        [.. new[] { card.m_buttonSummon, card.m_buttonUpgrade, card.m_buttonEquip, card.m_buttonUnEquip }.Where(b => b!.SceneObject.ActiveSelf).Select(b => b!.Name)];

    /// <summary>
    /// Level 0 stands for a wing the player does not own. Level 3 is the last one with a price row,
    /// so there the upgrade button goes and the text reads MAX.
    /// </summary>
    [Theory]
    [InlineData(0, false, "", new[] { "Summon", "Equip" })]
    [InlineData(2, false, "Lv. 2", new[] { "Upgrade", "Equip" })]
    [InlineData(2, true, "Lv. 2", new[] { "Upgrade", "UnEquip" })]
    [InlineData(3, true, "Lv. MAX", new[] { "UnEquip" })]
    public void A_card_offers_what_its_wing_allows(int level, bool equipped, string levelText, string[] buttons)
    {
        var card = Card(PiecesHeld(50));
        card.SetInfo(m_wing, level == 0 ? null : Owned(level, equipped));
        Assert.Equal(buttons, Shown(card));
        Assert.Equal(levelText, card.m_textWingLevel!.Text);
        Assert.Equal(level == 0, !card.m_buttonEquip!.Enabled);
        // The price shown is that of the level to be reached: a level 2 wing shows level 3's 10 x
        // 3 = 30 pieces.
        if (level == 2) Assert.Equal("30", card.m_textPriceUpgrade!.Text);
    }

    [Theory]
    [InlineData(0UL, false)]
    [InlineData(9UL, false)]
    [InlineData(10UL, true)]
    public void A_summon_asks_for_confirmation_only_with_the_pieces_it_costs(ulong held, bool confirms)
    {
        // A summon costs the level 1 price of 10, so 9 is one piece short and 10 is just enough.
        var card = Card(PiecesHeld(held));
        card.SetInfo(m_wing, null);
        card.OnClickSummon();
        // The purchase box opens on the main stack and the line message on the system stack, so
        // both are asked to show that exactly one of them came up.
        Assert.Equal(confirms, m_f.Main.IsPopupUIOpened(UI_ID.UI_MESSAGEBOX_BUY));
        Assert.Equal(!confirms, m_f.System.IsPopupUIOpened(UI_ID.UI_LINE_MESSAGEBOX));
    }

    [Fact]
    public void The_new_state_effect_holds_the_block_for_a_second_and_lets_it_go_when_the_card_goes()
    {
        var card = Card(PiecesHeld(50));
        // The flag has to be set before SetInfo, which starts the effect and clears the flag in
        // the same call.
        card.bReservEffect = true;
        card.SetInfo(m_wing, Owned(1, false));
        Assert.True(SystemPopUpManager.IsBlock());
        Assert.False(card.bReservEffect);

        card.SceneObject.SetActive(false);
        Assert.False(SystemPopUpManager.IsBlock());
        card.SceneObject.SetActive(true);
        // The card is shown again and frames run on, to see that the interrupted effect leaves the
        // level text right.
        m_f.Host.Step(90);
        Assert.Equal("Lv. 1", card.m_textWingLevel!.Text);

        // With the flag already used up, a further level change is a plain refresh and takes no
        // block.
        card.SetInfo(m_wing, Owned(2, false));
        Assert.False(SystemPopUpManager.IsBlock());
    }

    [Fact]
    public async Task A_summon_the_server_refuses_is_not_celebrated_at_the_next_refresh()
    {
        // This test creates its own popup managers, so the fixture and its managers have to go
        // first.
        m_f.Dispose();
        var folder = Directory.CreateTempSubdirectory("qirvane-wing-").FullName;
        try
        {
            // The server works from tables of its own, so the wing rows are added once here and
            // once more for the client below.
            var serverTables = new PlayerStateTables();
            AddWingRows(serverTables.Method);
            // Both the server and the harness declared after it are disposed in reverse order at
            // the end of the try block, before the finally deletes the folder the server writes
            // to.
            await using var server = await GameServer.StartAsync(new ServerOptions { DataDirectory = folder, DesignData = serverTables.Method },
                TestContext.Current.CancellationToken);
            using var game = new OnlineHarness(server.BaseAddress.ToString(), server.ErrorLogAddress.ToString());
            // These rows go into the tables in force once the harness is up, since Bind looks the
            // pieces up there.
            var (wing, pays) = AddWingRows(theManagerData.Method!);
            string? status = null, snapshot = null;
            // Signing in takes two replies: the token reply carries the uid that the login sends.
            // Each Until waits for its callback, so the next request never starts from a missing
            // answer.
            Assert.True(game.Net.OnSendPlayerToken("install-wing-0123456789abcdef0123456789", d => status = d, null));
            game.Until(() => status is not null);
            var uid = Qirvane.Engine.Json.JsonParser.TryParseObject(status!, out var obj) ? obj["uid"]!.ValueText : "";
            Assert.True(game.Net.OnSendLogin(uid, "Wingless", Online.PlatformType.PT_PlayStore, Online.DeviceType.DT_AOS, d => snapshot = d, null, null));
            game.Until(() => snapshot is not null);

            // Managers and templates are put in place before InitPopUpUI, so the purchase box can
            // be opened and the block asked about afterwards.
            var buyTemplate = new UIScreenBuilder("UI_MessageBoxBuy", typeof(UIMessageBoxBuy)).Template;
            var main = new SceneObject("PopUpManager").AddComponent<PopUpManager>();
            _ = new SceneObject("SystemPopUpManager").AddComponent<SystemPopUpManager>();
            Content.GameResourceManager.Instance!.UICache.AddResource(buyTemplate.Name, buyTemplate);
            var blockTemplate = new UIScreenBuilder("UI_Block", typeof(UIBlock)).Template;
            Content.GameResourceManager.Instance.UICache.AddResource(blockTemplate.Name, blockTemplate);
            Content.GameResourceManager.Instance.InitPopUpUI();

            // The screen thinks the player holds the pieces; the server's account has none.
            var applied = new List<string>();
            var card = new SceneObject("Card").AddComponent<UIWingListItem>();
            card.SetEvent(applied.Add, null, null);
            // Fifty pieces pass the card's own check against the price of 10, so the purchase box
            // opens and the request does reach the server.
            card.SetPayInfo(Bind(Pieces, new GDItemInfo { m_UID = 90, m_nDataIndex = Pieces, m_ulCount = 50 }), pays);
            card.SetInfo(wing, null);
            card.OnClickSummon();
            Assert.IsType<UIMessageBoxBuy>(main.GetPopUpUI(UI_ID.UI_MESSAGEBOX_BUY)).OnClickOK();
            // The box is the sign that the refusal has arrived. Checking before it would prove
            // nothing, as no reply could have been applied yet.
            game.Until(() => game.Boxes.Opened.Count > 0);

            Assert.Empty(applied);
            Assert.False(card.bReservEffect);
            // A refresh is what would play a reserved effect, so it is repeated here to show that
            // the refused summon left none behind.
            card.SetInfo(wing, null);
            Assert.False(SystemPopUpManager.IsBlock());
            Assert.False(card.IsNewStateRunning());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
