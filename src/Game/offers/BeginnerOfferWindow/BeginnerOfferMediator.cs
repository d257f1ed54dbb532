namespace Lanternmoor.Game;

/// <summary>The beginner offer window's logic, in the order the window calls it.</summary>
public interface IBeginnerOfferMediator : IShowingMediator, IDisposable
{
    void InitializeWindowContent();

    void SetTimeLine(TimeSpan timeLeft);

    void OnCloseWindowButtonClick();

    void OnPurchaseOfferButtonClick();
}

/// <summary>
/// The beginner offer: seven boosters and a heap of crystals at a large discount, for a limited time, once. The
/// window shows the pack (the alternative pack when the feature configuration asks for it), the crossed-out full
/// price, the store price and the time left; a purchase grants the pack's bundle, ends the offer and starts the
/// personal offers' pre-cool-down.
/// </summary>
public class BeginnerOfferMediator : WindowMediator<BeginnerOfferRuntimeData, BeginnerOfferViewModel>, IBeginnerOfferMediator
{
    private readonly OfferWindowServices m_services;
    private readonly ShopWindowElementType m_type = ShopWindowElementType.CrystalExclusiveOffer_Newbie;
    private ProductID m_productId = ProductID.BeginersOffer;
    private bool m_isAlternativeOffer;
    private bool m_isRewardPurchased;
    private OfferTimeBar? m_timeBar;

    public BeginnerOfferMediator(OfferWindowServices services, BeginnerOfferRuntimeData runtimeData)
        : base(runtimeData, services.Bus)
    {
        m_services = services;
    }

    public ProductID ProductId => m_productId;

    public bool IsAlternativeOffer => m_isAlternativeOffer;

    public bool IsRewardPurchased => m_isRewardPurchased;

    public OfferTimeBar? TimeBar => m_timeBar;


    public override void SetModel(IViewModel viewModel)
    {
        base.SetModel(viewModel);
        if (m_viewModel is { } vm)
        {
            m_timeBar = new OfferTimeBar(vm.m_progressRect, [vm.m_timeLineSpecial, vm.m_timeStartLineSpecial, vm.m_timeFinishLineSpecial], m_services.IsDebugMode);
        }
    }

    /// <summary>The store price before the discount, rounded to cents half to even: 99.80 for 4.99 at 95 % off.</summary>
    public static decimal FullPrice(float storePrice, int discount) =>
        Math.Round((decimal)storePrice * 100 / (100 - discount), 2, MidpointRounding.ToEven);

    public void InitializeWindowContent()
    {
        SetupOfferType();
        InitializeOfferTextComponents();
        SetOfferProgressBarAnimation();
        if (m_viewModel is { } vm)
        {
            m_services.NoAds.RegisterNewNoAdsElement(new NoAdsDataPayload(m_productId, vm.m_noAdsBadge), this);
        }
    }

    public void ExecutShow() => m_services.NoAds.HandleUpdate();

    public void Dispose()
    {
        m_timeBar?.Stop();
        m_services.NoAds.Dispose(this);
    }

    public void SetTimeLine(TimeSpan timeLeft) => SetTimeLine((float)timeLeft.TotalSeconds);

    public void SetTimeLine(float secondsLeft) => m_timeBar?.Show(m_viewModel?.m_timeCountText, secondsLeft);

    public void OnCloseWindowButtonClick()
    {
        if (!TryBeginClose())
        {
            return;
        }

        m_timeBar?.Stop();
        m_services.Bus.SwitchExclusiveButtonIngamePanel();
        CloseThisWindow();
        if (!m_isRewardPurchased)
        {
            m_dataModel.OnWindowCloseAction?.Invoke();
        }

        m_services.Bus.OnMapActive();
    }

    public void OnPurchaseOfferButtonClick()
    {
        if (IsClosed || m_isRewardPurchased)
        {
            return;
        }

        m_services.Audio.OnButtonClickSound();
        m_services.PurchaseRoad.Buy(m_productId, OnPurchased);
    }

    private void SetupOfferType()
    {
        m_isAlternativeOffer = m_services.FeatureConfig.Config.IsBeginnerOfferAlternativeEnabled;
        m_productId = m_isAlternativeOffer ? ProductID.BeginersOfferNew : ProductID.BeginersOffer;
    }

    private void InitializeOfferTextComponents()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        var discount = m_isAlternativeOffer ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_DISCOUNT : GlobalConst.BEGINNER_OFFER_DISCOUNT;
        var crystals = m_isAlternativeOffer ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_CRYSTAL_COUNT : GlobalConst.BEGINNER_OFFER_CRYSTAL_COUNT;
        var purchases = m_services.Purchases;
        Set(vm.m_offerDiscountText, string.Format(CultureInfo.InvariantCulture, "-{0}%", discount));
        PriceLabel.Show(vm.m_offerFullPriceText, null, FullPrice(purchases.GetPriceFromId(m_productId), discount), purchases.GetCurrencyFromId(m_productId));
        if (vm.m_offerFullPriceStrike is { } strike && vm.m_offerFullPriceText is { } full)
        {
            strike.SizeDelta = new Vector2(full.TextSize.X + 16f, strike.SizeDelta.Y);
        }

