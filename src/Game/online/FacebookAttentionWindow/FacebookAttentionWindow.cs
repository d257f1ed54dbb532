namespace Lanternmoor.Game;

/// <summary>The attention window: the account could not be reached; try again closes it.</summary>
public class FacebookAttentionWindow : BaseWindow<FacebookAttentionWindowViewModel, FacebookAttentionWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.TryAgainButton, OnTryAgain);
        OnClick(m_viewModel.CloseButton, OnTryAgain);
    }

    private void OnTryAgain() => Mediator?.OnTryAgainButtonClick();
}
