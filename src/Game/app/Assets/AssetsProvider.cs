using Lanternmoor.Engine.Content;
using Lanternmoor.Engine.Web;

namespace Lanternmoor.Game;

/// <summary>
/// <see cref="IAssets"/> over the engine's content sets: every bundle is one content set (a folder of files). The
/// shipped sets (data/content) are installed into the cache when the provider starts; the others come from our
/// content server. A bundle is in cache when nothing of it is left to download; a bundle that ships with the
/// game counts as cached from the first frame, before the install has copied it, so a new player offline is
/// never asked to download what came with the game.
/// </summary>
public class AssetsProvider : IAssets
{
    /// <summary>The transfer errors that mean the device is offline.</summary>
    public static readonly IReadOnlyList<string> InternetErrors = new[]
    {
        WebErrors.CannotConnect,
        WebErrors.ReceiveFailed,
        WebErrors.SslFailed,
        WebErrors.TransmitFailed,
    };

    private readonly Dictionary<string, ContentHandle<ContentBundle>> m_completeOperation = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<ContentHandle>> m_handles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> m_bundleSizes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ContentAsset> m_templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> m_shipped = new(StringComparer.Ordinal);
    private readonly EventHolder m_eventHolder;
    private readonly ContentService m_content;
    private readonly ContentHandle m_initialization;
    private bool m_isError;
    private bool m_isServerUnreachable;

    public AssetsProvider(EventHolder eventHolder, ContentService content)
    {
        m_eventHolder = eventHolder;
        m_content = content ?? throw new ArgumentNullException(nameof(content));
        m_content.FailureHandler = OnContentFailure;
        m_initialization = m_content.Initialize();
    }

    public ContentService Content => m_content;

    /// <summary>How many download-size questions could not be answered (offline, or sets the server does not know).</summary>
    public int UnansweredSizeQueries { get; private set; }

    /// <summary>The installation of the shipped sets and the reading of the server's catalog.</summary>
    public ContentHandle Initialization => m_initialization;

    public long FreeSpace => m_content.FreeSpace;

    public async Task<T?> Load<T>(string asset)
        where T : class
    {
        Log.Info("[Addressable] Asset provider load asset " + asset);
        if (m_completeOperation.TryGetValue(asset, out var loaded))
        {
            Log.Info("[Addressable] Asset " + asset + " is already loaded");
            m_eventHolder.AssetDownloadComplete(asset);
            return Convert<T>(asset, loaded);
        }

        await m_initialization.Task;
        var handle = m_content.Load(asset);
        if (!m_handles.TryGetValue(asset, out var list))
        {
            list = new List<ContentHandle>();
            m_handles[asset] = list;
        }

        list.Add(handle);
        await handle.Task;
        if (handle.Status != ContentStatus.Succeeded)
        {
            var error = GetDownloadError(handle);
            if (!string.IsNullOrEmpty(error))
            {
                HandleError(error);
            }

            return null;
        }

        Log.Info("[Addressable] Asset " + asset + ": download complete");
        m_isServerUnreachable = false;
        m_eventHolder.AssetDownloadComplete(asset);
        if (!m_completeOperation.ContainsKey(asset))
        {
            m_bundleSizes[asset] = 0;
            m_completeOperation[asset] = handle;
        }

        return Convert<T>(asset, m_completeOperation[asset]);
    }

    public void Preload(string asset)
    {
        Log.Info("[Addressable] Preload asset: " + asset);
        if (IsBundleLoaded(asset))
        {
            Log.Info("[Addressable] Asset " + asset + " is loaded. No need to preload");
            return;
        }

        _ = PreloadNow(asset);
    }

    public void ClinUp()
    {
        foreach (var list in m_handles.Values)
        {
            foreach (var handle in list)
            {
                handle.Release();
            }
        }

        m_handles.Clear();
        m_completeOperation.Clear();
        foreach (var template in m_templates.Values)
        {
            if (template.IsAlive())
            {
                EngineObject.Destroy(template.GameObject);
            }
        }

        m_templates.Clear();
    }

    public bool IsBundleLoaded(string asset) => m_completeOperation.ContainsKey(asset);

    public bool IsBundleInCache(string asset)
    {
        if (m_bundleSizes.TryGetValue(asset, out var size))
        {
            return size == 0;
        }

        return IsShipped(asset) || !m_initialization.IsDone || m_content.IsCached(asset);
    }

