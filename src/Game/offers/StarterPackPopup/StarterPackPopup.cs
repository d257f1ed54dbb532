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

        m_viewModel.m_closeButton?.OnClick.AddListener(Mediator.OnCloseButtonClick);
        m_viewModel.m_adButton?.OnClick.AddListener(Mediator.OnAdButtonClick);
        m_viewModel.m_tapToContinueButton?.OnClick.AddListener(Mediator.OnTapToContinueButtonClick);
        Mediator.Initialize();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Mediator is null)
        {
            return;
        }

        m_viewModel.m_closeButton?.OnClick.RemoveListener(Mediator.OnCloseButtonClick);
        m_viewModel.m_adButton?.OnClick.RemoveListener(Mediator.OnAdButtonClick);
        m_viewModel.m_tapToContinueButton?.OnClick.RemoveListener(Mediator.OnTapToContinueButtonClick);
    }
}
