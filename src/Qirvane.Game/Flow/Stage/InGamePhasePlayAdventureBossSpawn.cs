/*
 * Runs a small step machine nested in the adventure fight, which calls OnStart at the kill target
 * and OnUpdate while this phase is active. OnStart freezes the units and hides the wave; OnUpdate
 * waits for a registered boss, hands its camera point to the camera manager, and unfreezes the
 * units after the shot. Steps only move forward, so each run must begin with OnStart.
 */
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Screens.Modes.Hub;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The boss's appearance inside the adventure's fight: the wave fades out, and once the player has called the boss
/// the camera's boss shot plays; when it ends the fight starts. The mode's current phase stays the fight meanwhile.
/// </summary>
public sealed class InGamePhasePlayAdventureBossSpawn(UIGameManager? uiGameManager, UIGameMode? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhase(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public const float HideSeconds = 1f;

    float m_fWaitTime;
    BossSpawnPhase m_eBossSpawnPhase;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_Play_AdventureBossSpawn;

    public BossSpawnPhase GetStep() => m_eBossSpawnPhase;

    public override void OnStart()
    {
        base.OnStart();
        m_eBossSpawnPhase = BossSpawnPhase.BSP_MonsterHide;
        m_getUnitManager.OnStopAll(true);
        m_getUnitManager.OnHideMonster();
        m_fWaitTime = HideSeconds;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        switch (m_eBossSpawnPhase)
        {
            case BossSpawnPhase.BSP_MonsterHide:
                if (m_getUnitManager.GetBossMonsters().Count == 0) return;
                // The countdown runs only once a boss exists, since the check above returns first,
                // so the full second passes between its arrival and its shot.
                if (!Qirvane.Engine.Core.Clock.CountDown(ref m_fWaitTime, DeltaTime)) return;
                m_eBossSpawnPhase = BossSpawnPhase.BSP_BossSpawnEffect;
                m_getUIGameMode?.OnShow();
                m_getGameCameraManager?.OnStartBossSpawn(m_getUnitManager.GetBossMonsters()[0].GetTranBossCam());
                break;
            case BossSpawnPhase.BSP_BossSpawnEffect:
                // Without a camera manager this comparison is false, so the step still ends and
                // the units do not stay frozen.
                if (m_getGameCameraManager?.IsPlayBossSpawn() == true) return;
                m_eBossSpawnPhase = BossSpawnPhase.BSP_End;
                m_getGameCameraManager?.OnEndBossSpawn();
                m_getUnitManager.OnStopAll(false);
                OnEnd();
                break;
        }
    }
}
