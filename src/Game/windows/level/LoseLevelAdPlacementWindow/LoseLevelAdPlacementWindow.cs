using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The tickets window's view: binds Continue and the watch button, draws the window once when made and again on
/// every show; closing destroys it and clears the runtime flags.
/// </summary>
public class LoseLevelAdPlacementWindow : BaseWindow
{
    public LoseLevelAdPlacementViewModel m_viewModel = new();
    private ILoseLevelAdPlacementMediator? m_mediator;

    public ILoseLevelAdPlacementMediator? Mediator => m_mediator;

    public LoseLevelAdPlacementViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(ILoseLevelAdPlacementMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.ContinueButton?.OnClick.AddListener(OnContinue);
        m_viewModel.WatchAdButton?.OnClick.AddListener(OnWatch);
        m_mediator?.SetUpWindowView();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.UpdateWindowView();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.OnWindowClosed();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.ContinueButton?.OnClick.RemoveListener(OnContinue);
        m_viewModel.WatchAdButton?.OnClick.RemoveListener(OnWatch);
    }

    private void OnContinue() => m_mediator?.OnContinueButtonClick();

    private void OnWatch() => m_mediator?.OnWatchAdButtonClick();
}
