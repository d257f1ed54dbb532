using System.Net;
using System.Net.Sockets;
using System.Security.Authentication;

namespace Lanternmoor.Engine.Web;

/// <summary>
/// HTTP GET, and JSON POST for the cloud backend, for the game. The transfer runs on worker threads; the result is handed to the main loop,
/// where <see cref="WebRequestHandle.Completed"/> fires and awaiting code resumes. Certificates are
/// checked by the platform's standard validation (trusted chain, dates, host name) and nothing here
/// can switch that off: a refused certificate is a connection error like any other.
/// <para>
/// Every body streams in under a cap (<see cref="SmallBodyLimit"/> unless the caller names another),
/// counted after automatic decompression: a body that announces or reaches more is cut off, logged and
/// refused with <see cref="WebErrors.TooLarge"/>, so an endless answer cannot fill the memory.
/// </para>
/// </summary>
public sealed class WebService : IDisposable
{
    /// <summary>The cap of catalogues, single configuration files and other small answers.</summary>
    public const long SmallBodyLimit = 1L * 1024 * 1024;

    /// <summary>The cap of the configuration archive, level files and content sets: a few MB above the largest we ship.</summary>
    public const long LargeBodyLimit = 4L * 1024 * 1024;

    private const int BufferSize = 16 * 1024;
    private static readonly Dictionary<string, string> s_noHeaders = new();
    private readonly HttpClient m_http;
    private readonly World m_world;

