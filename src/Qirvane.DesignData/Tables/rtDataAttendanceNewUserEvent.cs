/*
 * Gives the new-player calendar its own table while taking its fields, reward link and coding from
 * rtDataAttendance.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>One day of the new-player attendance calendar.</summary>
[rtData(rtDataEnum.TABLE.AttendanceNewUserEvent)]
public sealed class rtDataAttendanceNewUserEvent : rtDataAttendance
{
    public rtDataAttendanceNewUserEvent(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    /// <summary>
    /// Hides the inherited Alloc, which would create a plain rtDataAttendance.
    /// </summary>
    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataAttendanceNewUserEvent(eTable, nIndex);
}
