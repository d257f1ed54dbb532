namespace Lanternmoor.Game;

/// <summary>
/// The extra-energy message's view: a tap on its close button asks the mediator to close; every show restarts the
/// count and the pulse, and every close runs the caller's action once.
/// </summary>
public class ExtraEnergyMessage : BaseWindow<ExtraEnergyMessageViewModel, IExtraEnergyMessageMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseButton, OnCloseClick);
    }

    public override void Show()
    {
        base.Show();
        Mediator?.ExecutShow();
    }

    public override void Close()
    {
        base.Close();
        Mediator?.ExecutClose();
    }

    private void OnCloseClick() => Mediator?.OnClose();
}
