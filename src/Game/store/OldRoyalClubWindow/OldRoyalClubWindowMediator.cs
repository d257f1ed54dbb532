namespace Lanternmoor.Game;

/// <summary>The old royal club window's logic.</summary>
public interface IOldRoyalClubWindowMediator : IMediator, IDisposable
{
    void InitializeWindowContent();

    void OnCloseWindowButtonClick();

    void OnPurchaseOfferButtonClick();

    void CloseAllTips();

    /// <summary>Hides every tip, then shows the one of <paramref name="type"/> for its lifetime.</summary>
    void OnTipClick(RoyalClubTipType type);
}

/// <summary>
/// Sells the one-time royal club: shows the player's avatar, the price, the safe bonus of members and a tip per
/// benefit; the buy goes the purchase road and, once granted, marks the club as bought, closes this window and
/// opens the purchased window, which takes over the close callback.
/// </summary>
public class OldRoyalClubWindowMediator : RoyalClubSaleMediator<IOldRoyalClubRuntimeData, OldRoyalClubViewModel>, IOldRoyalClubWindowMediator
{
    private readonly RoyalClubTipTable m_tips = new();

    public OldRoyalClubWindowMediator(EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, AvatarContainer avatarsContainer, IOldRoyalClubRuntimeData runtimeData,
        IRoyalClubController royalClubController, PurchaseController purchaseController, PurchaseButtonRoad purchaseRoad)
        : base(runtimeData, eventHolder, gameState, profilesContainer, avatarsContainer, royalClubController, purchaseController, purchaseRoad)
    {
    }

    public IReadOnlyDictionary<RoyalClubTipType, RoyalClubTipsElement> Tips => m_tips.Tips;

    public void InitializeWindowContent()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        ShowPlayerAvatar(vm.m_avatarImage);

        RoyalClubPrices.Show(m_purchaseController, ProductID.RoyalClub, vm.m_priceText, vm.m_priceCurrencyText);
        OfferViews.SetText(vm.m_bonusPercentText, string.Format(CultureInfo.InvariantCulture, "+{0}%", GlobalConst.ROYAL_CLUB_STRONGBOX_RATE_PERCENT));
        m_tips.Add(vm.m_tips, "OldRoyalClubWindow");
    }

    public void OnCloseWindowButtonClick() => CloseToMap(m_dataModel.OnWindowCloseAction);

    public void OnPurchaseOfferButtonClick() => m_purchaseRoad.Buy(ProductID.RoyalClub, OnPurchased);

    public void Dispose() => m_tips.DisposeAll();

    public void CloseAllTips() => m_tips.HideAll();

    public void OnTipClick(RoyalClubTipType type) => m_tips.Show(type, m_viewModel?.m_tipLifetimeDuration ?? 2f);

    private void OnPurchased()
    {
        m_royalClubController.SetOfferPurchased();
        m_eventHolder.OnSwitchRoyalClubSafeLabel();
        HandOverToPurchasedWindow(false, 0, m_dataModel.OnWindowCloseAction!);
    }
}
