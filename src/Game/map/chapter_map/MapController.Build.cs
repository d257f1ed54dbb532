namespace Lanternmoor.Game;

/// <summary>Building a chapter from its bundle and sliding between two chapters.</summary>
public partial class MapController
{
    // A map bundle's description is small and the same for the whole run: once read, later visits build the chapter
    // at once instead of waiting for the content service again.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> s_descriptions = new(StringComparer.Ordinal);

    /// <summary>The name of chapter c's bundle: the map prefix and c + 1 ("map_1" for chapter 0).</summary>
    public string BundleName(int chapter) => (m_dataModelResource?.Name ?? "map_") + (chapter + 1).ToString(CultureInfo.InvariantCulture);

    private async Task StartChapter(int chapter, bool isActiveAfterPuzzle, bool arrivalWithoutLoadingScreen)
    {
        var built = await InitChapter(chapter, isActiveAfterPuzzle, ++m_buildVersion, arrivalWithoutLoadingScreen);
        if (!built)
        {
            ChapterFailed();
        }
    }

    private Task InitChapter(int numberChapter, bool isActiveAfterPuzzle, int version) => InitChapter(numberChapter, isActiveAfterPuzzle, version, false);

    /// <summary>The steps of showing a chapter; false when its bundle could not be had (nothing is shown then).</summary>
    private async Task<bool> InitChapter(int numberChapter, bool isActiveAfterPuzzle, int version, bool arrivalWithoutLoadingScreen)
    {
        var s = m_services!;
        s.Events.OnSetCurrentChapterNumber(numberChapter);
        m_currentChapterNumber = numberChapter;
        s.Session.CurrentMapChapter = numberChapter;
        var puzzle = s.Levels.GetCurrentPuzzleIndex();
        Chapter chapter;
        if (puzzle < numberChapter)
        {
            chapter = ChapterTemplate.BuildLockedDummy(ChapterParent);
            chapter.Services = s;
        }
        else
        {
            var name = BundleName(numberChapter);
            if (!s_descriptions.TryGetValue(name, out var description))
            {
                var template = await LoadTemplate(numberChapter);
                if (IsDestroyed || version != m_buildVersion)
                {
                    return true;
                }

                if (template is null)
                {
                    Log.Warning($"[MapController] The map of chapter {numberChapter + 1} ({name}) could not be loaded.");
                    return false;
                }

                description = template.Description.GetRawText();
                s_descriptions[name] = description;
            }

            using var document = System.Text.Json.JsonDocument.Parse(description);
            chapter = ChapterTemplate.Build(numberChapter, document.RootElement, ChapterParent);
            chapter.Services = s;
            chapter.Initialize(isActiveAfterPuzzle);
        }

        m_currentChapterObject = chapter;
        if (numberChapter == puzzle)
        {
            s.Events.OnCurrentPuzzleSet(true, s.Profiles.GetPuzzlesCollectedCount(numberChapter));
        }
        else
        {
            s.Events.OnCurrentPuzzleSet(false, 0);
        }

        if (!isActiveAfterPuzzle)
        {
            ActiveMap();
        }

        ActiveDoors(0, false);
        if (LivePanels.Loading(s.UI) is { } loading)
        {
            loading.FinalizeLoading(() => { });
        }
        else if (arrivalWithoutLoadingScreen && !IsTransitionPanelShown(s))
        {
            // Nothing will announce the end of a loading screen: the chapter has arrived now.
            chapter.OnLoadingFinish(false);
            foreach (var element in chapter.m_levelsObj)
            {
                element.OnLoadingFinish(false);
            }
        }

        return true;
    }

    private Task<ContentAsset?> LoadTemplate(int chapter) =>
        m_resourceService.LoadContentAsset(BundleName(chapter), $"[MapController] Loading the map of chapter {chapter + 1} failed");

    private async Task SwitchTo(int from, int chapter, bool isActiveAfterPuzzle, int direction)
    {
        var previous = m_prevChapterObject;
        var built = await InitChapter(chapter, isActiveAfterPuzzle, ++m_buildVersion, false);
        if (IsDestroyed)
        {
            return;
        }

        if (!built || m_currentChapterObject is null)
        {
            // The chapter on screen stays: so do its number and the remembered chapter.
            var s = m_services!;
            m_currentChapterNumber = from;
            s.Session.CurrentMapChapter = from;
            s.Events.OnSetCurrentChapterNumber(from);
            m_prevChapterObject = null;
            ChapterFailed();
            return;
        }

        MapChangeAnimation(previous, m_currentChapterObject.GameObject, direction);
    }

    /// <summary>Slides the previous chapter out and the new one in over <c>CHAPTER_SWIPE_SPEED</c> seconds.</summary>
    private void MapChangeAnimation(GameObject? previous, GameObject next, int direction)
    {
        var s = m_services!;
        IsSwitching = true;
        s.Events.IngamePanelElementsMove(true);
        var duration = GlobalConst.CHAPTER_SWIPE_SPEED;
        next.Transform.LocalPosition = m_shift * direction;
        next.Transform.TweenLocalMove(Vector3.Zero, duration).SetEase(Ease.InOutSine).SetTarget(this);
        if (previous is null || previous.IsDestroyed)
        {
            Tweens.DelayedCall(duration, () => SwitchFinished(null)).SetTarget(this);
            return;
        }

        previous.Transform.TweenLocalMove(-m_shift * direction, duration).SetEase(Ease.InOutSine).SetTarget(this).OnComplete(() => SwitchFinished(previous));
    }

    private void SwitchFinished(GameObject? previous)
    {
        var s = m_services!;
        s.Events.OnSetRaycastBlockerActivity(false);
        if (previous is not null && !previous.IsDestroyed)
        {
            Destroy(previous);
        }

        if (ReferenceEquals(m_prevChapterObject, previous))
        {
            m_prevChapterObject = null;
        }

        EndSwitch(s);
    }

    /// <summary>A chapter that could not be built: the blocker goes, the HUD's side elements come back and its arrows are free again.</summary>
    private void ChapterFailed()
    {
        if (m_services is not { } s)
        {
            return;
        }

        EndSwitch(s);
        if (LivePanels.Loading(s.UI) is { } loading)
        {
            loading.FinalizeLoading(() => { });
        }
    }

    // Built or failed, a switch ends the same way: the blocker goes, the HUD's side elements come back and the bus hears it.
    private void EndSwitch(MapServices s)
    {
        IsSwitching = false;
        s.Events.OnSetRaycastBlockerActivity(false);
        s.Events.IngamePanelElementsMove(false);
        s.Events.OnChapterSwitchAnimationFinish();
    }

    private static bool IsTransitionPanelShown(MapServices s) =>
        s.UI is { } ui && (LivePanels.IsLive(ui.PuzzleDoorPanel) || LivePanels.IsLive(ui.PuzzleToMapPanel));
}
