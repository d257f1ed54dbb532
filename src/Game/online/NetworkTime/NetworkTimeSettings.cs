namespace Lanternmoor.Game;

/// <summary>
/// Where <see cref="NTPDate"/> asks for the time. A host or a test puts one into the world's services before the
/// component is created; without one the public pool on the standard port is asked, except in a headless run.
/// </summary>
public sealed class NetworkTimeSettings
{
    /// <summary>
    /// Settings that ask no server: the lookup fails at once and the device's clock is used. A headless run (tests,
    /// tools) gets them unless its launcher gave a server, so its dates are its host's clock's, never the internet's.
    /// </summary>
    public static NetworkTimeSettings None => new() { Server = string.Empty };

    /// <summary>Host name or address of the time server; empty for none.</summary>
    public string Server { get; set; } = NTPDate.NTP_SERVER;

    public int Port { get; set; } = NTPDate.NTP_SERVER_PORT;

    /// <summary>
    /// How long the worker listens for the reply before it gives up. Longer than the main loop's own wait, so a
    /// reply that is merely late is still received (and then ignored); short enough that no worker hangs on a
    /// server that never answers.
    /// </summary>
    public float ReceiveTimeoutSeconds { get; set; } = 10f;
}
