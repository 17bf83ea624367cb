using Qirvane.Game.Flow.Stage;
using Qirvane.Game.UI;
using Qirvane.Server;
using Qirvane.Testing.Window;
using static Qirvane.Journeys.ItemScreens;

namespace Qirvane.Journeys;

/// <summary>
/// A player far on in the game plays through every screen in the real window, clicked by the X server's test tool, and
/// each is pictured and checked in the four languages (see <see cref="ScreenPictures"/>). A screen of the game's that
/// the tour did not picture in every language fails it, unless <see cref="ScreenRoster"/> names it with its reason.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed partial class ScreenTour
{
    const int SecondHero = 2100;

    static readonly CouponSettings[] s_coupons = [new() { Code = "VOYAGE", RewardItemIndex = 1002, RewardCount = 500 }];

    /// <summary>Gold, gems and stacks for every screen's action, and the pieces the item screens show.</summary>
    static NewAccountSettings Account() => Stocked(items: [new StartingItem(Helmet, 6), new StartingItem(HolyStone, 500), new StartingItem(Material, 500),
        new StartingItem(FireSeed, 2000), new StartingItem(WingPiece, 100), new StartingItem(Blessing, 5)]);

    /// <summary>
    /// A data folder whose player has come far: made by a headless first run, then given the stages, guides and gear of
    /// a long time of play on the server's disk.
    /// </summary>
    static string LateGameSave()
    {
        var folder = Directory.CreateTempSubdirectory("qirvane-tour-").FullName;
        using var game = Journey.Start(folder, Account(), s_coupons);
        FirstRunJourneys.FirstRun(game, "Voyager");
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        var uid = Game.PlayerState.PlayerGameInfo.Instance!.GetUID();
        game.Restart(options =>
        {
            var tables = Qirvane.Server.Design.DesignTables.Load(options)!;
            using var store = Qirvane.Server.Storage.Database.Open(options.DataDirectory).Begin(options.Time.GetUtcNow().UtcDateTime);
            var account = store.FindAccountByUid(uid)!;
            account.State.ClearAdventureStageNumber = WaveModeJourneys.Cleared;
            // Every guide is behind the player but the wings' menu opening: its notice comes at the first play.
            account.State.Tutorials.UnionWith(WaveModeJourneys.AllGuides());
            account.State.Tutorials.Remove(WingsOpening());
            WaveModeJourneys.Arm(account);
            // One point of experience short of the top level: the first kill brings the level-up notice, and the
            // experience of every later one keeps the hero at the top.
            var hero = account.FindHero(account.State.CharacterSelectId)!;
            var top = tables.LevelCap(hero.DataIndex);
            Qirvane.Server.Design.HeroProgress.AddExp(hero, tables.Levels.First(l => l.m_CharLevel == top - 1).m_AccrueExp - 1, tables);
            account.Touch(hero);
            // A second hero, bought on the way: the hunts offer a change of hero after a fall.
            Qirvane.Server.Features.Account.NewAccount.AddHero(account, SecondHero);
            // Duels fought last week: the next login, in a new season, finds that season's rewards waiting.
            var now = options.Time.GetUtcNow().UtcDateTime;
            account.State.Duel.SeasonStart = Qirvane.Server.Features.Duel.DuelSeason.StartOf(now, options.GameInfo.PvpDay).AddDays(-7);
            account.State.Duel.Heroes[hero.DataIndex] = new Qirvane.Server.Accounts.DuelHeroRecord { SeasonScore = 60, Wins = 4, Losses = 2 };
            store.Commit();
        });
        return folder;
    }

    /// <summary>The guide that opens the wings' menu, by the guides' table.</summary>
    static int WingsOpening() =>
        File.ReadLines(Path.Combine(JourneyContent.Repository, "content", "tables", "Tutorial.csv")).Skip(1).Select(static line => line.Split(','))
            .Where(static c => c[7] == "proc_unlock" && c[9] == ((int)Game.Flow.Tutorial.E_LockMenu.wing).ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Select(static c => int.Parse(c[0], System.Globalization.CultureInfo.InvariantCulture)).Single();

    [Fact]
    public void Every_screen_a_late_player_reaches_shows_whole_in_the_four_languages()
    {
        var folder = LateGameSave();
        try
        {
            WindowThread.Run(() =>
            {
                using var session = new WindowSession("Qirvane screen tour");
                session.Frames(2);
                var window = XTool.WindowId(session);
                using var slow = new SlowAnswers();
                using var game = Journey.Attach(session.World, () => session.Frames(1), new WindowHand(session, window), Account(), folder, s_coupons,
                    slow.Route);
                // The journey keeps the game's time: it can leave the game alone for minutes at once, or hold a moment.
                session.Host.FrameClock = game.WindowSeconds;
                var moments = new Moments(game);
                var shots = new ScreenPictures(game, session) { Refills = moments.Refill };
                new Route(game, shots, slow, moments).All();
                shots.AssertWhole(ScreenRoster.ForTour());
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The way through the game's screens, in the order a player meets them.</summary>
    sealed partial class Route(Journey game, ScreenPictures shots, SlowAnswers slow, Moments moments)
    {
        static string T(string key) => Journey.Text(key);

        public void All()
        {
            game.Until(() => game.Shows(T("$strKey_Title_Start")), "the start prompt");
            game.Click(T("$strKey_Title_Start"));
            game.Until(() => FirstRunJourneys.SceneLoaded(game, GameScene.Name), "the stage", gameSeconds: 120);
            game.Until(() => Opened(UI_ID.UI_LOBBY) && game.Shows(T("$strKey_UI_GameStart")), "the lobby");
            // The stage fades in from black under the lobby: it is pictured once the hero stands in the light.
            game.Until(() => game.World.FindFirst<Game.Flow.Hud.UIGameManager>()?.m_imageFadeScreen is not { } fade || !fade.SceneObject.ActiveInHierarchy,
                "the stage's fade-in");
            shots.Take(UI_ID.UI_LOBBY);
            game.Click(T("$strKey_UI_GameStart"));
            // The first moments of play: the wings' menu opens, and the first kill brings the top level.
            UI_ID[] first = [UI_ID.UI_LINE_UNLOCK_MESSAGEBOX, UI_ID.UI_LEVELUP];
            FirstRunJourneys.PlayUntil(game, () =>
            {
                foreach (var id in first)
                    if (!shots.Taken.Contains(id) && ScreenPictures.Open(id) is not null) shots.Take(id);
                return first.All(shots.Taken.Contains);
            }, "the menu's opening and the first kill's level-up", gameSeconds: 120);
            UntilQuiet(game);
            LeftAlone();
            Expedition();
            RankBattle();
            DailyDungeon();
            Arena();
            Services();
            Items();
            Hero();
            Adventure();
        }

        /// <summary>
        /// Opens <paramref name="id"/> by the control that reads <paramref name="label"/> (a text key's text in the
        /// language on screen at the time, or a control's name), and pictures it.
        /// </summary>
        void Open(string label, UI_ID id) => Open(() => game.Click(label.StartsWith("$strKey_", StringComparison.Ordinal) ? T(label) : label), id);

        void Open(Action open, UI_ID id)
        {
            // Play goes on behind the screens that do not pause it: a stage cleared meanwhile closes them, and the
            // player opens them again.
            for (var attempt = 0; attempt < 3; attempt++)
            {
                open();
                if (Within(() => ScreenPictures.Open(id) is not null, 10))
                {
                    Settle(game);
                    if (shots.TryTake(id))
                    {
                        // What the screen filled in as it opened stays in English through the change of language: it
                        // is opened again in each language for that language's picture.
                        Retaken(id, () => Reopen(open, id));
                        return;
                    }
                }
                UntilQuiet(game);
            }
            Assert.Fail($"Play closed {id} each time it was opened. On screen: {string.Join(" | ", game.VisibleTexts())}");
        }

        /// <summary>
        /// When the pictures of <paramref name="id"/> showed what it filled in English as it opened, pictures it again in
        /// the other languages, brought up anew by <paramref name="reopen"/> in each.
        /// </summary>
        void Retaken(UI_ID id, Action reopen)
        {
            if (shots.ReadsEnglish(id)) shots.Retake(id, reopen);
        }

        /// <summary>Closes <paramref name="id"/> as the player does and opens it again the way it was opened.</summary>
        void Reopen(Action open, UI_ID id)
        {
            if (ScreenPictures.Open(id) is { } screen)
            {
                if (game.ButtonIn(screen, "close") is { } close) ClickOn(id, close);
                else screen.Close();
                game.Until(() => ScreenPictures.Open(id) is null, id + " to close");
            }
            // Opened from the main screen, it waits for play to be quiet: the hand-over to the next stage holds every tap,
            // and a tap that met it is made again, as the player does.
            for (var attempt = 0; attempt < 3; attempt++)
            {
                if (PopUpManager.Instance?.GetOpenPopupCount() == 0) UntilQuiet(game);
                open();
                if (Within(() => ScreenPictures.Open(id) is not null, 10))
                {
                    Settle(game);
                    return;
                }
            }
            Assert.Fail($"{id} did not open again. On screen: {string.Join(" | ", game.VisibleTexts())}");
        }

        /// <summary>Plays until the condition holds; false when <paramref name="gameSeconds"/> pass first.</summary>
        bool Within(Func<bool> condition, double gameSeconds)
        {
            var until = game.World.Clock.Time + gameSeconds;
            while (!condition())
            {
                if (game.World.Clock.Time >= until) return false;
                game.Step();
                Thread.Sleep(1);
            }
            return true;
        }

        /// <summary>Opens the main menu and picks the entry that reads <paramref name="key"/>'s text.</summary>
        void FromMenu(string key, UI_ID id) => Open(() =>
        {
            UntilQuiet(game);
            game.Click(T("$strKey_UI_Menu"));
            // A stage cleared as the menu opens closes it again: the player taps the menu once more.
            if (Within(() => Opened(UI_ID.UI_MENU) && game.CanClick(T(key)), 5)) game.Click(T(key));
        }, id);

        /// <summary>The player puts the game down in play for the idle time of the options: power saving comes on.</summary>
        void LeftAlone()
        {
            game.Advance(TimeSpan.FromMinutes(GameManager.SafeModeMinutes(Game.PlayerState.OptionManager.GetPowerSavingTime())));
            game.Until(PopUpManager.IsPowerSaving, "power saving");
            shots.Take(UI_ID.UI_POWERSAVING);
            Wake();
        }

        void Close(UI_ID id, string button = "close")
        {
            var screen = ScreenPictures.Open(id) ?? throw new Xunit.Sdk.XunitException($"{id} is not open to be closed.");
            ClickOn(id, game.ButtonIn(screen, button) ?? throw new Xunit.Sdk.XunitException($"No button reads '{button}' under '{screen.Name}'."));
            game.Until(() => ScreenPictures.Open(id) is null, id + " to close");
        }

        /// <summary>
        /// Clicks <paramref name="button"/> of the open screen <paramref name="id"/>. Play goes on behind the screens that
        /// do not pause it: a stage cleared meanwhile shows its victory over them until it closes itself, and the player
        /// waits for it to go. Nothing is clicked when play closed the screen meanwhile.
        /// </summary>
        void ClickOn(UI_ID id, Engine.Canvas.Widget button)
        {
            FirstRunJourneys.PlayUntil(game, () => ScreenPictures.Open(id) is null || game.CanClick(button), $"'{button.Name}' of {id} to be uncovered",
                gameSeconds: 30);
            if (ScreenPictures.Open(id) is not null) game.Click(button);
        }

        /// <summary>The menu, the options and their boxes, mail, quests, attendance, rankings and the shop.</summary>
        void Services()
        {
            Open("$strKey_UI_Menu", UI_ID.UI_MENU);
            Open("$strKey_UI_Option", UI_ID.UI_OPTION);
            Open("$strKey_Option_GameInfo_ChangeLanguage", UI_ID.UI_Changelanguage);
            game.Click(T("$strKey_UI_CANCEL"));
            game.Until(() => !Opened(UI_ID.UI_Changelanguage), "the language box to close");
            Open("$strKey_Option_GameInfo_Coupon", UI_ID.UI_COUPON);
            // OK before anything is typed: the line notice asks for a code. It closes itself a second later, and a
            // notice gone before its last picture is asked for again.
            Open(() => game.Click(Screen<UIPopUp>(UI_ID.UI_COUPON), T("$strKey_UI_OK")), UI_ID.UI_LINE_MESSAGEBOX);
            game.Type("voyage");
            // The answer is slow to come: the wait screen shows its way back to the title once the wait has lasted.
            slow.Slow("coupon");
            game.Click(T("$strKey_UI_OK"));
            game.Until(() => Opened(UI_ID.UI_LOADING) && Screen<UILoading>(UI_ID.UI_LOADING).m_objLoading is { ActiveInHierarchy: true }, "the wait screen",
                gameSeconds: UILoading.IndicatorDelay + 5);
            shots.Take(UI_ID.UI_LOADING);
            slow.LetGo();
            game.Until(() => game.Shows(T("$strKey_Coupon_Success")), "the coupon's success");
            shots.Take(UI_ID.UI_MESSAGEBOX);
            game.Click(T("$strKey_UI_OK"));
            Open("$strKey_Option_GameInfo_CustomCenter", UI_ID.UI_CS_MessageBox);
            Close(UI_ID.UI_CS_MessageBox, T("$strKey_UI_OK"));
            Close(UI_ID.UI_OPTION);

            FromMenu("$strKey_Post_Name", UI_ID.UI_POST);
            void ReadMail()
            {
                var mail = Screen<UIPopUp>(UI_ID.UI_POST).GetComponentsInChildren<Game.Screens.Lobby.Rewards.UIPostListItem>().First(Journey.IsVisible);
                game.Click(mail, "body");
                game.Until(() => Opened(UI_ID.UI_POST_INFO), "the mail");
                Settle(game);
            }
            ReadMail();
            shots.Take(UI_ID.UI_POST_INFO);
            Retaken(UI_ID.UI_POST_INFO, () =>
            {
                Close(UI_ID.UI_POST_INFO, T("$strKey_UI_OK"));
                ReadMail();
            });
            Close(UI_ID.UI_POST_INFO, T("$strKey_UI_OK"));
            Close(UI_ID.UI_POST);

            FromMenu("$strKey_Quest_Mission_Name", UI_ID.UI_QUEST);
            Close(UI_ID.UI_QUEST);
            FromMenu("$strKey_Attendance_MenuName", UI_ID.UI_ATTENDANCE);
            Close(UI_ID.UI_ATTENDANCE);
            FromMenu("$strKey_Rank_Name", UI_ID.UI_RANK);
            Close(UI_ID.UI_RANK);

            UntilQuiet(game);
            Open("$strKey_Shop_Name", UI_ID.UI_SHOP);
            game.Click(T("$strKey_Shop_RoyalBox_Name"));
            Open("1,000", UI_ID.UI_SHOP_INFO);
            game.Click("buy");
            game.Until(() => Opened(UI_ID.UI_SHOP_ROYALBOX), "the opened box");
            Settle(game);
            shots.Take(UI_ID.UI_SHOP_ROYALBOX);
            game.Click(T("$strKey_Shop_RoyalBox_AllOpen"));
            game.Wait(2);
            game.Click("exit");
            game.Until(() => !Opened(UI_ID.UI_SHOP_ROYALBOX), "the box to close");
            if (Opened(UI_ID.UI_SHOP_INFO)) Close(UI_ID.UI_SHOP_INFO);
            Close(UI_ID.UI_SHOP);

            UntilQuiet(game);
            Open("$strKey_ADSVideo_Name", UI_ID.UI_DIAMOND_ADS);
            Close(UI_ID.UI_DIAMOND_ADS);
            UntilQuiet(game);
            Open("$strKey_Adventure_Stage_Board_Name", UI_ID.UI_ADVENTURE_STAGE_BOARD);
            Close(UI_ID.UI_ADVENTURE_STAGE_BOARD);
            UntilQuiet(game);
            Open("plate", UI_ID.UI_WORLD_INFO);
            Close(UI_ID.UI_WORLD_INFO);
            UntilQuiet(game);
            Open("chat", UI_ID.UI_CHATTING);
            Close(UI_ID.UI_CHATTING);
            UntilQuiet(game);
            Open("buff_items", UI_ID.UI_BUFFITEM);
            Close(UI_ID.UI_BUFFITEM);
        }
    }
}
