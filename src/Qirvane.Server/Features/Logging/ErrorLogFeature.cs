using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Logging;

/// <summary>"handler/logHandler": the game's reports of failed requests go to the error log. The reply is not read.</summary>
public sealed class ErrorLogFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.Open<ErrorReport>(GameServer.ErrorLogPath, Report);

    Reply Report(RequestContext context, ErrorReport report)
    {
        Services.ErrorLog.Write("game " + context.Peer, report.Url + " " + report.Error);
        return Success();
    }
}
