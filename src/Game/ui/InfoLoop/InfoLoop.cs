namespace Lanternmoor.Game;

/// <summary>The puzzle core-loop window: it tells how stars rebuild the town and the town gives the chapter's puzzle pieces; a tap closes it.</summary>
public class InfoLoop : BaseWindow<InfoLoopViewModel, IInfoLoopMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.BuutonClose?.OnClick.AddListener(OnClose);
    }

    public override void Show()
    {
        base.Show();
        Mediator?.ExecutShow();
    }

    public override void Close()
    {
        base.Close();
        Mediator?.ExecutClose();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.BuutonClose?.OnClick.RemoveListener(OnClose);
    }

    private void OnClose() => Mediator?.OnClose();
}
