namespace Lanternmoor.Game;

/// <summary>The royal club purchased window's view: binds its tap button and lets the mediator choose the form; disposal stops the tap label.</summary>
public class RoyalClubPurchasedWindow : BaseWindow<RoyalClubPurchasedViewModel, IRoyalClubPurchasedMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.TapToButton, OnTap);
        Mediator?.InitializeWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        Mediator?.DisposeWindow();
    }

    private void OnTap() => Mediator?.OnTapToContinueClick();
}
