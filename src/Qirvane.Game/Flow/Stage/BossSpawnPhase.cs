namespace Qirvane.Game.Flow.Stage;

/// <summary>The steps of the boss's appearance.</summary>
public enum BossSpawnPhase
{
    BSP_MonsterHide = 0,
    BSP_BossSpawnEffect = 1,
    BSP_End = 2,
}
