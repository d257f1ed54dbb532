using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>In-app purchases by product identifier; so far it records at start whether the player had paid, and no store is connected.</summary>
public class PurchaseController : Component
{
    private bool m_isInitialized;

    /// <summary>Whether the player was a paying user when the run started.</summary>
    public bool m_isPayingUserOnSessionStart;

    /// <summary>Whether purchases are simulated.</summary>
    public bool m_debugMode;

    /// <summary>Whether the player is signed in to the platform store.</summary>
    public bool IsAutorisateInGoogle { get; private set; }

    public bool IsPayingUser { get; private set; }

    public bool IsInitialized => m_isInitialized;

    public void Initialize()
    {
        if (m_isInitialized)
        {
            return;
        }

        m_isInitialized = true;
        m_isPayingUserOnSessionStart = IsPayingUser;
    }
}
