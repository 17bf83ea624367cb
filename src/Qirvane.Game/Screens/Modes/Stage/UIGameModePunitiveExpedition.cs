using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The expedition's battle screen: stage rank and spawn timer, one icon per spawn step, the hero slots, the live
/// monsters (tap one to target it), the play clock and the exit, which asks first.
/// </summary>
public class UIGameModePunitiveExpedition : UIGameModeHunt
{
    public UIPEInGameStageInfo? m_UIInGameStageInfo;
    public UIPEInGameStepInfo? m_UIInGameStepInfo;
    public UIPEInGameHeroInfo? m_UIInGameHeroInfo;
    public UIPEInGameMonsterList? m_UIInGameMonsterList;
    public UIGuardianButton? m_UIGuardianButton;
    public Label? m_textPlayTime;
    public Action? OnPunitiveExpeditionExitEvent;

    protected virtual string ExitTitleKey => "$strKey_PunitiveExpedition_Exit";

    protected virtual string ExitTextKey => "$strKey_PunitiveExpedition_Exit_Description";

    protected override void SetLocalize()
    {
        if (m_arryTextLocalize.Length > 0) IUITools.SetLabelText(m_arryTextLocalize[0], qirDataManager.ToLocalize("$strKey_UI_Exit"));
    }

    public void SetEvent(Action<Unit>? selectMonsterEvent, Action? punitiveExpeditionExitEvent)
    {
        OnPunitiveExpeditionExitEvent = punitiveExpeditionExitEvent;
        m_UIInGameMonsterList?.SetEvent(selectMonsterEvent);
    }

    public void SetInfo(PlayerGameInfo? gameInfo, IEnumerable<rtDataPunitiveExpeditionStage> listStage, CommDefine.StageType eStageType)
    {
        base.SetInfo(gameInfo);
        m_UIInGameStageInfo?.SetInfo(gameInfo?.GetDataStage());
        m_UIInGameStepInfo?.SetInfo(listStage, eStageType);
        m_UIInGameHeroInfo?.SetInfo(gameInfo);
        IUITools.SetLabelText(m_textPlayTime, qirDataManager.ToLocalize("$strKey_PE_InGame_PlayTime"));
    }

    public override void SetPlayer(UnitPlayer? player)
    {
        base.SetPlayer(player);
        m_UIInGameHeroInfo?.SetInfo(m_getGameInfo);
    }

    public override void OnUpdatePlayTime(TimeSpan timePlay) => IUITools.SetLabelText(m_textPlayTime,
        string.Format(System.Globalization.CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_PE_InGame_PlayTime"), HuntTimeText.HoursMinutesSeconds(timePlay)));

    public override void OnSpawnMonsterCount(int nSpawnIndex) => m_UIInGameStepInfo?.OnSpawnMonsterCount(nSpawnIndex);

    public override void OnRewardMonsterCount(int nRewardIndex) => m_UIInGameStepInfo?.OnRewardMonsterCount(nRewardIndex);

    public override void OnUpdateSpawnRemainTime(float fRemainTime, bool bMax) => m_UIInGameStageInfo?.OnUpdateSpawnRemainTime(fRemainTime, bMax);

    public override void OnSpawnMonster(Unit unitMonster) => m_UIInGameMonsterList?.OnSpawnMonster(unitMonster);

    public override void OnTargetMonster(Unit unit) => m_UIInGameMonsterList?.OnTargetMonster(unit);

    public override void OnUpdateHP(Unit unitMonster) => m_UIInGameMonsterList?.OnUpdateHP(unitMonster);

    public override void SetGameStart(bool bStart)
    {
        base.SetGameStart(bStart);
        m_UIInGameMonsterList?.SetGameStart(bStart);
    }

    public void OnClickExit() => PopUpManager.OnMessageBox(qirDataManager.ToLocalize(ExitTitleKey), qirDataManager.ToLocalize(ExitTextKey), string.Empty,
        qirDataManager.ToLocalize("$strKey_UI_OK"), qirDataManager.ToLocalize("$strKey_UI_CANCEL"), OnExit, PopUpManager.OnMessageBoxCancle);

    public void OnExit(UIMessageBox box)
    {
        box.Close();
        OnPunitiveExpeditionExitEvent?.Invoke();
    }
}
