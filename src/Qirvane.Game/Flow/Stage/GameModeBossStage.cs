using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The expedition's boss hunt: the BossStage rows of the entered rank.</summary>
public sealed class GameModeBossStage : GameModePunitiveExpedition
{
    public override CommDefine.StageType GetStageType() => CommDefine.StageType.ST_BossHunter;

    protected override void SelectStages() => TakeRows(rtDataEnum.TABLE.BossStage, row => row.m_eStageRank, false);
}
