namespace Lanternmoor.Game;

/// <summary>
/// How the chapter content is cut into bundles and sets of three chapters, and what to download or preload at
/// start, on the map and before a level; it reports download progress on the bus.
/// </summary>
public interface IResourceService
{
    void Initialize();

    Task PreLoad();

    Task PreLoadPazzle();

    Task PreLoadHistory();

    Task Preload(string nameBandle);

    void PreLoadMap();

    Task PreLoadStarBulding();

    void ClinUpAssets();

    /// <summary>The object template of a map, puzzle or location bundle, or none.</summary>
    Task<GameObject?> GetResorce(string name);

    Task<StoryBackgroundData?> GetHistoryResurces(string name);

    bool IsLevelCanBeStarted(int levelNumber);

    void PreloadNextSetIfNeeded(int levelNumber, Action onDone);

    bool DownloadSetsIfNeeded();

    /// <summary>Whether a download of content sets is under way (its end is reported on the bus).</summary>
    bool IsDownloading => false;

    int GetCurrentSetIndex();

    void PreloadSet(int index);

    void LoadSet(int index);
}
