using System.Net;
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

    /// <summary>
    /// The folder and port to serve, or the exit code (2, with the message written) when the port is not a number
    /// or the folder is missing; <paramref name="what"/> names the folder in the message ("content", "configuration").
    /// </summary>
    public static int? TryPrepare(HostOptions options, string option, string shippedFolder, string what, int defaultPort, out string folder, out int port)
    {
        folder = Folder(options, option, shippedFolder);
        if (!TryReadPort(options, defaultPort, out port))
        {
            return 2;
        }

        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"lanternmoor: there is no {what} folder '{folder}'");
            return 2;
        }

        folder = Path.GetFullPath(folder);
        return null;
    }

    /// <summary>
    /// "--CLIENT-OPTION URL": hands the URL to <paramref name="use"/> and logs <paramref name="done"/> with it; a URL
    /// <paramref name="use"/> refuses is logged as ignored.
    /// </summary>
    public static void ApplyClientOption(HostOptions options, string clientOption, Action<string> use, string done)
    {
        if (!options.Extra.TryGetValue(clientOption, out var url))
        {
            return;
        }

        try
        {
            use(url);
            Log.Info($"[Launcher] {done} {url}");
        }
        catch (ArgumentException e)
        {
            Log.Warning($"[Launcher] --{clientOption} ignored: {e.Message}");
        }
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
        catch (Exception e) when (e is System.Net.Sockets.SocketException or IOException or HttpListenerException)
        {
            // Kestrel reports a busy port as an IOException around the socket's error.
            Console.Error.WriteLine($"lanternmoor: cannot listen on port {port}: {e.GetBaseException().Message}");
            return false;
        }
    }

    /// <summary>
    /// "--until-input-closes": a server that also stops when its standard input ends, as a server the game starts for
    /// itself does when the game closes it or ends (<see cref="BackendProcess"/>).
    /// </summary>
    public const string UntilInputClosesOption = "until-input-closes";

    /// <summary>
    /// Serves until Ctrl+C or SIGTERM, for the frames of "--frames N", or, with "--until-input-closes", until standard
    /// input ends; then says how many requests came. The caller stops its server after this returns, so each of them
    /// ends the process through the same clean stop.
    /// </summary>
    public static void ServeUntilStopped(HostOptions options, Func<int> requestCount)
    {
        using var stop = new CancellationTokenSource();
        if (options.Extra.ContainsKey(UntilInputClosesOption))
        {
            StopWhenInputEnds(stop);
        }

        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            stop.Cancel();
        });
        var wait = options.Frames > 0 ? TimeSpan.FromSeconds(options.Frames / 30.0) : Timeout.InfiniteTimeSpan;
        stop.Token.WaitHandle.WaitOne(wait);
        Console.WriteLine($"Stopped after {requestCount()} request(s).");
    }

    private static void StopWhenInputEnds(CancellationTokenSource stop)
    {
        var input = Console.OpenStandardInput();
        var reader = new Thread(() =>
        {
            var buffer = new byte[256];
            try
            {
                while (input.Read(buffer) > 0)
                {
                    // What comes is not read: only the input's end counts.
                }
            }
            catch (IOException)
            {
                // A broken pipe ends it as a closed one does.
            }

            try
            {
                stop.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // The server stopped first.
            }
        })
        {
            IsBackground = true,
            Name = "until input closes",
        };
        reader.Start();
    }
}
