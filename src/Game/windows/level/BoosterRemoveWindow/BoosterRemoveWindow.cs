using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The booster-removed window's view: binds its close and confirm buttons and has the mediator write its texts once, when it is made.</summary>
public class BoosterRemoveWindow : BaseWindow
{
    public BoosterRemoveViewModel m_viewModel = new();
    private IBoosterRemoveMediator? m_mediator;

    public IBoosterRemoveMediator? Mediator => m_mediator;

    public BoosterRemoveViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IBoosterRemoveMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.CloseWindowButton?.OnClick.AddListener(OnClose);
        m_viewModel.ConfirmButton?.OnClick.AddListener(OnConfirm);
        m_mediator?.SetUpWindowContent();
    }

    public override void Close()
    {
        base.Close();
        Dispose();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.CloseWindowButton?.OnClick.RemoveListener(OnClose);
        m_viewModel.ConfirmButton?.OnClick.RemoveListener(OnConfirm);
    }

    private void OnClose() => m_mediator?.OnCloseButtonClick();

    private void OnConfirm() => m_mediator?.OnConfirmButtonClick();
}
