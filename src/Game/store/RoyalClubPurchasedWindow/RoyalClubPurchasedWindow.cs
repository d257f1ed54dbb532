namespace Lanternmoor.Game;

/// <summary>The royal club purchased window's view: binds its tap button and lets the mediator choose the form; disposal stops the tap label.</summary>
public class RoyalClubPurchasedWindow : BaseWindow<RoyalClubPurchasedViewModel, IRoyalClubPurchasedMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.TapToButton?.OnClick.AddListener(OnTap);
        Mediator?.InitializeWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.TapToButton?.OnClick.RemoveListener(OnTap);
        Mediator?.DisposeWindow();
    }

    private void OnTap() => Mediator?.OnTapToContinueClick();
}
