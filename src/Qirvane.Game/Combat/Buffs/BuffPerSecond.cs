namespace Qirvane.Game.Combat.Buffs;

/// <summary>A recovery that runs at its start and then once every period (the timed kinds have no period).</summary>
public abstract class BuffPerSecond : Buff
{
    protected float m_fPeriodicTime;
    protected float m_fTime;

    public override void StartBuff() => StartRecoverry();

    public abstract void StartRecoverry();

    public override void OnUpdate(float fDeltaTime)
    {
        base.OnUpdate(fDeltaTime);
        if (m_fPeriodicTime == 0f) return;
        m_fTime += fDeltaTime;
        if (m_fTime > m_fPeriodicTime)
        {
            StartRecoverry();
            m_fTime -= m_fPeriodicTime;
        }
    }
}
