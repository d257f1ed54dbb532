namespace Lanternmoor.Game;

/// <summary>The puzzle core-loop window: it tells how stars rebuild the town and the town gives the chapter's puzzle pieces; a tap closes it.</summary>
public class InfoLoop : BaseWindow<InfoLoopViewModel, IInfoLoopMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.BuutonClose, OnClose);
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

    private void OnClose() => Mediator?.OnClose();
}
