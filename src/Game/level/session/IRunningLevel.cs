namespace Lanternmoor.Game;

/// <summary>
/// What the windows outside a level (the lose window, the exit warning, the in-game menu, the result store) read of
/// the level being played. The current generation answers with its running model (<see cref="LevelDataModel"/>);
/// the first generation answers from its own level and session, so it keeps no second copy of its running state.
/// </summary>
public interface IRunningLevel
{
    /// <summary>The scenario's level being played; none for a scene opened without one.</summary>
    LevelModel? CurrentModel { get; }

    /// <summary>The level's number, counted from 0.</summary>
    int LevelNumber { get; }

    /// <summary>The descriptor of the level's kind.</summary>
    LevelKind Kind { get; }

    LevelDifficulty CurrentLevelDifficulty { get; }

    /// <summary>The level is a battle against a bot.</summary>
    bool IsBot { get; }

    /// <summary>A cycled level of the cups event.</summary>
    bool IsCycledLevel { get; }

    /// <summary>Seconds left on the level's clock.</summary>
    float CurrentTime { get; }

    float TimeSpentOnLevel { get; }

    /// <summary>How often the player bought a continuation after a loss.</summary>
    int AditionalTimeCount { get; }

    /// <summary>Sets the player has matched.</summary>
    int TurnCount { get; }

    /// <summary>Sets the level needs.</summary>
    int PairCount { get; }

    /// <summary>Sets the player needs to win a race against the bot (0: every set of the level).</summary>
    int PlayerTurnCountNeed { get; }

    /// <summary>A level lost on moves: the moves its continue gives; 0 for a level lost on its clock.</summary>
    int MovesOnContinue { get; }
}
