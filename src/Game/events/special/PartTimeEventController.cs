namespace Lanternmoor.Game;

/// <summary>
/// The map's part-time event, on the application container's object; the scene sets which one this build runs
/// (the safe). Leaving the window of a won level passes through it: for the safe, its fill window shows first
/// once the safe was introduced and until a level ends with it full, and the level's way out runs when that
/// window is left. Whatever path is taken, the way out runs exactly once.
/// </summary>
public class PartTimeEventController : Component
{
    /// <summary>The part-time event this build runs (scene data).</summary>
#pragma warning disable IDE1006 // scene field
    public PartTimeEventType m_currentEvent = PartTimeEventType.None;
#pragma warning restore IDE1006

    private EventHolder? m_eventHolder;
    private IGameState? m_gameState;
    private ProfilesContainer? m_profiles;

    /// <summary>The part-time event the map runs now.</summary>
    public PartTimeEventType CurrentEventType
    {
        get => m_currentEvent;
        set => m_currentEvent = value;
    }

    [Inject]
    public void Construct(EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer)
    {
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_profiles = profilesContainer;
    }

    /// <summary>The entry point of the level-complete windows: the current event's window, if it has one, then <paramref name="onFinish"/>.</summary>
    public void CheckAndCallCurrentEvent(PartTimeEventType eventType, Action? onFinish) => ActivateCurrentEventWindow(eventType, Once(onFinish));

    private void ActivateCurrentEventWindow(PartTimeEventType eventType, Action? onFinish)
    {
        if (eventType != m_currentEvent)
        {
            onFinish?.Invoke();
            return;
        }

        if (eventType == PartTimeEventType.Strongbox)
        {
            ShowStrongBoxFillWindow(onFinish);
            return;
        }

        onFinish?.Invoke();
    }

    /// <summary>
    /// Reads the safe's count first; shows the fill window when the safe was introduced and is not barred, else
    /// finishes at once. A level that ends with the safe full still shows it (its full form) and then bars the
    /// window until the safe is bought, whose withdrawal lifts the bar.
    /// </summary>
    private void ShowStrongBoxFillWindow(Action? onFinish)
    {
        if (m_gameState is null || m_eventHolder is null)
        {
            onFinish?.Invoke();
            return;
        }

        var count = m_profiles?.CurrentProfile.StrongBoxCrystalCount ?? 0;
        var cap = GlobalConst.STRONGBOX_MAX_CRYSTALS;
        if (m_gameState.HasKey(GlobalConst.STRONGBOX_FIRST_SHOWN) && !m_gameState.HasKey(GlobalConst.STRONGBOX_FILL_UNAVAILABLE))
        {
            m_eventHolder.OnShowSafeFillWindow(onFinish ?? (static () => { }));
        }
        else
        {
            onFinish?.Invoke();
        }

        if (count >= cap)
        {
            m_gameState.SetState(GlobalConst.STRONGBOX_FILL_UNAVAILABLE, 1);
        }
    }

    /// <summary>A callback that runs the first time only, however many ways out call it.</summary>
    private static Action? Once(Action? action)
    {
        if (action is null)
        {
            return null;
        }

        var done = false;
        return () =>
        {
            if (done)
            {
                return;
            }

            done = true;
            action();
        };
    }
}
