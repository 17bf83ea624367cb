using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Skills;

/// <summary>A skill whose hits only carry its buff rows; the target takes no damage from them.</summary>
public sealed class SkillBuff : SkillAttack
{
    public override CommDefine.SkillDetailType GetSkillDetailType() => CommDefine.SkillDetailType.SDT_Buff;
}
