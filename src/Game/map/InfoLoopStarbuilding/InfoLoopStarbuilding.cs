using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The star-building core-loop window: it tells how levels give stars and stars rebuild the town; a tap closes it.</summary>
public class InfoLoopStarbuilding : BaseWindow
{
    public InfoLoopViewModel m_vieModel = new();
    private IInfoLoopStarbuildingMediator? m_mrdiator;

    public IInfoLoopStarbuildingMediator? Mediator => m_mrdiator;

    public InfoLoopViewModel ViewModel => m_vieModel;

    [Inject]
    public void Construct(IInfoLoopStarbuildingMediator mediator)
    {
        m_mrdiator = mediator;
        m_vieModel.ThisWindow = this;
        mediator.SetModel(m_vieModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_vieModel.BuutonClose?.OnClick.AddListener(OnClose);
    }

    public override void Show()
    {
        base.Show();
        m_mrdiator?.ExecutShow();
    }

    public override void Close()
    {
        m_mrdiator?.ExecutClose();
        base.Close();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_vieModel.BuutonClose?.OnClick.RemoveListener(OnClose);
    }

    private void OnClose() => m_mrdiator?.OnClose();
}
