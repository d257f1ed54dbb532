namespace Lanternmoor.Game;

/// <summary>The starter pack popup's view: <see cref="Initialize"/> wires its three buttons and sets the mediator up, <see cref="Dispose"/> unwires them.</summary>
public class StarterPackPopup : BaseWindow<StarterPackViewModel, StarterPackMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is null)
        {
            return;
        }

        OnClick(m_viewModel.m_closeButton, Mediator.OnCloseButtonClick);
        OnClick(m_viewModel.m_adButton, Mediator.OnAdButtonClick);
        OnClick(m_viewModel.m_tapToContinueButton, Mediator.OnTapToContinueButtonClick);
        Mediator.Initialize();
    }
}
