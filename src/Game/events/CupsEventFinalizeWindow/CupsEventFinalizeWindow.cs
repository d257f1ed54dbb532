using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The cups end window, one view for its two moments: the score count (a calculating message and the settle
/// countdown) and the end (a finished message and a confirm that opens the finished leaderboard). Its mediator picks
/// the controller of the mode in <see cref="Initialize"/>; <see cref="Show"/> runs it; <see cref="Close"/> lets it go.
/// </summary>
public class CupsEventFinalizeWindow : BaseWindow
{
    public CupsEventFinalizeViewModel m_viewModel = new();
    private ICupsEventFinalizeMediator? m_mediator;

    public ICupsEventFinalizeMediator? Mediator => m_mediator;

    public CupsEventFinalizeViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(ICupsEventFinalizeMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_mediator?.Initialize();
        m_viewModel.ConfirmButton?.OnClick.AddListener(OnConfirm);
        m_viewModel.CloseButton?.OnClick.AddListener(OnClose);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.Execute();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.ConfirmButton?.OnClick.RemoveListener(OnConfirm);
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnClose);
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.Dispose();
    }

    private void OnConfirm() => m_mediator?.OnConfirmButtonClick();

    private void OnClose() => m_mediator?.OnCloseButtonClick();
}
