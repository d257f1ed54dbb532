using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Lanternmoor.Backend;

/// <summary>
/// Our cloud backend: JSON POSTs under "/Client/" on 127.0.0.1 only (Kestrel, minimal APIs), each answered with
/// the envelope {"code", "status", "data"} or, refused, {"code", "status", "error", "errorCode", "errorMessage"}
/// with a 4xx code (a body that is not UTF-8 JSON included), or 503 with "retryable": true while the database
/// cannot be reached; every call but the login carries the session ticket in the header "X-Authorization".
/// GET "/status" shows counts only (players, each cup's groups and their players) as text, never a player.
/// <para>
/// It reads no configuration (no settings file of the working folder, no environment variable) and watches no
/// file: everything it does is in <see cref="BackendSettings"/>. It handles no signal either: whoever runs it stops
/// it (the game with its run, "--serve-backend" on SIGTERM or Ctrl+C).
/// </para>
/// <para>
/// Lifecycle: the constructor opens the store (throwing when its database cannot be reached);
/// <see cref="StartAsync"/> binds the port and serves on Kestrel's worker threads until <see cref="DisposeAsync"/>,
/// which lets the requests under way finish (their writes included) before the store closes. Bodies over 64 KB are
/// refused before they are read.
/// </para>
/// </summary>
public sealed class BackendServer : IAsyncDisposable, IDisposable
{
    public const long MaxBodyBytes = 64 * 1024;

    private readonly BackendSettings m_settings;
    private readonly IBackendStore m_store;
    private readonly BackendApi m_api;
    private WebApplication? m_app;
    private long m_requests;

    public BackendServer(BackendSettings settings)
    {
        m_settings = settings ?? throw new ArgumentNullException(nameof(settings));
        m_store = settings.PostgresConnectionString is { } connection
            ? new PostgresBackendStore(connection)
            : new SqliteBackendStore(settings.DatabasePath, settings.Warn);
        m_api = new BackendApi(settings, m_store);
    }

    /// <summary>"http://127.0.0.1:PORT" once started.</summary>
    public string BaseUrl { get; private set; } = string.Empty;

    public int Port { get; private set; }

    public long RequestCount => Interlocked.Read(ref m_requests);

    public BackendApi Api => m_api;

    /// <summary>Where the state is kept, for the log (never a password).</summary>
    public string StoreDescription => m_store.Description;

