/*
 * Runs the account desk's routes on a Kestrel web server inside the current process, over a
 * database in the data folder. TryStart constructs the service, which opens the store, builds the
 * host and maps the routes, and then starts listening; the expected failures become null, so the
 * caller can go on without accounts. Request handlers share one store and one desk, and Dispose
 * stops the web server before it closes the store.
 */
using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using LoneIsle.Accounts;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace LoneIsle.Server;

/// <summary>The account service, running. It speaks HTTPS when the settings name a default certificate.</summary>
public sealed class AccountService : IDisposable
{
    /// <summary>From one address. Logins have a limit of their own, <see cref="LoginLimit"/>.</summary>
    public const int RegistrationsPerMinute = 20;

    const string Registrations = nameof(Registrations);
    /// <summary>
    /// In bytes. Sixteen entries at their longest, 32 + 1024 characters each, come to 16,896
    /// characters before JSON's own overhead.
    /// </summary>
    const int LargestBody = 32 * 1024;

    readonly WebApplication web;
    readonly AccountStore store;

    AccountService(ServerOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        store = new AccountStore(Path.Combine(options.DataFolder, "accounts.db"));
        web = BuildHost(options);

        // One limit serves all logins, and its counts live in memory, so they begin at zero with
        // each start.
        var desk = new AccountDesk(store, new LoginLimit(options.Clock));
        // WebApplication runs routing ahead of this, so the limiter knows which route matched; of
        // these routes, Register alone names a policy.
        web.UseRateLimiter();
        web.MapPost(AccountRoutes.Register, desk.Register).RequireRateLimiting(Registrations);
        web.MapPost(AccountRoutes.Login, desk.Login);
        // The placeholder must be spelt like the desk methods' id parameter, which is bound to it
        // by name.
        web.MapGet(AccountRoutes.Entries("{id}"), desk.ReadEntries);
        web.MapPatch(AccountRoutes.Entries("{id}"), desk.WriteEntries);
        web.MapPut(AccountRoutes.Name("{id}"), desk.Rename);
    }

    /// <summary>
    /// Has a value once the server has started, and then holds the port really bound, even if port
    /// 0 was asked for.
    /// </summary>
    public Uri Address => new(web.Urls.First());

    /// <summary>Null, with the reason in the log, when the address or the database cannot be had.</summary>
    public static AccountService? TryStart(ServerOptions options)
    {
        var log = options.Loggers.CreateLogger("Accounts");
        // Declared outside the try so that the catch can dispose a service that was constructed
        // but could not start listening.
        AccountService? service = null;
        try
        {
            service = new AccountService(options);
            service.web.Start();
        }
        catch (Exception trouble)
            when (trouble is IOException or SocketException or SqliteException or UnauthorizedAccessException)
        {
            log.LogWarning("There are no accounts on this server: {Reason}", trouble.Message);
            service?.Dispose();
            return null;
        }

        if (service.Address.Scheme != Uri.UriSchemeHttps && !IPAddress.IsLoopback(options.Listen.Address))
            log.LogWarning("Without a certificate, only games on this machine can use the accounts");
        return service;
    }

    public void Dispose()
    {
        // Waits for the host to stop, so that running requests can finish while the store is still
        // open.
        web.StopAsync().Wait();
        ((IDisposable)web).Dispose();
        store.Dispose();
    }

    static WebApplication BuildHost(ServerOptions options)
    {
        // An empty builder brings no server, settings, logging or routing, so whatever the service
        // needs is added below.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // In a variable's name a double underscore separates levels, as in
        // Kestrel__Certificates__Default__Path.
        var settings = builder.Configuration.AddEnvironmentVariables().Build().GetSection("Kestrel");
        builder.WebHost.UseKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = LargestBody;
            kestrel.Configure(settings);
            kestrel.Listen(options.Listen, endpoint =>
            {
                if (settings.GetSection("Certificates:Default").Exists())
                    endpoint.UseHttps();
            });
        });
        builder.Logging.AddProvider(new Forwarder(options.Loggers)).SetMinimumLevel(LogLevel.Warning);
        builder.Services
            .AddSingleton<IHostLifetime, Embedded>()
            .AddRouting()
            .AddRateLimiter(LimitRegistrations)
            .ConfigureHttpJsonOptions(json =>
            {
                // Makes a null for a non-nullable member, or a missing required one, fail while
                // the body is read, before the desk reads its Length.
                json.SerializerOptions.RespectNullableAnnotations = true;
                json.SerializerOptions.RespectRequiredConstructorParameters = true;
            });
        return builder.Build();
    }

    static void LimitRegistrations(RateLimiterOptions limiter)
    {
        // Without this a rejected request would get a bare 503; now it gets the same 429 and JSON
        // body as a refused login.
        limiter.OnRejected = (rejected, _) =>
            new ValueTask(AccountDesk.Refuse(AccountErrorCode.TooManyAttempts).ExecuteAsync(rejected.HttpContext));
        // Each address has its own window: the twenty-first registration within it is refused at
        // once, not queued.
        limiter.AddPolicy(Registrations, (HttpContext context) => RateLimitPartition.GetFixedWindowLimiter(
            context.Connection.RemoteIpAddress,
            _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = RegistrationsPerMinute,
                Window = TimeSpan.FromMinutes(1),
            }));
    }

    /// <summary>Leaves Ctrl-C to the program that the service runs in.</summary>
    sealed class Embedded : IHostLifetime
    {
        /// <summary>
        /// There is nothing to wait for, as TryStart and Dispose start and stop the host.
        /// </summary>
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    sealed class Forwarder(ILoggerFactory loggers) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => loggers.CreateLogger(categoryName);

        /// <summary>
        /// The logger factory came with the options and is shared with the relay, so it is not
        /// disposed with this host.
        /// </summary>
        public void Dispose() { }
    }
}
