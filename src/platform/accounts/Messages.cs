namespace LoneIsle.Accounts;

/// <summary>The body of a login or, with a display name, of a registration. It never prints its password.</summary>
public sealed record Credentials(string Username, string Password, string DisplayName = "")
{
    public override string ToString() => Username;
}

/// <summary>The answer to a login or a registration. Only the token's bearer may write to the account.</summary>
public sealed record Session(string AccountId, string Token)
{
    public override string ToString() => AccountId;
}

/// <summary>Named texts of one account. Anyone may read them.</summary>
/// <param name="Version">
/// Counts the account's writes. A read gives the version it saw; a write names the version it builds on, and is
/// refused as stale when another has come since; the answer to a write gives the version it made.
/// </param>
public sealed record EntryList(IReadOnlyDictionary<string, string> Entries, long? Version = null);

public sealed record AccountName(string DisplayName);

public enum AccountErrorCode
{
    /// <summary>No answer, or none that made sense.</summary>
    Unreachable = 1,
    NotAuthorised = 2,
    TooManyAttempts = 3,

    /// <summary>The write builds on entries that another write has changed since.</summary>
    StaleWrite = 4,

    InvalidParameters = 1000,
    AccountNotFound = 1001,
    AccountBanned = 1002,
    WrongPassword = 1003,
    InvalidUsername = 1007,
    InvalidPassword = 1008,
    UsernameTaken = 1009,
    DisplayNameTaken = 1058,
}

/// <param name="Field">For invalid parameters, the name of the one at fault.</param>
public sealed record AccountError(AccountErrorCode Code, string Field = "")
{
    public override string ToString() => $"{(int)Code} {Code} {Field}".TrimEnd();
}

public static class AccountRoutes
{
    public const string Register = "/accounts";
    public const string Login = "/sessions";

    public static string Entries(string accountId) => $"/accounts/{accountId}/entries";

    public static string Name(string accountId) => $"/accounts/{accountId}/name";
}
