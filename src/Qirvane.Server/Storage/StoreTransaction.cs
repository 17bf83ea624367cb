/*
 * Carries the reads and writes of one request over a single SQLite connection and transaction.
 * Accounts are loaded into objects, remembered in m_loaded, changed in memory by the caller, and
 * written back only by Commit. Identities, logins, mails, claims and coupon uses go to the
 * database at once, yet stay inside the same transaction, so they too vanish unless Commit is
 * reached. The private helpers at the end attach the transaction and the parameters to each
 * command. Callers make their changes first, then call Commit, then Dispose.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Qirvane.Server.Accounts;

namespace Qirvane.Server.Storage;

/// <summary>
/// One request's view of the database: a single transaction, committed only when the rule succeeded.
/// Disposing without <see cref="Commit"/> rolls everything back.
/// </summary>
public sealed class StoreTransaction : IClaimLedger, IDisposable
{
    readonly Database m_database;
    readonly SqliteConnection m_connection;
    readonly SqliteTransaction m_transaction;
    /// <summary>
    /// Accounts read or created so far, one object for each. Two lookups of the same account must
    /// yield the same object, or the later Save would overwrite the changes made through the other.
    /// </summary>
    readonly List<Account> m_loaded = [];
    /// <summary>
    /// The request's time, stamped on claims and coupon uses; the other writes are handed their
    /// time by the caller.
    /// </summary>
    readonly DateTime m_now;

    internal StoreTransaction(Database database, DateTime now)
    {
        m_database = database;
        m_now = now;
        m_connection = database.Connect();
        // Immediate: take the write lock up front, so two requests never both read and then both write.
        m_transaction = m_connection.BeginTransaction(deferred: false);
    }

    /// <summary>
    /// Saves each loaded account, including those that were only read, and then commits. A change
    /// made to an account object after this call is not stored.
    /// </summary>
    public void Commit()
    {
        foreach (var account in m_loaded) Save(account);
        m_transaction.Commit();
    }

    public void Dispose()
    {
        // The transaction goes first, while its connection is still open, because disposing it is
        // what rolls back uncommitted work.
        m_transaction.Dispose();
        m_connection.Dispose();
    }

    // Identities: one per publisher login token, each with the user id it was given.

    public string? FindIdentityUid(string tokenHash) =>
        Scalar("SELECT uid FROM identities WHERE sdk_token_hash = $h", ("$h", tokenHash)) as string;

    /// <summary>
    /// Gives a new token its user id: twelve random digits, so that one user id tells nothing of any other. The game
    /// shows the user id and keeps it in a file, so it is no secret, but nobody can reach accounts by counting.
    /// </summary>
    public string CreateIdentity(string tokenHash, DateTime now)
    {
        // The draw repeats until no identity has the number. The write lock taken in the
        // constructor keeps another transaction from inserting the same one between this check and
        // the insert.
        string uid;
        do
        {
            // The upper bounds are exclusive. The first half runs from 100000 to 999999, so the id
            // never starts with a zero, and the second is padded to six digits: 123456 and 42 give
            // "123456000042".
            uid = string.Create(CultureInfo.InvariantCulture,
                $"{RandomNumberGenerator.GetInt32(100_000, 1_000_000)}{RandomNumberGenerator.GetInt32(0, 1_000_000):D6}");
        } while (Scalar("SELECT 1 FROM identities WHERE uid = $u", ("$u", uid)) is not null);
        Execute("INSERT INTO identities (sdk_token_hash, uid, created_at) VALUES ($h, $u, $t)",
            ("$h", tokenHash), ("$u", uid), ("$t", Date(now)));
        return uid;
    }

    // Accounts.

    public Account? FindAccountByUid(string uid) =>
        LoadAccount("SELECT id, uid, nickname, created_at, status, next_item_uid, state FROM accounts WHERE uid = $k", uid);

    /// <summary>
    /// The id must reach LoadAccount as a long, since the type of the key decides there whether ids
    /// or user ids are compared.
    /// </summary>
    public Account? FindAccount(long id) =>
        LoadAccount("SELECT id, uid, nickname, created_at, status, next_item_uid, state FROM accounts WHERE id = $k", id);

    /// <summary>Up to <paramref name="limit"/> other valid accounts, oldest first; a damaged one is left out.</summary>
    public List<Account> OtherAccounts(long accountId, int limit)
    {
        // The ids are collected first, so this reader is closed before the accounts are loaded
        // with queries of their own. The limit counts rows before damaged accounts drop out: a
        // limit of 10 with one damaged record among them returns 9.
        var ids = new List<long>();
        using (var command = Command("SELECT id FROM accounts WHERE id <> $a AND status = $s ORDER BY id LIMIT $n",
                   ("$a", accountId), ("$s", (int)AccountStatus.Valid), ("$n", limit)))
        using (var reader = command.ExecuteReader())
            while (reader.Read()) ids.Add(reader.GetInt64(0));
        return [.. ids.Select(FindOtherAccount).OfType<Account>()];
    }

    /// <summary>
    /// Another player's account, or null when there is none or its record is damaged: one player's damage must not
    /// fail the requests of the others.
    /// </summary>
    public Account? FindOtherAccount(long id)
    {
        try
        {
            return FindAccount(id);
        }
        catch (DamagedAccountException e)
        {
            // A damaged account never enters m_loaded, so a second lookup in the same request
            // reads it again and reports it again.
            m_database.DamagedAccount?.Invoke(e);
            return null;
        }
    }

    /// <summary>
    /// Compares the key exactly as given, so the caller must derive it the same way here and in
    /// CreateAccount. The UNIQUE column makes the insert fail if a taken key gets that far.
    /// </summary>
    public bool IsNicknameTaken(string nicknameKey) =>
        Scalar("SELECT 1 FROM accounts WHERE nickname_key = $k", ("$k", nicknameKey)) is not null;

    public Account CreateAccount(string uid, string nickname, string nicknameKey, DateTime now)
    {
        // The empty JSON object stored as state reads back as an AccountState with its default
        // values.
        Execute("""
            INSERT INTO accounts (uid, nickname, nickname_key, created_at, status, next_item_uid, state)
            VALUES ($u, $n, $k, $t, $s, $next, '{}')
            """,
            ("$u", uid), ("$n", nickname), ("$k", nicknameKey), ("$t", Date(now)),
            ("$s", (int)AccountStatus.Valid), ("$next", Account.FirstItemUid));
        // Reading the row back supplies the id that SQLite chose and puts the account into
        // m_loaded, so changes made to it afterwards are saved by Commit.
        return FindAccountByUid(uid)!;
    }

    // Logins.

    public void AddLogin(string tokenHash, long accountId, string peer, DateTime now, DateTime expiresAt) =>
        Execute("""
            INSERT INTO logins (token_hash, account_id, peer, created_at, expires_at)
            VALUES ($h, $a, $p, $t, $e)
            """,
            ("$h", tokenHash), ("$a", accountId), ("$p", peer), ("$t", Date(now)), ("$e", Date(expiresAt)));

    public void RevokeLogins(long accountId) =>
        Execute("DELETE FROM logins WHERE account_id = $a", ("$a", accountId));

    /// <summary>
    /// Expired logins are returned as well; the caller compares ExpiresAt, which lets it answer
    /// "expired" differently from "unknown".
    /// </summary>
    public LoginRecord? FindLogin(string tokenHash)
    {
        using var command = Command("SELECT account_id, peer, expires_at FROM logins WHERE token_hash = $h",
            ("$h", tokenHash));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new LoginRecord(reader.GetInt64(0), reader.GetString(1), ParseDate(reader.GetString(2))) : null;
    }

    // Mail.

    public long AddMail(long? accountId, string body, int rewardItemIndex, long rewardItemCount, int shopId, int expireDay,
        int mailType, int fromType, DateTime now)
    {
        // A null account has to be passed as DBNull, because a parameter whose value is a plain
        // null is rejected by the SQLite provider.
        Execute("""
            INSERT INTO mails (account_id, body, reward_item_index, reward_item_count, shop_id, expire_day, mail_type,
                               from_type, read, created_at)
            VALUES ($a, $b, $i, $c, $s, $e, $t, $f, 0, $now)
            """,
            ("$a", (object?)accountId ?? DBNull.Value), ("$b", body), ("$i", rewardItemIndex), ("$c", rewardItemCount),
            ("$s", shopId), ("$e", expireDay), ("$t", mailType), ("$f", fromType), ("$now", Date(now)));
        // last_insert_rowid belongs to the connection, so inserts made elsewhere cannot disturb
        // it, and the INTEGER PRIMARY KEY column is that row id.
        return (long)Scalar("SELECT last_insert_rowid()")!;
    }

    /// <summary>The player's own mail and the mail to everyone, oldest first.</summary>
    public List<MailRecord> MailsOf(long accountId) =>
        ReadMails("WHERE account_id = $a OR account_id IS NULL ORDER BY id", ("$a", accountId));

    /// <summary>
    /// Looks the mail up by id alone, whoever it is addressed to; AccountId in the result tells the
    /// caller whose it is.
    /// </summary>
    public MailRecord? FindMail(long id) => ReadMails("WHERE id = $id", ("$id", id)).FirstOrDefault();

    public void MarkMailRead(long id) => Execute("UPDATE mails SET read = 1 WHERE id = $id", ("$id", id));

    /// <summary>The claims of one account that start with a prefix, without making any.</summary>
    public HashSet<string> ClaimsOf(long accountId, string prefix) =>
        Strings("SELECT claim_key FROM claims WHERE account_id = $a AND substr(claim_key, 1, length($p)) = $p",
            ("$a", accountId), ("$p", prefix));

    // Coupons.

    public bool IsCouponUsed(string codeKey) => Scalar("SELECT 1 FROM coupon_uses WHERE code_key = $k", ("$k", codeKey)) is not null;

    /// <summary>
    /// Asks about this account only, whereas IsCouponUsed is true once any account has used the
    /// code.
    /// </summary>
    public bool IsCouponUsedBy(string codeKey, long accountId) =>
        Scalar("SELECT 1 FROM coupon_uses WHERE code_key = $k AND account_id = $a", ("$k", codeKey), ("$a", accountId)) is not null;

    /// <summary>
    /// The primary key covers code and account together: a second use by the same account throws,
    /// while another account may still use the code.
    /// </summary>
    public void UseCoupon(string codeKey, long accountId) =>
        Execute("INSERT INTO coupon_uses (code_key, account_id, used_at) VALUES ($k, $a, $t)",
            ("$k", codeKey), ("$a", accountId), ("$t", Date(m_now)));

    /// <summary>
    /// The where text is joined into the SQL as it stands, so it must be fixed text, with values
    /// passed as parameters. The reader below takes columns by position: a change to the SELECT
    /// list has to be matched there.
    /// </summary>
    List<MailRecord> ReadMails(string where, params (string Name, object Value)[] parameters)
    {
        using var command = Command("""
            SELECT id, account_id, body, reward_item_index, reward_item_count, shop_id, expire_day, mail_type, from_type,
                   read, created_at
            FROM mails
            """ + " " + where, parameters);
        using var reader = command.ExecuteReader();
        var mails = new List<MailRecord>();
        while (reader.Read())
            mails.Add(new MailRecord(reader.GetInt64(0), reader.IsDBNull(1) ? null : reader.GetInt64(1), reader.GetString(2),
                reader.GetInt32(3), reader.GetInt64(4), reader.GetInt32(5), reader.GetInt32(6), reader.GetInt32(7),
                reader.GetInt32(8), reader.GetInt32(9) != 0, ParseDate(reader.GetString(10))));
        return mails;
    }

    HashSet<string> Strings(string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        using var reader = command.ExecuteReader();
        var values = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read()) values.Add(reader.GetString(0));
        return values;
    }

    /// <summary>
    /// The insert is ignored when the account already holds the key, so one affected row means the
    /// claim is new and zero means it was made before. A rollback gives the claim back along with
    /// everything else.
    /// </summary>
    bool IClaimLedger.TryClaim(long accountId, string key) =>
        Execute("INSERT OR IGNORE INTO claims (account_id, claim_key, claimed_at) VALUES ($a, $k, $t)",
            ("$a", accountId), ("$k", key), ("$t", Date(m_now))) == 1;

    Account? LoadAccount(string sql, object key)
    {
        // An account already loaded is returned with its unsaved changes instead of being read
        // again. A key that is not a long is cast to string.
        if (m_loaded.FirstOrDefault(a => key is long id ? a.Id == id : a.Uid == (string)key) is { } known) return known;
        long id;
        string uid, nickname, state;
        DateTime created;
        AccountStatus status;
        long nextUid;
        using (var command = Command(sql, ("$k", key)))
        using (var reader = command.ExecuteReader())
        {
            if (!reader.Read()) return null;
            id = reader.GetInt64(0);
            uid = reader.GetString(1);
            nickname = reader.GetString(2);
            created = ParseDate(reader.GetString(3));
            status = (AccountStatus)reader.GetInt32(4);
            nextUid = reader.GetInt64(5);
            state = reader.GetString(6);
        }
        // The account's own row has been copied to locals and its reader closed before the items
        // are queried.
        var items = new List<ItemRecord>();
        Account account;
        try
        {
            using (var command = Command("SELECT body, equip_type FROM items WHERE account_id = $a ORDER BY uid", ("$a", id)))
            using (var reader = command.ExecuteReader())
            {
                while (reader.Read())
                    items.Add(new ItemRecord(JsonNode.Parse(reader.GetString(0)) as JsonObject ??
                                             throw new JsonException("An item's body is not an object."), reader.GetInt32(1)));
            }
            // A stored JSON null deserializes to null and is treated as a fresh state, not as
            // damage. Malformed JSON throws and marks the whole account as damaged.
            var stored = JsonSerializer.Deserialize<AccountState>(state);
            // Items are taken in by their ids, which must read as numbers too.
            account = new Account(id, uid, nickname, created, status, nextUid, stored ?? new AccountState(), items, this);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            throw new DamagedAccountException(id, uid, e);
        }
        // Added only once everything has been read, so Commit cannot write over the record of an
        // account that failed to load.
        m_loaded.Add(account);
        return account;
    }

    /// <summary>
    /// Writes status, item counter and state; the user id, nickname and creation time are left as
    /// they were inserted. Deletions run before the upserts, so an item uid found in both lists
    /// ends up stored.
    /// </summary>
    void Save(Account account)
    {
        Execute("UPDATE accounts SET status = $s, next_item_uid = $n, state = $j WHERE id = $a",
            ("$s", (int)account.Status), ("$n", account.NextItemUid),
            ("$j", JsonSerializer.Serialize(account.State)), ("$a", account.Id));
        foreach (var uid in account.DeletedUids)
            Execute("DELETE FROM items WHERE account_id = $a AND uid = $u", ("$a", account.Id), ("$u", uid));
        foreach (var item in account.ChangedItems)
            Execute("""
                INSERT INTO items (account_id, uid, item_type, data_index, equip_type, body)
                VALUES ($a, $u, $t, $d, $e, $b)
                ON CONFLICT (account_id, uid) DO UPDATE SET item_type = $t, data_index = $d, equip_type = $e, body = $b
                """,
                ("$a", account.Id), ("$u", item.Uid), ("$t", (int)item.Type), ("$d", item.DataIndex),
                ("$e", item.EquipType), ("$b", item.Record.ToJsonString()));
    }

    /// <summary>
    /// UTC, fixed width and seven fraction digits: text order equals time order, which
    /// Database.FindLoggedInUser needs when it compares expires_at in SQL, and no tick is lost on
    /// the way back through ParseDate.
    /// </summary>
    internal static string Date(DateTime time) =>
        time.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffffffZ", CultureInfo.InvariantCulture);

    /// <summary>
    /// The result is of kind UTC; without the adjustment, parsing a text that ends in Z would give
    /// local time.
    /// </summary>
    static DateTime ParseDate(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    /// <summary>
    /// The provider refuses a command without the transaction while one is pending on the
    /// connection, so each query here is built through this method. The caller disposes the
    /// command.
    /// </summary>
    SqliteCommand Command(string sql, params (string Name, object Value)[] parameters)
    {
        var command = m_connection.CreateCommand();
        command.Transaction = m_transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command;
    }

    /// <summary>
    /// Null when the query yields no row, which the existence checks rely on; SQLite integers
    /// arrive as long.
    /// </summary>
    object? Scalar(string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Returns the number of rows changed, from which TryClaim reads its answer.
    /// </summary>
    int Execute(string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }
}
