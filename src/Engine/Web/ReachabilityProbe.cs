using System.Diagnostics;
using System.Net.Sockets;

namespace Lanternmoor.Engine.Web;

/// <summary>
/// Tells whether the game can reach the internet by opening a TCP connection to a configurable host
/// (a "ping" that needs no special rights, unlike ICMP). The answer and the round trip come back on the
/// main loop. The application's reachability override, when set, answers without touching the network.
/// </summary>
public sealed class ReachabilityProbe
{
    private readonly World m_world;

    public ReachabilityProbe(World world, string host = "example.com", int port = 443)
    {
        m_world = world;
        Host = host;
        Port = port;
    }

    public string Host { get; set; }

    public int Port { get; set; }

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>The answer of the last ping, or null before the first.</summary>
    public bool? LastReachable { get; private set; }

    /// <summary>Milliseconds of the last successful connection, or -1.</summary>
    public int LastRoundTripMs { get; private set; } = -1;

    public static ReachabilityProbe For(World world) => world.GetOrAddService(static w => new ReachabilityProbe(w));

    /// <summary>Round trip in milliseconds to the host, or -1 when it cannot be reached in time.</summary>
    public async Task<int> PingAsync()
    {
        var overridden = m_world.App.ReachabilityOverride;
        if (overridden is not null)
        {
            var ok = overridden != InternetReachability.NotReachable;
            Record(ok, ok ? 0 : -1);
            return ok ? 0 : -1;
        }

        var host = Host;
        var port = Port;
        var timeout = Timeout;
        var result = await Task.Run(() => Connect(host, port, timeout)).ConfigureAwait(false);
        var tcs = new TaskCompletionSource<int>();
        m_world.Tasks.Post(() =>
        {
            Record(result >= 0, result);
            tcs.TrySetResult(result);
        });
        return await tcs.Task.ConfigureAwait(false);
    }

    public async Task<bool> IsReachableAsync() => await PingAsync() >= 0;

    private static async Task<int> Connect(string host, int port, TimeSpan timeout)
    {
        using var cts = new CancellationTokenSource(timeout);
        using var client = new TcpClient();
        var watch = Stopwatch.StartNew();
        try
        {
            await client.ConnectAsync(host, port, cts.Token).ConfigureAwait(false);
            return (int)Math.Max(0, watch.ElapsedMilliseconds);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or IOException)
        {
            return -1;
        }
    }

    private void Record(bool reachable, int ms)
    {
        LastReachable = reachable;
        LastRoundTripMs = ms;
    }
}
