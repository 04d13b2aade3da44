/*
 * Checks that account names are told apart by a folded key and not by their raw text. Most cases
 * go through HTTP: one spelling is registered, another is tried, and the error code or session
 * that comes back shows whether the service took them for one name. A property test asks
 * NameKey.Of directly, and the last test starts a second service on a hand-written database in an
 * earlier table layout. The service, client, clock, folder and password are the ones the rest of
 * the class sets up for each test.
 */
using System.Net.Http.Json;
using System.Text;
using CsCheck;
using LoneIsle.Accounts;
using Microsoft.AspNetCore.Identity;
using Microsoft.Data.Sqlite;
using static LoneIsle.Accounts.AccountErrorCode;

namespace LoneIsle.Server.Tests;

public sealed partial class AccountServiceTests
{
    /// <summary>Each pair is one name, written in two ways.</summary>
    public static TheoryData<string, string> OneName => new()
    {
        { "İstanbul1", "istanbul1" },
        { "ıstanbul1", "ISTANBUL1" },
        { "Straße77", "STRASSE77" },
        { "STRAẞE77", "strasse77" },
        { "ΣΊΣΥΦΟΣ", "σίσυφος" },
        { "ᾼθηνᾶ7", "αιθηνᾶ7" },
        { "ﬁsher77", "FISHER77" },
        { "Ｍａｒｉｎｅｒ", "mariner" },
        { "Cafe\u0301_77", "CAFÉ_77" },
        { "ǅemal77", "DŽEMAL77" },
        { "ᏣᎳᎩ_77", "ꮳꮃꭹ_77" },
    };

    [Theory]
    [MemberData(nameof(OneName))]
    public async Task Names_that_differ_only_in_case_or_form_are_one_account(string first, string second)
    {
        // Register uses the name as username and display name alike, so each of the two can be
        // tested for a clash below.
        await Register(first);
        // The display name is free here, so only the username can clash; the next line turns this
        // round.
        Assert.Equal(UsernameTaken, await CodeOf(await Post(AccountRoutes.Register, second, "someone else")));
        Assert.Equal(DisplayNameTaken, await CodeOf(await Post(AccountRoutes.Register, "someone", second)));
        Assert.True((await Post(AccountRoutes.Login, second)).IsSuccessStatusCode);
    }

    /// <summary>
    /// Near misses of the pairs above: a single s is not ß, an accent counts as part of its letter,
    /// and ǅ stands for a z with its caron, so a plain Dz is another name.
    /// </summary>
    [Theory]
    [InlineData("Straße77", "Strase77")]
    [InlineData("mariner", "marines")]
    [InlineData("Cafe_77", "Café_77")]
    [InlineData("ǅemal77", "Dzemal77")]
    public async Task Names_that_differ_in_their_letters_are_two_accounts(string first, string second)
    {
        await Register(first);
        // The second spelling serves as both names, so success shows that neither of them clashes.
        Assert.True((await Post(AccountRoutes.Register, second, second)).IsSuccessStatusCode);
    }

    [Theory]
    [InlineData("""{"username":"half\ud800half","password":"correct horse","displayName":"someone"}""")]
    [InlineData("""{"username":"someone","password":"correct horse","displayName":"half\udc00"}""")]
    public async Task A_name_with_half_a_letter_is_refused(string body)
    {
        var content = new StringContent(body, Encoding.UTF8, "application/json");
        var answer = await http.PostAsync(AccountRoutes.Register, content);
        Assert.InRange((int)answer.StatusCode, 400, 499);
    }

    /// <summary>
    /// Samples strings of 0 to 12 code points from all of Unicode, the empty string among them.
    /// Surrogates are filtered out first because ConvertFromUtf32 throws on them.
    /// </summary>
    [Fact]
    public void A_names_key_is_its_own_key_and_the_key_of_its_capitals_and_its_small_letters() =>
        Gen.Int[0, 0x10FFFF].Where(code => code is < 0xD800 or > 0xDFFF).Select(char.ConvertFromUtf32).Array[0, 12]
            .Select(string.Concat).Sample(name =>
        {
            var key = NameKey.Of(name);
            // A key must be a fixed point: taking the key of a key may not change it, and changing
            // the case of the name beforehand may not either.
            return NameKey.Of(key) == key
                && NameKey.Of(name.ToUpperInvariant()) == key
                && NameKey.Of(name.ToLowerInvariant()) == key;
        });

    [Fact]
    public async Task A_database_whose_older_accounts_share_a_key_still_opens_and_lets_each_log_in()
    {
        var old = folder.CreateSubdirectory("old");
        WriteFirstFormDatabase(Path.Combine(old.FullName, "accounts.db"), "İstanbul1", "istanbul1", "ıstanbul1");

        using var restarted = Start(old.FullName);
        using var again = new HttpClient { BaseAddress = restarted.Address };
        foreach (var name in (string[])["İstanbul1", "istanbul1", "ıstanbul1"])
        {
            var answer = await again.PostAsJsonAsync(AccountRoutes.Login, new Credentials(name, Password));
            var session = (await answer.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<Session>())!;
            // The id is made from the exact spelling, so this proves that each login reaches its
            // own account and not a neighbour with the same key.
            Assert.Equal($"id of {name}", session.AccountId);
        }

        // A fourth spelling of the shared key is still taken, though the three older accounts live
        // on.
        var taken = await again.PostAsJsonAsync(AccountRoutes.Register, new Credentials("ISTANBUL1", Password, "x"));
        Assert.Equal(UsernameTaken, await CodeOf(taken));
    }

    /// <summary>Accounts as the service kept them while names were told apart by their ASCII letters only.</summary>
    static void WriteFirstFormDatabase(string path, params string[] names)
    {
        // Without pooling, disposing the connection closes the file, so the service that opens it
        // next finds no handle left over from here.
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = """
            CREATE TABLE accounts (
                id TEXT PRIMARY KEY,
                username TEXT NOT NULL UNIQUE COLLATE NOCASE,
                password_hash TEXT NOT NULL,
                display_name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                banned INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE sessions (token_hash TEXT PRIMARY KEY, account_id TEXT NOT NULL);
            CREATE TABLE entries (
                account_id TEXT NOT NULL, name TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (account_id, name));
            """;
        command.ExecuteNonQuery();
        foreach (var name in names)
        {
            var id = $"id of {name}";
            command.CommandText =
                "INSERT INTO accounts (id, username, password_hash, display_name) VALUES ($1, $2, $3, $4)";
            // The command is reused for each name, so the parameters of the previous round have to
            // go before $1 to $4 are added again.
            command.Parameters.Clear();
            command.Parameters.AddWithValue("$1", id);
            command.Parameters.AddWithValue("$2", name);
            command.Parameters.AddWithValue("$3", new PasswordHasher<string>().HashPassword(id, Password));
            command.Parameters.AddWithValue("$4", $"Player{name}");
            command.ExecuteNonQuery();
            // $1 is still bound to the account id from the insert above. The value 30250 is what
            // the test of older entries expects to read back.
            command.CommandText = "INSERT INTO entries (account_id, name, value) VALUES ($1, 'PlayerMoney', '30250')";
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Every request carries the shared password, so a refusal comes from the names. Logins leave
    /// the display name out.
    /// </summary>
    Task<HttpResponseMessage> Post(string route, string name, string displayName = "") =>
        http.PostAsJsonAsync(route, new Credentials(name, Password, displayName));
}
