/*
 * Names the chapter bundles, groups them into sets and tracks one download at a time. PreloadSet
 * and PreloadListOfSets put the wanted names in m_bundlesForDownload and hand over to LoadBundles,
 * which starts loads for those not yet loaded; LoadSet starts its loads itself. OnAssetDownloaded
 * takes a finished name off that list, reports the share done against m_totalBundlesForDownload,
 * and calls Complete when none is left. The free-space checks add up sizes the asset provider has
 * already recorded, so those must be asked for first.
 */
namespace Lanternmoor.Game;

/// <summary>The service's names of the bundles, its sets of three chapters with their trigger levels, what is cached and loaded, and the sizes and free space of a download.</summary>
public partial class ResourceService
{
    // Names, sets and levels.
    public string MapName(int chapter) => m_mapData.Name + chapter.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string PuzzleName(int chapter) => m_puzzleData.Name + chapter.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string StoryBeginName(int chapter) => m_historyData.NameBegin + chapter.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string StoryEndName(int chapter) => m_historyData.NameEnd + chapter.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string LocationName(int location) => m_sbData.Name + location.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The set's bundles: each chapter's map, puzzle and two stories, the next chapter's map and puzzle (but after the last set), the set's location.</summary>
    public List<string> GetBundleNamesOfSet(int index) =>
        ChapterContentWriter.BundleNamesOfSets(index, index, m_mapData, m_puzzleData, m_historyData, m_sbData);

    /// <summary>
    /// An index past the end counts as last too, so StartUpSetList adds no next set for it.
    /// </summary>
    public bool IsLastSet(int index) => index >= SetCount - 1;

    /// <summary>
    /// For set 0 the levels are 26, 29, 32, 33 and 34, all short of its last level, 35.
    /// </summary>
    public static IReadOnlyList<int> GetTriggerLevelNumberForSet(int index)
    {
        var first = index * LevelsPerSet;
        return new[] { first + 26, first + 29, first + 32, first + 33, first + 34 };
    }

    public static int GetLastLevelOfSet(int index) => (index * LevelsPerSet) + 35;

    public int GetCurrentSetIndex()
    {
        var table = GlobalConst.ADDRESSABLE_CHAPTERS_FOR_SETS;
        // A map index outside the table takes its nearest entry. An empty table would give Clamp a
        // maximum of -1, and it would throw.
        var mapIndex = Math.Clamp(CurrentMapIndex(), 0, table.Count - 1);
        var set = table[mapIndex];
        Log.Info(Format("[Addressable] Current map index: {0}. Current set: {1}", mapIndex, set));
        return set;
    }

    /// <summary>Every name of the set is in cache; the shipped set always is, being part of the game.</summary>
    public bool IsSetInCache(int index) => index == 0 || GetBundleNamesOfSet(index).All(m_assetsProvider.IsBundleInCache);

    /// <summary>
    /// Set 0 gets no exception here, unlike in IsSetInCache: being shipped does not mean being
    /// loaded.
    /// </summary>
    public bool IsSetLoaded(int index) => GetBundleNamesOfSet(index).All(m_assetsProvider.IsBundleLoaded);

    public void PreloadSet(int index)
    {
        Log.Info(Format("[Addressable] Preload set: {0}", index));
        // This replaces the list of a download still running; its late arrivals are ignored by
        // OnAssetDownloaded unless the new list names them too.
        m_bundlesForDownload = GetBundleNamesOfSet(index);
        LoadBundles();
    }

    public void LoadSet(int index)
    {
        Log.Info(Format("[Addressable] Load set {0}", index));
        if (index == 0)
        {
            Log.Info("[Addressable] First set is already in build. Return.");
            return;
        }

        m_bundlesForDownload = GetBundleNamesOfSet(index);
        m_totalBundlesForDownload = m_bundlesForDownload.Count;
        // Loops over a copy, because a bundle that is already loaded can report its completion
        // within the call, which takes its name off the list.
        foreach (var name in m_bundlesForDownload.ToList())
        {
            _ = m_assetsProvider.Load<GameObject>(name);
        }
    }

