namespace Lanternmoor.Game;

/// <summary>
/// Buying the next step of an item (<c>UpgradeStarBuildingItem</c> on the bus): the camera flies to the item, its
/// next stage fades in with the effect, the stars are debited and the progress saved, puzzle pieces are granted when
/// the step completes a piece-granting item, gifts are checked, and a location that reaches a milestone shows the
/// location-complete window. The scene items show the saved progress on entry, and old saves are repaired.
/// <para>
/// The controls and the camera input are off from the upgrade's start; the camera input comes back in the
/// bookkeeping, the controls in <see cref="ActivateControls"/>, which every finish reaches.
/// </para>
/// <para>
/// Mended: the balance is checked again just before the debit and a complete or unknown item is refused, each time
/// with the controls given back; when a location is repaired and completed by the same step, its two windows come
/// one after the other and the completion runs once, after the last.
/// </para>
/// </summary>
public sealed partial class StarBuildingController
{
    public const float NoMilestoneWait = 1f;

    /// <summary>Shows the saved progress of every item of the location and hides what the items bought far enough have cleared away.</summary>
    public void UpdateItems(StarbuildingLocation location)
    {
        var models = ModelsOf(location.ID);
        for (var i = 0; i < location.Items.Count; i++)
        {
            var item = location.Items[i];
            var model = i < models.Count ? models[i] : null;
            item.SetProgress(model is null ? 0 : ProgressOf(model));

            // A built item stands clear of the rubble in front of it.
            if (model is not null && ProgressOf(model) >= 1)
            {
                item.SetDeactivateProgress();
            }

            if (model is null || string.IsNullOrEmpty(model.m_deactivateName))
            {
                continue;
            }

            // A purchase clears the target from the item's second step on; a reload shows the same.
            if (ProgressOf(model) >= 2 && ItemOf(location, model.m_deactivateName) is { } target)
            {
                target.SetDeactivateProgress();
            }
        }
    }

    /// <summary>Starts a purchase: checks it, remembers the reward and flies the camera to the stage being bought.</summary>
    public void AutoScroll(string itemName)
    {
        if (CurrentLocation is not { } location)
        {
            return;
        }

        var model = ModelsOf(location.ID).FirstOrDefault(m => m.m_itemName == itemName);
        var item = location.Items.FirstOrDefault(i => i.ItemName == itemName);
        if (model is null || item is null)
        {
            Log.Error($"[StarBuildingController] The location {location.Name} has no item \"{itemName}\" to build.");
            GiveControlsBack();
            return;
        }

        var p = ProgressOf(model);
        if (p >= model.m_starsForLevelup.Count)
        {
            Log.Warning($"[StarBuildingController] The item \"{itemName}\" is already complete.");
            GiveControlsBack();
            return;
        }

        if (Levels.GetStarCount() < model.m_starsForLevelup[Math.Max(p, 0)])
        {
            Log.Warning($"[StarBuildingController] {Levels.GetStarCount()} stars do not buy the next step of \"{itemName}\".");
            GiveControlsBack();
            return;
        }

        IsUpgrading = true;
        if (m_services!.PaintsAhead)
        {
            // The stage bought waits packed: it is on the GPU before the camera's flight to it ends.
            var models = ModelsOf(location.ID);
            _ = StarBuildingLocationTemplate.WarmStage(location.ID, models, models.IndexOf(model), p + 1);

            // The location-complete window may follow this step: its pictures are painted while the item is built.
            _ = Observe(StarBuildingPictures.WarmCompletePictures(location.ID), "the location-complete pictures");
        }

        m_currentPuzzleReward = model.m_puzzlesForLevelup;
        m_puzzlesAvailableForReward = p >= model.m_starsForLevelup.Count - 1 && m_currentPuzzleReward >= 1;
        var groups = item.ProgressItems;
        var target = groups.Count == 0 ? null : groups[Math.Clamp(p + 1, 0, groups.Count - 1)];
        ScrollStarBuildingLocation(0f, target, () => UpgradeStarBuildingItem(model, item));
    }

    public void UpgradeStarBuildingItem(StarBuildingModel model, StarBuildingItem item)
    {
        Bus.OnSetActiveStarBuildingControls(false);
        if (CurrentLocation is null || item.IsDestroyed)
        {
            GiveControlsBack();
            return;
        }

        var p = ProgressOf(model);
        Bus.OnForceChangeSBCameraInputAvailability(false);
        var final = p >= model.m_starsForLevelup.Count - 1 && m_currentPuzzleReward >= 1;
        item.UpgradeItem(p, final ? () => FinalFinish(model, item, p) : () => OrdinaryFinish(model, item, p));
    }

