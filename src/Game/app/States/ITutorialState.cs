namespace Lanternmoor.Game;

/// <summary>What the features around the map read of the running tutorial, without reaching for its controller.</summary>
public interface ITutorialState
{
    /// <summary>Whether a tutorial is running now.</summary>
    bool IsActive { get; }

    /// <summary>The running tutorial's name, or empty.</summary>
    string CurrentTutorialName { get; }
}
