namespace Lanternmoor.Game;

/// <summary>The booster purchase window's view: it hands every step of its life to the mediator.</summary>
public class PurchaseBoostWindow : ShowingClosingWindow<PurchaseBoostViewModel, IPurchaseBoostMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        Mediator?.SetUpWindow();
    }
}
