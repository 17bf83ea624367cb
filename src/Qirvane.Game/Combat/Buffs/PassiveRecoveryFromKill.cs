namespace Qirvane.Game.Combat.Buffs;

/// <summary>The lasting heal on kill that a positive heal-on-kill ability gives.</summary>
public sealed class PassiveRecoveryFromKill : BuffRecoveryFromKill
{
}
