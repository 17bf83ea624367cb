using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;
using static Qirvane.Journeys.ItemScreens;

namespace Qirvane.Journeys;

public sealed partial class ScreenTour
{
    sealed partial class Route
    {
        const int FirstBossStage = 5;

        GameMode? Mode() => game.World.FindFirst<GameManager>()?.m_currentGamemode;

        void Playing<TMode>() where TMode : GameMode =>
            game.Until(() => Mode() is TMode && FirstRunJourneys.Phase(game) == InGamePhaseType.IGPT_Play, $"play in {typeof(TMode).Name}", gameSeconds: 120);

        /// <summary>
        /// Settles the fight in play until screen <paramref name="id"/> opens, as the mode journeys do: every monster on
        /// the field falls (a win) or the hero does (a loss). Guides and power saving are tapped away on the way.
        /// </summary>
        void Force(bool win, UI_ID id)
        {
            Force(win, () =>
            {
                if (ScreenPictures.Open(id) is not null) return true;
                // The result shows what its reply paid into the purse as it stood the frame before.
                moments.NotePurse();
                return false;
            }, id.ToString());
            Settle(game);
        }

        /// <summary>
        /// As above, until <paramref name="done"/>. The journey keeps the game's time by the window's: a busy machine draws
        /// fewer frames in it, not less play.
        /// </summary>
        void Force(bool win, Func<bool> done, string what) =>
            FirstRunJourneys.PlayUntil(game, () =>
            {
                if (done()) return true;
                if (Mode() is { } mode)
                    foreach (var unit in mode.GetUnitManager().GetAllUnits().ToList())
                        if (!unit.IsDead() && (win ? unit is UnitMonster : unit is UnitPlayer)) unit.OnDead();
                return false;
            }, what, gameSeconds: 180);

        /// <summary>
        /// A hunt's second run, from its detail screen <paramref name="detail"/> by the control <paramref name="start"/>,
        /// lost: the defeat, and with the second hero still standing its continue opens the change of hero, which is
        /// pictured and cancelled. The defeat's own exit leads back to the detail, closed with the entry under it.
        /// </summary>
        void LostOnce<TMode>(string start, UI_ID defeat, UI_ID change, UI_ID detail, UI_ID entry) where TMode : GameMode
        {
            Wake();
            game.Click(start);
            Playing<TMode>();
            Force(win: false, defeat);
            shots.Take(defeat);
            game.Click(Screen<UIPopUp>(defeat), T("$strKey_Result_Continue"));
            game.Until(() => Opened(change), "the change of hero");
            shots.Take(change);
            game.Click(Screen<UIPopUp>(change), T("$strKey_UI_CANCEL"));
            game.Until(() => !Opened(change), "the change of hero to close");
            Wake();
            // The hunt's own screen reads "Exit" too: the defeat's is the one meant.
            game.Click(Screen<UIPopUp>(defeat), T("$strKey_UI_Exit"));
            game.Until(() => Mode() is GameModeAdventure && Opened(detail), $"the way back from {typeof(TMode).Name} lost", gameSeconds: 120);
            Close(detail);
            Close(entry);
        }

        void Wake()
        {
            if (!PopUpManager.IsPowerSaving()) return;
            game.Click("black");
            game.Until(() => !PopUpManager.IsPowerSaving(), "power saving to end");
        }

        /// <summary>The adventure's results: a stage won and the boss called.</summary>
        void Adventure()
        {
            UntilQuiet(game);
            Force(win: true, UI_ID.UI_STAGE_VICTORY);
            shots.Take(UI_ID.UI_STAGE_VICTORY);
            if (Opened(UI_ID.UI_STAGE_VICTORY)) game.Click(Screen<UIPopUp>(UI_ID.UI_STAGE_VICTORY), T("$strKey_UI_OK"));
            // The boss first comes at the fifth stage: the stages before it are won on the way.
            Force(win: true, () => Game.PlayerState.PlayerGameInfo.Instance!.GetDoingAdventureStageCount() >= FirstBossStage, "the first boss stage");
            // The boss's call stands hidden for a moment, counts down and brings the boss at its end: it is pictured
            // once it shows, the countdown held.
            Force(win: true, () => ScreenPictures.Open(UI_ID.UI_BOSS_SPAWN) is UIBossSpawn { m_eBossSpawnStep: BossSpawnStep.BSS_Show },
                "the boss's call");
            shots.Take(UI_ID.UI_BOSS_SPAWN);
            game.Until(() => ScreenPictures.Open(UI_ID.UI_BOSS_SPAWN) is null, "the boss", gameSeconds: 10);
            // The hero falls to the boss: the defeat screen, pictured with its automatic choice held.
            Force(win: false, UI_ID.UI_STAGE_DEFEAT);
            shots.Take(UI_ID.UI_STAGE_DEFEAT);
            // Its change of hero, opened before the automatic choice closes both.
            game.Click(Screen<UIPopUp>(UI_ID.UI_STAGE_DEFEAT), T("$strKey_Result_Continue"));
            game.Until(() => Opened(UI_ID.UI_STAGE_CONTINUE), "the change of hero", gameSeconds: UIStageDefeat.AutoChoiceSeconds);
            shots.Take(UI_ID.UI_STAGE_CONTINUE);
        }

