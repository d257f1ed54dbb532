/*
 * Each row moves from Initialize, which wires clicks and draws the offer once, to Show and
 * UpdateTimer, which both redraw the advertisement state through BuildTimerView. That method picks
 * a drawing path by the row's trigger and, for consumables, by the monetisation flag. Paths that
 * read a recharge time start one shared countdown timer, which lives until Dispose. The view model
 * must hold an offer before Initialize runs. Most controls are optional: a null control is skipped
 * and the rest of the row is still drawn.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The logic of one offer row: it wires the buy and watch buttons, draws the offer and, on every show, the
/// advertisement state of the row's trigger: charges, the grey look without any, the recharge label with its
/// countdown (in-level boosters under the monetisation flag read the level's cool-down instead). The watch button
/// locks the window's close button until the royal crown's press has played, then runs the offer's watch action.
/// </summary>
public class BoosterLandingElementController
{
    public const float TRANSPARENT_IMAGE_VALUE = 0f;
    public const float ADS_LABEL_ANIMATION_DURATION = 1.1f;
    public const int HINT_ADS_MAX_CHARGES = 1;
    public const int PRE_LEVEL_BOOSTER_ADS_MAX_CHARGES = 1;
    private const float TimerTickSeconds = 2f;

    private readonly Subscriptions m_bindings = new();
    private readonly BoosterLandingElementViewModel m_viewModel;
    private readonly PurchaseBoostServices m_services;
    /// <summary>
    /// Null until a positive recharge time is first drawn, and null again after StopTimer. While it
    /// is set, its tick is subscribed and it is registered with the timer service, so all three
    /// must be undone together.
    /// </summary>
    private RealtimeTimer? m_timer;

    public BoosterLandingElementController(BoosterLandingElementViewModel viewModel, PurchaseBoostServices services)
    {
        m_viewModel = viewModel;
        m_services = services;
    }

    public RealtimeTimer? Timer => m_timer;

    /// <summary>
    /// Throws when the row has no offer. Initialize and the button handlers need one;
    /// BuildTimerView reads only the trigger, so it can redraw without it.
    /// </summary>
    private BoosterLandingModel Model => m_viewModel.CurrentModel ?? throw new InvalidOperationException("[BoosterLandingElement] The row has no offer.");

    public static bool IsConsumableBooster(MotivationTriggerType type) =>
        type is MotivationTriggerType.RewardHint or MotivationTriggerType.RewardFreeze or MotivationTriggerType.RevardLinehint;

    /// <summary>
    /// Shares no value with the consumable set, so BuildTimerView runs at most one path; a trigger
    /// in neither set leaves the advertisement view as it was.
    /// </summary>
    public static bool IsNonConsumableBooster(MotivationTriggerType type) =>
        type is MotivationTriggerType.LevelStartDoubleScore or MotivationTriggerType.LevelStartAddTime or MotivationTriggerType.LevelStartWildcart or MotivationTriggerType.LevelStartMagnete;

    /// <summary>The advertisement's recharge as every countdown of the game reads it ("4m:00s"); nothing left reads "0m:00s".</summary>
    public static string FormatCountdown(LocalizationService localization, double seconds) => Fmt.Countdown(localization, seconds);

    public void Initialize()
    {
        var vm = m_viewModel;
        m_bindings.OnClick(vm.m_puchaseButton, OnPurchaseButtonClick);
        m_bindings.OnClick(vm.m_adPurchaseButton, OnPurchaseButtonClick);
        m_bindings.OnClick(vm.m_watchAdButton, OnAdButtonClick);

        var model = Model;
        // Exactly one of the two views is shown. The advertisement view carries its own purchase
        // button, which is why both purchase buttons are bound to the same handler and get the
        // same price text.
        vm.m_adViewContainer?.SetActive(model.AvailableWithAds);
        vm.m_puchaseButton?.GameObject.SetActive(!model.AvailableWithAds);

        var royal = m_services.RoyalClub;
        // The check is handed over as a delegate, not as its result, so the crown element can ask
        // again later. The icon further down uses the answer of this moment only.
        vm.m_animatedRoyalElement?.Construct(royal.IsOfferPurchasedOrSubscribedOrHasCrowns);
        SetText(vm.m_boosterHeaderText, model.BoosterName);
        if (vm.m_boosterImage is { } image)
        {
            image.Sprite = model.BoosterImage;
        }

        // The invariant culture keeps the count the same in every language, so 3 reads "x3"; the
        // price below follows the player's culture.
        SetText(vm.m_boosterCountText, string.Format(CultureInfo.InvariantCulture, "x{0}", model.BoosterCount));
        var price = model.BoosterPrice.ToString(CultureInfo.CurrentCulture);
        SetText(vm.m_puchaseButtonText, price);
        SetText(vm.m_adPuchaseButtonText, price);

        // The window makes its rows from their template itself, so the row's decorations learn the seasons here.
        if (vm.m_specialEventDecorHandler is { } decor)
        {
            decor.Construct(m_services.Seasons);
            decor.CheckForEventActiveByIndex(vm.ElementIndex);
        }

        vm.m_adIcon?.SetActive(!royal.IsOfferPurchasedOrSubscribedOrHasCrowns());
        vm.m_animatedRoyalElement?.Initialize(GlobalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE);
    }

    public void Show() => BuildTimerView();

    public void UpdateTimer() => BuildTimerView();

    public void Dispose() => DisposeButtons();

    public void Close()
    {
    }

    public void BuildTimerView()
    {
        var placement = m_viewModel.MotivationTriggerType;
        if (IsConsumableBooster(placement))
        {
            BuildConsumableBoosterView();
        }

        if (IsNonConsumableBooster(placement))
        {
            BuildNonConsumableBoosterView();
        }
    }

    /// <summary>
    /// Stops the timer as well as the clicks; otherwise the timer service would keep a timer that
    /// ticks into this row.
    /// </summary>
    public void DisposeButtons()
    {
        m_bindings.Dispose();
        StopTimer();
    }

    public void OnPurchaseButtonClick() => Model.OnPurchaseAction?.Invoke();

    /// <summary>
    /// The task can be dropped because TriggerAdAsync catches its own exceptions and logs them.
    /// </summary>
    public void OnAdButtonClick() => _ = TriggerAdAsync();

    /// <summary>Locks the window's close and this button until the crown's press has played, then runs the watch action.</summary>
    public async Task TriggerAdAsync()
    {
        try
        {
            var bus = m_services.Bus;
            // Both locks are set before the first await, so no second press or close can slip in
            // while the crown plays.
            bus.OnChangeBoosterLandingCloseButtonIntractableStatus(false);
            SetWatchButtonHits(false);
            if (m_viewModel.m_animatedRoyalElement is { } crown)
            {
                await crown.OnButtonClicked();
            }

            // Both locks are released before the watch action runs, so an exception from the
            // action cannot leave them set.
            SetWatchButtonHits(true);
            bus.OnChangeBoosterLandingCloseButtonIntractableStatus(true);
            Model.OnWatchAdAction?.Invoke();
            // Redraws from the charges and times as they stand when the action returns.
            BuildTimerView();
        }
        catch (Exception e)
        {
            Log.Warning("[BoosterLandingElement] The watch sequence stopped: " + e.Message);
        }
    }

    public void TimeTick(TimeSpan left) => TimeTick(left.TotalSeconds);

    public void TimeTick(double seconds)
    {
        if (m_viewModel.m_adTimerText is { } label)
        {
            SetText(label, FormatCountdown(label.Localization(), seconds));
        }
    }

    /// <summary>
    /// Run by the timer when the recharge is over: the grey material comes off at once, while the
    /// label fades and shrinks away.
    /// </summary>
    public void DeactivateAdsLabel()
    {
        SetAdsButtonMaterial(null);
        StartAdsLabelAnimationOff();
    }

    private void BuildConsumableBoosterView()
    {
        if (m_services.Features.IsLevelBoosterAdsMonetizationActive)
        {
            BuildConsumableLevelBoosterMonetization();
        }
        else
        {
            BuildConsumableLevelRegular();
        }
    }

    /// <summary>
    /// Draws the hint row only; any other booster kind, or none set, returns untouched. With 0
    /// charges and four minutes left, the label appears, the button turns grey, the count reads "0"
    /// and the countdown starts at "4m:00s".
    /// </summary>
    private void BuildConsumableLevelRegular()
    {
        if (m_viewModel.ConsumableLevelBoostType != ConsumableLevelBoostType.Hint)
        {
            return;
        }

        var left = m_services.Ads.MotivationTriggerTimeToRecharge(MotivationTriggerType.RewardHint);
        var charges = m_services.Ads.MotivationTriggerCharges(MotivationTriggerType.RewardHint);
        if (charges < 1)
        {
            EnableAdsLabel();
        }

        SetAdsButtonColor(charges);
        SetText(m_viewModel.m_adCountText, charges.ToString(CultureInfo.InvariantCulture));
        if (left > TimeSpan.Zero)
        {
            InitTimer(left);
        }
    }

    private void BuildConsumableLevelBoosterMonetization()
    {
        var vm = m_viewModel;
        var placement = vm.MotivationTriggerType;
        var cooldown = m_services.Bus.OnGetPlacementCoolDownDurationInSeconds(placement);
        var charges = m_services.Ads.MotivationTriggerCharges(placement);
        if (cooldown > 0)
        {
            EnableAdsLabel();
            // A running cool-down outranks stored charges: with 2 charges and 30 seconds left, the
            // row is drawn as if it had 0.
            charges = 0;
        }

        SetAdsButtonColor(charges);
        // Hint and freeze rows hide the label that the cool-down has just enabled, and without
        // charges they swap the advertisement view for the plain purchase button. A line hint
        // keeps its label and loses only the counter below 2 charges.
        if (placement is MotivationTriggerType.RewardHint or MotivationTriggerType.RewardFreeze)
        {
            vm.m_adCounterObject?.SetActive(false);
            vm.m_adLabelObject?.SetActive(false);
            if (charges == 0)
            {
                vm.m_adViewContainer?.SetActive(false);
                vm.m_puchaseButton?.GameObject.SetActive(true);
                vm.m_adCounterObject?.SetActive(false);
            }
        }
        else if (charges < 2)
        {
            vm.m_adCounterObject?.SetActive(false);
        }

        SetText(vm.m_adCountText, charges.ToString(CultureInfo.InvariantCulture));
        // This path draws a single reading and starts no timer; the next reading comes with the
        // next BuildTimerView call.
        if (cooldown > 0)
        {
            TimeTick(cooldown);
        }
    }

    /// <summary>
    /// The counter is hidden at 0 and 1 charges, since a single charge needs no number. The
    /// countdown depends on the time left alone, so it can also run while charges remain.
    /// </summary>
    private void BuildNonConsumableBoosterView()
    {
        var vm = m_viewModel;
        var placement = vm.MotivationTriggerType;
        var left = m_services.Ads.MotivationTriggerTimeToRecharge(placement);
        var charges = m_services.Ads.MotivationTriggerCharges(placement);
        if (charges < 1)
        {
            EnableAdsLabel();
            SetAdsButtonColor(charges);
            vm.m_adCounterObject?.SetActive(false);
        }
        else
        {
            SetAdsButtonColor(charges);
            if (charges == 1)
            {
                vm.m_adCounterObject?.SetActive(false);
            }
        }

        SetText(vm.m_adCountText, charges.ToString(CultureInfo.InvariantCulture));
        if (left > TimeSpan.Zero)
        {
            InitTimer(left);
        }
    }

    private void EnableAdsLabel()
    {
        if (m_viewModel.m_adLabelObject is { } label)
        {
            // The fade-out shrinks the label to scale 0, so the scale must be restored or the
            // activated label would have no size.
            label.Transform.LocalScale = System.Numerics.Vector3.One;
            label.SetActive(true);
        }
    }

    private void SetAdsButtonColor(int charges) => SetAdsButtonMaterial(charges < 1 ? m_viewModel.m_bwMaterial : null);

    private void SetAdsButtonMaterial(Material? material)
    {
        if (m_viewModel.m_watchAdButton?.GameObject.GetComponent<Image>() is { } image)
        {
            image.Material = material;
        }
    }

    private void InitTimer(TimeSpan left)
    {
        if (left <= TimeSpan.Zero)
        {
            TimeTick(left);
            return;
        }

        // One timer is reused for every redraw, so the tick is subscribed and registered once, and
        // a repeated call just runs it again with the new time.
        if (m_timer is null)
        {
            m_timer = new RealtimeTimer();
            m_timer.OnTimeTick += TimeTick;
            m_services.Timers.AddOtherTimer(m_timer);
        }

        // Writes the starting value straight away instead of leaving the old text until a tick
        // arrives.
        TimeTick(left);
        m_timer.Run(left, TimerTickSeconds, DeactivateAdsLabel);
    }

    private void StopTimer()
    {
        if (m_timer is null)
        {
            return;
        }

        m_timer.Stop();
        m_timer.OnTimeTick -= TimeTick;
        m_services.Timers.RemoveOtherTimer(m_timer);
        // Clearing the field makes a second stop harmless and lets a later InitTimer build a new
        // timer.
        m_timer = null;
    }

    private void StartAdsLabelAnimationOff()
    {
        var vm = m_viewModel;
        vm.m_adLabelImage?.TweenFade(TRANSPARENT_IMAGE_VALUE, ADS_LABEL_ANIMATION_DURATION).SetUnscaled().SetRecyclable();
        vm.m_adLabelObject?.Transform.TweenScale(0f, ADS_LABEL_ANIMATION_DURATION).SetUnscaled().SetRecyclable();
        vm.m_adTimerText?.TweenFade(TRANSPARENT_IMAGE_VALUE, ADS_LABEL_ANIMATION_DURATION).SetUnscaled().SetRecyclable();
    }

    /// <summary>
    /// Switches off pointer hits on the button's image instead of disabling the button, so presses
    /// stop landing without the button taking on a disabled look.
    /// </summary>
    private void SetWatchButtonHits(bool on)
    {
        if (m_viewModel.m_watchAdButton?.GameObject.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = on;
        }
    }

    private static void SetText(Label? label, string text) => HudControls.SetText(label, text);
}
