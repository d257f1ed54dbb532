namespace Lanternmoor.Game;

/// <summary>
/// A timed pre-level booster. Those with a tutorial count as opened once their tutorial has been shown, that
/// is once the tutorial's key is in the game state; before that their time stands still.
/// </summary>
public class UnlimBoostModelPreLevel : UnlimBoostModel, IUnlimPreLevelBoostModel
{
    private readonly Func<IGameState?>? m_gameState;
    private readonly string? m_tutorialKey;

    public UnlimBoostModelPreLevel()
    {
    }

    /// <param name="gameState">Where the tutorial key is looked up, at each question.</param>
    protected UnlimBoostModelPreLevel(Func<IGameState?> gameState, string tutorialKey)
    {
        m_gameState = gameState;
        m_tutorialKey = tutorialKey;
    }

    public double EndTime { get; set; }

    public override bool IsOpened
    {
        get => m_tutorialKey is null ? base.IsOpened : m_gameState?.Invoke()?.HasKey(m_tutorialKey) ?? false;
        set => base.IsOpened = value;
    }
}
