/*
 * Grants the popup's rewards and runs its energy counter. The free gift is granted at once and
 * leaves the popup open, while an advertisement closes the popup first and grants through
 * callbacks passed to ShowAd. m_closingFromAd and m_isRewardApplied tell ExecutClose and
 * OnAdClosed who must run the caller's continuation, which TakeOnClose hands out once. The counter
 * is a looping routine held in m_energyCounterCycle, started by UpdateEnergyCount and stopped by
 * ExecutClose.
 */
namespace Lanternmoor.Game;

/// <summary>The reward popup's grants (free crystals, crystals and energy for an advertisement) and its energy counter.</summary>
public partial class RewardPopupMediator
{
    public const float TEXT_FADE = 0.4f;
    public const float COUNT_SECONDS = 5f;
    public const int COUNTDOWN_STEPS = 5;

    /// <summary>The free crystals: once for the profile; their window's close turns the popup into its advertisement offer.</summary>
    public void OnFreeCrystalsClick()
    {
        // ConfigureCrystal reads this to keep the gift button's place, so it is set before the
        // reward window's close runs ConfigureWindow again.
        m_giftTakenHere = true;
        GameState.Batch(() =>
        {
            // ConfigureCrystal tests only that this key exists; from then on it offers the
            // advertisement instead of the gift.
            GameState.SetState(GlobalConst.GET_FREE_CRYSTALS_DONE, 1);
            m_profilesContainer.AddCrystal(GlobalConst.CRYSTALPACK_FREEFORADS);
        });
        m_eventHolder.OnInventoryCounterChanged();
        m_rewardClaimHandler.RegisterNewShopReward(ShopWindowElementType.FreeCrystal, false);
        // m_isRewardApplied stays false on this path, so closing the popup later still runs the
        // queue's continuation.
        m_rewardClaimHandler.DisplayRewards(RewardClaimType.Rewarded, ConfigureWindow);
    }

    /// <summary>The advertisement button: after the royal crown's click the popup closes itself and the advertisement plays.</summary>
    public void OnAdButtonClick()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        if (vm.m_showAdButton is { } ad)
        {
            // Stops a second press from starting another PlayAd while the first waits for the
            // crown's click.
            ad.Interactable = false;
        }