    public void CheckForGiftReward(Action onFinish)
    {
        var achievements = m_services!.Achievements;
        achievements?.UpdateGiftRewards();
        if (achievements?.HasUnclaimedGifts() == true)
        {
            Bus.ShowMainTasksWindow(false);
            Bus.OnCheckForSBGift(onFinish);
            return;
        }

        onFinish();
    }

    public void OnFinishUpgrade() => _ = Observe(CheckForLocationCompleteWindow(() =>
    {
        Bus.OnShowPuzzleWindow(m_currentPuzzleReward);
        Bus.IngamePanelElementsMove(false);
        ActivateControls();
    }), "milestone check");

    public void ActivateControls()
    {
        IsUpgrading = false;
        Bus.OnTriggerStarBuildingStatusChange(StarBuildingStatusType.None);
        if (CurrentLocation is not { } location)
        {
            return;
        }

        Bus.OnSetActiveStarBuildingControls(true);
        var x = location.Transform.Position.X;
        if (m_leftBorder == x)
        {
            Bus.OnSetActivateScrollButton(1, false);
        }

        if (m_rightBorder == x)
        {
            Bus.OnSetActivateScrollButton(-1, false);
        }

        _ = Observe(CheckForLocationCompleteWindow(null), "milestone check");
        ShowTutorial();
    }

    /// <summary>
    /// The milestones of the shown location: with every piece-granting item done, the repaired window may come;
    /// with every item done, the enhanced one after it. <paramref name="onComplete"/> runs once, after the last
    /// window shown, or a second after the check while piece-granting items are left.
    /// </summary>
    public async Task CheckForLocationCompleteWindow(Action? onComplete)
    {
        var left = GetLocationProgressItem(m_openedLocation, false);
        if (left == 0)
        {
            if (m_services!.PaintsAhead)
            {
                // A milestone found waiting as the location opens: its window's picture is painted on a worker first.
                await StarBuildingPictures.WarmCompletePictures(m_openedLocation);
            }

            if (GetLocationProgressItem(m_openedLocation, true) == 0)
            {
                CheckForLocationRepaired(() => CheckForLocationEnchanted(onComplete));
            }
            else
            {
                CheckForLocationRepaired(onComplete);
            }

            return;
        }

        await MainLoop.Delay(NoMilestoneWait);
        onComplete?.Invoke();
    }

