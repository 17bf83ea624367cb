using Qirvane.Game.Flow.Stage;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;
using Qirvane.Server.Accounts;
using static Qirvane.Journeys.FirstRunJourneys;

namespace Qirvane.Journeys;

/// <summary>
/// The daily dungeon, the expedition and the rank battle played by a player who has come far: entered from the menu,
/// won, lost and left, with the rewards and counts checked on the game's side and again after starting over.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class WaveModeJourneys
{
    /// <summary>Stages cleared: every mode of the menu is open past this.</summary>
    const int Cleared = 200;

    static PlayerGameInfo Info => PlayerGameInfo.Instance!;

    /// <summary>Every guide of the game, seen.</summary>
    static IEnumerable<int> AllGuides() =>
        File.ReadLines(Path.Combine(JourneyContent.Repository, "content", "tables", "Tutorial.csv")).Skip(1)
            .Select(static line => int.Parse(line.AsSpan(0, line.IndexOf(',')), System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The best piece of each kind a warrior may wear: (row, kind, best base value).</summary>
    static IEnumerable<(int Row, int Kind, int Value)> WarriorsBest()
    {
        var kinds = Enum.GetNames<Qirvane.DesignData.Engine.CommDefine.EquipType>();
        return File.ReadLines(Path.Combine(JourneyContent.Repository, "content", "tables", "Equip.csv")).Skip(1)
            .Select(static line => line.Split(','))
            .Where(static c => c[6] is "CT_Warrior" or "CT_Common" && c[5] != "ET_Wing")
            .Select(c => (Row: int.Parse(c[0], System.Globalization.CultureInfo.InvariantCulture),
                Kind: (int)Enum.Parse<Qirvane.DesignData.Engine.CommDefine.EquipType>(c[5]), Value: int.Parse(c[9], System.Globalization.CultureInfo.InvariantCulture)))
            .GroupBy(static e => e.Kind)
            .Select(static g => g.MaxBy(static e => e.Row));
    }

    /// <summary>Dresses the selected hero in <see cref="WarriorsBest"/>, of the top grade.</summary>
    static void Arm(Account account)
    {
        var hero = account.FindHero(account.State.CharacterSelectId) ?? throw new InvalidOperationException("The account has no hero in play.");
        foreach (var (row, kind, value) in WarriorsBest())
        {
            var uid = account.IssueItemUid();
            account.AddItem(new System.Text.Json.Nodes.JsonObject
            {
                ["ItemType"] = 3, ["UID"] = uid, ["nDataIndex"] = row, ["nLevel"] = 0, ["ulCount"] = 1UL, ["EquipGrade"] = 7,
                ["GetThemeLevel"] = 1, ["BaseAbilityValue"] = value, ["AddWeight"] = 0.0, ["Equiped"] = true, ["Lock"] = false,
                ["listSubAbility"] = new System.Text.Json.Nodes.JsonArray(),
            }, kind);
            Qirvane.Server.Features.Heroes.HeroRules.Wear(hero, kind, uid);
        }
        account.Touch(hero);
    }

    /// <summary>A new player made a veteran: far on in the stages, the guides seen, and with <paramref name="armed"/> the best gear; in play.</summary>
    static void Veteran(Journey game, string nickname, bool armed)
    {
        FirstRun(game, nickname);
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        game.RestartWith(account =>
        {
            account.State.ClearAdventureStageNumber = Cleared;
            account.State.Tutorials.UnionWith(AllGuides());
            if (armed) Arm(account);
        });
        EnterLobby(game);
    }

    static void EnterLobby(Journey game)
    {
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_Start")), "the start prompt");
        game.Click(Journey.Text("$strKey_Title_Start"));
        game.Until(() => SceneLoaded(game, GameScene.Name), "the stage to load", gameSeconds: 120);
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        game.Click(Journey.Text("$strKey_UI_GameStart"));
        PlayUntil(game, () => Phase(game) == InGamePhaseType.IGPT_Play && !GuideShown(game), "play on the adventure stage", gameSeconds: 30);
    }

    static void OpenFromMenu(Journey game, string button, UI_ID screen)
    {
        game.Click("menu");
        game.Click(button);
        game.Until(() => Opened(screen), $"the {screen} screen");
    }

    static GameMode? Mode(Journey game) => game.World.FindFirst<GameManager>()?.m_currentGamemode;

    [Fact]
    public void A_daily_dungeon_is_won_paid_and_counted_and_the_next_day_gives_its_entries_back()
    {
        using var game = Journey.Start();
        Veteran(game, "Delver", armed: true);
        var gold = Info.GetGoldCount();
        OpenFromMenu(game, "daily_dungeon", UI_ID.UI_DAILY_DUNGEON);
        Assert.Equal(0, Info.GetDailyStagePlay().m_btPlayCount);
        game.Click(Journey.Text("$strKey_Battlebegins"));
        game.Until(() => Mode(game) is GameModeDailyStageExpedition && Phase(game) == InGamePhaseType.IGPT_Play, "the dungeon", gameSeconds: 120);
        PlayUntil(game, () => Opened(UI_ID.UI_DAILY_EXPEDITION_VICTORY), "the dungeon's victory", gameSeconds: 200);
        game.Click(Journey.Text("$strKey_UI_OK"));
        game.Until(() => Mode(game) is GameModeAdventure && Opened(UI_ID.UI_DAILY_DUNGEON), "the way back to the dungeon entry", gameSeconds: 120);
        Assert.Equal(1, Info.GetDailyStagePlay().m_btPlayCount);
        Assert.True(Info.GetGoldCount() > gold, "the dungeon paid no gold");
        var earned = Info.GetGoldCount();

        game.Restart();
        EnterLobby(game);
        Assert.Equal(earned, Info.GetGoldCount());
        OpenFromMenu(game, "daily_dungeon", UI_ID.UI_DAILY_DUNGEON);
        Assert.Equal(1, Info.GetDailyStagePlay().m_btPlayCount);
        game.Click("close");
        game.Until(() => !Opened(UI_ID.UI_DAILY_DUNGEON), "the entry to close");

        game.PassTime(TimeSpan.FromDays(1));
        OpenFromMenu(game, "daily_dungeon", UI_ID.UI_DAILY_DUNGEON);
        Assert.Equal(0, Info.GetDailyStagePlay().m_btPlayCount);
    }
}