        _ = PlayAd(vm);
    }

    private async Task PlayAd(RewardPopupViewModel vm)
    {
        SetTouch(vm, false);
        if (vm.m_animatedRoyalElement is { } royal)
        {
            await royal.OnButtonClicked();
        }

        SetTouch(vm, true);
        // Must be set before the close: ExecutClose would otherwise take the continuation and run
        // it without waiting for the advertisement.
        m_closingFromAd = true;
        CloseThisWindow();
        var type = m_dataModel.PopupType;
        var (place, what) = type == RewardPopupType.Crystal ? ("offer map adv", "add crystals") : ("offer energy adv", "reward x2 energy");
        m_services.ShowAd(type, () => Grant(type, place, what), OnAdClosed, () => m_services.Advertisement(place, what, "started"));
    }

    /// <summary>
    /// Has to run before OnAdClosed, which looks at m_isRewardApplied to tell a watched
    /// advertisement from a failed one.
    /// </summary>
    private void Grant(RewardPopupType type, string place, string what)
    {
        m_services.Advertisement(place, what, "finished");
        if (type == RewardPopupType.Crystal)
        {
            m_profilesContainer.AddCrystal(GlobalConst.CRYSTALPACK_FREEFORADS);
            m_eventHolder.OnInventoryCounterChanged();
            m_rewardClaimHandler.RegisterNewShopReward(ShopWindowElementType.FreeCrystal, false);
            m_isRewardApplied = true;
            m_eventHolder.OnSetupFreeCrystalButtonIngamePanel();
            return;
        }

        m_energyController.RestoreEnergyByADS(true);
        m_rewardClaimHandler.RegisterNewShopReward(ShopWindowElementType.FreeEnergy, true);
        m_isRewardApplied = true;
        m_eventHolder.OnPlayMapEnergyUpdateAnimation();
    }

    private void OnAdClosed()
    {
        if (m_isRewardApplied)
        {
            // The continuation passes to the reward window, so the queue waits until the player
            // closes it.
            m_rewardClaimHandler.DisplayRewards(RewardClaimType.Rewarded, TakeOnClose());
            m_eventHolder.OnSetupFreeCrystalButtonIngamePanel();
            return;
        }

        TakeOnClose()?.Invoke();
    }

    /// <summary>
    /// Switches raycasts on the two buttons' images and leaves Interactable alone; a missing button
    /// or image is skipped.
    /// </summary>
    private static void SetTouch(RewardPopupViewModel vm, bool on)
    {
        foreach (var button in new[] { vm.m_closeButton, vm.m_showAdButton })
        {
            if (button?.GameObject.GetComponent<Image>() is { } image)
            {
                image.RaycastTarget = on;
            }
        }
    }

    public void UpdateEnergyCount()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        var full = GlobalConst.GLOBAL_ENERGY_BAR_WIDTH;
        if (m_energyController.IsEnergyUnlimit())
        {
            Show(vm.m_infinityEnergySign, true);
            SetBar(vm, full);
            Show(vm.m_energyCount, false);
            return;
        }

        Show(vm.m_infinityEnergySign, false);
        Show(vm.m_energyCount, true);
        // This also runs on each energy change event, so the old routine is stopped first;
        // otherwise two would write to the same label.
        StopEnergyCycle();
        var count = m_energyController.UpdateCounter();
        var max = m_energyController.MaxEnergy;
        // With full energy there is no recharge to count down, so the count stands still and no
        // routine starts.
        if (count >= max)
        {
            ShowCount(vm, count, max);
            return;
        }

        m_energyCounterCycle = vm.ThisWindow.StartRoutine(EnergyCounterCycle(vm));
    }

    private IEnumerator EnergyCounterCycle(RewardPopupViewModel vm)
    {
        while (true)
        {
            ShowCount(vm, m_energyController.UpdateCounter(), m_energyController.MaxEnergy);
            yield return FadeCount(vm, 1f);
            yield return new WaitForSecondsRealtime(COUNT_SECONDS);
            yield return FadeCount(vm, 0f);
            m_energyController.UpdateCounter();
            var seconds = (int)Math.Max(0, Math.Floor(m_energyController.LeftSecond));
            SetCountText(vm, Clock(seconds));
            yield return FadeCount(vm, 1f);
            // Shows at most five one-second steps and stops at zero: 12 seconds left fades in as
            // 12 and steps from 11 to 7, while 3 steps through 2 and 1 to 0.
            for (var i = 0; i < COUNTDOWN_STEPS && seconds > 0; i++)
            {
                seconds--;
                SetCountText(vm, Clock(seconds));
                yield return new WaitForSecondsRealtime(1f);
            }

            yield return FadeCount(vm, 0f);
        }
    }

    /// <summary>The whole seconds left as every countdown of the game reads them.</summary>
    private string Clock(int seconds) => Fmt.Countdown(m_localization, seconds);

    private void ShowCount(RewardPopupViewModel vm, float count, float max)
    {
        SetCountText(vm, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (int)MathF.Floor(count), (int)max));
        // The bar uses the unrounded count and is capped at full width: 4.5 of 10 reads "4/10"
        // with the bar at 45 percent, and 12 of 10 fills it exactly.
        SetBar(vm, Math.Min(GlobalConst.GLOBAL_ENERGY_BAR_WIDTH * count / max, GlobalConst.GLOBAL_ENERGY_BAR_WIDTH));
    }

    private static void SetCountText(RewardPopupViewModel vm, string text)
    {
        if (vm.m_energyCount is { } label)
        {
            label.Text = text;
        }
    }

    private static void SetBar(RewardPopupViewModel vm, float width)
    {
        if (vm.m_energyBarRect is { } bar)
        {
            bar.SizeDelta = new System.Numerics.Vector2(width, bar.SizeDelta.Y);
        }
    }

    private static IEnumerator FadeCount(RewardPopupViewModel vm, float alpha)
    {
        if (vm.m_energyCount is not { } label)
        {
            yield break;
        }

        // Starts from the label's present alpha and runs on unscaled time, as the realtime waits
        // of the cycle do, so a changed time scale does not hold it up.
        var tween = Tweens.To(() => label.Alpha, a => label.Alpha = a, alpha, TEXT_FADE).SetUnscaled();
        yield return tween.WaitForCompletion();
    }

    private void StopEnergyCycle()
    {
        if (m_energyCounterCycle is not null && m_viewModel?.ThisWindow is { } window)
        {
            window.StopRoutine(m_energyCounterCycle);
        }

        // Cleared even when there was nothing to stop, so a finished handle is not stopped twice.
        m_energyCounterCycle = null;
    }
}
