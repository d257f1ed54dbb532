using System.Diagnostics;
using Lanternmoor.Engine;

namespace Lanternmoor;

/// <summary>
/// The game's own cloud backend as a process of its own: this executable started again with "--serve-backend" on
/// the data folder's "backend" at a free port, and "--until-input-closes", so it stops when the game closes its
/// standard input, or when the game's process ends in any other way (its end closes the pipe too). The game speaks
/// HTTP to it as to any backend, and its own process carries none of the web server (ASP.NET Core and Kestrel are
/// loaded only in the child). <see cref="Start"/> runs on a worker thread and ends with the address the child
/// serves at; the child's warnings and errors go to the game's log.
/// </summary>
public sealed class BackendProcess : IDisposable
{
    /// <summary>What the server writes once it listens; its address follows.</summary>
    public const string ServingPrefix = "Serving the cloud backend at ";

    private static readonly TimeSpan s_stopWait = TimeSpan.FromSeconds(5);

    private readonly Process m_child;
    private readonly TaskCompletionSource<string> m_url = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int m_disposed;

    private BackendProcess(Process child)
    {
        m_child = child;
    }

    /// <summary>The address the child serves at, once it listens; it fails with the child's own words if it ends first.</summary>
    public Task<string> Url => m_url.Task;

    /// <summary>The child's process id.</summary>
    public int ProcessId => m_child.Id;

    /// <summary>
    /// Starts the backend on <paramref name="dataDir"/> (its state in "backend/backend.db" there, the receipts of that
    /// folder's local store trusted): the process starts now, <see cref="Url"/> ends when it listens.
    /// </summary>
    public static BackendProcess Start(string dataDir)
    {
        var info = new ProcessStartInfo
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        var (program, leading) = ThisExecutable();
        info.FileName = program;
        foreach (var argument in leading.Concat(Arguments(dataDir)))
        {
            info.ArgumentList.Add(argument);
        }

        var child = Process.Start(info) ?? throw new InvalidOperationException($"'{program}' did not start");
        var started = new BackendProcess(child);
        started.Watch();
        return started;
    }

    /// <summary>The options the child runs with: the standalone server on the data folder's state, at a free port, stopped when its input closes.</summary>
    public static IReadOnlyList<string> Arguments(string dataDir) =>
    [
        "--" + BackendServerEntry.Option, Path.Combine(dataDir, BackendServerEntry.FolderName),
        "--data-dir", dataDir,
        "--port", "0",
        "--" + ServerEntry.UntilInputClosesOption,
    ];

    /// <summary>
    /// Stops the child: its input closes, which it answers by finishing the requests under way and closing its
    /// database; one still running after five seconds is killed.
    /// </summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref m_disposed, 1) != 0)
        {
            return;
        }

        try
        {
            m_child.StandardInput.Close();
            if (!m_child.WaitForExit(s_stopWait))
            {
                Log.Warning($"[Launcher] The cloud backend (process {m_child.Id}) did not stop in {s_stopWait.TotalSeconds:F0} s; ended.");
                m_child.Kill(entireProcessTree: true);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or System.ComponentModel.Win32Exception)
        {
            // It had ended already.
        }

        m_url.TrySetException(new ObjectDisposedException(nameof(BackendProcess)));
        m_child.Dispose();
    }

    // The program that runs this game: the runtime host with the game's assembly when started as "dotnet Lanternmoor.dll",
    // else the game's own executable.
    private static (string Program, IReadOnlyList<string> Leading) ThisExecutable()
    {
        var process = Environment.ProcessPath ?? throw new InvalidOperationException("the game's own executable is unknown");
        if (Path.GetFileNameWithoutExtension(process).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            var assembly = typeof(BackendProcess).Assembly.Location;
            return (process, [assembly]);
        }

        return (process, []);
    }

    private void Watch()
    {
        var errors = new List<string>();
        m_child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith(ServingPrefix, StringComparison.Ordinal))
            {
                m_url.TrySetResult(line[ServingPrefix.Length..].Split(',')[0].Trim());
            }
        };
        m_child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { Length: > 0 } line)
            {
                return;
            }

            // Kept only for the reason of a start that fails; once it serves, each line is in the log alone.
            if (!m_url.Task.IsCompleted)
            {
                lock (errors)
                {
                    errors.Add(line);
                }
            }

            Log.Warning($"[Backend] {line}");
        };
        m_child.EnableRaisingEvents = true;
        m_child.Exited += (_, _) =>
        {
            try
            {
                // The last lines it wrote are read before its end is told.
                m_child.WaitForExit();
            }
            catch (InvalidOperationException)
            {
                // Disposed by the game meanwhile: what was read is all there is.
            }

            string said;
            lock (errors)
            {
                said = errors.Count > 0 ? string.Join(" ", errors) : "no reason given";
            }

            int code;
            try
            {
                code = m_child.ExitCode;
            }
            catch (InvalidOperationException)
            {
                code = -1;
            }

            if (m_url.TrySetException(new InvalidOperationException($"the cloud backend ended (exit {code}) before it served: {said}")))
            {
                return;
            }

            if (Volatile.Read(ref m_disposed) == 0)
            {
                Log.Error($"[Launcher] The cloud backend (process {m_child.Id}) ended while the game ran (exit {code}); the game plays offline.");
            }
        };
        m_child.BeginOutputReadLine();
        m_child.BeginErrorReadLine();
    }
}
