/*
 * Exercises the shop through HTTP requests against a test server, using a small catalogue and
 * tables built here. Tables() adds the payment items and the random box that Rows refers to, and
 * Start() combines both with a new account of known balances, so each expected total can be worked
 * out from the rows. The tests then buy by row id and read the result code and the new totals from
 * the answer. Each test starts its own server, so balances, limits and the clock carry nothing
 * over. Result 1 means success and other codes name the refusal.
 */
using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Features.Shop;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

/// <summary>A new account holds 1000 gold, 100 gems, 20 potions, a hero 2000 and 10 inventory slots a tab here.</summary>
public sealed class ShopTests
{
    /// <summary>
    /// Cash and Video become payment kinds through the item types set in Tables(); a row priced in
    /// either depends on that set-up.
    /// </summary>
    const int Gem = 1001, Gold = 1002, Potion = 4001, Cash = 1200, Video = 1201, Box = 6001;

    /// <summary>
    /// Row order matters: 5001 appears twice with different goods and prices, and the catalogue
    /// test expects the earlier one to win. Prices such as 21 potions and 101 gems sit one above
    /// what a new account holds, so they fail by the smallest margin.
    /// </summary>
    static readonly ShopRow[] Rows =
    [
        new() { Id = 5001, BuyItem = Potion, BuyItemCount = 3, PaymentItem = Gold, PaymentItemCount = 10.9f, BuyLimitedCount = 2, BuyLimitedRefresh = 1 },
        new() { Id = 2001, BuyItem = StageTables.PackageIndex, PaymentItem = Cash, PaymentItemCount = 4.99f, BonusItem = Gem, BonusItemCount = 5,
            BuyLimitedCount = 1, BuyLimitedRefresh = 2 },
        new() { Id = 1, BuyItem = Box, BuyItemCount = 11, PaymentItem = Gem, PaymentItemCount = 30 },
        new() { Id = 2, BuyItem = Box, BuyItemCount = 3, PaymentItem = Gem, PaymentItemCount = 30 },
        new() { Id = 5001, BuyItem = Gem, PaymentItem = Gold, PaymentItemCount = 1 },
        new() { Id = 7001, BuyItem = Gem, PaymentItem = Video },
        new() { Id = 6001, BuyItem = 2000, PaymentItem = Gem, PaymentItemCount = 1 },
        new() { Id = 4001, BuyItem = Gold, BuyItemCount = 100, PaymentItem = Potion, PaymentItemCount = 21 },
        new() { Id = 4002, BuyItem = Gold, BuyItemCount = 100, PaymentItem = Gem, PaymentItemCount = 101 },
    ];

    static rtDataMethod Tables()
    {
        var m = StageTables.Build();
        ((rtDataItem)m.Alloc(rtDataEnum.TABLE.Item, Cash, out _)!).m_eItemType = CommDefine.ItemType.IT_Cash;
        ((rtDataItem)m.Alloc(rtDataEnum.TABLE.Item, Video, out _)!).m_eItemType = CommDefine.ItemType.IT_Ads;
        // Weights run parallel to the types: 1 for the sword and 0 for the ring make each draw a
        // sword, and the single grade fixes the grade. This keeps a random box predictable for
        // exact assertions.
        var box = (rtDataRandomBoxItem)m.Alloc(rtDataEnum.TABLE.RandomboxItem, Box, out _)!;
        (box.m_arrayEquipType, box.m_arrayEquipTypeRate) = ([CommDefine.EquipType.ET_Sword, CommDefine.EquipType.ET_Ring], [1, 0]);
        (box.m_arrayEquipGrade, box.m_arrayEquipGradeRate) = ([CommDefine.EquipGradeType.EGT_Ancient], [1]);
        box.AppendLinkData("linkSubEquipItems", m.GetData(rtDataEnum.TABLE.Equip, StageTables.SwordIndex));
        // The ring is linked although its weight is 0, so a draw that ignored the weights would
        // have a ring to hand out and could fail the box test.
        box.AppendLinkData("linkSubEquipItems", m.GetData(rtDataEnum.TABLE.Equip, StageTables.RingIndex));
        return m;
    }

    /// <summary>
    /// Ten slots are one fewer than the eleven swords of row 1, and 20 potions one fewer than the
    /// 21 that row 4001 asks for. Changing either number alters which refusal those tests reach.
    /// </summary>
    static Task<TestServer> Start() =>
        TestServer.Start(tables: Tables(), shop: Rows, newAccount: new Server.NewAccountSettings { InventorySlots = 10, StartingPotions = 20 });

    /// <summary>
    /// A missing member throws here rather than reading as 0, so an answer without the balance
    /// fails the test.
    /// </summary>
    static long Total(Answer a, string member) => a.Data[member]!.GetValue<long>();

