namespace Qirvane.Game.Combat.Skills;

/// <summary>The parts of an attack-hit animation event that skills and projectiles read.</summary>
public readonly record struct AttackHitEvent(float m_fDelayAttackTime, string m_strBoneName);
