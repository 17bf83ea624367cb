using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The expedition's named hunt: the NamedStage rows of the entered rank.</summary>
public sealed class GameModeNamedStage : GameModePunitiveExpedition
{
    public override CommDefine.StageType GetStageType() => CommDefine.StageType.ST_NamedHunter;

    protected override void SelectStages() => TakeRows(rtDataEnum.TABLE.NamedStage, row => row.m_eStageRank, false);
}
