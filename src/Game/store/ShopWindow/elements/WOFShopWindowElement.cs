/*
 * Shows what a spin costs at the moment and leads to the wheel. Initialize creates the controller,
 * lets InitTimer set the countdown and the button, and then lets SetWOFState lay the locked look
 * over that. InitTimer also runs on each inventory counter event, so the button follows changes in
 * spins and crystals. The countdown calls TimeTick, which deals with the timer's text and plate
 * but not with the button.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The shop's way to the wheel of fortune: whether a spin is free now, costs crystals or is not possible, and the
/// time to the next free spin. Locked, grey, with the level that opens it until the wheel's tutorial was played.
/// A press opens the wheel, which takes the player back to the shop's crystal tab when it closes.
/// </summary>
public class WOFShopWindowElement : ShopWindowElement<ShopElementServices>, IShopWindowElement
{
    public const string SpinTerm = "common/spin_button";
    public const string CompleteLevelTerm = "common/complete_level_text";

    public Label? m_timerText;
    public GameObject? m_timerBackground;
    public GameObject? m_freeSpinTextObject;
    public Image? m_buttonImage;
    public Button? m_buyButton;
    public Label? m_buttonText;
    public CanvasGroup? m_canvasGroup;
    public GameObject? m_crystalImage;
    public GameObject? m_eventImage;
    public List<Image> m_itemsToSetBW = new();
    public GameObject? m_closedRibbonObject;
    public Label? m_ribbonText;
    /// <summary>
    /// Painted on the images of m_itemsToSetBW only; the button's image takes Material.Greyscale
    /// directly in InitTimer.
    /// </summary>
    public Material? m_bwMaterial = Material.Greyscale;
    public ShopWindowElementType m_type = ShopWindowElementType.WheelOfFortune;
    public WheelOfFortuneController? m_wofController;
    public Action? m_onClick;
    private readonly Subscriptions m_subscriptions = new();
    private ShopCountdown? m_countdown;

    public RealtimeTimer? m_timer => m_countdown?.Timer;

    public string m_closedRibbonTextLocalized => this.Term(CompleteLevelTerm);

    /// <summary>
    /// The tag must stand before the words it greys, so the prefix comes first, then a space and
    /// the spin term.
    /// </summary>
    private string GreySpin => ShopGreyText.Prefix + string.Format(CultureInfo.CurrentCulture, " {0}", this.Term(SpinTerm));

    public void Initialize(ShopWindowElementType type, Action? onClick)
    {
        m_subscriptions.Add(Services.Bus.SubscribeOnInventoryCounterChangedEvent(InitTimer));
        ShopViews.Show(m_crystalImage, false);
        if (m_buttonText is not null)
        {
            // The centred default suits the spin word; InitTimer moves the text to the right when
            // it shows a price beside the crystal.
            m_buttonText.Alignment = TextAnchor.MiddleCenter;
        }

        m_type = type;
        m_onClick = onClick;
        m_wofController = new WheelOfFortuneController(Services.Wheel);
        InitTimer();
        ShopViews.Show(m_eventImage, false);
        // Must follow InitTimer, which writes the same button text and may enable the button; in
        // the reverse order it would overwrite the locked look. For a wheel already open this only
        // hides the ribbon and keeps the button as InitTimer set it.
        SetWOFState();
    }

    public void InitTimer()
    {
        // The inventory event is subscribed before the controller exists, so a call may find none
        // and has nothing to read yet.
        if (IsDestroyed || m_wofController is not { } wheel)
        {
            return;
        }

        m_countdown ??= new ShopCountdown(Services.Timers, TimeTick);
        // The next free try comes 24 hours after the last one. If that was 20 hours ago, 4 hours
        // are left; after 30 hours the value is minus 6 hours, which TimeTick treats as time out.
        m_countdown.Run(wheel.LastFreeTry + TimeSpan.FromHours(24) - Time.UtcNow, null);
        var tutorialDone = Services.GameState.HasKey(GlobalConst.TUTORIAL_KEY_WOF);
        // Ways to spin without crystals are tested before the price, so crystals are asked for
        // only when none of them is open. Free spins in hand count only once the tutorial key is
        // set, while the free try and the ad try are not tied to it here.
        if (wheel.FreeTryAvailable() || (wheel.HasFreeSpinsAvailable() && tutorialDone) || wheel.ADTryAvailable())
        {
            ShopViews.SetText(m_buttonText, this.Term(SpinTerm));
            ShopViews.SetMaterial(m_buttonImage, null);
            ShopViews.Interactable(m_buyButton, true);
        }
        else if (wheel.CoinTryAvailable())
        {
            ShopViews.SetText(m_buttonText, GlobalConst.WOF_SPIN_PRICE.ToString(CultureInfo.InvariantCulture));
            if (m_buttonText is not null)
            {
                m_buttonText.Alignment = TextAnchor.MiddleRight;
            }

            ShopViews.Show(m_crystalImage, true);
            ShopViews.SetMaterial(m_buttonImage, null);
            ShopViews.Interactable(m_buyButton, true);
        }
        else
        {
            // With no way to spin, the greyed word, the disabled control and the grey image go
            // together; the two branches above restore the control and the image.
            ShopViews.SetText(m_buttonText, GreySpin);
            ShopViews.Interactable(m_buyButton, false);
            ShopViews.SetMaterial(m_buttonImage, Material.Greyscale);
        }
    }

    public void SetWOFState()
    {
        var locked = !Services.GameState.HasKey(GlobalConst.TUTORIAL_KEY_WOF);
        ShopViews.Show(m_closedRibbonObject, locked);
        if (!locked)
        {
            return;
        }

        // The level is shown just as the constant holds it, with nothing added.
        ShopViews.SetText(m_ribbonText, string.Format(CultureInfo.CurrentCulture, "{0} {1}", m_closedRibbonTextLocalized, GlobalConst.WOF_ACTIVE_LEVEL));
        ShopViews.SetText(m_buttonText, GreySpin);
        ShopViews.Show(m_freeSpinTextObject, false);
        ShopViews.Show(m_timerBackground, false);
        ShopViews.Interactable(m_buyButton, false);
        ShopViews.SetMaterial(m_itemsToSetBW, m_bwMaterial);
    }

    public void TimeTick(TimeSpan remaining)
    {
        if (IsDestroyed)
        {
            return;
        }

        // A rest of a tenth of a second or less counts as over, so 0.05 s hides both objects
        // instead of showing a countdown of zero.
        if (remaining.TotalSeconds > 0.1)
        {
            ShopViews.SetText(m_timerText, ShopViews.Interval(this.Localization(), remaining));
            return;
        }

        ShopViews.Show(m_freeSpinTextObject, false);
        ShopViews.Show(m_timerBackground, false);
    }

    public void OnButtonClick()
    {
        // Nothing is debited here, even when the button shows a price; the press only asks the bus
        // for the wheel's window and then runs the callback given to Initialize.
        Services.Bus.ShowWheelOfFortuneWindow(true, null!);
        m_onClick?.Invoke();
    }

    public CanvasGroup? GetCanvasGroup() => m_canvasGroup;

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        // The countdown is still null if InitTimer never got past its guard, hence the conditional
        // call. Releasing it here goes with dropping the bus subscription, as both hold callbacks
        // into this element.
        m_countdown?.Release();
        base.OnDestroy();
    }
}
