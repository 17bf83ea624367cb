/*
 * Gives guardian skill levels a row type of their own; the fields, the skill link and the coding
 * are inherited from rtDataSkillLevel.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A level step of a guardian skill.</summary>
[rtData(rtDataEnum.TABLE.GuardianSkillLevel)]
public sealed class rtDataGuardianSkillLevel : rtDataSkillLevel
{
    public rtDataGuardianSkillLevel(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataGuardianSkillLevel(eTable, nIndex);
}
