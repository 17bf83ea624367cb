/*
 * Runs a guardian summon from the card's click to the server's reply and back onto the card. The
 * server and the client use the same design tables, and the list's first callback applies the
 * reply to the player's state before the cards are refilled. A second login of the same account
 * then gives an independent copy of the state, which must match what the client worked out from
 * the reply. The pop-up templates have to be in the cache before InitPopUpUI, and the managers are
 * created before that call.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero.Guardians;
using Qirvane.Game.UI;
using Qirvane.Server;
using static Qirvane.Game.Tests.PlayerStateTables;

namespace Qirvane.Game.Tests;

/// <summary>A summon through an empty card's own controls, against the real server.</summary>
[Collection(FoundationCollection.Name)]
public sealed class HeroGuardianOnlineTests : IDisposable
{
    /// <summary>
    /// The server's data goes into a directory of its own, so accounts from other runs cannot be
    /// met here.
    /// </summary>
    readonly string m_folder = Directory.CreateTempSubdirectory("qirvane-guardian-").FullName;

    /// <summary>
    /// Runs after the test method has ended, by which time its await using has already shut the
    /// server down and the directory can go.
    /// </summary>
    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    /// <summary>
    /// Both sign-ins pass this same id, which is what makes Fresh read the account that did the
    /// summoning.
    /// </summary>
    const string Install = "install-guardian-0123456789abcdef012345";

    /// <summary>
    /// Flattens gold and guardians to text, so two separate object graphs can be compared by value
    /// and a mismatch is readable in the failure message.
    /// </summary>
    static string State(PlayerGameInfo info) =>
        info.GetGoldCount() + "|" + string.Join(";", info.GetGuardianItemInfoList().Select(g => $"{g.GetItemUID()}:{g.GetItemLevel()}:{g.IsEquiped()}:{g.GetGuardianState()}"));

    [Fact]
    public async Task A_guardian_summoned_by_its_card_is_shown_on_it_and_matches_a_fresh_login()
    {
        var serverTables = new PlayerStateTables();
        // The summon costs nothing and two slots are open, so the new account can summon at once.
        // The seeded dice keep the server's rolls repeatable.
        await using var server = await GameServer.StartAsync(new ServerOptions
        {
            DataDirectory = m_folder,
            DesignData = serverTables.Method,
            Dice = new Random(3),
            NewAccount = new NewAccountSettings { StartingHero = Hero, AllHeroes = [Hero], Gold = 1000 },
            GameInfo = new GameInfoSettings { GuardianSlotCount = 2, GuardianSummonPayCount = 0 },
        }, TestContext.Current.CancellationToken);
        using var game = new OnlineHarness(server.BaseAddress.ToString(), server.ErrorLogAddress.ToString());
        var info = PlayerGameInfo.Instance!;
        Assert.True(info.SetMyInfo(game.SignIn(Install, "Keeper", out _)));
        // The client is given the same slot count and summon price as the server's options above.
        info.SetGameInfo("""{ "guardian_slot_count": 2, "guardian_summon_pay_count": 0 }""");

        var box = new UIScreenBuilder("UI_MessageBox", typeof(UIMessageBox));
        var card = Template.Create("UI_GuardianListItem", RectNode.Factory);
        card.Root.AddComponent<UIGuardianListItem>();
        var main = new SceneObject("PopUpManager").AddComponent<PopUpManager>();
        _ = new SceneObject("SystemPopUpManager").AddComponent<SystemPopUpManager>();
        foreach (var template in new[] { box.Template, new UIScreenBuilder("UI_Block", typeof(UIBlock)).Template })
            GameResourceManager.Instance!.UICache.AddResource(template.Name, template);
        GameResourceManager.Instance!.InitPopUpUI();

        // The replies are applied as the adventure screen applies them.
        var list = new SceneObject("List").AddComponent<UIGuardianList>();
        list.m_ItemPrefab = card;
        list.m_nShowFullCount = 2;
        // Order matters: the reply goes into the player's state first, then the list is told of
        // the summon, and the loading screen is taken down last.
        list.SetEvent(reply =>
        {
            info.OnUpdateGameDataInfo(reply);
            list.OnGuardianSummon();
            PopUpManager.HideLoading();
        }, null, null, null, null, null, null, null, null);
        // Reads the guardian list, gold and currencies anew at each call, so the call after the
        // reply hands the cards the changed state.
        void Refill() => list.SetInfo(info.GetGuardianItemInfoList(), 2, 0, 0, info.GetGoldCount(), 0,
            info.GetItemCurrency(CommDefine.CurrencyType.CT_Gold), info.GetItemCurrency(CommDefine.CurrencyType.CT_Dia));
        Refill();

        list.Cards[0].OnClickSummon();
        // The click only opens a confirmation; the request follows from OK.
        Assert.IsType<UIMessageBox>(main.GetPopUpUI(UI_ID.UI_MESSAGEBOX)).OnClickOK();
        game.Until(() => !game.Net.IsDoingNetworkDataPacket(NetworkDataPacketType.NDTP_GuardianSummon));
        // Joining the texts makes a failure print the error that was shown, where a bare count
        // would hide it.
        Assert.Equal("", string.Join("|", game.Boxes.Opened.Select(b => b.Text)));
        Assert.Single(info.GetGuardianItemInfoList());
        // Lets frames pass after the reply; by the refill below, the card must hold the guardian
        // and the input block must be gone.
        for (var i = 0; i < 5; i++) game.Host.Step();
        Refill();
        var summoned = info.GetGuardianItemInfoList()[0];
        Assert.Same(summoned, list.Cards[0].GetItemInfoGuardian());
        Assert.False(SystemPopUpManager.IsBlock());

        // Arguments are evaluated left to right, so the client's own state is written down before
        // the second login takes place.
        Assert.Equal(State(info), State(Fresh(game)));
        Assert.Empty(game.Boxes.Opened);
    }

    /// <summary>
    /// Loads a new login snapshot into a separate PlayerGameInfo, untouched by the reply that the
    /// first one applied.
    /// </summary>
    static PlayerGameInfo Fresh(OnlineHarness game)
    {
        var fresh = new SceneObject("Fresh").AddComponent<PlayerGameInfo>();
        Assert.True(fresh.SetMyInfo(game.SignIn(Install, "Keeper", out _)));
        return fresh;
    }
}
