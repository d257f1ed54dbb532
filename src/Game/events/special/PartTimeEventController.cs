using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The map's part-time event, on the application container's object. No part-time event runs yet, so every
/// check finishes at once; when the safe is the current one, its fill window shows first once it is due.
/// </summary>
public class PartTimeEventController : Component
{
    private EventHolder? m_eventHolder;
    private IGameState? m_gameState;
    private GlobalConst? m_globalConst;
    private ProfilesContainer? m_profiles;

    /// <summary>The part-time event the map runs now.</summary>
    public PartTimeEventType CurrentEventType { get; set; } = PartTimeEventType.None;

    [Inject]
    public void Construct(EventHolder eventHolder, DataBaseHolder dataBaseHolder, GlobalConst globalConst)
    {
        m_eventHolder = eventHolder;
        m_gameState = dataBaseHolder.m_gameState;
        m_profiles = dataBaseHolder.m_profilesContainer;
        m_globalConst = globalConst;
    }

    /// <summary>
    /// Runs <paramref name="onFinish"/> at once unless <paramref name="type"/> is the current event; for the current
    /// safe, its fill window shows first when the safe was shown and can still be filled, and it calls back on close.
    /// </summary>
    public void CheckAndCallCurrentEvent(PartTimeEventType type, Action onFinish)
    {
        if (type != CurrentEventType || type != PartTimeEventType.Strongbox || m_gameState is null || m_globalConst is null || m_eventHolder is null)
        {
            onFinish();
            return;
        }

        if (m_gameState.HasKey(m_globalConst.STRONGBOX_FIRST_SHOWN) && !m_gameState.HasKey(m_globalConst.STRONGBOX_FILL_UNAVAILABLE))
        {
            m_eventHolder.OnShowSafeFillWindow(onFinish);
        }
        else
        {
            onFinish();
        }

        if ((m_profiles?.CurrentProfile.StrongBoxCrystalCount ?? 0) >= m_globalConst.STRONGBOX_MAX_CRYSTALS)
        {
            m_gameState.SetState(m_globalConst.STRONGBOX_FILL_UNAVAILABLE, 1);
        }
    }
}
