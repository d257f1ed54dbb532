using Lanternmoor.Engine.Archives;
using Lanternmoor.Engine.Storage;
using Lanternmoor.Engine.Web;

namespace Lanternmoor.Engine.Content;

/// <summary>
/// The content sets of the game. Sets that ship with the game are copied into the cache when the
/// service starts (the install step); the others come from our content server as zips, with the sets
/// they depend on, and are checked against the catalog's hash before they count as cached. Every
/// operation returns a <see cref="ContentHandle"/> whose progress and outcome arrive on the main loop.
/// Loaded sets stay loaded until every handle that loaded them is released.
/// </summary>
public sealed class ContentService
{
    private readonly World m_world;
    private readonly ContentOptions m_options;
    private readonly Dictionary<string, ContentBundleInfo> m_catalog = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> m_loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<ContentHandle, string[]> m_loadsOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Task<(ContentFailure, string?)>> m_inFlight = new(StringComparer.Ordinal);
    private bool m_remoteCatalogLoaded;

    // After a failed catalogue the server is not asked again before this moment; the wait doubles up to a minute.
    private long m_catalogRetryAt;
    private TimeSpan m_catalogBackOff;
    private (ContentFailure Failure, string? Error) m_lastCatalogFailure;

    private static readonly TimeSpan CatalogFirstBackOff = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan CatalogLongestBackOff = TimeSpan.FromMinutes(1);

    public ContentService(World world, ContentOptions? options = null)
    {
        m_world = world;
        m_options = options ?? new ContentOptions();
        CacheFolder = Path.GetFullPath(m_options.CacheFolder ?? Path.Combine(world.App.PersistentDataPath, "content-cache"));
        ShippedFolder = Path.GetFullPath(m_options.ShippedFolder ?? Path.Combine(world.App.DataPath, "content"));
    }

    public string CacheFolder { get; }

    /// <summary>The content server's address; none when the game has only the sets it ships with.</summary>
    public string? ServerUrl => m_options.ServerUrl;

    /// <summary>Whether the content server hands out its catalogue within <paramref name="timeout"/>; false without a server.</summary>
    public async Task<bool> IsServerAnswering(TimeSpan timeout)
    {
        if (m_options.ServerUrl is not { } url)
        {
            return false;
        }

        var response = await WebService.For(m_world).GetAsync(url.TrimEnd('/') + "/" + ContentCatalog.FileName, timeout);
        return response.IsSuccess;
    }

    public string ShippedFolder { get; }

    public IReadOnlyCollection<ContentBundleInfo> Catalog => m_catalog.Values;

    public bool IsInitialized { get; private set; }

    /// <summary>Hears every failed operation (the default writes it to the log).</summary>
    public Action<ContentHandle>? FailureHandler { get; set; }

    /// <summary>Free bytes on the cache's disk.</summary>
    public long FreeSpace
    {
        get
        {
            if (m_options.FreeSpace is { } ask)
            {
                return ask();
            }

            try
            {
                Directory.CreateDirectory(CacheFolder);
                return new DriveInfo(CacheFolder).AvailableFreeSpace;
            }
            catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
            {
                return 0;
            }
        }
    }

    public static ContentService For(World world) => world.GetOrAddService(static w => new ContentService(w));

    public ContentBundleInfo? Find(string name) => m_catalog.GetValueOrDefault(name);

    public bool IsLoaded(string name) => m_loaded.ContainsKey(name);

    /// <summary>In the cache with the content the catalog names.</summary>
    public bool IsCached(string name)
    {
        var marker = MarkerPath(name);
        if (!File.Exists(marker) || !Directory.Exists(SetFolder(name)))
        {
            return false;
        }

        var hash = m_catalog.GetValueOrDefault(name)?.Hash;
        return string.IsNullOrEmpty(hash) || ReadMarker(marker) == hash;
    }

    /// <summary>Installs the shipped sets into the cache and reads the server's catalog (when there is a server).</summary>
    public ContentHandle Initialize()
    {
        var handle = new ContentHandle(this, "initialize");
        _ = Run(handle, async () =>
        {
            await InstallShipped();
            IsInitialized = true;
            return m_options.ServerUrl is null ? (ContentFailure.None, null) : await FetchCatalog();
        });
        return handle;
    }

