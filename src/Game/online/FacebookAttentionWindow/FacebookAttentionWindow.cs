namespace Lanternmoor.Game;

/// <summary>The attention window: the account could not be reached; try again closes it.</summary>
public class FacebookAttentionWindow : BaseWindow<FacebookAttentionWindowViewModel, FacebookAttentionWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.TryAgainButton?.OnClick.AddListener(OnTryAgain);
        m_viewModel.CloseButton?.OnClick.AddListener(OnTryAgain);
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.TryAgainButton?.OnClick.RemoveListener(OnTryAgain);
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnTryAgain);
    }

    private void OnTryAgain() => Mediator?.OnTryAgainButtonClick();
}