    public void CheckForLocationRepaired(Action? onComplete)
    {
        var p = m_services!.CurrentPuzzleIndex();
        var s = m_services!.Session.CurrentSeason;
        var last = GlobalConst.LAST_CHAPTER.TryGetValue(s, out var l) ? l : -1;
        var shown = m_openedLocation;
        if (p == 5 && shown == 0 && !State.HasKey(GlobalConst.IS_REPAIRED_SBLOCATION_1))
        {
            TriggerLocationCompleteWindow(GlobalConst.FIRST_SB_FIX_SPRITE_INDEX, GlobalConst.IS_REPAIRED_SBLOCATION_1, onComplete);
        }
        else if (p == 17 && shown == 2 && !State.HasKey(GlobalConst.IS_REPAIRED_SBLOCATION_3))
        {
            TriggerLocationCompleteWindow(GlobalConst.THIRD_SB_FIX_SPRITE_INDEX, GlobalConst.IS_REPAIRED_SBLOCATION_3, onComplete);
        }
        else if (p == 29 && shown == 4 && !State.HasKey(GlobalConst.IS_REPAIRED_SBLOCATION_5))
        {
            TriggerLocationCompleteWindow(GlobalConst.FIFTH_SB_FIX_SPRITE_INDEX, GlobalConst.IS_REPAIRED_SBLOCATION_5, onComplete);
        }
        else if (last != p + 1)
        {
            onComplete?.Invoke();
        }
        else if (s == GlobalConst.FIRST_SEASON_INDEX && shown == 1 && !State.HasKey(GlobalConst.IS_REPAIRED_SBLOCATION_2))
        {
            TriggerLocationCompleteWindow(GlobalConst.SECOND_SB_FIX_SPRITE_INDEX, GlobalConst.IS_REPAIRED_SBLOCATION_2, onComplete);
        }
        else if (s == GlobalConst.SECOND_SEASON_INDEX && shown == 3 && !State.HasKey(GlobalConst.IS_REPAIRED_SBLOCATION_4))
        {
            TriggerLocationCompleteWindow(GlobalConst.FOURTH_SB_FIX_SPRITE_INDEX, GlobalConst.IS_REPAIRED_SBLOCATION_4, onComplete);
        }
        else if (s == GlobalConst.THIRD_SEASON_INDEX && shown == 5 && !State.HasKey(GlobalConst.IS_REPAIRED_SBLOCATION_6))
        {
            TriggerLocationCompleteWindow(GlobalConst.SIXTH_SB_FIX_SPRITE_INDEX, GlobalConst.IS_REPAIRED_SBLOCATION_6, onComplete);
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    public void CheckForLocationEnchanted(Action? onComplete)
    {
        var p = m_services!.CurrentPuzzleIndex();
        var s = m_services!.Session.CurrentSeason;
        var last = GlobalConst.LAST_CHAPTER.TryGetValue(s, out var l) ? l : int.MaxValue;
        var atSeasonEnd = p >= last - 1;
        var shown = m_openedLocation;
        if (s == GlobalConst.FIRST_SEASON_INDEX && shown == 0 && p > 5 && !State.HasKey(GlobalConst.IS_COMPLETE_SBLOCATION_1))
        {
            TriggerLocationCompleteWindow(GlobalConst.FIRST_SB_IMPROVE_SPRITE_INDEX, GlobalConst.IS_COMPLETE_SBLOCATION_1, onComplete);
        }
        else if (s == GlobalConst.FIRST_SEASON_INDEX && shown == 1 && atSeasonEnd && !State.HasKey(GlobalConst.IS_COMPLETE_SBLOCATION_2))
        {
            TriggerLocationCompleteWindow(GlobalConst.SECOND_SB_IMPROVE_SPRITE_INDEX, GlobalConst.IS_COMPLETE_SBLOCATION_2, onComplete);
        }
        else if (s == GlobalConst.SECOND_SEASON_INDEX && shown == 2 && p > 17 && !State.HasKey(GlobalConst.IS_COMPLETE_SBLOCATION_3))
        {
            TriggerLocationCompleteWindow(GlobalConst.THIRD_SB_IMPROVE_SPRITE_INDEX, GlobalConst.IS_COMPLETE_SBLOCATION_3, onComplete);
        }
        else if (s == GlobalConst.SECOND_SEASON_INDEX && shown == 3 && atSeasonEnd && !State.HasKey(GlobalConst.IS_COMPLETE_SBLOCATION_4))
        {
            TriggerLocationCompleteWindow(GlobalConst.FOURTH_SB_IMPROVE_SPRITE_INDEX, GlobalConst.IS_COMPLETE_SBLOCATION_4, onComplete);
        }
        else if (s == GlobalConst.THIRD_SEASON_INDEX && shown == 4 && p > 22 && !State.HasKey(GlobalConst.IS_COMPLETE_SBLOCATION_5))
        {
            TriggerLocationCompleteWindow(GlobalConst.FIFTH_SB_IMPROVE_SPRITE_INDEX, GlobalConst.IS_COMPLETE_SBLOCATION_5, onComplete);
        }
        else if (s == GlobalConst.THIRD_SEASON_INDEX && shown == 5 && atSeasonEnd && !State.HasKey(GlobalConst.IS_COMPLETE_SBLOCATION_6))
        {
            TriggerLocationCompleteWindow(GlobalConst.SIXTH_SB_IMPROVE_SPRITE_INDEX, GlobalConst.IS_COMPLETE_SBLOCATION_6, onComplete);
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    public void TriggerLocationCompleteWindow(int spriteIndex, string key, Action? onComplete)
    {
        Bus.ShowLocationCompleteWindow(spriteIndex, onComplete!);
        State.SetState(key, 1);
    }

    /// <summary>At entry: an old save past a location's repair gets its repaired mark (the last season's last location shows its window once).</summary>
    public void TemporaryCheckForLocationRepairedSave()
    {
        var p = m_services!.CurrentPuzzleIndex();
        var s = m_services!.Session.CurrentSeason;
        var last = GlobalConst.LAST_CHAPTER.TryGetValue(s, out var l) ? l : int.MaxValue;
        if (p > 5 && !State.HasKey(GlobalConst.IS_REPAIRED_SBLOCATION_1))
        {
            State.SetState(GlobalConst.IS_REPAIRED_SBLOCATION_1, 1);
        }
        else if (p > 17 && !State.HasKey(GlobalConst.IS_REPAIRED_SBLOCATION_3))
        {
            State.SetState(GlobalConst.IS_REPAIRED_SBLOCATION_3, 1);
        }
        else if (p == 29 && !State.HasKey(GlobalConst.IS_REPAIRED_SBLOCATION_5))
        {
            State.SetState(GlobalConst.IS_REPAIRED_SBLOCATION_5, 1);
        }
        else if (p <= last - 1)
        {
            return;
        }
        else if (s == GlobalConst.FIRST_SEASON_INDEX && !State.HasKey(GlobalConst.IS_REPAIRED_SBLOCATION_2))
        {
            State.SetState(GlobalConst.IS_REPAIRED_SBLOCATION_2, 1);
        }
        else if (s == GlobalConst.SECOND_SEASON_INDEX && !State.HasKey(GlobalConst.IS_REPAIRED_SBLOCATION_4))
        {
            State.SetState(GlobalConst.IS_REPAIRED_SBLOCATION_4, 1);
        }
        else if (s == GlobalConst.THIRD_SEASON_INDEX && !State.HasKey(GlobalConst.IS_REPAIRED_SBLOCATION_6))
        {
            Bus.ShowLocationCompleteWindow(GlobalConst.SIXTH_SB_FIX_SPRITE_INDEX, null!);
            State.SetState(GlobalConst.IS_REPAIRED_SBLOCATION_6, 1);
        }
    }

    private void OrdinaryFinish(StarBuildingModel model, StarBuildingItem item, int p)
    {
        Bus.IngamePanelElementsMove(false);
        if (!Bookkeeping(model, item, p))
        {
            return;
        }

        CheckForGiftReward(ActivateControls);
    }

    private void FinalFinish(StarBuildingModel model, StarBuildingItem item, int p)
    {
        if (!Bookkeeping(model, item, p))
        {
            return;
        }

        CheckForGiftReward(OnFinishUpgrade);
    }

    /// <summary>Debits the step and saves it; false (the item shown as saved, the controls back) when the stars no longer cover it.</summary>
    private bool Bookkeeping(StarBuildingModel model, StarBuildingItem item, int p)
    {
        var price = model.m_starsForLevelup[Math.Clamp(p, 0, model.m_starsForLevelup.Count - 1)];
        var stars = Levels.GetStarCount();
        if (stars < price)
        {
            Log.Warning($"[StarBuildingController] {stars} stars no longer buy the step of \"{model.m_itemName}\"; it stays at {p}.");
            if (!item.IsDestroyed)
            {
                item.SetProgress(p);
            }

            m_puzzlesAvailableForReward = false;
            GiveControlsBack();
            return false;
        }

        Levels.SetStarCount(stars - price);
        Bus.UpdateStarCount();
        m_starBuildingProgress!.SaveItemProgress(model.m_locationName, model.m_itemName, p + 1);
        CompleteSBTutorialIfNeeded();
        if (m_puzzlesAvailableForReward)
        {
            var c = m_services!.CurrentPuzzleIndex();
            var key = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", GlobalConst.PUZZLES, c);
            State.SetState(key, m_services!.Profiles.GetPuzzlesCollectedCount(c) + m_currentPuzzleReward);
            m_services.ContentOperations?.UpdateElements(ContentOperationsType.PuzzleOperations);
            m_puzzlesAvailableForReward = false;
        }

        Bus.OnForceChangeSBCameraInputAvailability(true);
        if (!string.IsNullOrEmpty(model.m_deactivateName) && p > 0 && CurrentLocation is { } location && ItemOf(location, model.m_deactivateName) is { } target)
        {
            target.DeactivateItem();
        }

        // The item's own first step clears the rubble in front of it, whether or not its neighbour has come first.
        if (p == 0 && CurrentLocation is { } here && ItemOf(here, model.m_itemName) is { } built)
        {
            built.DeactivateItem();
        }

        State.SetState(GlobalConst.CURRENT_SB_LOCATION, m_openedLocation);
        var minimum = GetMinimumStarsToUnlock(CurrentLocation?.Name ?? LocationName(m_openedLocation));
        m_services!.Session.MinimumStarsNeededToBuildSB = minimum;
        State.SetState(GlobalConst.SB_MIN_STARST_TASK_KEY, minimum);
        m_services.ContentOperations?.UpdateElements(ContentOperationsType.StarBuildingOperations);
        return true;
    }

    /// <summary>A refused or broken purchase leaves nothing switched off.</summary>
    private void GiveControlsBack()
    {
        Bus.OnForceChangeSBCameraInputAvailability(true);
        ActivateControls();
    }

    private StarBuildingItem? ItemOf(StarbuildingLocation location, string itemName) =>
        m_blockersDictionary.TryGetValue(location.Name, out var index) && index.TryGetValue(itemName, out var i) && i < location.Items.Count
            ? location.Items[i]
            : null;
}
