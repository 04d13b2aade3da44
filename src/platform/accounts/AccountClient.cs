using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace LoneIsle.Accounts;

/// <summary>Talks to the account service. Requests go out one after another, and each ends in one callback.</summary>
/// <param name="findService">Gives the service's address. It is called off the main thread and may block.</param>
/// <param name="deliver">Brings a callback to the main thread.</param>
public sealed class AccountClient(Func<Uri> findService, Action<Action> deliver)
{
    const int LargestAnswer = 256 * 1024;

    /// <summary>Counted from the asking, so that a queue of requests cannot keep a player waiting longer.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(4.5);

    static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    // A redirect would take the password somewhere that was never checked.
    static readonly HttpClient Http = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false })
    {
        MaxResponseContentBufferSize = LargestAnswer,
    };

    Task queue = Task.CompletedTask;
    Session? session;

    /// <summary>The account that is logged in, if any.</summary>
    public string? AccountId => session?.AccountId;

    /// <summary>Plain HTTP on this machine, HTTPS everywhere else.</summary>
    public static Uri AddressOf(string host, int port)
    {
        var plain = new UriBuilder(Uri.UriSchemeHttp, host, port).Uri;
        return plain.IsLoopback ? plain : new UriBuilder(Uri.UriSchemeHttps, host, port).Uri;
    }

    /// <summary>A new account is logged in at once.</summary>
    public void Register(Credentials credentials, Action<string> done, Action<AccountError> failed) =>
        Open(AccountRoutes.Register, credentials, done, failed);

    public void Login(Credentials credentials, Action<string> done, Action<AccountError> failed) =>
        Open(AccountRoutes.Login, credentials, done, failed);

    public void Logout() => session = null;

    public void ReadEntries(string accountId, Action<EntryList> done, Action<AccountError> failed) =>
        Send(HttpMethod.Get, AccountRoutes.Entries(Uri.EscapeDataString(accountId)), null, done, failed);

    /// <summary>Entries that are not named stay as they are.</summary>
    public void WriteEntries(EntryList entries, Action<EntryList> done, Action<AccountError> failed) =>
        Send(HttpMethod.Patch, AccountRoutes.Entries(OwnPathPart), entries, done, failed);

    public void Rename(string displayName, Action<AccountName> done, Action<AccountError> failed) =>
        Send(HttpMethod.Put, AccountRoutes.Name(OwnPathPart), new AccountName(displayName), done, failed);

    string OwnPathPart => Uri.EscapeDataString(AccountId ?? "nobody");

    void Open(string route, Credentials credentials, Action<string> done, Action<AccountError> failed) =>
        Send<Session>(HttpMethod.Post, route, credentials, opened => done((session = opened).AccountId), failed);

    void Send<T>(HttpMethod method, string route, object? body, Action<T> done, Action<AccountError> failed)
    {
        var (earlier, token, deadline) = (queue, session?.Token, new CancellationTokenSource(Patience));
        queue = Task.Run(async () =>
        {
            using var _ = deadline;
            await earlier;
            try
            {
                using var response = await Exchange(method, route, body, token, deadline.Token);
                if (response.IsSuccessStatusCode && await Read<T>(response) is var answer)
                    deliver(() => done(answer));
                else if (await Read<AccountError>(response) is var error)
                    deliver(() => failed(error));
            }
            catch (Exception)
            {
                // Whatever went wrong between here and there, the caller can only say so and try again.
                deliver(() => failed(new AccountError(AccountErrorCode.Unreachable)));
            }
        });
    }

    async Task<HttpResponseMessage> Exchange(
        HttpMethod method, string route, object? body, string? token, CancellationToken deadline)
    {
        var service = await Task.Run(findService).WaitAsync(deadline);
        if (service.Scheme != Uri.UriSchemeHttps && !service.IsLoopback)
            throw new HttpRequestException("Secrets travel only over HTTPS or within this machine.");

        using var request = new HttpRequestMessage(method, new Uri(service, route));
        request.Content = body is null ? null : JsonContent.Create(body, options: Strict);
        request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        return await Http.SendAsync(request, deadline);
    }

    static async Task<T> Read<T>(HttpResponseMessage response) =>
        await response.Content.ReadFromJsonAsync<T>(Strict) ?? throw new JsonException("The answer is empty.");
}