    public WebService(World world)
    {
        m_world = world;
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            ConnectTimeout = TimeSpan.FromSeconds(15),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
        };
        m_http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        m_http.DefaultRequestHeaders.UserAgent.ParseAdd($"Lanternmoor/{world.App.Version}");
    }

    /// <summary>Time-out of a whole request when the caller names none.</summary>
    public TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(30);

    public static WebService For(World world) => world.GetOrAddService(static w => new WebService(w));

    /// <summary>Starts a GET of the body as bytes, refused past <paramref name="maxBytes"/> (<see cref="SmallBodyLimit"/> by default).</summary>
    public WebRequestHandle Get(string url, TimeSpan? timeout = null, long maxBytes = SmallBodyLimit) =>
        Start(url, static uri => new HttpRequestMessage(HttpMethod.Get, uri), timeout, maxBytes);

    /// <summary>
    /// Starts a POST of <paramref name="json"/> (UTF-8, "application/json") with the given extra headers; the
    /// answer comes as for <see cref="Get"/>, an error status with its body kept.
    /// </summary>
    public WebRequestHandle PostJson(string url, string json, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null, long maxBytes = SmallBodyLimit)
    {
        ArgumentNullException.ThrowIfNull(json);
        return Start(url, uri =>
        {
            var request = new HttpRequestMessage(HttpMethod.Post, uri) { Content = new StringContent(json, System.Text.Encoding.UTF8, "application/json") };
            foreach (var (name, value) in headers ?? s_noHeaders)
            {
                request.Headers.TryAddWithoutValidation(name, value);
            }

            return request;
        }, timeout, maxBytes);
    }

    public Task<WebResponse> GetAsync(string url, TimeSpan? timeout = null, long maxBytes = SmallBodyLimit) => Get(url, timeout, maxBytes).Task;

    /// <summary>A GET whose body must be UTF-8 text; text that does not decode is a data processing error.</summary>
    public async Task<WebResponse> GetTextAsync(string url, TimeSpan? timeout = null, long maxBytes = SmallBodyLimit)
    {
        var response = await GetAsync(url, timeout, maxBytes);
        if (!response.IsSuccess || response.Body is null)
        {
            return response;
        }

        try
        {
            _ = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(response.Body);
            return response;
        }
        catch (System.Text.DecoderFallbackException)
        {
            return new WebResponse(url, WebResult.DataProcessingError, response.StatusCode, response.Body, WebErrors.BadText);
        }
    }

    public void Dispose() => m_http.Dispose();

    // A request goes out on a worker only to an absolute http or https address; any other is answered at once as unreachable.
    private WebRequestHandle Start(string url, Func<Uri, HttpRequestMessage> makeRequest, TimeSpan? timeout, long maxBytes)
    {
        var handle = new WebRequestHandle(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Deliver(handle, new WebResponse(url, WebResult.ConnectionError, 0, null, WebErrors.CannotConnect));
            return handle;
        }

        var limit = timeout ?? DefaultTimeout;
        _ = Task.Run(() => Transfer(handle, uri, () => makeRequest(uri), limit, maxBytes));
        return handle;
    }

    private async Task Transfer(WebRequestHandle handle, Uri uri, Func<HttpRequestMessage> makeRequest, TimeSpan timeout, long maxBytes)
    {
        using var timer = new CancellationTokenSource(timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, handle.Cancellation.Token);
        var stage = Stage.Connecting;
        WebResponse response;
        try
        {
            using var request = makeRequest();
            using var answer = await m_http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            stage = Stage.Receiving;
            var status = (long)answer.StatusCode;
            if (answer.Content.Headers.ContentLength is { } length)
            {
                if (length > maxBytes)
                {
                    throw new BodyTooLargeException($"it announces {length} bytes");
                }

                handle.SetExpected(length);
            }

            await using var body = await answer.Content.ReadAsStreamAsync(linked.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[BufferSize];
            int read;
            while ((read = await body.ReadAsync(chunk, linked.Token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > maxBytes)
                {
                    throw new BodyTooLargeException($"it goes on past {maxBytes} bytes");
                }

                buffer.Write(chunk, 0, read);
                handle.AddReceived(read);
            }

            if (answer.Content.Headers.ContentLength is { } expected && buffer.Length != expected)
            {
                throw new IOException("the body ended early");
            }

            response = answer.IsSuccessStatusCode
                ? new WebResponse(uri.OriginalString, WebResult.Success, status, buffer.ToArray(), null)
                : new WebResponse(uri.OriginalString, WebResult.ProtocolError, status, buffer.ToArray(), $"HTTP/1.1 {status} {answer.ReasonPhrase}".TrimEnd());
        }
        catch (BodyTooLargeException e)
        {
            Log.Warning($"[Web] Refused the answer of {uri.OriginalString}: {e.Message}, more than the {maxBytes} bytes it may have.");
            response = new WebResponse(uri.OriginalString, WebResult.DataProcessingError, 0, null, WebErrors.TooLarge);
        }
        catch (OperationCanceledException) when (handle.Cancellation.IsCancellationRequested)
        {
            response = new WebResponse(uri.OriginalString, WebResult.ConnectionError, 0, null, WebErrors.Cancelled);
        }
        catch (OperationCanceledException)
        {
            response = new WebResponse(uri.OriginalString, WebResult.ConnectionError, 0, null, WebErrors.TimedOut);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or SocketException or AuthenticationException)
        {
            response = new WebResponse(uri.OriginalString, WebResult.ConnectionError, 0, null, Classify(e, stage));
        }

        Deliver(handle, response);
    }

    private static string Classify(Exception e, Stage stage)
    {
        for (var x = e; x is not null; x = x.InnerException)
        {
            if (x is AuthenticationException)
            {
                return WebErrors.SslFailed;
            }
        }

        if (stage == Stage.Receiving)
        {
            return WebErrors.ReceiveFailed;
        }

        if (e is HttpRequestException { HttpRequestError: HttpRequestError.ResponseEnded or HttpRequestError.InvalidResponse })
        {
            return WebErrors.ReceiveFailed;
        }

        if (e is HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError })
        {
            return WebErrors.SslFailed;
        }

        for (var x = e; x is not null; x = x.InnerException)
        {
            if (x is SocketException { SocketErrorCode: SocketError.ConnectionReset or SocketError.Shutdown or SocketError.ConnectionAborted })
            {
                return WebErrors.TransmitFailed;
            }
        }

        return WebErrors.CannotConnect;
    }

    private void Deliver(WebRequestHandle handle, WebResponse response)
    {
        if (m_world.IsQuitting)
        {
            return;
        }

        m_world.Tasks.Post(() => handle.Finish(response));
    }

    private enum Stage
    {
        Connecting,
        Receiving,
    }

    private sealed class BodyTooLargeException(string message) : Exception(message);
}