        /// <summary>The expedition: its entry and both hunts' details, a hunt won and one lost, with the change of hero it offers.</summary>
        void Expedition()
        {
            FromMenu("$strKey_PunitiveExpedition_Name", UI_ID.UI_PUNITIVE_EXPEDITION);
            Open("boss", UI_ID.UI_PUNITIVE_EXPEDITION_BOSS);
            Close(UI_ID.UI_PUNITIVE_EXPEDITION_BOSS);
            Open("named", UI_ID.UI_PUNITIVE_EXPEDITION_NAMED);
            game.Click(T("$strKey_PunitiveExpedition_RANK_1"));
            game.Click("start");
            Playing<GameModeNamedStage>();
            Force(win: true, UI_ID.UI_PUNITIVE_EXPEDITION_VICTORY);
            shots.Take(UI_ID.UI_PUNITIVE_EXPEDITION_VICTORY);
            game.Until(() => Mode() is GameModeAdventure && Opened(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED), "the way back to the named hunt", gameSeconds: 120);
            LostOnce<GameModeNamedStage>("start", UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT, UI_ID.UI_PUNITIVE_EXPEDITION_CONTINUE,
                UI_ID.UI_PUNITIVE_EXPEDITION_NAMED, UI_ID.UI_PUNITIVE_EXPEDITION);
        }

        /// <summary>The rank battle: its entry and both details, a battle won and one lost.</summary>
        void RankBattle()
        {
            FromMenu("$strKey_RankBattle_Title_Name", UI_ID.UI_RANK_BATTLE);
            Open("boss", UI_ID.UI_RANK_BATTLE_BOSS);
            Close(UI_ID.UI_RANK_BATTLE_BOSS);
            Open("named", UI_ID.UI_RANK_BATTLE_NAMED);
            game.Click(T("$strKey_UI_Start"));
            Playing<GameModeNamedRankStage>();
            Force(win: true, UI_ID.UI_RANK_BATTLE_VICTORY);
            shots.Take(UI_ID.UI_RANK_BATTLE_VICTORY);
            game.Click(Screen<UIPopUp>(UI_ID.UI_RANK_BATTLE_VICTORY), T("$strKey_UI_OK"));
            game.Until(() => Mode() is GameModeAdventure && Opened(UI_ID.UI_RANK_BATTLE_NAMED), "the way back to the rank battle", gameSeconds: 120);
            LostOnce<GameModeNamedRankStage>(T("$strKey_UI_Start"), UI_ID.UI_RANK_BATTLE_DEFEAT, UI_ID.UI_RANK_BATTLE_CONTINUE, UI_ID.UI_RANK_BATTLE_NAMED,
                UI_ID.UI_RANK_BATTLE);
        }

        /// <summary>The daily dungeon: its entry, a run won and one lost.</summary>
        void DailyDungeon()
        {
            FromMenu("$strKey_Dungeonname", UI_ID.UI_DAILY_DUNGEON);
            game.Click(T("$strKey_Battlebegins"));
            Playing<GameModeDailyStageExpedition>();
            Force(win: true, UI_ID.UI_DAILY_EXPEDITION_VICTORY);
            shots.Take(UI_ID.UI_DAILY_EXPEDITION_VICTORY);
            Wake();
            game.Click(T("$strKey_UI_OK"));
            game.Until(() => Mode() is GameModeAdventure && Opened(UI_ID.UI_DAILY_DUNGEON), "the way back to the dungeon entry", gameSeconds: 120);
            game.Click(T("$strKey_Battlebegins"));
            Playing<GameModeDailyStageExpedition>();
            Force(win: false, UI_ID.UI_DAILY_EXPEDITION_DEFEAT);
            shots.Take(UI_ID.UI_DAILY_EXPEDITION_DEFEAT);
            Wake();
            game.Click(T("$strKey_UI_Exit"));
            game.Until(() => Mode() is GameModeAdventure && Opened(UI_ID.UI_DAILY_DUNGEON), "the way back from the dungeon lost", gameSeconds: 120);
            Close(UI_ID.UI_DAILY_DUNGEON);
        }

