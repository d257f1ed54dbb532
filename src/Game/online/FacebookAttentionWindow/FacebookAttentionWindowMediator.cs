namespace Lanternmoor.Game;

/// <summary>The attention window's logic: try again closes it, with the click sound.</summary>
public class FacebookAttentionWindowMediator : IFacebookAttentionWindowMediator
{
    private readonly EventHolder m_eventHolder;
    private readonly AudioController? m_audio;
    private FacebookAttentionWindowViewModel? m_viewModel;

    public FacebookAttentionWindowMediator(EventHolder eventHolder, AudioController? audio = null)
    {
        m_eventHolder = eventHolder;
        m_audio = audio;
    }

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as FacebookAttentionWindowViewModel;

    public void OnTryAgainButtonClick()
    {
        if (m_viewModel?.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }

        m_audio?.OnButtonClickSound();
    }
}

/// <summary>The attention window's mediator.</summary>
public interface IFacebookAttentionWindowMediator : IMediator
{
    void OnTryAgainButtonClick();
}
