using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The profile settings window's view: close, the name and confirm go to the mediator; the avatar grid is built at
/// initialise and every show re-reads the name (so a rename shows when the hidden window comes back).
/// </summary>
public class OptionsProfile : BaseWindow
{
    public OptionsProfileViewModel m_viewModel = new();
    private IOptionsProfileMediator? m_mediator;

    public IOptionsProfileMediator? Mediator => m_mediator;

    public OptionsProfileViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IOptionsProfileMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.CloseButton?.OnClick.AddListener(OnClose);
        m_viewModel.InputFieldButton?.OnClick.AddListener(OnChangeName);
        m_viewModel.ConfirmButton?.OnClick.AddListener(OnConfirm);
        m_mediator?.ExecutInitialize();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ExecutShow();
    }

    public override void Close()
    {
        base.Close();
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnClose);
        m_viewModel.InputFieldButton?.OnClick.RemoveListener(OnChangeName);
        m_viewModel.ConfirmButton?.OnClick.RemoveListener(OnConfirm);
    }

    private void OnClose() => m_mediator?.OnCloseButtonClick();

    private void OnChangeName() => m_mediator?.OnChangeNameButtonClick();

    private void OnConfirm() => m_mediator?.OnConfirmButtonClick();
}
