namespace Lanternmoor.Game;

/// <summary>
/// The extra-energy message's view: a tap on its close button asks the mediator to close; every show restarts the
/// count and the pulse, and every close runs the caller's action once.
/// </summary>
public class ExtraEnergyMessage : ShowingClosingWindow<ExtraEnergyMessageViewModel, IExtraEnergyMessageMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseButton, OnCloseClick);
    }

    private void OnCloseClick() => Mediator?.OnClose();
}
