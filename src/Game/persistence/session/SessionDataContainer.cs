namespace Lanternmoor.Game;

/// <summary>
/// What matters only while the game runs: the season and chapter being shown, where the map was entered from,
/// which windows are up, whether advertisements may interrupt, and copies of a few stored values. Made once per
/// run by the persistence holder. Two properties also write through to the game state so that the next run
/// finds them: <see cref="CurrentSeason"/> and <see cref="LastCompletedLevelNumber"/>.
/// </summary>
public sealed class SessionDataContainer
{
    private readonly IGameState m_gameState;
    private int m_currentSeason;
    private int m_lastCompletedLevelNumber;

    /// <param name="gameState">Where the season and the last completed level are kept.</param>
    public SessionDataContainer(IGameState gameState)
    {
        ArgumentNullException.ThrowIfNull(gameState);
        m_gameState = gameState;
    }

    private IGameState GameState => m_gameState;


    /// <summary>
    /// The season shown (1 to 4; 0 before the player chose one). Setting it stores the season less one under
    /// "current_season" and marks the first entry of seasons 2 and 3 once.
    /// </summary>
    public int CurrentSeason
    {
        get => m_currentSeason;
        set
        {
            var firstEnter = value switch
            {
                2 => GlobalConst.SEASON_02_FIRST_ENTER,
                3 => GlobalConst.SEASON_03_FIRST_ENTER,
                _ => null,
            };
            if (firstEnter is not null && !GameState.HasKey(firstEnter))
            {
                GameState.SetState(firstEnter, 1);
            }

            m_currentSeason = value;
            GameState.SetState(GlobalConst.CURRENT_SEASON, value - 1);
        }
    }

    /// <summary>The level completed last, kept across runs; 0 when none was stored (read from storage again each time).</summary>
    public int LastCompletedLevelNumber
    {
        get
        {
            if (m_lastCompletedLevelNumber == 0 && GameState.HasKey(GlobalConst.LAST_COMPLETED_LEVEL_INDEX))
            {
                m_lastCompletedLevelNumber = GameState.GetStateIntValue(GlobalConst.LAST_COMPLETED_LEVEL_INDEX, 0);
            }

            return m_lastCompletedLevelNumber;
        }
        set
        {
            m_lastCompletedLevelNumber = value;
            GameState.SetState(GlobalConst.LAST_COMPLETED_LEVEL_INDEX, value);
        }
    }

    public string ScenarioVersion { get; set; } = "0.0.1";

    public int CurrentMapChapter { get; set; } = -1;

    public bool NeedToShowExclusiveOffer { get; set; } = true;

    public bool IsShowSpecialEvent { get; set; } = true;

    public bool IsAutorisateInGoogle { get; set; } = true;

    public bool IsShownGoToSBScene { get; set; }

    /// <summary>Whether a reward chest is on screen, from its opening until its rewards are collected.</summary>
    public bool IsRewardShowing { get; private set; }

    private Action? m_afterReward;

    /// <summary>A reward chest opens: what waits for it (see <see cref="AfterReward"/>) runs once it is collected.</summary>
    public void RewardShown() => IsRewardShowing = true;

    /// <summary>The chest's rewards are collected: the waiting actions run, once each, in the order they came.</summary>
    public void RewardCollected()
    {
        IsRewardShowing = false;
        var waiting = m_afterReward;
        m_afterReward = null;
        waiting?.Invoke();
    }

    /// <summary>Runs <paramref name="action"/> now, or after the reward chest on screen is collected.</summary>
    public void AfterReward(Action action)
    {
        if (IsRewardShowing)
        {
            m_afterReward += action;
            return;
        }

        action();
    }

    public int IndexEnterToStarbuilding { get; set; }

    public bool LoadFromPazzle { get; set; }

    public bool LoadFromLevel { get; set; }

    public bool PlayedAnyLevel { get; set; }

    public bool IsShowWindow { get; set; }

    public bool IsShowPopUpWindow { get; set; }

    public bool IsShowSceneTutorialWindow { get; set; }

    public bool ISeeClaud { get; set; }

    public bool IsStartAfterLevel { get; set; }

    public bool IsInterstitialProhibited { get; set; }

    public int MinimumStarsNeededToBuildSB { get; set; }
}
