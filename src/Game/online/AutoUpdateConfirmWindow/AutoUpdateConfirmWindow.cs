namespace Lanternmoor.Game;

/// <summary>The update reward's view: its claim button goes to the mediator; every show writes the reward on offer.</summary>
public class AutoUpdateConfirmWindow : BaseWindow<AutoUpdateConfirmViewModel, IAutoUpdateConfirmMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.ClaimRewardButton, OnClaim);
    }

    public override void Show()
    {
        base.Show();
        Mediator?.DisplayRewardValue();
    }

    public override void Close()
    {
        base.Close();
    }

    private void OnClaim() => Mediator?.OnClaimButtonClick();
}