    public void PreloadListOfSets(IReadOnlyList<int> sets)
    {
        Log.Info("[Addressable] Preload set list");
        var names = new List<string>();
        foreach (var set in sets)
        {
            Log.Info(Format("[Addressable] Preload set from list: {0}", set));
            names.AddRange(GetBundleNamesOfSet(set));
        }

        // Neighbouring sets share the map and puzzle of the chapter where they meet. One arrival
        // removes one entry, so a repeated name would stay outstanding.
        m_bundlesForDownload = names.Distinct(StringComparer.Ordinal).ToList();
        LoadBundles();
    }

    public void LoadBundles()
    {
        var awaited = m_bundlesForDownload;
        if (awaited is null)
        {
            return;
        }

        var noted = new List<string>();
        foreach (var name in awaited.ToList())
        {
            if (m_assetsProvider.IsError())
            {
                Log.Info("[Addressable] Asset provider is in error state");
                // Loads already started go on, and the names noted as loaded stay listed, so a
                // later call goes through them again.
                return;
            }

            if (m_assetsProvider.IsBundleLoaded(name))
            {
                noted.Add(name);
            }
            else if (name.Contains(m_historyData.NameBegin, StringComparison.Ordinal) || name.Contains(m_historyData.NameEnd, StringComparison.Ordinal))
            {
                _ = GetHistoryResurces(name);
            }
            else
            {
                _ = Load(name);
            }
        }

        foreach (var name in noted)
        {
            awaited.Remove(name);
        }

        // Counted once the loaded names are gone, so progress covers only what is being fetched:
        // with 4 of 10 names loaded, the first arrival reports 1/6.
        m_totalBundlesForDownload = awaited.Count;

        // Everything was loaded already: the operation is over now, or whoever waits for its end would wait forever.
        if (awaited.Count == 0 && ReferenceEquals(m_bundlesForDownload, awaited))
        {
            Complete();
        }
    }

    public void OnAssetDownloaded(string asset)
    {
        if (m_bundlesForDownload is null || !m_bundlesForDownload.Contains(asset))
        {
            Log.Info("[Addressable] Can't find asset in bundle list, return");
            return;
        }

        m_bundlesForDownload.Remove(asset);
        m_automaticRepeats = 0;
        var total = m_totalBundlesForDownload;
        if (total > 0)
        {
            m_eventHolder.UpdateSetDownloadPercent((float)(total - m_bundlesForDownload.Count) / total);
        }

        if (m_bundlesForDownload.Count == 0)
        {
            Complete();
        }
    }

    public long GetDownloadSizeOfNames(IEnumerable<string> names)
    {
        var sizes = m_assetsProvider.GetBundleSizes();
        long sum = 0;
        foreach (var name in names)
        {
            // An unknown size is recorded as -1 and one never asked for is absent; both count as
            // 0, so 500, -1 and a missing entry add up to 500.
            sum += Math.Max(0, sizes.GetValueOrDefault(name));
        }

        return sum;
    }

    public bool IsEnoughFreeSpaceForSet(int index)
    {
        var size = GetDownloadSizeOfNames(GetBundleNamesOfSet(index));
        var free = m_assetsProvider.FreeSpace;
        Log.Info(Format("[Addressable] Set, download size: {0}. Free space: {1}", size, free));
        return free >= size;
    }

    public bool IsEnoughFreeSpaceForSetList(IReadOnlyList<int> sets)
    {
        var size = GetDownloadSizeOfNames(sets.SelectMany(GetBundleNamesOfSet));
        var free = m_assetsProvider.FreeSpace;
        Log.Info(Format("[Addressable] SetList, download size: {0}. Free space: {1}", size, free));
        return free >= size;
    }

    /// <summary>The sets the start-up download needs when the current set <paramref name="k"/> is not cached: k down to 1, then k + 1.</summary>
    public List<int> StartUpSetList(int k)
    {
        var list = new List<int>();
        // Stops before set 0, which ships with the game: k = 3 gives 3, 2, 1, then 4 unless 3 is
        // the last set.
        for (var set = k; set >= 1; set--)
        {
            list.Add(set);
        }

        if (!IsLastSet(k))
        {
            list.Add(k + 1);
        }

        return list;
    }
}
