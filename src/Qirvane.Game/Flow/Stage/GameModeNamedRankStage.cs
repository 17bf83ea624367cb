using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The named rank battle: every NamedRankStage row, whatever its rank.</summary>
public sealed class GameModeNamedRankStage : GameModeRankStage
{
    public override CommDefine.StageType GetStageType() => CommDefine.StageType.ST_NamedRank;

    protected override void SelectStages() => TakeRows(rtDataEnum.TABLE.NamedRankStage, row => row.m_eStageRank, true);
}
