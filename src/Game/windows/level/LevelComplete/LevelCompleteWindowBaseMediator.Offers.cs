namespace Lanternmoor.Game;

/// <summary>
/// The after-level cloud offers, once per showing, after the count-up: one more star, then more crystals, each in
/// its own window over this one, one after the other. When they are over (or when there are none) the crystals fly
/// to the balance, the running event's progress is checked and the ranking shows.
/// </summary>
public abstract partial class LevelCompleteWindowBaseMediator
{
    public const float TtcShowDelay = 0.3f;

    /// <summary>The crystal multiplier used: below 1 (no tier, a bad number) counts as 1, above this it is capped.</summary>
    public const float MaxCrystalOfferMultiplier = 10f;

    /// <summary>A multiplier the window can apply: below 1 (or not a number) is 1, logged; above 10 is 10, logged.</summary>
    public static float SafeMultiplier(float multiplier)
    {
        if (float.IsNaN(multiplier) || multiplier < 1f)
        {
            Log.Warning($"[LevelComplete] The crystal offer's multiplier {multiplier} is below 1; the crystals stay as they are");
            return 1f;
        }

        if (multiplier > MaxCrystalOfferMultiplier)
        {
            Log.Warning($"[LevelComplete] The crystal offer's multiplier {multiplier} is above {MaxCrystalOfferMultiplier}; it is capped");
            return MaxCrystalOfferMultiplier;
        }

        return multiplier;
    }

    /// <summary>Opens the offers the level has, once per showing; with none, goes straight on to the crystals, the event and the ranking.</summary>
    protected void CheckExtraCloudOffers()
    {
        if (m_hasCheckedCloudOffers)
        {
            return;
        }

        m_hasCheckedCloudOffers = true;
        var star = IsExtraStarOfferAvailable();
        // A level that paid no crystals (a match-three board, a memory level) has nothing to multiply.
        var crystal = IsDoubleCrystalOfferAvailable() && GetCurrentWinCrystals() > 0;
        var after = AfterLevel;
        if ((!star && !crystal) || after is null)
        {
            Run(PlayCrystalFlyToCounterAnimation());
            CheckForEventUpgrade();
            LeaderBordInit();
            // After the skip the button is locked for a moment: it shows again only as it takes presses again, so
            // it never stands there refusing a tap.
            FadeTtc(1f, m_tapClickEnabled ? TtcShowDelay : MathF.Max(TtcShowDelay, SkipLockSeconds));
            return;
        }

        FadeTtc(0f, 0f);
        var routines = after.LevelCompleteCloudCoroutines;
        routines.Clear();
        if (star)
        {
            routines[LevelCompleteOfferCloudType.StarCloud] = StartExtraStarRoutine(after);
        }

        if (crystal)
        {
            routines[LevelCompleteOfferCloudType.CrystalCloud] = StartDoubleCrystalRoutine(after);
        }

        Run(routines.GetAt(0).Value);
    }

    /// <summary>An offer is over: the next one, or the event check, the ranking and the tap label.</summary>
    protected void OnCloudCoroutineEnd()
    {
        var routines = AfterLevel?.LevelCompleteCloudCoroutines;
        if (routines is { Count: > 0 })
        {
            Run(routines.GetAt(0).Value);
            return;
        }

        CheckForEventUpgrade();
        LeaderBordInit();
        FadeTtc(1f, 0f);
    }

    private IEnumerator StartExtraStarRoutine(AfterLevelRunTimeData after)
    {
        var vm = m_viewModel!;
        m_eventHolder.OnShowExtraStarWindow();
        yield return new WaitUntil(() => after.IsExtraStarPopupClosed);
        if (after.HasAcceptedExtraStar)
        {
            yield return new WaitForSeconds(vm.FlyingExtraStarDelay);
            yield return PlayExtraStarAnimation();
            yield return new WaitForSeconds(vm.FlyingExtraStarDelay);
        }

        after.LevelCompleteCloudCoroutines.Remove(LevelCompleteOfferCloudType.StarCloud);
        yield return new WaitForSeconds(vm.FlyingExtraStarDelay);
        var crystalOfferFollows = after.LevelCompleteCloudCoroutines.Count > 0;
        OnCloudCoroutineEnd();
        if (!crystalOfferFollows)
        {
            // With the star offer alone the crystals still fly to the balance, as on the other two roads.
            yield return PlayCrystalFlyToCounterAnimation();
        }
    }

    private IEnumerator StartDoubleCrystalRoutine(AfterLevelRunTimeData after)
    {
        var data = m_currentLevelData!;
        var model = m_dataModel.LevelModel;
        if (model is { m_isOnehitLevel: true })
        {
            after.CurrentCrystalOfferMultiplier = 1f;
            after.IsOneShot = true;
            after.CloudOfferLevelType = CloudOfferLevelType.OneShot;
        }
        else if ((model?.CurrentLevelDifficulty ?? 0) == 0)
        {
            after.CurrentCrystalOfferMultiplier = Features?.DoubleCrystalAdNonCommercialMultiplier ?? 1;
            after.IsOneShot = false;
            after.CloudOfferLevelType = CloudOfferLevelType.NonCommercialLevel;
        }
        else
        {
            after.CurrentCrystalOfferMultiplier = Features?.DoubleCrystalAdCommercialMultiplier ?? 1;
            after.IsOneShot = false;
            after.CloudOfferLevelType = CloudOfferLevelType.CommercialLevel;
        }

        after.CurrentCrystalReward = data.CristalFound + data.ExtraCristalFoud;
        m_eventHolder.OnShowExtraCrystalWindow();
        yield return new WaitUntil(() => after.IsExtraCrystalPopupClosed);
        after.LevelCompleteCloudCoroutines.Remove(LevelCompleteOfferCloudType.CrystalCloud);
        OnCloudCoroutineEnd();
        if (after.HasAcceptedDoubleCrystalOffer)
        {
            m_eventHolder.OnApplyMultipliedCrystalCloudReward(SafeMultiplier(after.CurrentCrystalOfferMultiplier));
            yield return PlayDoubleCrystalAnimation();
            yield return PlayCrystalTextDoubleAnimation();
        }

        yield return PlayCrystalFlyToCounterAnimation();
    }

    private void FadeTtc(float alpha, float delay)
    {
        if (m_viewModel?.TtcGroup is { } group)
        {
            group.TweenFade(alpha, FADE_DURATION).SetDelay(delay).SetUnscaled(true);
        }
    }
}
