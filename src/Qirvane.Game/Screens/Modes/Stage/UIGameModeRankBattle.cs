using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The rank battle's battle screen over every row of the rank table: the rank of the latest spawn and the spawn
/// timer, the kill counter, the hero slots, the live monsters and the play time, which it keeps for the clear, fail
/// and exit phases to read back.
/// </summary>
public class UIGameModeRankBattle : UIGameModeHunt
{
    public UIRankBattleInGameStageInfo? m_UIInGameStageInfo;
    public UIRankBattleInGameStepInfo? m_UIInGameStepInfo;
    public UIRankBattleInGameHeroInfo? m_UIInGameHeroInfo;
    public TimeSpan m_timePlayTime;
    public Action? OnRankBattleExitEvent;

    protected override string ExitTitleKey => "$strKey_RankBattle_Exit";

    protected override string ExitTextKey => "$strKey_RankBattle_Exit_Description";

    protected override Action? ExitEvent => OnRankBattleExitEvent;

    protected override UIPEInGameStageInfo? StageInfo => m_UIInGameStageInfo;

    protected override UIPEInGameHeroInfo? HeroInfo => m_UIInGameHeroInfo;

    public void SetEvent(Action<Unit>? selectMonsterEvent, Action? rankBattleExitEvent)
    {
        OnRankBattleExitEvent = rankBattleExitEvent;
        SetSelectMonsterEvent(selectMonsterEvent);
    }

    public void SetInfo(PlayerGameInfo? gameInfo, IEnumerable<rtDataRankStage> listStage, CommDefine.StageType eStageType)
    {
        var rows = listStage.ToList();
        base.SetInfo(gameInfo);
        m_timePlayTime = TimeSpan.Zero;
        m_UIInGameStageInfo?.SetInfo(rows);
        m_UIInGameStepInfo?.SetInfo(rows, eStageType);
        SetTeamInfo(gameInfo);
    }

    public override void OnSpawnMonsterCount(int nSpawnIndex)
    {
        m_UIInGameStageInfo?.OnUpdateStageRank(nSpawnIndex);
        m_UIInGameStepInfo?.OnSpawnMonsterCount(nSpawnIndex);
    }

    public override void OnRewardMonsterCount(int nRewardIndex) => m_UIInGameStepInfo?.OnRewardMonsterCount(nRewardIndex);


    public override void OnUpdatePlayTime(TimeSpan timePlay)
    {
        m_timePlayTime = timePlay;
        base.OnUpdatePlayTime(timePlay);
    }

    public TimeSpan GetPlayTime() => m_timePlayTime;
}
