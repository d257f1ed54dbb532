using System.Xml;
using Lanternmoor.Backend;
using Lanternmoor.Engine;

namespace Lanternmoor;

/// <summary>
/// The cloud backend of a run. By default the game starts our backend server when it first calls it, from a worker
/// thread, as a process of its own (<see cref="BackendProcess"/>: this executable run with "--serve-backend", stopped
/// with the game) on 127.0.0.1 at a free port, with its state in "backend/backend.db" of the data folder. "--backend URL" points
/// the game at another one instead (two games with their own --data-dir then share its players and cups);
/// "--serve-backend [FOLDER] [--port N] [--frames N]" runs the server alone (port 8472 by default), its state in
/// FOLDER (the data folder's "backend" by default), or, with "--backend-db CONNECTION" or the environment variable
/// LANTERNMOOR_BACKEND_DB naming a PostgreSQL database, in that database, which several servers may share; it stops
/// on SIGTERM or Ctrl+C once the requests under way are answered. The server trusts the receipts of the local store of the data
/// folder; the cups' settle time is the shipped "cups" file's durationOfScoreCounting; the sign-in key it trusts for the
/// test title is the shipped debug provider's.
/// </summary>
public static class BackendServerEntry
{
    public const string Option = "serve-backend";
    public const string ClientOption = "backend";
    public const string FolderName = "backend";
    public const string DatabaseName = "backend.db";
    public const string DatabaseOption = "backend-db";
    public const string DatabaseVariable = "LANTERNMOOR_BACKEND_DB";

    public static int Run(HostOptions options)
    {
        if (!ServerEntry.TryReadPort(options, BackendSettings.DefaultPort, out var port))
        {
            return 2;
        }

        var dataDir = Launcher.DataFolderOf(options);
        var folder = options.Extra[Option] is { } given && given != "true" ? given : Path.Combine(dataDir, FolderName);
        var database = options.Extra.TryGetValue(DatabaseOption, out var named) ? named : Environment.GetEnvironmentVariable(DatabaseVariable);
        database = database is { Length: > 0 } && database != "true" ? database : null;
        var postgres = database is not null && PostgresBackendStore.IsConnectionString(database);
        var settings = Settings(dataDir, postgres ? null : database ?? Path.Combine(folder, DatabaseName), port, postgres ? database : null);

        BackendServer server;
        try
        {
            server = new BackendServer(settings);
        }
        catch (Exception e) when (e is System.Data.Common.DbException or IOException or InvalidDataException or ArgumentException or TimeoutException or UnauthorizedAccessException)
        {
            // The message names the database, never the password a connection string may hold.
            var where = settings.PostgresConnectionString is not null ? "the PostgreSQL database" : Path.GetFullPath(settings.DatabasePath!);
            Console.Error.WriteLine($"lanternmoor: the cloud backend cannot open {where}: {e.GetBaseException().Message}");
            return 1;
        }

        using var _ = server;
        if (!ServerEntry.TryStart(() => server.StartAsync().GetAwaiter().GetResult(), port))
        {
            return 1;
        }

        Console.WriteLine($"Serving the cloud backend at {server.BaseUrl}, state in {server.StoreDescription}");
        Console.WriteLine($"  status: {server.BaseUrl}/status");
        Console.WriteLine($"  play against it with: --{ClientOption} {server.BaseUrl}");
        ServerEntry.ServeUntilStopped(options, () => (int)server.RequestCount);
        return 0;
    }

    /// <summary>
    /// Puts the game's backend endpoint on the world: "--backend URL", or a server process for the run that the first
    /// backend call starts from a worker thread, so neither the first frames nor a run that never calls it pay for it.
    /// Disposing the returned handle stops that server, if it started.
    /// </summary>
    public static IDisposable? Apply(HostOptions options, World world)
    {
        if (options.Extra.TryGetValue(ClientOption, out var url))
        {
            try
            {
                world.SetService(new Game.BackendEndpoint(url));
                Log.Info($"[Launcher] Cloud backend at {url}");
            }
            catch (ArgumentException e)
            {
                Log.Warning($"[Launcher] --{ClientOption} ignored: {e.Message}; the game plays offline.");
            }

            return null;
        }

        // The server is started by the first backend call, as a process of its own (the web stack it runs on stays
        // out of the game's), from a worker thread.
        var dataDir = world.App.PersistentDataPath;
        var server = new Lazy<Task<BackendProcess>>(() => Task.Run(() => Start(dataDir)), LazyThreadSafetyMode.ExecutionAndPublication);
        world.SetService(new Game.BackendEndpoint(() => server.Value.ContinueWith(t => t.Result.Url, TaskScheduler.Default).Unwrap()));
        return new StartedServer(server);
    }

    private static async Task<BackendProcess> Start(string dataDir)
    {
        BackendProcess? server = null;
        string url;
        try
        {
            server = BackendProcess.Start(dataDir);
            url = await server.Url.ConfigureAwait(false);
        }
        catch (Exception e)
        {
            server?.Dispose();
            Log.Error($"[Launcher] The cloud backend did not start: {e.GetBaseException().Message}; the game plays offline.");
            throw;
        }

        Log.Info($"[Launcher] Cloud backend started at {url} (process {server.ProcessId})");
        return server;
    }

    /// <summary>The server's settings; its warnings go to the error output (the game's log, for the server the game starts).</summary>
    private static BackendSettings Settings(string dataDir, string? database, int port, string? postgres = null)
    {
        var storeFile = Path.Combine(dataDir, Game.LocalStore.FileName);
        var signInKeys = BackendSettings.ShippedSignInKeys(Path.Combine(AppContext.BaseDirectory, "data"), out var problem);
        if (problem is not null)
        {
            Console.Error.WriteLine($"lanternmoor: the cloud backend trusts no sign-in key: {problem}");
        }

        return new BackendSettings
        {
            DatabasePath = database,
            PostgresConnectionString = postgres,
            Port = port,
            Warn = Console.Error.WriteLine,
            CupSettleTime = TimeSpan.FromSeconds(ShippedSettleSeconds()),
            TrustedStoreKeys = () => Game.LocalStore.ReadReceiptPublicKey(storeFile) is { } key ? [key] : [],
            TrustedSignInKeys = signInKeys,
            CatalogItemIds = Game.StoreCatalogue.Load(Path.Combine(AppContext.BaseDirectory, "data")).Listings.Select(l => l.StoreId).ToList(),
        };
    }

    /// <summary>The shipped "cups" file's durationOfScoreCounting, 300 s when it cannot be read.</summary>
    private static int ShippedSettleSeconds()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "data", "Configs", "Features", "None", "NotPaying", "cups.xml");
        try
        {
            var document = new XmlDocument { XmlResolver = null };
            using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            document.Load(reader);
            return document.SelectSingleNode("//settings/@durationOfScoreCounting")?.Value is { } text && int.TryParse(text, out var seconds) && seconds >= 0 ? seconds : 300;
        }
        catch (Exception e) when (e is IOException or XmlException or UnauthorizedAccessException)
        {
            return 300;
        }
    }

    /// <summary>The server of a run: stopped with the run, once it has started (or failed to); never started, nothing to stop.</summary>
    private sealed class StartedServer(Lazy<Task<BackendProcess>> server) : IDisposable
    {
        public void Dispose()
        {
            if (!server.IsValueCreated)
            {
                return;
            }

            var started = server.Value;
            try
            {
                started.Wait(TimeSpan.FromSeconds(5));
            }
            catch (AggregateException)
            {
                return;
            }

            if (started.IsCompletedSuccessfully)
            {
                started.Result.Dispose();
            }
        }
    }
}
