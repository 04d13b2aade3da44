/*
 * Runs a real account service on a loopback port and talks to it over HTTP as a game would. The
 * constructor starts the service on a fresh temporary folder and points a client at it; each test
 * then registers accounts, sends good or bad requests, and checks the error code or the entries
 * read back. xUnit builds a new instance for each test case, so no case sees another's accounts.
 * Tests about restarts call Start again on another folder, with the same clock.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text;
using LoneIsle.Accounts;
using Microsoft.Extensions.Logging.Abstractions;
using static LoneIsle.Accounts.AccountErrorCode;

namespace LoneIsle.Server.Tests;

public sealed partial class AccountServiceTests : IDisposable
{
    /// <summary>
    /// Shared by the accounts of all tests, and also the text searched for in the database files.
    /// </summary>
    const string Password = "correct horse";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly SteppedClock clock = new();
    readonly AccountService service;
    readonly HttpClient http;

    public AccountServiceTests()
    {
        // Start reads the clock field, which is set by then because field initializers run before
        // the constructor's body. The address is known only once the service runs, so the client
        // comes second.
        service = Start(folder.FullName);
        http = new HttpClient { BaseAddress = service.Address };
    }

    public void Dispose()
    {
        http.Dispose();
        // The service goes before the folder, since it keeps its database there.
        service.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Every row runs with mariner registered under that username and display name, and sends
    /// mariner as display name itself. So newcomer with a good password fails on the display name
    /// alone, while MARINER clashes on both and must report the username.
    /// </summary>
    [Theory]
    [InlineData(AccountRoutes.Register, "short", Password, InvalidUsername)]
    [InlineData(AccountRoutes.Register, "x'; DROP TABLE accounts;--", Password, InvalidUsername)]
    [InlineData(AccountRoutes.Register, "newcomer", "short", InvalidPassword)]
    [InlineData(AccountRoutes.Register, "MARINER", Password, UsernameTaken)]
    [InlineData(AccountRoutes.Register, "newcomer", Password, DisplayNameTaken)]
    [InlineData(AccountRoutes.Login, "' OR '1'='1", Password, InvalidParameters)]
    [InlineData(AccountRoutes.Login, "stranger", Password, AccountNotFound)]
    [InlineData(AccountRoutes.Login, "mariner", "wrong horse", WrongPassword)]
    public async Task Bad_credentials_are_refused_with_their_code(
        string route, string name, string password, AccountErrorCode code)
    {
        await Register("mariner");
        Assert.Equal(code, await CodeOf(await http.PostAsJsonAsync(route, new Credentials(name, password, "mariner"))));
    }

    [Fact]
    public async Task Only_the_accounts_own_session_writes_its_entries()
    {
        var (owner, other) = (await Register("mariner"), await Register("stranger"));
        Assert.True((await Write(owner, "Diamond", "5")).IsSuccessStatusCode);
        // No token, an unknown one, and one that is valid but belongs to another account; the
        // account id stays the owner's each time.
        foreach (var token in (string[])["", "forged", other.Token])
            Assert.Equal(NotAuthorised, await CodeOf(await Write(owner with { Token = token }, "Diamond", "999")));
        Assert.Equal("5", (await Read(http, owner))["Diamond"]);
    }

    [Fact]
    public async Task Oversized_and_malformed_bodies_are_refused_and_the_service_stays_up()
    {
        // Covers an empty body, broken JSON, valid JSON of the wrong shape, wrong types, and
        // nesting 100,000 deep.
        string[] bodies = ["", "{", "null", "[]", "{}", """{"username":null,"password":7}""", new('[', 100_000)];
        foreach (var body in bodies)
        {
            var answer = await http.PostAsync(AccountRoutes.Login, new StringContent(body, null, "application/json"));
            Assert.InRange((int)answer.StatusCode, 400, 499);
        }

        // That this succeeds on the same service shows that none of the bodies above brought it
        // down.
        var session = await Register("mariner");
        Assert.Equal(InvalidParameters, await CodeOf(await Write(session, "Diamond", new string('9', 2000))));
        Assert.Equal(InvalidParameters, await CodeOf(await Write(session, "Diamond", null!)));
        // The answers are ignored on purpose: some of the 40 must be refused, and the count below
        // shows that between 6 and 20 entries were kept.
        for (var entry = 0; entry < 40; entry++)
            await Write(session, $"Entry{entry}", "1");
        Assert.InRange((await Read(http, session)).Count, 6, 20);
    }

    [Fact]
    public async Task Registrations_of_one_name_at_once_give_one_account()
    {
        // The six display names differ, so the rivals can clash only over the username. Exactly
        // one may win.
        var answers = await Task.WhenAll(Enumerable.Range(0, 6).Select(rival =>
            http.PostAsJsonAsync(AccountRoutes.Register, new Credentials("mariner", Password, $"Rival {rival}"))));
        Assert.Single(answers, answer => answer.IsSuccessStatusCode);
    }

    [Fact]
    public async Task An_answered_write_is_in_the_files_as_a_kill_would_leave_them_and_no_secret_is()
    {
        var session = await Register("mariner");
        await Write(session, "PlayerMoney", "250");

        var remains = folder.CreateSubdirectory("remains");
        // The service is still running, so the copies hold what is on disk without an orderly
        // shutdown. GetFiles skips subfolders, which keeps remains itself out.
        foreach (var file in folder.GetFiles())
        {
            // Latin-1 turns each byte into one character, so ASCII text can be found in a binary
            // file without decoding errors.
            var contents = Encoding.Latin1.GetString(
                File.ReadAllBytes(file.CopyTo(Path.Combine(remains.FullName, file.Name)).FullName));
            Assert.DoesNotContain(Password, contents);
            Assert.DoesNotContain(session.Token, contents);
        }

        using var restarted = Start(remains.FullName);
        using var again = new HttpClient { BaseAddress = restarted.Address };
        Assert.Equal("250", (await Read(again, session))["PlayerMoney"]);
    }

    [Theory]
    [InlineData("127.0.0.1", "http")]
    [InlineData("localhost", "http")]
    [InlineData("isle.example", "https")]
    public void A_password_leaves_this_machine_only_over_https(string host, string scheme) =>
        Assert.Equal(scheme, AccountClient.AddressOf(host, 7000).Scheme);

    /// <summary>
    /// Port 0 lets the system pick a free port, so services can run side by side. TryStart can give
    /// null, which would surface at the first use of the result.
    /// </summary>
    AccountService Start(string data) => AccountService.TryStart(
        new ServerOptions(new IPEndPoint(IPAddress.Loopback, 0), data, NullLoggerFactory.Instance) { Clock = clock })!;

    static async Task<AccountErrorCode> CodeOf(HttpResponseMessage answer) =>
        (await answer.Content.ReadFromJsonAsync<AccountError>())!.Code;

    static async Task<IReadOnlyDictionary<string, string>> Read(HttpClient client, Session session) =>
        (await client.GetFromJsonAsync<EntryList>(AccountRoutes.Entries(session.AccountId)))!.Entries;

    /// <summary>
    /// The name becomes the display name too, so a test can clash with either. A refusal throws
    /// here and fails the test at its setup.
    /// </summary>
    async Task<Session> Register(string name)
    {
        var answer = await http.PostAsJsonAsync(AccountRoutes.Register, new Credentials(name, Password, name));
        return (await answer.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<Session>())!;
    }

    /// <summary>
    /// Sends no version, so the write is judged by what the session has seen.
    /// </summary>
    Task<HttpResponseMessage> Write(Session session, string name, string value) => Write(session, null, (name, value));
}
