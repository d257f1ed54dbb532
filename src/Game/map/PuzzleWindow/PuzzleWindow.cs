using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The puzzle reward window's view: a tap anywhere continues; every opening sets the window up again.</summary>
public class PuzzleWindow : BaseWindow
{
    public PuzzleWindowViewModel m_viewModel = new();
    private PuzzleWindowMediator? m_mediator;

    public PuzzleWindowMediator? Mediator => m_mediator;

    public PuzzleWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(PuzzleWindowMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.CloseButton?.OnClick.AddListener(OnOk);
        m_mediator?.SetUpWindow();
    }

    public override void Close()
    {
        base.Close();
        m_viewModel.TapToContinueAnimator?.EndCurrentRoutine();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnOk);
    }

    private void OnOk() => m_mediator?.OnOkButtonClick();
}
