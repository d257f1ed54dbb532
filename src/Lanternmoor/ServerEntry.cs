using Lanternmoor.Engine;

namespace Lanternmoor;

/// <summary>
/// What the two server entry points ("--serve-content", "--serve-config") share: the folder to serve (a shipped
/// data folder by default), "--port N", the start on 127.0.0.1, and the wait until Ctrl+C or for "--frames N"
/// (one frame counts as a thirtieth of a second, as in headless runs).
/// </summary>
public static class ServerEntry
{
    /// <summary>The folder given after the option, or the shipped data folder of that name.</summary>
    public static string Folder(HostOptions options, string option, string shippedFolder)
    {
        var folder = options.Extra[option];
        return folder == "true" ? Path.Combine(AppContext.BaseDirectory, "data", shippedFolder) : folder;
    }

    /// <summary>"--port N", or the default; false (with the message written) when N is not a port number.</summary>
    public static bool TryReadPort(HostOptions options, int defaultPort, out int port)
    {
        port = defaultPort;
        if (options.Extra.TryGetValue("port", out var p) && (!int.TryParse(p, out port) || port is < 0 or > 65535))
        {
            Console.Error.WriteLine("lanternmoor: --port needs a port number");
            return false;
        }

        return true;
    }

    /// <summary>Starts the server; false (with the message written) when the port cannot be listened on.</summary>
    public static bool TryStart(Action start, int port)
    {
        try
        {
            start();
            return true;
        }
        catch (System.Net.Sockets.SocketException e)
        {
            Console.Error.WriteLine($"lanternmoor: cannot listen on port {port}: {e.Message}");
            return false;
        }
    }

    /// <summary>Serves until Ctrl+C, or for the frames of "--frames N"; then says how many requests came.</summary>
    public static void ServeUntilStopped(HostOptions options, Func<int> requestCount)
    {
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        var wait = options.Frames > 0 ? TimeSpan.FromSeconds(options.Frames / 30.0) : Timeout.InfiniteTimeSpan;
        stop.Token.WaitHandle.WaitOne(wait);
        Console.WriteLine($"Stopped after {requestCount()} request(s).");
    }
}
