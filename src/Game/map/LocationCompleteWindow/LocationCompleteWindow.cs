using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The window the star-building scene shows when a location is rebuilt or fully enhanced: the location's picture,
/// a one-line message and the star balance. The button closes it, after the scene's action has run. The view is
/// destroyed on close; the next request makes a fresh view and mediator.
/// </summary>
public class LocationCompleteWindow : BaseWindow
{
    public LocationCompleteViewModel m_viewModel = new();
    private ILocationCompleteMediator? m_mediator;

    public ILocationCompleteMediator? Mediator => m_mediator;

    public LocationCompleteViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(ILocationCompleteMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.CloseWindowButton?.OnClick.AddListener(OnClose);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.CloseWindowButton?.OnClick.RemoveListener(OnClose);
    }

    private void OnClose() => m_mediator?.OnCloseButtonClick();
}
