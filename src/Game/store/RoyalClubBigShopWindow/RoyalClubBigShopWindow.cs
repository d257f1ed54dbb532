namespace Lanternmoor.Game;

/// <summary>The royal club big shop's view: binds its buttons when initialised, has the badges refreshed on every show and lets go when disposed.</summary>
public class RoyalClubBigShopWindow : ShowingWindow<RoyalClubBigShopViewModel, IRoyalClubBigShopMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is not { } m)
        {
            return;
        }

        var v = m_viewModel;
        OnClick(v.CoreLoopButton, m.OnCoreLoopButtonClick);
        OnClick(v.CloseButton, m.OnCloseButtonClick);
        OnClick(v.FreeOfferButton, m.OnFreeOfferButtonClick);
        OnClick(v.The3CrownsOfferButton, m.On3CrowOfferButtonClick);
        OnClick(v.The15CrownsOfferButton, m.On15CrowOfferButtonClick);
        OnClick(v.The30CrownsOfferButton, m.On30CrowOfferButtonClick);
        OnClick(v.The50CrownsOfferButton, m.On50CrowOfferButtonClick);
        OnClick(v.The100CrownsOfferButton, m.On100CrowOfferButtonClick);
        OnClick(v.SubscriptionOfferButton, m.OnSubscriptionOfferButtonClick);
        m.InitializeWindow();
    }
}
