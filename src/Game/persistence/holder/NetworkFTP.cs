using Lanternmoor.Engine.Web;

namespace Lanternmoor.Game;

/// <summary>
/// Fetches configuration from the configuration server with plain GET requests: the archive as bytes, or one
/// file as text. The transfer runs off the main thread in the engine's web service; the answer comes back once,
/// on the main loop. Several downloads may run at once; none is queued, retried or cancelled.
/// <para>
/// The server's certificate must pass the platform's standard validation (a chain to a trusted root, every
/// certificate within its dates, the name matching the host); any other certificate fails the request like a
/// connection error, and the caller keeps the configuration it has. Only https:// addresses, or our own
/// loopback server when one is configured, are fetched. A request that has not finished within
/// <see cref="Timeout"/> fails as well, so a server that accepts the connection and then says nothing cannot
/// hold the download up.
/// </para>
/// The application's container makes the one the game uses, over the world's web service; main thread only.
/// </summary>
public class NetworkFTP
{
    /// <summary>How long a configuration download may take before it counts as failed.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    private readonly IConfigSession m_session;
    private readonly Func<WebService> m_web;

    /// <param name="session">Says which loopback server, if any, may be fetched over plain http.</param>
    /// <param name="web">The web service the requests run in, asked for at each request.</param>
    public NetworkFTP(IConfigSession session, Func<WebService> web)
    {
        m_session = session ?? throw new ArgumentNullException(nameof(session));
        m_web = web ?? throw new ArgumentNullException(nameof(web));
    }

    /// <summary>The longest one request may take, connection and body together.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>Returns at once; <paramref name="respons"/> gets the body, or null when the request failed.</summary>
    public void LoadZipArhive(string url, Action<byte[]?> respons)
    {
        if (!IsAllowed(url))
        {
            MainLoop.Post(() => respons(null));
            return;
        }

        var handle = m_web().Get(url, Timeout, WebService.LargeBodyLimit);
        handle.Completed += response =>
        {
            if (!response.IsSuccess)
            {
                Log.Info($"[FTP] The configuration archive was not downloaded: {response.Result} ({response.Error})");
            }

            respons(response.IsSuccess ? response.Body : null);
        };
    }

    /// <summary>Returns at once; <paramref name="response"/> gets the text and <paramref name="fileName"/>, or null and null when the request failed.</summary>
    public void LoadScenario(string url, string fileName, Action<string?, string?> response)
    {
        Log.Info("[FTP] Try to load from server: " + url);
        if (!IsAllowed(url))
        {
            MainLoop.Post(() => response(null, null));
            return;
        }

        var handle = m_web().Get(url, Timeout, WebService.LargeBodyLimit);
        handle.Completed += answer =>
        {
            if (answer.Result is WebResult.ConnectionError or WebResult.ProtocolError or WebResult.DataProcessingError)
            {
                response(null, null);
                Log.Error(string.Format("error request [{0}, {1}]", url, answer.Error));
                return;
            }

            response(answer.Text, fileName);
        };
    }

    private bool IsAllowed(string url)
    {
        if (ConfigUrlPolicy.IsAllowed(url, m_session.LoopbackServerUrl))
        {
            return true;
        }

        Log.Error("[FTP] Refused to fetch " + url + ": configuration comes only over https or from our own loopback server");
        return false;
    }
}
