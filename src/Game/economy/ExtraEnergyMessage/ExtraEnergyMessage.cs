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
        InitializButton();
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

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnCloseClick);
    }

    private void InitializButton() => m_viewModel.CloseButton?.OnClick.AddListener(OnCloseClick);

    private void OnCloseClick() => Mediator?.OnClose();
}
