using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The puzzle core-loop window: it tells how stars rebuild the town and the town gives the chapter's puzzle pieces; a tap closes it.</summary>
public class InfoLoop : BaseWindow
{
    public InfoLoopViewModel m_viewModel = new();
    private IInfoLoopMediator? m_mediator;

    public IInfoLoopMediator? Mediator => m_mediator;

    public InfoLoopViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IInfoLoopMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.BuutonClose?.OnClick.AddListener(OnClose);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ExecutShow();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.ExecutClose();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.BuutonClose?.OnClick.RemoveListener(OnClose);
    }

    private void OnClose() => m_mediator?.OnClose();
}
