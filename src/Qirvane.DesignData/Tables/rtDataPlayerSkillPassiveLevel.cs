using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>
/// The class of the passive skill-level table. Its rows are plain <see cref="rtDataSkillLevel"/> rows: the table has
/// exactly the skill-level layout and nothing reads it as a kind of its own.
/// </summary>
[rtData(rtDataEnum.TABLE.PlayerSkillpassiveLevel)]
public sealed class rtDataPlayerSkillPassiveLevel : rtDataSkillLevel
{
    public rtDataPlayerSkillPassiveLevel(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataSkillLevel(eTable, nIndex);
}
