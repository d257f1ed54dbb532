namespace Lanternmoor.Game;

/// <summary>The update reward's view: its claim button goes to the mediator; every show writes the reward on offer.</summary>
public class AutoUpdateConfirmWindow : BaseWindow<AutoUpdateConfirmViewModel, IAutoUpdateConfirmMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.ClaimRewardButton?.OnClick.AddListener(OnClaim);
    }

    public override void Show()
    {
        base.Show();
        Mediator?.DisplayRewardValue();
    }

    public override void Close()
    {
        base.Close();
        m_viewModel.ClaimRewardButton?.OnClick.RemoveListener(OnClaim);
    }

    private void OnClaim() => Mediator?.OnClaimButtonClick();
}
