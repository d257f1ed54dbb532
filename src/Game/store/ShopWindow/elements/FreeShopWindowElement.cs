/*
 * Runs one free-reward card from its counters to the grant. Initialize fixes the type, and
 * UpdateCounters reads charges and recharge time and starts the countdown, whose callback leads
 * back to UpdateCounters. A click runs TriggerAdAsync: the crown's animation, a fresh check of the
 * charges, then the advertisement. Its reward and close callbacks are joined by m_isRewardApplied:
 * crystals are granted in the reward callback, energy only in the close callback.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Free crystals or free energy for a rewarded advertisement, as many times as the advertisement's charges allow,
/// with the time to the next charge. A royal club member sees the crown instead of the advertisement mark. Free
/// energy keeps the shop's close button off while its advertisement runs and grants only when it was watched to its
/// reward; the crystals leave the close button usable.
/// </summary>
public class FreeShopWindowElement : ShopWindowElement<ShopElementServices>, IShopWindowElement
{
    public const string END_TIME_TEXT = "--:--";
    public const string NoChargesMessageTerm = "common/no_adCharges_message";
    public const string NoAdsHeaderTerm = "common/no_ads_header";
    public const string ChargesLeftTerm = "common/shop_free_left";

    public Image? m_adButtonImage;
    public Label? m_countText;
    public Label? m_timerText;
    public Button? m_button;
    public Image? m_buttonImage;
    public Image? m_buttonIcon;
    public CanvasGroup? m_canvasGroup;
    public GameObject? m_eventImage;
    public GameObject? m_adIcon;
    public AnimatedRoyalElement? m_animatedRoyalElement;
    public ShopWindowElementType m_type;
    /// <summary>
    /// Set by the reward callback, read and cleared by the close callback, so a close without a
    /// reward shows and grants nothing.
    /// </summary>
    public bool m_isRewardApplied;
    /// <summary>
    /// Null until the first InitTimer, so a card disabled or destroyed before Initialize has
    /// nothing to mute or release.
    /// </summary>
    private ShopCountdown? m_countdown;

    public RealtimeTimer? m_timer => m_countdown?.Timer;

    /// <summary>
    /// The one test that splits the card's two kinds: a type other than FreeCrystal is handled as
    /// energy.
    /// </summary>
    private bool IsCrystals => m_type == ShopWindowElementType.FreeCrystal;

    private MotivationTriggerType Trigger => IsCrystals ? MotivationTriggerType.RewardCrystals : MotivationTriggerType.RewardEnergy;

    public void Initialize(ShopWindowElementType type, Action? onClose)
    {
        m_animatedRoyalElement?.Construct(Services.RoyalClub);
        // Must be set before UpdateCounters, which chooses its trigger and wording by type.
        m_type = type;
        UpdateCounters();
        ShopViews.Show(m_eventImage, false);
        SetAdIcon();
    }

    public void SetAdIcon() => ShopViews.Show(m_adIcon, !Services.RoyalClub.IsOfferPurchasedOrSubscribedOrHasCrowns());

    public void UpdateCounters()
    {
        var ads = Services.Ads;
        var charges = ads.MotivationTriggerCharges(Trigger);
        var available = ads.MotivationTriggerAvailable(Trigger);
        if (IsCrystals)
        {
            // Shows the same constant that OnCrystalsRewarded adds, so the label and the grant
            // agree.
            Fmt.SetCount(m_countText, GlobalConst.CRYSTALPACK_FREEFORADS);
        }
        else
        {
            // Free energy counts the advertisements left, in words: a bare number would read as the energy it gives.
            ShopViews.SetText(m_countText, this.Term(ChargesLeftTerm, Fmt.Count(this.Localization(), charges)));
        }

        // Charges that cannot be used now count as none here: with 2 left but the trigger
        // unavailable, the element gets 0, while the energy text still says 2.
        m_animatedRoyalElement?.Initialize(available ? charges : 0);
        InitTimer(ads.MotivationTriggerTimeToRecharge(Trigger));
        ShopViews.Interactable(m_button, available);
        ShopViews.SetMaterial(m_buttonImage, available ? null : Material.Greyscale);
        ShopViews.SetMaterial(m_buttonIcon, available ? null : Material.Greyscale);
    }

    /// <summary>
    /// Keeps one countdown for the card's life and reuses it on each update, so repeated calls do
    /// not pile up timers.
    /// </summary>
    public void InitTimer(TimeSpan remaining) => (m_countdown ??= new ShopCountdown(Services.Timers, TimeTick)).RunOrTick(remaining, CheckForCounterUpdate);

    public void TimeTick(TimeSpan remaining)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        var plate = m_timerText?.Transform.Parent?.GameObject;
        // Under a tenth of a second counts as over: 0.05 s hides the plate and sets the dashes,
        // 0.5 s still shows the time.
        var running = remaining.TotalSeconds > 0.1;
        ShopViews.Show(plate, running);
        ShopViews.SetText(m_timerText, running ? ShopViews.Interval(this.Localization(), remaining) : END_TIME_TEXT);
    }

    public void CheckForCounterUpdate()
    {
        if (!IsDestroyed && GameObject.ActiveInHierarchy)
        {
            UpdateCounters();
        }
    }

    public void OnButtonClick() => _ = TriggerAdAsync();

    public CanvasGroup? GetCanvasGroup() => m_canvasGroup;

    public async Task TriggerAdAsync()
    {
        var s = Services;
        if (m_adButtonImage is not null)
        {
            // Stops a second tap from starting another run while the crown's animation plays; the
            // finally block turns it on again even when the animation is cancelled.
            m_adButtonImage.RaycastTarget = false;
        }

        try
        {
            if (m_animatedRoyalElement is not null)
            {
                await m_animatedRoyalElement.OnButtonClicked();
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        finally
        {
            if (m_adButtonImage.IsAlive())
            {
                m_adButtonImage!.RaycastTarget = true;
            }
        }

        // The card may have been destroyed during the wait; no advertisement is started for it
        // then.
        if (IsDestroyed)
        {
            return;
        }

        // Asked again because the button's state dates from the last UpdateCounters.
        if (!s.Ads.MotivationTriggerAvailable(Trigger))
        {
            s.ShowMessage(NoChargesMessageTerm, NoAdsHeaderTerm);
            return;
        }

        if (IsCrystals)
        {
            BlockInputForASecond();
            s.Ads.ShowRewardedAD(MotivationTriggerType.RewardCrystals, AdPlacementType.ShopCrystals, OnCrystalsRewarded, OnCrystalsClosed, null, OnCrystalsClosed);
            return;
        }

        // Checked before the close button is switched off, so this early return leaves the shop
        // closable.
        if (s.EnergyController.IsEnergyUnlimit())
        {
            s.ShowMessage(SmallEnergyShopWindowElement.UnlimMessageTerm, SmallEnergyShopWindowElement.UnlimHeaderTerm);
            return;
        }

        BlockInputForASecond();
        s.Bus.OnSwitchShopCloseButtonStatus(false);
        // The reward callback only sets the flag. OnEnergyClosed is passed for two outcomes; it
        // clears the flag, so a second call grants nothing more.
        s.Ads.ShowRewardedAD(MotivationTriggerType.RewardEnergy, AdPlacementType.ShopEnergy,
            () =>
            {
                m_isRewardApplied = true;
                ConsoleLog.Of(GameObject.World).LOG("[ENERGY AD PLACEMENT] ON COMPLETE ACTION CALL : APPLIED ENERGY REWARD");
            },
            OnEnergyClosed,
            () => s.Cards.Analytics.Advertisement("energy shop", "add energy", "started"),
            OnEnergyClosed);
    }

    protected override void OnDisable()
    {
        // The field keeps the countdown, so the next InitTimer can use it again; only OnDestroy
        // releases it.
        m_countdown?.Mute();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        m_countdown?.Release();
        base.OnDestroy();
    }

    private void BlockInputForASecond()
    {
        // The bus is held in a local so that the delayed call can lift the block even if the card
        // is gone by then. Unscaled time lets it run while the game's time is stopped.
        var bus = Services.Bus;
        bus.OnSetRaycastBlockerActivity(true);
        Tweens.DelayedCall(1f, () => bus.OnSetRaycastBlockerActivity(false), unscaled: true);
    }

    private void OnEnergyClosed()
    {
        // Comes first and without a condition, so the close button returns whether or not a reward
        // was earned.
        Services.Bus.OnSwitchShopCloseButtonStatus(true);
        if (m_isRewardApplied)
        {
            ConfirmEnergy();
        }

        m_isRewardApplied = false;
    }

    /// <summary>
    /// Reads the energy on both sides of the grant to give the counter animation its start and end.
    /// The grant is done before the reward display opens, so a card destroyed meanwhile loses only
    /// the animation.
    /// </summary>
    private void ConfirmEnergy()
    {
        var s = Services;
        s.Cards.Analytics.Advertisement("energy shop", "add energy", "finished");
        var before = s.EnergyController.EnergyCount;
        s.EnergyController.RestoreEnergyByADS(false);
        var after = s.EnergyController.EnergyCount;
        s.Cards.Rewards.RegisterNewShopReward(ShopWindowElementType.FreeEnergy, false);
        s.Cards.Rewards.DisplayRewards(RewardClaimType.Rewarded, () =>
        {
            if (IsDestroyed)
            {
                return;
            }

            UpdateCounters();
            s.Bus.PlayShopEnergyCounterAnimation(before, after);
            s.Bus.OnFlyEnergy(System.Numerics.Vector3.Zero);
        });
        ConsoleLog.Of(GameObject.World).LOG("[ENERGY AD PLACEMENT] CLOSE ACTION CALL : SHOWED ENERGY REWARD");
    }

    /// <summary>
    /// Adds the crystals at once, without waiting for the close; the flag set at the end only asks
    /// OnCrystalsClosed to display them.
    /// </summary>
    private void OnCrystalsRewarded()
    {
        var s = Services;
        s.Cards.Analytics.Advertisement("inapp shop", "add crystals", "finished");
        s.Profiles.AddCrystal(GlobalConst.CRYSTALPACK_FREEFORADS);
        s.Bus.OnInventoryCounterChanged();
        UpdateCounters();
        s.Cards.Rewards.RegisterNewShopReward(ShopWindowElementType.FreeCrystal, false);
        m_isRewardApplied = true;
    }

    private void OnCrystalsClosed()
    {
        if (m_isRewardApplied)
        {
            Services.Cards.Rewards.DisplayRewards(RewardClaimType.Rewarded, null);
        }

        Services.Bus.OnSetupFreeCrystalButtonIngamePanel();
        m_isRewardApplied = false;
    }
}
