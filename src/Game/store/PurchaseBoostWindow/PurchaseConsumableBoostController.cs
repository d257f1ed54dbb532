/*
 * Turns the booster index of the runtime data into a help text, three offers and their button
 * actions, then pauses the running level. Initialize must run first, since it reads the type that
 * the texts, prices and rows depend on; Show and Close then only display and clear the offers it
 * spawned. A tap leads either to a crystal debit that raises the inventory, or to a rewarded
 * advertisement that adds free uses and starts a cool-down. Both paths end in the reward window,
 * whose callback is OnCloseButtonClick, the method that lifts the pause.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Sells an in-level booster (freeze, line hint, hint) inside a running level: it pauses the level, explains the
/// booster, offers three crystal packs and, when the configuration allows it, free uses of the booster for this
/// level for a rewarded advertisement on the smallest pack, limited by a cool-down of level time. A purchase fills
/// the inventory, an advertisement only the level's free uses; either way the reward window shows it and its close
/// closes this window and resumes the level.
/// </summary>
public class PurchaseConsumableBoostController : AbstractPurchaseBoosterController
{
    private readonly IPurchaseBoostRuntimeData m_runtimeData;
    private ConsumableLevelBoostType m_currentBoosterType;

    public PurchaseConsumableBoostController(IPurchaseBoostViewModel viewModel, EventHolder eventHolder, IPurchaseBoostRuntimeData runtimeData, PurchaseBoostServices services)
        : base(viewModel, eventHolder, services)
    {
        m_runtimeData = runtimeData ?? throw new ArgumentNullException(nameof(runtimeData));
    }

    public ConsumableLevelBoostType CurrentBoosterType => m_currentBoosterType;

    public override void Initialize()
    {
        base.Initialize();
        m_currentBoosterType = (ConsumableLevelBoostType)m_runtimeData.BoosterIndex;
        SetHelpText();
        // The models come before the rows: building them also sets the advertisement trigger,
        // which the spawn callback below hands to each row.
        BuildCurrentModels();
        SpawnCurrentOffers((row, offer, index) => row.Construct(m_services, m_currentBoosterType, m_currentMotivationTiggerType, offer, index));
        // Pausing comes last, so an exception while the offers are built leaves the level running.
        // OnCloseButtonClick is the counterpart that resumes it.
        m_eventHolder.OnSetGamePaused(true, false);
    }

    public override void Show() => ShowCurrentOffers();

    public override void Close() => ClearCurrentOffers();

    /// <summary>
    /// Reads the type again but rebuilds nothing: the help text and the offers stay those of the
    /// last build.
    /// </summary>
    public void CheckCurrentBooster() => m_currentBoosterType = (ConsumableLevelBoostType)m_runtimeData.BoosterIndex;

    /// <summary>The freeze's text takes its whole seconds (15 for the built-in 15.8 s); the others take none.</summary>
    public void SetHelpText()
    {
        if (m_currentBoosterType == ConsumableLevelBoostType.FreezeTime)
        {
            var duration = Config.IsBoosterSettingsExperimentActive ? Config.TimeFreezeDurationValue : GlobalConst.FREEZINGTIME_BOOST_DURATION;
            SetHelp(HelpTermPrefix + nameof(ConsumableLevelBoostType.FreezeTime) + AlternativeDescriptionSuffix, Math.Floor((double)duration));
            return;
        }

        // The enum member's name is part of the text key, so renaming a member of the booster type
        // also changes which translation is looked up.
        SetHelp(HelpTermPrefix + m_currentBoosterType + DescriptionSuffix);
    }

    public void BuildCurrentModels()
    {
        // Each case must keep trigger, icon and prices of one booster together, and its trigger
        // needs an entry in GetCorrectAdCompleteAction. A type without a case builds no models.
        switch (m_currentBoosterType)
        {
            case ConsumableLevelBoostType.FreezeTime:
                BuildModels(MotivationTriggerType.RewardFreeze, GlobalConst.ICON_TIMEFREEZE_NAME, () => GlobalConst.TIMEFREEZE_1X_PRICE, () => GlobalConst.TIMEFREEZE_3X_PRICE, () => GlobalConst.TIMEFREEZE_5X_PRICE, () => GlobalConst.TIMEFREEZE_10X_PRICE);
                break;
            case ConsumableLevelBoostType.LineHint:
                BuildModels(MotivationTriggerType.RevardLinehint, GlobalConst.ICON_LINEHINT_NAME, () => GlobalConst.LINEHINT_1X_PRICE, () => GlobalConst.LINEHINT_3X_PRICE, () => GlobalConst.LINEHINT_5X_PRICE, () => GlobalConst.LINEHINT_10X_PRICE);
                break;
            case ConsumableLevelBoostType.Hint:
                BuildModels(MotivationTriggerType.RewardHint, GlobalConst.ICON_HINT_NAME, () => GlobalConst.HINT_1X_PRICE, () => GlobalConst.HINT_3X_PRICE, () => GlobalConst.HINT_5X_PRICE, () => GlobalConst.HINT_10X_PRICE);
                break;
        }
    }

    public bool IsLevelBoosterMonetizationActive() => Config.IsLevelBoosterAdsMonetizationActive;

    /// <summary>
    /// All three conditions must hold: the booster is listed, the level is reached and the player
    /// may watch. The start setting is an index one below the level number, so a setting of 9
    /// admits level 10 and refuses level 9. A player who was paying at session start needs the
    /// royal club, crowns or the configuration's permission.
    /// </summary>
    public bool IsAdRewardEligible(ConsumableLevelBoostType boostType) =>
        Config.BoostersAvailableForAdWatch.Contains(boostType)
        && m_runtimeData.LevelNumber >= Config.StartLevelIndexForLevelBoosterAd + 1
        && (m_services.RoyalClub.IsOfferPurchasedOrSubscribedOrHasCrowns() || !m_services.Purchases.m_isPayingUserOnSessionStart || Config.LevelBoosterAdAvailableForPayingUsers);

    /// <summary>Not enough crystals opens the shop's crystal tab over the window and changes nothing else.</summary>
    public void PurchaseConsumableBoost(ConsumableLevelBoostType type, Sprite? sprite, int count, int price)
    {
        if (!Profiles.DebitCrystal(price))
        {
            OnCrystalShopButtonClick();
            return;
        }

        // Reached only after the debit succeeded. The pack is added to the present stock, so 2
        // owned and a pack of 5 give 7, and the counter event follows the write so that its
        // listeners can read the new number.
        Profiles.SetBoostCount(type, Profiles.GetBoostCount(type) + count);
        DisplayReward(sprite, count.ToString(CultureInfo.InvariantCulture), OnCloseButtonClick);
        m_eventHolder.OnInventoryCounterChanged();
    }

    public void OnAdButtonClick(MotivationTriggerType adType)
    {
        // The cool-down is looked up by the same trigger that ActivateLevelBoosterAdCooldown
        // registers, so watching for one booster does not register a cool-down under another's
        // trigger.
        var hasCoolDown = m_eventHolder.OnHasActivePlacementCoolDown(adType);
        var onComplete = GetCorrectAdCompleteAction(adType);
        if (hasCoolDown)
        {
            ShowNoAdsMessage();
            return;
        }

        m_services.Ads.ShowRewardedAD(adType, AdPlacementType.InLevelBoostLanding, onComplete, null,
            () => m_services.Analytics.Advertisement("level", "add booster", "started"), null);
    }

    public Action? GetCorrectAdCompleteAction(MotivationTriggerType adType) => adType switch
    {
        MotivationTriggerType.RewardHint => OnHintAdWatched,
        MotivationTriggerType.RewardFreeze => OnTimeFreezeAdWatched,
        MotivationTriggerType.RevardLinehint => OnLineHintAdWatched,
        _ => null,
    };

    public void OnHintAdWatched() => OnAdWatched<IUnlimHint>(MotivationTriggerType.RewardHint, GlobalConst.ICON_HINT_NAME);

    public void OnTimeFreezeAdWatched() => OnAdWatched<IUnlimFrezTime>(MotivationTriggerType.RewardFreeze, GlobalConst.ICON_TIMEFREEZE_NAME);

    public void OnLineHintAdWatched() => OnAdWatched<IUnlimLineHint>(MotivationTriggerType.RevardLinehint, GlobalConst.ICON_LINEHINT_NAME);

    public void ActivateLevelBoosterAdCooldown(MotivationTriggerType placementType) =>
        m_eventHolder.OnAddLevelBoosterAdPlacement(placementType, Config.GameTimeAdCooldownInSeconds, null!);

    /// <summary>Resumes the level, then closes the window.</summary>
    public override void OnCloseButtonClick()
    {
        m_eventHolder.OnSetGamePaused(false, false);
        // The pause is already lifted at this point, so the level resumes even when no window is
        // set.
        if (m_viewModel.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }

    private void BuildModels(MotivationTriggerType trigger, string iconName, Func<int> price1, Func<int> price3, Func<int> price5, Func<int> price10)
    {
        m_currentMotivationTiggerType = trigger;
        // The buy actions capture this local, not the field, so a later CheckCurrentBooster cannot
        // change what an existing row sells.
        var type = m_currentBoosterType;
        var icon = m_services.BoosterIcon(iconName);
        var name = m_services.Localization.GetTranslation(NameTermPrefix + type);
        var ad = IsLevelBoosterMonetizationActive() && IsAdRewardEligible(type);
        // Whether the pack may be watched for is decided once, here, and one value drives both the
        // action and the flag, so they cannot disagree. The price is a function: it is read now
        // for the row and again at the tap for the debit.
        BuildSingleModel(icon, name, 1, price1(), () => PurchaseConsumableBoost(type, icon, 1, price1()), true, ad ? () => OnAdButtonClick(trigger) : null, ad);
        // The experiment offers packs of 1, 3 and 5, otherwise 1, 5 and 10. All four prices are
        // passed in, and one of them goes unread.
        if (Config.IsBoosterSettingsExperimentActive)
        {
            BuildSingleModel(icon, name, 3, price3(), () => PurchaseConsumableBoost(type, icon, 3, price3()), true, null, false);
            BuildSingleModel(icon, name, 5, price5(), () => PurchaseConsumableBoost(type, icon, 5, price5()), true, null, false);
        }
        else
        {
            BuildSingleModel(icon, name, 5, price5(), () => PurchaseConsumableBoost(type, icon, 5, price5()), true, null, false);
            BuildSingleModel(icon, name, 10, price10(), () => PurchaseConsumableBoost(type, icon, 10, price10()), true, null, false);
        }
    }

    /// <summary>Free uses for this level only: the inventory is left alone, the cool-down starts, the reward window shows them.</summary>
    private void OnAdWatched<T>(MotivationTriggerType trigger, string iconName)
    {
        m_services.Analytics.Advertisement("level", "add booster", "finished");
        var count = Config.BoostRewardCountPerAd;
        // The free uses are added before the view event, so that a refresh can already count them.
        m_services.UnlimBoosts.AddUnlimBoost<T>(count);
        m_eventHolder.OnUpdateLevelUnlimBoostersView();
        ActivateLevelBoosterAdCooldown(trigger);
        DisplayReward(m_services.BoosterIcon(iconName), count.ToString(CultureInfo.InvariantCulture), OnCloseButtonClick);
    }
}
