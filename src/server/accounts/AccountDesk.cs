/*
 * Answers the account service's requests by checking the input, calling the store and turning the
 * outcome into JSON or a coded refusal. Register and Login both end in OpenSession, which gives
 * the game a token and the store that token's hash. WriteEntries and Rename begin with SessionOf,
 * which hashes the presented token again to find its session.
 */
using System.Security.Cryptography;
using System.Text;
using LoneIsle.Accounts;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Identity;
using static LoneIsle.Accounts.AccountErrorCode;

namespace LoneIsle.Server;

/// <summary>The answer to each request of the account service.</summary>
sealed class AccountDesk(AccountStore store, LoginLimit limit)
{
    const int ShortestCredential = 6;
    const int LongestCredential = 100;
    const int LongestDisplayName = 110;
    /// <summary>
    /// The store counts held and new names together: with 15 held, writing one of them and one new
    /// name makes 16 and passes.
    /// </summary>
    const int MostEntries = 16;
    const int LongestEntryName = 32;
    const int LongestEntry = 1024;
    const string BearerPrefix = "Bearer ";

    readonly PasswordHasher<string> hasher = new();

    /// <summary>
    /// Codes without a case of their own, such as WrongPassword and AccountBanned, answer 400; the
    /// code in the body tells them apart.
    /// </summary>
    public static IResult Refuse(AccountErrorCode code, string field = "") => Results.Json(
        new AccountError(code, field),
        statusCode: code switch
        {
            NotAuthorised => StatusCodes.Status401Unauthorized,
            TooManyAttempts => StatusCodes.Status429TooManyRequests,
            StaleWrite => StatusCodes.Status409Conflict,
            _ => StatusCodes.Status400BadRequest,
        });

    public IResult Register(Credentials asked)
    {
        if (!IsUsername(asked.Username))
            return Refuse(InvalidUsername);
        if (!IsPassword(asked.Password))
            return Refuse(InvalidPassword);
        if (!IsDisplayName(asked.DisplayName))
            return Refuse(InvalidParameters, nameof(asked.DisplayName));

        var id = RandomNumberGenerator.GetHexString(16);
        // The insert itself detects a taken name, so of two registrations racing for one name just
        // one succeeds.
        if (store.TryCreate(id, asked.Username, hasher.HashPassword(id, asked.Password), asked.DisplayName))
            return OpenSession(id);

        // A failed insert does not say which name clashed, so the user name is looked up; when
        // both are taken, the answer is UsernameTaken.
        return Refuse(store.Find(asked.Username) is null ? DisplayNameTaken : UsernameTaken);
    }

    public IResult Login(Credentials asked, HttpContext context)
    {
        if (!IsPassword(asked.Password))
            return Refuse(InvalidParameters, nameof(asked.Password));
        if (!IsUsername(asked.Username))
            return Refuse(InvalidParameters, nameof(asked.Username));

        var name = NameKey.Of(asked.Username);
        // The try counts before the account is looked up, so an unknown name uses one up too, and
        // a refused try costs no password hashing.
        if (!limit.TryAdmit(name, context.Connection.RemoteIpAddress))
            return Refuse(TooManyAttempts);
        if (store.Find(asked.Username) is not { } account)
            return Refuse(AccountNotFound);

        var verdict = hasher.VerifyHashedPassword(account.Id, account.PasswordHash, asked.Password);
        if (verdict == PasswordVerificationResult.Failed)
            return Refuse(WrongPassword);

        // The name gets its try back, even when the account is banned; the address does not.
        limit.Succeeded(name);
        return account.IsBanned ? Refuse(AccountBanned) : OpenSession(account.Id);
    }

    public IResult ReadEntries(string id)
    {
        var (entries, version) = store.ReadEntries(id);
        return Results.Json(new EntryList(entries, version));
    }

    public IResult WriteEntries(string id, EntryList asked, HttpRequest request)
    {
        // The store needs the hash as well: when the request names no version, it takes the one
        // this session last saw.
        if (SessionOf(id, request) is not { } tokenHash)
            return Refuse(NotAuthorised);

        // A null value does not match the pattern either, so it is refused here.
        var fits =
            asked.Entries.All(entry => entry is { Key.Length: <= LongestEntryName, Value.Length: <= LongestEntry });
        if (!fits)
            return Refuse(InvalidParameters, nameof(asked.Entries));

        return store.TryWriteEntries(id, tokenHash, asked.Entries, asked.Version, MostEntries) switch
        {
            (WriteOutcome.Written, var version) => Results.Json(asked with { Version = version }),
            (WriteOutcome.Stale, _) => Refuse(StaleWrite),
            _ => Refuse(InvalidParameters, nameof(asked.Entries)),
        };
    }

    public IResult Rename(string id, AccountName asked, HttpRequest request)
    {
        if (SessionOf(id, request) is null)
            return Refuse(NotAuthorised);
        if (!IsDisplayName(asked.DisplayName))
            return Refuse(InvalidParameters, nameof(asked.DisplayName));

        // SessionOf has just found the account, so an update that changes no row means a name
        // clash. A new spelling of the account's own name passes, as a row does not clash with
        // itself.
        return store.TryRename(id, asked.DisplayName) ? Results.Json(asked) : Refuse(DisplayNameTaken);
    }

    static bool IsPassword(string text) => text.Length is >= ShortestCredential and <= LongestCredential;

    // A letter typed as a base and a separate mark is a letter.
    static bool IsUsername(string text) => IsPassword(text) && NameKey.IsWellFormed(text)
        && NameKey.Composed(text).All(letter => char.IsLetterOrDigit(letter) || letter is '_' or '-' or '.');

    static bool IsDisplayName(string text) =>
        text.Length is > 0 and <= LongestDisplayName && !text.Any(char.IsControl) && NameKey.IsWellFormed(text);

    /// <summary>
    /// Unlike the password hasher's salted output, this is the same each time, so a presented token
    /// can be looked up by its hash.
    /// </summary>
    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    IResult OpenSession(string id)
    {
        // 64 hex digits are 256 random bits. The store keeps five sessions per account, so a sixth
        // login ends the oldest.
        var token = RandomNumberGenerator.GetHexString(64);
        store.AddSession(id, Hash(token));
        return Results.Json(new Session(id, token));
    }

    /// <summary>The token hash of the account's session that sent the request; null when there is none.</summary>
    string? SessionOf(string id, HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header
        && header.StartsWith(BearerPrefix, StringComparison.Ordinal)
        && Hash(header[BearerPrefix.Length..]) is var tokenHash
        && store.HasSession(id, tokenHash)
            ? tokenHash
            : null;
}
