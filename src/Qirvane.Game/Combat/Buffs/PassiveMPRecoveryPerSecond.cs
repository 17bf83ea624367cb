namespace Qirvane.Game.Combat.Buffs;

/// <summary>Restores the owner's MP regeneration share of max MP once a minute; it is never started.</summary>
public sealed class PassiveMPRecoveryPerSecond : BuffMPRecoveryPerSecond
{
    public PassiveMPRecoveryPerSecond() => m_fPeriodicTime = 60f;

    public override float GetMPRate() => m_unitOwner?.GetAbilityInfo().MPRegenPerMinute ?? 0f;
}
