/*
 * Remembers the run's stage row so that the inherited StageChange can ask GetReopenType which
 * entry screen the adventure should show on arrival.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The expedition's closing: back to the adventure, which reopens the named or boss entry.</summary>
public sealed class InGamePhaseEndPunitiveExpeditionStage(UIGameManager? uiGameManager, UIGameModePunitiveExpedition? uiGameMode,
    UnitManager unitManager, GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseEndHunt(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    rtDataStage? m_dataPunitiveExpeditionStage;

    /// <summary>
    /// Must run before StageChange, since the reopen choice reads this row.
    /// </summary>
    public override void OnInit(rtDataStage? dataStage) => m_dataPunitiveExpeditionStage = dataStage;

    /// <summary>
    /// Only ST_NamedHunter gives the named entry; any other stage type, and a row that was never
    /// set, falls to the boss entry.
    /// </summary>
    protected override AdventureStageEnterOpenUIType GetReopenType() =>
        m_dataPunitiveExpeditionStage?.m_eStageType == CommDefine.StageType.ST_NamedHunter
            ? AdventureStageEnterOpenUIType.ASEOT_Named
            : AdventureStageEnterOpenUIType.ASEOT_Boss;
}
