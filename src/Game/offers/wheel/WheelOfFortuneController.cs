using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The wheel of fortune's rules; so far whether a free spin is due: one a day, counted in UTC from the last free spin.</summary>
public class WheelOfFortuneController
{
    private readonly IGameState m_gameState;
    private readonly GlobalConst m_globalConst;

    /// <summary>Reads the wheel's stored states from the current profile's game state.</summary>
    public WheelOfFortuneController(IGameState gameState, GlobalConst globalConst)
    {
        ArgumentNullException.ThrowIfNull(gameState);
        ArgumentNullException.ThrowIfNull(globalConst);
        m_gameState = gameState;
        m_globalConst = globalConst;
    }

    /// <summary>True when no free spin was taken yet or 24 hours or more (UTC) have passed since the last one.</summary>
    /// <summary>Whether bought or won spins are left; the wheel grants none yet.</summary>
    public bool HasFreeSpinsAvailable() => false;

    /// <summary>Whether a spin for an advertisement is left; the wheel offers none yet.</summary>
    public bool ADTryAvailable() => false;

    public bool FreeTryAvailable()
    {
        var text = m_gameState.GetStateStringValue(m_globalConst.LAST_FREE_TRY_KEY);
        if (string.IsNullOrEmpty(text) || !StoredDate.TryParse(text, out var last))
        {
            return true;
        }

        var now = World.HasCurrent ? Time.UtcNow : DateTime.UtcNow;
        return now - last >= TimeSpan.FromHours(24);
    }
}
