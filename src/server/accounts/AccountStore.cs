using Microsoft.Data.Sqlite;

namespace LoneIsle.Server;

sealed record StoredAccount(string Id, string PasswordHash, bool IsBanned);

enum WriteOutcome
{
    Written,
    Stale,
    TooMany,
}

/// <summary>The accounts' database. When a method that writes returns, its change is on disk.</summary>
sealed class AccountStore : IDisposable
{
    const int SessionsKept = 5;

    // The first database that was ever written had this form, and every later one grows from it by the steps below.
    const string FirstSchema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY,
            username TEXT NOT NULL UNIQUE COLLATE NOCASE,
            password_hash TEXT NOT NULL,
            display_name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            banned INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS sessions (token_hash TEXT PRIMARY KEY, account_id TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS sessions_by_account ON sessions (account_id);
        CREATE TABLE IF NOT EXISTS entries (
            account_id TEXT NOT NULL,
            name TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (account_id, name));
        """;

    readonly SqliteConnection database;
    readonly Lock gate = new();

    public AccountStore(string path)
    {
        database = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
        database.Open();
        Execute(FirstSchema);
        Upgrade();
    }

    /// <summary>False when the user name or the display name is taken.</summary>
    public bool TryCreate(string id, string username, string passwordHash, string displayName) => Execute(
        """
        INSERT OR IGNORE INTO accounts (id, username, username_key, password_hash, display_name, display_key)
        VALUES ($1, $2, $3, $4, $5, $6)
        """,
        id, NameKey.Composed(username), NameKey.Of(username), passwordHash, NameKey.Composed(displayName),
        NameKey.Of(displayName)) == 1;

    /// <summary>The account of that name as it was typed comes before the one whose name has the same key.</summary>
    public StoredAccount? Find(string username) => Query(
        """
        SELECT id, password_hash, banned FROM accounts WHERE username = $1 COLLATE BINARY OR username_key = $2
        ORDER BY username = $1 COLLATE BINARY DESC LIMIT 1
        """,
        row => new StoredAccount(row.GetString(0), row.GetString(1), row.GetBoolean(2)),
        NameKey.Composed(username), NameKey.Of(username)).SingleOrDefault();

    /// <summary>False when the name is taken.</summary>
    public bool TryRename(string id, string displayName) => Execute(
        "UPDATE OR IGNORE accounts SET display_name = $2, display_key = $3 WHERE id = $1",
        id, NameKey.Composed(displayName), NameKey.Of(displayName)) == 1;

    /// <summary>An account's oldest sessions end as new ones open. A new one has seen the entries.</summary>
    public void AddSession(string id, string tokenHash) => Execute(
        """
        INSERT INTO sessions (token_hash, account_id, known_version)
            VALUES ($2, $1, (SELECT entries_version FROM accounts WHERE id = $1));
        DELETE FROM sessions WHERE account_id = $1
            AND rowid NOT IN (SELECT rowid FROM sessions WHERE account_id = $1 ORDER BY rowid DESC LIMIT $3);
        """,
        id, tokenHash, SessionsKept);

    public bool HasSession(string id, string tokenHash) => Query(
        """
        SELECT 1 FROM sessions JOIN accounts ON accounts.id = account_id
        WHERE token_hash = $2 AND account_id = $1 AND NOT banned
        """,
        _ => true, id, tokenHash).Count > 0;

    public (Dictionary<string, string> Entries, long Version) ReadEntries(string id)
    {
        lock (gate)
            return (Entries(id), VersionOf(id));
    }

    /// <summary>
    /// Writes all or none: none when the account would then hold too many, or when another write has come since the
    /// version that this one builds on. A write that names no version builds on what its session last saw, at its
    /// login or its own last write, so that a game which knows nothing of versions still overwrites nothing that it
    /// has not seen.
    /// </summary>
    public (WriteOutcome Outcome, long Version) TryWriteEntries(
        string id, string tokenHash, IReadOnlyDictionary<string, string> entries, long? buildsOn, int mostEntries)
    {
        lock (gate)
        {
            var version = VersionOf(id);
            var seen = buildsOn ?? Query(
                "SELECT known_version FROM sessions WHERE token_hash = $1", row => row.GetInt64(0), tokenHash).Single();
            if (seen != version)
                return (WriteOutcome.Stale, version);
            if (Entries(id).Keys.Union(entries.Keys).Count() > mostEntries)
                return (WriteOutcome.TooMany, version);

            using var transaction = database.BeginTransaction();
            foreach (var (name, value) in entries)
                Execute(
                    "INSERT OR REPLACE INTO entries (account_id, name, value) VALUES ($1, $2, $3)", id, name, value);
            Execute("UPDATE accounts SET entries_version = $2 WHERE id = $1", id, ++version);
            Execute("UPDATE sessions SET known_version = $2 WHERE token_hash = $1", tokenHash, version);
            transaction.Commit();
            return (WriteOutcome.Written, version);
        }
    }

    public void Dispose() => database.Dispose();

    /// <summary>Brings a database of any earlier form up to this one, each step whole or not at all.</summary>
    void Upgrade()
    {
        Action[] steps = [AddNameKeys, AddVersions];
        var form = Query("PRAGMA user_version", row => row.GetInt32(0)).Single();
        foreach (var step in steps.Skip(form))
        {
            using var transaction = database.BeginTransaction();
            step();
            Execute($"PRAGMA user_version = {++form}");
            transaction.Commit();
        }
    }

    /// <summary>
    /// Of older accounts whose names have one key, the oldest keeps the key; the others are still found by their
    /// names as they were typed, and no new account can take any of those names.
    /// </summary>
    void AddNameKeys()
    {
        Execute("ALTER TABLE accounts ADD COLUMN username_key TEXT");
        Execute("ALTER TABLE accounts ADD COLUMN display_key TEXT");
        var names = Query(
            "SELECT id, username, display_name FROM accounts ORDER BY rowid",
            row => (Id: row.GetString(0), Username: row.GetString(1), DisplayName: row.GetString(2)));
        HashSet<string> usernames = [];
        HashSet<string> displayNames = [];
        foreach (var (id, username, displayName) in names)
        {
            var (usernameKey, displayKey) = (NameKey.Of(username), NameKey.Of(displayName));
            Execute(
                "UPDATE accounts SET username_key = $2, display_key = $3 WHERE id = $1",
                id,
                usernames.Add(usernameKey) ? usernameKey : DBNull.Value,
                displayNames.Add(displayKey) ? displayKey : DBNull.Value);
        }

        Execute("CREATE UNIQUE INDEX accounts_by_username_key ON accounts (username_key)");
        Execute("CREATE UNIQUE INDEX accounts_by_display_key ON accounts (display_key)");
    }

    void AddVersions()
    {
        Execute("ALTER TABLE accounts ADD COLUMN entries_version INTEGER NOT NULL DEFAULT 0");
        Execute("ALTER TABLE sessions ADD COLUMN known_version INTEGER NOT NULL DEFAULT 0");
    }

    Dictionary<string, string> Entries(string id) => Query(
        "SELECT name, value FROM entries WHERE account_id = $1",
        row => (row.GetString(0), row.GetString(1)),
        id).ToDictionary();

    long VersionOf(string id) =>
        Query("SELECT entries_version FROM accounts WHERE id = $1", row => row.GetInt64(0), id).SingleOrDefault();

    int Execute(string sql, params object[] values) => Run(sql, values, command => command.ExecuteNonQuery());

    List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values) => Run(sql, values, command =>
    {
        using var rows = command.ExecuteReader();
        List<T> results = [];
        while (rows.Read())
            results.Add(read(rows));
        return results;
    });

    T Run<T>(string sql, object[] values, Func<SqliteCommand, T> run)
    {
        lock (gate)
        {
            using var command = database.CreateCommand();
            command.CommandText = sql;
            foreach (var (index, value) in values.Index())
                command.Parameters.AddWithValue($"${index + 1}", value);
            return run(command);
        }
    }
}
