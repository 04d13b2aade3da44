/*
 * Checks that a write to an account's entries goes through only when it builds on their newest
 * version. A write may name the version it builds on or send null, in which case the service
 * judges it by what the session has seen. The tests interleave writes from several sessions of one
 * account, then read the entries back to see which write stands. The last one runs against a
 * database written without versions.
 */
using System.Net.Http.Json;
using LoneIsle.Accounts;
using static LoneIsle.Accounts.AccountErrorCode;

namespace LoneIsle.Server.Tests;

public sealed partial class AccountServiceTests
{
    [Fact]
    public async Task A_write_that_builds_on_an_older_version_is_refused_and_changes_nothing()
    {
        var session = await Register("mariner");
        var seen = (await ReadList(http, session)).Version;
        var first = await Write(session, seen, ("PlayerMoney", "6200"), ("ParachuteID", "0:1"));
        // The answer to a write carries the new version, so a client can go on writing without
        // reading again.
        var made = (await first.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<EntryList>())!.Version;

        // The version in seen was used up by the first write, so building on it a second time is
        // stale.
        Assert.Equal(StaleWrite, await CodeOf(await Write(session, seen, ("PlayerMoney", "10500"))));
        var now = await ReadList(http, session);
        // Version and both values are compared together: the refused write may leave no trace, not
        // even a raised version.
        Assert.Equal((made, "6200", "0:1"), (now.Version, now.Entries["PlayerMoney"], now.Entries["ParachuteID"]));

        Assert.True((await Write(session, made, ("PlayerMoney", "6700"))).IsSuccessStatusCode);
        Assert.Equal("6700", (await Read(http, session))["PlayerMoney"]);
    }

    /// <summary>A game that knows nothing of versions writes on top of what its session has seen.</summary>
    [Fact]
    public async Task A_write_without_a_version_may_not_overwrite_what_another_session_wrote()
    {
        // The second session has to begin before the first one writes; that is what leaves it
        // behind.
        var (first, second) = (await Register("mariner"), await LogInAs("mariner"));
        Assert.True((await Write(first, null, ("PlayerMoney", "6200"))).IsSuccessStatusCode);
        // A session's own write counts as seen, so its next one passes without a version.
        Assert.True((await Write(first, null, ("PlayerMoney", "6300"))).IsSuccessStatusCode);
        Assert.Equal(StaleWrite, await CodeOf(await Write(second, null, ("PlayerMoney", "10500"))));
        Assert.Equal("6300", (await Read(http, first))["PlayerMoney"]);

        // This login comes after 6300 was written, so the session starts up to date. Its write
        // then leaves the first session behind in turn.
        var third = await LogInAs("mariner");
        Assert.True((await Write(third, null, ("PlayerMoney", "6800"))).IsSuccessStatusCode);
        Assert.Equal(StaleWrite, await CodeOf(await Write(first, null, ("PlayerMoney", "1"))));
    }

    [Fact]
    public async Task An_older_database_keeps_its_entries_and_takes_writes_that_build_on_them()
    {
        var old = folder.CreateSubdirectory("old");
        WriteFirstFormDatabase(Path.Combine(old.FullName, "accounts.db"), "mariner");
        using var restarted = Start(old.FullName);
        using var again = new HttpClient { BaseAddress = restarted.Address };
        var answer = await again.PostAsJsonAsync(AccountRoutes.Login, new Credentials("mariner", Password));
        var session = (await answer.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<Session>())!;

        var kept = await ReadList(again, session);
        // Entries from a database without versions count as version 0, which a write can name like
        // any other.
        Assert.Equal(("30250", 0L), (kept.Entries["PlayerMoney"], kept.Version));
        var write = WriteRequest(session, 0, ("PlayerMoney", "30750"));
        // Sent through the second client, because Write would reach the service that the
        // constructor started.
        Assert.True((await again.SendAsync(write)).IsSuccessStatusCode);
    }

    static async Task<EntryList> ReadList(HttpClient client, Session session) =>
        (await client.GetFromJsonAsync<EntryList>(AccountRoutes.Entries(session.AccountId)))!;

    async Task<Session> LogInAs(string name)
    {
        var answer = await http.PostAsJsonAsync(AccountRoutes.Login, new Credentials(name, Password));
        return (await answer.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<Session>())!;
    }

    Task<HttpResponseMessage> Write(Session session, long? buildsOn, params (string Name, string Value)[] entries) =>
        http.SendAsync(WriteRequest(session, buildsOn, entries));

    /// <summary>
    /// Static and apart from Write, so that a test can send it through any client. Two entries of
    /// one name would make ToDictionary throw.
    /// </summary>
    static HttpRequestMessage WriteRequest(
        Session session, long? buildsOn, params (string Name, string Value)[] entries) =>
        new(HttpMethod.Patch, AccountRoutes.Entries(session.AccountId))
        {
            Headers = { Authorization = new("Bearer", session.Token) },
            Content = JsonContent.Create(new EntryList(entries.ToDictionary(), buildsOn)),
        };
}
