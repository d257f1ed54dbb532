using System.Net;

namespace Lanternmoor.Game;

/// <summary>
/// Which addresses configuration may be fetched from: any https:// address (the platform checks its
/// certificate), or plain http only to our own configuration server on this machine when one is configured.
/// Nothing else is fetched, so a downloaded file can never make the game call an arbitrary address.
/// </summary>
public static class ConfigUrlPolicy
{
    public static bool IsAllowed(string? url, string? loopbackServerUrl)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }

        if (uri.Scheme == Uri.UriSchemeHttps)
        {
            return true;
        }

        if (uri.Scheme != Uri.UriSchemeHttp || !IsLoopbackServer(loopbackServerUrl))
        {
            return false;
        }

        var server = new Uri(loopbackServerUrl!);
        return uri.Host == server.Host && uri.Port == server.Port;
    }

    /// <summary>An http address whose host is a loopback IP literal (names are not trusted to stay local).</summary>
    public static bool IsLoopbackServer(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttp
        && IPAddress.TryParse(uri.Host.Trim('[', ']'), out var address)
        && IPAddress.IsLoopback(address);
}
