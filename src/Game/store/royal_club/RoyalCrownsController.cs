namespace Lanternmoor.Game;

/// <summary>
/// The crown balance, written through to "royal_club_crowns_count_time" on every change. The balance is read
/// from the game state when the club initialises it, or before the first change when it did not (a member, or
/// the offer off), so adding crowns never overwrites a stored balance.
/// </summary>
public class RoyalCrownsController : IRoyalCrownsController, IDisposable
{
    private readonly Lazy<IGameState> m_gameState;
    private readonly EventHolder m_eventHolder;
    private int m_crownsCount;
    private bool m_isLoaded;
    private bool m_isSubscriptionActive;

    public RoyalCrownsController(Lazy<IGameState> gameState, EventHolder eventHolder)
    {
        m_gameState = gameState;
        m_eventHolder = eventHolder;
    }

    public int CrownsCount => m_crownsCount;

    private IGameState State => m_gameState.Value;

    public void Initialize() => Load();

    public void AddCrowns(int amount)
    {
        EnsureLoaded();
        m_crownsCount = Math.Max(0, m_crownsCount + amount);
        Save();
    }

    public bool DebitCrown()
    {
        if (m_isSubscriptionActive)
        {
            return true;
        }

        EnsureLoaded();
        if (m_crownsCount < 1)
        {
            return false;
        }

        m_crownsCount--;
        Save();
        return true;
    }

    public bool HaveCrowns() => m_crownsCount > 0;

    public void UpdateSubscriptionStatus(bool isSubscribed) => m_isSubscriptionActive = isSubscribed;

    public void Dispose()
    {
    }

    private void Load()
    {
        m_crownsCount = Math.Max(0, State.GetStateIntValue(GlobalConst.ROYAL_CLUB_CROWNS_COUNT_KEY, 0));
        m_isLoaded = true;
    }

    private void EnsureLoaded()
    {
        if (!m_isLoaded)
        {
            Load();
        }
    }

    private void Save()
    {
        State.SetState(GlobalConst.ROYAL_CLUB_CROWNS_COUNT_KEY, m_crownsCount);
        m_eventHolder.SwitchRoyalClubButton();
    }
}
