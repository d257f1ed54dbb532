using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The view the flower power and goodie bags help windows share: the close button goes to its mediator, which also hears every show.</summary>
public abstract class EventHelpWindowView<TViewModel> : BaseWindow
    where TViewModel : EventHelpWindowViewModel, new()
{
    public TViewModel m_viewModel = new();
    private IEventHelpWindowMediator? m_mediator;

    public TViewModel ViewModel => m_viewModel;

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.CloseButton?.OnClick.AddListener(OnClose);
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
    }

    /// <summary>Keeps the mediator and hands it the view model.</summary>
    protected void Bind(IEventHelpWindowMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        mediator.SetModel(m_viewModel);
    }

    private void OnClose() => m_mediator?.OnCloseButtonClick();
}

/// <summary>References to a flower power or goodie bags help window's controls, set by its template.</summary>
public abstract class EventHelpWindowViewModel : IEventHelpWindowViewModel
{
    public Button? m_closeButton;

    public Button? CloseButton => m_closeButton;

    public BaseWindow ThisWindow { get; set; } = null!;

    /// <summary>A template's window with its close button kept.</summary>
    public static GameObject Fill<TView, TModel>(TView view, string titleTerm, string stepTerm, string picture)
        where TView : EventHelpWindowView<TModel>
        where TModel : EventHelpWindowViewModel, new()
    {
        var root = EventWindowTemplate.Help(typeof(TView).Name, titleTerm, stepTerm, picture, out view.m_viewModel.m_closeButton);
        root.Add(view);
        return root;
    }
}

/// <summary>What a flower power or goodie bags help window asks of its mediator.</summary>
public interface IEventHelpWindowMediator : IMediator
{
    void ExecutShow();

    void OnCloseButtonClick();
}
