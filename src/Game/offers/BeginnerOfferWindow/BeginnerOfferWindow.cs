namespace Lanternmoor.Game;

/// <summary>
/// The beginner offer window's view: <see cref="Initialize"/> wires the close and buy buttons and the offer's tick
/// and builds the content once, <see cref="Show"/> refreshes the no-ads badge, <see cref="Dispose"/> lets all go.
/// </summary>
public class BeginnerOfferWindow : ShowingWindow<BeginnerOfferViewModel, BeginnerOfferMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is not { } m)
        {
            return;
        }

        OnClick(m_viewModel.m_closeWindowButton, m.OnCloseWindowButtonClick);
        foreach (var button in m_viewModel.m_purchaseOfferButtons)
        {
            OnClick(button, m.OnPurchaseOfferButtonClick);
        }

        Own(Bus.SubscribeOnBeginnerOfferTimeTickEvent(m.SetTimeLine));

        m.InitializeWindowContent();
    }
}
