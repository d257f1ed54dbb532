namespace Lanternmoor.Game;

/// <summary>The star-building core-loop window: it tells how levels give stars and stars rebuild the town; a tap closes it.</summary>
public class InfoLoopStarbuilding : ShowingWindow<InfoLoopViewModel, IInfoLoopStarbuildingMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.BuutonClose, OnClose);
    }

    public override void Close()
    {
        Mediator?.ExecutClose();
        base.Close();
    }

    private void OnClose() => Mediator?.OnClose();
}
