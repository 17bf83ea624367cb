using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.Screens.Lobby.Shop;
using Qirvane.Game.Screens.Modes.Duel;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Journeys;

public sealed partial class ScreenTour
{
    /// <summary>
    /// The screens a moment of play opens that the tour cannot bring back (a run's result, the level-up, the boss's call,
    /// the matching, a notice given once): each is filled again in the language on screen the way its moment filled it,
    /// with what that moment opened it with, noted as the screen stands opened (see <see cref="ScreenPictures.Refills"/>).
    /// </summary>
    sealed class Moments(Journey game)
    {
        static PlayerGameInfo Info => PlayerGameInfo.Instance!;

        static string L(string key) => qirDataManager.ToLocalize(key);

        static string Format(string key, object arg) => string.Format(CultureInfo.CurrentCulture, L(key), arg);

        // What the screens keep nowhere: the purse just before a run's result paid into it, and last season's rewards
        // before their claim cleared them.
        (ulong Gold, ulong Gem) m_purse;
        List<GDPVPRankRewardInfo> m_seasonRewards = [];

        /// <summary>Notes the purse, each frame until a run's result opens.</summary>
        public void NotePurse() => m_purse = (Info.GetGoldCount(), Info.GetGemCount());

        /// <summary>Notes last season's rewards as they wait to be claimed.</summary>
        public void NoteSeasonRewards() => m_seasonRewards = [.. Info.GetPVPReward()];

        public Action? Refill(UI_ID id, UIPopUp screen) => id switch
        {
            UI_ID.UI_LOBBY => ((UI_Lobby)screen).UpdateCharacterInfo,
            UI_ID.UI_LINE_UNLOCK_MESSAGEBOX => WingsOpened((UILineUnlockMessage)screen),
            UI_ID.UI_LEVELUP => LevelUp((UILevelUp)screen),
            UI_ID.UI_BOSS_SPAWN => BossCall((UIBossSpawn)screen),
            UI_ID.UI_STAGE_CONTINUE => Continue((UIStageContinue)screen),
            UI_ID.UI_RANK_BATTLE_VICTORY => RankWon((UIRankBattleVictory)screen),
            UI_ID.UI_RANK_BATTLE_DEFEAT => RankLost((UIRankBattleDefeat)screen),
            UI_ID.UI_DAILY_EXPEDITION_VICTORY => DailyWon((UIDailyExpeditionVictory)screen),
            UI_ID.UI_DAILY_EXPEDITION_DEFEAT => DailyLost((UIDailyExpeditionDefeat)screen),
            UI_ID.UI_LINE_MULTI_REWARD_MESSAGEBOX => SeasonRewards((UILineMultiRewardMessage)screen),
            UI_ID.UI_PVP_Matching => Matching((UI_PvP_Matching)screen),
            UI_ID.UI_MESSAGEBOX => CouponUsed((UIMessageBox)screen),
            UI_ID.UI_SHOP_ROYALBOX => BoxOpened((UIShopRoyalBox)screen),
            _ => null,
        };

        /// <summary>The wings' menu opened by its guide: the notice names the menu by its control's label.</summary>
        static Action WingsOpened(UILineUnlockMessage notice)
        {
            var menu = TutorialManager.Instance!.LockMenus.First(static m => m.lockmenu == E_LockMenu.wing);
            return () => notice.SetInfo(Format("$strKey_Tutorial_ment_unlock", menu.menuname?.Text ?? menu.strmenuname), notice.m_imageSkill);
        }

        static Action LevelUp(UILevelUp notice)
        {
            var level = Info.GetCurSelectCharacterItemInfo()!.GetCharacterLevel();
            var block = notice.m_objBackScreen is { ActiveSelf: true };
            return () => notice.SetInfo(level, block);
        }

        /// <summary>The call filled again where its countdown stands.</summary>
        static Action BossCall(UIBossSpawn call)
        {
            var (wait, step, shown) = (call.m_fWaitTime, call.m_eBossSpawnStep, call.m_transUIPopup is { SceneObject.ActiveSelf: true });
            return () =>
            {
                call.SetInfo();
                (call.m_fWaitTime, call.m_eBossSpawnStep) = (wait, step);
                IUITools.SetActive(call.m_transUIPopup, shown);
            };
        }

        /// <summary>The change of hero: its hero cells put their own label in the language as they show with the screen, then the fill.</summary>
        static Action Continue(UIStageContinue screen)
        {
            var open = screen.m_bContinue;
            return () =>
            {
                foreach (var cell in screen.m_listHeroEquipItem) cell.OnLanguageChange();
                screen.SetInfo(Info, open);
            };
        }

