/*
 * Builds the help text and three offers for one booster ahead of a level, and handles what follows
 * a tap on them. Initialize settles the level's difficulty and the booster type first, because the
 * advertisement decision, the texts and the rows all draw on them. A crystal purchase debits first
 * and then raises the inventory, while an advertisement goes from RequestAd to AdReward, which
 * switches on an ad boost instead. Both show the reward window with OnCloseButtonClick as its
 * callback, and that method asks for the level preview again before it closes this window.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Sells a pre-level booster (extra time, wild card, double score, magnet) for the level preview: it explains the
/// booster, offers three crystal packs and, when the player may watch, the booster for a rewarded advertisement
/// on the smallest pack. An advertisement's booster never enters the inventory: its ad boost is switched on, the
/// reopened preview selects it and the level start does not debit it. Every way out of the window reopens the
/// preview with the boosters already chosen there.
/// </summary>
public class PurchaseNonConsumableBoostController : AbstractPurchaseBoosterController
{
    private readonly IPurchaseBoostRuntimeData m_runtimeData;
    private NonConsumableLevelBoostType m_currentBoosterType;
    /// <summary>
    /// Worked out once in Initialize and read by IsAdMonetizationEligible; it stays false until
    /// CheckForCommercialLevel has run.
    /// </summary>
    private bool m_isCommercialLevel;

    public PurchaseNonConsumableBoostController(IPurchaseBoostViewModel viewModel, EventHolder eventHolder, IPurchaseBoostRuntimeData runtimeData, PurchaseBoostServices services)
        : base(viewModel, eventHolder, services)
    {
        m_runtimeData = runtimeData ?? throw new ArgumentNullException(nameof(runtimeData));
    }

    public NonConsumableLevelBoostType CurrentBoosterType => m_currentBoosterType;

    public bool IsCommercialLevel => m_isCommercialLevel;

    public override void Initialize()
    {
        base.Initialize();
        // Must precede BuildCurrentModels, which decides through this result whether the smallest
        // pack gets an advertisement.
        CheckForCommercialLevel();
        m_currentBoosterType = (NonConsumableLevelBoostType)m_runtimeData.BoosterIndex;
        SetHelpText();
        // Also sets the advertisement trigger that the spawn callback below passes to each row, so
        // it cannot trade places with it.
        BuildCurrentModels();
        SpawnCurrentOffers((row, offer, index) => row.Construct(m_services, m_currentBoosterType, m_currentMotivationTiggerType, offer, index));
    }

    public override void Show() => ShowCurrentOffers();

    public override void Close() => ClearCurrentOffers();

    /// <summary>
    /// Updates the type alone; help text, models and rows already built keep the earlier booster.
    /// </summary>
    public void CheckCurrentBooster() => m_currentBoosterType = (NonConsumableLevelBoostType)m_runtimeData.BoosterIndex;

    /// <summary>A hard or very hard level is commercial; a level the scenario does not know is taken as easy (logged).</summary>
    public void CheckForCommercialLevel()
    {
        var model = m_services.Levels.GetLevelModel(m_runtimeData.LevelNumber);
        if (model is null)
        {
            Log.Warning($"[PurchaseBoostWindow] Level {m_runtimeData.LevelNumber} is not in the scenario; it is taken as easy.");
        }

        // The test is for anything other than easy, so any further difficulty value would count as
        // commercial as well. A missing model is replaced by easy, which compares equal and gives
        // false.
        m_isCommercialLevel = (model?.CurrentLevelDifficulty ?? (int)LevelDifficulty.Easy) != (int)LevelDifficulty.Easy;
    }

    public void SetHelpText()
    {
        switch (m_currentBoosterType)
        {
            case NonConsumableLevelBoostType.AddTime:
                var seconds = Config.IsBoosterSettingsExperimentActive ? Config.PocketWatchAddTimeValue : GlobalConst.ADD_TIME;
                // The cast drops the fraction rather than rounding, so 20.9 seconds would read as
                // 20.
                SetHelp(HelpTermPrefix + nameof(NonConsumableLevelBoostType.AddTime) + AlternativeDescriptionSuffix, (int)seconds);
                break;
            // The pair count is shown only while the experiment runs. Otherwise the guard fails
            // and the magnet falls through to the default case, whose text takes no number.
            case NonConsumableLevelBoostType.Magnet when Config.IsBoosterSettingsExperimentActive:
                SetHelp(HelpTermPrefix + nameof(NonConsumableLevelBoostType.Magnet) + AlternativeDescriptionSuffix, Config.MagnetPairCountValue);
                break;
            default:
                SetHelp(HelpTermPrefix + m_currentBoosterType + DescriptionSuffix);
                break;
        }
    }

    public void BuildCurrentModels()
    {
        // A type without a case builds no models and leaves the trigger untouched, so a new
        // booster needs a case here as well as a help text.
        switch (m_currentBoosterType)
        {
            case NonConsumableLevelBoostType.AddTime:
                BuildAddTimeModels();
                break;
            case NonConsumableLevelBoostType.TrippleWildcard:
                BuildWildCardModels();
                break;
            case NonConsumableLevelBoostType.DoubleScore:
                BuildDoubleScoreModels();
                break;
            case NonConsumableLevelBoostType.Magnet:
                BuildMagnetModels();
                break;
        }
    }

    /// <summary>
    /// This and the three methods below tie one booster's trigger, icon, advertisement handler and
    /// prices together. The type sold is not among the arguments: BuildModels takes it from the
    /// current booster, so each method may run only while its own booster is current, as
    /// BuildCurrentModels ensures.
    /// </summary>
    public void BuildAddTimeModels() =>
        BuildModels(MotivationTriggerType.LevelStartAddTime, GlobalConst.ICON_ADD_TIME_NAME, OnAdsAddTimeButtonClick, () => GlobalConst.ADD_TIME_1X_PRICE, () => GlobalConst.ADD_TIME_5X_PRICE, () => GlobalConst.ADD_TIME_10X_PRICE);

    public void BuildWildCardModels() =>
        BuildModels(MotivationTriggerType.LevelStartWildcart, GlobalConst.ICON_WILDCARD_NAME, OnAdsWildCartButtonClick, () => GlobalConst.WILD_CARD_1X_PRICE, () => GlobalConst.WILD_CARD_5X_PRICE, () => GlobalConst.WILD_CARD_10X_PRICE);

    public void BuildDoubleScoreModels() =>
        BuildModels(MotivationTriggerType.LevelStartDoubleScore, GlobalConst.ICON_DOUBLE_SCORE_NAME, OnAdsDoubleScoreButtonClick, () => GlobalConst.DOUBLE_SCORE_1X_PRICE, () => GlobalConst.DOUBLE_SCORE_5X_PRICE, () => GlobalConst.DOUBLE_SCORE_10X_PRICE);

    public void BuildMagnetModels() =>
        BuildModels(MotivationTriggerType.LevelStartMagnete, GlobalConst.ICON_MAGNET_NAME, OnAdsMagneteButtonClick, () => GlobalConst.MAGNET_1X_PRICE, () => GlobalConst.MAGNET_5X_PRICE, () => GlobalConst.MAGNET_10X_PRICE);

    /// <summary>A paying player without the royal club watches only where the configuration lets paying players; a commercial level only where it lets those.</summary>
    public bool IsAdMonetizationEligible()
    {
        // Two gates in turn. A paying player without club or crowns is refused here when the
        // setting is off, even on an easy level; a non-paying player passes this gate but on a
        // hard level still depends on the commercial setting below.
        if (m_services.Purchases.m_isPayingUserOnSessionStart && !Config.PreLevelBoosterAdAvailableForPayingUsers && !m_services.RoyalClub.IsOfferPurchasedOrSubscribedOrHasCrowns())
        {
            return false;
        }

        return !m_isCommercialLevel || Config.PreLevelBoosterAdAvailableForCommercialLevel;
    }

    /// <summary>Not enough crystals opens the shop's crystal tab over the window and changes nothing else.</summary>
    public void PurchaseNonConsumableBoost(NonConsumableLevelBoostType type, Sprite? sprite, int count, int price)
    {
        if (!Profiles.DebitCrystal(price))
        {
            OnCrystalShopButtonClick();
            return;
        }

        // The debit has already succeeded here. The pack is added to what is owned, so 3 in stock
        // and a pack of 10 give 13, and the counter event is raised only after this write.
        Profiles.SetBoostCount(type, Profiles.GetBoostCount(type) + count, 0);
        DisplayReward(sprite, count.ToString(System.Globalization.CultureInfo.InvariantCulture), OnCloseButtonClick);
        m_eventHolder.OnInventoryCounterChanged();
    }

    /// <summary>
    /// In this and the three methods below, the placement text must equal the one in the matching
    /// reward method, since it is what pairs the started and finished analytics events of one
    /// booster.
    /// </summary>
    public void OnAdsAddTimeButtonClick() => RequestAd(MotivationTriggerType.LevelStartAddTime, "add pocket watch", AdRewardAdsAddTimeBoost);

    public void OnAdsWildCartButtonClick() => RequestAd(MotivationTriggerType.LevelStartWildcart, "add wild card", AdRewardAdsWildCartBoost);

    public void OnAdsDoubleScoreButtonClick() => RequestAd(MotivationTriggerType.LevelStartDoubleScore, "add x2 score", AdRewardAdsDoublScorBoost);

    public void OnAdsMagneteButtonClick() => RequestAd(MotivationTriggerType.LevelStartMagnete, "add magnete", AdRewardAdsMagnetBoost);

    /// <summary>
    /// The type argument selects which ad boost is switched on, so it has to belong to the same
    /// booster as the icon and the text.
    /// </summary>
    public void AdRewardAdsAddTimeBoost() => AdReward<IAddTimeAdsBurstModel>("add pocket watch", GlobalConst.ICON_ADD_TIME_NAME);

    public void AdRewardAdsWildCartBoost() => AdReward<IWildcartBurstAdsModel>("add wild card", GlobalConst.ICON_WILDCARD_NAME);

    public void AdRewardAdsDoublScorBoost() => AdReward<IDoubleBurstAdsModel>("add x2 score", GlobalConst.ICON_DOUBLE_SCORE_NAME);

    public void AdRewardAdsMagnetBoost() => AdReward<IMagneteBurstAdsModel>("add magnete", GlobalConst.ICON_MAGNET_NAME);

    /// <summary>
    /// Casts each stored number to its enum value, in the same order, into a new list; an empty
    /// choice gives an empty list.
    /// </summary>
    public List<NonConsumableLevelBoostType> GetPreSelectedBoosters() => m_runtimeData.PreSelectedBoostersIndex.Select(i => (NonConsumableLevelBoostType)i).ToList();

    /// <summary>Asks for the preview again with the same choice, then closes this window.</summary>
    public override void OnCloseButtonClick()
    {
        // Purchases and advertisements come through here too, as the reward window's callback.
        // Without a level the error is logged and the window still closes, so the player is not
        // held in it.
        if (m_runtimeData.LevelModel is { } level)
        {
            m_eventHolder.ShowLevelPreview(level, GetPreSelectedBoosters(), -1);
        }
        else
        {
            Log.Error("[PurchaseBoostWindow] The pre-level booster window has no level to go back to; the preview is not reopened.");
        }

        m_eventHolder.OnWindowCloseNew(m_viewModel.ThisWindow, true, true);
    }

    private void BuildModels(MotivationTriggerType trigger, string iconName, Action adRequest, Func<int> price1, Func<int> price5, Func<int> price10)
    {
        m_currentMotivationTiggerType = trigger;
        // Captured by the buy actions in place of the field, so rows keep selling the booster they
        // were built for.
        var type = m_currentBoosterType;
        var icon = m_services.BoosterIcon(iconName);
        var name = m_services.Localization.GetTranslation(NameTermPrefix + type);
        var ad = IsAdMonetizationEligible();
        // Only the single pack can carry an advertisement, matching the one booster that AdReward
        // gives. The price function is called now for the row and once more at the tap for the
        // debit.
        BuildSingleModel(icon, name, 1, price1(), () => PurchaseNonConsumableBoost(type, icon, 1, price1()), true, ad ? adRequest : null, ad);
        BuildSingleModel(icon, name, 5, price5(), () => PurchaseNonConsumableBoost(type, icon, 5, price5()), true, null, false);
        BuildSingleModel(icon, name, 10, price10(), () => PurchaseNonConsumableBoost(type, icon, 10, price10()), true, null, false);
    }

    private void RequestAd(MotivationTriggerType trigger, string placement, Action onReward)
    {
        // Availability is checked before anything is requested, so a refused tap shows the message
        // and sends no started event.
        if (!m_services.Ads.MotivationTriggerAvailable(trigger))
        {
            ShowNoAdsMessage();
            return;
        }

        m_services.Ads.ShowRewardedAD(trigger, AdPlacementType.PreLevelBoostLanding, onReward, null,
            () => m_services.Analytics.Advertisement("pre level landing", placement, "started"), null);
    }

    /// <summary>The booster for this level's start only: the ad boost goes on and the inventory stays as it is.</summary>
    private void AdReward<T>(string placement, string iconName)
        where T : IPreLevelAdsBurst
    {
        m_services.Analytics.Advertisement("pre level landing", placement, "finished");
        // The boost goes on before the reward is shown, because closing the reward reopens the
        // preview, which has to find it already active.
        m_services.AdsBurst.SetActiveAdsBurst<T>(true);
        DisplayReward(m_services.BoosterIcon(iconName), "1", OnCloseButtonClick);
    }
}
