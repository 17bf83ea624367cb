using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Attendance;

/// <summary>Daily and event attendance. Their rules need the design tables.</summary>
public sealed class AttendanceFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "attendance/attendance", "attendance/attendanceEvent");
}
