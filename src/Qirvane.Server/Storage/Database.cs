using Microsoft.Data.Sqlite;

namespace Qirvane.Server.Storage;

/// <summary>
/// The server's one SQLite file. Opening checks it and brings its schema up to date; a file that is damaged, empty,
/// foreign or newer than this server is refused with a message and left exactly as it was.
/// </summary>
public sealed class Database
{
    public const string FileName = "qirvane.db";

    readonly string m_connectionString;

    Database(string connectionString) => m_connectionString = connectionString;

    public string Path { get; private init; } = "";

    /// <summary>Told of each damaged account that a request passed over on its way to another player's.</summary>
    public Action<DamagedAccountException>? DamagedAccount { get; set; }

    public static Database Open(string dataDirectory)
    {
        var path = System.IO.Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path)) CreateAside(path);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            // An existing file is only ever opened, never created over: if it vanished meanwhile we stop.
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = true,
            ForeignKeys = true,
        };
        var database = new Database(builder.ToString()) { Path = path };
        try
        {
            if (new FileInfo(path).Length == 0) throw NotOurs(path, "it is empty");
            using var connection = database.Connect();
            Check(connection, path);
            Migrate(connection, path, wal: true);
        }
        catch (SqliteException e)
        {
            throw Damaged(path, e.Message, e);
        }
        finally
        {
            // A refused file is let go at once, so that it can be moved away while the game still runs.
            database.ReleaseConnections();
        }
        return database;
    }

    /// <summary>
    /// Writes a new database beside its place and moves it there only when it is whole, so that an interrupted first
    /// start never leaves a file that a later start would take for a damaged or empty database.
    /// </summary>
    static void CreateAside(string path)
    {
        var aside = path + ".new";
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = aside,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        try
        {
            foreach (var leftover in new[] { aside, aside + "-journal" }) File.Delete(leftover);
            using (var connection = new SqliteConnection(builder.ToString()))
            {
                connection.Open();
                // A rollback journal while it is written: every commit is then in the one file that is moved.
                Migrate(connection, aside, wal: false);
            }
            File.Move(aside, path, overwrite: false);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The database \"{path}\" cannot be created: {e.Message}", e);
        }
    }

    /// <summary>
    /// Closes the connections this database keeps open between requests, so that its files are let go. Only this
    /// file's connections: another server in the same process keeps its own, even while it is answering.
    /// </summary>
    public void ReleaseConnections()
    {
        using var connection = new SqliteConnection(m_connectionString);
        SqliteConnection.ClearPool(connection);
    }

    /// <summary>Starts one request's transaction.</summary>
    public StoreTransaction Begin(DateTime now) => new(this, now);

    /// <summary>The account id and nickname behind a live access token, for the chat login; null when there is none.</summary>
    public (long AccountId, string Nickname)? FindLoggedInUser(string tokenHash, DateTime now)
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT a.id, a.nickname FROM logins s JOIN accounts a ON a.id = s.account_id
            WHERE s.token_hash = $h AND s.expires_at > $t AND a.status = 1
            """;
        command.Parameters.AddWithValue("$h", tokenHash);
        command.Parameters.AddWithValue("$t", StoreTransaction.Date(now));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetString(1)) : null;
    }

    public SqliteConnection Connect()
    {
        var connection = new SqliteConnection(m_connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        // Full sync: a reply is only sent once its transaction is on disk.
        command.CommandText = "PRAGMA synchronous = FULL; PRAGMA busy_timeout = 5000;";
        command.ExecuteNonQuery();
        return connection;
    }

    static void Check(SqliteConnection connection, string path)
    {
        var verdict = Scalar(connection, "PRAGMA quick_check") as string;
        if (verdict != "ok") throw Damaged(path, verdict ?? "no answer to the integrity check", null);
        var tables = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table'"));
        var ours = Convert.ToInt64(Scalar(connection,
            "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'schema_version'"));
        // Every database this server writes holds its schema version from its first moment on.
        if (ours == 0) throw NotOurs(path, tables == 0 ? "it holds no tables" : "it is a database of some other program");
    }

    static void Migrate(SqliteConnection connection, string path, bool wal)
    {
        // Only now that the file is known to be ours: the journal mode is stored in the file itself.
        if (wal) Scalar(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)", null);
        var stored = Scalar(connection, "SELECT max(version) FROM schema_version");
        var version = stored is long v ? (int)v : 0;
        if (version > Schema.CurrentVersion)
            throw new ServerStartException(
                $"The database \"{path}\" was written by a newer server (schema {version}; this one knows {Schema.CurrentVersion}). " +
                "It was left untouched; run the newer server.");
        for (var next = version; next < Schema.CurrentVersion; next++)
        {
            using var transaction = connection.BeginTransaction();
            Execute(connection, Schema.Migrations[next], transaction);
            Execute(connection, "DELETE FROM schema_version", transaction);
            Execute(connection, $"INSERT INTO schema_version (version) VALUES ({next + 1})", transaction);
            transaction.Commit();
        }
    }

    static ServerStartException NotOurs(string path, string why) =>
        new($"The file \"{path}\" holds no game data ({why}). It was left untouched: restore the database from a " +
            "backup, or move the file away to start with a new one.");

    static ServerStartException Damaged(string path, string detail, Exception? inner) =>
        new($"The database \"{path}\" is damaged ({detail}). It was left untouched: restore it from a backup, " +
            "or move it away to start with a new one.", inner);

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
