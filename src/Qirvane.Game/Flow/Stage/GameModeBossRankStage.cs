using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The boss rank battle: every BossRankStage row, whatever its rank.</summary>
public sealed class GameModeBossRankStage : GameModeRankStage
{
    public override CommDefine.StageType GetStageType() => CommDefine.StageType.ST_BossRank;

    protected override void SelectStages() => TakeRows(rtDataEnum.TABLE.BossRankStage, row => row.m_eStageRank, true);
}