    /// <summary>Bytes still to download for the set and its dependencies (0 when all are cached).</summary>
    public ContentHandle<long> GetDownloadSize(string name)
    {
        var handle = new ContentHandle<long>(this, $"size of {name}");
        _ = Run(handle, async () =>
        {
            var (order, failure, error) = await Resolve(name);
            if (failure != ContentFailure.None)
            {
                return (failure, error);
            }

            handle.Result = order.Where(n => !IsCached(n)).Sum(n => m_catalog[n].Size);
            return (ContentFailure.None, null);
        });
        return handle;
    }

    /// <summary>Downloads the set and every set it needs that is not cached yet.</summary>
    public ContentHandle DownloadDependencies(string name)
    {
        var handle = new ContentHandle(this, $"download of {name}");
        _ = Run(handle, () => Download(name, handle));
        return handle;
    }

    /// <summary>Downloads when needed, then loads the set; release the handle when done with it.</summary>
    public ContentHandle<ContentBundle> Load(string name)
    {
        var handle = new ContentHandle<ContentBundle>(this, $"load of {name}");
        _ = Run(handle, async () =>
        {
            var (failure, error) = await Download(name, handle);
            if (failure != ContentFailure.None)
            {
                return (failure, error);
            }

            var (order, _, _) = await Resolve(name);
            foreach (var n in order)
            {
                (failure, error) = await Verify(n, handle);
                if (failure != ContentFailure.None)
                {
                    return (failure, error);
                }
            }

            foreach (var n in order)
            {
                m_loaded[n] = m_loaded.GetValueOrDefault(n) + 1;
            }

            m_loadsOf[handle] = order;
            handle.Result = new ContentBundle(m_catalog[name], SetFolder(name));
            return (ContentFailure.None, null);
        });
        return handle;
    }

    /// <summary>Removes every downloaded set from the cache (shipped ones come back at the next start).</summary>
    public void ClearCache()
    {
        if (Directory.Exists(CacheFolder))
        {
            Directory.Delete(CacheFolder, recursive: true);
        }
    }

    internal void OnReleased(ContentHandle handle)
    {
        if (!m_loadsOf.Remove(handle, out var names))
        {
            return;
        }

        foreach (var n in names)
        {
            if (m_loaded.TryGetValue(n, out var count) && --count <= 0)
            {
                m_loaded.Remove(n);
            }
            else if (count > 0)
            {
                m_loaded[n] = count;
            }
        }
    }

    private async Task Run(ContentHandle handle, Func<Task<(ContentFailure Failure, string? Error)>> work)
    {
        ContentFailure failure;
        string? error;
        try
        {
            (failure, error) = await work();
        }
        catch (Exception e)
        {
            // Whatever goes wrong, the operation ends: a handle that never finishes would stall whoever waits on it.
            (failure, error) = (ContentFailure.RemoteError, $"{e.GetType().Name}: {e.Message}");
        }

        if (failure == ContentFailure.None)
        {
            handle.Succeed();
            return;
        }

        handle.Fail(failure, error ?? failure.ToString());
        if (FailureHandler is { } hook)
        {
            try
            {
                hook(handle);
            }
            catch (Exception e)
            {
                Log.Exception(e, "[Content] failure handler");
            }
        }
        else
        {
            Log.Warning($"[Content] {handle}");
        }
    }

    /// <summary>
    /// Checks a cached set as it is read: its files against the hash its marker holds. A set that does not match (a
    /// disk that damaged a file, a hand that edited one) is removed and fetched again, from the shipped copy or the
    /// content server, with one log line.
    /// </summary>
    private async Task<(ContentFailure, string?)> Verify(string name, ContentHandle handle)
    {
        var folder = SetFolder(name);
        var marker = MarkerPath(name);
        var shipped = m_catalog.GetValueOrDefault(name) is { Shipped: true } info ? (Path.Combine(ShippedFolder, name), info.Hash) : default;
        var repaired = await m_world.Tasks.RunOnWorker(() =>
        {
            if (ReadMarker(marker) is { } hash && Directory.Exists(folder) && ContentPacker.HashFolder(folder) == hash)
            {
                return (Damaged: false, Copied: false);
            }

            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }

            File.Delete(marker);
            if (shipped.Item1 is { } from && Directory.Exists(from))
            {
                CopyFolder(from, folder);
                File.WriteAllText(marker, shipped.Hash);
                return (Damaged: true, Copied: true);
            }

            return (Damaged: true, Copied: false);
        });
        if (!repaired.Damaged)
        {
            return (ContentFailure.None, null);
        }

