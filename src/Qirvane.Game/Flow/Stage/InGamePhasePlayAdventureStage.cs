namespace Qirvane.Game.Flow.Stage;

/// <summary>The adventure's fighting phase, as far as the lobby restarts its held-back wave.</summary>
public class InGamePhasePlayAdventureStage : InGamePhase
{
    public int m_nRestartSpawnCount;

    public virtual void ReStartSpawn() => m_nRestartSpawnCount++;
}
