/*
 * Runs the client's enchant panel against a game server started inside the test, with both sides
 * reading the same design tables. The test signs in, enchants the starting sword once with certain
 * success and once with certain failure, then tries again without enough gold. Replies travel from
 * the server through the panel's callbacks into UIInventory, which updates the player's data that
 * the assertions read. A second login at the end compares the server's own record with what the
 * client believes.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Server;

namespace Qirvane.Game.Tests;

/// <summary>The enchant workshop against the real server: it charges the gold the panel shows, and a new login agrees with the client.</summary>
[Collection(FoundationCollection.Name)]
public sealed class InventoryOnlineTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test instance keeps the server's saved data apart. The server is
    /// disposed at the end of the test method, before Dispose deletes the folder.
    /// </summary>
    readonly string m_folder = Directory.CreateTempSubdirectory("qirvane-inventory-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    /// <summary>The starting sword's steps: +1 is certain and adds an attack option of 7, +2 always fails and keeps the item; each costs 200 + 0.5 x 200 x level gold.</summary>
    static rtDataMethod Tables()
    {
        var m = OnlineServerTables.Build();
        var sword = (rtDataEquip)m.GetData(rtDataEnum.TABLE.Equip, 30001)!;
        sword.m_eItemType = CommDefine.ItemType.IT_Equip;
        // The second number is the success rate, where 10000 is certain and 0 never succeeds, so
        // neither outcome depends on the dice.
        foreach (var (level, rate) in new[] { (1, 10000), (2, 0), (3, 10000), (4, 10000), (5, 10000) })
        {
            var row = (rtDataEquipEnchant)m.Alloc(rtDataEnum.TABLE.EquipEnchant, 70000 + level, out _)!;
            (row.m_byEnchantCount, row.m_nEnchantRate, row.m_eUpgradeType, row.m_eFailType) = ((byte)level, rate, CommDefine.EquipUpgradeType.EUT_Base, CommDefine.FailType.FT_None);
            row.m_fEnchantAbilityRateValue = 0.1f;
            // Level 1 alone grants an option. Its minimum and maximum are both 7, so the rolled
            // value is known in advance.
            if (level == 1) (row.m_eUpgradeType, row.m_eAbilityType, row.m_AbilityValueMin, row.m_AbilityValueMax) = (CommDefine.EquipUpgradeType.EUT_Unique, CommDefine.AbilityType.AT_AtkPower, 7f, 7f);
            // Links the step to the sword. The item finds its next step through its linked rows,
            // so an unlinked row would not be offered.
            row.AppendLinkData("linkEnchantEquip", sword);
        }
        // With a start of 200 and a rate of 0.5, step 1 costs 200 + 100 = 300 and step 2 costs 200
        // + 200 = 400.
        var pay = (rtDataEquipEnchantPay)m.Alloc(rtDataEnum.TABLE.EquipEnchantPay, 1, out _)!;
        (pay.m_eGradeType, pay.m_nStartFixedPayCount, pay.m_fPayRate) = (CommDefine.EquipGradeType.EGT_Normal, 200, 0.5f);
        foreach (var index in new[] { 1001, 1002 }) ((rtDataCurrency)m.GetData(rtDataEnum.TABLE.Currency, index)!).m_eItemType = CommDefine.ItemType.IT_Currency;
        return m;
    }

    [Fact]
    public async Task Enchanting_charges_the_shown_price_on_success_and_failure_and_too_little_gold_sends_nothing()
    {
        var tables = Tables();
        await using var server = await GameServer.StartAsync(new ServerOptions { DataDirectory = m_folder, DesignData = tables, Dice = new Random(5) },
            TestContext.Current.CancellationToken);
        using var game = new OnlineHarness(server.BaseAddress.ToString(), server.ErrorLogAddress.ToString());
        theManagerData.Instance.Init(tables);
        tables.PreProcessData(false);
        // Uses the same install id each time, so the login at the end returns to the same account
        // and shows what the server stored.
        string Login() => game.SignIn("install-0123456789abcdef0123456789abcdef", "Smith", out _);
        var info = PlayerGameInfo.Instance!;
        Assert.True(info.SetMyInfo(Login()));
        var sword = Assert.Single(info.GetEquipItemList());

        var inventory = new SceneObject("Inventory").AddComponent<UIInventory>();
        inventory.m_getGameInfo = info;
        var panel = new SceneObject("Enchant").AddComponent<UIEnchant>();
        var answers = new List<string>();
        // The inventory applies the reply before the answer is noted. Enchant waits for that note,
        // so by the time it reads the gold the player's data is already up to date.
        panel.SetEvent(reply => { inventory.OnEnchantResult(reply); answers.Add("ok"); }, reply => { inventory.OnEnchantFailResult(reply); answers.Add("fail"); });
        void Enchant(string expected)
        {
            // Item, gold and price are read again for each try, before the click, because a reply
            // can change all three.
            var item = info.GetEquipItemList()[0];
            var gold = info.GetGoldCount();
            var price = (ulong)UIEnchant.GetEquipEnchantPay(item, item.GetNextEquipEnchantData()!);
            panel.SetInfo(item, gold);
            Assert.True(panel.m_bAbleEnchant, $"level {item.GetItemLevel()}, rows {item.m_listEquipEnchantData.Count}, gold {gold}, price {price}");
            var before = answers.Count;
            panel.OnClickEnchant();
            game.Until(() => answers.Count > before);
            Assert.Equal(expected, answers[^1]);
            Assert.Equal(gold - price, info.GetGoldCount());
        }
        Enchant("ok");
        Assert.Equal(1, info.GetEquipItemList()[0].GetItemLevel());
        // The option the step added counts at once in the item's abilities, which the hero sums.
        Assert.Equal(7f, info.GetEquipItemList()[0].m_AbilityInfo.GetValue(CommDefine.AbilityType.AT_AtkPower));
        // A failed step still costs its 400 gold, which Enchant checks, but the level stays at 1.
        Enchant("fail");
        Assert.Equal(1, info.GetEquipItemList()[0].GetItemLevel());

        // 1000 gold less 300 and 400 leaves too little for the next try: the button is off and nothing is sent.
        panel.SetInfo(info.GetEquipItemList()[0], info.GetGoldCount());
        Assert.False(panel.m_bAbleEnchant);
        panel.OnClickEnchant();
        Assert.False(game.Net.IsDoingNetworkDataPacket(NetworkDataPacketType.NDTP_EquipEnchant));

        Assert.True(Qirvane.Engine.Json.JsonParser.TryParseObject(Login(), out var again));
        Assert.Equal(info.GetGoldCount().ToString(System.Globalization.CultureInfo.InvariantCulture), again["gold"]!.ValueText);
        Assert.Equal("1", ((Qirvane.Engine.Json.JsonObject)((Qirvane.Engine.Json.JsonArray)again["equiped_weapon"]!)[0])["nLevel"]!.ValueText);
        // An empty list of message boxes shows that no step of the exchange raised a notice to the
        // player on the way.
        Assert.Empty(game.Boxes.Opened);
    }
}
