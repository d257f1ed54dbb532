namespace Lanternmoor.Game;

/// <summary>The discard window's logic.</summary>
public interface IDiscardStarterPackMediator : IMediator
{
    void OnTakeOfferButtonClick();

    void OnDiscardOfferButtonClick();

    void ShowOfferedBox();
}

/// <summary>The last chance before the starter pack is left: the box it shows is the one the offer showed; each button runs its answer, then the window closes.</summary>
public class DiscardStarterPackMediator : WindowMediator<IDiscardStarterPackRuntimeData, IDiscardStarterPackViewModel>, IDiscardStarterPackMediator
{
    private readonly IStarterPackOfferService m_offer;

    public DiscardStarterPackMediator(EventHolder eventHolder, IDiscardStarterPackRuntimeData runtimeData, IStarterPackOfferService offer)
        : base(runtimeData, eventHolder)
    {
        m_offer = offer;
    }

    public void ShowOfferedBox()
    {
        if (m_viewModel?.Box is { } box && TimedOfferPictures.Piece(TimedOfferPictures.Box(m_offer.ShownRewardSkinName(), open: false)) is { } picture)
        {
            box.Sprite = picture;
        }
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
