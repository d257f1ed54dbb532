using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The update reward's view: its claim button goes to the mediator; every show writes the reward on offer.</summary>
public class AutoUpdateConfirmWindow : BaseWindow
{
    public AutoUpdateConfirmViewModel m_viewModel = new();
    private IAutoUpdateConfirmMediator? m_mediator;

    public IAutoUpdateConfirmMediator? Mediator => m_mediator;

    public AutoUpdateConfirmViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IAutoUpdateConfirmMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.ClaimRewardButton?.OnClick.AddListener(OnClaim);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayRewardValue();
    }

    public override void Close()
    {
        base.Close();
        m_viewModel.ClaimRewardButton?.OnClick.RemoveListener(OnClaim);
    }

    private void OnClaim() => m_mediator?.OnClaimButtonClick();
}
