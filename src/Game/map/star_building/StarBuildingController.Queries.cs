namespace Lanternmoor.Game;

/// <summary>
/// The star-building questions other parts ask over the bus: the offers of the shown location, the current
/// chapter's restoration, how many items of a location are left, the cheapest next step and whether the shown
/// location has nothing left to offer now. Everything here only reads, except the decoration mark.
/// </summary>
public sealed partial class StarBuildingController
{
    public const int NoMinimum = int.MaxValue;

    /// <summary>The unfinished, activated and unblocked items of the shown location, in catalogue order, with the price of their next step.</summary>
    public List<StarBuildingItemMenuData> GetMenuData()
    {
        var list = new List<StarBuildingItemMenuData>();
        if (CurrentLocation is not { } location || HideDecorationTasksBeforeTutor())
        {
            return list;
        }

        var chapter = Math.Min(m_services!.CurrentMapIndex(), m_services!.CurrentPuzzleIndex());
        var models = ModelsOf(location.ID);
        foreach (var model in models)
        {
            var progress = ProgressOf(model);
            if (progress >= model.m_starsForLevelup.Count || chapter < model.m_activationChapter || !IsUnblocked(model))
            {
                continue;
            }

            list.Add(new StarBuildingItemMenuData
            {
                ItemName = model.m_itemName,
                LocationName = model.m_locationName,
                PictureName = model.m_iconName,
                CurrentUpgradeLevel = progress,
                MaximalUpgradeLevel = model.m_starsForLevelup.Count,
                UpgradePrice = model.m_starsForLevelup[Math.Max(progress, 0)],
            });
        }

        return list;
    }

    /// <summary>In the last chapter of a season the improvements of its second location wait for that chapter's improvement level.</summary>
    public bool HideDecorationTasksBeforeTutor()
    {
        var p = m_services!.CurrentPuzzleIndex();
        var c = m_services!.LevelCountComplete();
        return (m_openedLocation == 1 && p == GlobalConst.SB_2_IMPROVE_CHAPTER_INDEX && c < GlobalConst.SB_2_IMPROVE_LEVEL_NUMBER)
            || (m_openedLocation == 3 && p == GlobalConst.SB_4_IMPROVE_CHAPTER_INDEX && c < GlobalConst.SB_4_IMPROVE_LEVEL_NUMBER)
            || (m_openedLocation == 5 && p == GlobalConst.SB_6_IMPROVE_CHAPTER_INDEX && c < GlobalConst.SB_6_IMPROVE_LEVEL_NUMBER);
    }

    /// <summary>The unfinished items of a location: all of them, or only those that grant puzzle pieces. Activation and blockers do not count.</summary>
    public int GetLocationProgressItem(int location, bool includeDecorations)
    {
        var name = string.Format(CultureInfo.InvariantCulture, "Area{0}", location + 1);
        if (!m_starBuildingModels.TryGetValue(name, out var models))
        {
            return 0;
        }

        return models.Count(m => ProgressOf(m) < m.m_starsForLevelup.Count && (includeDecorations || m.m_puzzlesForLevelup > 0));
    }

    /// <summary>
    /// The cheapest positive remaining step of the location's unfinished, activated items; <see cref="NoMinimum"/>
    /// when no item qualifies, 0 when the qualifying items ask nothing more.
    /// </summary>
    public int GetMinimumStarsToUnlock(string locationName)
    {
        var minimum = NoMinimum;
        if (!m_starBuildingModels.TryGetValue(locationName, out var models))
        {
            return minimum;
        }

        var chapter = Math.Min(m_services!.CurrentMapIndex(), m_services!.CurrentPuzzleIndex());
        foreach (var model in models)
        {
            var progress = ProgressOf(model);
            if (progress >= model.m_starsForLevelup.Count || chapter < model.m_activationChapter)
            {
                continue;
            }

            for (var step = Math.Max(progress, 0); step < model.m_starsForLevelup.Count; step++)
            {
                var price = model.m_starsForLevelup[step];
                if (price > 0 && price < minimum)
                {
                    minimum = price;
                }
            }

            if (minimum == NoMinimum)
            {
                minimum = 0;
            }
        }

        return minimum;
    }

    /// <summary>The fix items of exactly the current chapter and the improve items of it and every chapter before, of the shown location.</summary>
    public ChapterTasksProgress GetCurrentChapterProgress()
    {
        var chapter = Math.Min(m_services!.CurrentMapIndex(), m_services!.CurrentPuzzleIndex());
        float currentFix = 0, neededFix = 0, currentImprove = 0, neededImprove = 0;
        var location = CurrentLocation;
        var name = location?.Name ?? LocationName(m_openedLocation);
        foreach (var model in ModelsOf(location?.ID ?? m_openedLocation))
        {
            var steps = model.m_starsForLevelup.Count;
            var progress = Math.Min(ProgressOf(model), steps);
            if (model.m_currentStage == GlobalConst.FIX_STAGE_NAME && model.m_activationChapter == chapter)
            {
                neededFix += steps;
                currentFix += progress;
            }
            else if (model.m_currentStage == GlobalConst.IMPROVE_STAGE_NAME && chapter >= model.m_activationChapter)
            {
                neededImprove += steps;
                currentImprove += progress;
            }
        }

        return new ChapterTasksProgress(currentFix, neededFix, currentImprove, neededImprove, name, chapter);
    }

    /// <summary>Whether the shown location has nothing to offer now: no unfinished item activated by the puzzle index and unblocked.</summary>
    public bool IsCurrentLocationComplit()
    {
        if (CurrentLocation is not { } location)
        {
            return false;
        }

        var p = m_services!.CurrentPuzzleIndex();
        return !ModelsOf(location.ID).Any(m => ProgressOf(m) < m.m_starsForLevelup.Count && p >= m.m_activationChapter && IsUnblocked(m));
    }

    /// <summary>Marks the shown location decorated once all its items are complete.</summary>
    public void CheckDecorationAchievementData()
    {
        var key = GlobalConst.LOCATION_DECORATED + m_openedLocation.ToString(CultureInfo.InvariantCulture);
        if (!State.HasKey(key) && GetLocationProgressItem(m_openedLocation, true) == 0)
        {
            State.SetState(key, 1);
        }
    }

    private int ProgressOf(StarBuildingModel model) => m_starBuildingProgress!.GetItemProgress(model.m_locationName, model.m_itemName);

    private bool IsUnblocked(StarBuildingModel model)
    {
        if (string.IsNullOrEmpty(model.m_blockerName))
        {
            return true;
        }

        return FindModel(model.m_locationName, model.m_blockerName) is { } blocker && ProgressOf(blocker) >= blocker.m_starsForLevelup.Count;
    }

    private StarBuildingModel? FindModel(string locationName, string itemName) =>
        m_starBuildingModels.TryGetValue(locationName, out var models) && m_blockersDictionary.TryGetValue(locationName, out var index) && index.TryGetValue(itemName, out var i) && i < models.Count
            ? models[i]
            : null;
}
