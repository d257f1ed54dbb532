using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Lanternmoor.Tests.Support;

/// <summary>
/// A throwaway PostgreSQL server for the tests and the benchmarks: a new cluster (initdb) in a temporary folder,
/// served on 127.0.0.1 at a free port by pg_ctl, its one user's password made at random and asked for on every
/// connection, stopped and deleted with <see cref="Dispose"/> (or at the process's exit). A watcher of its own
/// session outlives the process that started the server and, once that process has ended for any cause (a kill by the
/// hang guard, say), stops the server and deletes its folder, so no server is left running. Run as root, the cluster
/// is made and served by the unprivileged "postgres" user (PostgreSQL refuses to run as root). The binaries are
/// those on the PATH or of the newest /usr/lib/postgresql/N/bin; where there are none, <see cref="Missing"/> says why.
/// </summary>
public sealed class PostgresScratch : IDisposable
{
    public const string User = "lanternmoor";

    private readonly string m_bin;
    private readonly string m_folder;
    private readonly string? m_runAs;
    private bool m_stopped;

    private PostgresScratch(string bin, int owner)
    {
        m_bin = bin;
        m_runAs = Environment.UserName == "root" ? "postgres" : null;
        m_folder = Directory.CreateTempSubdirectory("lm-postgres-").FullName;
        Password = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        var data = Path.Combine(m_folder, "data");
        var passwordFile = Path.Combine(m_folder, "password");
        File.WriteAllText(passwordFile, Password);
        if (m_runAs is not null)
        {
            Run("chown", "-R", m_runAs, m_folder);
        }

        Run(Path.Combine(bin, "initdb"), "-D", data, "-U", User, "--pwfile", passwordFile, "--auth", "scram-sha-256", "-E", "UTF8", "--no-locale", "--no-sync");
        File.Delete(passwordFile);
        for (var attempt = 0; ; attempt++)
        {
            Port = FreePort();
            var options = $"-c listen_addresses=127.0.0.1 -c port={Port} -c unix_socket_directories='{m_folder}' -c max_connections=300 -c fsync=off -c synchronous_commit=off -c full_page_writes=off";
            try
            {
                Run(Path.Combine(bin, "pg_ctl"), "-D", data, "-l", Path.Combine(m_folder, "server.log"), "-o", options, "-w", "-t", "60", "start");
                break;
            }
            catch (InvalidOperationException) when (attempt < 3)
            {
                // Another program took the port between the look and the start.
            }
        }

        Watch(owner, data);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Dispose();
    }

    /// <summary>Why no server can be started here (no binaries found), or none when one can.</summary>
    public static string? Missing => FindBinaries() is null ? "PostgreSQL is not installed (no initdb on the PATH or in /usr/lib/postgresql/*/bin): install the postgresql package" : null;

    public int Port { get; }

    public string Password { get; }

    /// <summary>The connection string of a database of this server ("postgres", the one every cluster has, by default).</summary>
    public string ConnectionString(string database = "postgres") => $"Host=127.0.0.1;Port={Port};Username={User};Password={Password};Database={database};Timeout=15;Command Timeout=30";

    /// <summary>The folder the cluster and its log are in.</summary>
    public string Folder => m_folder;

    /// <summary>Starts a new server; throws when none can be started (see <see cref="Missing"/>).</summary>
    public static PostgresScratch Start() => Start(Environment.ProcessId);

    /// <summary>Starts a new server that lives no longer than the process <paramref name="owner"/>.</summary>
    public static PostgresScratch Start(int owner)
    {
        var bin = FindBinaries() ?? throw new InvalidOperationException(Missing);
        DeleteLeftovers();
        return new PostgresScratch(bin, owner);
    }

    /// <summary>
    /// Starts the watcher: a shell in a session of its own (so a kill of the owner's process group spares it) that
    /// waits for the owner to end, then stops the server at once and deletes the folder.
    /// </summary>
    private void Watch(int owner, string data)
    {
        var stop = m_runAs is null
            ? $"'{Path.Combine(m_bin, "pg_ctl")}' -D '{data}' -m immediate -w stop"
            : $"runuser -u {m_runAs} -- '{Path.Combine(m_bin, "pg_ctl")}' -D '{data}' -m immediate -w stop";
        var script = $"while kill -0 {owner} 2>/dev/null; do sleep 0.5; done; {stop} >/dev/null 2>&1; rm -rf '{m_folder}'";
        var start = new ProcessStartInfo("setsid") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "sh", "-c", script })
        {
            start.ArgumentList.Add(arg);
        }

        using var watcher = Process.Start(start)!;
        watcher.StandardInput.Close();
    }

    /// <summary>
    /// The folders of earlier runs' servers that no server runs in any more: a test process is often ended before it
    /// has deleted its own (a cluster is a thousand files).
    /// </summary>
    private static void DeleteLeftovers()
    {
        foreach (var folder in Directory.GetDirectories(Path.GetTempPath(), "lm-postgres-*"))
        {
            if (!File.Exists(Path.Combine(folder, "data", "postmaster.pid")) && Directory.GetLastWriteTimeUtc(folder) < DateTime.UtcNow.AddMinutes(-10))
            {
                TempFolders.TryDelete(folder);
            }
        }
    }

    public void Dispose()
    {
        Stop();
        TempFolders.TryDelete(m_folder);
    }

    private static string? FindBinaries()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(folder, "initdb")) && File.Exists(Path.Combine(folder, "pg_ctl")))
            {
                return folder;
            }
        }

        var installed = "/usr/lib/postgresql";
        return Directory.Exists(installed)
            ? Directory.GetDirectories(installed).Select(d => Path.Combine(d, "bin")).Where(b => File.Exists(Path.Combine(b, "initdb"))).OrderByDescending(b => b, StringComparer.Ordinal).FirstOrDefault()
            : null;
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private void Stop()
    {
        if (m_stopped)
        {
            return;
        }

        m_stopped = true;
        if (!Directory.Exists(m_folder))
        {
            // The watcher has stopped it already.
            return;
        }

        try
        {
            Run(Path.Combine(m_bin, "pg_ctl"), "-D", Path.Combine(m_folder, "data"), "-m", "immediate", "-w", "stop");
        }
        catch (InvalidOperationException)
        {
            // Already stopped.
        }
    }

    /// <summary>Runs a program to its end (as the unprivileged user where we are root); throws with its output when it fails.</summary>
    private void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = m_folder };
        if (m_runAs is not null && program != "chown")
        {
            start.FileName = "runuser";
            start.ArgumentList.Add("-u");
            start.ArgumentList.Add(m_runAs);
            start.ArgumentList.Add("--");
            start.ArgumentList.Add(program);
        }
        else
        {
            start.FileName = program;
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(program)} failed ({process.ExitCode}): {output.Result}{errors.Result}");
        }
    }
}
