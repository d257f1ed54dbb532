namespace Lanternmoor.Game;

/// <summary>
/// The content-set system as the game sees it: loads a bundle's main asset by name, downloading it first when it
/// is not cached, remembers what is loaded and what each bundle still has to download, and turns network
/// failures into a bus event.
/// </summary>
public interface IAssets
{
    /// <summary>
    /// The bundle's main asset: its <see cref="ContentAsset"/> template object (as <c>GameObject</c> or
    /// <see cref="ContentAsset"/>), its <see cref="StoryBackgroundData"/>, or the bundle itself; none on failure.
    /// </summary>
    Task<T?> Load<T>(string asset)
        where T : class;

    /// <summary>Downloads a bundle and what it needs without loading it.</summary>
    void Preload(string asset);

    /// <summary>Lets go of every load; the download sizes stay.</summary>
    void ClinUp();

    bool IsBundleLoaded(string asset);

    bool IsBundleInCache(string asset);

    /// <summary>A routine that asks for the bytes the bundle still has to download and keeps the answer.</summary>
    IEnumerator GetBundleDownloadSize(string key);

    Dictionary<string, long> GetBundleSizes();

    bool IsError();

    void SetError(bool value);

    /// <summary>Free bytes where downloads are written.</summary>
    long FreeSpace { get; }
}
