/*
 * Runs the game executable as a child process and checks how its backend starts, serves and stops.
 * Two tests start the server on port 0, read its address from standard output through ServingUrl,
 * log in one device, stop the process and then look for that player in its database. A third runs
 * the whole game, follows its log file and checks that the backend process it started is gone
 * afterwards. The last expects a refused start. Databases are opened only after the process has
 * exited, and connection pools are cleared before the folder is deleted.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lanternmoor.Backend.Tests;

/// <summary>
/// "--serve-backend" as an operator runs it: it reads nothing of its working folder, stops cleanly on SIGTERM with
/// its writes kept, and a start it cannot make (a busy port, a database out of reach) is one line and exit 1.
/// </summary>
public sealed class ServeBackendTests
{
    private static readonly TimeSpan s_guard = Lanternmoor.Tests.Support.Waits.HangGuard;

    [Fact]
    public async Task A_settings_file_in_the_working_folder_adds_no_address_and_sigterm_stops_the_server_with_its_writes_kept()
    {
        var folder = TempFolders.Create("lm-serve-");
        try
        {
            var elsewhere = FreePort();
            // The file names a second port under both keys that ASP.NET Core hosting reads,
            // Kestrel endpoints and urls, so a server that loaded it from its working folder would
            // be listening there.
            File.WriteAllText(Path.Combine(folder, "appsettings.json"), $"{{\"Kestrel\":{{\"Endpoints\":{{\"All\":{{\"Url\":\"http://0.0.0.0:{elsewhere}\"}}}}}},\"urls\":\"http://0.0.0.0:{elsewhere}\"}}");
            var info = GameExecutable.StartInfo("--serve-backend", Path.Combine(folder, "state"), "--port", "0", "--data-dir", Path.Combine(folder, "data"));
            info.WorkingDirectory = folder;
            using var child = Process.Start(info)!;
            // Reading starts at once so that a full pipe cannot block the child; the text is
            // awaited after the exit to check that nothing was written.
            var errors = child.StandardError.ReadToEndAsync();
            var url = await ServingUrl(child);

            using (var http = new HttpClient { BaseAddress = new Uri(url) })
            {
                // CreateAccount makes a new player, the write that must still be there after the
                // stop.
                using var login = await http.PostAsync("/Client/LoginWithAndroidDeviceID", new StringContent("{\"TitleId\":\"LNTM-LIVE\",\"AndroidDeviceId\":\"d\",\"CreateAccount\":true}", Encoding.UTF8, "application/json"));
                Assert.Equal(HttpStatusCode.OK, login.StatusCode);
            }

            Assert.False(Accepts(elsewhere), "the server listened on the address of the working folder's settings file");
            // The signal goes through the kill command because Process.Kill would end the child by
            // force, with no chance to shut down cleanly.
            Process.Start("kill", ["-TERM", child.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
            await child.WaitForExitAsync().WaitAsync(s_guard);

            Assert.Equal(0, child.ExitCode);
            Assert.Equal(string.Empty, await errors);
            // The child has exited by now, so a player found here was kept on disk and not just in
            // the server's memory.
            using var store = new SqliteBackendStore(Path.Combine(folder, "state", "backend.db"));
            Assert.Single(store.Players());
        }
        finally
        {
            // Pooled SQLite connections can hold the database file open after the store is
            // disposed, which could stop the folder from being deleted.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            TempFolders.TryDelete(folder);
        }
    }

    [Fact]
    public async Task With_until_input_closes_the_server_stops_cleanly_when_its_input_closes_with_its_writes_kept()
    {
        var folder = TempFolders.Create("lm-serve-");
        try
        {
            var info = GameExecutable.StartInfo("--serve-backend", Path.Combine(folder, "state"), "--port", "0", "--until-input-closes", "--data-dir", Path.Combine(folder, "data"));
            // Gives the test the writing end of the child's input; closing it below is the signal
            // to stop.
            info.RedirectStandardInput = true;
            using var child = Process.Start(info)!;
            var errors = child.StandardError.ReadToEndAsync();
            var url = await ServingUrl(child);
            using (var http = new HttpClient { BaseAddress = new Uri(url) })
            {
                using var login = await http.PostAsync("/Client/LoginWithAndroidDeviceID", new StringContent("{\"TitleId\":\"LNTM-LIVE\",\"AndroidDeviceId\":\"d\",\"CreateAccount\":true}", Encoding.UTF8, "application/json"));
                Assert.Equal(HttpStatusCode.OK, login.StatusCode);
            }

            child.StandardInput.Close();
            await child.WaitForExitAsync().WaitAsync(s_guard);

            Assert.Equal(0, child.ExitCode);
            Assert.Equal(string.Empty, await errors);
            using var store = new SqliteBackendStore(Path.Combine(folder, "state", "backend.db"));
            Assert.Single(store.Players());
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            TempFolders.TryDelete(folder);
        }
    }

    [Fact]
    public async Task The_game_runs_its_own_backend_as_a_process_of_its_own_that_keeps_the_player_and_ends_with_the_game()
    {
        var folder = TempFolders.Create("lm-game-");
        try
        {
            // The frame count is high enough that the game should still be running when the signal
            // comes; if it ends before the login, the loop's assertion fails.
            using var game = Process.Start(GameExecutable.StartInfo("--headless", "--frames", "1000000", "--data-dir", folder))!;
            // Both streams are drained and discarded so that the game cannot block on a full pipe;
            // the test follows the log file instead.
            _ = game.StandardOutput.ReadToEndAsync();
            _ = game.StandardError.ReadToEndAsync();
            var logPath = Path.Combine(folder, "logs", "lanternmoor.log");
            using (var guard = new CancellationTokenSource(s_guard))
            {
                // The game runs until its first login is answered, then is asked to stop as a closed window is.
                while (!(File.Exists(logPath) && ReadShared(logPath).Contains("[Playfab] Login success", StringComparison.Ordinal)))
                {
                    Assert.False(game.HasExited, "the game ended before its first login");
                    // Throws once the guard's time is up, which ends the loop if the login never
                    // comes.
                    await Task.Delay(100, guard.Token);
                }
            }

            Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
            await game.WaitForExitAsync().WaitAsync(s_guard);

            Assert.Equal(0, game.ExitCode);
            // Group 1 captures the backend's process id: a line ending in "(process 4321)" gives
            // 4321, and no running process may have that id any more.
            var started = System.Text.RegularExpressions.Regex.Match(ReadShared(logPath), @"Cloud backend started at http://127\.0\.0\.1:\d+ \(process (\d+)\)");
            Assert.True(started.Success, "the game did not start its backend as a process");
            Assert.False(Running(int.Parse(started.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)), "the backend outlived the game");
            using var store = new SqliteBackendStore(Path.Combine(folder, "backend", "backend.db"));
            Assert.Single(store.Players());
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            TempFolders.TryDelete(folder);
        }
    }

    /// <summary>
    /// The test compares only with "busy port"; a different string takes the database branch.
    /// </summary>
    public static TheoryData<string> Refusals => new() { "busy port", "database out of reach" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_start_the_server_cannot_make_is_one_line_and_exit_1(string refusal)
    {
        var folder = TempFolders.Create("lm-serve-");
        // Held open for the whole test and used by both cases. For the first its port is simply
        // taken; for the second it is a database address that never answers as PostgreSQL, so the
        // connection cannot be completed.
        using var busy = new TcpListener(IPAddress.Loopback, 0);
        busy.Start();
        var port = ((IPEndPoint)busy.LocalEndpoint).Port;
        try
        {
            string[] args = refusal == "busy port"
                ? ["--serve-backend", folder, "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture)]
                : ["--serve-backend", "--port", "0", "--backend-db", $"Host=127.0.0.1;Port={port};Database=lanternmoor;Username=u;Password=secret-word;Timeout=3"];
            var (code, output) = GameExecutable.Run(s_guard, [.. args, "--data-dir", Path.Combine(folder, "data")]);

            Assert.Equal(1, code);
            // Empty entries are dropped, so the closing newline does not count as a second line.
            var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("lanternmoor: ", line, StringComparison.Ordinal);
            Assert.DoesNotContain("secret-word", line, StringComparison.Ordinal);
        }
        finally
        {
            TempFolders.TryDelete(folder);
        }
    }

    /// <summary>
    /// Reads lines until one starts with the prefix, then returns what follows up to the first
    /// comma: the prefix followed by "X, more" gives "X". The guard applies to each line
    /// separately, and output that ends without such a line throws.
    /// </summary>
    internal static async Task<string> ServingUrl(Process child)
    {
        const string prefix = "Serving the cloud backend at ";
        while (await child.StandardOutput.ReadLineAsync().WaitAsync(s_guard) is { } line)
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal))
            {
                // The remaining output is drained in the background so that the server cannot
                // stall on a full pipe after this returns.
                _ = child.StandardOutput.ReadToEndAsync();
                return line[prefix.Length..].Split(',')[0];
            }
        }

        throw new InvalidOperationException("the server ended before it served");
    }

    private static string ReadShared(string path)
    {
        // These share flags let the game go on writing to the log, or delete it, while it is open
        // here.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static bool Running(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            // GetProcessById throws this when no process has the id, which counts as not running.
            return false;
        }
    }

    private static bool Accepts(int port)
    {
        using var client = new TcpClient();
        try
        {
            client.Connect(IPAddress.Loopback, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>
    /// Port 0 makes the system pick an unused port. The listener closes on return, so a later
    /// connection is refused unless something has started listening there.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
