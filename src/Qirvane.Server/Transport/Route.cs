using System.Text.Json;
using Qirvane.Server.Accounts;

namespace Qirvane.Server.Transport;

/// <summary>One request path: whether it needs the access token, and the rule that answers it.</summary>
public sealed class Route(string path, bool needsToken, Func<RequestContext, Account?, JsonElement, Reply> invoke)
{
    public string Path => path;
    public bool NeedsToken => needsToken;

    internal Reply Invoke(RequestContext context, Account? account, JsonElement data) => invoke(context, account, data);
}