        /// <summary>
        /// The arena: last season's rewards claimed, its hero choice and record, the matching, a duel won, one drawn and one lost; closed late in the
        /// evening; and a new season's notice on the first duel day of the next week.
        /// </summary>
        void Arena()
        {
            UntilQuiet(game);
            Open("$strKey_PvP_Battle_Ground", UI_ID.UI_PVP);
            // Last season's rewards, left waiting by the login that began this season: claimed, they go to the mail.
            moments.NoteSeasonRewards();
            game.Click(Screen<UIPopUp>(UI_ID.UI_PVP), "claim");
            game.Until(() => ScreenPictures.Open(UI_ID.UI_LINE_MULTI_REWARD_MESSAGEBOX) is not null, "last season's rewards");
            shots.Take(UI_ID.UI_LINE_MULTI_REWARD_MESSAGEBOX);
            Open("$strKey_PvP_Select_Hero", UI_ID.UI_PVP_Hero);
            Close(UI_ID.UI_PVP_Hero);
            Open("$strKey_PvP_Battle_Record", UI_ID.UI_PVP_Record);
            Close(UI_ID.UI_PVP_Record);
            Duel(mode => ((InGamePhasePlayPvPStage)mode.GetGameModePahse(InGamePhaseType.IGPT_Play)!).GetEnemy()?.OnDead(), UI_ID.UI_PVP_Victory);
            Duel(RunOutTheTimer, UI_ID.UI_PVP_Draw);
            Duel(mode => mode.GetPlayerUnit()?.OnDead(), UI_ID.UI_PVP_Defeat);

            // Back late in the evening, after the duel hours: a tap on the start says when the arena opens.
            game.Advance(TimeSpan.FromHours(23.5) - game.Now.TimeOfDay);
            // The hours away put the game to power saving, tapped awake; the tickets of those hours come back first, by a
            // request of their own.
            game.Wait(0.5);
            Wake();
            Settle(game);
            void Closed()
            {
                game.Click(T("$strKey_PvP_Start_Battle"));
                game.Until(() => ScreenPictures.Open(UI_ID.UI_LINE_BIG_MESSAGEBOX) is not null, "the notice of the arena's hours");
            }
            Closed();
            shots.Take(UI_ID.UI_LINE_BIG_MESSAGEBOX);
            Retaken(UI_ID.UI_LINE_BIG_MESSAGEBOX, () =>
            {
                ScreenPictures.Open(UI_ID.UI_LINE_BIG_MESSAGEBOX)?.Close();
                Closed();
            });
            Close(UI_ID.UI_PVP);

            // Back on the morning of the next first duel day (a Sunday): a new season, whose notice the arena shows once
            // that day.
            var now = game.Now;
            game.Advance(now.Date.AddDays(7 - (int)now.DayOfWeek).AddHours(9) - now.UtcDateTime);
            // A tap lost to the stage's hand-over is tapped again.
            for (var attempt = 0; attempt < 3 && !Opened(UI_ID.UI_PVP); attempt++)
            {
                UntilQuiet(game);
                game.Click(T("$strKey_PvP_Battle_Ground"));
                Within(() => Opened(UI_ID.UI_PVP), 10);
            }
            game.Until(() => Opened(UI_ID.UI_PVP_NewSeasonInfo), "the new season's notice");
            Settle(game);
            shots.Take(UI_ID.UI_PVP_NewSeasonInfo);
            Close(UI_ID.UI_PVP_NewSeasonInfo);
            Close(UI_ID.UI_PVP);
        }

        /// <summary>
        /// Both fighters kept alive while the battle timer runs out, each frame the longest one the game counts, so that
        /// the duel's minute passes in a few seconds.
        /// </summary>
        void RunOutTheTimer(GameModePvP mode)
        {
            foreach (var unit in mode.GetUnitManager().GetAllUnits()) unit.OnHeal(unit.GetMaxHP());
            game.Advance(TimeSpan.FromSeconds(Engine.Core.Clock.MaxFrameTime));
        }

        /// <summary>From the arena's start into the duel, then <paramref name="decide"/> settles it each frame until <paramref name="result"/> opens.</summary>
        void Duel(Action<GameModePvP> decide, UI_ID result)
        {
            game.Click(T("$strKey_PvP_Start_Battle"));
            game.Until(() => Opened(UI_ID.UI_PVP_Matching), "the matching");
            shots.Take(UI_ID.UI_PVP_Matching);
            game.Until(() => game.World.FindFirst<GameModePvP>()?.GetCurrentInGamePhaseType() == InGamePhaseType.IGPT_Play, "the duel", gameSeconds: 60);
            game.Until(() =>
            {
                if (game.World.FindFirst<GameModePvP>() is { } mode && mode.GetCurrentInGamePhaseType() == InGamePhaseType.IGPT_Play) decide(mode);
                return Opened(result);
            }, result.ToString(), gameSeconds: 120);
            shots.Take(result);
            if (Opened(result)) game.Click(T("$strKey_UI_OK"));
            game.Until(() => game.World.FindFirst<GameModePvP>() is null && Opened(UI_ID.UI_PVP), "the arena after the duel", gameSeconds: 60);
        }
    }
}
