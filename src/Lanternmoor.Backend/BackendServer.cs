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
/// the envelope {"code", "status", "data"} or, refused, {"code", "status", "error", "errorCode", "errorMessage"};
/// every call but the login carries the session ticket in the header "X-Authorization". GET "/status" lists the
/// players (by a hash of their id) and the cup tables as text.
/// <para>
/// Lifecycle: <see cref="StartAsync"/> binds the port and serves on Kestrel's worker threads until
/// <see cref="DisposeAsync"/>. Bodies over 64 KB are refused before they are read.
/// </para>
/// </summary>
public sealed class BackendServer : IAsyncDisposable, IDisposable
{
    public const long MaxBodyBytes = 64 * 1024;

    private readonly BackendSettings m_settings;
    private readonly BackendStore m_store;
    private readonly BackendApi m_api;
    private WebApplication? m_app;
    private long m_requests;

    public BackendServer(BackendSettings settings)
    {
        m_settings = settings ?? throw new ArgumentNullException(nameof(settings));
        m_store = new BackendStore(settings.DatabasePath);
        m_api = new BackendApi(settings, m_store);
    }

    /// <summary>"http://127.0.0.1:PORT" once started.</summary>
    public string BaseUrl { get; private set; } = string.Empty;

    public int Port { get; private set; }

    public long RequestCount => Interlocked.Read(ref m_requests);

    public BackendApi Api => m_api;

    /// <summary>Binds the port and starts serving; throws when the port cannot be listened on.</summary>
    public async Task StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(options =>
        {
            options.Listen(IPAddress.Loopback, m_settings.Port);
            options.Limits.MaxRequestBodySize = MaxBodyBytes;
            options.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            options.AddServerHeader = false;
        });

        builder.Services.Configure<Microsoft.Extensions.Hosting.HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(2));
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

    private async Task HandleAsync(HttpContext context, string operation)
    {
        JsonNode answer;
        var status = 200;
        try
        {
            JsonObject body;
            try
            {
                var length = context.Request.ContentLength;
                if (length > MaxBodyBytes)
                {
                    throw new BackendException(BackendErrorCode.RequestTooLarge, "The request is larger than allowed", 413);
                }

                body = await JsonNode.ParseAsync(context.Request.Body) as JsonObject ?? throw new BackendException(BackendErrorCode.InvalidParams, "The body is no JSON object");
            }
            catch (System.Text.Json.JsonException)
            {
                throw new BackendException(BackendErrorCode.InvalidParams, "The body is not JSON");
            }
            catch (Microsoft.AspNetCore.Http.BadHttpRequestException)
            {
                throw new BackendException(BackendErrorCode.RequestTooLarge, "The request is larger than allowed", 413);
            }

            var ticket = context.Request.Headers["X-Authorization"].ToString();
            var data = m_api.Handle(operation, ticket, body);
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
        }

        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(answer.ToJsonString()));
    }
}
