using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features;

/// <summary>Base of one feature's rules: it maps its paths and answers with these helpers.</summary>
public abstract class Feature(ServerServices services)
{
    protected ServerServices Services => services;

    public abstract void Map(ApiRoutes routes);

    protected static Reply Refuse(Result result) => Reply.Refuse(result);

    protected static Reply Success(JsonObject? data = null) => Reply.Success(data);

    /// <summary>Success with the partial update of everything the rule changed.</summary>
    protected static Reply Changes(Accounts.Account account) => Reply.Success(PartialUpdate.Of(account));
}
