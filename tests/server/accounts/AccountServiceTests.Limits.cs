/*
 * Checks the two limits on logging in: wrong passwords counted for each name, and tries counted
 * for each address. The tests use up a limit over real HTTP, see who is refused and who is not,
 * then move SteppedClock forward to let the limit lapse. From gives a client a second address, so
 * that the service sees two callers on one machine.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using LoneIsle.Accounts;
using static LoneIsle.Accounts.AccountErrorCode;

namespace LoneIsle.Server.Tests;

public sealed partial class AccountServiceTests
{
    [Fact]
    public async Task Wrong_passwords_for_one_name_shut_out_only_that_name_and_only_for_a_minute()
    {
        var session = await Register("mariner");
        await Register("skipper");
        // The guesses are sent together, so the count must hold under parallel requests: exactly
        // the allowed number hear WrongPassword and the rest are refused. Upper case shows that
        // the spelling MARINER counts against mariner.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 200).Select(async guess => await CodeOf(
            await http.PostAsJsonAsync(AccountRoutes.Login, new Credentials("MARINER", $"guess {guess}")))));
        Assert.Equal(LoginLimit.WrongPasswordsPerName, guesses.Count(code => code == WrongPassword));
        Assert.Equal(200 - LoginLimit.WrongPasswordsPerName, guesses.Count(code => code == TooManyAttempts));

        // Even the right password is refused while the name is shut out. Another name, a new
        // registration and the session opened earlier go on working from the same address.
        Assert.Equal(TooManyAttempts, await CodeOf(await LogIn(http, "mariner")));
        Assert.True((await LogIn(http, "skipper")).IsSuccessStatusCode);
        Assert.True((await Post(AccountRoutes.Register, "newcomer", "newcomer")).IsSuccessStatusCode);
        Assert.True((await Write(session, "Diamond", "1")).IsSuccessStatusCode);

        // The limit holds until one second before the window ends and is gone exactly at its end.
        clock.Step(LoginLimit.Window - TimeSpan.FromSeconds(1));
        Assert.Equal(TooManyAttempts, await CodeOf(await LogIn(http, "mariner")));
        clock.Step(TimeSpan.FromSeconds(1));
        Assert.True((await LogIn(http, "mariner")).IsSuccessStatusCode);
    }

    [Fact]
    public async Task Right_passwords_do_not_use_up_a_names_tries()
    {
        await Register("mariner");
        // Three times the number of wrong tries allowed, so a count that included successful
        // logins would fail here.
        for (var login = 0; login < 3 * LoginLimit.WrongPasswordsPerName; login++)
            Assert.True((await LogIn(http, "mariner")).IsSuccessStatusCode);
    }

    [Fact]
    public async Task One_address_that_tries_many_names_is_held_back_and_another_address_is_not()
    {
        await Register("mariner");
        // Each name is tried only once, so no limit for a single name can be reached and only the
        // one for the address can refuse the login that follows.
        for (var ghost = 0; ghost < LoginLimit.TriesPerAddress; ghost++)
            Assert.Equal(AccountNotFound, await CodeOf(await LogIn(http, $"ghost{ghost:D3}")));
        Assert.Equal(TooManyAttempts, await CodeOf(await LogIn(http, "mariner")));

        using var neighbour = From(IPAddress.Parse("127.0.0.2"));
        Assert.True((await LogIn(neighbour, "mariner")).IsSuccessStatusCode);

        clock.Step(LoginLimit.Window);
        Assert.True((await LogIn(http, "mariner")).IsSuccessStatusCode);
    }

    static Task<HttpResponseMessage> LogIn(HttpClient client, string name) =>
        client.PostAsJsonAsync(AccountRoutes.Login, new Credentials(name, Password));

    /// <summary>A client whose connections come from another address of this machine.</summary>
    HttpClient From(IPAddress address)
    {
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                // Binding before connecting fixes the source address that the service sees; port 0
                // lets the system choose a free port.
                socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                // The stream owns the socket, so closing the connection closes the socket too.
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        return new HttpClient(handler) { BaseAddress = service.Address };
    }

    /// <summary>Time that passes only when the test says so.</summary>
    sealed class SteppedClock : TimeProvider
    {
        /// <summary>
        /// Any fixed start will do, since the tests only move the time on from it.
        /// </summary>
        DateTimeOffset now = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => now;

        public void Step(TimeSpan by) => now += by;
    }
}
