using System.Collections;

namespace Lanternmoor.Game.Tests.App.Resources;

/// <summary>
/// Assets whose caches and loads the test decides: names in <see cref="Cached"/> are in cache, names in
/// <see cref="Loaded"/> are loaded; a load of a name completes at once (raising the bus's completion) unless
/// <see cref="HoldLoads"/> is set, when it waits for <see cref="CompleteHeld"/>.
/// </summary>
internal sealed class FakeAssets(EventHolder bus) : IAssets
{
    private readonly Dictionary<string, long> m_sizes = new(StringComparer.Ordinal);
    private bool m_isError;

    public HashSet<string> Cached { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Loaded { get; } = new(StringComparer.Ordinal);

    public List<string> LoadRequests { get; } = new();

    public List<string> Held { get; } = new();

    public bool HoldLoads { get; set; }

    public long FreeSpace { get; set; } = long.MaxValue;

    public Task<T?> Load<T>(string asset)
        where T : class
    {
        LoadRequests.Add(asset);
        if (HoldLoads)
        {
            Held.Add(asset);
        }
        else
        {
            Complete(asset);
        }

        return Task.FromResult<T?>(null);
    }

    public void CompleteHeld()
    {
        foreach (var name in Held.ToList())
        {
            Complete(name);
        }

        Held.Clear();
    }

    public void Preload(string asset) => Load<object>(asset);

    public void ClinUp() => Loaded.Clear();

    public bool IsBundleLoaded(string asset) => Loaded.Contains(asset);

    public bool IsBundleInCache(string asset) => Cached.Contains(asset) || Loaded.Contains(asset);

    public IEnumerator GetBundleDownloadSize(string key)
    {
        yield break;
    }

    public Dictionary<string, long> GetBundleSizes() => m_sizes;

    public bool IsError() => m_isError;

    public void SetError(bool value) => m_isError = value;

    private void Complete(string asset)
    {
        Loaded.Add(asset);
        Cached.Add(asset);
        bus.AssetDownloadComplete(asset);
    }
}