    public IEnumerator GetBundleDownloadSize(string key)
    {
        if (!m_initialization.IsDone)
        {
            yield return m_initialization.Task;
        }

        if (m_isServerUnreachable)
        {
            // One size question has found the server gone; the others would only knock on the same closed door.
            RecordUnknownSize(key);
            yield break;
        }

        var handle = m_content.GetDownloadSize(key);
        yield return handle.Task;
        handle.Release();
        if (handle.FailureCause == ContentFailure.NoConnection)
        {
            m_isServerUnreachable = true;
        }

        if (handle.Status == ContentStatus.Succeeded)
        {
            // A size that arrives after a completed load must not undo it.
            if (!m_bundleSizes.TryGetValue(key, out var known) || known != 0 || !IsBundleLoaded(key))
            {
                m_bundleSizes[key] = handle.Result;
            }
        }
        else
        {
            if (UnansweredSizeQueries == 0)
            {
                Log.Info($"[Addressable] Download sizes are not known ({handle.FailureCause}: {handle.Error}); the sets not in cache count as missing.");
            }

            RecordUnknownSize(key);
        }
    }

    public Dictionary<string, long> GetBundleSizes() => m_bundleSizes;

    public bool IsError() => m_isError;

    public void SetError(bool value) => m_isError = value;

    /// <summary>The transfer error of a failed operation, or none when it failed for another reason.</summary>
    public static string? GetDownloadError(ContentHandle handle)
    {
        if (handle.Status != ContentStatus.Failed)
        {
            return null;
        }

        return handle.FailureCause is ContentFailure.NoConnection or ContentFailure.RemoteError ? handle.Error : null;
    }

    public void HandleError(string error)
    {
        Log.Info("[Addressable] Error string to handle: " + error);
        if (InternetErrors.Contains(error))
        {
            m_eventHolder.OnDownloadInternetError();
        }
    }

    private void RecordUnknownSize(string key)
    {
        UnansweredSizeQueries++;
        if (!m_bundleSizes.ContainsKey(key) && !IsShipped(key) && !m_content.IsCached(key))
        {
            // The server could not tell (offline): the bundle is missing, of a size nobody knows yet.
            m_bundleSizes[key] = -1;
        }
    }

    // A size question nobody can answer offline is expected, once per bundle: it is summed up above, not logged each time.
    private void OnContentFailure(ContentHandle handle)
    {
        if (handle.DebugName.StartsWith("size of ", StringComparison.Ordinal))
        {
            return;
        }

        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[Addressable] Exception type {0}. Message: '{1}. Handle: {2}'", handle.FailureCause, handle.Error, handle.DebugName));
    }

    private bool IsShipped(string asset)
    {
        if (!m_shipped.TryGetValue(asset, out var shipped))
        {
            shipped = ContentBundleInfo.IsValidName(asset) && Directory.Exists(Path.Combine(m_content.ShippedFolder, asset));
            m_shipped[asset] = shipped;
        }

        return shipped;
    }

    private async Task PreloadNow(string asset)
    {
        await m_initialization.Task;
        var handle = m_content.DownloadDependencies(asset);
        await handle.Task;
        if (handle.Status == ContentStatus.Succeeded)
        {
            Log.Info("[Addressable] Preload complete: " + asset);
            m_eventHolder.AssetDownloadComplete(asset);
            m_bundleSizes[asset] = 0;
            return;
        }

        var error = GetDownloadError(handle);
        if (!string.IsNullOrEmpty(error))
        {
            HandleError(error);
        }
    }

    private T? Convert<T>(string asset, ContentHandle<ContentBundle> handle)
        where T : class
    {
        var bundle = handle.Result;
        if (bundle is null)
        {
            return null;
        }

        if (typeof(T) == typeof(ContentBundle))
        {
            return bundle as T;
        }

        if (typeof(T) == typeof(StoryBackgroundData))
        {
            return StoryBackgroundReader.Read(bundle) as T;
        }

        if (!m_templates.TryGetValue(asset, out var template) || !template.IsAlive())
        {
            template = ContentAsset.Create(bundle);
            m_templates[asset] = template;
        }

        return typeof(T) == typeof(GameObject) ? template.GameObject as T : template as T;
    }
}
