using System.Text.Json;
using Qirvane.Server.Accounts;

namespace Qirvane.Server.Transport;

/// <summary>
/// One request path: whether it needs the access token, the record it reads (none for a path not offered) and the
/// rule that answers it.
/// </summary>
public sealed class Route(string path, bool needsToken, Type? requestType, Func<RequestContext, Account?, JsonElement, Reply> invoke)
{
    public string Path => path;
    public bool NeedsToken => needsToken;
    public Type? RequestType => requestType;

    internal Reply Invoke(RequestContext context, Account? account, JsonElement data) => invoke(context, account, data);
}
