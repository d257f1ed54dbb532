using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The attention window: the account could not be reached; try again closes it.</summary>
public class FacebookAttentionWindow : BaseWindow
{
    public FacebookAttentionWindowViewModel m_viewModel = new();
    private IFacebookAttentionWindowMediator? m_mediatort;

    public IFacebookAttentionWindowMediator? Mediator => m_mediatort;

    [Inject]
    public void Construct(FacebookAttentionWindowMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediatort = mediator;
        m_mediatort.SetModel(m_viewModel);
    }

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

    private void OnTryAgain() => m_mediatort?.OnTryAgainButtonClick();
}
