namespace Lanternmoor.Game;

/// <summary>The view the flower power and goodie bags help windows share: the close button goes to its mediator, which also hears every show.</summary>
public abstract class EventHelpWindowView<TViewModel, TMediator> : ShowingWindow<TViewModel, TMediator>
    where TViewModel : EventHelpWindowViewModel, new()
    where TMediator : class, IEventHelpWindowMediator
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseButton, () => Mediator?.OnCloseButtonClick());
    }
}

/// <summary>References to a flower power or goodie bags help window's controls, set by its template.</summary>
public abstract class EventHelpWindowViewModel : IEventHelpWindowViewModel
{
    public Button? m_closeButton;

    public Button? CloseButton => m_closeButton;

    public BaseWindow ThisWindow { get; set; } = null!;

    /// <summary>A template's window with its close button kept.</summary>
    public static GameObject Fill<TView, TModel, TMediator>(TView view, string titleTerm, string stepTerm, string picture)
        where TView : BaseWindow<TModel, TMediator>
        where TMediator : class, IEventHelpWindowMediator
        where TModel : EventHelpWindowViewModel, new()
    {
        var root = EventWindowTemplate.Help(typeof(TView).Name, titleTerm, stepTerm, picture, out view.m_viewModel.m_closeButton);
        root.Add(view);
        return root;
    }
}

/// <summary>What a flower power or goodie bags help window asks of its mediator.</summary>
public interface IEventHelpWindowMediator : IShowingMediator
{
    void OnCloseButtonClick();
}