        purchases.ShowPrice(m_productId, vm.m_newOfferPriceText);
        Fmt.SetCount(vm.m_crystalCountText, crystals);
        SetUpOfferView(vm);
    }

    /// <summary>The seven boosters in their table order: hint, time freeze, line hint, double score, add time, magnet, wild card.</summary>
    private void SetUpOfferView(BeginnerOfferViewModel vm)
    {
        var alt = m_isAlternativeOffer;
        (string Icon, int Count)[] boosters =
        [
            (GlobalConst.ICON_HINT_NAME, alt ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_HINT_COUNT : GlobalConst.BEGINNER_OFFER_HINT_COUNT),
            (GlobalConst.ICON_TIMEFREEZE_NAME, alt ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_FREEZE_COUNT : GlobalConst.BEGINNER_OFFER_FREEZE_COUNT),
            (GlobalConst.ICON_LINEHINT_NAME, alt ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_LINEHINT_COUNT : GlobalConst.BEGINNER_OFFER_LINEHINT_COUNT),
            (GlobalConst.ICON_DOUBLE_SCORE_NAME, alt ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_DOUBLE_SCORE_COUNT : GlobalConst.BEGINNER_OFFER_DOUBLE_SCORE_COUNT),
            (GlobalConst.ICON_ADD_TIME_NAME, alt ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_ADDTIME_COUNT : GlobalConst.BEGINNER_OFFER_ADDTIME_COUNT),
            (GlobalConst.ICON_MAGNET_NAME, alt ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_MAGNET_COUNT : GlobalConst.BEGINNER_OFFER_MAGNET_COUNT),
            (GlobalConst.ICON_WILDCARD_NAME, alt ? GlobalConst.BEGINNER_OFFER_ALTERNATIVE_WILD_COUNT : GlobalConst.BEGINNER_OFFER_WILD_COUNT),
        ];
        var atlas = m_services.UI.BoosterIconsSpriteAtlas;
        for (var i = 0; i < boosters.Length && i < vm.m_offerModels.Count; i++)
        {
            var model = vm.m_offerModels[i];
            if (model.m_offerImage is not null)
            {
                model.m_offerImage.Sprite = atlas?.GetSprite(boosters[i].Icon);
            }

            Set(model.m_offerText, boosters[i].Count.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The offer's length less the time used; with the alternative offer a player who has not yet played its
    /// minimum game time is given at least the play time still missing.
    /// </summary>
    private void SetOfferProgressBarAnimation()
    {
        var s = m_services.GameState;
        var debug = m_services.IsDebugMode;
        var total = GlobalConst.GetBeginnerOfferCooldown(debug) * 60f;
        var left = total - s.GetStateFloatValue(GlobalConst.BEGINNER_OFFER_SUM_ACTION_TIME, 0f);
        var gameTime = s.GetStateFloatValue(GlobalConst.BEGINNER_OFFER_SUM_GAME_TIME, 0f);
        var minimum = GlobalConst.GetBeginnerOfferMinGameTime(debug) * 60f;
        var gameLeft = minimum - gameTime;
        if (m_isAlternativeOffer && gameTime < minimum && left <= gameLeft)
        {
            left = gameLeft;
        }

        m_timeBar?.Start(total, left, OnBarEnd);
        SetTimeLine(left);
    }

    /// <summary>The time ran out: the opener's callback runs, and the window closes without bringing the map back itself.</summary>
    private void OnBarEnd()
    {
        if (!TryBeginClose())
        {
            return;
        }

        m_dataModel.OnWindowCloseAction?.Invoke();
        CloseThisWindow();
    }

    private void OnPurchased()
    {
        m_isRewardPurchased = true;
        m_services.Analytics.PurchaseBundle(m_productId.ToString());
        m_services.Bus.OnInventoryCounterChanged();
        var s = m_services.GameState;
        s.SetState(GlobalConst.BEGINNER_OFFER_POPUP_OVER_KEY, 1);
        m_services.Bus.OnTriggerBeginnerOfferFinish();
        s.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED, 1);
        m_services.PersonalOffers.InitPreCooldown();
        m_services.Bus.OnMapActive();
        m_services.Rewards.RegisterNewShopReward(m_type, false);
        m_services.Rewards.DisplayRewards(RewardClaimType.Purchased, m_dataModel.OnWindowCloseAction);
        OnCloseWindowButtonClick();
    }

    private static void Set(Label? label, string text) => HudControls.SetText(label, text);
}
