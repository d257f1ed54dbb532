namespace Lanternmoor.Game;

/// <summary>The booster purchase window's view: it hands every step of its life to the mediator.</summary>
public class PurchaseBoostWindow : BaseWindow<PurchaseBoostViewModel, IPurchaseBoostMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        Mediator?.SetUpWindow();
    }

    public override void Show()
    {
        base.Show();
        Mediator?.DisplayWindow();
    }

    public override void Close()
    {
        base.Close();
        Mediator?.CloseWindow();
    }
}
