namespace Lanternmoor.Game;

/// <summary>The New Year popup's controls.</summary>
public interface INewYearPopupViewModel : IViewModel
{
    Label? EventDurationText { get; }

    Label? EventDiscountText { get; }
}

/// <summary>References to the New Year popup's controls, set by its template.</summary>
public class NewYearPopupViewModel : INewYearPopupViewModel
{
    public Button? m_startButton;
    public Button? m_closeButton;
    public Label? m_eventDurationText;
    public Label? m_eventDiscountText;

    public Label? EventDurationText => m_eventDurationText;

    public Label? EventDiscountText => m_eventDiscountText;

    public BaseWindow ThisWindow { get; set; } = null!;
}

/// <summary>The New Year popup's view: binds its two buttons, listens to the New Year countdown while it lives and lets the mediator set the ribbon.</summary>
public class NewYearPopup : BaseWindow<NewYearPopupViewModel, INewYearPopupMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.m_startButton, () => Mediator?.OnStartShoppingButtonClick());
        OnClick(m_viewModel.m_closeButton, () => Mediator?.OnCloseButtonClick());
        if (Mediator is { } mediator)
        {
            Own(Bus.SubscribeOnNewYearTimerTickEvent(mediator.OnTimerTick));
        }

        Mediator?.SetUpWindow();
    }
}
