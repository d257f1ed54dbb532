/*
 * Switches one element between a buyable and a running look, by what the energy controller says.
 * SwitchButton draws the look and then hands the time left to the countdown, whose ticks come back
 * to TimeTick. A tick with no time left restores the buyable look, so no outside call is needed at
 * the end. A successful purchase activates the energy first and then goes through SwitchButton
 * again.
 */
namespace Lanternmoor.Game;

/// <summary>
/// 24 hours of unlimited energy for crystals. While it runs the element is grey with its time left and cannot be
/// bought; when the time is out it turns back to its buyable look by itself.
/// </summary>
public class UnlimitEnergyShopWindowElement : ShopWindowElement<ShopElementServices>, IShopWindowElement
{
    public const string END_TIME_TEXT = "--:--";
    public const string ExclusiveTerm = "common/exclusiveOffer_lable";
    public const string HoursTerm = "common/hours_text";

    public Label? m_priceText;
    public Image? m_buttonImage;
    public Button? m_buyButton;
    public Label? m_timerText;
    public Label? m_hourLable;
    public List<Image> m_paintInBlack = new();
    public Label? m_offerLable;
    public Label? m_procentLable;
    public CanvasGroup? m_canvasGroup;
    public ShopWindowElementType m_type = ShopWindowElementType.UnlimitEnergy;
    /// <summary>
    /// Created on the first InitTimer and reused after a purchase, so there is a single countdown
    /// to release in OnDestroy.
    /// </summary>
    private ShopCountdown? m_countdown;

    public RealtimeTimer? m_timer => m_countdown?.Timer;

    public bool IsActivatedView { get; private set; }

    public void Initialize(ShopWindowElementType type, Action? onClose)
    {
        m_type = type;
        SwitchButton();
    }

    public void SwitchButton()
    {
        // The end time less the present UTC time; it is negative once the end has passed, which
        // TimeTick treats as time out.
        var remaining = Services.EnergyController.GetUnlimEnergyEndTime() - Time.UtcNow;
        if (Services.EnergyController.IsEnergyUnlimit())
        {
            ShowActivated();
        }
        else
        {
            ShowNotActivated();
        }

        // Comes after the look is drawn, because a tick with no time left calls ShowNotActivated
        // and must have the last word.
        InitTimer(remaining);
    }

    public void InitTimer(TimeSpan remaining) => (m_countdown ??= new ShopCountdown(Services.Timers, TimeTick)).RunOrTick(remaining, null);

    public void TimeTick(TimeSpan remaining)
    {
        if (IsDestroyed)
        {
            return;
        }

        var plate = m_timerText?.Transform.Parent?.GameObject;
        // Below a tenth of a second counts as over: 0.05 s hides the plate and makes the element
        // buyable. Above it the text shows whole seconds rounded down, so 59.8 s is formatted as
        // 59.
        if (remaining.TotalSeconds > 0.1)
        {
            ShopViews.Show(plate, true);
            ShopViews.SetText(m_timerText, ShopViews.Interval(this.Localization(), remaining));
            return;
        }

        ShopViews.Show(plate, false);
        ShopViews.SetText(m_timerText, END_TIME_TEXT);
        ShowNotActivated();
    }

    public void OnButtonClick()
    {
        var s = Services;
        if (s.Profiles.DebitCrystal(GlobalConst.UNLIMIT_ENERGY_PRICE))
        {
            // Activation has to come before SwitchButton, which reads the controller's state and
            // end time; the other way round it would draw the buyable look again.
            s.EnergyController.EnergyUnlim24hourActivate();
            s.Cards.Rewards.RegisterNewShopReward(m_type, false);
            s.Cards.Rewards.DisplayRewards(RewardClaimType.Purchased, null);
            SwitchButton();
        }
        else
        {
            s.OpenCrystalTab();
        }

        s.Bus.OnInventoryCounterChanged();
        s.Bus.OnEnergyValueChanged();
    }

    public CanvasGroup? GetCanvasGroup() => m_canvasGroup;

    protected override void OnDestroy()
    {
        m_countdown?.Release();
        base.OnDestroy();
    }

    /// <summary>
    /// Whatever is changed here needs its counterpart in ShowNotActivated, or it would stay grey or
    /// hidden after the time runs out.
    /// </summary>
    private void ShowActivated()
    {
        IsActivatedView = true;
        var price = GlobalConst.UNLIMIT_ENERGY_PRICE.ToString(CultureInfo.CurrentCulture);
        ShopViews.Interactable(m_buyButton, false);
        ShopViews.SetMaterial(m_buttonImage, Material.Greyscale);
        // Labels are greyed by a tag inside their text, images by a material, so the two need
        // separate handling.
        ShopViews.SetText(m_priceText, ShopGreyText.Grey(price));
        ShopViews.SetText(m_offerLable, ShopGreyText.Grey(this.Term(ExclusiveTerm)));
        ShopViews.SetText(m_procentLable, ShopGreyText.Grey("-10%"));
        ShopViews.SetMaterial(m_paintInBlack, Material.Greyscale);
        ShopViews.Show(m_hourLable?.GameObject, false);
    }

    private void ShowNotActivated()
    {
        IsActivatedView = false;
        ShopViews.Interactable(m_buyButton, true);
        ShopViews.SetMaterial(m_buttonImage, null);
        ShopViews.SetMaterial(m_paintInBlack, null);
        ShopViews.Show(m_hourLable?.GameObject, true);
        ShopViews.SetText(m_hourLable, "24 " + this.Term(HoursTerm));
        // The three texts are written anew without the tag; clearing the materials alone would
        // leave them grey.
        Fmt.SetCount(m_priceText, GlobalConst.UNLIMIT_ENERGY_PRICE);
        ShopViews.SetText(m_offerLable, this.Term(ExclusiveTerm));
        ShopViews.SetText(m_procentLable, "-10%");
    }
}
