namespace Lanternmoor.Game;

/// <summary>The logic the flower power and goodie bags help windows share: showing stores the help flag, closing runs the opener's callback.</summary>
public abstract class EventHelpWindowMediatorBase : WindowMediator<IEventHelpWindowViewModel>
{
    private readonly GlobalConst m_globalConst;
    private readonly IGameState? m_gameState;
    private readonly AudioController? m_audio;

    protected EventHelpWindowMediatorBase(EventHolder eventHolder, GlobalConst globalConst, DataBaseHolder? dataBaseHolder, AudioController? audio)
        : base(eventHolder)
    {
        m_globalConst = globalConst;
        m_gameState = dataBaseHolder?.m_gameState;
        m_audio = audio;
    }

    protected abstract string HelpFlagKey { get; }

    protected abstract Action? OnWindowClosed { get; }

    /// <summary>From now on leaving the main window no longer opens the help by itself.</summary>
    public void ExecutShow()
    {
        if (m_gameState is not null && !m_gameState.HasKey(HelpFlagKey))
        {
            m_gameState.SetState(HelpFlagKey, 1);
        }
    }

    public void OnCloseButtonClick()
    {
        m_audio?.PlaySoundOneShot(m_globalConst.BUTTON_CLICK);
        CloseThisWindow();

        OnWindowClosed?.Invoke();
    }
}

/// <summary>The controls of a flower power or goodie bags help window.</summary>
public interface IEventHelpWindowViewModel : IViewModel
{
    Lanternmoor.Engine.Button? CloseButton { get; }
}
