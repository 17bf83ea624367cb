using System.Text;
using Qirvane.Engine.Canvas;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;
using Qirvane.Server;

namespace Qirvane.Journeys;

/// <summary>What the item and guardian journeys share: a stocked account, the way into play, and the state a login gives.</summary>
static class ItemScreens
{
    public const int Helmet = 12011, Sword = 11011, Blessing = 3006, FireSeed = 3001, HolyStone = 3002, Material = 3000, WingPiece = 3007;

    /// <summary>A player past every guide and unlock, with the purse and stacks given; the sword is the one worn from the start.</summary>
    public static NewAccountSettings Stocked(long gold = 5_000_000, long gem = 10_000, int slots = 50, params StartingItem[] items) => new()
    {
        Gold = gold,
        Gem = gem,
        InventorySlots = slots,
        ClearedTutorials = [.. Enumerable.Range(1, 11)],
        Items = items,
    };

    /// <summary>A first run on the stocked account, past the lobby, until play runs with no screen open.</summary>
    public static void EnterPlay(Journey game, string nickname)
    {
        FirstRunJourneys.FirstRun(game, nickname);
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        game.Click(Journey.Text("$strKey_UI_GameStart"));
        UntilQuiet(game);
    }

    /// <summary>Play runs, no guide works and no screen is open.</summary>
    public static void UntilQuiet(Journey game, double gameSeconds = 60) =>
        FirstRunJourneys.PlayUntil(game, () => FirstRunJourneys.Phase(game) == InGamePhaseType.IGPT_Play && TutorialManager.Instance?.GetWorkingScenario() is null
            && PopUpManager.Instance?.GetOpenPopupCount() == 0, "play with no screen open", gameSeconds);

    public static bool Opened(UI_ID id) => PopUpManager.Instance?.GetPopUpUI(id) is { } screen && screen.IsOpened();

    public static T Screen<T>(UI_ID id) where T : UIPopUp => (T)PopUpManager.Instance!.GetPopUpUI(id)!;

    /// <summary>Clicks an item cell where it is drawn.</summary>
    public static void Click(this Journey game, UIItem cell) =>
        game.Click(cell.GetComponentsInChildren<Button>().First(static b => b.IsInteractive));

    /// <summary>Clicks the button under <paramref name="parent"/> that reads <paramref name="label"/>.</summary>
    public static void Click(this Journey game, Engine.Core.Component parent, string label) =>
        game.Click(game.ButtonIn(parent, label) ?? throw new Xunit.Sdk.XunitException($"No button reads '{label}' under '{parent.Name}'. On screen: {string.Join(" | ", game.VisibleTexts())}"));

    /// <summary>Waits for the answer to land: no wait screen, no input block, no request in flight.</summary>
    public static void Settle(Journey game, double gameSeconds = 20) =>
        game.Until(() => !Opened(UI_ID.UI_LOADING) && !SystemPopUpManager.IsBlock() && !(Game.Online.WebNetworkLib.Instance?.IsSending() ?? false),
            "the answer to land", gameSeconds);

    /// <summary>
    /// Everything the server keeps of the player that these screens change: purse, bag sizes, and every item, hero
    /// and guardian record as the client holds it. Compared before and after a new login.
    /// </summary>
    public static string Holdings()
    {
        var info = PlayerGameInfo.Instance!;
        var text = new StringBuilder();
        text.Append("gold ").Append(info.GetGoldCount()).Append(", gems ").Append(info.GetGemCount())
            .Append(", bags ").Append(info.GetInvenWeaponCount()).Append('/').Append(info.GetInvenArmorCount()).Append('/').Append(info.GetInvenAccessoryCount())
            .Append(", guardian slots ").Append(info.GetGuardianSlotCount()).AppendLine();
        var records = new List<string>();
        foreach (var item in info.GetEquipItemList()) records.Add(item.m_ItemInfo.JsonEncode().ToString());
        foreach (var item in info.GetGameItemList()) records.Add(item.m_ItemInfo.JsonEncode().ToString());
        foreach (var item in info.GetGuardianItemInfoList()) records.Add(item.m_ItemInfo.JsonEncode().ToString());
        foreach (var item in info.GetCharacterItemInfoList()) records.Add(item.m_ItemInfo.JsonEncode().ToString());
        records.Sort(StringComparer.Ordinal);
        foreach (var record in records) text.AppendLine(record);
        return text.ToString();
    }

    /// <summary>Quits, starts again and logs in: what the server kept must be what the client showed. Play goes on after.</summary>
    public static void RelogAndCompare(Journey game, string after)
    {
        var held = Holdings();
        game.Restart();
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_Start")), "the start prompt after " + after);
        Assert.Equal(held, Holdings());
        game.Click(Journey.Text("$strKey_Title_Start"));
        game.Until(() => game.World.Scenes.Any(s => s.Name == GameScene.Name && s.IsLoaded), "the stage after " + after, gameSeconds: 120);
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby after " + after);
        game.Click(Journey.Text("$strKey_UI_GameStart"));
        UntilQuiet(game);
    }
}
