/*
 * Keeps the rank battle's stage row and turns its type into the entry screen that the inherited
 * StageChange asks the adventure to reopen.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The rank battle's closing: back to the adventure, which reopens the named or boss rank battle entry.</summary>
public sealed class InGamePhaseEndRankBattleStage(UIGameManager? uiGameManager, UIGameModeRankBattle? uiGameMode,
    UnitManager unitManager, GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseEndHunt(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    rtDataStage? m_dataRankStageStage;

    /// <summary>
    /// The row has to be given before StageChange runs, which reads it through GetReopenType.
    /// </summary>
    public override void OnInit(rtDataStage? dataStage) => m_dataRankStageStage = dataStage;

    /// <summary>
    /// A row of type ST_NamedRank reopens the named entry; a null row compares unequal and so
    /// reopens the boss one.
    /// </summary>
    protected override AdventureStageEnterOpenUIType GetReopenType() =>
        m_dataRankStageStage?.m_eStageType == CommDefine.StageType.ST_NamedRank
            ? AdventureStageEnterOpenUIType.ASEOT_NamedRank
            : AdventureStageEnterOpenUIType.ASEOT_BossRank;
}
