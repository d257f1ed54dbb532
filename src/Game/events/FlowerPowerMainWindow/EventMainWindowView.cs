using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The view the flower power and goodie bags main windows share: it wires the three buttons to its mediator and asks it to fill the window on every show.</summary>
public abstract class EventMainWindowView<TViewModel> : BaseWindow
    where TViewModel : EventMainWindowViewModel, new()
{
    public TViewModel m_viewModel = new();
    private IEventMainWindowMediator? m_mediator;

    public TViewModel ViewModel => m_viewModel;

    public override void Initialize()
    {
        base.Initialize();
        InitButtons();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ExecutShow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnClose);
        m_viewModel.ConfirmButton?.OnClick.RemoveListener(OnConfirm);
        m_viewModel.HelpButton?.OnClick.RemoveListener(OnHelp);
    }

    /// <summary>Keeps the mediator and hands it the view model.</summary>
    protected void Bind(IEventMainWindowMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        mediator.SetModel(m_viewModel);
    }

    private void InitButtons()
    {
        m_viewModel.CloseButton?.OnClick.AddListener(OnClose);
        m_viewModel.ConfirmButton?.OnClick.AddListener(OnConfirm);
        m_viewModel.HelpButton?.OnClick.AddListener(OnHelp);
    }

    private void OnClose() => m_mediator?.OnCloseButtonClick();

    private void OnConfirm() => m_mediator?.OnConfirmButtonClick();

    private void OnHelp() => m_mediator?.OnHelpButtonClick();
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
    public static GameObject Fill<TView, TModel>(TView view, string titleTerm, string textTerm, string picture)
        where TView : EventMainWindowView<TModel>
        where TModel : EventMainWindowViewModel, new()
    {
        var vm = view.m_viewModel;
        var root = EventWindowTemplate.Main(typeof(TView).Name, titleTerm, textTerm, picture, out vm.m_closeButton, out vm.m_confirmButton, out vm.m_helpButton, out vm.m_timerText);
        root.Add(view);
        return root;
    }
}

/// <summary>What a flower power or goodie bags main window asks of its mediator.</summary>
public interface IEventMainWindowMediator : IMediator
{
    void ExecutShow();

    void OnCloseButtonClick();

    void OnConfirmButtonClick();

    void OnHelpButtonClick();
}
