using Qirvane.Server.Design;
using Qirvane.Server.Storage;
using Qirvane.Server.Transport;

namespace Qirvane.Server;

/// <summary>What every feature of one running server shares. Nothing here is shared with the game.</summary>
public sealed class ServerServices(ServerOptions options, Database database, ErrorLog errorLog, DesignTables? tables)
{
    /// <summary>The design tables, or null when the server was started without them.</summary>
    public DesignTables? Tables => tables;

    /// <summary>Grants items by index; null without tables.</summary>
    public Rewards? Rewards { get; } = tables is null ? null : new Rewards(tables, options.Dice);

    public ServerOptions Options => options;
    public Database Database => database;
    public ErrorLog ErrorLog => errorLog;
    public TimeProvider Time => options.Time;
    public Random Dice => options.Dice;
    public LoginGrants LoginGrants { get; } = new(options.LoginGrantLifetime, options.ChoiceGrantLifetime);

    public DateTime Now => options.Time.GetUtcNow().UtcDateTime;

    /// <summary>Logs a damaged account once, with its id: its player is refused until the record is repaired.</summary>
    public void ReportDamaged(DamagedAccountException e) =>
        errorLog.WriteOnce("damaged account " + e.AccountId, "store",
            e.Message + ". The record is kept as it is; the player's requests are refused until it is repaired. " +
            e.InnerException?.ToString());
}
