/*
 * Sends two requests that the server must refuse, a stat level-up without enough gold and a
 * promotion with an unmet mission, and checks that the client recovers from both. It signs in step
 * by step, token first and then login with the returned uid, and pumps the game with Until after
 * each send. The row locks itself while its request is out, whereas the promotion page puts up the
 * loading screen. Both must be undone by the refusal, with one message box each and the gold
 * unchanged.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;
using Qirvane.Server;
using static Qirvane.Game.Tests.PlayerStateTables;

namespace Qirvane.Game.Tests;

/// <summary>Refused stat training and promotion against the real server: the error is told, and nothing stays waiting.</summary>
[Collection(FoundationCollection.Name)]
public sealed class HeroPanelOnlineTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qirvane-hero-panel-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public async Task A_refused_level_up_can_be_pressed_again_and_a_refused_promotion_leaves_no_wait_screen()
    {
        var tables = new PlayerStateTables();
        // A mission of 50 hero level-ups, linked to the player row below before the server starts,
        // is what the new account cannot have met when it asks for promotion.
        var goal = (Qirvane.DesignData.Tables.rtDataUpgradeMission)tables.Method.Alloc(Qirvane.DesignData.Engine.rtDataEnum.TABLE.UpgradeMission, 9001, out _)!;
        (goal.m_eConditionType, goal.m_ConditionCount) = (Qirvane.DesignData.Engine.CommDefine.QuestConditionType.QCT_HeroLevelUp, 50);
        tables.Player.AppendLinkData("linkUpgradeMission", goal);
        await using var server = await GameServer.StartAsync(new ServerOptions
        {
            DataDirectory = m_folder,
            DesignData = tables.Method,
            Dice = new Random(3),
            NewAccount = new NewAccountSettings { StartingHero = Hero, AllHeroes = [Hero], Gold = 10 },
        }, TestContext.Current.CancellationToken);
        using var game = new OnlineHarness(server.BaseAddress.ToString(), server.ErrorLogAddress.ToString());
        string? status = null;
        Assert.True(game.Net.OnSendPlayerToken("install-heropanel-0123456789abcdef0123", d => status = d, null));
        game.Until(() => status is not null);
        // An unreadable reply leaves uid empty.
        var uid = Qirvane.Engine.Json.JsonParser.TryParseObject(status!, out var obj) ? obj["uid"]!.ValueText : "";
        string? snapshot = null;
        Assert.True(game.Net.OnSendLogin(uid, "Trainer", PlatformType.PT_PlayStore, DeviceType.DT_AOS, d => snapshot = d, null, null));
        game.Until(() => snapshot is not null);
        var info = PlayerGameInfo.Instance!;
        Assert.True(info.SetMyInfo(snapshot!));
        _ = new SceneObject("PopUpManager").AddComponent<PopUpManager>();
        _ = new SceneObject("SystemPopUpManager").AddComponent<SystemPopUpManager>();
        // The loading template must be cached before InitPopUpUI, since the promotion part checks
        // that very pop-up.
        GameResourceManager.Instance!.UICache.AddResource("UI_Loading", new UIScreenBuilder("UI_Loading", typeof(UILoading)).Template);
        GameResourceManager.Instance!.InitPopUpUI();

        // The row is pressed as if it were offered: the server finds 10 gold short of the price and refuses.
        var row = new SceneObject("Row").AddComponent<UIHeroEnchantItem>();
        row.SetInfo(Qirvane.DesignData.Engine.CommDefine.AbilityType.AT_AtkPower);
        // Enables the row by hand, so the click reaches the server even with 10 gold.
        row.SetEnable(true);
        row.OnClickLevelUp();
        // SetBool is false while the request is out. The second press then has to be ignored: the
        // single message box below shows that one refusal came back, not two.
        Assert.False(row.SetBool);
        row.OnClickLevelUp();
        game.Until(() => !game.Net.IsDoingNetworkDataPacket(NetworkDataPacketType.NDTP_HeroEnchant));
        // The refusal has to unlock the row, or the player could not press it again.
        Assert.True(row.SetBool);
        Assert.Single(game.Boxes.Opened);

        // The promotion's one mission is far from done.
        var page = new SceneObject("Promotion").AddComponent<UIHeroUpgrade>();
        page.SetInfo(info);
        page.OnClickUpgrade();
        // A missing loading pop-up gives null here, which fails the assertion, while after the
        // reply a missing one counts as closed.
        Assert.True(PopUpManager.Instance!.GetPopUpUI(UI_ID.UI_LOADING)?.IsOpened());
        game.Until(() => !game.Net.IsDoingNetworkDataPacket(NetworkDataPacketType.NDTP_HeroUpgrade));
        Assert.False(PopUpManager.Instance!.GetPopUpUI(UI_ID.UI_LOADING)?.IsOpened() ?? false);
        // The count runs over the whole test: one box from the level-up and one from the
        // promotion.
        Assert.Equal(2, game.Boxes.Opened.Count);
        Assert.Equal(10UL, info.GetGoldCount());
    }
}
