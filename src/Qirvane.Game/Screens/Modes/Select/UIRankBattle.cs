/*
 * Lets the player pick between the two rank battles and passes the choice on. OnCreate looks up
 * both stage modes, SetInfo writes the texts and sets the lock covers from the player's cleared
 * stages, and a tap goes through OpenDetail, which opens the matching detail pop-up with the
 * player, the mode and the result callback. SetEvent therefore has to come before the tap, as the
 * callback is handed over at that moment.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>
/// The rank battle's choice: the named monsters or the boss, each covered until the player has cleared its unlock
/// stage. A tap opens that kind's detail screen.
/// </summary>
public class UIRankBattle : UIPopUp
{
    public PlayerGameInfo? m_getGameInfo;
    /// <summary>
    /// Both modes are looked up in OnCreate and serve three uses: the open-condition text, the lock
    /// test and the detail screen. They stay null if no such mode is found.
    /// </summary>
    public rtDataStageMode? m_dataNamedRankMode;
    public rtDataStageMode? m_dataBossRankMode;
    public Label? m_textNamedMonsterOpenCondition;
    public Label? m_textBossMonsterOpenCondition;
    public SceneObject? m_objLockNamedRank;
    public SceneObject? m_objLockBossRank;
    public Action<string>? OnRankBattleModeResultEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_RANK_BATTLE;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_dataNamedRankMode = UIPunitiveExpedition.FindStageMode(CommDefine.StageModeType.SMT_NamedRank);
        m_dataBossRankMode = UIPunitiveExpedition.FindStageMode(CommDefine.StageModeType.SMT_BossRank);
    }

    public override void SetLocalize()
    {
        // Array position equals label index in m_textLocalize; the two open conditions have labels
        // of their own because their text is built from the mode.
        string[] keys = ["$strKey_RankBattle_Title_Name2", "$strKey_RankBattle_NamedMonster_Title", "$strKey_RankBattle_BossMonster_Title",
            "$strKey_RankBattle_NamedMonster_Description", "$strKey_RankBattle_BossMonster_Description",
            "$strKey_RankBattle_NamedMonster_Reward_Description", "$strKey_RankBattle_BossMonster_Reward_Description",
            "$strKey_RankBattle_Description", "$strKey_Rank_Boss_Reward"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
        IUITools.SetLabelText(m_textNamedMonsterOpenCondition, UIPunitiveExpedition.OpenCondition(m_dataNamedRankMode));
        IUITools.SetLabelText(m_textBossMonsterOpenCondition, UIPunitiveExpedition.OpenCondition(m_dataBossRankMode));
    }

    public override void OpenSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, true);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, true);

    public void SetEvent(Action<string>? rankBattleModeResultEvent) => OnRankBattleModeResultEvent = rankBattleModeResultEvent;

    public void SetInfo(PlayerGameInfo? gameInfo)
    {
        m_getGameInfo = gameInfo;
        // Writes the texts again on opening, when OnCreate has already found the modes that the
        // open-condition labels need.
        SetLocalize();
        // Null without game info; IsLocked then decides from the mode and a missing stage.
        var cleared = gameInfo is null ? null : GlobalFunction.GetAdventureStageDataByCount(gameInfo.GetClearAdventureStageCount());
        IUITools.SetActive(m_objLockNamedRank, UIPunitiveExpedition.IsLocked(cleared, m_dataNamedRankMode));
        IUITools.SetActive(m_objLockBossRank, UIPunitiveExpedition.IsLocked(cleared, m_dataBossRankMode));
    }

    public void OnClickNamedRank() => OpenDetail(UI_ID.UI_RANK_BATTLE_NAMED, m_dataNamedRankMode);

    public void OnClickBossRank() => OpenDetail(UI_ID.UI_RANK_BATTLE_BOSS, m_dataBossRankMode);

    void OpenDetail(UI_ID eID, rtDataStageMode? mode)
    {
        // Nothing happens if the pop-up cannot be opened or is not a rank battle detail.
        if (PopUpManager.Instance?.OpenPopUpUI(eID) is not UIRankBattleInfo detail) return;
        // The callback is set before the screen is filled, so it is in place by the time the
        // player can press start. A later SetEvent on this screen does not reach a detail already
        // open.
        detail.OnRankModeResultEvent = OnRankBattleModeResultEvent;
        detail.SetInfo(m_getGameInfo, mode);
    }

    /// <summary>The rating rules are a page of the community site, shown in the in-app web view.</summary>
    public void OnClickRating() => Online.Sdk.MirqSDKManaer.Instance?.MirqWebView(RatingPage);

    /// <summary>
    /// Static and settable, so one assignment changes the page for all instances.
    /// </summary>
    public static string RatingPage { get; set; } = "https://community.qirvane.example/rank-battle-rating";
}
