namespace Qirvane.Game.Combat.Buffs;

/// <summary>Heals the owner's HP regeneration share of max HP once a minute; it is never started, so it does not heal on appearing.</summary>
public sealed class PassiveHPRecoveryPerSecond : BuffHPRecoveryPerSecond
{
    public PassiveHPRecoveryPerSecond() => m_fPeriodicTime = 60f;

    public override float GetHPRate() => m_unitOwner?.GetAbilityInfo().HPRegenPerMinute ?? 0f;
}