    /// <summary>Binds the port and starts serving; throws when the port cannot be listened on.</summary>
    public async Task StartAsync()
    {
        // The empty builder: no appsettings.json or environment read, no file watched, no console lifetime taking signals.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<Microsoft.Extensions.Hosting.IHostLifetime, UnattendedLifetime>();
        builder.WebHost.ConfigureKestrel(options =>
        {
            options.Listen(IPAddress.Loopback, m_settings.Port);
            options.Limits.MaxRequestBodySize = MaxBodyBytes;
            options.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            options.AddServerHeader = false;
        });

        builder.Services.Configure<Microsoft.Extensions.Hosting.HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(10));
        var app = builder.Build();
        app.Use(async (context, next) =>
        {
            Interlocked.Increment(ref m_requests);
            if (context.Connection.RemoteIpAddress is not { } remote || !IPAddress.IsLoopback(remote))
            {
                context.Response.StatusCode = StatusCodes.Status403Forbidden;
                return;
            }

            await next(context);
        });
        app.UseRouting();
        app.MapPost("/Client/{operation}", (Func<HttpContext, string, Task>)HandleAsync);
        app.MapGet("/status", (Func<HttpContext, Task>)(context =>
        {
            context.Response.ContentType = "text/plain; charset=utf-8";
            return context.Response.WriteAsync(m_api.StatusText());
        }));
        await app.StartAsync().ConfigureAwait(false);
        m_app = app;
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Port = new Uri(address).Port;
        BaseUrl = $"http://127.0.0.1:{Port}";
    }

    public async ValueTask DisposeAsync()
    {
        if (m_app is { } app)
        {
            m_app = null;
            await app.StopAsync().ConfigureAwait(false);
            await app.DisposeAsync().ConfigureAwait(false);
        }

        m_store.Dispose();
    }

    /// <summary>Stops the server from any thread, also one whose synchronisation context waits for it (the game's main loop).</summary>
    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private async Task HandleAsync(HttpContext context, string operation)
    {
        JsonNode answer;
        var status = 200;
        try
        {
            var body = await ReadBodyAsync(context.Request).ConfigureAwait(false);
            var ticket = context.Request.Headers["X-Authorization"].ToString();
            JsonNode data;
            try
            {
                data = m_api.Handle(operation, ticket, body);
            }
            catch (System.Data.Common.DbException e)
            {
                throw Unreachable(e);
            }
            catch (TimeoutException e)
            {
                throw Unreachable(e);
            }
            catch (InvalidOperationException e) when (e.InnerException is System.Data.Common.DbException or TimeoutException or System.Net.Sockets.SocketException)
            {
                throw Unreachable(e);
            }

            answer = new JsonObject { ["code"] = 200, ["status"] = "OK", ["data"] = data };
        }
        catch (BackendException e)
        {
            status = e.HttpStatus;
            answer = new JsonObject
            {
                ["code"] = e.HttpStatus,
                ["status"] = ((HttpStatusCode)e.HttpStatus).ToString(),
                ["error"] = BackendErrorCode.Name(e.Code),
                ["errorCode"] = e.Code,
                ["errorMessage"] = e.Message,
            };
            if (e.Retryable)
            {
                answer["retryable"] = true;
            }
        }
        catch (Exception e)
        {
            // A fault of ours: logged, and still an envelope the client reads.
            m_settings.Warn($"[Backend] {operation} failed: {e}");
            status = 500;
            answer = new JsonObject
            {
                ["code"] = 500,
                ["status"] = nameof(HttpStatusCode.InternalServerError),
                ["error"] = "InternalError",
                ["errorCode"] = BackendErrorCode.InternalError,
                ["errorMessage"] = "The backend failed to answer this request",
            };
        }

        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(answer.ToJsonString()));
    }

    /// <summary>A database that did not answer: logged once here, and a retryable error for the caller.</summary>
    private BackendException Unreachable(Exception e)
    {
        m_settings.Warn($"[Backend] {m_store.Description} did not answer: {e.GetBaseException().Message}");
        return new BackendException(BackendErrorCode.ServiceUnavailable, "The backend's database cannot be reached; try again", 503, retryable: true);
    }

    /// <summary>
    /// The request's JSON object, every text of it readable: bytes that are not UTF-8 and escapes that make no
    /// character (a lone surrogate) are refused here, not met later by an operation.
    /// </summary>
    private static async Task<JsonObject> ReadBodyAsync(HttpRequest request)
    {
        if (request.ContentLength > MaxBodyBytes)
        {
            throw new BackendException(BackendErrorCode.RequestTooLarge, "The request is larger than allowed", 413);
        }

        byte[] bytes;
        try
        {
            using var buffer = new MemoryStream();
            await request.Body.CopyToAsync(buffer).ConfigureAwait(false);
            bytes = buffer.ToArray();
        }
        catch (Microsoft.AspNetCore.Http.BadHttpRequestException)
        {
            throw new BackendException(BackendErrorCode.RequestTooLarge, "The request is larger than allowed", 413);
        }

        try
        {
            s_strictUtf8.GetCharCount(bytes);
            var body = JsonNode.Parse(bytes) as JsonObject ?? throw new BackendException(BackendErrorCode.InvalidParams, "The body is no JSON object");
            RequireReadable(body);
            return body;
        }
        catch (DecoderFallbackException)
        {
            throw new BackendException(BackendErrorCode.InvalidParams, "The body is not UTF-8 text");
        }
        catch (System.Text.Json.JsonException)
        {
            throw new BackendException(BackendErrorCode.InvalidParams, "The body is not JSON");
        }
        catch (InvalidOperationException)
        {
            throw new BackendException(BackendErrorCode.InvalidParams, "A text of the body is not valid text");
        }
    }

    /// <summary>Reads every text of the body once, so one that cannot be read throws before any operation runs.</summary>
    private static void RequireReadable(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject members:
                foreach (var (_, member) in members)
                {
                    RequireReadable(member);
                }

                break;
            case JsonArray items:
                foreach (var item in items)
                {
                    RequireReadable(item);
                }

                break;
            case JsonValue value when value.GetValueKind() == System.Text.Json.JsonValueKind.String:
                value.GetValue<string>();
                break;
        }
    }

    /// <summary>A host lifetime that takes no signal and waits for nothing: the server stops when its owner disposes it.</summary>
    private sealed class UnattendedLifetime : Microsoft.Extensions.Hosting.IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
