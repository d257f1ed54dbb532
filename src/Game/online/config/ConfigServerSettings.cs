namespace Lanternmoor.Game;

/// <summary>
/// Points the game at our own configuration server on this machine instead of the real one; set on the world
/// by the launcher's "--config-server" option. Only an http address of a loopback IP is taken.
/// </summary>
public sealed class ConfigServerSettings
{
    public ConfigServerSettings(string serverUrl)
    {
        if (!ConfigUrlPolicy.IsLoopbackServer(serverUrl))
        {
            throw new ArgumentException($"'{serverUrl}' is not an http address on a loopback IP (such as http://127.0.0.1:8471)", nameof(serverUrl));
        }

        ServerUrl = serverUrl.TrimEnd('/');
    }

    public string ServerUrl { get; }
}
