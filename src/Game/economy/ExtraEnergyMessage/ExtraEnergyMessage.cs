using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The extra-energy message's view: a tap on its close button asks the mediator to close; every show restarts the
/// count and the pulse, and every close runs the caller's action once.
/// </summary>
public class ExtraEnergyMessage : BaseWindow
{
    public ExtraEnergyMessageViewModel m_viewModel = new();
    private IExtraEnergyMessageMediator? m_mediator;

    public IExtraEnergyMessageMediator? Mediator => m_mediator;

    public ExtraEnergyMessageViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IExtraEnergyMessageMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        InitializButton();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ExecutShow();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.ExecutClose();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnCloseClick);
    }

    private void InitializButton() => m_viewModel.CloseButton?.OnClick.AddListener(OnCloseClick);

    private void OnCloseClick() => m_mediator?.OnClose();
}
