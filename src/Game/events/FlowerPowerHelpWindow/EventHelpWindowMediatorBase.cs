namespace Lanternmoor.Game;

/// <summary>The logic the flower power and goodie bags help windows share: showing stores the help flag, closing runs the opener's callback.</summary>
public abstract class EventHelpWindowMediatorBase : WindowMediator<EventWindowDataModel, IEventHelpWindowViewModel>
{
    private readonly string m_helpFlagKey;
    private readonly IGameState m_gameState;
    private readonly AudioController m_audio;

    /// <param name="helpFlagKey">The game-state key the first show stores.</param>
    protected EventHelpWindowMediatorBase(EventWindowDataModel dataModel, string helpFlagKey, EventHolder eventHolder, IGameState gameState, AudioController audio)
        : base(dataModel, eventHolder)
    {
        m_helpFlagKey = helpFlagKey;
        m_gameState = gameState;
        m_audio = audio;
    }

    /// <summary>From now on leaving the main window no longer opens the help by itself.</summary>
    public void ExecutShow()
    {
        if (!m_gameState.HasKey(m_helpFlagKey))
        {
            m_gameState.SetState(m_helpFlagKey, 1);
        }
    }

    public void OnCloseButtonClick()
    {
        m_audio.PlaySoundOneShot(GlobalConst.BUTTON_CLICK);
        CloseThisWindow();

        m_dataModel.OnWindowClosed?.Invoke();
    }
}

/// <summary>The controls of a flower power or goodie bags help window.</summary>
public interface IEventHelpWindowViewModel : IViewModel
{
    Lanternmoor.Engine.Button? CloseButton { get; }
}
