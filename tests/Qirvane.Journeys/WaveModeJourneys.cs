/*
 * Plays the wave modes through clicks and waits on the game's screens, while the player's state is
 * prepared by editing the server's account during a restart. The three long tests begin with
 * Veteran, which makes an account, changes it through RestartWith and walks back into play with
 * EnterLobby; the new hero's test skips that. A run then goes through OpenFromMenu, Playing and a
 * result screen, and ends on the mode's entry, from where the next run starts. The long tests win
 * first, leave second and lose last: Disarm strips the hero just before the loss, and the play
 * counts add up from step to step, so the steps can't be reordered freely.
 */
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;
using Qirvane.Server.Accounts;
using static Qirvane.Journeys.FirstRunJourneys;
using AT = Qirvane.DesignData.Engine.CommDefine.AbilityType;

namespace Qirvane.Journeys;

/// <summary>
/// The daily dungeon, the expedition and the rank battle played by a player who has come far: entered from the menu,
/// won, lost and left, with the rewards and counts checked on the game's side and again after starting over.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class WaveModeJourneys
{
    /// <summary>Stages cleared: every mode of the menu is open past this.</summary>
    internal const int Cleared = 200;

    /// <summary>
    /// Looked up again at each use, so a test holds plain numbers across a restart and not a player
    /// object from before it.
    /// </summary>
    static PlayerGameInfo Info => PlayerGameInfo.Instance!;

    /// <summary>Every guide of the game, seen.</summary>
    internal static IEnumerable<int> AllGuides() =>
        File.ReadLines(Path.Combine(JourneyContent.Repository, "content", "tables", "Tutorial.csv")).Skip(1)
            .Select(static line => int.Parse(line.AsSpan(0, line.IndexOf(',')), System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The best piece of each kind a warrior may wear: (row, kind, best base value).</summary>
    static IEnumerable<(int Row, int Kind, int Value)> WarriorsBest()
    {
        var kinds = Enum.GetNames<Qirvane.DesignData.Engine.CommDefine.EquipType>();
        // The first line of the table is its header. The two class names form one pattern, so the
        // wing test applies to both: a warrior's piece and a common piece pass, a wing of either
        // class does not. Of each kind the piece with the highest row number is taken, and its
        // value comes along with it; values are not compared. The plain split on commas needs rows
        // without quoted commas up to the tenth column.
        return File.ReadLines(Path.Combine(JourneyContent.Repository, "content", "tables", "Equip.csv")).Skip(1)
            .Select(static line => line.Split(','))
            .Where(static c => c[6] is "CT_Warrior" or "CT_Common" && c[5] != "ET_Wing")
            .Select(c => (Row: int.Parse(c[0], System.Globalization.CultureInfo.InvariantCulture),
                Kind: (int)Enum.Parse<Qirvane.DesignData.Engine.CommDefine.EquipType>(c[5]), Value: int.Parse(c[9], System.Globalization.CultureInfo.InvariantCulture)))
            .GroupBy(static e => e.Kind)
            .Select(static g => g.MaxBy(static e => e.Row));
    }

    /// <summary>What each piece's options add to attack, defence and HP, as a share of the hero's own.</summary>
    const double Boost = 3.0;

    /// <summary>The enchantment of every piece: the last before the unique step.</summary>
    const int Enchanted = 14;

    /// <summary>Raises the selected hero to the top level and dresses it in <see cref="WarriorsBest"/>, of the top grade.</summary>
    internal static void Arm(Account account)
    {
        // Works on the hero selected for play, so an account without one stops here with a message
        // instead of failing further down.
        var hero = account.FindHero(account.State.CharacterSelectId) ?? throw new InvalidOperationException("The account has no hero in play.");
        foreach (var (row, kind, value) in WarriorsBest())
        {
            // The uid ties the two halves together: the item is stored under it, and the hero's
            // slot for that kind is then pointed at the same uid.
            var uid = account.IssueItemUid();
            account.AddItem(new System.Text.Json.Nodes.JsonObject
            {
                ["ItemType"] = 3,
                ["UID"] = uid,
                ["nDataIndex"] = row,
                ["nLevel"] = Enchanted,
                ["ulCount"] = 1UL,
                ["EquipGrade"] = 7,
                ["GetThemeLevel"] = 1,
                ["BaseAbilityValue"] = value,
                ["AddWeight"] = 0.0,
                ["Equiped"] = true,
                ["Lock"] = false,
                ["listSubAbility"] = new System.Text.Json.Nodes.JsonArray([.. new[] { AT.AT_AtkPower_P, AT.AT_DefPower_P, AT.AT_HP_P }.Select(static a =>
                    (System.Text.Json.Nodes.JsonNode)new System.Text.Json.Nodes.JsonObject { ["AbilityType"] = (int)a, ["fValue"] = Boost, ["nEnchantCount"] = 0 })]),
            }, kind);
            // The item's own Equiped flag was set above; this sets the hero's side, so that both
            // tell the same story.
            Qirvane.Server.Features.Heroes.HeroRules.Wear(hero, kind, uid);
        }
        // The level and the slots are written before the hero is touched, so the call covers all
        // the changes made here.
        hero.Level = 200;
        account.Touch(hero);
    }

    /// <summary>Takes every piece off the hero in play: a hero that falls to the first monsters.</summary>
    static void Disarm(Account account)
    {
        // Only the hero's slots are written, kinds 1 to 9, each with uid 0 in place of an item's
        // uid. No item is removed from the account here. A missing hero would fail at the first
        // use, which can't happen after Veteran has played the first run.
        var hero = account.FindHero(account.State.CharacterSelectId)!;
        for (var kind = 1; kind <= 9; kind++) Qirvane.Server.Features.Heroes.HeroRules.Wear(hero, kind, 0);
        account.Touch(hero);
    }

    /// <summary>A new player made a veteran: far on in the stages, the guides seen, and with <paramref name="armed"/> the best gear; in play.</summary>
    static void Veteran(Journey game, string nickname, bool armed)
    {
        // The first run has to come first: it makes the account and the hero that the edit below
        // works on. The lobby is awaited before the restart, so the game is not stopped in the
        // middle of entering.
        FirstRun(game, nickname);
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        game.RestartWith(account =>
        {
            // Set on the account while the game is down, so the game reads the new state at its
            // next login. The union keeps the guides the first run has already marked and adds the
            // rest.
            account.State.ClearAdventureStageNumber = Cleared;
            account.State.Tutorials.UnionWith(AllGuides());
            if (armed) Arm(account);
        });
        // RestartWith leaves the game at its title, so the way into play has to be walked again
        // before a test can use the menu.
        EnterLobby(game);
    }

    /// <summary>
    /// Goes from the title to play on the adventure stage, and is needed after every Restart or
    /// RestartWith in these tests. Each click waits for its own prompt, and the stage's loading
    /// gets 120 game seconds. It ends only when the phase is play and no guide is shown, since a
    /// guide on screen could take the clicks that follow.
    /// </summary>
    static void EnterLobby(Journey game)
    {
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_Start")), "the start prompt");
        game.Click(Journey.Text("$strKey_Title_Start"));
        game.Until(() => SceneLoaded(game, GameScene.Name), "the stage to load", gameSeconds: 120);
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        game.Click(Journey.Text("$strKey_UI_GameStart"));
        PlayUntil(game, () => Phase(game) == InGamePhaseType.IGPT_Play && !GuideShown(game), "play on the adventure stage", gameSeconds: 30);
    }

    /// <summary>
    /// Returns once the screen is open, so callers may read its state or click in it at once. It
    /// needs the menu button within reach: a screen left open from an earlier step has to be closed
    /// first.
    /// </summary>
    static void OpenFromMenu(Journey game, string button, UI_ID screen)
    {
        game.Click("menu");
        game.Click(button);
        game.Until(() => Opened(screen), $"the {screen} screen");
    }

    /// <summary>
    /// Null while the world has no GameManager, which makes the type tests below simply false, so a
    /// wait goes on through a change of scene.
    /// </summary>
    static GameMode? Mode(Journey game) => game.World.FindFirst<GameManager>()?.m_currentGamemode;

    /// <summary>
    /// Both conditions are needed: the mode alone may be set before the fight begins, and the phase
    /// alone would also be true on the adventure stage the player comes from.
    /// </summary>
    static void Playing<TMode>(Journey game) where TMode : GameMode =>
        game.Until(() => Mode(game) is TMode && Phase(game) == InGamePhaseType.IGPT_Play, $"play in {typeof(TMode).Name}", gameSeconds: 120);

    /// <summary>The battle screen's exit, and yes to its question.</summary>
    static void Leave(Journey game)
    {
        // Ends with the yes; it does not wait for the result. The caller waits for the mode's
        // defeat screen, which a run left early shows as well.
        game.Click("exit");
        game.Until(() => Opened(UI_ID.UI_MESSAGEBOX), "the exit's question");
        game.Click(Journey.Text("$strKey_UI_OK"));
    }

    /// <summary>The defeat screen of <paramref name="id"/>, its caption the lost or the left one, and its exit.</summary>
    static void ExitDefeat(Journey game, UI_ID id, string what)
    {
        // Serves a lost run and one left early, as both end on the same screen. Power saving is
        // ended before the click, because its black screen has to be tapped away first.
        PlayUntil(game, () => Opened(id), what, gameSeconds: 240);
        Wake(game);
        game.Click(Journey.Text("$strKey_UI_Exit"));
    }

    /// <summary>A long fight without a touch brings the power-saving screen: a tap ends it.</summary>
    static void Wake(Journey game)
    {
        // Does nothing when power saving is off, so it may be called after any fight, long or
        // short.
        if (!PopUpManager.IsPowerSaving()) return;
        game.Click("black");
        game.Until(() => !PopUpManager.IsPowerSaving(), "power saving to end");
    }

    /// <summary>The dungeon is open from the first day: its first difficulty is within a new hero's reach, and says so.</summary>
    [Fact]
    public void A_new_hero_is_within_the_first_difficulty_s_power_and_wins_it()
    {
        // Uses no Veteran here: the hero must be as a new player has it, or the check of its power
        // would mean nothing.
        using var game = Journey.Start();
        LobbyServiceJourneys.ToHub(game, "Novice");
        OpenFromMenu(game, "daily_dungeon", UI_ID.UI_DAILY_DUNGEON);
        var entry = (Qirvane.Game.Screens.Modes.Select.UIDailyDungeon)PopUpManager.Instance!.GetPopUpUI(UI_ID.UI_DAILY_DUNGEON)!;
        // Strictly above: a hero whose power merely equals the minimum fails the test.
        Assert.True(entry.m_nBattlePower > entry.m_nNeedPowerMin,
            $"a new hero's power {entry.m_nBattlePower} is below the first difficulty's {entry.m_nNeedPowerMin}");
        // No difficulty is clicked first, so the one the screen has selected on opening is played,
        // the same one whose minimum was just compared.
        game.Click(Journey.Text("$strKey_Battlebegins"));
        Playing<GameModeDailyStageExpedition>(game);
        var start = game.World.Clock.Time;
        // Waits for either ending. With the victory alone awaited, a lost fight would show up as a
        // wait that ran out; this way the assertion below can say that it was lost and after how
        // many seconds.
        PlayUntil(game, () => Opened(UI_ID.UI_DAILY_EXPEDITION_VICTORY) || Opened(UI_ID.UI_DAILY_EXPEDITION_DEFEAT), "the dungeon's end", gameSeconds: 240);
        Assert.True(Opened(UI_ID.UI_DAILY_EXPEDITION_VICTORY), $"a new hero lost the first difficulty after {game.World.Clock.Time - start:0} s");
    }

    /// <summary>
    /// Spends the day's three plays in one go: one won, one left and one lost, with the count read
    /// after each as 1, 2 and 3. A restart then shows that the server kept the count and the gold,
    /// and a day's advance brings the count back to 0.
    /// </summary>
    [Fact]
    public void A_daily_dungeon_is_won_paid_and_counted_and_the_next_day_gives_its_entries_back()
    {
        using var game = Journey.Start();
        Veteran(game, "Delver", armed: true);
        // Read before the first run, as the base for the check that the victory paid something.
        // The amount itself is not fixed here.
        var gold = Info.GetGoldCount();
        OpenFromMenu(game, "daily_dungeon", UI_ID.UI_DAILY_DUNGEON);
        Assert.Equal(0, Info.GetDailyStagePlay().m_btPlayCount);
        game.Click(Journey.Text("$strKey_Battlebegins"));
        Playing<GameModeDailyStageExpedition>(game);
        PlayUntil(game, () => Opened(UI_ID.UI_DAILY_EXPEDITION_VICTORY), "the dungeon's victory", gameSeconds: 200);
        Wake(game);
        game.Click(Journey.Text("$strKey_UI_OK"));
        // The way back ends with the entry open again over the adventure stage, which is why the
        // second run below starts without going through the menu.
        game.Until(() => Mode(game) is GameModeAdventure && Opened(UI_ID.UI_DAILY_DUNGEON), "the way back to the dungeon entry", gameSeconds: 120);
        Assert.Equal(1, Info.GetDailyStagePlay().m_btPlayCount);
        Assert.True(Info.GetGoldCount() > gold, "the dungeon paid no gold");

        // Left early: the exit form of the defeat screen; the play is spent.
        game.Click(Journey.Text("$strKey_Battlebegins"));
        Playing<GameModeDailyStageExpedition>(game);
        Leave(game);
        PlayUntil(game, () => Opened(UI_ID.UI_DAILY_EXPEDITION_DEFEAT), "the screen of a dungeon left", gameSeconds: 240);
        // Checked before ExitDefeat, whose click on the exit leaves the screen that holds this
        // caption.
        Assert.True(game.Shows(Journey.Text("$strKey_Result_DungeonOver")), "the left dungeon's screen does not say the run is over");
        ExitDefeat(game, UI_ID.UI_DAILY_EXPEDITION_DEFEAT, "the screen of a dungeon left");
        game.Until(() => Mode(game) is GameModeAdventure && Opened(UI_ID.UI_DAILY_DUNGEON), "the way back from the dungeon left", gameSeconds: 120);
        Assert.Equal(2, Info.GetDailyStagePlay().m_btPlayCount);

        // Lost: without gear the hero falls to the first wave of the hardest difficulty.
        game.RestartWith(Disarm);
        // Taking the gear off needed a restart, so the game is at its title again and the entry
        // screen has to be opened anew.
        EnterLobby(game);
        OpenFromMenu(game, "daily_dungeon", UI_ID.UI_DAILY_DUNGEON);
        game.Click(Journey.Text("$strKey_Veryhard"));
        game.Click(Journey.Text("$strKey_Battlebegins"));
        Playing<GameModeDailyStageExpedition>(game);
        PlayUntil(game, () => Opened(UI_ID.UI_DAILY_EXPEDITION_DEFEAT), "the screen of a dungeon lost", gameSeconds: 240);
        Assert.True(game.Shows(Journey.Text("$strKey_Result_DungeonOver")), "the lost dungeon's screen does not say the run is over");
        ExitDefeat(game, UI_ID.UI_DAILY_EXPEDITION_DEFEAT, "the screen of a dungeon lost");
        game.Until(() => Mode(game) is GameModeAdventure && Opened(UI_ID.UI_DAILY_DUNGEON), "the way back from the dungeon lost", gameSeconds: 120);
        Assert.Equal(3, Info.GetDailyStagePlay().m_btPlayCount);
        // Taken after the third run, so it holds whatever all three paid; the restart below must
        // bring back exactly this sum.
        var earned = Info.GetGoldCount();

        game.Restart();
        EnterLobby(game);
        Assert.Equal(earned, Info.GetGoldCount());
        OpenFromMenu(game, "daily_dungeon", UI_ID.UI_DAILY_DUNGEON);
        Assert.Equal(3, Info.GetDailyStagePlay().m_btPlayCount);
        var entry = (Qirvane.Game.Screens.Modes.Select.UIDailyDungeon)PopUpManager.Instance!.GetPopUpUI(UI_ID.UI_DAILY_DUNGEON)!;
        // The count of 3 is read from the player's data, this from the screen: the button to play
        // on must be switched off at the limit.
        Assert.False(entry.m_btnPlayOn!.ActiveSelf, "the dungeon offers a fourth play");
        game.Click("close");
        game.Until(() => !Opened(UI_ID.UI_DAILY_DUNGEON), "the entry to close");

        // No restart here, unlike in the other modes' tests: a running game must show the new
        // day's count when the entry is opened again. That is why the entry was closed just above.
        game.Advance(TimeSpan.FromDays(1));
        OpenFromMenu(game, "daily_dungeon", UI_ID.UI_DAILY_DUNGEON);
        Assert.Equal(0, Info.GetDailyStagePlay().m_btPlayCount);
    }

    /// <summary>
    /// The hunt's counter holds the plays left and so runs down, where the dungeon's counts up.
    /// With plays read before the first run, the three runs leave plays - 1, plays - 2 and plays -
    /// 3, whatever the day's number is.
    /// </summary>
    [Fact]
    public void An_expedition_is_won_left_and_lost_each_for_one_play_with_the_kills_paid_and_the_next_day_gives_its_plays_back()
    {
        using var game = Journey.Start();
        Veteran(game, "Hunter", armed: true);
        var plays = Info.GetPunitiveExpeditionInfo().m_nNamedPlayCount;
        var gold = Info.GetGoldCount();
        OpenFromMenu(game, "expedition", UI_ID.UI_PUNITIVE_EXPEDITION);
        game.Click("named");
        game.Until(() => Opened(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED), "the named hunt's detail");
        game.Click(Journey.Text("$strKey_PunitiveExpedition_RANK_1"));
        game.Click("start");
        Playing<GameModeNamedStage>(game);
        PlayUntil(game, () => Opened(UI_ID.UI_PUNITIVE_EXPEDITION_VICTORY), "the hunt's victory", gameSeconds: 300);
        // The victory closes by itself and leads back to the hunt just played.
        game.Until(() => Mode(game) is GameModeAdventure && Opened(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED), "the way back to the named hunt", gameSeconds: 120);
        // Woken only now, since the victory needs no click: the first click after the long fight
        // is the next start.
        Wake(game);
        Assert.Equal(plays - 1, Info.GetPunitiveExpeditionInfo().m_nNamedPlayCount);
        Assert.True(Info.GetGoldCount() > gold, "the hunt's kills paid no gold");
        var won = Info.GetGoldCount();

        // The hunt's detail is open again after the victory, so start can be clicked directly.
        game.Click("start");
        Playing<GameModeNamedStage>(game);
        Leave(game);
        ExitDefeat(game, UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT, "the screen of a hunt left");
        game.Until(() => Mode(game) is GameModeAdventure && Opened(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED), "the way back from the hunt left", gameSeconds: 120);
        Assert.Equal(plays - 2, Info.GetPunitiveExpeditionInfo().m_nNamedPlayCount);

        game.RestartWith(Disarm);
        EnterLobby(game);
        var beforeLoss = Info.GetGoldCount();
        // Not an equality: the hunt left early may have paid for kills made before the exit, so
        // the gold may have grown since the victory but must not have shrunk.
        Assert.True(beforeLoss >= won);
        OpenFromMenu(game, "expedition", UI_ID.UI_PUNITIVE_EXPEDITION);
        game.Click("named");
        game.Until(() => Opened(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED), "the named hunt's detail");
        game.Click(Journey.Text("$strKey_PunitiveExpedition_RANK_1"));
        game.Click("start");
        Playing<GameModeNamedStage>(game);
        ExitDefeat(game, UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT, "the screen of a hunt lost");
        game.Until(() => Mode(game) is GameModeAdventure && Opened(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED), "the way back from the hunt lost", gameSeconds: 120);
        Assert.Equal(plays - 3, Info.GetPunitiveExpeditionInfo().m_nNamedPlayCount);
        var after = Info.GetGoldCount();

        game.Restart();
        EnterLobby(game);
        // Compared as one pair, so a failure shows the plays and the gold together. Both must come
        // back unchanged from a restart that edits nothing.
        Assert.Equal((plays - 3, after), (Info.GetPunitiveExpeditionInfo().m_nNamedPlayCount, Info.GetGoldCount()));

        // The next morning the hunts' plays are back.
        game.Advance(TimeSpan.FromDays(1));
        // The game is started again after the day has passed, so the full count is the one it gets
        // at login.
        game.Restart();
        EnterLobby(game);
        Assert.Equal(plays, Info.GetPunitiveExpeditionInfo().m_nNamedPlayCount);
    }

    /// <summary>
    /// Opens the rank battle's entry, then the detail of the named battle, and returns when the
    /// fight is on. Both screens must be closed beforehand, which BackToRankEntry sees to between
    /// two battles.
    /// </summary>
    static void StartNamedRank(Journey game)
    {
        OpenFromMenu(game, "rank_battle", UI_ID.UI_RANK_BATTLE);
        game.Click("named");
        game.Until(() => Opened(UI_ID.UI_RANK_BATTLE_NAMED), "the named rank battle's detail");
        game.Click(Journey.Text("$strKey_UI_Start"));
        Playing<GameModeNamedRankStage>(game);
    }

    /// <summary>
    /// After a battle the detail lies over the entry, and both are closed with a button of the same
    /// name. The first close is awaited before the second click, so that the second reaches the
    /// entry. Afterwards the menu is free for StartNamedRank.
    /// </summary>
    static void BackToRankEntry(Journey game, string what)
    {
        game.Until(() => Mode(game) is GameModeAdventure && Opened(UI_ID.UI_RANK_BATTLE_NAMED), what, gameSeconds: 120);
        Wake(game);
        game.Click("close");
        game.Until(() => !Opened(UI_ID.UI_RANK_BATTLE_NAMED), "the rank battle's detail to close");
        game.Click("close");
        game.Until(() => !Opened(UI_ID.UI_RANK_BATTLE), "the rank battle's entry to close");
    }

    [Fact]
    public void A_rank_battle_is_won_left_and_lost_its_monsters_counted_and_the_next_day_gives_its_plays_back()
    {
        using var game = Journey.Start();
        Veteran(game, "Ranker", armed: true);
        var gold = Info.GetGoldCount();
        StartNamedRank(game);
        // Read after the first battle has started, so that battle is already taken off. If the day
        // begins with N plays, this is N - 1; after three battles N - 3 are left, which is plays -
        // 2, and the next day's N is plays + 1.
        var plays = Info.GetRankBattleInfo().m_nNamedPlayCount;
        PlayUntil(game, () => Opened(UI_ID.UI_RANK_BATTLE_VICTORY), "the rank battle's victory", gameSeconds: 900);
        // Every monster of the table defeated: the run's clear count.
        var monsters = File.ReadLines(Path.Combine(JourneyContent.Repository, "content", "tables", "NamedRankStage.csv")).Count() - 1;
        // The table's header line was taken off the count of lines, so a table of 31 lines would
        // mean 30 monsters. It has to be read before the next battle starts, which has a clear
        // count of its own.
        Assert.Equal(monsters, Info.GetRankBattleStageInfo().m_nClearCount);
        BackToRankEntry(game, "the way back from the rank battle won");
        Assert.True(Info.GetGoldCount() > gold, "the rank battle's kills paid no gold");

        StartNamedRank(game);
        Leave(game);
        ExitDefeat(game, UI_ID.UI_RANK_BATTLE_DEFEAT, "the screen of a rank battle left");
        BackToRankEntry(game, "the way back from the rank battle left");

        game.RestartWith(Disarm);
        EnterLobby(game);
        StartNamedRank(game);
        ExitDefeat(game, UI_ID.UI_RANK_BATTLE_DEFEAT, "the screen of a rank battle lost");
        BackToRankEntry(game, "the way back from the rank battle lost");
        var after = Info.GetGoldCount();

        game.Restart();
        EnterLobby(game);
        Assert.Equal(after, Info.GetGoldCount());
        OpenFromMenu(game, "rank_battle", UI_ID.UI_RANK_BATTLE);
        // The clear count is still that of the first, won battle: the two that followed, one left
        // and one lost without gear, must not replace the better result. Both numbers are read
        // with the entry open.
        Assert.Equal((plays - 2, monsters), (Info.GetRankBattleInfo().m_nNamedPlayCount, Info.GetMyNamedRankBattleInfo().m_nClearCount));
        game.Click("close");

        // The next morning the battles are there again.
        game.Advance(TimeSpan.FromDays(1));
        game.Restart();
        EnterLobby(game);
        OpenFromMenu(game, "rank_battle", UI_ID.UI_RANK_BATTLE);
        Assert.Equal(plays + 1, Info.GetRankBattleInfo().m_nNamedPlayCount);
    }
}