        Action RankWon(UIRankBattleVictory screen)
        {
            // The battle's clock stood still at the clear its report carried.
            var time = game.World.FindFirst<UIGameModeRankBattle>(includeInactive: true)!.GetPlayTime();
            return () => screen.SetInfo(Info, time);
        }

        static Action RankLost(UIRankBattleDefeat screen)
        {
            var (info, time, kind) = (screen.m_getGameInfo, screen.GetPlayTime(), screen.m_eDefeatType);
            return () => screen.SetInfo(info, time, kind);
        }

        Action DailyWon(UIDailyExpeditionVictory screen)
        {
            var (stage, kills, gold, gem, reward) = DailyRun(screen);
            return () => screen.SetInfo(stage, kills, gold, gem, reward);
        }

        Action DailyLost(UIDailyExpeditionDefeat screen)
        {
            var (stage, kills, gold, _, reward) = DailyRun(screen);
            var kind = screen.m_eDefeatType;
            return () => screen.SetInfo(Info, kind, stage, kills, gold, reward);
        }

        /// <summary>The daily run a result shows: the dungeon, its kills, what its reply paid and the items it gave.</summary>
        (rtDataDailyStage? Stage, int Kills, ulong Gold, ulong Gem, GDReceiveReawrdInfo Reward) DailyRun(UIDailyExpeditionVictory screen)
        {
            var reward = new GDReceiveReawrdInfo();
            reward.m_listRewardItem.AddRange(screen.m_UIRewardList?.m_listRewardItemInfo ?? []);
            return (Info.GetDataStage() as rtDataDailyStage, game.World.FindFirst<UIGameModeDailyStage>(includeInactive: true)?.m_killCount ?? 0,
                InGamePhaseEndDailyStageExit.Gained(m_purse.Gold, Info.GetGoldCount()), InGamePhaseEndDailyStageExit.Gained(m_purse.Gem, Info.GetGemCount()),
                reward);
        }

        Action SeasonRewards(UILineMultiRewardMessage notice)
        {
            var rewards = m_seasonRewards;
            return () => notice.SetInfo(L("$strKey_PvP_Rewarded_Description"), rewards);
        }

        /// <summary>Both sides' levels and duel buffs, as the entry's reply showed them: the reply stays applied to the player.</summary>
        static Action Matching(UI_PvP_Matching screen) => () =>
        {
            var mine = Info.GetCharacterItemInfo(Info.GetPVPSelectedCharacterIndex());
            var enemy = Info.GetPVPEnemyCharacterItem();
            if (mine is not null) IUITools.SetLabelText(screen.m_textMyLevel, Format("$strKey_PvP_Level_Val", mine.GetItemLevel()));
            if ((object?)enemy.m_dataItem is not null) IUITools.SetLabelText(screen.m_textOppLevel, Format("$strKey_PvP_Level_Val", enemy.GetItemLevel()));
            Buff(Info.GetPVPPlayerBuffIndex(), Info.GetPVPPlayerBuffValue(), screen.m_textMyAresBlessBuffName);
            Buff(Info.GetPVPEnemyBuffIndex(), Info.GetPVPEnemyBuffValue(), screen.m_textEnemyAresBlessBuffName);
        };

        static void Buff(int index, float value, Label? name)
        {
            if (theManagerData.Method?.GetData(rtDataEnum.TABLE.Buff, index) is rtDataBuff row)
                IUITools.SetLabelText(name, UIFunction.GetBuffStringAndValueString2(row.m_eBuffType, value, true));
        }

        /// <summary>The coupon's success, the one box of its kind the tour pictures; its OK goes on as it did.</summary>
        static Action CouponUsed(UIMessageBox box)
        {
            var (ok, cancel) = (box.OnOKEvent, box.OnCancleEvent);
            return () => box.SetInfo(L("$strKey_Option_GameInfo_Coupon"), L("$strKey_Coupon_Success"), string.Empty, L("$strKey_UI_OK"), string.Empty, ok, cancel);
        }

        /// <summary>The box bought, dealt again face down from the shop's record of it.</summary>
        static Action BoxOpened(UIShopRoyalBox box)
        {
            var (row, reward) = (box.m_dataShop!, ItemScreens.Screen<UIShop>(UI_ID.UI_SHOP).m_RoyalBoxInfo);
            return () => box.SetInfo(row, reward);
        }
    }
}
