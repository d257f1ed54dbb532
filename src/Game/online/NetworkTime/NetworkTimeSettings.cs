namespace Lanternmoor.Game;

/// <summary>
/// Where <see cref="NTPDate"/> asks for the time. A host or a test puts one into the world's services before the
/// component is created; without one the public pool on the standard port is asked.
/// </summary>
public sealed class NetworkTimeSettings
{
    /// <summary>Host name or address of the time server.</summary>
    public string Server { get; set; } = NTPDate.NTP_SERVER;

    public int Port { get; set; } = NTPDate.NTP_SERVER_PORT;

    /// <summary>
    /// How long the worker listens for the reply before it gives up. Longer than the main loop's own wait, so a
    /// reply that is merely late is still received (and then ignored); short enough that no worker hangs on a
    /// server that never answers.
    /// </summary>
    public float ReceiveTimeoutSeconds { get; set; } = 10f;
}
