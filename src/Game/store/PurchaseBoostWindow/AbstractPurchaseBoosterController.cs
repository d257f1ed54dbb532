namespace Lanternmoor.Game;

/// <summary>
/// What both ways of selling boosters share: the crystal count that follows the inventory, the crystal-shop and
/// close buttons, the close button locked while a row's watch sequence runs, the no-advertisement message, and
/// the offer rows (built from the offers, shown, closed). A concrete controller runs <see cref="Initialize"/>
/// first in its own, builds its offers, spawns the rows and says what closing does.
/// </summary>
public abstract class AbstractPurchaseBoosterController : IPurchaseBoosterController
{
    public const string NoAdChargesMessageTerm = "common/no_adCharges_message";
    public const string NoAdsHeaderTerm = "common/no_ads_header";
    public const string HelpTermPrefix = "Help/boost_";
    public const string NameTermPrefix = "common/boost_";
    public const string DescriptionSuffix = "_descryption";
    public const string AlternativeDescriptionSuffix = "_alternative_descryption";

    protected readonly IPurchaseBoostViewModel m_viewModel;
    protected readonly EventHolder m_eventHolder;
    protected readonly PurchaseBoostServices m_services;
    protected readonly List<BoosterLandingModel> m_currentBoostersList = new();
    protected readonly List<BoosterLandingElement> m_offerElements = new();
    protected MotivationTriggerType m_currentMotivationTiggerType;
    private readonly Subscriptions m_subscriptions = new();

    protected AbstractPurchaseBoosterController(IPurchaseBoostViewModel viewModel, EventHolder eventHolder, PurchaseBoostServices services)
    {
        m_viewModel = viewModel ?? throw new ArgumentNullException(nameof(viewModel));
        m_eventHolder = eventHolder ?? throw new ArgumentNullException(nameof(eventHolder));
        m_services = services ?? throw new ArgumentNullException(nameof(services));
    }

    public IReadOnlyList<BoosterLandingModel> Offers => m_currentBoostersList;

    public IReadOnlyList<BoosterLandingElement> Rows => m_offerElements;

    public MotivationTriggerType CurrentMotivationTriggerType => m_currentMotivationTiggerType;


    protected ProfilesContainer Profiles => m_services.Profiles;

    protected FeatureConfigModel Config => m_services.Features;

    public virtual void Initialize()
    {
        Subscribe();
        UpdateCrystalCount();
    }

    public abstract void Show();

    public virtual void Dispose() => m_subscriptions.Dispose();

    public abstract void Close();

    public abstract void OnCloseButtonClick();

    public void UpdateCrystalCount()
    {
        if (m_viewModel.CrystalCountText is { } text)
        {
            text.Text = Profiles.CurrentProfile.CristalCount.ToString(CultureInfo.CurrentCulture);
        }
    }

    public void ShowNoAdsMessage() =>
        m_services.UI.ShowMessageDialog(m_services.Localization.GetTranslation(NoAdChargesMessageTerm), m_services.Localization.GetTranslation(NoAdsHeaderTerm), m_services.Localization.GetTranslation(PurchaseButtonRoad.ButtonTerm), static () => { });

    /// <summary>The crystal tab of the shop over this window, which stays open under it.</summary>
    public void OnCrystalShopButtonClick() => m_eventHolder.ShowShopWindow(ShopWindowTab.CrystalTab, false, null!, true);

    /// <summary>A row locks the close button while its watch sequence runs.</summary>
    public void ChangeCloseButtonIntractableStatus(bool isActive)
    {
        if (m_viewModel.CloseButton?.GameObject.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = isActive;
        }
    }

    protected void BuildSingleModel(Sprite? image, string name, int count, double price, Action? onPurchaseAction, bool canPurchase, Action? onWatchAdAction, bool availableWithAds) =>
        m_currentBoostersList.Add(new BoosterLandingModel(image, name, count, price, onPurchaseAction, canPurchase, onWatchAdAction, availableWithAds));

    /// <summary>One row per offer in list order, each told its index; <paramref name="construct"/> gives the row its booster kind.</summary>
    protected void SpawnCurrentOffers(Action<BoosterLandingElement, BoosterLandingModel, int> construct)
    {
        m_offerElements.Clear();
        if (m_viewModel.RowTemplate is not { } template || m_viewModel.RowContainer is not { } container)
        {
            Log.Error("[PurchaseBoostWindow] The window has no offer row template or row container; no offers are shown.");
            return;
        }

        for (var i = 0; i < m_currentBoostersList.Count; i++)
        {
            var go = template();
            go.Transform.SetParent(container, false);
            if (go.GetComponent<BoosterLandingElement>() is not { } row)
            {
                Log.Error("[PurchaseBoostWindow] The offer row template carries no BoosterLandingElement.");
                continue;
            }

            construct(row, m_currentBoostersList[i], i);
            m_offerElements.Add(row);
        }
    }

    protected void ShowCurrentOffers()
    {
        foreach (var row in m_offerElements)
        {
            row.Show();
        }
    }

    protected void ClearCurrentOffers()
    {
        foreach (var row in m_offerElements)
        {
            row.Close();
        }

        m_offerElements.Clear();
    }

    /// <summary>Shows the bought pack in the reward window; its close runs <paramref name="onClosed"/>.</summary>
    protected void DisplayReward(Sprite? sprite, string text, Action onClosed)
    {
        m_services.Rewards.RegisterNewReward(new ItemRewardModel(sprite, text));
        m_services.Rewards.DisplayRewards(RewardClaimType.Purchased, onClosed);
    }

    /// <summary>A help text whose translation takes one number; a translation that does not fit shows as written (logged by the localisation).</summary>
    protected void SetHelp(string term, object? argument = null)
    {
        if (m_viewModel.BoosterHelpText is { } help)
        {
            help.Text = argument is null ? m_services.Localization.GetTranslation(term) : m_services.Localization.GetTranslation(term, argument);
        }
    }

    private void Subscribe()
    {
        m_subscriptions.Add(
            m_eventHolder.SubscribeOnInventoryCounterChangedEvent(UpdateCrystalCount),
            m_eventHolder.SubscribeOnChangeBoosterLandingCloseButtonIntractableStatusEvent(ChangeCloseButtonIntractableStatus));
        m_subscriptions.OnClick(m_viewModel.CrystalShopButton, OnCrystalShopButtonClick);
        m_subscriptions.OnClick(m_viewModel.CloseButton, OnCloseButtonClick);
    }
}
