/*
 * Gives upgrade missions their own table and row type while adding no fields, so Alloc is all that
 * differs from rtDataQuest.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A goal of a hero class's upgrade.</summary>
[rtData(rtDataEnum.TABLE.UpgradeMission)]
public sealed class rtDataUpgradeMission : rtDataQuest
{
    public rtDataUpgradeMission(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataUpgradeMission(eTable, nIndex);
}
