namespace Lanternmoor.Game;

/// <summary>The puzzle core-loop window: it tells how stars rebuild the town and the town gives the chapter's puzzle pieces; a tap closes it.</summary>
public class InfoLoop : ShowingClosingWindow<InfoLoopViewModel, IInfoLoopMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.BuutonClose, OnClose);
    }

    private void OnClose() => Mediator?.OnClose();
}
