namespace Lanternmoor.Game;

/// <summary>
/// The view of a window with one view model and one mediator. Its injected <see cref="Construct"/> keeps the
/// mediator, points the view model at this view and hands the view model to the mediator, before any
/// <see cref="BaseWindow.Initialize"/>; the bus comes with it, for views that listen to it while they live. A view
/// that needs more services adds an <c>[Inject]</c> method of its own, which the container calls after this one.
/// A mediator that holds what must be let go (subscriptions, tips, tweens) is <see cref="IDisposable"/>, and the
/// view's <see cref="Dispose"/> disposes it after the view's own bindings.
/// </summary>
public abstract class BaseWindow<TViewModel, TMediator> : BaseWindow
    where TViewModel : class, IViewModel, new()
    where TMediator : class, IMediator
{
    public TViewModel m_viewModel = new();
    private TMediator? m_mediator;

    public TMediator? Mediator => m_mediator;

    public TViewModel ViewModel => m_viewModel;

    /// <summary>The event bus.</summary>
    [Inject]
    protected EventHolder Bus { get; set; } = null!;

    [Inject]
    public void Construct(TMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        mediator.SetModel(m_viewModel);
    }

    public override void Dispose()
    {
        base.Dispose();
        (m_mediator as IDisposable)?.Dispose();
    }
}