        Log.Warning($"[Content] The cached set '{name}' does not match its hash: it is removed and {(repaired.Copied ? "copied again from the shipped one" : "downloaded again")}.");
        return repaired.Copied ? (ContentFailure.None, null) : await Download(name, handle);
    }

    private async Task<(ContentFailure, string?)> Download(string name, ContentHandle handle)
    {
        var (order, failure, error) = await Resolve(name);
        if (failure != ContentFailure.None)
        {
            return (failure, error);
        }

        var missing = order.Where(n => !IsCached(n)).ToArray();
        var need = missing.Sum(n => m_catalog[n].Size);
        handle.TotalBytes = need;
        if (missing.Length == 0)
        {
            return (ContentFailure.None, null);
        }

        if (m_options.ServerUrl is null)
        {
            return (ContentFailure.NoConnection, WebErrors.CannotConnect);
        }

        var free = FreeSpace;
        if (free < need)
        {
            return (ContentFailure.NoSpace, $"{need} bytes needed, {free} free");
        }

        long done = 0;
        foreach (var set in missing)
        {
            var (f, e) = await DownloadOne(m_catalog[set], received => handle.DownloadedBytes = done + received);
            if (f != ContentFailure.None)
            {
                if (!HasInstalledCopy(set))
                {
                    return (f, e);
                }

                Log.Warning($"[Content] The update of '{set}' failed ({e}); the installed copy is used.");
            }

            done += m_catalog[set].Size;
            handle.DownloadedBytes = done;
        }

        return (ContentFailure.None, null);
    }

    private Task<(ContentFailure, string?)> DownloadOne(ContentBundleInfo info, Action<long> progress)
    {
        // Two operations needing the same set share its one download.
        if (m_inFlight.TryGetValue(info.Name, out var running))
        {
            return running;
        }

        var task = DownloadOneNow(info, progress);
        m_inFlight[info.Name] = task;
        _ = task.ContinueWith(_ => m_world.Tasks.Post(() => m_inFlight.Remove(info.Name)), TaskScheduler.Default);
        return task;
    }

    private async Task<(ContentFailure, string?)> DownloadOneNow(ContentBundleInfo info, Action<long> progress)
    {
        var request = WebService.For(m_world).Get(m_options.ServerUrl!.TrimEnd('/') + ContentServer.SetPath(info.Name), m_options.Timeout, WebService.LargeBodyLimit);
        await m_world.Tasks.WaitUntil(() =>
        {
            progress(request.BytesReceived);
            return request.IsDone;
        });
        var response = await request.Task;
        if (response.Result == WebResult.ConnectionError)
        {
            return (ContentFailure.NoConnection, response.Error);
        }

        if (!response.IsSuccess || response.Body is null)
        {
            return (ContentFailure.RemoteError, response.Error);
        }

        var folder = SetFolder(info.Name);
        var marker = MarkerPath(info.Name);
        var staging = folder + ".download";
        var body = response.Body;
        var outcome = await m_world.Tasks.RunOnWorker(() =>
        {
            // Unpacked beside the installed copy, which keeps working with its marker until the new one is good.
            var result = ZipExtractor.ExtractToFolder(body, staging);
            if (!result.Success)
            {
                return result.Error;
            }

            var hash = ContentPacker.HashFolder(staging);
            if (!string.IsNullOrEmpty(info.Hash) && hash != info.Hash)
            {
                Directory.Delete(staging, recursive: true);
                return "the downloaded content does not match the catalog";
            }

            if (File.Exists(marker))
            {
                File.Delete(marker);
            }

            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }

            Directory.Move(staging, folder);
            File.WriteAllText(marker, hash);
            return null;
        });
        return outcome is null ? (ContentFailure.None, null) : (ContentFailure.RemoteError, outcome);
    }

    /// <summary>The set's dependencies, deepest first, then the set.</summary>
    private async Task<(string[] Order, ContentFailure Failure, string? Error)> Resolve(string name)
    {
        if (!m_catalog.ContainsKey(name) && m_options.ServerUrl is not null && !m_remoteCatalogLoaded)
        {
            var (f, e) = await FetchCatalog();
            if (f != ContentFailure.None)
            {
                return (Array.Empty<string>(), f, e);
            }
        }

        var order = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        string? missing = null;

        void Visit(string n)
        {
            if (!seen.Add(n))
            {
                return;
            }

            if (!m_catalog.TryGetValue(n, out var info))
            {
                missing ??= n;
                return;
            }

            foreach (var d in info.Dependencies)
            {
                Visit(d);
            }

            order.Add(n);
        }

        Visit(name);
        return missing is null ? (order.ToArray(), ContentFailure.None, null) : (Array.Empty<string>(), ContentFailure.UnknownSet, $"no content set '{missing}'");
    }

    private async Task<(ContentFailure, string?)> FetchCatalog()
    {
        if (Environment.TickCount64 < m_catalogRetryAt)
        {
            return m_lastCatalogFailure;
        }

        var response = await WebService.For(m_world).GetAsync(m_options.ServerUrl!.TrimEnd('/') + "/" + ContentCatalog.FileName, m_options.Timeout);
        if (response.Result == WebResult.ConnectionError)
        {
            return BackOff(ContentFailure.NoConnection, response.Error);
        }

        var catalog = response.IsSuccess ? ContentCatalog.FromJson(response.Text ?? string.Empty) : null;
        if (catalog is null)
        {
            return BackOff(ContentFailure.RemoteError, response.Error ?? "the server's catalog is not readable");
        }

        m_catalogBackOff = TimeSpan.Zero;
        m_catalogRetryAt = 0;

        foreach (var info in catalog.Bundles)
        {
            if (!ContentBundleInfo.IsValidName(info.Name) || info.Dependencies.Any(d => !ContentBundleInfo.IsValidName(d)))
            {
                Log.Warning($"[Content] The server's catalog names a set '{info.Name}' that cannot be a folder name; it is ignored.");
                continue;
            }

            var shipped = m_catalog.TryGetValue(info.Name, out var local) && local.Shipped;
            m_catalog[info.Name] = info with { Shipped = info.Shipped || shipped };
        }

        m_remoteCatalogLoaded = true;
        return (ContentFailure.None, null);
    }

    private (ContentFailure, string?) BackOff(ContentFailure failure, string? error)
    {
        m_catalogBackOff = m_catalogBackOff == TimeSpan.Zero ? CatalogFirstBackOff : TimeSpan.FromTicks(Math.Min(m_catalogBackOff.Ticks * 2, CatalogLongestBackOff.Ticks));
        m_catalogRetryAt = Environment.TickCount64 + (long)m_catalogBackOff.TotalMilliseconds;
        m_lastCatalogFailure = (failure, error);
        Log.Warning($"[Content] The server's catalogue failed ({error}); it is asked again in {m_catalogBackOff.TotalSeconds:0} s at the earliest.");
        return m_lastCatalogFailure;
    }

    private async Task InstallShipped()
    {
        var shipped = ShippedFolder;
        var cache = CacheFolder;
        var installed = await m_world.Tasks.RunOnWorker(() =>
        {
            var catalog = ContentPacker.DescribeFolder(shipped);
            foreach (var info in catalog.Bundles)
            {
                if (!ContentBundleInfo.IsValidName(info.Name))
                {
                    continue;
                }

                var folder = Path.Combine(cache, info.Name);
                var marker = folder + ".hash";
                if (File.Exists(marker) && Directory.Exists(folder) && ReadMarker(marker) == info.Hash)
                {
                    continue;
                }

                CopyFolder(Path.Combine(shipped, info.Name), folder);
                File.WriteAllText(marker, info.Hash);
            }

            return catalog;
        });
        foreach (var info in installed.Bundles.Where(b => ContentBundleInfo.IsValidName(b.Name)))
        {
            m_catalog[info.Name] = info with { Shipped = true };
        }

        Log.Info($"[Content] {installed.Bundles.Count} shipped set(s) in the cache at {cache}");
    }

    private static void CopyFolder(string from, string to)
    {
        var temp = to + ".installing";
        if (Directory.Exists(temp))
        {
            Directory.Delete(temp, recursive: true);
        }

        foreach (var rel in ContentPacker.ListFiles(from))
        {
            var target = Path.Combine(temp, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(from, rel), target);
        }

        Directory.CreateDirectory(temp);
        if (Directory.Exists(to))
        {
            Directory.Delete(to, recursive: true);
        }

        Directory.Move(temp, to);
    }

    /// <summary>The hash a marker holds; a marker that cannot be read holds none, and its set is fetched or copied again.</summary>
    private static string? ReadMarker(string marker)
    {
        try
        {
            return SmallTextFile.Read(marker)?.Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Content] The marker '{marker}' is not readable ({e.Message}); its set counts as missing.");
            return null;
        }
    }

    /// <summary>An earlier good download or install of the set, whatever the catalog's hash says now.</summary>
    private bool HasInstalledCopy(string name) => File.Exists(MarkerPath(name)) && Directory.Exists(SetFolder(name));

    private string SetFolder(string name) => Path.Combine(CacheFolder, name);

    private string MarkerPath(string name) => Path.Combine(CacheFolder, name + ".hash");
}