    [Fact]
    public async Task The_catalogue_keeps_the_first_of_a_repeated_id()
    {
        await using var server = await Start();
        var rows = (await server.Client.Post("shop/onGetShopInfo", new { })).Data.Array("shop_info");
        // Nine rows go in and eight come out, in their given order, with the later 5001 dropped.
        Assert.Equal([5001, 2001, 1, 2, 7001, 6001, 4001, 4002], rows.Select(r => r.Get<int>("id")));
        // The surviving 5001 is the one priced 10.9, not the later one priced 1, and the catalogue
        // sends the fraction unrounded.
        Assert.Equal(10.9f, rows[0].Get<float>("PaymentItemCount"));
    }

    [Fact]
    public async Task Purchases_charge_the_shown_price_and_stop_at_the_limit_until_the_period_turns()
    {
        await using var server = await Start();
        var token = (await Player.Create(server.Client, "Buyer")).AccessToken;

        var first = await server.Client.Post("shop/onBuyShopItem", new { item_index = 5001, receipt = "" }, token);
        Assert.Equal(1, first.Result);
        // The price of 10.9 is charged as 10, its fraction dropped: 1000 - 10 = 990.
        Assert.Equal(990, Total(first, "gold"));
        Assert.Equal(23UL, first.Data.Array("item").Single(i => i.Get<int>("nDataIndex") == Potion).Get<ulong>("ulCount"));
        Assert.Equal(1, (await server.Client.Post("shop/onBuyShopItem", new { item_index = 5001, receipt = "" }, token)).Result);
        var over = await server.Client.Post("shop/onBuyShopItem", new { item_index = 5001, receipt = "" }, token);
        Assert.Equal(901, over.Result);
        var counts = (await server.Client.Post("shop/onGetShopBuyLimitedInfo", new { item_index = 0, receipt = "" }, token)).Data;
        // The count stays at 2, so the refused third attempt was not recorded. Single() also holds
        // because the weekly row has not been bought yet.
        Assert.Equal(2, counts.Array("shop_buy_limited_info").Single().Get<int>("buy_count"));

        // A real-money row is granted free, once a week.
        var package = await server.Client.Post("shop/onBuyShopItem", new { item_index = 2001, receipt = "" }, token);
        Assert.Equal(1, package.Result);
        // Two potion purchases left 980 gold, so the package adds 100 gold, and the bonus item
        // adds 5 gems to the 100.
        Assert.Equal((1080L, 105L), (Total(package, "gold"), Total(package, "gem")));
        Assert.Equal(901, (await server.Client.Post("shop/onBuyShopItem", new { item_index = 2001, receipt = "" }, token)).Result);

        // One day renews the limit with refresh 1 but not the one with refresh 2. The clock starts
        // on a Monday at 10:00: one day, then six days less ten hours, lands on the next Monday at
        // midnight, and the extra second steps past it.
        server.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, (await server.Client.Post("shop/onBuyShopItem", new { item_index = 5001, receipt = "" }, token)).Result);
        Assert.Equal(901, (await server.Client.Post("shop/onBuyShopItem", new { item_index = 2001, receipt = "" }, token)).Result);
        // Next Monday, just after midnight.
        server.Time.Advance(TimeSpan.FromDays(6) - TimeSpan.FromHours(10) + TimeSpan.FromSeconds(1));
        Assert.Equal(1, (await server.Client.Post("shop/onBuyShopItem", new { item_index = 2001, receipt = "" }, token)).Result);
    }

    [Fact]
    public async Task A_box_draws_by_its_weights_and_must_fit_the_bag()
    {
        await using var server = await Start();
        var token = (await Player.Create(server.Client, "Opener")).AccessToken;
        // Eleven swords do not fit ten slots: nothing is charged and nothing is made.
        var full = await server.Client.Post("shop/onBuyShopItem", new { item_index = 1, receipt = "" }, token);
        Assert.Equal(503, full.Result);
        var refused = await server.Client.Post("shop/onGetShopBuyLimitedInfo", new { }, token);
        Assert.Empty(refused.Data.Array("shop_buy_limited_info"));

        var three = await server.Client.Post("shop/onBuyShopItem", new { item_index = 2, receipt = "" }, token);
        // 100 - 30 = 70 gems, which also proves that the refused box before it took no gems.
        Assert.Equal((1, 70L), (three.Result, Total(three, "gem")));
        var pieces = three.Data.Array("add_item");
        Assert.Equal(3, pieces.Count);
        Assert.All(pieces, p => Assert.Equal((StageTables.SwordIndex, 6), (p.Get<int>("nDataIndex"), p.Get<int>("EquipGrade"))));
        // The new pieces are reported twice, in add_item and in item, with the same UIDs in the
        // same order.
        Assert.Equal(pieces.Select(p => p.Get<long>("UID")), three.Data.Array("item").Select(i => i.Get<long>("UID")));
    }

    /// <summary>
    /// In turn: a price paid by video, a hero the account already owns, one potion too few, one gem
    /// too few, an unknown id and a negative id. The first two and the last two share code 900,
    /// while each missing currency has its own.
    /// </summary>
    [Theory]
    [InlineData(7001, 900)]
    [InlineData(6001, 900)]
    [InlineData(4001, 450)]
    [InlineData(4002, 200)]
    [InlineData(9999, 900)]
    [InlineData(-1, 900)]
    public async Task Refused_purchases_change_nothing(int row, int code)
    {
        await using var server = await Start();
        var player = await Player.Create(server.Client, "Refused");
        var answer = await server.Client.Post("shop/onBuyShopItem", new { item_index = row, receipt = "" }, player.AccessToken);
        Assert.Equal(code, answer.Result);
        // A permitted purchase follows to read the balances back: 990 gold, 100 gems and 23
        // potions come out only if the refused one moved nothing.
        var after = (await server.Client.Post("shop/onBuyShopItem", new { item_index = 5001, receipt = "" }, player.AccessToken)).Data;
        Assert.Equal((990L, 100L), (after.Get<long>("gold"), after.Get<long>("gem")));
        Assert.Equal(23UL, after.Array("item").Single(i => i.Get<int>("nDataIndex") == Potion).Get<ulong>("ulCount"));
    }

    [Fact]
    public async Task A_bag_over_its_room_refuses_only_the_purchases_that_add_to_it()
    {
        // One sword a box, so that the weapon tab fills exactly.
        ShopRow[] rows = [.. Rows, new() { Id = 3, BuyItem = Box, PaymentItem = Gem, PaymentItemCount = 1 }];
        // Start() is not used because this test needs the extra row and a tab of two slots.
        await using var server = await TestServer.Start(tables: Tables(), shop: rows, newAccount: new Server.NewAccountSettings { InventorySlots = 2 });
        var token = (await Player.Create(server.Client, "Hoarder")).AccessToken;
        Task<Answer> Buy(int row) => server.Client.Post("shop/onBuyShopItem", new { item_index = row, receipt = "" }, token);

        // A stage rolls its drops for the room the bag has at the entry; the lobby fills the bag while it is played.
        var drops = (await server.Client.Post("stage/enterAdventureStage", new { }, token)).Data.Array("reward_item");
        // Guards the set-up: without a sword among the drops, the stage result would not push the
        // weapon tab past its two slots.
        Assert.Contains(drops, d => d.Get<int>("nDataIndex") == StageTables.SwordIndex);
        Assert.Equal(1, (await Buy(3)).Result);
        Assert.Equal(1, (await Buy(3)).Result);
        var result = await server.Client.Post("stage/resultAdventureStage",
            new { stageRetry = false, listGetRewardItem = drops.Select(d => d.Get<long>("UID")).ToArray() }, token);
        // The result is accepted although two bought swords already fill the tab, so drops rolled
        // at the entry are not refused for lack of room later.
        Assert.Equal(1, result.Result);

        // Potions for gold and gold for potions add nothing to the tabs; another sword would.
        var potions = await Buy(5001);
        Assert.Equal(1, potions.Result);
        // Gold is compared with the stage result's total, not the starting balance, so whatever
        // the stage paid does not matter.
        Assert.Equal(Total(result, "gold") - 10, Total(potions, "gold"));
        Assert.Equal(1, (await Buy(4001)).Result);
        Assert.Equal(503, (await Buy(3)).Result);
    }

    [Fact]
    public async Task The_rate_page_shows_each_box_by_its_own_weights_and_the_terms_say_no_money_is_taken()
    {
        await using var server = await Start();
        // The pages are plain HTML rather than game answers, so a bare client fetches them,
        // without any account.
        using var http = new HttpClient { BaseAddress = server.Server.BaseAddress };
        var rates = await http.GetStringAsync("shop/rates.html", TestContext.Current.CancellationToken);
        // Slots weighted 1 and 0, one grade: the page says so in percentages.
        Assert.Contains("<td>Weapon</td><td>100.00 %</td>", rates);
        // A slot type of weight 0 is still listed: 0 / (1 + 0) is shown as 0.00 %, not left out.
        Assert.Contains("<td>Ring</td><td>0.00 %</td>", rates);
        Assert.Contains("<td>Ancient</td><td>100.00 %</td>", rates);
        Assert.Contains("no real money is ever taken", await http.GetStringAsync("shop/terms.html", TestContext.Current.CancellationToken));
    }
}
