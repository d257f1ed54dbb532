namespace Lanternmoor.Game;

/// <summary>The royal club purchased window's view: binds its tap button and lets the mediator choose the form; disposal (the mediator's) stops the tap label.</summary>
public class RoyalClubPurchasedWindow : BaseWindow<RoyalClubPurchasedViewModel, IRoyalClubPurchasedMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.TapToButton, OnTap);
        Mediator?.InitializeWindow();
    }

    private void OnTap() => Mediator?.OnTapToContinueClick();
}
