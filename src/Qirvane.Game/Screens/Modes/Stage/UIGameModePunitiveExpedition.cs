using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState;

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
    public Action? OnPunitiveExpeditionExitEvent;

    protected override string ExitTitleKey => "$strKey_PunitiveExpedition_Exit";

    protected override string ExitTextKey => "$strKey_PunitiveExpedition_Exit_Description";

    protected override Action? ExitEvent => OnPunitiveExpeditionExitEvent;

    protected override UIPEInGameStageInfo? StageInfo => m_UIInGameStageInfo;

    protected override UIPEInGameHeroInfo? HeroInfo => m_UIInGameHeroInfo;

    public void SetEvent(Action<Unit>? selectMonsterEvent, Action? punitiveExpeditionExitEvent)
    {
        OnPunitiveExpeditionExitEvent = punitiveExpeditionExitEvent;
        SetSelectMonsterEvent(selectMonsterEvent);
    }

    public void SetInfo(PlayerGameInfo? gameInfo, IEnumerable<rtDataPunitiveExpeditionStage> listStage, CommDefine.StageType eStageType)
    {
        base.SetInfo(gameInfo);
        m_UIInGameStageInfo?.SetInfo(gameInfo?.GetDataStage());
        m_UIInGameStepInfo?.SetInfo(listStage, eStageType);
        SetTeamInfo(gameInfo);
    }

    public override void OnSpawnMonsterCount(int nSpawnIndex) => m_UIInGameStepInfo?.OnSpawnMonsterCount(nSpawnIndex);

    public override void OnRewardMonsterCount(int nRewardIndex) => m_UIInGameStepInfo?.OnRewardMonsterCount(nRewardIndex);

}
