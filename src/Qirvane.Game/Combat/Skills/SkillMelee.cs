/*
 * Adds nothing to SkillAttack's hit and combo flow but its SDT_Melee key.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Skills;

/// <summary>A plain close attack.</summary>
public sealed class SkillMelee : SkillAttack
{
    public override CommDefine.SkillDetailType GetSkillDetailType() => CommDefine.SkillDetailType.SDT_Melee;
}
