using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The choose-avatar window's view: OK goes to the mediator, and every show refreshes the name and the OK button.</summary>
public class ChooseAvatarWindow : BaseWindow
{
    public ChooseAvatarWindowViewModel m_viewModel = new();
    private IChooseAvatarWindowMediator? m_mediator;

    public IChooseAvatarWindowMediator? Mediator => m_mediator;

    public ChooseAvatarWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IChooseAvatarWindowMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.ConfirmButton?.OnClick.AddListener(OnOk);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ExecutShow();
    }

    public override void Close()
    {
        base.Close();
        m_viewModel.ConfirmButton?.OnClick.RemoveListener(OnOk);
    }

    private void OnOk() => m_mediator?.OnOkButtonClick();
}
