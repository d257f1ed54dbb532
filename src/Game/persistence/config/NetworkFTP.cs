using Lanternmoor.Engine;
using Lanternmoor.Engine.Web;

namespace Lanternmoor.Game;

/// <summary>
/// Fetches configuration from the configuration server with plain GET requests: the archive as bytes, or one
/// file as text. The transfer runs off the main thread in the engine's web service, whose certificate check is
/// the platform's standard validation; the answer comes back once, on the main loop. Only https:// addresses,
/// or our own loopback server when one is configured, are fetched; any other is answered as a failed request.
/// </summary>
public class NetworkFTP
{
    private readonly IConfigSession m_session;

    public NetworkFTP(IConfigSession? session = null)
    {
        m_session = session ?? ApplicationConfigSession.Instance;
    }

    /// <summary>Returns at once; <paramref name="respons"/> gets the body, or null when the request failed.</summary>
    public void LoadZipArhive(string url, Action<byte[]?> respons)
    {
        if (!IsAllowed(url))
        {
            MainLoop.Post(() => respons(null));
            return;
        }

        var handle = WebService.For(World.Current).Get(url);
        handle.Completed += response => respons(response.IsSuccess ? response.Body : null);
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

        var handle = WebService.For(World.Current).Get(url);
        handle.Completed += answer =>
        {
            if (answer.Result is WebResult.ConnectionError or WebResult.ProtocolError)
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
