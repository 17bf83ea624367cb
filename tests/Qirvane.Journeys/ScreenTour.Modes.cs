using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Stage;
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
            Force(win, () => ScreenPictures.Open(id) is not null, id.ToString());
            Settle(game);
        }

        void Force(bool win, Func<bool> done, string what) =>
            FirstRunJourneys.PlayUntil(game, () =>
            {
                if (done()) return true;
                if (Mode() is { } mode)
                    foreach (var unit in mode.GetUnitManager().GetAllUnits().ToList())
                        if (!unit.IsDead() && (win ? unit is UnitMonster : unit is UnitPlayer)) unit.OnDead();
                return false;
            }, what, gameSeconds: 180);

        /// <summary>The battle screen's exit, and yes to its question.</summary>
        void Leave()
        {
            game.Click("exit");
            game.Until(() => Opened(UI_ID.UI_MESSAGEBOX), "the exit's question");
            game.Click(T("$strKey_UI_OK"));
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
            // The boss's call plays for a moment and brings the boss at its end: too short for four languages, so its
            // pictures come from the built screen.
            Force(win: true, UI_ID.UI_BOSS_SPAWN);
        }

        /// <summary>The expedition: its entry and both hunts' details, a hunt won and one lost.</summary>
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
            Wake();
            game.Click("start");
            Playing<GameModeNamedStage>();
            Force(win: false, UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT);
            shots.Take(UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT);
            Wake();
            game.Click(T("$strKey_UI_Exit"));
            game.Until(() => Mode() is GameModeAdventure && Opened(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED), "the way back from the hunt lost", gameSeconds: 120);
            Close(UI_ID.UI_PUNITIVE_EXPEDITION_NAMED);
            Close(UI_ID.UI_PUNITIVE_EXPEDITION);
        }

        /// <summary>The rank battle: its entry and both details, a battle won and one left.</summary>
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
            Wake();
            game.Click(T("$strKey_UI_Start"));
            Playing<GameModeNamedRankStage>();
            Leave();
            game.Until(() => Opened(UI_ID.UI_RANK_BATTLE_DEFEAT), "the screen of a rank battle left", gameSeconds: 60);
            Settle(game);
            shots.Take(UI_ID.UI_RANK_BATTLE_DEFEAT);
            Wake();
            game.Click(T("$strKey_UI_Exit"));
            game.Until(() => Mode() is GameModeAdventure && Opened(UI_ID.UI_RANK_BATTLE_NAMED), "the way back from the rank battle left", gameSeconds: 120);
            Close(UI_ID.UI_RANK_BATTLE_NAMED);
            Close(UI_ID.UI_RANK_BATTLE);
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

        /// <summary>The arena: its hero choice and record, the matching, and a duel won and one lost.</summary>
        void Arena()
        {
            UntilQuiet(game);
            Open(T("$strKey_PvP_Battle_Ground"), UI_ID.UI_PVP);
            Open(T("$strKey_PvP_Select_Hero"), UI_ID.UI_PVP_Hero);
            Close(UI_ID.UI_PVP_Hero);
            Open(T("$strKey_PvP_Battle_Record"), UI_ID.UI_PVP_Record);
            Close(UI_ID.UI_PVP_Record);
            Duel(win: true, UI_ID.UI_PVP_Victory);
            Duel(win: false, UI_ID.UI_PVP_Defeat);
            Close(UI_ID.UI_PVP);
        }

        void Duel(bool win, UI_ID result)
        {
            game.Click(T("$strKey_PvP_Start_Battle"));
            game.Until(() => Opened(UI_ID.UI_PVP_Matching), "the matching");
            shots.Take(UI_ID.UI_PVP_Matching);
            game.Until(() => game.World.FindFirst<GameModePvP>()?.GetCurrentInGamePhaseType() == InGamePhaseType.IGPT_Play, "the duel", gameSeconds: 60);
            game.Until(() =>
            {
                if (game.World.FindFirst<GameModePvP>() is { } mode && mode.GetCurrentInGamePhaseType() == InGamePhaseType.IGPT_Play)
                {
                    if (win) ((InGamePhasePlayPvPStage)mode.GetGameModePahse(InGamePhaseType.IGPT_Play)!).GetEnemy()?.OnDead();
                    else mode.GetPlayerUnit()?.OnDead();
                }
                return Opened(result);
            }, result.ToString(), gameSeconds: 120);
            shots.Take(result);
            if (Opened(result)) game.Click(T("$strKey_UI_OK"));
            game.Until(() => game.World.FindFirst<GameModePvP>() is null && Opened(UI_ID.UI_PVP), "the arena after the duel", gameSeconds: 60);
        }
    }
}
