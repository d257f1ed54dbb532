namespace Lanternmoor.Game;

/// <summary>The view the flower power and goodie bags main windows share: it wires the three buttons to its mediator and asks it to fill the window on every show.</summary>
public abstract class EventMainWindowView<TViewModel, TMediator> : ShowingWindow<TViewModel, TMediator>
    where TViewModel : EventMainWindowViewModel, new()
    where TMediator : class, IEventMainWindowMediator
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseButton, () => Mediator?.OnCloseButtonClick());
        OnClick(m_viewModel.ConfirmButton, () => Mediator?.OnConfirmButtonClick());
        OnClick(m_viewModel.HelpButton, () => Mediator?.OnHelpButtonClick());
    }
}

/// <summary>References to a flower power or goodie bags main window's controls, set by its template.</summary>
public abstract class EventMainWindowViewModel : IEventMainWindowViewModel
{
    public Button? m_closeButton;
    public Button? m_confirmButton;
    public Button? m_helpButton;
    public Label? m_timerText;

    public Button? CloseButton => m_closeButton;

    public Button? ConfirmButton => m_confirmButton;

    public Button? HelpButton => m_helpButton;

    public Label? TimerText => m_timerText;

    public BaseWindow ThisWindow { get; set; } = null!;

    /// <summary>A template's window with its controls kept.</summary>
    public static GameObject Fill<TView, TModel, TMediator>(TView view, string titleTerm, string textTerm, string picture)
        where TView : BaseWindow<TModel, TMediator>
        where TMediator : class, IEventMainWindowMediator
        where TModel : EventMainWindowViewModel, new()
    {
        var vm = view.m_viewModel;
        var root = EventWindowTemplate.Main(typeof(TView).Name, titleTerm, textTerm, picture, out vm.m_closeButton, out vm.m_confirmButton, out vm.m_helpButton, out vm.m_timerText);
        root.Add(view);
        return root;
    }
}

/// <summary>What a flower power or goodie bags main window asks of its mediator.</summary>
public interface IEventMainWindowMediator : IShowingMediator
{
    void OnCloseButtonClick();

    void OnConfirmButtonClick();

    void OnHelpButtonClick();
}
