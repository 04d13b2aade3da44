using Microsoft.Data.Sqlite;

namespace LoneIsle.Server;

sealed record StoredAccount(string Id, string PasswordHash, bool IsBanned);

/// <summary>The accounts' database. When a method that writes returns, its change is on disk.</summary>
sealed class AccountStore : IDisposable
{
    const int SessionsKept = 5;

    const string Schema = """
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
        Execute(Schema);
    }

    /// <summary>False when the user name or the display name is taken.</summary>
    public bool TryCreate(string id, string username, string passwordHash, string displayName) => Execute(
        "INSERT OR IGNORE INTO accounts (id, username, password_hash, display_name) VALUES ($1, $2, $3, $4)",
        id, username, passwordHash, displayName) == 1;

    public StoredAccount? Find(string username) => Query(
        "SELECT id, password_hash, banned FROM accounts WHERE username = $1",
        row => new StoredAccount(row.GetString(0), row.GetString(1), row.GetBoolean(2)),
        username).SingleOrDefault();

    /// <summary>False when the name is taken.</summary>
    public bool TryRename(string id, string displayName) =>
        Execute("UPDATE OR IGNORE accounts SET display_name = $2 WHERE id = $1", id, displayName) == 1;

    /// <summary>An account's oldest sessions end as new ones open.</summary>
    public void AddSession(string id, string tokenHash) => Execute(
        """
        INSERT INTO sessions (token_hash, account_id) VALUES ($2, $1);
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

    public Dictionary<string, string> ReadEntries(string id) => Query(
        "SELECT name, value FROM entries WHERE account_id = $1",
        row => (row.GetString(0), row.GetString(1)),
        id).ToDictionary();

    /// <summary>Writes all or, when the account would then hold too many, none.</summary>
    public bool TryWriteEntries(string id, IReadOnlyDictionary<string, string> entries, int mostEntries)
    {
        lock (gate)
        {
            if (ReadEntries(id).Keys.Union(entries.Keys).Count() > mostEntries)
                return false;

            using var transaction = database.BeginTransaction();
            foreach (var (name, value) in entries)
                Execute(
                    "INSERT OR REPLACE INTO entries (account_id, name, value) VALUES ($1, $2, $3)", id, name, value);
            transaction.Commit();
            return true;
        }
    }

    public void Dispose() => database.Dispose();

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
