namespace Lanternmoor.Game;

/// <summary>The discard window's logic.</summary>
public interface IDiscardStarterPackMediator : IMediator
{
    void OnTakeOfferButtonClick();

    void OnDiscardOfferButtonClick();
}

/// <summary>The last chance before the starter pack is left: each button runs its answer, then the window closes.</summary>
public class DiscardStarterPackMediator : WindowMediator<IDiscardStarterPackViewModel>, IDiscardStarterPackMediator
{
    private readonly IDiscardStarterPackRuntimeData m_runtimeData;

    public DiscardStarterPackMediator(EventHolder eventHolder, IDiscardStarterPackRuntimeData runtimeData)
        : base(eventHolder)
    {
        m_runtimeData = runtimeData;
    }

    public void OnTakeOfferButtonClick() => Answer(m_runtimeData.OnWatchAdAction);

    public void OnDiscardOfferButtonClick() => Answer(m_runtimeData.OnDiscardAction);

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
