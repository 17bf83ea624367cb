/*
 * Holds the SQL scripts that build the server's SQLite tables, and derives the schema version from
 * how many there are. Database.Migrate reads the stored version as an index into the list and runs
 * the remaining scripts in order, each in its own transaction together with the new version
 * number. Position therefore carries the meaning: moving or removing an entry would make existing
 * files skip or repeat a script.
 */
namespace Qirvane.Server.Storage;

/// <summary>
/// The database's migrations, oldest first. Version N of the schema is the result of the first N scripts.
/// A script is never edited once released: a change of shape is a new script at the end.
/// </summary>
public static class Schema
{
    /// <summary>
    /// StoreTransaction leans on several constraints here. The primary key of claims lets TryClaim
    /// tell a first claim from a repeat, a null account_id in mails addresses everyone, and the
    /// times are TEXT in one fixed-width form, so that comparing them as text also orders them by
    /// time.
    /// </summary>
    public static readonly IReadOnlyList<string> Migrations =
    [
        """
        CREATE TABLE identities (
            sdk_token_hash TEXT PRIMARY KEY,
            uid TEXT NOT NULL UNIQUE,
            created_at TEXT NOT NULL);
        CREATE TABLE accounts (
            id INTEGER PRIMARY KEY,
            uid TEXT NOT NULL UNIQUE,
            nickname TEXT NOT NULL,
            nickname_key TEXT NOT NULL UNIQUE,
            created_at TEXT NOT NULL,
            status INTEGER NOT NULL,
            status_changed_at TEXT,
            next_item_uid INTEGER NOT NULL,
            state TEXT NOT NULL);
        CREATE TABLE logins (
            token_hash TEXT PRIMARY KEY,
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            peer TEXT NOT NULL,
            created_at TEXT NOT NULL,
            expires_at TEXT NOT NULL);
        CREATE INDEX logins_by_account ON logins(account_id);
        CREATE TABLE items (
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            uid INTEGER NOT NULL,
            item_type INTEGER NOT NULL,
            data_index INTEGER NOT NULL,
            equip_type INTEGER NOT NULL,
            body TEXT NOT NULL,
            PRIMARY KEY (account_id, uid));
        CREATE TABLE claims (
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            claim_key TEXT NOT NULL,
            claimed_at TEXT NOT NULL,
            PRIMARY KEY (account_id, claim_key));
        """,
        """
        CREATE TABLE mails (
            id INTEGER PRIMARY KEY,
            account_id INTEGER REFERENCES accounts(id),
            body TEXT NOT NULL,
            reward_item_index INTEGER NOT NULL,
            reward_item_count INTEGER NOT NULL,
            shop_id INTEGER NOT NULL,
            expire_day INTEGER NOT NULL,
            mail_type INTEGER NOT NULL,
            from_type INTEGER NOT NULL,
            read INTEGER NOT NULL,
            created_at TEXT NOT NULL);
        CREATE INDEX mails_by_account ON mails(account_id);
        CREATE TABLE coupon_uses (
            code_key TEXT NOT NULL,
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            used_at TEXT NOT NULL,
            PRIMARY KEY (code_key, account_id));
        """,
    ];

    /// <summary>
    /// With two scripts this is 2: a new file counts as 0 and runs entries 0 and 1, while a file at
    /// 1 runs only entry 1.
    /// </summary>
    public static int CurrentVersion => Migrations.Count;
}
