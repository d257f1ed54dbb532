namespace Lanternmoor.Game;

/// <summary>The discard window's logic.</summary>
public interface IDiscardStarterPackMediator : IMediator
{
    void OnTakeOfferButtonClick();

    void OnDiscardOfferButtonClick();
}

/// <summary>The last chance before the starter pack is left: each button runs its answer, then the window closes.</summary>
public class DiscardStarterPackMediator : WindowMediator<IDiscardStarterPackRuntimeData, IDiscardStarterPackViewModel>, IDiscardStarterPackMediator
{
    public DiscardStarterPackMediator(EventHolder eventHolder, IDiscardStarterPackRuntimeData runtimeData)
        : base(runtimeData, eventHolder)
    {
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
