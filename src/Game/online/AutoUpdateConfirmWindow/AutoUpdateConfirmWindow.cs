namespace Lanternmoor.Game;

/// <summary>The update reward's view: its claim button goes to the mediator; every show writes the reward on offer.</summary>
public class AutoUpdateConfirmWindow : ShowingWindow<AutoUpdateConfirmViewModel, IAutoUpdateConfirmMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.ClaimRewardButton, OnClaim);
    }

    private void OnClaim() => Mediator?.OnClaimButtonClick();
}
