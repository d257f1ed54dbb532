namespace Lanternmoor.Game;

/// <summary>The first-purchase window's view: it binds its close button and hands its show to the mediator.</summary>
public class FirstPurchaseOfferWindow : BaseWindow<FirstPurchaseOfferViewModel, IFirstPurchaseOfferMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseButton, Mediator!.OnCloseButtonClick);
    }

    public override void Show()
    {
        base.Show();
        Mediator?.DisplayWindowContent();
    }

    public override void Close()
    {
        base.Close();
        Mediator?.CloseWindow();
    }
}
