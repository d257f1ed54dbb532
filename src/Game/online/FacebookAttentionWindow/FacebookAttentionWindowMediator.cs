namespace Lanternmoor.Game;

/// <summary>The attention window's logic: try again closes it, with the click sound.</summary>
public class FacebookAttentionWindowMediator : WindowMediator<FacebookAttentionWindowViewModel>, IFacebookAttentionWindowMediator
{
    private readonly AudioController m_audio;

    public FacebookAttentionWindowMediator(EventHolder eventHolder, AudioController audio)
        : base(eventHolder)
    {
        m_audio = audio;
    }

    public void OnTryAgainButtonClick()
    {
        CloseThisWindow();

        m_audio.OnButtonClickSound();
    }
}

/// <summary>The attention window's mediator.</summary>
public interface IFacebookAttentionWindowMediator : IMediator
{
    void OnTryAgainButtonClick();
}
