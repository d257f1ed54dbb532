namespace Lanternmoor.Game;

/// <summary>The discard window's logic.</summary>
public interface IDiscardStarterPackMediator : IMediator
{
    void OnTakeOfferButtonClick();

    void OnDiscardOfferButtonClick();

    void ShowOfferedBox();
}

/// <summary>
/// The last chance before the starter pack is left: the box it shows is the one the offer showed, and Take wears the
/// "AD" mark the offer's own Watch button wears (a royal-club member sees none); each button runs its answer, then the window closes.
/// </summary>
public class DiscardStarterPackMediator : WindowMediator<IDiscardStarterPackRuntimeData, IDiscardStarterPackViewModel>, IDiscardStarterPackMediator
{
    private readonly IStarterPackOfferService m_offer;
    private readonly IRoyalClubController m_royalClub;

    public DiscardStarterPackMediator(EventHolder eventHolder, IDiscardStarterPackRuntimeData runtimeData, IStarterPackOfferService offer, IRoyalClubController royalClub)
        : base(runtimeData, eventHolder)
    {
        m_offer = offer;
        m_royalClub = royalClub;
    }

    public void ShowOfferedBox()
    {
        if (m_viewModel?.Box is { } box && TimedOfferPictures.Piece(TimedOfferPictures.Box(m_offer.ShownRewardSkinName(), open: false)) is { } picture)
        {
            box.Sprite = picture;
        }

        OfferViews.Show(m_viewModel?.AdIcon, !m_royalClub.IsOfferPurchasedOrSubscribedOrHasCrowns());
    }

    public void OnTakeOfferButtonClick() => Answer(m_dataModel.OnWatchAdAction);

    public void OnDiscardOfferButtonClick() => Answer(m_dataModel.OnDiscardAction);

    private void Answer(Action? action)
    {
        if (!TryBeginClose())
        {
            return;
        }

        action?.Invoke();
        CloseThisWindow();
    }
}
