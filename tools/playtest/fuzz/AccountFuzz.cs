using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using LoneIsle.Accounts;
using LoneIsle.Server;
using Microsoft.Extensions.Logging.Abstractions;

namespace LoneIsle.Playtest;

/// <summary>Mangled requests at a real account service on loopback. Any answer of 500 or above is a fault.</summary>
public sealed class AccountFuzz(int seed)
{
    const int Requests = 400;

    static readonly string[] Values =
    [
        "null", "1e999", "[]", "{}", "\"\"", "\"mariner\"", "\"\\u0000\"", "\"\\ud83d\"",
        "\"'; DROP TABLE accounts;--\"", "{\"a\":null}", "{\"\":\"\"}", "{\"PlayerMoney\":\"-1\"}",
        $"\"{new string('w', 9000)}\"",
    ];

    readonly Random random = new(seed);

    public FuzzFigures Run()
    {
        var folder = Directory.CreateTempSubdirectory("lone-isle-fuzz");
        try
        {
            var anyPort = new IPEndPoint(IPAddress.Loopback, 0);
            var options = new ServerOptions(anyPort, folder.FullName, NullLoggerFactory.Instance);
            using var service = AccountService.TryStart(options) ?? throw new IOException("The service did not start.");
            using var http = new HttpClient { BaseAddress = service.Address };
            return new FuzzFigures(Requests, Task.Run(() => CountFaults(http)).Result, 0);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    async Task<int> CountFaults(HttpClient http)
    {
        var credentials = new Credentials("mariner", "long enough", "mariner");
        using var opened = await http.PostAsJsonAsync(AccountRoutes.Register, credentials);
        var session = (await opened.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<Session>())!;
        var faults = 0;
        for (var i = 0; i < Requests; i++)
        {
            using var request = Mangle(session);
            using var answer = await http.SendAsync(request);
            if (answer.StatusCode < HttpStatusCode.InternalServerError)
                continue;

            Console.Error.WriteLine($"{request.Method} {request.RequestUri} was answered with {answer.StatusCode}.");
            faults++;
        }

        return faults;
    }

    HttpRequestMessage Mangle(Session session)
    {
        var id = random.Next(4) > 0
            ? session.AccountId
            : Pick(["0", "-1", "%00", "'%20OR%201=1", new string('9', 300)]);
        var (method, route, fields) = Pick<(HttpMethod, string, string[])>(
        [
            (HttpMethod.Post, AccountRoutes.Register, ["username", "password", "displayName"]),
            (HttpMethod.Post, AccountRoutes.Login, ["username", "password"]),
            (HttpMethod.Get, AccountRoutes.Entries(id), []),
            (HttpMethod.Patch, AccountRoutes.Entries(id), ["entries"]),
            (HttpMethod.Put, AccountRoutes.Name(id), ["displayName"]),
        ]);
        var members = fields.Select(field => $"\"{field}\":{Pick(Values)}");
        var body = Encoding.UTF8.GetBytes($"{{{string.Join(',', members)}}}");
        if (random.Next(4) == 0)
            body[random.Next(body.Length)] = (byte)random.Next(256);

        var request = new HttpRequestMessage(method, route) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        var token = random.Next(4) > 0 ? session.Token : Pick(["x", "=", session.Token[1..]]);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return request;
    }

    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
